/*
 * Pins NumberUtil's arithmetic on amounts kept as text, a count with a level suffix and optionally
 * a second count one level lower, as in 5M300K. Each level is a thousand of the one below: bare
 * counts, K, M, B, T, then a to z and aa to zz. Results keep at most two neighbouring levels, so
 * smaller parts are lost, and each operation has its own rounding. The tables are the contract:
 * adding and subtracting drop what lies too low, Mul rounds up and Div truncates.
 */
using Spire.Game;

namespace Spire.Tests;

public class NumberArithmeticTests
{
    /// <summary>
    /// Parts below the second level vanish: 5B300M + 7M200K is 5B307M. Counts above 999 carry only
    /// as far as the operands' levels need, so 1000000 + 500000 gives 1500K and not 1M500K. The sum
    /// of two int.MaxValue counts, 4294967294, must not overflow and gives 4294967K294.
    /// </summary>
    [Theory]
    [InlineData("0", "0", "0")]
    [InlineData("500", "700", "1K200")]
    [InlineData("999", "1", "1K")]
    [InlineData("5K300", "200", "5K500")]
    [InlineData("300", "5M", "5M")]
    [InlineData("300K", "5M", "5M300K")]
    [InlineData("5B300M", "7M200K", "5B307M")]
    [InlineData("5M300K", "7B", "7B5M")]
    [InlineData("2a", "3B", "2a")]
    [InlineData("3B200M", "5K", "3B200M")]
    [InlineData("999K500", "1K600", "1M1K")]
    [InlineData("500K", "700K", "1M200K")]
    [InlineData("600M300K", "500M800K", "1B101M")]
    [InlineData("1000000", "500000", "1500K")]
    [InlineData("1000000", "500300", "1500K300")]
    [InlineData("2147483647", "2147483647", "4294967K294")]
    [InlineData("1500K", "1M", "2M500K")]
    [InlineData("999T", "1T", "1a")]
    [InlineData("999z999y", "1y", "1aa")]
    [InlineData("999zz998zy", "1zy", "999zz999zy")]
    [InlineData("6K000", "0", "6K")]
    [InlineData("5M", "0", "5M")]
    [InlineData("0K", "5", "5")]
    public void AddSumsAtSixDigits(string value1, string value2, string expected)
    {
        Assert.Equal(expected, NumberUtil.Add(value1, value2));
        // Swapped as well, since the result must not depend on which operand has the higher level.
        Assert.Equal(expected, NumberUtil.Add(value2, value1));
    }

    /// <summary>
    /// What lies two levels under the first operand is ignored: 5M - 300 stays 5M, and 1M - 5K300
    /// is worked in K as 1000 - 5 = 995K. A larger second operand gives zero rather than a negative
    /// text.
    /// </summary>
    [Theory]
    [InlineData("5K", "300", "4K700")]
    [InlineData("5M", "300", "5M")]
    [InlineData("1M", "5K300", "995K")]
    [InlineData("2M", "1M500K", "500K")]
    [InlineData("5M", "5M300K", "0")]
    [InlineData("1K", "1", "999")]
    [InlineData("0", "0", "0")]
    [InlineData("5M300K", "5M300K", "0")]
    [InlineData("700", "800", "0")]
    [InlineData("5K", "1M", "0")]
    [InlineData("300", "5K", "0")]
    [InlineData("1a", "1T", "999T")]
    [InlineData("1aa", "1z", "999z")]
    [InlineData("5B", "3K", "5B")]
    [InlineData("5K300", "5K", "300")]
    [InlineData("2147483647", "647", "2147483K")]
    public void SubNeverGoesBelowZero(string value1, string value2, string expected) =>
        Assert.Equal(expected, NumberUtil.Sub(value1, value2));

    /// <summary>
    /// The product is rounded up in units of the operand's lowest level: 12K x 1.1 is 13.2K and
    /// becomes 14K, while 5M300K x 1.5 is counted as 5300K x 1.5 = 7950K. Even 1K x 0.001 therefore
    /// stays 1K; only a zero factor or amount brings it to zero.
    /// </summary>
    [Theory]
    [InlineData("500", 3f, "1K500")]
    [InlineData("5K", 300f, "1M500K")]
    [InlineData("5K", 200f, "1M")]
    [InlineData("5M300K", 1.5f, "7M950K")]
    [InlineData("100K", 2500f, "250M")]
    [InlineData("500", 2000f, "1M")]
    [InlineData("5M300K", 1000f, "5B300M")]
    [InlineData("12K", 1.1f, "14K")]
    [InlineData("1K", 0.001f, "1K")]
    [InlineData("3", 0.5f, "2")]
    [InlineData("1500K", 1f, "1M500K")]
    [InlineData("2a15T", 2f, "4a30T")]
    [InlineData("0", 5f, "0")]
    [InlineData("5K", 0f, "0")]
    [InlineData("", 3f, "0")]
    [InlineData(null, 3f, "0")]
    public void MulRoundsUpAtTheOperandsPrecision(string? value1, float per, string expected) =>
        Assert.Equal(expected, NumberUtil.Mul(value1, per));

    // The product is placed by its rounded count: 999 x 1.0005 is 999.4995, rounded up to a
    // thousand, which is a whole unit of the next level.
    [Theory]
    [InlineData("999", "1K")]
    [InlineData("999K", "1M")]
    [InlineData("999T", "1a")]
    [InlineData("999zy", "1zz")]
    public void MulPlacesAProductRoundedUpToAThousandOneLevelUp(string value1, string expected) =>
        Assert.Equal(expected, NumberUtil.Mul(value1, 1.0005f));

    /// <summary>
    /// The sign alone decides, so negative infinity clamps like any other negative factor, in Mul
    /// and Div alike.
    /// </summary>
    [Theory]
    [InlineData("5K", -2f)]
    [InlineData("5M300K", -0.5f)]
    [InlineData("750", -3000f)]
    [InlineData("5K", float.NegativeInfinity)]
    public void NegativeFactorsClampAtZero(string value1, float per)
    {
        Assert.Equal("0", NumberUtil.Mul(value1, per));
        Assert.Equal("0", NumberUtil.Div(value1, per));
    }

    /// <summary>
    /// The quotient may drop a level, as 12K / 100 = 120 does, and the rest is cut: 1M / 3 is 333K,
    /// without the 333 below it. A bare count stays bare, so 3000 / 2 is 1500 and not 1K500.
    /// </summary>
    [Theory]
    [InlineData("12K", 2f, "6K")]
    [InlineData("12K", 100f, "120")]
    [InlineData("5M300K", 2f, "2M650K")]
    [InlineData("1M", 3f, "333K")]
    [InlineData("3000", 2f, "1500")]
    [InlineData("5", 2f, "2")]
    [InlineData("1", 3f, "0")]
    [InlineData("1K", 3f, "333")]
    [InlineData("1a", 1000f, "1T")]
    [InlineData("0", 2f, "0")]
    [InlineData("5K", float.PositiveInfinity, "0")]
    public void DivTruncates(string value1, float per, string expected) =>
        Assert.Equal(expected, NumberUtil.Div(value1, per));

    /// <summary>
    /// The ratio is a true one only while the first text's level is not the higher. 5K against 3
    /// gives 1, and so does 2a against 5T. Two levels the other way give 0, as for 5K against 1B,
    /// and 5M300K against 10B counts only the 5M. A zero divisor gives 0.
    /// </summary>
    [Theory]
    [InlineData("1", "2", 0.5)]
    [InlineData("5K", "1K", 5.0)]
    [InlineData("5K", "3", 1.0)]
    [InlineData("500", "1K", 0.5)]
    [InlineData("500K", "1M", 0.5)]
    [InlineData("5M300K", "10M600K", 0.5)]
    [InlineData("5M300K", "10B", 0.0005)]
    [InlineData("5K", "1B", 0.0)]
    [InlineData("2a", "5T", 1.0)]
    [InlineData("3", "0", 0.0)]
    public void DivOfTwoTextsIsTheirRatio(string value1, string value2, double expected) =>
        Assert.Equal(expected, NumberUtil.Div(value1, value2), 6);

    /// <summary>
    /// The level outweighs the count, so 1a is above 999T; with equal first parts the second
    /// decides, as in 2a15T against 2a16T. Different spellings of one amount, 6K and 6K000, are
    /// equal.
    /// </summary>
    [Theory]
    [InlineData("1K", "999", 1)]
    [InlineData("5M300K", "5M", 1)]
    [InlineData("5M300K", "5M300K", 0)]
    [InlineData("6K", "6K000", 0)]
    [InlineData("5K", "7K", -1)]
    [InlineData("5K300", "5K", 1)]
    [InlineData("1a", "999T", 1)]
    [InlineData("5", "7", -1)]
    [InlineData("0", "0", 0)]
    [InlineData("2a15T", "2a16T", -1)]
    [InlineData("999zz999zy", "999zz", 1)]
    public void CompareOrdersByLevelThenCount(string left, string right, int sign)
    {
        // Only the sign is checked, so callers should not rely on the size of the result. The
        // swapped call must give the opposite sign.
        Assert.Equal(sign, Math.Sign(NumberUtil.Compare(left, right)));
        Assert.Equal(-sign, Math.Sign(NumberUtil.Compare(right, left)));
    }
}
