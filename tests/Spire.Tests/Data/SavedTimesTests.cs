using Spire.Engine.Services;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// Saved times far ahead of the clock (a clock once set forward, a hand edit): the daily features come
/// back on the next day instead of on that date, and nothing pays twice on the way.
/// </summary>
[Collection(LogCaptureCollection.Name)]
public sealed class SavedTimesTests : IDisposable
{
    private static readonly DateTime Today = new(2024, 3, 10, 15, 0, 0);
    private readonly LogCapture log = new();
    private readonly MemoryDataFolder folder = new();

    public void Dispose() => log.Dispose();

    private GameData StartAt(DateTime now)
    {
        using var run = new GameRun(folder, now);
        run.Start();
        run.Quit();
        return GameDataManager.Read(folder.Files[GameDataManager.game_data_name], out _)!;
    }

    private void Save(string stamp) => folder.WriteAllText(GameDataManager.game_data_name,
        "{\"player_name\": \"勇者\", \"turntable_ad_count\": 0, \"last_day_time\": \"" + stamp + "\"," +
        " \"last_sign_time\": \"" + stamp + "\", \"is_sign_award\": true, \"offline_last_time\": \"" + stamp + "\"," +
        " \"skillCDTime\": {\"9\": \"" + stamp + "\"}," +
        " \"adSkillLocalDates\": {\"13\": {\"id\": 13, \"last_time\": \"" + stamp + "\", \"limit\": 5, \"count\": 0}}}");

    // a day stamp ahead: today counts as spent; tomorrow the spins and the boosts' uses are back
    [Theory]
    [InlineData("2025-04-14 15:00:00")]
    [InlineData("9999-12-31 23:59:59")]
    [InlineData("2024-03-12 00:00:00")]
    public void AStampMoreThanADayAheadIsTakenAsNowAndTheNextDayResets(string stamp)
    {
        Save(stamp);

        var first = StartAt(Today);
        Assert.Equal((0, 0), (first.turntable_ad_count, first.adSkillLocalDates[13].count));
        Assert.Equal("2024-03-10 15:00:00", first.last_day_time);
        // the sign-in of today was taken: it stays taken; the offline clock starts now
        Assert.Equal(("2024-03-10 15:00:00", true), (first.last_sign_time, first.is_sign_award));
        Assert.Equal("2024-03-10 15:00:00", first.offline_last_time);
        // a timed skill or boost started "then" is ready, and runs nothing for free
        Assert.Equal(("", ""), (first.skillCDTime[9], first.adSkillLocalDates[13].last_time));
        Assert.Contains(log.Warnings, line => line.Contains("more than a day ahead"));

        var next = StartAt(Today.AddDays(1));
        Assert.Equal((5, 5), (next.turntable_ad_count, next.adSkillLocalDates[13].count));
        Assert.Equal("2024-03-11", next.last_day_time![..10]);
    }

    // today or tomorrow: a clock corrected by hand or a change of zone, taken as it stands
    [Theory]
    [InlineData("2024-03-10 18:00:00")]
    [InlineData("2024-03-11 14:59:59")]
    [InlineData("2024-03-11 23:59:59")]
    public void AStampLessThanADayAheadIsKept(string stamp)
    {
        Save(stamp);

        var first = StartAt(Today);

        Assert.Equal((stamp, stamp), (first.last_sign_time, first.skillCDTime[9]));
        Assert.DoesNotContain(log.Warnings, line => line.Contains("more than a day ahead"));
    }
}
