using System.Runtime.CompilerServices;
using Spire.Engine.Assets;

namespace Spire.Game.Art;

/// <summary>The colour a fill takes at each point: flat, or a gradient.</summary>
public sealed class Paint
{
    private readonly Func<double, double, Color32> at;

    private Paint(Func<double, double, Color32> at) => this.at = at;

    public Color32 At(double x, double y) => at(x, y);

    public static implicit operator Paint(Color32 c) => Solid(c);

    public static Paint Solid(Color32 c) => new((_, _) => c);

    /// <summary>Any colour function of the point: patterns such as roof tiles.</summary>
    public static Paint Of(Func<double, double, Color32> at) => new(at);

    /// <summary>Top colour at y0 down to the bottom colour at y1.</summary>
    public static Paint Vertical(double y0, Color32 top, double y1, Color32 bottom) =>
        new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (_, y) => ArtColor.Lerp(top, bottom, (y - y0) / (y1 - y0)));

    /// <summary>Three stops: top, middle (at the halfway line) and bottom.</summary>
    public static Paint Vertical(double y0, Color32 top, Color32 middle, double y1, Color32 bottom) =>
        new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (_, y) =>
        {
            double t = (y - y0) / (y1 - y0);
            return t < 0.5 ? ArtColor.Lerp(top, middle, t * 2) : ArtColor.Lerp(middle, bottom, t * 2 - 1);
        });

    public static Paint Linear(double x0, double y0, Color32 from, double x1, double y1, Color32 to)
    {
        double ex = x1 - x0, ey = y1 - y0, ee = ex * ex + ey * ey;
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => ArtColor.Lerp(from, to, ((x - x0) * ex + (y - y0) * ey) / ee));
    }

    public static Paint Radial(double cx, double cy, double r, Color32 inner, Color32 outer) =>
        new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => ArtColor.Lerp(inner, outer, Math.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / r));
}
