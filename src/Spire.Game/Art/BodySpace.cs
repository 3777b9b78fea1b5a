namespace Spire.Game.Art;

/// <summary>
/// Maps a creature's design units (u across, negative towards its face; v up from the ground)
/// to pixels of its frame, with the squash and lift of the idle animation applied.
/// Ceiling is the highest v any frame can use without leaving the picture.
/// </summary>
public readonly record struct BodySpace(double CenterX, double Ground, double Scale, double Squash, double Lift, double Ceiling = double.MaxValue)
{
    public double X(double u) => CenterX + u * Scale * (1 + Squash * 0.6);

    public double Y(double v) => Ground - (v * (1 - Squash) + Lift) * Scale;

    public int PX(double u) => (int)Math.Floor(X(u));

    public int PY(double v) => (int)Math.Floor(Y(v));

    public Shape Ellipse(double u, double v, double ru, double rv) =>
        Shape.Ellipse(X(u), Y(v), ru * Scale * (1 + Squash * 0.6), rv * Scale * (1 - Squash));

    public Shape Circle(double u, double v, double r) => Ellipse(u, v, r, r);

    /// <summary>A box from (u0, v0) to (u1, v1) with rounded corners.</summary>
    public Shape Box(double u0, double v0, double u1, double v1, double r) =>
        Shape.RoundRect(X(Math.Min(u0, u1)), Y(Math.Max(v0, v1)), X(Math.Max(u0, u1)), Y(Math.Min(v0, v1)), r * Scale);

    public Shape Capsule(double u0, double v0, double u1, double v1, double r) =>
        Shape.Capsule(X(u0), Y(v0), X(u1), Y(v1), r * Scale);

    /// <summary>A polygon through (u, v) pairs.</summary>
    public Shape Poly(params double[] uv)
    {
        var xy = new double[uv.Length];
        for (int i = 0; i + 1 < uv.Length; i += 2)
        {
            xy[i] = X(uv[i]);
            xy[i + 1] = Y(uv[i + 1]);
        }
        return Shape.Polygon(xy);
    }

    /// <summary>Everything at or above the ground line (v >= v0).</summary>
    public Shape Above(double v0) => Shape.Rect(-1000, -1000, 1000, Y(v0));

    /// <summary>The same space drawn lifted by dv design units.</summary>
    public BodySpace Lifted(double dv) => this with { Lift = Lift + dv };
}
