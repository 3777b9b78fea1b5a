namespace Spire.Game;

/// <summary>Differences of wall-clock date-times and the same-day test.</summary>
public static class TimeUtil
{
    public const int ONE_DAY = 86400;

    /// <summary>Whole seconds between the two, never negative.</summary>
    public static int GetSubSeconds(DateTime start, DateTime end) =>
        Saturate(Math.Abs((end - start).Ticks / TimeSpan.TicksPerSecond));

    /// <summary>Whole minutes from start to end, negative when end is earlier.</summary>
    public static int GetSubMinutes(DateTime start, DateTime end) =>
        Saturate((end - start).Ticks / TimeSpan.TicksPerMinute);

    /// <summary>Whole hours from start to end, negative when end is earlier.</summary>
    public static int GetSubHours(DateTime start, DateTime end) =>
        Saturate((end - start).Ticks / TimeSpan.TicksPerHour);

    /// <summary>Whole days from start to end, negative when end is earlier.</summary>
    public static int GetSubDays(DateTime start, DateTime end) =>
        Saturate((end - start).Ticks / TimeSpan.TicksPerDay);

    /// <summary>True when both fall on the same local calendar date.</summary>
    public static bool IsOneDay(DateTime last, DateTime now) =>
        last.Year == now.Year && last.Month == now.Month && last.Day == now.Day;

    /// <summary>
    /// True when now's calendar date comes after last's. A clock set back to an earlier date is
    /// not a new day: what was taken on last's date stays taken until the clock passes it again.
    /// </summary>
    public static bool IsLaterDay(DateTime last, DateTime now) => now.Date > last.Date;

    /// <summary>The later of the two: a stored stamp never moves back with a clock set back.</summary>
    public static DateTime NotBefore(DateTime? stamp, DateTime now) => stamp is { } s && s > now ? s : now;

    // Integer division truncates toward zero, as the counts should. A span too long for an
    // int (a date that was never set, say) saturates instead of wrapping round.
    private static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
