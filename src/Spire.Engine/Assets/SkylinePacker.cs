namespace Spire.Engine.Assets;

/// <summary>
/// Packs rectangles one at a time into a page of fixed size along a skyline: each goes where its top
/// lands highest, then leftmost. Every rectangle keeps <c>padding</c> empty pixels to its neighbours and
/// to the page's edges, so filtering never bleeds one into another. The atlas builder packs its sprites
/// with it, tallest first; the window's glyph pages pack glyphs as they are first drawn.
/// </summary>
public sealed class SkylinePacker
{
    private readonly int padding, regionWidth, regionHeight;
    // segments of the skyline from left to right: where each starts, its height from the top, its width
    private readonly List<(int X, int Y, int W)> sky = [];

    /// <summary>An empty page of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public SkylinePacker(int width, int height, int padding = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        Width = width;
        Height = height;
        this.padding = padding;
        // The usable region starts at (padding, padding); each rectangle reserves its size plus padding
        // on its right and bottom, which also leaves padding at the page's far edges.
        regionWidth = width - padding;
        regionHeight = height - padding;
        Clear();
    }

    /// <summary>Width of the page in pixels.</summary>
    public int Width { get; }

    /// <summary>Height of the page in pixels.</summary>
    public int Height { get; }

    /// <summary>Finds room for a <paramref name="w"/> x <paramref name="h"/> rectangle: false when the page has none left.</summary>
    public bool TryPack(int w, int h, out int x, out int y)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(w);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(h);
        x = y = 0;
        int pw = w + padding, ph = h + padding;
        int bestIndex = -1, bestY = int.MaxValue, bestX = 0;
        for (int i = 0; i < sky.Count; i++)
        {
            int sx = sky[i].X;
            if (sx + pw > regionWidth) break;
            int top = 0, covered = 0;
            for (int j = i; j < sky.Count && covered < pw; j++)
            {
                top = Math.Max(top, sky[j].Y);
                covered += sky[j].W;
            }
            if (top + ph > regionHeight) continue;
            if (top < bestY)
            {
                bestY = top;
                bestX = sx;
                bestIndex = i;
            }
        }
        if (bestIndex < 0) return false;
        Raise(bestIndex, bestX, bestY + ph, pw);
        x = bestX + padding;
        y = bestY + padding;
        return true;
    }

    /// <summary>Empties the page.</summary>
    public void Clear()
    {
        sky.Clear();
        if (regionWidth > 0) sky.Add((0, 0, regionWidth));
    }

    /// <summary>Puts a new skyline segment over [x, x + w) at height y and merges equal neighbours.</summary>
    private void Raise(int index, int x, int y, int w)
    {
        sky.Insert(index, (x, y, w));
        int end = x + w;
        int i = index + 1;
        while (i < sky.Count && sky[i].X < end)
        {
            var s = sky[i];
            int segEnd = s.X + s.W;
            if (segEnd <= end) sky.RemoveAt(i);
            else
            {
                sky[i] = (end, s.Y, segEnd - end);
                break;
            }
        }
        for (int j = 0; j + 1 < sky.Count;)
        {
            if (sky[j].Y == sky[j + 1].Y)
            {
                sky[j] = (sky[j].X, sky[j].Y, sky[j].W + sky[j + 1].W);
                sky.RemoveAt(j + 1);
            }
            else j++;
        }
    }
}
