using Spire.Engine.Assets;

namespace Spire.Game.Art;

/// <summary>
/// Lays sprites out on the smallest page that holds them: tallest first, each where the
/// <see cref="SkylinePacker"/> puts it, with at least padding empty pixels to its neighbours
/// and to the page edge, so filtering never bleeds one sprite into another.
/// </summary>
public static class AtlasPacker
{
    public const int MaxPageSize = 8192;

    public static PackResult Pack(IReadOnlyList<(string Name, int Width, int Height)> items, int padding = 2)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        // Sorting on name as well keeps the layout independent of the input order's ties.
        var order = items
            .OrderByDescending(i => i.Height).ThenByDescending(i => i.Width).ThenBy(i => i.Name, StringComparer.Ordinal)
            .ToList();
        long area = 0;
        int maxW = 1, maxH = 1;
        foreach (var i in order)
        {
            if (i.Width <= 0 || i.Height <= 0) throw new ArgumentException($"sprite '{i.Name}' has no size");
            area += (long)(i.Width + padding) * (i.Height + padding);
            maxW = Math.Max(maxW, i.Width + 2 * padding);
            maxH = Math.Max(maxH, i.Height + 2 * padding);
        }
        int w = NextPow2(Math.Max(maxW, (int)Math.Ceiling(Math.Sqrt(area))));
        int h = NextPow2(maxH);
        while (w <= MaxPageSize && h <= MaxPageSize)
        {
            if (h < w / 2) h = w / 2;
            var placed = TryPack(order, w, h, padding);
            if (placed != null) return new PackResult(w, h, placed);
            // Grow the short side first so pages stay close to square.
            if (h < w) h *= 2;
            else w *= 2;
        }
        throw new InvalidOperationException($"{items.Count} sprites do not fit a {MaxPageSize} page");
    }

    private static Dictionary<string, PackedRect>? TryPack(List<(string Name, int Width, int Height)> order, int pageW, int pageH, int pad)
    {
        var page = new SkylinePacker(pageW, pageH, pad);
        var result = new Dictionary<string, PackedRect>(StringComparer.Ordinal);
        foreach (var item in order)
        {
            if (!page.TryPack(item.Width, item.Height, out int x, out int y)) return null;
            if (!result.TryAdd(item.Name, new PackedRect(x, y, item.Width, item.Height)))
                throw new ArgumentException($"sprite '{item.Name}' appears twice");
        }
        return result;
    }

    private static int NextPow2(int v)
    {
        int p = 1;
        while (p < v) p <<= 1;
        return p;
    }
}
