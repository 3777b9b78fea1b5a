/*
 * Throws generated number texts, valid and damaged, at the text arithmetic in NumberUtil and
 * checks rules rather than fixed answers. The first test walks a list of texts in neighbouring
 * pairs and asks for well-formed results, a symmetric sum, a consistent order and a finite ratio.
 * The second turns tidy texts into BigInteger values through the generator's own reader and
 * compares sums, differences and signs with exact arithmetic. Both use fixed seeds, so a failing
 * pair comes back on the next run.
 */
using System.Numerics;
using Spire.Game;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public class NumberFuzzTests
{
    [Fact]
    public void RandomTextsNeverBreakAnOperationAndResultsAreWellFormed()
    {
        var gen = new NumberTextGenerator(20240611);
        // Null and the empty text come first, so they meet each other as a pair and the empty one
        // then meets a generated text.
        var texts = new List<string?> { null, "" };
        for (int i = 0; i < 3000; i++)
            texts.Add(i % 3 == 0 ? gen.Valid() : gen.Damaged());

        using var log = new LogCapture();
        for (int i = 0; i + 1 < texts.Count; i++)
        {
            string? a = texts[i];
            string? b = texts[i + 1];
            float per = gen.Factor();
            string trimmed = NumberUtil.Trim(a);

            // The operation runs before the helper is entered, so a warning about a damaged
            // operand is allowed; only its result must parse without one.
            AssertNumberText(log, trimmed, a);
            AssertNumberText(log, NumberUtil.Add(a, b), a, b);
            AssertNumberText(log, NumberUtil.Sub(a, b), a, b);
            AssertNumberText(log, NumberUtil.Mul(a, per), a, per);
            AssertNumberText(log, NumberUtil.Div(a, per), a, per);
            Assert.Equal(trimmed, NumberUtil.SToBigNum(a).ToString());
            AssertParses(log, NumberUtil.NToString(a));
            AssertParses(log, NumberUtil.BigNumToString(NumberUtil.SToBigNum(b)));

            Assert.Equal(NumberUtil.Add(a, b), NumberUtil.Add(b, a));
            int order = NumberUtil.Compare(a, b);
            Assert.Equal(Math.Sign(order), -Math.Sign(NumberUtil.Compare(b, a)));
            Assert.Equal(0, NumberUtil.Compare(a, a));
            // Differences stop at zero: when a is not above b, the result is "0" and not a
            // negative text.
            if (order <= 0)
                Assert.Equal("0", NumberUtil.Sub(a, b));

            float ratio = NumberUtil.Div(a, b);
            Assert.True(float.IsFinite(ratio) && ratio >= 0, $"Div({a}, {b}) = {ratio}");
            // The results are dropped because the only demand here is that no text, null included,
            // makes these calls throw.
            _ = NumberUtil.ChangeString(a);
            _ = NumberUtil.IsNumber(a);
            _ = NumberUtil.GetSymbolIndex(a);
        }
    }

    // Against exact integers: a sum is at most the true sum and off by under 0.2 %, a difference
    // is within 0.2 % of the larger operand, and the sign of a comparison is the true one.
    [Fact]
    public void TidyTextsAddSubtractAndCompareLikeExactIntegers()
    {
        var gen = new NumberTextGenerator(99);
        for (int i = 0; i < 3000; i++)
        {
            int level = gen.Level();
            string a = gen.Tidy(level);
            // Most pairs sit within two levels of each other, where their digits meet.
            string b = gen.Tidy(i % 4 == 0 ? gen.Level() : gen.Near(level, 2));
            BigInteger x = NumberTextGenerator.ValueOf(a);
            BigInteger y = NumberTextGenerator.ValueOf(b);

            string sum = NumberUtil.Add(a, b);
            // At this cap the true sum may be far larger, so the error bound cannot hold and the
            // pair is skipped.
            if (sum != "999zz999zy")
            {
                BigInteger got = NumberTextGenerator.ValueOf(sum);
                // Multiplying the error by 500 states the 0.2 % bound in whole numbers: for a true
                // sum of 1,000,000 the result may fall short by 2,000 at most.
                Assert.True(got <= x + y && (x + y - got) * 500 <= x + y, $"{a} + {b} = {sum}");
            }

            string difference = NumberUtil.Sub(a, b);
            BigInteger exact = BigInteger.Max(x - y, 0);
            BigInteger error = BigInteger.Abs(NumberTextGenerator.ValueOf(difference) - exact);
            // With x = 0 the allowed error is 0, so "0" minus anything must be exactly zero.
            Assert.True(error * 500 <= x, $"{a} - {b} = {difference}");

            Assert.Equal((x - y).Sign, Math.Sign(NumberUtil.Compare(a, b)));
        }
    }

    // A result parses, and trimming it changes nothing; only a zero with a unit ("0K", which
    // trimming "0K0" gives) still trims to "0".
    private static void AssertNumberText(LogCapture log, string result, params object?[] operands)
    {
        int before = log.WarningCount;
        bool parses = NumberUtil.TryParse(result, out var parts);
        string again = NumberUtil.Trim(result);
        bool settled = again == result || (parts.units == 1 && parts.groups == 1 && parts.g0 == 0);
        Assert.True(parses && settled && log.WarningCount == before,
            $"'{result}' from ({string.Join(", ", operands)}) is not a trimmed number text");
    }

    private static void AssertParses(LogCapture log, string result)
    {
        int before = log.WarningCount;
        Assert.True(NumberUtil.TryParse(result, out _), $"'{result}' does not parse");
        Assert.Equal(before, log.WarningCount);
    }
}
