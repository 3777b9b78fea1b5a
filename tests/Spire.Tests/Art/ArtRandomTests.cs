/*
 * Pins the generator to known output, checks that ranges include both bounds, and checks that
 * mixed inputs do not collide. The seeds are fixed, so a failure repeats on each run.
 */
using Spire.Game;

namespace Spire.Tests;

public class ArtRandomTests
{
    [Fact]
    public void MatchesTheSplitMix64ReferenceSequence()
    {
        var r = new ArtRandom(1234567);
        Assert.Equal(6457827717110365317UL, r.NextULong());
        Assert.Equal(3203168211198807973UL, r.NextULong());
        Assert.Equal(9817491932198370423UL, r.NextULong());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-3, 3)]
    [InlineData(5, 6)]
    [InlineData(1, 100)]
    public void RangeStaysWithinItsInclusiveBoundsAndReachesBothEnds(int min, int max)
    {
        var r = new ArtRandom(42);
        bool sawMin = false, sawMax = false;
        for (int i = 0; i < 5000; i++)
        {
            // With 100 possible values, 5000 draws make missing an end practically impossible.
            int v = r.Range(min, max);
            Assert.InRange(v, min, max);
            sawMin |= v == min;
            sawMax |= v == max;
        }
        Assert.True(sawMin && sawMax);
    }

    [Fact]
    public void MixKeepsNeighbouringInputsApart()
    {
        var seen = new HashSet<ulong>();
        // Add returns false on a repeat, so all 160 pairs need distinct results, including swapped
        // ones such as (1, 2) and (2, 1).
        for (ulong a = 0; a < 4; a++)
            for (ulong b = 0; b < 40; b++)
                Assert.True(seen.Add(ArtRandom.Mix(7, a, b)));
    }
}
