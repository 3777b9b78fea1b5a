/*
 * Checks how texts from the tables become numbers and what is logged when they cannot. Int and
 * Float return the caller's fallback with one warning, while Setting falls back to 0 and names the
 * setting's key.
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
    public void A_whole_number_text_reads_as_itself_without_a_line(string text, int value)
    {
        Assert.Equal(value, TableNumber.Int(text, 100, "respawn delay"));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("5.5")]
    [InlineData("1e3")]
    [InlineData("9999999999")]
    [InlineData("五")]
    public void Anything_else_is_the_fallback_with_one_line_naming_the_value(string? text)
    {
        // 9999999999 has only digits but exceeds the largest int, 2147483647, so overflow takes
        // the fallback as well.
        Assert.Equal(100, TableNumber.Int(text, 100, "respawn delay"));

        string line = Assert.Single(log.Warnings);
        Assert.Contains("respawn delay", line);
        Assert.Contains("100", line);
    }

    [Theory]
    [InlineData("2.5", 2.5f, 0)]
    [InlineData("1e1", 10f, 0)]
    [InlineData("3", 3f, 0)]
    [InlineData("", 100f, 1)]
    [InlineData("NaN", 100f, 1)]
    [InlineData("Infinity", 100f, 1)]
    [InlineData("1,5", 100f, 1)]
    public void A_fractional_number_reads_with_the_point_and_never_as_a_non_finite_value(string text, float value, int lines)
    {
        // NaN and Infinity are texts a float parser can accept, so they need refusing on their
        // own. The comma in "1,5" must not be taken as a group separator, which would give 15.
        Assert.Equal(value, TableNumber.Float(text, 100, "summon interval"));
        Assert.Equal(lines, log.WarningCount);
    }

    [Fact]
    public void A_setting_that_is_not_a_whole_number_counts_as_0_and_names_its_key()
    {
        Assert.Equal(3, TableNumber.Setting("turntable_ad", "3"));
        Assert.Equal(0, TableNumber.Setting("turntable_ad", "three"));
        // Single also proves that the good read of "3" logged no warning.
        Assert.Contains("turntable_ad", Assert.Single(log.Warnings));
    }
}
