using Spire.Engine.Services;
using Spire.Game;

namespace Spire.Tests;

public class WeightedPickTests
{
    public static TheoryData<int[], double[]> Shares => new()
    {
        { [100, 900], [0.1, 0.9] },
        { [1, 1, 2], [0.25, 0.25, 0.5] },
        // an entry of weight 0 never comes up, wherever it stands
        { [0, 3, 0, 1], [0, 0.75, 0, 0.25] },
    };

    [Theory]
    [MemberData(nameof(Shares))]
    public void EachEntryComesUpWithItsWeightOverTheTotal(int[] weights, double[] shares)
    {
        const int Draws = 40000;
        var random = new SeededRandom(7);
        var seen = new int[weights.Length];
        for (int i = 0; i < Draws; i++)
        {
            seen[WeightedPick.Rand(random, weights, weights.Sum())]++;
        }

        for (int i = 0; i < weights.Length; i++)
        {
            // about four standard deviations of the count at this many draws
            double slack = 4 * Math.Sqrt(Draws * shares[i] * (1 - shares[i])) + 1;
            Assert.InRange(seen[i], Draws * shares[i] - slack, Draws * shares[i] + slack);
        }
    }

    public static TheoryData<int[], int> Degenerate => new()
    {
        { [], 0 },
        { [], 10 },
        { [0, 0, 0], 0 },
        { [5, 5], -3 },
        { [-4, -1], 0 },
        // a total above the weights: a draw past them all falls back to entry 0
        { [1, 1], 50 },
        { [int.MaxValue, int.MaxValue], int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Degenerate))]
    public void EmptyZeroNegativeAndHugeListsGiveAnIndexInRangeAndNeverThrow(int[] weights, int total)
    {
        var random = new SeededRandom(3);
        for (int i = 0; i < 200; i++)
        {
            int index = WeightedPick.Rand(random, weights, total);
            Assert.InRange(index, 0, Math.Max(0, weights.Length - 1));
        }
        Assert.InRange(WeightedPick.Rand(random, weights), 0, Math.Max(0, weights.Length - 1));
    }

    [Theory]
    // a negative weight is bad data: it takes nothing from the entries after it
    [InlineData(new[] { 4, -2, 6 }, 1, 0)]
    [InlineData(new[] { 4, -2, 6 }, 4, 2)]
    [InlineData(new[] { -9, 2, 3 }, 1, 1)]
    [InlineData(new[] { -9, 2, 3 }, 2, 2)]
    public void ThePickOverAWholeListLeavesNegativeWeightsOutOfTheTotalAndTheWalk(int[] weights, int draw, int index)
    {
        var random = new ScriptedRandom(draw);

        Assert.Equal(index, WeightedPick.Rand(random, weights));
        Assert.Equal([(1, WeightedPick.Total(weights) + 1)], random.Asked);
    }

    [Theory]
    // weights 0, 3 and 1: the draw of the total goes to the first weighted entry, not to entry 0
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 1)]
    public void AnEntryOfWeight0AtTheHeadOfTheListIsNeverPicked(int draw, int index)
    {
        Assert.Equal(index, WeightedPick.Rand(new ScriptedRandom(draw), [0, 3, 1], 4));
    }

    [Fact]
    public void TheTotalOfWeightsTooLargeForAnIntStopsAtTheLargestInt()
    {
        Assert.Equal(int.MaxValue, WeightedPick.Total([int.MaxValue, 5, -1]));
        Assert.Equal(10, WeightedPick.Total([3, -100, 7]));
    }
}
