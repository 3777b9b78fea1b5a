using Spire.Engine.Assets;
using Spire.Game;

namespace Spire.Tests;

/// <summary>Looks at generated pictures the way a player would: edges, emptiness, clipping.</summary>
internal static class PixelChecks
{
    /// <summary>
    /// Opaque pixels that touch anything less than opaque (or the picture's edge) and are not
    /// dark: a figure with a proper outline has none.
    /// </summary>
    public static List<(int X, int Y)> UnoutlinedEdgePixels(ImageData img, int darkLuma = 100)
    {
        var bad = new List<(int, int)>();
        for (int y = 0; y < img.Height; y++)
            for (int x = 0; x < img.Width; x++)
            {
                var p = img.GetPixel(x, y);
                if (p.A != 255) continue;
                bool edge = Open(img, x - 1, y) || Open(img, x + 1, y) || Open(img, x, y - 1) || Open(img, x, y + 1);
                if (edge && ArtColor.Luma(p) >= darkLuma) bad.Add((x, y));
            }
        return bad;
    }

    public static double Coverage(ImageData img)
    {
        int n = 0;
        for (int i = 3; i < img.Pixels.Length; i += 4) if (img.Pixels[i] > 0) n++;
        return n / (double)(img.Width * img.Height);
    }

    /// <summary>The strongest alpha on the outermost ring of pixels; high means something was cut off.</summary>
    public static int MaxBorderAlpha(ImageData img)
    {
        int max = 0;
        for (int x = 0; x < img.Width; x++)
            max = Math.Max(max, Math.Max(img.GetPixel(x, 0).A, img.GetPixel(x, img.Height - 1).A));
        for (int y = 0; y < img.Height; y++)
            max = Math.Max(max, Math.Max(img.GetPixel(0, y).A, img.GetPixel(img.Width - 1, y).A));
        return max;
    }

    private static bool Open(ImageData img, int x, int y) =>
        x < 0 || y < 0 || x >= img.Width || y >= img.Height || img.GetPixel(x, y).A != 255;
}
