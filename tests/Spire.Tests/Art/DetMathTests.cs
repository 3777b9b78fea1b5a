/*
 * Compares DetMath's sine and cosine with Math's to within 1e-9, at angles within one turn, beyond
 * it and below zero.
 */
using Spire.Game;

namespace Spire.Tests;

public class DetMathTests
{
    public static TheoryData<double> Angles => [0, 0.1, 0.5, 1, 1.5707963, 2, 3, 3.14159, 4, 5.5, 6.2, 7, -0.3, -2.5, -9, 40, 123.456];

    [Theory]
    [MemberData(nameof(Angles))]
    public void SineAndCosineMatchTheLibraryClosely(double x)
    {
        Assert.Equal(Math.Sin(x), DetMath.Sin(x), 1e-9);
        Assert.Equal(Math.Cos(x), DetMath.Cos(x), 1e-9);
    }
}
