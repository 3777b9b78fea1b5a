using System.Runtime.CompilerServices;
using Spire.Engine.Assets;

namespace Spire.Game.Art;

/// <summary>
/// Builds a pixel sprite at its logical resolution, back to front: each outlined part gets a
/// one-pixel ring of its own darkest tone, so parts read apart from each other and the whole
/// figure ends up with a dark outline against any background.
/// </summary>
public sealed class PixelFigure
{
    // Light from the top left and a little in front.
    private const double LightX = -0.42, LightY = -0.56, LightZ = 0.71;

    private readonly ImageData image;
    private readonly PixelMask solid;

    public int Width { get; }
    public int Height { get; }

    public PixelFigure(int width, int height)
    {
        Width = width;
        Height = height;
        image = new ImageData(width, height);
        solid = new PixelMask(width, height);
    }

    /// <summary>The opaque pixels painted so far.</summary>
    public PixelMask Solid => solid.Clone();

    public PixelMask NewMask() => new(Width, Height);

    public PixelMask Mask(Shape s) => PixelMask.Of(Width, Height, s);

    /// <summary>A soft ground shadow; it only fills pixels nothing else covers.</summary>
    public void Shadow(double cx, double cy, double rx, double ry, byte alpha)
    {
        var m = Mask(Shape.Ellipse(cx, cy, rx, ry));
        var inner = Mask(Shape.Ellipse(cx, cy, rx * 0.7, ry * 0.8));
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (m[x, y] && !solid[x, y])
                    image.SetPixel(x, y, new Color32(20, 12, 30, inner[x, y] ? alpha : (byte)(alpha * 3 / 5)));
    }

    /// <summary>An outlined, lit part drawn over everything before it.</summary>
    public void Part(PixelMask m, ColorRamp ramp, PixelShade shade = PixelShade.Round, bool outline = true)
    {
        if (m.IsEmpty) return;
        if (outline)
        {
            var ring = m.Dilated().Cut(m);
            Set(ring, ramp.Outline);
        }
        PaintTones(m, ramp, shade);
    }

    public void Part(Shape s, ColorRamp ramp, PixelShade shade = PixelShade.Round, bool outline = true) =>
        Part(Mask(s), ramp, shade, outline);

    /// <summary>
    /// A marking inside what is already drawn (belly, spots, cheeks). It is kept one pixel
    /// away from the figure's edge so the outline stays whole.
    /// </summary>
    public void Mark(PixelMask m, ColorRamp ramp, PixelShade shade = PixelShade.Round)
    {
        PaintTones(m.Clone().Keep(solid.Eroded()), ramp, shade);
    }

    public void Mark(Shape s, ColorRamp ramp, PixelShade shade = PixelShade.Round) => Mark(Mask(s), ramp, shade);

    public void Mark(PixelMask m, Color32 c) => Set(m.Clone().Keep(solid.Eroded()), c);

    public void Mark(Shape s, Color32 c) => Mark(Mask(s), c);

    /// <summary>One pixel inside the figure (kept off the outline).</summary>
    public void Dot(int x, int y, Color32 c)
    {
        if (!Inside(x, y)) return;
        image.SetPixel(x, y, c);
    }

    /// <summary>One opaque pixel anywhere; it becomes part of the figure.</summary>
    public void Plot(int x, int y, Color32 c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        image.SetPixel(x, y, c);
        solid[x, y] = true;
    }

    public Color32 Get(int x, int y) => image.GetPixel(x, y);

    /// <summary>True when (x, y) is painted and not on the figure's rim.</summary>
    public bool Inside(int x, int y) => solid[x, y] && solid[x - 1, y] && solid[x + 1, y] && solid[x, y - 1] && solid[x, y + 1];

    /// <summary>
    /// A small picture given as rows of characters, placed at (x, y); '.' or ' ' is skipped.
    /// With insideOnly, pixels that would land on the figure's rim are dropped, so a face
    /// feature placed near an edge can never break the outline.
    /// </summary>
    public void Stamp(int x, int y, string[] rows, Func<char, Color32?> colour, bool insideOnly = false)
    {
        for (int r = 0; r < rows.Length; r++)
            for (int c = 0; c < rows[r].Length; c++)
            {
                char ch = rows[r][c];
                if (ch == '.' || ch == ' ') continue;
                var col = colour(ch);
                if (col is not { } k) continue;
                if (insideOnly) Dot(x + c, y + r, k);
                else Plot(x + c, y + r, k);
            }
    }

    /// <summary>The figure at logical resolution.</summary>
    public ImageData Logical => image;

    public ImageData Render(int scale) => ImageOps.Upscale(image, scale);

    private void Set(PixelMask m, Color32 c)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (m[x, y])
                {
                    image.SetPixel(x, y, c);
                    if (c.A == 255) solid[x, y] = true;
                }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void PaintTones(PixelMask m, ColorRamp ramp, PixelShade shade)
    {
        if (!m.Bounds(out int minX, out int minY, out int maxX, out int maxY)) return;
        double cx = (minX + maxX + 1) / 2.0, cy = (minY + maxY + 1) / 2.0;
        double rx = (maxX - minX + 1) / 2.0, ry = (maxY - minY + 1) / 2.0;
        for (int y = minY; y <= maxY; y++)
        {
            for (int x = minX; x <= maxX; x++)
            {
                if (!m[x, y]) continue;
                int tone = shade switch
                {
                    PixelShade.Round => RoundTone(m, x, y, cx, cy, rx, ry),
                    PixelShade.Flat => FlatTone(m, x, y),
                    _ => 2,
                };
                image.SetPixel(x, y, ramp.Tone(tone));
                solid[x, y] = true;
            }
        }
    }

    private static int RoundTone(PixelMask m, int x, int y, double cx, double cy, double rx, double ry)
    {
        double nx = (x + 0.5 - cx) / rx, ny = (y + 0.5 - cy) / ry;
        double r2 = nx * nx + ny * ny;
        if (r2 > 1)
        {
            double r = Math.Sqrt(r2);
            nx /= r; ny /= r; r2 = 1;
        }
        double nz = Math.Sqrt(1 - r2);
        double l = nx * LightX + ny * LightY + nz * LightZ;
        int tone = l > 0.93 ? 4 : l > 0.62 ? 3 : l > 0.05 ? 2 : l > -0.42 ? 1 : 0;
        // The underside always sits in shadow, whatever the box says.
        if (!m[x, y + 1]) tone = Math.Min(tone, 1);
        else if (!m[x, y + 2] && tone > 2) tone = 2;
        return tone;
    }

    private static int FlatTone(PixelMask m, int x, int y)
    {
        if (!m[x, y + 1] || !m[x + 1, y]) return 1;
        if (!m[x, y - 1] || !m[x - 1, y]) return 3;
        return 2;
    }
}
