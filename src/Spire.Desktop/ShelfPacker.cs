namespace Spire.Desktop;

/// <summary>
/// Packs rectangles into a page row by row ("shelves"). Glyphs of one size are about
/// the same height, so shelves waste little and packing is a few comparisons.
/// </summary>
internal sealed class ShelfPacker(int width, int height)
{
    private readonly List<(int Y, int Height, int X)> shelves = [];
    private int nextY;

    public int Width { get; } = width;
    public int Height { get; } = height;

    public bool TryPack(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w > Width || h > Height) return false;
        // Best fitting open shelf that is not much taller than the rectangle.
        int best = -1;
        for (int i = 0; i < shelves.Count; i++)
        {
            var s = shelves[i];
            if (s.Height >= h && s.Height <= h + h / 4 + 2 && s.X + w <= Width && (best < 0 || s.Height < shelves[best].Height))
                best = i;
        }
        if (best < 0)
        {
            if (nextY + h > Height) return false;
            shelves.Add((nextY, h, 0));
            nextY += h;
            best = shelves.Count - 1;
        }
        var shelf = shelves[best];
        x = shelf.X;
        y = shelf.Y;
        shelves[best] = shelf with { X = shelf.X + w };
        return true;
    }

    public void Clear()
    {
        shelves.Clear();
        nextY = 0;
    }
}
