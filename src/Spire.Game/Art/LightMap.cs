using Spire.Engine.Assets;

namespace Spire.Game.Art;

/// <summary>Warm light on a wall: round glows round torches and a glow rising from below.</summary>
public sealed class LightMap
{
    private readonly List<(double X, double Y, double R, double Power, Color32 Colour)> glows = [];
    private readonly List<(double FromY, double Reach, double Power, Color32 Colour)> rising = [];

    public void Glow(double x, double y, double radius, double power, Color32 colour) => glows.Add((x, y, radius, power, colour));

    /// <summary>Light from a line at fromY that fades out reach pixels above it (lava, fire below).</summary>
    public void Rising(double fromY, double reach, double power, Color32 colour) => rising.Add((fromY, reach, power, colour));

    /// <summary>The colour c shaded by shade (0..1) and lit by every light at (x, y).</summary>
    public Color32 Apply(Color32 c, int x, int y, double shade)
    {
        double g = 0;
        int r = 0, gr = 0, b = 0;
        foreach (var l in glows)
        {
            double dx = x - l.X, dy = (y - l.Y) * 1.3;
            double d2 = dx * dx + dy * dy;
            if (d2 >= l.R * l.R) continue;
            double t = 1 - Math.Sqrt(d2) / l.R;
            double k = t * t * l.Power;
            g += k;
            r += (int)(l.Colour.R * k * 256); gr += (int)(l.Colour.G * k * 256); b += (int)(l.Colour.B * k * 256);
        }
        foreach (var l in rising)
        {
            double t = 1 - (l.FromY - y) / l.Reach;
            if (t <= 0) continue;
            double k = t * t * l.Power;
            g += k;
            r += (int)(l.Colour.R * k * 256); gr += (int)(l.Colour.G * k * 256); b += (int)(l.Colour.B * k * 256);
        }
        double lit = shade + g * 0.45;
        var baseC = new Color32((byte)Math.Min(255, (int)(c.R * lit)), (byte)Math.Min(255, (int)(c.G * lit)), (byte)Math.Min(255, (int)(c.B * lit)), c.A);
        if (g <= 0) return baseC;
        var tint = new Color32((byte)Math.Min(255, r / 256 / Math.Max(g, 1e-9)), (byte)Math.Min(255, gr / 256 / Math.Max(g, 1e-9)), (byte)Math.Min(255, b / 256 / Math.Max(g, 1e-9)));
        return ArtColor.Lerp(baseC, tint, Math.Min(0.45, g * 0.35));
    }
}
