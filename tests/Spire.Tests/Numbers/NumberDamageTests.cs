/*
 * Covers the edges of NumberUtil: damaged texts, unusable factors and amounts beyond the highest
 * level. A damaged text counts as zero and is logged, an amount too large stops at the largest
 * text, and neither throws. LogCapture gathers the warnings, so the tests can also pin how many a
 * call writes and that good input writes none.
 */
using Spire.Game;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public class NumberDamageTests
{
    /// <summary>
    /// 999 in the highest level and 999 in the one below it; sums, products and quotients past zz
    /// stop here.
    /// </summary>
    private const string Largest = "999zz999zy";

    /// <summary>
    /// The last line holds texts whose parts are fine alone but not together: the second part must
    /// be exactly one level lower, so 5M3a, 5K3K and 5a3K fail, and it may not exceed 999, so
    /// 12K5000 fails. 1500M is damaged although 1500K is accepted. 2147483648 is one more than an
    /// int can hold.
    /// </summary>
    public static TheoryData<string?> DamagedTexts =>
    [
        null, "", " ", "-5", "+5", "5-", "1.5K", " 5", "5 ", "5K ", "5\n",
        "2147483648", "99999999999K", "5K99999999999",
        "K", "K5", "5X", "5KM", "5Kk", "5zzz", "5k5X", "五", "٣",
        "5M3a", "5M300B", "5K3K", "5a3K", "1K2K3", "5M300K7", "12K5000", "1500M",
    ];

    [Theory]
    [MemberData(nameof(DamagedTexts))]
    public void ADamagedTextCountsAsZeroWithOneWarningNamingIt(string? text)
    {
        using var log = new LogCapture();
        Assert.Equal("0", NumberUtil.Trim(text));
        var warning = Assert.Single(log.Warnings);
        // The warning quotes the text, which keeps an empty or blank one visible; null appears
        // without quotes.
        Assert.Contains(text is null ? "null" : $"\"{text}\"", warning);
    }

    [Theory]
    [MemberData(nameof(DamagedTexts))]
    public void EveryOperationReadsADamagedTextAsZero(string? text)
    {
        using var log = new LogCapture();
        Assert.Equal("5K", NumberUtil.Add(text, "5K"));
        Assert.Equal("5K", NumberUtil.Sub("5K", text));
        Assert.Equal("0", NumberUtil.Sub(text, "1"));
        Assert.Equal(0, NumberUtil.Compare(text, "0"));
        Assert.Equal(-1, Math.Sign(NumberUtil.Compare(text, "1")));
        Assert.Equal("0", NumberUtil.Div(text, 2f));
        Assert.Equal(0f, NumberUtil.Div(text, "5K"));
        Assert.Equal("0", NumberUtil.NToString(text));
        Assert.Equal([0], NumberUtil.SToBigNum(text).value);
        // One warning for each of the nine calls above: reading the same text again warns again.
        Assert.Equal(9, log.Warnings.Count);
        // Mul takes null and empty silently, so only the other texts bring a tenth warning. A
        // single space is not empty and does warn.
        if (!string.IsNullOrEmpty(text))
        {
            Assert.Equal("0", NumberUtil.Mul(text, 2f));
            Assert.Equal(10, log.Warnings.Count);
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void MulTakesAMissingTextAsZeroWithoutComplaint(string? text)
    {
        using var log = new LogCapture();
        Assert.Equal("0", NumberUtil.Mul(text, 5f));
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// Trimming reads each part as a number: 12K005 is 12K and 5, so it becomes 12K5. Counts above
    /// 999 are left as they are in bare and K amounts. Case matters, so 5k stays 5k and does not
    /// turn into 5K.
    /// </summary>
    [Theory]
    [InlineData("750", "750")]
    [InlineData("0", "0")]
    [InlineData("12K345", "12K345")]
    [InlineData("5M300K", "5M300K")]
    [InlineData("2a15T", "2a15T")]
    [InlineData("1500K", "1500K")]
    [InlineData("1500K300", "1500K300")]
    [InlineData("2147483647", "2147483647")]
    [InlineData("2147483647K", "2147483647K")]
    [InlineData("12K005", "12K5")]
    [InlineData("0012K", "12K")]
    [InlineData("5M0K", "5M")]
    [InlineData("5k", "5k")]
    [InlineData("0K", "0")]
    [InlineData("999zz999zy", "999zz999zy")]
    public void WellFormedTextsPassWithoutWarnings(string text, string trimmed)
    {
        using var log = new LogCapture();
        Assert.Equal(trimmed, NumberUtil.Trim(text));
        Assert.Equal(0, NumberUtil.Compare(text, text));
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void UnusableFactorsGiveZeroAndAWarning()
    {
        using var log = new LogCapture();
        Assert.Equal("0", NumberUtil.Mul("5K", float.NaN));
        Assert.Equal("0", NumberUtil.Div("5K", float.NaN));
        Assert.Equal("0", NumberUtil.Div("5K", 0f));
        Assert.Equal(3, log.Warnings.Count);
    }

    /// <summary>
    /// In the second row 999zy + 1zy carries into zz, which then passes 999 as well.
    /// </summary>
    [Theory]
    [InlineData("999zz", "1zz")]
    [InlineData("999zz999zy", "1zy")]
    [InlineData("999zz999zy", "999zz999zy")]
    [InlineData("500zz", "500zz")]
    public void AddPastZzSaturates(string value1, string value2) =>
        Assert.Equal(Largest, NumberUtil.Add(value1, value2));

    /// <summary>
    /// 999zz x 1.0005 goes over only through rounding up: 999.4995 becomes 1000. An infinite factor
    /// saturates even a small amount.
    /// </summary>
    [Theory]
    [InlineData("999zz", 2f)]
    [InlineData("5zz", 2000f)]
    [InlineData("1zz", 1e9f)]
    [InlineData("999zz", 1.0005f)]
    [InlineData("999zz999zy", 1.001f)]
    [InlineData("5K", float.PositiveInfinity)]
    public void MulPastZzSaturates(string value1, float per) =>
        Assert.Equal(Largest, NumberUtil.Mul(value1, per));

    /// <summary>
    /// Dividing by a fraction enlarges the amount: 999zz / 0.5 would be 1998zz.
    /// </summary>
    [Theory]
    [InlineData("999zz", 0.5f)]
    [InlineData("1zz", 1e-9f)]
    public void DivPastZzSaturates(string value1, float per) =>
        Assert.Equal(Largest, NumberUtil.Div(value1, per));

    [Theory]
    [InlineData("999zz", 1f, "999zz")]
    [InlineData("999zz999zy", 1f, "999zz999zy")]
    [InlineData("1zz", 999f, "999zz")]
    public void MulJustBelowTheTopStaysExact(string value1, float per, string expected) =>
        Assert.Equal(expected, NumberUtil.Mul(value1, per));

    // Products and quotients too large for a whole count still land at their true level
    // (5K x 3.4e38 = 1.70e42; 1 / 2^-100 = 1.27e30).
    [Fact]
    public void HugeProductsAndQuotientsKeepTheirLevel()
    {
        // The level j is 1e42, so the product is 1701.41 units of i. At this size the fraction is
        // cut, not rounded up as in the smaller products.
        Assert.Equal("1j701i", NumberUtil.Mul("5K", float.MaxValue));
        // The bits 27 << 23 make a float with exponent 27 - 127 = -100 and an empty mantissa,
        // which is exactly 2^-100.
        Assert.Equal("1f267e", NumberUtil.Div("1", BitConverter.Int32BitsToSingle(27 << 23)));
    }
}
