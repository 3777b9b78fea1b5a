/*
 * Pins the JSON text of a saved game: the order of its keys, the nulls it writes, and what reading
 * accepts, repairs or refuses. Write serializes with the game's save options; Read goes through
 * GameDataManager.Read and turns a refusal into a test failure. Most tests pass a game or a
 * hand-written text through one or both and compare the result with expected values written out
 * here.
 */
using System.Text.Json;
using Spire.Engine.Services;
using Spire.Game;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public sealed class SaveFormatTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a capture starts empty and
    /// holds the lines of one case.
    /// </summary>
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
    /// The first value is both the top-level key to look up and the collection whose record is
    /// checked; the second is that record's keys in file order.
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
    /// A null result throws with the reported fault as its message, so tests that expect success
    /// need no null check.
    /// </summary>
    private static GameData Read(string json) => GameDataManager.Read(json, out var fault) ?? throw new Xunit.Sdk.XunitException(fault);

    [Fact]
    public void ANewRecordIsOneLineWithEveryKeyInOrderAndNullsWritten()
    {
        var text = Write(new GameData());

        Assert.DoesNotContain('\n', text);
        using var doc = JsonDocument.Parse(text);
        // Sequences are compared by position and length, so a key that is added, missing or moved
        // fails here.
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
        using var doc = JsonDocument.Parse(Write(SaveFixture.Populated()));
        var value = doc.RootElement.GetProperty(field);
        // Lists are JSON arrays and give their first record. Collections keyed by id are JSON
        // objects, so the populated fixture must hold an entry 101 in each of them, or GetProperty
        // throws.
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
        // Writing the game again must give the same text, which also covers anything the field
        // comparison above might not look at, such as the order of entries.
        Assert.Equal(text, Write(back));
        using var doc = JsonDocument.Parse(text);
        // 101 comes before 13, so the ids are not sorted by number on writing.
        Assert.Equal(["101", "13"], doc.RootElement.GetProperty("heroLocalDates").EnumerateObject().Select(p => p.Name));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void AHandWrittenFileFillsWhatItHasAndKeepsConstructorValuesForTheRest()
    {
        // The text mixes an unknown key, numbers where the game holds strings, and many absent
        // keys; none of these may cause a refusal.
        var data = Read("""
            {"player_name": null, "current_coin": 150, "probability_unused": 3,
             "adSkillLocalDates": {"13": {"id": 13, "last_time": "", "limit": 5, "count": 2}},
             "skillCDTime": {"9": "2024-01-02 03:04:05"}, "turntableDates": [{"id": 1, "probability": 20, "award": "1;0;0;5"}],
             "tower_level_have_get_box": [5, 10], "current_level": 12}
            """);

        Assert.Null(data.player_name);
        // The file has the number 150 but the field is a string: a number is accepted for a text
        // field and kept as its digits. The probability 20 below follows the same rule.
        Assert.Equal("150", data.current_coin);
        Assert.Equal(12, data.current_level);
        // The file has no sound keys, so true can only come from the constructor; a plain bool
        // default would be false.
        Assert.True(data.music_box);
        Assert.True(data.sound_box);
        Assert.Equal(0, data.less_level);
        Assert.Empty(data.heroLocalDates);
        Assert.Equal((13, 5, 2), (data.adSkillLocalDates[13].id, data.adSkillLocalDates[13].limit, data.adSkillLocalDates[13].count));
        Assert.Equal("2024-01-02 03:04:05", data.skillCDTime[9]);
        Assert.Equal("20", data.turntableDates[0].probability);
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

        // A line break inside the name has to be written as an escape, because the saved text must
        // stay on one line.
        Assert.DoesNotContain('\n', text);
        // The comparison is by code unit, so trimming the two spaces or changing é to another
        // Unicode form would fail.
        Assert.Equal(name, Read(text).player_name, StringComparer.Ordinal);
    }

    /// <summary>
    /// The cases run from blank and cut-off text, through valid JSON whose root is not an object,
    /// to fields of the wrong kind. Leniency goes one way: a number may fill a text field, but
    /// "ten" or 1.5 may not fill a whole number, nor 1 a bool.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("""{"player_name": "a", "current_level": 3""")]
    [InlineData("[]")]
    [InlineData("null")]
    [InlineData("\"GameData\"")]
    [InlineData("""{"current_level": "ten"}""")]
    [InlineData("""{"current_level": 1.5}""")]
    [InlineData("""{"music_box": 1}""")]
    [InlineData("""{"heroLocalDates": {"abc": {"id": 1}}}""")]
    [InlineData("""{"heroLocalDates": [1, 2]}""")]
    [InlineData("""{"player_name": {"first": "a"}}""")]
    public void TextsThatAreNotASavedGameAreRefused(string json)
    {
        // Called directly because the Read helper would throw on null; a refusal must come back as
        // null with a fault text, not as an exception.
        Assert.Null(GameDataManager.Read(json, out var fault));
        Assert.NotEmpty(fault);
    }

    [Fact]
    public void NullCollectionsAndEntriesAreDroppedNotFatal()
    {
        var data = Read("""
            {"heroLocalDates": null, "npcLocalDates": {"3": null, "4": {"id": 4}}, "skillCDTime": null,
             "box_item_list": [null, {"id": 2, "box_type": "10001"}], "tower_level_have_get_box": null, "turntableDates": null}
            """);

        Assert.Empty(data.heroLocalDates);
        // Entry 3 was null and is gone, while its neighbour 4 survives: one bad entry does not
        // cost the whole collection.
        Assert.Equal([4], data.npcLocalDates.Keys);
        Assert.Empty(data.skillCDTime);
        Assert.Equal("10001", Assert.Single(data.box_item_list).box_type);
        Assert.Empty(data.tower_level_have_get_box);
        Assert.Empty(data.turntableDates);
        // One warning for each thing dropped: four null collections (heroLocalDates, skillCDTime,
        // tower_level_have_get_box, turntableDates) and two null entries (npc 3 and the first box
        // item).
        Assert.Equal(6, log.At(LogLevel.Warning).Count());
    }
}
