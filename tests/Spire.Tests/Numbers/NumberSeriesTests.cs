/*
 * Checks that the fast series functions give the very same texts as a plain loop of Mul and Add.
 * Each run draws a start, a step count and per-step factors and fixed values, computes the
 * expected sum and last value with Stepwise, then compares SumSeries and StepSeries with them.
 */
using Spire.Game;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public class NumberSeriesTests
{
    /// <summary>The series written out with the text operations, as the hero tab's rules state it.</summary>
    private static string Stepwise(string start, int count, Func<int, string> fixedAt, Func<int, float> factorAt, out string last)
    {
        string value = start, total = start;
        for (int k = 1; k <= count; k++)
        {
            // A non-empty fixed value replaces the running value, and later factors multiply on
            // from it. Start "100" with factor 2 twice gives 200 and 400, so the total is 700.
            string f = fixedAt(k);
            value = f.Length > 0 ? f : NumberUtil.Mul(value, factorAt(k));
            total = NumberUtil.Add(total, value);
        }
        last = value;
        return total;
    }

    [Fact]
    public void ASeriesGivesExactlyTheTextsOfMultiplyingAndAddingStepByStep()
    {
        using var log = new LogCapture();
        var gen = new NumberTextGenerator(424242);
        for (int run = 0; run < 3000; run++)
        {
            string start = run % 3 == 0 ? gen.Valid() : gen.Tidy();
            // The count can be 0, where sum and last are both the start text as given; every
            // fiftieth run may reach 2,999 steps.
            int count = gen.Range(0, run % 50 == 0 ? 3000 : 60);
            // Steps count from 1, hence count + 1 entries. Drawing them up front gives all three
            // computations the same values.
            var factors = Enumerable.Range(0, count + 1).Select(_ => gen.Range(0, 8) == 0 ? gen.Factor() : 1 + gen.Range(0, 2000) / 10000f).ToArray();
            var fixedValues = Enumerable.Range(0, count + 1).Select(_ => gen.Range(0, 40) == 0 ? gen.Tidy() : "").ToArray();

            string expected = Stepwise(start, count, k => fixedValues[k], k => factors[k], out string expectedLast);
            string total = NumberUtil.SumSeries(start, count, k => fixedValues[k], k => factors[k], out string last);

            Assert.True(expected == total && expectedLast == last,
                $"start {start}, {count} steps: sum {total} last {last}, step by step {expected} and {expectedLast}");
            Assert.Equal(expectedLast, NumberUtil.StepSeries(start, count, k => fixedValues[k], k => factors[k]));
        }
    }
}
