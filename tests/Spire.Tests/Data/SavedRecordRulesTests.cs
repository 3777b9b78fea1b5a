using Spire.Engine.Services;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// Saved records with levels, counts and values no play gives: each is brought to what the tables
/// give for its level at load, with a log line, and the rest of the save is kept.
/// </summary>
[Collection(LogCaptureCollection.Name)]
public sealed class SavedRecordRulesTests : IDisposable
{
    private readonly LogCapture log = new();
    private readonly GameRun run = new();

    public void Dispose()
    {
        run.Dispose();
        log.Dispose();
    }

    private void Load(string fields)
    {
        string path = Path.Combine(((DiskDataFolder)run.Host.DataFolder).Path, GameDataManager.game_data_name);
        File.WriteAllText(path, "{\"player_name\": \"勇者\", \"current_level\": 30, " + fields + "}");
        run.Start();
    }

    public static TheoryData<string, Func<GameData, object>, object> OutOfRange => new()
    {
        // a hero level no bulk purchase can add to without wrapping
        { """ "heroLocalDates": {"101": {"id": 101, "level": 2147483647, "hp": "5K", "atc": "1K", "gold": "2K"}}""",
            d => d.heroLocalDates[101].level, 100_000_000 },
        // hit points no sum can use: the table's at the hero's level
        { """ "heroLocalDates": {"101": {"id": 101, "level": 1, "hp": "NaN", "atc": "-52", "gold": "5"}}""",
            d => (d.heroLocalDates[101].hp!, d.heroLocalDates[101].atc!), ("40", "8") },
        // a floor's monster with NaN hit points, or a floor off the tower: dropped, to be built again from the table
        { """ "npcLocalDates": {"3": {"id": 1, "level": 3, "hp": "NaN", "atc": "5", "gold": "1", "gold_auto": "1"},""" +
            """ "2": {"id": 1, "level": 2, "hp": "900", "atc": "5", "gold": "1", "gold_auto": "1"},""" +
            """ "-4": {"id": 1, "level": -4, "hp": "900", "atc": "5", "gold": "1", "gold_auto": "1"}}""",
            d => string.Join(",", d.npcLocalDates.Keys), "2" },
        // a skill past its cap of 20 is at the cap, with the cap's value
        { """ "skillLocalDates": {"1": {"id": 1, "name": "召唤强化", "level": 999, "cost": "1", "value_init": 999}}""",
            d => (d.skillLocalDates[1].level, d.skillLocalDates[1].value_init), (20, 20) },
        // a timed skill's value, cooldown and duration are its level's
        { """ "skillLocalDates": {"9": {"id": 9, "name": "热情鼓舞", "level": 1, "cost": "25K", "value_init": -500, "cd": 1, "duration": 9999}}""",
            d => (d.skillLocalDates[9].value_init, d.skillLocalDates[9].cd, d.skillLocalDates[9].duration, d.skillLocalDates[9].cost!), (100, 300, 30, "25K") },
        // the advert boosts have records of their own, not skill rows
        { """ "skillLocalDates": {"13": {"id": 13, "level": 1}, "1": {"id": 1, "level": 2, "cost": "242", "value_init": 2}}""",
            d => string.Join(",", d.skillLocalDates.Keys), "1" },
        // a box entry of 50 purchases a day at -100 diamonds: the table's 3 at 100
        { """ "shopLocalDates": {"2": {"id": 2, "day_count": 50, "day_max": 50, "cost": -100}}""",
            d => (d.shopLocalDates[2].day_count, d.shopLocalDates[2].day_max, d.shopLocalDates[2].cost), (3, 3, 100) },
        // a growing entry bought past its last price step: one step past it, at that step's price
        { """ "shopLocalDates": {"4": {"id": 4, "day_count": 99999, "day_max": 99999, "cost": 1, "cost_level": 99, "value_add": 99999, "level": 99}}""",
            d => (d.shopLocalDates[4].cost_level, d.shopLocalDates[4].cost, d.shopLocalDates[4].value_add), (10, 350, 550) },
        { """ "shopLocalDates": {"77": {"id": 77, "day_count": 5}}""", d => d.shopLocalDates.Count, 0 },
        // a boost's uses a day are the settings', not what the file says
        { """ "adSkillLocalDates": {"13": {"id": 13, "last_time": "", "limit": 99999, "count": 99999}}""",
            d => (d.adSkillLocalDates[13].limit, d.adSkillLocalDates[13].count), (5, 5) },
        { """ "adSkillLocalDates": {"4": {"id": 4, "last_time": "", "limit": 5, "count": 5}}""", d => d.adSkillLocalDates.Count, 0 },
        // a level-1 piece holding its cap's value holds its level's
        { """ "equitLocalDates": {"1001": {"id": 1001, "level": 1, "value1": "1080", "value2": 0}}""",
            d => (d.equitLocalDates[1001].level, d.equitLocalDates[1001].value1!), (1, "100") },
        { """ "equitLocalDates": {"1001": {"id": 1001, "level": 3, "value1": "140", "value2": 7}}""",
            d => (d.equitLocalDates[1001].value1!, d.equitLocalDates[1001].value2), ("140", 0) },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void ARecordOutsideTheTablesIsBroughtToItsLevelsValuesWithALogLine(string fields, Func<GameData, object> read, object expected)
    {
        Load(fields);

        Assert.Equal(expected, read(run.Data));
        Assert.Contains(log.Warnings, line => line.StartsWith("saved game", StringComparison.Ordinal));
        Assert.Empty(run.Saved.Told);
        Assert.Equal("勇者", run.Data.player_name);
    }

    [Fact]
    public void RecordsThatAreAsTheTablesGiveThemLoadWithoutALine()
    {
        Load(""" "heroLocalDates": {"101": {"id": 101, "hero_name": "登塔勇者", "level": 1, "speed": 0, "hp": "40", "atc": "8", "gold": "6"}},""" +
            """ "skillLocalDates": {"1": {"id": 1, "name": "召唤强化", "level": 2, "cost": "242", "value_init": 2, "cd": 0, "duration": 0}},""" +
            """ "shopLocalDates": {"2": {"id": 2, "name": "高级宝箱", "level": 1, "day_count": 2, "day_max": 3, "cost": 100}},""" +
            """ "adSkillLocalDates": {"13": {"id": 13, "last_time": "", "limit": 5, "count": 4}}""");

        Assert.DoesNotContain(log.Warnings, line => line.Contains("skill 1") || line.Contains("shop entry") || line.Contains("boost 13"));
        Assert.Equal(4, run.Data.adSkillLocalDates[13].count);
    }

    // records of ids no table holds, by the ten thousand: dropped with one line for their kind
    [Theory]
    [InlineData("heroLocalDates", "hero record(s)")]
    [InlineData("skillLocalDates", "skill record(s)")]
    [InlineData("adSkillLocalDates", "advert boost record(s)")]
    [InlineData("shopLocalDates", "shop record(s)")]
    [InlineData("equitLocalDates", "equipment record(s)")]
    public void TensOfThousandsOfUnknownRecordsAreDroppedWithOneLine(string map, string line)
    {
        var records = string.Join(",", Enumerable.Range(100_000, 50_000).Select(id => $"\"{id}\":{{\"id\":{id},\"level\":1}}"));
        Load($"\"{map}\": {{{records}}}");

        var kept = map switch
        {
            "heroLocalDates" => run.Data.heroLocalDates.Keys,
            "skillLocalDates" => run.Data.skillLocalDates.Keys,
            "shopLocalDates" => run.Data.shopLocalDates.Keys,
            "equitLocalDates" => run.Data.equitLocalDates.Keys,
            _ => run.Data.adSkillLocalDates.Keys.Where(id => id >= 100_000),
        };
        Assert.DoesNotContain(kept, id => id >= 100_000);
        Assert.Single(log.Warnings, w => w.Contains(line));
        Assert.True(log.Warnings.Count < 50, $"{log.Warnings.Count} warnings for one kind of fault");
    }

    [Fact]
    public void LevelsBoughtAtTheTopOfTheRangeDoNotWrap()
    {
        Assert.Equal(int.MaxValue, SavedRecordRules.AddCapped(2_147_483_000, 10_000));
        Assert.Equal(100_010_000, SavedRecordRules.AddCapped(100_000_000, 10_000));
        Assert.Equal(int.MinValue, SavedRecordRules.AddCapped(int.MinValue, -1));
    }
}
