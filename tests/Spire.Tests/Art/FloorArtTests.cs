/*
 * Checks that tower floors can be stacked in any order, by comparing the rows of pixels that meet
 * at each join. The roof, the lock overlay, the colour mood of each kind and the effect of the
 * seed are tested on the same pictures, which are drawn once and shared.
 */
using Spire.Engine.Assets;
using Spire.Game;

namespace Spire.Tests;

public class FloorArtTests
{
    /// <summary>
    /// A kind added here is tested above and below each of the others and under the roof.
    /// </summary>
    private static readonly string[] Stackable = ["normal", "elite", "boss", "locked"];

    /// <summary>
    /// Static, because the test framework makes a new instance of the class for each test. The
    /// tests must not change these pictures.
    /// </summary>
    private static readonly Dictionary<string, ImageData> Pictures =
        FloorGenerator.Names.ToDictionary(n => n, n => FloorGenerator.Draw(n)!);

    /// <summary>Mean difference per channel between row ya of a and row yb of b.</summary>
    private static double RowDifference(ImageData a, int ya, ImageData b, int yb)
    {
        long sum = 0;
        for (int x = 0; x < a.Width; x++)
        {
            Color32 p = a.GetPixel(x, ya), q = b.GetPixel(x, yb);
            sum += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) + Math.Abs(p.A - q.A);
        }
        // The result runs from 0 for equal rows to 255. If one channel of four is off by 8 in each
        // pixel, it is 2, the limit the tests allow. Dividing by a double keeps the fraction.
        return sum / (4.0 * a.Width);
    }

    public static TheoryData<string, string> Pairs()
    {
        var d = new TheoryData<string, string>();
        foreach (string above in Stackable)
            foreach (string below in Stackable) d.Add(above, below);
        return d;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void AnyFloorSitsOnAnyOtherWithoutAVisibleJoin(string above, string below)
    {
        var a = Pictures[above];
        var b = Pictures[below];
        Assert.Equal((FloorGenerator.Width, FloorGenerator.Height), (a.Width, a.Height));
        // The upper floor's last row meets the lower floor's first. The pairs include a kind on
        // itself.
        Assert.InRange(RowDifference(a, a.Height - 1, b, 0), 0, 2);
        // Opaque everywhere: the tower never shows the sky through a floor.
        for (int i = 3; i < a.Pixels.Length; i += 4) Assert.Equal(255, a.Pixels[i]);
    }

    [Fact]
    public void TheRoofSitsOnTheTopFloorAndTheLockLeavesTheSeamsClear()
    {
        var top = Pictures["top"];
        Assert.Equal(FloorGenerator.Width, top.Width);
        foreach (string kind in Stackable) Assert.InRange(RowDifference(top, top.Height - 1, Pictures[kind], 0), 0, 2);
        // Above the roof there is sky: the top row is see-through at the corners.
        Assert.Equal(0, top.GetPixel(0, 0).A);
        var overlay = Pictures["lock"];
        for (int x = 0; x < overlay.Width; x++)
        {
            // The first and last rows must be fully transparent, or the overlay would cover the
            // rows that have to match the neighbouring floors.
            Assert.Equal(0, overlay.GetPixel(x, 0).A);
            Assert.Equal(0, overlay.GetPixel(x, overlay.Height - 1).A);
        }
    }

    [Fact]
    public void FloorKindsLookDifferentAndTheSealedFloorIsGreyer()
    {
        static (double R, double G, double B, double Sat) Mean(ImageData img)
        {
            double r = 0, g = 0, b = 0, sat = 0;
            int n = img.Width * img.Height;
            for (int i = 0; i < img.Pixels.Length; i += 4)
            {
                int pr = img.Pixels[i], pg = img.Pixels[i + 1], pb = img.Pixels[i + 2];
                r += pr; g += pg; b += pb;
                // Saturation is taken as the largest channel minus the smallest: (200, 100, 50)
                // gives 150 and any grey gives 0.
                sat += Math.Max(pr, Math.Max(pg, pb)) - Math.Min(pr, Math.Min(pg, pb));
            }
            return (r / n, g / n, b / n, sat / n);
        }
        var normal = Mean(Pictures["normal"]);
        var elite = Mean(Pictures["elite"]);
        var boss = Mean(Pictures["boss"]);
        var locked = Mean(Pictures["locked"]);
        Assert.True(elite.B > elite.R && elite.B > normal.B, "elite floors are blue and purple");
        // Red must beat blue by 30 percent, and its lead over green must exceed the normal
        // floor's, so a merely warm brown is not enough.
        Assert.True(boss.R > boss.B * 1.3 && boss.R - boss.G > normal.R - normal.G, "boss floors are red");
        Assert.True(locked.Sat < normal.Sat / 2, "a sealed floor is washed out");
    }

    [Fact]
    public void SameSeedSameFloorOtherSeedOtherBricks()
    {
        Assert.Equal(Pictures["boss"].Pixels, FloorGenerator.Draw("boss")!.Pixels);
        Assert.NotEqual(Pictures["normal"].Pixels, FloorGenerator.Draw("normal", 7)!.Pixels);
        // An unknown name gives null instead of throwing, so callers have to check the result.
        Assert.Null(FloorGenerator.Draw("no_such_floor"));
    }
}
