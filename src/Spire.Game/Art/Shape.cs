/*
 * Builds 2D regions as closures over a distance function, each paired with a box worked out beside
 * it. The static factories make primitives, and the instance methods wrap an existing shape's
 * function in a new one, so a shape is not altered after construction. No distance is computed
 * until Distance or Contains is called, and then the call runs back through the chain of wrapped
 * functions. Moves and turns therefore map the sampled point backwards while the box goes
 * forwards, and both must be changed together.
 */
using System.Runtime.CompilerServices;

namespace Spire.Game.Art;

/// <summary>
/// A region of the plane as a signed distance (negative inside, in pixels) with a bounding box.
/// Distances give anti-aliased edges, outlines (grow) and soft shadows for free.
/// </summary>
public sealed class Shape
{
    private readonly Func<double, double, double> distance;

    /// <summary>
    /// Carried separately from the function: Distance and Contains don't consult it, and the
    /// constructor doesn't check it. It may be looser than the region, as after Rotate or Subtract.
    /// </summary>
    public double MinX { get; }
    public double MinY { get; }
    public double MaxX { get; }
    public double MaxY { get; }

    public Shape(Func<double, double, double> distance, double minX, double minY, double maxX, double maxY)
    {
        this.distance = distance;
        MinX = minX;
        MinY = minY;
        MaxX = maxX;
        MaxY = maxY;
    }

    public double Distance(double x, double y) => distance(x, y);

    /// <summary>
    /// The edge counts as inside: for Circle(0, 0, 5) the point (3, 4) has distance 0 and is
    /// contained.
    /// </summary>
    public bool Contains(double x, double y) => distance(x, y) <= 0;

    public static Shape Circle(double cx, double cy, double r) =>
        new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => Length(x - cx, y - cy) - r, cx - r, cy - r, cx + r, cy + r);

    public static Shape Ellipse(double cx, double cy, double rx, double ry)
    {
        // Near-equal radii take the circle's exact distance instead of the estimate below.
        if (Math.Abs(rx - ry) < 1e-9) return Circle(cx, cy, rx);
        return new Shape([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            double px = (x - cx) / rx, py = (y - cy) / ry;
            double k0 = Length(px, py);
            double k1 = Length(px / rx, py / ry);
            // k0 is 1 on the edge, and dividing by k1 turns the scaled excess into approximate
            // pixels. With rx 20 and ry 10, the point (30, 0) gives 1.5 * 0.5 / 0.075 = 10. At the
            // centre both are 0, so the guard avoids 0 / 0.
            return k1 <= 1e-12 ? -Math.Min(rx, ry) : k0 * (k0 - 1) / k1;
        }, cx - rx, cy - ry, cx + rx, cy + ry);
    }

    /// <summary>The rectangle [x0, x1] x [y0, y1] with corners rounded by r.</summary>
    public static Shape RoundRect(double x0, double y0, double x1, double y1, double r)
    {
        double cx = (x0 + x1) / 2, cy = (y0 + y1) / 2;
        double hx = (x1 - x0) / 2, hy = (y1 - y0) / 2;
        // A radius beyond the shorter half-side is cut to it: a 20 x 10 box asked for 12 gets 5,
        // which makes a capsule.
        r = Math.Min(r, Math.Min(hx, hy));
        return new Shape([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            double qx = Math.Abs(x - cx) - hx + r, qy = Math.Abs(y - cy) - hy + r;
            // The first term measures outside the inner box, the second is negative only within
            // it. For a 20 x 10 box with r 2, a point 5 right of the right edge at mid-height has
            // qx 7 and qy -3, giving 7 + 0 - 2 = 5; the centre gives 0 - 3 - 2 = -5.
            return Length(Math.Max(qx, 0), Math.Max(qy, 0)) + Math.Min(Math.Max(qx, qy), 0) - r;
        }, x0, y0, x1, y1);
    }

    public static Shape Rect(double x0, double y0, double x1, double y1) => RoundRect(x0, y0, x1, y1, 0);

    /// <summary>A segment with round caps, r being half its thickness.</summary>
    public static Shape Capsule(double x0, double y0, double x1, double y1, double r)
    {
        double ex = x1 - x0, ey = y1 - y0;
        double ee = ex * ex + ey * ey;
        return new Shape([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            double wx = x - x0, wy = y - y0;
            // Clamping to the ends makes the round caps; coinciding ends give t = 0, hence a plain
            // circle rather than a division by zero.
            double t = ee <= 0 ? 0 : DetMath.Clamp01((wx * ex + wy * ey) / ee);
            return Length(wx - ex * t, wy - ey * t) - r;
        }, Math.Min(x0, x1) - r, Math.Min(y0, y1) - r, Math.Max(x0, x1) + r, Math.Max(y0, y1) + r);
    }

    /// <summary>Any simple polygon, given as x0, y0, x1, y1, ...</summary>
    public static Shape Polygon(params double[] xy)
    {
        int n = xy.Length / 2;
        double minX = double.MaxValue, minY = double.MaxValue, maxX = double.MinValue, maxY = double.MinValue;
        for (int i = 0; i < n; i++)
        {
            minX = Math.Min(minX, xy[2 * i]); maxX = Math.Max(maxX, xy[2 * i]);
            minY = Math.Min(minY, xy[2 * i + 1]); maxY = Math.Max(maxY, xy[2 * i + 1]);
        }
        // Copied so that a caller changing its array later can't pull the outline away from the
        // box computed above.
        double[] v = (double[])xy.Clone();
        return new Shape([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            double d = double.MaxValue;
            bool inside = false;
            // j trails i and starts at the last vertex, so the closing edge is included without
            // repeating the first point.
            for (int i = 0, j = n - 1; i < n; j = i, i++)
            {
                double vix = v[2 * i], viy = v[2 * i + 1], vjx = v[2 * j], vjy = v[2 * j + 1];
                double ex = vjx - vix, ey = vjy - viy;
                double wx = x - vix, wy = y - viy;
                double ee = ex * ex + ey * ey;
                double t = ee <= 0 ? 0 : DetMath.Clamp01((wx * ex + wy * ey) / ee);
                double bx = wx - ex * t, by = wy - ey * t;
                d = Math.Min(d, bx * bx + by * by);
                // Counts edges crossed to the right of the point; an odd count means inside. The
                // uneven comparison counts a shared vertex once and skips horizontal edges, so the
                // divisor is never zero.
                if ((viy > y) != (vjy > y) && x < (vjx - vix) * (y - viy) / (vjy - viy) + vix) inside = !inside;
            }
            double dist = Math.Sqrt(d);
            return inside ? -dist : dist;
        }, minX, minY, maxX, maxY);
    }

    /// <summary>A star or regular polygon (inner == outer): n points, first one at angle (radians, 0 = up).</summary>
    public static Shape Star(double cx, double cy, double outer, double inner, int points, double angle = 0)
    {
        // Two vertices per point, two coordinates per vertex.
        var xy = new double[points * 4];
        for (int i = 0; i < points * 2; i++)
        {
            // Outer and inner vertices alternate every half step: 5 points give 10 vertices 36
            // degrees apart. Equal radii thus give points * 2 corners.
            double a = angle + i * DetMath.Pi / points;
            double r = i % 2 == 0 ? outer : inner;
            xy[2 * i] = cx + DetMath.Sin(a) * r;
            xy[2 * i + 1] = cy - DetMath.Cos(a) * r;
        }
        return Polygon(xy);
    }

    public Shape Union(Shape o) =>
        new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => Math.Min(distance(x, y), o.distance(x, y)),
            Math.Min(MinX, o.MinX), Math.Min(MinY, o.MinY), Math.Max(MaxX, o.MaxX), Math.Max(MaxY, o.MaxY));

    /// <summary>
    /// Boxes that don't overlap yield a minimum above its maximum.
    /// </summary>
    public Shape Intersect(Shape o) =>
        new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => Math.Max(distance(x, y), o.distance(x, y)),
            Math.Max(MinX, o.MinX), Math.Max(MinY, o.MinY), Math.Min(MaxX, o.MaxX), Math.Min(MaxY, o.MaxY));

    /// <summary>
    /// Negating o's distance swaps its inside and outside. Cutting only removes area, so this
    /// shape's box still encloses the result.
    /// </summary>
    public Shape Subtract(Shape o) =>
        new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => Math.Max(distance(x, y), -o.distance(x, y)), MinX, MinY, MaxX, MaxY);

    /// <summary>Grows (or with a negative amount shrinks) the region; corners come out rounded.</summary>
    public Shape Grow(double by) =>
        new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => distance(x, y) - by, MinX - by, MinY - by, MaxX + by, MaxY + by);

    /// <summary>A band of the given width centred on the edge.</summary>
    public Shape Shell(double width) =>
        new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => Math.Abs(distance(x, y)) - width / 2, MinX - width, MinY - width, MaxX + width, MaxY + width);

    public Shape Translate(double dx, double dy) =>
        new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => distance(x - dx, y - dy), MinX + dx, MinY + dy, MaxX + dx, MaxY + dy);

    /// <summary>Rotates by angle radians (clockwise on screen) about (cx, cy).</summary>
    public Shape Rotate(double angle, double cx, double cy)
    {
        double c = DetMath.Cos(angle), s = DetMath.Sin(angle);
        // The farthest box corner sets the radius of a square that holds the shape at any angle. A
        // 2 x 2 box turned about its centre gets sides of about 2.83, so repeated turns keep
        // enlarging it.
        double r = 0;
        foreach (var (px, py) in new[] { (MinX, MinY), (MaxX, MinY), (MinX, MaxY), (MaxX, MaxY) })
            r = Math.Max(r, Length(px - cx, py - cy));
        return new Shape([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            double dx = x - cx, dy = y - cy;
            // Applies the inverse turn to the sample: at a quarter turn, the point just below the
            // centre reads what lay just right of it.
            return distance(cx + dx * c + dy * s, cy - dx * s + dy * c);
        }, cx - r, cy - r, cx + r, cy + r);
    }

    /// <summary>Scales about the origin; distances scale with it.</summary>
    public Shape Scale(double k) =>
        new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => distance(x / k, y / k) * k, MinX * k, MinY * k, MaxX * k, MaxY * k);

    /// <summary>Mirrors left and right about the vertical line x = axis.</summary>
    public Shape MirrorX(double axis) =>
        new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => distance(2 * axis - x, y), 2 * axis - MaxX, MinY, 2 * axis - MinX, MaxY);

    private static double Length(double x, double y) => Math.Sqrt(x * x + y * y);
}
