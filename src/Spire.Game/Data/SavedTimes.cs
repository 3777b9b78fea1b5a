using Spire.Engine.Services;
using Spire.Game.Numbers;

namespace Spire.Game.Data;

/// <summary>
/// Saved times on a later date than tomorrow's, brought back at load: a stamp far in the future
/// (a clock once set forward, a hand edit) would keep the daily features waiting for that date, for ever
/// with the year 9999. Each is logged, and none pays twice: a day, a sign-in, a wheel refresh and the
/// offline clock are taken as stamped now (today is spent), a timed skill's or a boost's start as never
/// made (ready, running nothing), a shop video as watched now (its cooldown starts again).
/// </summary>
public static class SavedTimes
{
    /// <summary>
    /// Brings every saved time of <paramref name="data"/> dated after tomorrow back. A stamp of today or
    /// tomorrow is kept as it stands: a clock set back a little (a correction by hand, a change of zone)
    /// must not make today's sign-in or daily limits come round again when the clock is put right.
    /// </summary>
    public static void NotAhead(GameData data, DateTime now)
    {
        string stamp = DateTimeText.Format(now);
        data.offline_last_time = AsNow(nameof(GameData.offline_last_time), data.offline_last_time, now, stamp);
        data.last_day_time = AsNow(nameof(GameData.last_day_time), data.last_day_time, now, stamp);
        data.last_sign_time = AsNow(nameof(GameData.last_sign_time), data.last_sign_time, now, stamp);
        data.turntable_last_change_value = AsNow(nameof(GameData.turntable_last_change_value), data.turntable_last_change_value, now, stamp);
        data.first_login = AsNow(nameof(GameData.first_login), data.first_login, now, stamp);
        foreach (var (id, entry) in data.shopLocalDates)
        {
            entry.ad_last_time = AsNow($"shop entry {id} video time", entry.ad_last_time, now, stamp);
        }
        foreach (var (id, boost) in data.adSkillLocalDates)
        {
            boost.last_time = AsNow($"boost {id} start", boost.last_time, now, "");
        }
        foreach (var (id, start) in data.skillCDTime.ToArray())
        {
            data.skillCDTime[id] = AsNow($"timed skill {id} start", start, now, "");
        }
    }

    private static string? AsNow(string what, string? text, DateTime now, string taken)
    {
        if (string.IsNullOrEmpty(text) || !DateTimeText.TryParse(text, out var time) || time.Date <= now.Date.AddDays(1))
        {
            return text;
        }
        Log.Warn($"saved game: {what} \"{text}\" is more than a day ahead of the clock ({DateTimeText.Format(now)}); taken as {(taken.Length == 0 ? "never" : "now")}");
        return taken;
    }
}
