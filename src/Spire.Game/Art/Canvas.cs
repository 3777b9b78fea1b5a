using System.Runtime.CompilerServices;
using Spire.Engine.Assets;

namespace Spire.Game.Art;

/// <summary>
/// Draws anti-aliased shapes into an <see cref="ImageData"/> with straight-alpha "over"
/// blending. Coverage comes from the shape's distance at each pixel centre; the blend itself
/// is integer arithmetic so the bytes never depend on the machine.
/// </summary>
public sealed class Canvas
{
    public ImageData Image { get; }

    public int Width => Image.Width;
    public int Height => Image.Height;

    public Canvas(int width, int height) => Image = new ImageData(width, height);

    public Canvas(ImageData image) => Image = image;

    /// <summary>
    /// Design units to pixels: drawings written for one size (icons are designed at 96)
    /// come out at another. Feather widths stay in pixels.
    /// </summary>
    public double Scale { get; set; } = 1;

    /// <summary>
    /// Fills a shape. feather is the width of the soft edge in pixels: 1 gives a clean
    /// anti-aliased edge, larger values give blurred shadows and glows.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Shape shape, Paint paint, double feather = 1)
    {
        double k = Scale;
        if (k != 1) shape = shape.Scale(k);
        int x0 = Math.Max(0, (int)Math.Floor(shape.MinX - feather));
        int y0 = Math.Max(0, (int)Math.Floor(shape.MinY - feather));
        int x1 = Math.Min(Width - 1, (int)Math.Ceiling(shape.MaxX + feather));
        int y1 = Math.Min(Height - 1, (int)Math.Ceiling(shape.MaxY + feather));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                double px = x + 0.5, py = y + 0.5;
                double d = shape.Distance(px, py);
                double cov = 0.5 - d / feather;
                if (cov <= 0)
                {
                    // Nothing within d of here: jump along the row (with some slack,
                    // as a few of the distances are close estimates rather than exact).
                    int skip = (int)((d - feather / 2) * 0.8) - 1;
                    if (skip > 0) x += skip;
                    continue;
                }
                Blend(x, y, k == 1 ? paint.At(px, py) : paint.At(px / k, py / k), cov >= 1 ? 1 : cov);
            }
        }
    }

    /// <summary>Takes a shape out of what is already drawn (holes, cut-outs).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Erase(Shape shape, double feather = 1)
    {
        if (Scale != 1) shape = shape.Scale(Scale);
        int x0 = Math.Max(0, (int)Math.Floor(shape.MinX - feather));
        int y0 = Math.Max(0, (int)Math.Floor(shape.MinY - feather));
        int x1 = Math.Min(Width - 1, (int)Math.Ceiling(shape.MaxX + feather));
        int y1 = Math.Min(Height - 1, (int)Math.Ceiling(shape.MaxY + feather));
        byte[] p = Image.Pixels;
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                double d = shape.Distance(x + 0.5, y + 0.5);
                double cov = 0.5 - d / feather;
                if (cov <= 0)
                {
                    int skip = (int)((d - feather / 2) * 0.8) - 1;
                    if (skip > 0) x += skip;
                    continue;
                }
                int keep = 255 - Quantise(cov);
                int i = (y * Width + x) * 4 + 3;
                p[i] = (byte)((p[i] * keep + 127) / 255);
            }
        }
    }

    public void FillCircle(double cx, double cy, double r, Paint paint) => Fill(Shape.Circle(cx, cy, r), paint);

    public void FillEllipse(double cx, double cy, double rx, double ry, Paint paint) => Fill(Shape.Ellipse(cx, cy, rx, ry), paint);

    public void FillRoundRect(double x0, double y0, double x1, double y1, double r, Paint paint) =>
        Fill(Shape.RoundRect(x0, y0, x1, y1, r), paint);

    public void DrawLine(double x0, double y0, double x1, double y1, double width, Paint paint) =>
        Fill(Shape.Capsule(x0, y0, x1, y1, width / 2), paint);

    public void FillPolygon(Paint paint, params double[] xy) => Fill(Shape.Polygon(xy), paint);

    /// <summary>
    /// The usual look of a casual-game badge: a soft drop shadow, a dark outline of the given
    /// width, the fill, then a glossy light band over the upper part.
    /// </summary>
    public void Badge(Shape shape, Paint fill, Color32 outline, double outlineWidth, double gloss = 0.35, double shadow = 0.3)
    {
        if (shadow > 0)
            Fill(shape.Grow(outlineWidth).Translate(0, outlineWidth * 1.2 + 1), new Color32(0, 0, 0, (byte)(255 * shadow)), 2.5);
        Fill(shape.Grow(outlineWidth), outline);
        Fill(shape, fill);
        if (gloss > 0)
        {
            double h = shape.MaxY - shape.MinY;
            var band = Shape.Ellipse((shape.MinX + shape.MaxX) / 2, shape.MinY - h * 0.18,
                (shape.MaxX - shape.MinX) * 0.62, h * 0.55);
            Fill(shape.Grow(-outlineWidth * 0.6).Intersect(band), new Color32(255, 255, 255, (byte)(255 * gloss)));
        }
    }

    /// <summary>Blends one colour over the pixel at (x, y) with coverage 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Blend(int x, int y, Color32 c, double coverage)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int sa = (c.A * Quantise(coverage) + 127) / 255;
        if (sa == 0) return;
        byte[] p = Image.Pixels;
        int i = (y * Width + x) * 4;
        int da = p[i + 3];
        if (sa == 255 || da == 0)
        {
            p[i] = c.R; p[i + 1] = c.G; p[i + 2] = c.B; p[i + 3] = (byte)sa;
            return;
        }
        // Straight-alpha over: weights in 1/65025 so everything stays in integers.
        int ws = sa * 255, wd = da * (255 - sa);
        int w = ws + wd;
        p[i] = (byte)((c.R * ws + p[i] * wd + w / 2) / w);
        p[i + 1] = (byte)((c.G * ws + p[i + 1] * wd + w / 2) / w);
        p[i + 2] = (byte)((c.B * ws + p[i + 2] * wd + w / 2) / w);
        p[i + 3] = (byte)((w + 127) / 255);
    }

    private static int Quantise(double coverage) => coverage >= 1 ? 255 : coverage <= 0 ? 0 : (int)(coverage * 255 + 0.5);
}
