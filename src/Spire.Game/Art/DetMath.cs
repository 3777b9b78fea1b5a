namespace Spire.Game.Art;

/// <summary>
/// Trigonometry from + - * / only. Math.Sin comes from the C runtime and may differ in the
/// last bit between machines; generated art and music must not.
/// </summary>
public static class DetMath
{
    public const double Pi = 3.14159265358979323846;
    public const double Tau = 2 * Pi;

    public static double Sin(double x)
    {
        // Reduce to [-pi, pi], then fold into [-pi/2, pi/2] where the series converges fast.
        x -= Tau * Math.Round(x / Tau);
        if (x > Pi / 2) x = Pi - x;
        else if (x < -Pi / 2) x = -Pi - x;
        double x2 = x * x;
        // Taylor series to x^13; error below 1e-9 on the folded range.
        return x * (1 + x2 * (-1.0 / 6 + x2 * (1.0 / 120 + x2 * (-1.0 / 5040 + x2 * (1.0 / 362880
            + x2 * (-1.0 / 39916800 + x2 * (1.0 / 6227020800)))))));
    }

    public static double Cos(double x) => Sin(x + Pi / 2);

    public static double Clamp01(double v) => v < 0 ? 0 : v > 1 ? 1 : v;

    public static double Lerp(double a, double b, double t) => a + (b - a) * t;

    /// <summary>Hermite ease between two edges, 0 below a and 1 above b.</summary>
    public static double SmoothStep(double a, double b, double v)
    {
        double t = Clamp01((v - a) / (b - a));
        return t * t * (3 - 2 * t);
    }
}
