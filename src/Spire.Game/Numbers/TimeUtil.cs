namespace Spire.Game.Numbers;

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

    /// <summary>
    /// Whole seconds from a saved start to now, rounded down: a start even a moment ahead of the
    /// clock (the clock was set back) is negative, never a run that has just begun.
    /// </summary>
    public static int SecondsSince(DateTime start, DateTime now)
    {
        long seconds = Math.DivRem((now - start).Ticks, TimeSpan.TicksPerSecond, out long rest);
        return Saturate(rest < 0 ? seconds - 1 : seconds);
    }

    /// <summary>
    /// <see cref="SecondsSince(DateTime, DateTime)"/> from a stored date-time text; null for never or a
    /// text that is no date-time. The save is outside input, so this is the one reading of a saved start.
    /// </summary>
    public static int? SecondsSince(string? savedStart, DateTime now) =>
        DateTimeText.Parse(savedStart) is { } start ? SecondsSince(start, now) : null;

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
