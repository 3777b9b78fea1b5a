/*
 * Fixes how TimeUtil turns two moments into whole units, calendar-day checks and seconds since a
 * saved time. The rounding differs between them: the GetSub methods cut toward zero, while
 * SecondsSince rounds down. Results too large for an int stop at its limits instead of wrapping.
 */
using System.Globalization;
using Spire.Game;

namespace Spire.Tests;

public class TimeUtilTests
{
    private static readonly DateTime Start = new(2024, 3, 10, 12, 0, 0);

    /// <summary>
    /// Seconds come back without a sign, the other units keep theirs. -129600 seconds is -1.5 days
    /// and gives -1, and 259199, a second short of three days, gives 2.
    /// </summary>
    [Theory]
    [InlineData(90, 90, 1, 0, 0)]
    [InlineData(-90, 90, -1, 0, 0)]
    [InlineData(5400, 5400, 90, 1, 0)]
    [InlineData(-129600, 129600, -2160, -36, -1)]
    [InlineData(259199, 259199, 4319, 71, 2)]
    [InlineData(59.9, 59, 0, 0, 0)]
    [InlineData(-59.9, 59, 0, 0, 0)]
    public void DifferencesInWholeUnits(double endOffsetSeconds, int seconds, int minutes, int hours, int days)
    {
        var end = Start.AddSeconds(endOffsetSeconds);

        Assert.Equal(
            (seconds, minutes, hours, days),
            (TimeUtil.GetSubSeconds(Start, end), TimeUtil.GetSubMinutes(Start, end),
                TimeUtil.GetSubHours(Start, end), TimeUtil.GetSubDays(Start, end)));
    }

    [Fact]
    public void SecondsSinceNeverSaturateInsteadOfWrapping()
    {
        // Year 1 to 2024 is over 63 billion seconds, far beyond the int maximum of about 2.1
        // billion.
        Assert.Equal(int.MaxValue, TimeUtil.GetSubSeconds(DateTime.MinValue, Start));
        Assert.Equal(int.MinValue, TimeUtil.GetSubMinutes(DateTime.MaxValue, DateTime.MinValue));
    }

    /// <summary>
    /// The whole date decides, not the elapsed time: one second across midnight is another day, and
    /// the same day number in another month or year does not match.
    /// </summary>
    [Theory]
    [InlineData("2024-01-01 23:59:59", "2024-01-02 00:00:00", false)]
    [InlineData("2024-01-01 00:00:00", "2024-01-01 23:59:59", true)]
    [InlineData("2024-01-02 00:00:00", "2024-01-01 23:59:59", false)]
    [InlineData("2023-05-07 10:00:00", "2024-05-07 10:00:00", false)]
    [InlineData("2024-04-07 10:00:00", "2024-05-07 10:00:00", false)]
    public void IsOneDayComparesTheCalendarDate(string last, string now, bool same)
    {
        Assert.Equal(same, TimeUtil.IsOneDay(At(last), At(now)));
    }

    // A saved start read against the clock: rounded down, so a start a fraction of a second
    // ahead is already "in the future" (a clock set back), and hostile texts are never.
    [Theory]
    [InlineData("2024-03-10 11:58:00", 0.0, 120)]
    [InlineData("2024-03-10 12:00:00", 0.4, 0)]
    [InlineData("2024-03-10 12:00:01", 0.4, -1)]
    [InlineData("2024-03-10 12:00:00", -0.4, -1)]
    [InlineData("2024-03-10 13:00:00", 0.0, -3600)]
    [InlineData("0001-01-01 00:00:00", 0.0, int.MaxValue)]
    [InlineData("9999-12-31 23:59:59", 0.0, int.MinValue)]
    [InlineData("", 0.0, null)]
    [InlineData(null, 0.0, null)]
    [InlineData("2024-03-10T12:00:00", 0.0, null)]
    [InlineData("yesterday", 0.0, null)]
    public void SecondsSinceASavedStartRoundDownAndSaturate(string? saved, double nowOffsetSeconds, int? seconds)
    {
        // For a start at 12:00:01 read at 12:00:00.4 the difference is -0.6 and rounds down to -1;
        // cutting toward zero would hide it as 0. A text not in the saved format gives null.
        Assert.Equal(seconds, TimeUtil.SecondsSince(saved, Start.AddSeconds(nowOffsetSeconds)));
    }

    /// <summary>
    /// The exact format and invariant culture keep the cases independent of the machine's settings.
    /// </summary>
    private static DateTime At(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
