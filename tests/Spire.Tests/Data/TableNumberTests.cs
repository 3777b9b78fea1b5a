/*
 * Checks how number texts from the tables are read: a good text gives its value silently, while a
 * bad one gives a fallback and a single warning that names what was being read. The captured log
 * is part of each result, since a silent fallback would hide a faulty table.
 */
using Spire.Engine.Services;
using Spire.Game;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public sealed class TableNumberTests : IDisposable
{
    private readonly LogCapture log = new();

    public void Dispose() => log.Dispose();

    [Theory]
    [InlineData("42", 42)]
    [InlineData(" -7 ", -7)]
    [InlineData("0", 0)]
    public void AWholeNumberTextReadsAsItselfWithoutALine(string text, int value)
    {
        Assert.Equal(value, TableNumber.Whole(text, 100, "respawn delay"));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// 5.5 and 1e3 are refused although they are numbers, and 9999999999 because it does not fit an
    /// int.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("5.5")]
    [InlineData("1e3")]
    [InlineData("9999999999")]
    [InlineData("五")]
    public void AnythingElseIsTheFallbackWithOneLineNamingTheValue(string? text)
    {
        Assert.Equal(100, TableNumber.Whole(text, 100, "respawn delay"));

        string line = Assert.Single(log.Warnings);
        Assert.Contains("respawn delay", line);
        Assert.Contains("100", line);
    }

    /// <summary>
    /// NaN and Infinity are refused although float parsing knows them, and 1,5 must become neither
    /// 1.5 nor 15.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2.5f, 0)]
    [InlineData("1e1", 10f, 0)]
    [InlineData("3", 3f, 0)]
    [InlineData("", 100f, 1)]
    [InlineData("NaN", 100f, 1)]
    [InlineData("Infinity", 100f, 1)]
    [InlineData("1,5", 100f, 1)]
    public void AFractionalNumberReadsWithThePointAndNeverAsANonFiniteValue(string text, float value, int lines)
    {
        Assert.Equal(value, TableNumber.Fractional(text, 100, "summon interval"));
        Assert.Equal(lines, log.WarningCount);
    }

    [Fact]
    public void ASettingThatIsNotAWholeNumberCountsAs0AndNamesItsKey()
    {
        Assert.Equal(3, TableNumber.Setting("turntable_ad", "3"));
        // A setting has no fallback of its own to pass in; it is always 0.
        Assert.Equal(0, TableNumber.Setting("turntable_ad", "three"));
        Assert.Contains("turntable_ad", Assert.Single(log.Warnings));
    }
}
