using Spire.Engine.Assets;

namespace Spire.Game.Art;

/// <summary>
/// The tones one material is painted with, darkest first. Shadows drift towards blue and
/// lights towards yellow, which reads warmer and richer than mixing with black and white.
/// </summary>
public sealed record ColorRamp(Color32 Outline, Color32 Dark, Color32 Shade, Color32 Base, Color32 Light, Color32 Highlight)
{
    /// <summary>Tone by index: 0 dark .. 4 highlight.</summary>
    public Color32 Tone(int i) => i switch
    {
        <= 0 => Dark,
        1 => Shade,
        2 => Base,
        3 => Light,
        _ => Highlight,
    };

    /// <summary>A ramp around a base colour given as hue (degrees), saturation and value.</summary>
    public static ColorRamp FromHsv(double h, double s, double v)
    {
        const double warm = 55, cool = 245;
        return new ColorRamp(
            ArtColor.Hsv(ArtColor.HueToward(h, cool, 30), Math.Min(1, s * 0.7 + 0.25), Math.Min(0.28, v * 0.3)),
            ArtColor.Hsv(ArtColor.HueToward(h, cool, 18), Math.Min(1, s + 0.12), v * 0.56),
            ArtColor.Hsv(ArtColor.HueToward(h, cool, 9), Math.Min(1, s + 0.06), v * 0.78),
            ArtColor.Hsv(h, s, v),
            ArtColor.Hsv(ArtColor.HueToward(h, warm, 8), s * 0.82, Math.Min(1, v * 1.12 + 0.04)),
            ArtColor.Hsv(ArtColor.HueToward(h, warm, 14), s * 0.45, Math.Min(1, v * 1.2 + 0.12)));
    }

    public static ColorRamp FromHex(string hex) => FromColor(ArtColor.Hex(hex));

    public static ColorRamp FromColor(Color32 c)
    {
        ToHsv(c, out double h, out double s, out double v);
        return FromHsv(h, s, v);
    }

    public static void ToHsv(Color32 c, out double h, out double s, out double v)
    {
        double r = c.R / 255.0, g = c.G / 255.0, b = c.B / 255.0;
        double max = Math.Max(r, Math.Max(g, b)), min = Math.Min(r, Math.Min(g, b));
        double d = max - min;
        v = max;
        s = max <= 0 ? 0 : d / max;
        if (d <= 0) h = 0;
        else if (max == r) h = 60 * ((g - b) / d);
        else if (max == g) h = 60 * ((b - r) / d + 2);
        else h = 60 * ((r - g) / d + 4);
        if (h < 0) h += 360;
    }
}
