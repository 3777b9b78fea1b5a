using System.Runtime.CompilerServices;
using Spire.Engine.Assets;

namespace Spire.Game.Art;

/// <summary>Whole-picture operations the generators share.</summary>
public static class ImageOps
{
    /// <summary>Each pixel becomes a scale x scale block: chunky pixel art at screen size.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static ImageData Upscale(ImageData src, int scale)
    {
        var dst = new ImageData(src.Width * scale, src.Height * scale);
        int dw = dst.Width;
        for (int y = 0; y < src.Height; y++)
        {
            for (int x = 0; x < src.Width; x++)
            {
                int si = (y * src.Width + x) * 4;
                for (int yy = 0; yy < scale; yy++)
                {
                    int di = ((y * scale + yy) * dw + x * scale) * 4;
                    for (int xx = 0; xx < scale; xx++, di += 4)
                        Buffer.BlockCopy(src.Pixels, si, dst.Pixels, di, 4);
                }
            }
        }
        return dst;
    }

    /// <summary>Copies src into dst with its top-left corner at (x, y), replacing what is there.</summary>
    public static void Blit(ImageData src, ImageData dst, int x, int y)
    {
        for (int row = 0; row < src.Height; row++)
        {
            int dy = y + row;
            if ((uint)dy >= (uint)dst.Height) continue;
            int sx0 = Math.Max(0, -x), sx1 = Math.Min(src.Width, dst.Width - x);
            if (sx1 <= sx0) continue;
            Buffer.BlockCopy(src.Pixels, (row * src.Width + sx0) * 4, dst.Pixels, (dy * dst.Width + x + sx0) * 4, (sx1 - sx0) * 4);
        }
    }

    /// <summary>Mirrors a picture left to right.</summary>
    public static ImageData FlipX(ImageData src)
    {
        var dst = new ImageData(src.Width, src.Height);
        for (int y = 0; y < src.Height; y++)
            for (int x = 0; x < src.Width; x++)
                Buffer.BlockCopy(src.Pixels, (y * src.Width + x) * 4, dst.Pixels, (y * src.Width + src.Width - 1 - x) * 4, 4);
        return dst;
    }

    /// <summary>Blends src over dst with its top-left corner at (x, y), keeping what shows through.</summary>
    public static void Over(ImageData src, ImageData dst, int x, int y)
    {
        var c = new Canvas(dst);
        for (int row = 0; row < src.Height; row++)
            for (int col = 0; col < src.Width; col++)
            {
                var p = src.GetPixel(col, row);
                if (p.A != 0) c.Blend(x + col, y + row, p, 1);
            }
    }
}
