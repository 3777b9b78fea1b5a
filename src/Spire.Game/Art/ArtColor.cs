using Spire.Engine.Assets;

namespace Spire.Game.Art;

/// <summary>Colour arithmetic for the generators, in plain doubles and bytes.</summary>
public static class ArtColor
{
    /// <summary>h in degrees, s and v in 0..1.</summary>
    public static Color32 Hsv(double h, double s, double v, byte a = 255)
    {
        h -= 360 * Math.Floor(h / 360);
        s = DetMath.Clamp01(s);
        v = DetMath.Clamp01(v);
        double c = v * s;
        double hp = h / 60;
        double m2 = hp - 2 * Math.Floor(hp / 2);
        double x = c * (1 - Math.Abs(m2 - 1));
        double r, g, b;
        switch ((int)hp)
        {
            case 0: r = c; g = x; b = 0; break;
            case 1: r = x; g = c; b = 0; break;
            case 2: r = 0; g = c; b = x; break;
            case 3: r = 0; g = x; b = c; break;
            case 4: r = x; g = 0; b = c; break;
            default: r = c; g = 0; b = x; break;
        }
        double m = v - c;
        return new Color32(ToByte(r + m), ToByte(g + m), ToByte(b + m), a);
    }

    public static Color32 Hex(string hex) => Color32.FromHex(hex) ?? Color32.Black;

    public static Color32 Lerp(Color32 a, Color32 b, double t)
    {
        t = DetMath.Clamp01(t);
        return new Color32(
            (byte)Math.Round(a.R + (b.R - a.R) * t),
            (byte)Math.Round(a.G + (b.G - a.G) * t),
            (byte)Math.Round(a.B + (b.B - a.B) * t),
            (byte)Math.Round(a.A + (b.A - a.A) * t));
    }

    public static Color32 WithAlpha(Color32 c, byte a) => c with { A = a };

    /// <summary>Towards white by t.</summary>
    public static Color32 Lighten(Color32 c, double t) => Lerp(c, new Color32(255, 255, 255, c.A), t);

    /// <summary>Towards black by t.</summary>
    public static Color32 Darken(Color32 c, double t) => Lerp(c, new Color32(0, 0, 0, c.A), t);

    /// <summary>Perceived brightness 0..255 (Rec. 601 weights, integer).</summary>
    public static int Luma(Color32 c) => (c.R * 299 + c.G * 587 + c.B * 114) / 1000;

    /// <summary>Moves hue h (degrees) towards target by at most step degrees along the shorter way.</summary>
    public static double HueToward(double h, double target, double step)
    {
        double d = target - h;
        d -= 360 * Math.Round(d / 360);
        if (Math.Abs(d) <= step) return target;
        return h + (d > 0 ? step : -step);
    }

    private static byte ToByte(double v) => (byte)Math.Round(DetMath.Clamp01(v) * 255);
}
