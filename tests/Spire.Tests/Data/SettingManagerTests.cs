/*
 * Checks floor kinds and lookups on a SettingManager filled by hand through With, and the daily
 * reset of counters through whole game runs. StartAt writes a save into the in-memory folder,
 * starts the game at a chosen clock time, quits and reads the written save back; WasReset then
 * tells from the counters whether the reset ran. The folder outlives a single run, so a test can
 * chain starts by passing "keep", which leaves the last save in place.
 */
using Spire.Engine.Services;
using Spire.Game;
using static Spire.Game.Data.SettingManager;

namespace Spire.Tests;

/// <summary>
/// Tests in one collection do not run in parallel, which matters here because game runs share
/// static managers.
/// </summary>
[Collection(LogCaptureCollection.Name)]
public sealed class SettingManagerTests : IDisposable
{
    private readonly LogCapture log = new();
    private readonly MemoryDataFolder folder = new();

    public void Dispose() => log.Dispose();

    private static SettingManager With(params (string Key, string Value)[] rows)
    {
        var manager = new SettingManager();
        foreach (var (key, value) in rows) manager.settingDataList[key] = new SettingData { key = key, value = value };
        return manager;
    }

    /// <summary>
    /// A floor is a boss floor only when both periods divide it: with 4 and 6, floor 12 is a boss,
    /// 8 is elite and 6 stays normal. A period of 0 switches its kind off, and an elite period of 0
    /// takes the bosses with it, so floors 10 and 20 are normal in the third row.
    /// </summary>
    [Theory]
    [InlineData("5", "10", new[] { 1, 2, 3, 4, 6, 11, 19 }, new[] { 5, 15, 25 }, new[] { 10, 20, 100 })]
    [InlineData("4", "6", new[] { 6, 18, 3 }, new[] { 4, 8, 16 }, new[] { 12, 24 })]
    [InlineData("0", "10", new[] { 1, 5, 10, 20 }, new int[0], new int[0])]
    [InlineData("5", "0", new[] { 1, 4, 6 }, new[] { 5, 10, 20 }, new int[0])]
    public void FloorKindsFollowTheTwoPeriods(string elite, string boss, int[] normal, int[] elites, int[] bosses)
    {
        var manager = With(("npc_pt_icon", elite), ("npc_boss_icon", boss));

        Assert.All(normal, level => Assert.Equal(NpcType.normal, manager.GetNpcType(level)));
        Assert.All(elites, level => Assert.Equal(NpcType.elite, manager.GetNpcType(level)));
        Assert.All(bosses, level => Assert.Equal(NpcType.boss, manager.GetNpcType(level)));
    }

    [Fact]
    public void ThePeriodsAreReadOnceAndKeptForTheRun()
    {
        var manager = With(("npc_pt_icon", "5"), ("npc_boss_icon", "10"));
        // This first call stores both settings in npc_pt and npc_boss; the change below comes too
        // late to count, so floor 3 stays normal.
        Assert.Equal(NpcType.boss, manager.GetNpcType(10));

        manager.settingDataList["npc_pt_icon"].value = "3";

        Assert.Equal((5, 10), (manager.npc_pt, manager.npc_boss));
        Assert.Equal(NpcType.normal, manager.GetNpcType(3));
    }

    [Fact]
    public void ValuesByKeyOrByNameAndTheEmptyTextForAMissingKey()
    {
        var manager = With(("initial_gold", "100"), ("10001", "1;1001;10"));

        Assert.Equal("100", manager.GetValue(Define.SettingKey.initial_gold));
        Assert.Equal("1;1001;10", manager.GetValue("10001"));
        Assert.Equal("", manager.GetValue(Define.SettingKey.age));
        Assert.Equal("", manager.GetValue("Initial_gold"));
    }

    /// <summary>
    /// Each counter differs from its reset value: counts 0 and 1 against a limit of 5, day_count 0
    /// against day_max 3, and the award flag set. LAST is replaced by a stamp or, quotes included,
    /// by a JSON null.
    /// </summary>
    private const string Counters = """
        {"player_name": "勇者", "adSkillLocalDates": {"13": {"id": 13, "limit": 5, "count": 0}, "14": {"id": 14, "limit": 5, "count": 1}},
         "shopLocalDates": {"2": {"id": 2, "day_max": 3, "day_count": 0, "cost": 100}},
         "turntable_ad_count": 0, "is_sign_double_award": true, "last_day_time": "LAST"}
        """;

    // Starts the game at `now` with the counters used up and the given reset stamp; quits; returns what was saved.
    private (GameData Saved, DateTime InitAt) StartAt(string now, string? lastDay)
    {
        var text = lastDay == null ? Counters.Replace("\"LAST\"", "null") : Counters.Replace("LAST", lastDay);
        if (!folder.Exists(GameDataManager.game_data_name) || lastDay != "keep")
            folder.WriteAllText(GameDataManager.game_data_name, text);
        // The chain runs Init about one second after the start.
        using var run = new GameRun(folder, DateTime.Parse(now).AddSeconds(-1));
        run.Start().Quit();
        return (GameDataManager.Read(folder.Files[GameDataManager.game_data_name], out _)!, run.InitialisedAt);
    }

    private static int SpinsPerDay()
    {
        var tables = new LoadDataManager();
        tables.LoadTables(GameContent.ReadText);
        return int.Parse(tables.GetSettingValue("turntable_ad"));
    }

    /// <summary>
    /// The four values must change together: a save with skill 13 refilled to 5 but day_count still
    /// 0 matches neither arm and throws.
    /// </summary>
    private static bool WasReset(GameData d) =>
        (d.adSkillLocalDates[13].count, d.adSkillLocalDates[14].count, d.shopLocalDates[2].day_count, d.is_sign_double_award) switch
        {
            (5, 5, 3, false) => true,
            (0, 1, 0, true) => false,
            var other => throw new Xunit.Sdk.XunitException($"counters half reset: {other}"),
        };

    /// <summary>
    /// The calendar date decides, not the hours gone by: two minutes across midnight reset, almost
    /// 24 hours inside one day do not. The year counts too, and a stamp that is no date leads to a
    /// reset.
    /// </summary>
    [Theory]
    [InlineData("2024-03-05 00:01:00", "2024-03-04 23:59:00", true)]
    [InlineData("2024-03-05 00:01:00", "2024-03-04 00:01:00", true)]
    [InlineData("2024-03-05 23:59:00", "2024-03-05 00:00:30", false)]
    [InlineData("2024-03-05 12:00:00", "2024-03-05 12:00:00", false)]
    [InlineData("2025-03-05 12:00:00", "2024-03-05 12:00:00", true)]
    [InlineData("2024-03-05 12:00:00", "last Tuesday", true)]
    public void TheDailyResetRunsOnTheFirstStartOfACalendarDay(string now, string lastDay, bool reset)
    {
        var (saved, initAt) = StartAt(now, lastDay);

        Assert.Equal(reset, WasReset(saved));
        Assert.Equal(reset ? SpinsPerDay() : 0, saved.turntable_ad_count);
        Assert.Equal(reset ? DateTimeText.Format(initAt) : lastDay, saved.last_day_time);
        // The log is searched line by line for an equal text, so the shorter message cannot pass
        // by being part of the longer one.
        Assert.Contains(reset ? "不是同一天登录" : "同一天登录", log.At(LogLevel.Debug));
    }

    // The clock is the player's: set back, it must not hand out the day's spins and boosts again. Set back
    // within a day the stamp stands; a stamp dated past tomorrow is taken as now, so the date it names
    // does not lock the daily features until then (the load, a second before the reset's check, stamps it).
    [Theory]
    [InlineData("2024-03-05 12:00:00", "2024-04-05 12:00:00", "2024-03-05 11:59:59", "more than a day ahead")]
    [InlineData("2024-03-04 23:59:00", "2024-03-05 00:01:00", "2024-03-05 00:01:00", "before the last daily reset")]
    [InlineData("2024-03-04 08:00:00", "2024-03-05 20:00:00", "2024-03-05 20:00:00", "before the last daily reset")]
    [InlineData("2023-03-05 12:00:00", "2024-03-05 12:00:00", "2023-03-05 11:59:59", "more than a day ahead")]
    public void AClockSetBackBeforeTheLastResetResetsNothing(string now, string lastDay, string stamp, string warning)
    {
        var (saved, _) = StartAt(now, lastDay);

        Assert.False(WasReset(saved));
        Assert.Equal(0, saved.turntable_ad_count);
        // A stamp 36 hours ahead, as in the third row, still falls on tomorrow's date and stands;
        // one a month ahead is replaced by the load time.
        Assert.Equal(stamp, saved.last_day_time);
        Assert.Contains(log.Warnings, w => w.Contains(warning, StringComparison.Ordinal));
    }

    /// <summary>
    /// A null stamp leaves the counters as they are, unlike the unreadable text above, which resets
    /// them.
    /// </summary>
    [Fact]
    public void TheVeryFirstStartOnlySetsTheStamp()
    {
        var (saved, initAt) = StartAt("2024-03-05 10:00:00", null);

        Assert.False(WasReset(saved));
        Assert.Equal(DateTimeText.Format(initAt), saved.last_day_time);
    }

    [Fact]
    public void OneMinuteAfterMidnightResetsAndALaterStartThatDayDoesNot()
    {
        var (first, _) = StartAt("2024-03-04 23:00:00", "2024-03-04 08:00:00");
        Assert.False(WasReset(first));

        var (second, _) = StartAt("2024-03-05 00:01:00", "keep");
        Assert.True(WasReset(second));

        // Use the counters up again, then start later the same day.
        second.adSkillLocalDates[13].count = 0;
        second.adSkillLocalDates[14].count = 1;
        second.shopLocalDates[2].day_count = 0;
        second.is_sign_double_award = true;
        // The stamp of the second start is saved along, so the third start finds used-up counters
        // and a reset already done that day.
        folder.WriteAllText(GameDataManager.game_data_name, System.Text.Json.JsonSerializer.Serialize(second, GameJson.SaveOptions));
        var (third, _) = StartAt("2024-03-05 23:59:00", "keep");
        Assert.False(WasReset(third));
        Assert.Equal(second.last_day_time, third.last_day_time);
    }

    [Fact]
    public void ClockSetBackAndForthRunsTheResetOnlyOnceTheDatePassesTheLastReset()
    {
        // the last reset on 5 March; the clock goes back a day, forward to 5 March again, then to the 6th
        var (back, _) = StartAt("2024-03-04 12:00:00", "2024-03-05 08:00:00");
        Assert.False(WasReset(back));
        // The stamp must stay on the 5th; moved back to the 4th, it would let the next start reset
        // a second time.
        Assert.Equal("2024-03-05 08:00:00", back.last_day_time);
        Assert.Contains(log.Warnings, line => line.Contains("is before the last daily reset"));

        var (forth, _) = StartAt("2024-03-05 20:00:00", "keep");
        Assert.False(WasReset(forth));

        var (next, _) = StartAt("2024-03-06 07:00:00", "keep");
        Assert.True(WasReset(next));
    }
}
