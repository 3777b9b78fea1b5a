/*
 * Covers drop lists from text to result: entries split by "|" with fields split by ";", then a
 * roll by chance or a pick by weight. Parse forgives bad entries and logs them, while
 * TryParseLeading refuses the whole list if one of the entries it needs is bad. ScriptedRandom
 * supplies the draws and records each range asked for in Asked, which lets the tests also prove
 * that no draw was made.
 */
using Spire.Engine.Services;
using Spire.Game;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public sealed class DropListTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the warning counts start from nothing.
    /// </summary>
    private readonly LogCapture log = new();

    public void Dispose() => log.Dispose();

    /// <summary>
    /// Each row holds the text, the entries expected and the number of warnings. Blank text gives
    /// none, but "|||" splits into four empty entries and warns four times. 9999999999 does not fit
    /// an int; zero is accepted where -5 is not.
    /// </summary>
    public static TheoryData<string?, (string, int)[], int> Lists => new()
    {
        { "1;1013;100|2;1014;120", [("1013", 100), ("1014", 120)], 0 },
        // the first field is never read, and spaces around numbers are the table's untidiness
        { "x;10001; 3000 |;20001;7000", [("10001", 3000), ("20001", 7000)], 0 },
        // fields after the third are ignored
        { "1;1001;5;extra", [("1001", 5)], 0 },
        { null, [], 0 },
        { "", [], 0 },
        { "   ", [], 0 },
        // short, keyless, non-numeric and negative entries are left out, each with a line
        { "1;1001|2;1002;7", [("1002", 7)], 1 },
        { "1;;50|2;1002;7", [("1002", 7)], 1 },
        { "1;1001;lots|1;1002;9999999999|2;1003;1", [("1003", 1)], 2 },
        { "1;1001;-5|2;1002;0", [("1002", 0)], 1 },
        { "|||", [], 4 },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void ParseKeepsTheWellFormedEntriesInOrderAndLogsEachOneLeftOut(string? text, (string, int)[] expected, int warnings)
    {
        // The name passed here has to come back in each warning, so that a log line points to the
        // list at fault.
        var entries = DropList.Parse(text, "test_drop");

        Assert.Equal(expected.Select(e => new DropEntry(e.Item1, e.Item2)), entries);
        Assert.Equal(warnings, log.WarningCount);
        Assert.All(log.Warnings, w => Assert.Contains("test_drop", w));
    }

    /// <summary>
    /// Junk after the first count entries does no harm, but a list shorter than count fails.
    /// </summary>
    [Theory]
    [InlineData("1;10001;3000|2;20001;500", 2, true)]
    [InlineData("1;10001;3000|2;20001;500|junk", 2, true)]
    [InlineData("1;10001;3000", 2, false)]
    // a bad first entry spoils the roll: the second must not slide into its place
    [InlineData("1;10001|2;20001;500|3;20001;500", 2, false)]
    [InlineData("", 1, false)]
    [InlineData(null, 1, false)]
    public void TheLeadingEntriesAreReadByPosition(string? text, int count, bool whole)
    {
        Assert.Equal(whole, DropList.TryParseLeading(text, count, out var entries));
        // A failed read gives an empty array, not null and not the entries read so far.
        Assert.Equal(whole ? count : 0, entries.Length);
    }

    [Theory]
    // one entry with chance 3000 and a bonus of 5
    [InlineData(3005, "10001")]
    [InlineData(3006, null)]
    [InlineData(1, "10001")]
    public void AChanceListOfOneDropsAtADrawUpToItsChanceAndBonus(int draw, string? kind)
    {
        var random = new ScriptedRandom(draw);

        Assert.Equal(kind, DropList.RollChance([new DropEntry("10001", 3000)], random, firstBonus: 5));
        // The upper bound is exclusive, so the draw runs from 1 to ChanceScale.
        Assert.Equal([(1, DropList.ChanceScale + 1)], random.Asked);
    }

    [Theory]
    // chances 3000 and 500: 1..3000 the first kind, 3001..3500 the second, above that nothing
    [InlineData(3000, "10001")]
    [InlineData(3001, "20001")]
    [InlineData(3500, "20001")]
    [InlineData(3501, null)]
    [InlineData(10000, null)]
    public void AChanceListOfTwoReadsTheSecondChanceAboveTheFirst(int draw, string? kind)
    {
        // No bonus is passed, so the first range ends at exactly 3000. A single draw decides
        // between both kinds and nothing.
        DropEntry[] entries = [new("10001", 3000), new("20001", 500)];

        Assert.Equal(kind, DropList.RollChance(entries, new ScriptedRandom(draw)));
    }

    [Fact]
    public void AnEmptyChanceListDropsNothingWithoutADraw()
    {
        // Given no draws to hand out, and Asked confirms that none was requested.
        var random = new ScriptedRandom();

        Assert.Null(DropList.RollChance([], random));
        Assert.Empty(random.Asked);
    }

    /// <summary>
    /// The draw 100 comes back to the first piece. That fits shares of 80 and 20: 1..79 and 100 for
    /// the first, 80..99 for the second. In the last row only the weight of 20 counts, so a draw of
    /// 5 already gives 1002.
    /// </summary>
    [Theory]
    // weights 80 and 20 over the draws 1..100
    [InlineData("1;1001;80|2;1002;20", 79, 1001)]
    [InlineData("1;1001;80|2;1002;20", 80, 1002)]
    [InlineData("1;1001;80|2;1002;20", 100, 1001)]
    // an entry naming no piece takes no share: its weight would otherwise grant nothing
    [InlineData("1;gem;900|2;1002;20", 5, 1002)]
    public void ABoxHoldsThePiecePickedByWeightFromItsList(string contents, int draw, int id)
    {
        Assert.Equal(id, DropList.PickEquipment(BoxKind.Normal, contents, new ScriptedRandom(draw)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("1;gem;5")]
    [InlineData("broken")]
    public void ABoxWhoseListNamesNoPieceHoldsNothingAndSaysSo(string contents)
    {
        var random = new ScriptedRandom();

        Assert.Null(DropList.PickEquipment(BoxKind.Advanced, contents, random));
        Assert.Empty(random.Asked);
        // Parsing may log warnings of its own, so this looks for one that names both the box kind
        // and the empty result.
        Assert.Contains(log.Warnings, w => w.Contains(BoxKind.Advanced) && w.Contains("nothing"));
    }

    /// <summary>
    /// Spaces around the kind are ignored, and an unknown or missing kind does not count as normal.
    /// </summary>
    [Theory]
    [InlineData("10001", true)]
    [InlineData(" 10001 ", true)]
    [InlineData("20001", false)]
    [InlineData("30001", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyTheNormalKindShowsAsTheNormalBox(string? kind, bool normal) =>
        Assert.Equal(normal, BoxKind.IsNormal(kind));
}
