namespace Spire.Game;

/// <summary>
/// Skyline packer: tallest first, each item where its top lands highest (then leftmost).
/// Every item keeps at least padding empty pixels to its neighbours and to the page edge,
/// so filtering never bleeds one sprite into another.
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
        // The usable region starts at (pad, pad); each item reserves its size plus pad on
        // its right and bottom, which also leaves pad at the page's far edges.
        int regionW = pageW - pad, regionH = pageH - pad;
        var sky = new List<(int X, int Y, int W)> { (0, 0, regionW) };
        var result = new Dictionary<string, PackedRect>(StringComparer.Ordinal);
        foreach (var item in order)
        {
            int w = item.Width + pad, h = item.Height + pad;
            int bestIndex = -1, bestY = int.MaxValue, bestX = 0;
            for (int i = 0; i < sky.Count; i++)
            {
                int x = sky[i].X;
                if (x + w > regionW) break;
                int y = 0, covered = 0;
                for (int j = i; j < sky.Count && covered < w; j++)
                {
                    y = Math.Max(y, sky[j].Y);
                    covered += sky[j].W;
                }
                if (y + h > regionH) continue;
                if (y < bestY)
                {
                    bestY = y;
                    bestX = x;
                    bestIndex = i;
                }
            }
            if (bestIndex < 0) return null;
            if (!result.TryAdd(item.Name, new PackedRect(bestX + pad, bestY + pad, item.Width, item.Height)))
                throw new ArgumentException($"sprite '{item.Name}' appears twice");
            Raise(sky, bestIndex, bestX, bestY + h, w);
        }
        return result;
    }

    /// <summary>Puts a new skyline segment over [x, x + w) at height y and merges equal neighbours.</summary>
    private static void Raise(List<(int X, int Y, int W)> sky, int index, int x, int y, int w)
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

    private static int NextPow2(int v)
    {
        int p = 1;
        while (p < v) p <<= 1;
        return p;
    }
}
