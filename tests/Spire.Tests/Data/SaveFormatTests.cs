/*
 * Pins down the JSON of a saved game: the order of its keys, its escaping, and what survives when
 * a file is incomplete or has wrong values. Games are written with GameJson.SaveOptions and read
 * by GameDataManager.Read, which gives null and a fault for a text that is no saved game.
 * Otherwise it gives a game in which a value it cannot use is left as in a new one. The local
 * Write and Read wrap the two, and tests about refusals or faults call GameDataManager.Read
 * themselves.
 */
using System.Globalization;
using System.Text.Json;
using Spire.Engine.Services;
using Spire.Game;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public sealed class SaveFormatTests : IDisposable
{
    private readonly LogCapture log = new();

    public void Dispose() => log.Dispose();

    // The key order of the file, written out by hand: reordering the fields must fail here.
    private static readonly string[] GameDataKeys =
    [
        "player_name", "player_max_count", "offline_last_time", "last_day_time", "current_level", "less_level",
        "gold_auto", "heroLocalDates", "npcLocalDates", "skillLocalDates", "adSkillLocalDates", "equitLocalDates",
        "shopLocalDates", "skillCDTime", "box_item_list", "tower_level_have_get_box", "turntableDates",
        "current_coin", "first_login", "total_total_coin", "total_level_max", "total_equit_all_level",
        "music_box", "sound_box", "player_skill_count", "player_super_rate", "seal_floor", "seal_floor_auto",
        "atc_promote", "hp_promote", "call_speed", "power_rally", "equit_rebirth_auto_get_hero",
        "equit_rebirth_gold_up", "diamond_count", "rebirth_count", "rebirth_atc", "sign_day_count",
        "is_sign_award", "is_sign_double_award", "last_sign_time", "turntable_last_change_value",
        "turntable_ad_count", "is_guide_over", "guide_index", "total_play_seconds",
    ];

    /// <summary>
    /// Pairs a field of the saved game with the keys of its records, in file order. box_item_list
    /// and turntableDates are written as arrays and the others as maps by id, so the test that uses
    /// this has two ways to reach a record.
    /// </summary>
    public static TheoryData<string, string[]> RecordKeys => new()
    {
        { "heroLocalDates", ["id", "hero_name", "level", "speed", "hp", "atc", "gold", "auto"] },
        { "npcLocalDates", ["id", "level", "name", "hp", "atc", "gold", "gold_auto"] },
        { "skillLocalDates", ["id", "name", "level", "cost", "value_init", "cd", "duration"] },
        { "adSkillLocalDates", ["id", "last_time", "limit", "count"] },
        { "equitLocalDates", ["id", "equit_type", "name", "icon", "sec", "quality", "level", "target", "attribute1", "value1", "attribute2", "value2"] },
        { "shopLocalDates", ["id", "name", "level", "sec", "day_count", "day_max", "cost", "value_add", "cost_level", "ad_last_time"] },
        { "box_item_list", ["id", "box_type"] },
        { "turntableDates", ["id", "name", "probability", "award", "icon"] },
    };

    private static string Write(GameData data) => JsonSerializer.Serialize(data, GameJson.SaveOptions);

    /// <summary>
    /// A refused text fails the test with the fault as its message, so callers need no null check.
    /// </summary>
    private static GameData Read(string json) => GameDataManager.Read(json, out var fault) ?? throw new Xunit.Sdk.XunitException(fault);

    [Fact]
    public void ANewRecordIsOneLineWithEveryKeyInOrderAndNullsWritten()
    {
        var text = Write(new GameData());

        Assert.DoesNotContain('\n', text);
        using var doc = JsonDocument.Parse(text);
        // EnumerateObject follows the order of the text, so this checks order as well as names. A
        // writer that skipped nulls would fail here too, since player_name is null in a new game.
        Assert.Equal(GameDataKeys, doc.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(JsonValueKind.Null, doc.RootElement.GetProperty("player_name").ValueKind);
        Assert.Equal(JsonValueKind.Null, doc.RootElement.GetProperty("first_login").ValueKind);
        // a new record has no count of play yet: a game reads it as the time since its first start
        Assert.Equal(JsonValueKind.Null, doc.RootElement.GetProperty("total_play_seconds").ValueKind);
    }

    [Theory]
    [MemberData(nameof(RecordKeys))]
    public void RecordsKeepTheirFieldOrder(string field, string[] keys)
    {
        // A new game has empty collections, so a filled one is needed to have a record to look at.
        using var doc = JsonDocument.Parse(Write(SaveFixture.Populated()));
        var value = doc.RootElement.GetProperty(field);
        // 101 is a key SaveFixture puts in each map it fills.
        var record = value.ValueKind == JsonValueKind.Array ? value[0] : value.GetProperty("101");

        Assert.Equal(keys, record.EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void AFullyPopulatedGameReadsBackFieldForField()
    {
        var populated = SaveFixture.Populated();
        var text = Write(populated);

        var back = Read(text);

        SaveFixture.AssertSame(populated, back);
        // Writing the game that was read must give the same text again, so nothing in the file may
        // change by being loaded and saved.
        Assert.Equal(text, Write(back));
        using var doc = JsonDocument.Parse(text);
        // The entries keep the order they were added in; sorted by number, 13 would come first.
        Assert.Equal(["101", "13"], doc.RootElement.GetProperty("heroLocalDates").EnumerateObject().Select(p => p.Name));
        // A sound file must be read without a single log line, warnings included.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void AHandWrittenFileFillsWhatItHasAndKeepsConstructorValuesForTheRest()
    {
        // The text leaves out most keys, has one that no field matches (probability_unused) and
        // gives numbers where the fields hold text. None of this makes the read fail.
        var data = Read("""
            {"player_name": null, "current_coin": 150, "probability_unused": 3,
             "adSkillLocalDates": {"13": {"id": 13, "last_time": "", "limit": 5, "count": 2}},
             "skillCDTime": {"9": "2024-01-02 03:04:05"}, "turntableDates": [{"id": 1, "probability": 20, "award": "1;0;0;5"}],
             "tower_level_have_get_box": [5, 10], "current_level": 12}
            """);

        // A null is kept for a text field, unlike a null collection, which is read as an empty
        // one.
        Assert.Null(data.player_name);
        Assert.Equal("150", data.current_coin);
        Assert.Equal(12, data.current_level);
        // music_box and sound_box are not in the text, so they keep the true set by the
        // constructor.
        Assert.True(data.music_box);
        Assert.True(data.sound_box);
        Assert.Equal(0, data.less_level);
        Assert.Empty(data.heroLocalDates);
        Assert.Equal((13, 5, 2), (data.adSkillLocalDates[13].id, data.adSkillLocalDates[13].limit, data.adSkillLocalDates[13].count));
        Assert.Equal("2024-01-02 03:04:05", data.skillCDTime[9]);
        Assert.Equal("20", data.turntableDates[0].probability);
        // A key missing inside a record leaves only that field unset; the record stays in the
        // list.
        Assert.Null(data.turntableDates[0].icon);
        Assert.Equal([5, 10], data.tower_level_have_get_box);
    }

    [Theory]
    [InlineData("登塔勇者")]
    [InlineData("<color=red>王者</color>&amp;")]
    [InlineData("\"quoted\" back\\slash /")]
    [InlineData("two\nlines\ttab\u0001\u2028")]
    [InlineData("😀 𠀀 é")]
    [InlineData("")]
    [InlineData("  ")]
    public void ThePlayersNameComesBackExactly(string name)
    {
        var text = Write(new GameData { player_name = name });

        // The line break in a name must be written as an escape, or the save would no longer be
        // one line.
        Assert.DoesNotContain('\n', text);
        // The ordinal comparison looks at the code units, so an é stored in another form or half
        // of an emoji's surrogate pair would be noticed.
        Assert.Equal(name, Read(text).player_name, StringComparer.Ordinal);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("""{"player_name": "a", "current_level": 3""")]
    [InlineData("[]")]
    [InlineData("null")]
    [InlineData("\"GameData\"")]
    [InlineData("""{"player_name": "a"} {"player_name": "b"}""")]
    [InlineData("[{\"player_name\": \"a\"}]")]
    public void TextsThatAreNotASavedGameAreRefused(string json)
    {
        // The outermost value must be one object and the only one. Two games in a row are refused
        // rather than the first being taken, and so is a game wrapped in an array.
        Assert.Null(GameDataManager.Read(json, out var fault));
        Assert.NotEmpty(fault);
    }

    // One value of the wrong type costs only that value: its field keeps the new record's value.
    [Theory]
    [InlineData("""{"current_level": "ten", "diamond_count": 9}""", "current_level=1 diamond_count=9")]
    [InlineData("""{"current_level": 1.5, "diamond_count": 9}""", "current_level=1 diamond_count=9")]
    [InlineData("""{"music_box": 1, "diamond_count": 9}""", "music_box=True diamond_count=9")]
    [InlineData("""{"music_box": "false", "sound_box": false}""", "music_box=True sound_box=False")]
    [InlineData("""{"heroLocalDates": {"abc": {"id": 1}, "101": {"id": 101, "level": 4}}}""", "heroes=101:4")]
    [InlineData("""{"heroLocalDates": [1, 2], "diamond_count": 9}""", "heroes= diamond_count=9")]
    [InlineData("""{"heroLocalDates": {"101": {"id": 101, "level": null, "auto": true}}}""", "heroes=101:0 auto=True")]
    [InlineData("""{"heroLocalDates": {"101": {"id": 101, "level": "35", "hp": 1.5}}}""", "heroes=101:0 hp=1.5")]
    [InlineData("""{"heroLocalDates": {"99999999999": {"id": 1}, "101": {"id": 101, "level": 2}}}""", "heroes=101:2")]
    [InlineData("""{"player_name": {"first": "a"}, "diamond_count": 9}""", "name=null diamond_count=9")]
    [InlineData("""{"player_name": "\ud800x", "diamond_count": 9}""", "name=null diamond_count=9")]
    [InlineData("""{"tower_level_have_get_box": [3, "4", 5.5, 6], "diamond_count": 9}""", "boxes=3,6 diamond_count=9")]
    [InlineData("""{"skillCDTime": {"9": 5, "10": [], "11": "x"}}""", "timed=9:5,11:x")]
    public void AValueOfTheWrongTypeKeepsItsFieldsNewValueAndTheRestOfTheFile(string json, string expected)
    {
        var data = GameDataManager.Read(json, out var fault);
        Assert.True(data != null, fault);

        var seen = new List<string>();
        // The expected text also says what to look at. Each part is name=value, and "heroes=" with
        // nothing after it means an empty map. Parts are split at spaces, so a value must not
        // contain one.
        foreach (string part in expected.Split(' '))
        {
            string key = part[..part.IndexOf('=')];
            // Puts the text together again in the order of the expected parts, so one comparison
            // at the end shows all values at once. A misspelt name throws instead of passing
            // unseen.
            seen.Add(key + "=" + key switch
            {
                "current_level" => data.current_level.ToString(CultureInfo.InvariantCulture),
                "diamond_count" => data.diamond_count.ToString(CultureInfo.InvariantCulture),
                "music_box" => data.music_box.ToString(),
                "sound_box" => data.sound_box.ToString(),
                "heroes" => string.Join(",", data.heroLocalDates.Select(h => $"{h.Key}:{h.Value.level}")),
                "auto" => data.heroLocalDates[101].auto.ToString(),
                "hp" => data.heroLocalDates[101].hp ?? "null",
                "name" => data.player_name ?? "null",
                "boxes" => string.Join(",", data.tower_level_have_get_box),
                "timed" => string.Join(",", data.skillCDTime.Select(t => $"{t.Key}:{t.Value}")),
                _ => throw new ArgumentException(key),
            });
        }
        Assert.Equal(expected, string.Join(" ", seen));
    }

    [Fact]
    public void NullCollectionsAndEntriesAreDroppedNotFatal()
    {
        // Holds four null collections, a null map entry and a null list entry.
        var data = Read("""
            {"heroLocalDates": null, "npcLocalDates": {"3": null, "4": {"id": 4}}, "skillCDTime": null,
             "box_item_list": [null, {"id": 2, "box_type": "10001"}], "tower_level_have_get_box": null, "turntableDates": null}
            """);

        // A null collection is read as an empty one, so code that loops over it needs no null
        // check.
        Assert.Empty(data.heroLocalDates);
        // Only the null entry 3 is dropped; its neighbour 4 stays.
        Assert.Equal([4], data.npcLocalDates.Keys);
        Assert.Empty(data.skillCDTime);
        Assert.Equal("10001", Assert.Single(data.box_item_list).box_type);
        Assert.Empty(data.tower_level_have_get_box);
        Assert.Empty(data.turntableDates);
        // One warning for each null: heroLocalDates, npc entry 3, skillCDTime, the first box item,
        // tower_level_have_get_box and turntableDates make 6.
        Assert.Equal(6, log.At(LogLevel.Warning).Count());
    }
}
