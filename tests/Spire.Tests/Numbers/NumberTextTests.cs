/*
 * Pins the exact texts NumberUtil and BigNum produce, case by case: the unit table, parsing into
 * groups and units, trimming, and the several formatters. The formatters differ on purpose in the
 * table below them, mainly in whether zero groups and padding survive, so a change to one should
 * not be copied to another without looking at its cases. One randomised test ties FormatCount to
 * GetString followed by Trim.
 */
using Spire.Game;

namespace Spire.Tests;

public class NumberTextTests
{
    [Fact]
    public void SymbolTableRunsFromKToZzAndLevelsMatchIt()
    {
        var symbol = NumberUtil.symbol;
        // Four letters K to T, 26 single letters and 26 x 26 pairs make 706, so "a" sits at 4,
        // "aa" at 30 and "ba" at 30 + 26 = 56.
        Assert.Equal(706, symbol.Length);
        Assert.Equal(["K", "M", "B", "T", "a"], symbol[..5].ToArray());
        Assert.Equal("z", symbol[29]);
        Assert.Equal(["aa", "ab"], symbol[30..32].ToArray());
        Assert.Equal("ba", symbol[56]);
        Assert.Equal("zz", symbol[705]);
        for (int i = 0; i < symbol.Length; i++)
            Assert.Equal(i, NumberUtil.GetSymbolIndex(symbol[i]));
    }

    /// <summary>
    /// Case matters: "k" is the eleventh small letter, 4 + 10 = 14, while "K" is level 0. Anything
    /// outside the table, also null and two units run together, gives -1.
    /// </summary>
    [Theory]
    [InlineData("k", 14)]
    [InlineData("zy", 704)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    [InlineData("A", -1)]
    [InlineData("KM", -1)]
    [InlineData("aK", -1)]
    [InlineData("zzz", -1)]
    [InlineData("5", -1)]
    public void GetSymbolIndexRejectsWhatIsNotAUnit(string? unit, int expected) =>
        Assert.Equal(expected, NumberUtil.GetSymbolIndex(unit));

    /// <summary>
    /// Padding goes from each group and a zero second group goes with its unit. A zero first group
    /// loses its unit in "0K" but keeps it in "0M0K", and "1500K" is not carried up to the next
    /// unit.
    /// </summary>
    [Theory]
    [InlineData("6K000", "6K")]
    [InlineData("5M0K", "5M")]
    [InlineData("12K005", "12K5")]
    [InlineData("0K", "0")]
    [InlineData("0M0K", "0M")]
    [InlineData("750", "750")]
    [InlineData("007", "7")]
    [InlineData("012K", "12K")]
    [InlineData("1500K", "1500K")]
    [InlineData("2a15T", "2a15T")]
    [InlineData("5M300K", "5M300K")]
    [InlineData("999zz999zy", "999zz999zy")]
    public void TrimDropsZeroGroupsAndPadding(string text, string expected)
    {
        Assert.Equal(expected, NumberUtil.Trim(text));
        Assert.Equal(expected, NumberUtil.SToBigNum(text).ToString());
    }

    /// <summary>
    /// Below 1000 the value counts units of the given index, so 123 at 0 is "123K". From 1000 on it
    /// counts units one level lower and the index names the thousands: 1200 at 2 is 1200M, written
    /// "1B200M". Only the top two groups are kept, cut and not rounded, and whatever passes "zz"
    /// becomes the cap.
    /// </summary>
    [Theory]
    [InlineData(12345, 0, "12K345")]
    [InlineData(1200, 2, "1B200M")]
    [InlineData(1234567, 0, "1M234K")]
    [InlineData(1005, 0, "1K005")]
    [InlineData(123, 0, "123K")]
    [InlineData(12345, 1, "12M345K")]
    [InlineData(1000, 1, "1M000K")]
    [InlineData(1005000, 0, "1M5K")]
    [InlineData(1000500, 0, "1M")]
    [InlineData(2000000000, 0, "2B")]
    [InlineData(2147483647, 0, "2B147M")]
    [InlineData(5, -1, "5")]
    [InlineData(0, 2, "0B")]
    [InlineData(999, 705, "999zz")]
    [InlineData(1500, 705, "1zz500zy")]
    [InlineData(1000000, 705, "999zz999zy")]
    [InlineData(2000000000, 704, "999zz999zy")]
    [InlineData(5, 706, "999zz999zy")]
    public void GetStringWritesACount(int value, int index, string expected) =>
        Assert.Equal(expected, NumberUtil.GetString(value, index));

    // The operations format their counts directly; this holds them to the written normaliser.
    [Fact]
    public void OperationsFormatCountsAsGetStringThenTrimDoes()
    {
        var random = new Spire.Engine.Services.SeededRandom(7);
        for (int i = 0; i < 20000; i++)
        {
            // Drawing the number of digits first spreads the values over all sizes; a uniform draw
            // would hardly give small ones. Ten digits can pass the int range, hence the clamp.
            int digits = random.Range(1, 11);
            int value = (int)Math.Min(int.MaxValue, (long)(Math.Pow(10, digits) * random.Value()));
            // The range runs two past the last unit, 705, so the cap is exercised too.
            int index = random.Range(0, 708);
            string expected = NumberUtil.Trim(NumberUtil.GetString(value, index));
            // FormatCount takes the level the value itself counts, while GetString takes the level
            // above it from 1000 on, which is why the index drops by one there.
            Assert.Equal(expected, NumberUtil.FormatCount(value, value >= 1000 ? index - 1 : index));
        }
    }

    /// <summary>
    /// A last group without a unit leaves the unit list one shorter than the values: "12K005" gives
    /// 12 and 5 but only "K".
    /// </summary>
    [Theory]
    [InlineData("5M300K", new[] { 5, 300 }, new[] { "M", "K" })]
    [InlineData("12K005", new[] { 12, 5 }, new[] { "K" })]
    [InlineData("2a15T", new[] { 2, 15 }, new[] { "a", "T" })]
    [InlineData("340M", new[] { 340 }, new[] { "M" })]
    [InlineData("750", new[] { 750 }, new string[0])]
    public void SToBigNumKeepsGroupsAndUnitsInTextOrder(string text, int[] value, string[] unit)
    {
        var bn = NumberUtil.SToBigNum(text);
        Assert.Equal(value, bn.value);
        Assert.Equal(unit, bn.unit);
    }

    /// <summary>
    /// Regular shapes have as many units as values or one fewer. For other shapes ToString gives an
    /// empty text, while BigNumToString gives "0" or, for one value with two units, uses the first
    /// unit.
    /// </summary>
    public static TheoryData<int[], string[], string, string> HandBuilt => new()
    {
        // value, unit, BigNum.ToString, BigNumToString
        { [5, 0], ["M", "K"], "5M", "5M0K" },
        { [5, 7], ["M", "K"], "5M7K", "5M7K" },
        { [6, 0], ["K"], "6K", "6K0" },
        { [0], ["K"], "0", "0K" },
        { [7], [], "7", "7" },
        { [], [], "0", "0" },
        { [1, 2, 3], ["K"], "", "0" },
        { [5], ["K", "M"], "", "5K" },
        { [1, 2], ["a", "T", "B"], "", "0" },
    };

    [Theory]
    [MemberData(nameof(HandBuilt))]
    public void TheTwoFormattersDifferOnZeroGroupsAndOddShapes(int[] value, string[] unit, string normalised, string asItStands)
    {
        var bn = new BigNum { value = [.. value], unit = [.. unit] };
        Assert.Equal(normalised, bn.ToString());
        Assert.Equal(asItStands, NumberUtil.BigNumToString(bn));
    }

    [Fact]
    public void ClearLeavesAnEmptyNumber()
    {
        var bn = NumberUtil.SToBigNum("5M300K");
        // Holding the collection from before the call shows that Clear empties it in place, so
        // whoever shares it sees it empty as well.
        var held = bn.value;
        bn.Clear();
        Assert.Empty(held);
        Assert.Empty(bn.value);
        Assert.Empty(bn.unit);
        Assert.Equal("0", bn.ToString());
    }

    /// <summary>
    /// An int is split once at 1000 and never climbs to M, so 123456789 keeps 123456 in front of
    /// the K. Negative values give "0".
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1K0")]
    [InlineData(1005, "1K5")]
    [InlineData(123456789, "123456K789")]
    [InlineData(-5, "0")]
    public void NToStringOfAnIntWritesThousandsWithK(int value, string expected) =>
        Assert.Equal(expected, NumberUtil.NToString(value));

    /// <summary>
    /// Padding is removed as in Trim, but a zero group and its unit stay.
    /// </summary>
    [Theory]
    [InlineData("5K0", "5K0")]
    [InlineData("5M0K", "5M0K")]
    [InlineData("012K005", "12K5")]
    [InlineData("750", "750")]
    public void NToStringOfATextKeepsZeroGroups(string text, string expected) =>
        Assert.Equal(expected, NumberUtil.NToString(text));

    /// <summary>
    /// A leading sign is accepted, but no spaces, decimals or units, and nothing one past the int
    /// range.
    /// </summary>
    [Theory]
    [InlineData("750", true)]
    [InlineData("-5", true)]
    [InlineData("+5", true)]
    [InlineData("2147483647", true)]
    [InlineData("-2147483648", true)]
    [InlineData("2147483648", false)]
    [InlineData("12K", false)]
    [InlineData("1.5", false)]
    [InlineData(" 5", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void IsNumberTakesTheWholeTextAsAnInt(string? text, bool expected) =>
        Assert.Equal(expected, NumberUtil.IsNumber(text));

    /// <summary>
    /// The cut is four characters, not three: "15000" keeps 5 - 4 = 1 character. A text shorter
    /// than four that holds "000" gives an empty text, and one without it comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("15000", "1")]
    [InlineData("12K000", "12")]
    [InlineData("123", "123")]
    [InlineData("1K5", "1K5")]
    [InlineData("000", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void ChangeStringCutsFourCharactersOffTextsHolding000(string? text, string expected) =>
        Assert.Equal(expected, NumberUtil.ChangeString(text));
}
