/*
 * Generates heroes of each class from several seeds and checks the three frames with the shared
 * pixel helpers, then checks that a seed fixes the result.
 */
using Spire.Game;

namespace Spire.Tests;

public class HeroArtTests
{
    /// <summary>
    /// Built from the enum, so a newly added class is tested without a change here.
    /// </summary>
    public static TheoryData<HeroClass> Classes() => [.. Enum.GetValues<HeroClass>()];

    [Theory]
    [MemberData(nameof(Classes))]
    public void EveryFrameIsOutlinedAndTheWalkMoves(HeroClass heroClass)
    {
        for (ulong seed = 1; seed <= 4; seed++)
        {
            var f = HeroGenerator.Generate(seed, heroClass);
            var frames = new[] { f.Stand, f.StepA, f.StepB };
            foreach (var frame in frames)
            {
                Assert.Equal(HeroGenerator.LogicalSize * HeroGenerator.PixelScale, frame.Width);
                Assert.Equal(HeroGenerator.LogicalHeight * HeroGenerator.PixelScale, frame.Height);
                Assert.Empty(PixelChecks.UnoutlinedEdgePixels(frame));
                // Too little coverage means a nearly empty frame, too much a figure that fills its
                // canvas.
                Assert.InRange(PixelChecks.Coverage(frame), 0.15, 0.8);
            }
            // StepB must differ from both other frames, or part of the walk would show no
            // movement.
            Assert.NotEqual(f.StepA.Pixels, f.StepB.Pixels);
            Assert.NotEqual(f.Stand.Pixels, f.StepB.Pixels);
        }
    }

    [Fact]
    public void SameSeedSameBytesOtherSeedOtherHero()
    {
        // Two separate calls are compared byte by byte, so a generator using anything beyond seed
        // and class would fail.
        Assert.Equal(HeroGenerator.Generate(9, HeroClass.Mage).StepA.Pixels, HeroGenerator.Generate(9, HeroClass.Mage).StepA.Pixels);
        Assert.NotEqual(HeroGenerator.Generate(9, HeroClass.Mage).StepA.Pixels, HeroGenerator.Generate(10, HeroClass.Mage).StepA.Pixels);
    }
}
