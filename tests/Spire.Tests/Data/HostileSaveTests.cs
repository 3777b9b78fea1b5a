using System.Text;
using System.Text.Json;
using Spire.Engine.Services;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// Files a player, a tool or a broken disk may leave where the save goes. Each starts the game within
/// the start-up's three seconds; what is not a save is kept aside byte for byte and the player is told
/// where; what is a save with numbers out of range loads with them brought in; no write goes through a link.
/// </summary>
[Collection(LogCaptureCollection.Name)]
public sealed class HostileSaveTests : IDisposable
{
    private const string File = GameDataManager.game_data_name;
    private const string Aside = File + ".damaged-20240101-120000";
    private readonly LogCapture log = new();
    private readonly GameRun run = new();

    public void Dispose()
    {
        run.Dispose();
        log.Dispose();
    }

    private string Dir => ((DiskDataFolder)run.Host.DataFolder).Path;

    private string PathOf(string name) => Path.Combine(Dir, name);

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    // What each case plants under the save's name.
    private void Plant(string kind)
    {
        string target = PathOf(File);
        switch (kind)
        {
            case "cut short":
                System.IO.File.WriteAllBytes(target, Bytes("""{"player_name":"勇者","current_level":12,"heroLo"""));
                break;
            case "binary":
                var noise = new byte[4096];
                new Random(7).NextBytes(noise);
                System.IO.File.WriteAllBytes(target, noise);
                break;
            case "NUL bytes":
                System.IO.File.WriteAllBytes(target, new byte[2048]);
                break;
            case "arrays 100k deep":
                System.IO.File.WriteAllBytes(target, Bytes(new string('[', 100_000) + new string(']', 100_000)));
                break;
            case "an empty object":
                System.IO.File.WriteAllBytes(target, Bytes("{}"));
                break;
            case "a foreign object":
                System.IO.File.WriteAllBytes(target, Bytes("""{"invoice": 17, "lines": [{"sku": "A1", "count": 3}], "paid": true}"""));
                break;
            case "a number where a map goes":
                System.IO.File.WriteAllBytes(target, Bytes("""{"player_name": "勇者", "heroLocalDates": 5}"""));
                break;
            case "over 64 MB":
                using (var big = new FileStream(target, FileMode.CreateNew))
                {
                    big.Write(Bytes("""{"player_name":"勇者","""));
                    big.SetLength(GameDataManager.largest_save_bytes + 1);
                }
                break;
            case "a folder":
                Directory.CreateDirectory(target);
                System.IO.File.WriteAllText(Path.Combine(target, "inside.txt"), "kept");
                break;
            default:
                throw new ArgumentException(kind);
        }
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("binary")]
    [InlineData("NUL bytes")]
    [InlineData("arrays 100k deep")]
    [InlineData("an empty object")]
    [InlineData("a foreign object")]
    [InlineData("over 64 MB")]
    [InlineData("a folder")]
    public void WhatIsNotASaveIsKeptAsideWholeTheToldPlayerGetsANewGameAndItSaves(string kind)
    {
        Plant(kind);
        bool folder = kind == "a folder";
        byte[]? before = folder ? null : kind == "over 64 MB" ? null : System.IO.File.ReadAllBytes(PathOf(File));

        run.Start();

        if (folder)
        {
            Assert.Equal("kept", System.IO.File.ReadAllText(Path.Combine(PathOf(Aside), "inside.txt")));
        }
        else if (before == null)
        {
            Assert.Equal(GameDataManager.largest_save_bytes + 1, new FileInfo(PathOf(Aside)).Length);
        }
        else
        {
            Assert.Equal(before, System.IO.File.ReadAllBytes(PathOf(Aside)));
        }
        var told = Assert.Single(run.Saved.Told);
        Assert.Contains(PathOf(Aside), told);
        Assert.Null(run.Data.player_name);
        Assert.Equal([Define.player_id], run.Data.heroLocalDates.Keys);

        run.Host.Scene.SetFocus(false);
        var saved = GameDataManager.Read(System.IO.File.ReadAllText(PathOf(File)), out var fault);
        Assert.True(saved != null && GameDataManager.IsASave(saved), fault);
    }

    public static TheoryData<string, Func<GameData, object>, object> Mended => new()
    {
        // floors: 1 up to the highest the tables hold, the lowest active floor at most the highest reached
        { """{"player_name": "勇者", "current_level": 1e400}""", d => d.current_level, FloorRange.Highest(Tables()) },
        { """{"player_name": "勇者", "current_level": 2147483647}""", d => d.current_level, FloorRange.Highest(Tables()) },
        { """{"player_name": "勇者", "current_level": 99999999999999999999999}""", d => d.current_level, FloorRange.Highest(Tables()) },
        { """{"player_name": "勇者", "current_level": -4}""", d => d.current_level, 1 },
        { """{"player_name": "勇者", "current_level": 20, "less_level": 50}""", d => (d.current_level, d.less_level), (20, 20) },
        // counts never below zero, the hero cap at least the new game's
        { """{"player_name": "勇者", "diamond_count": -99999999999999999999, "rebirth_count": -5, "guide_index": -1}""",
            d => (d.diamond_count, d.rebirth_count, d.guide_index), (0, 0, 0) },
        { """{"player_name": "勇者", "player_max_count": -3}""", d => d.player_max_count, 3 },
        // the player hero given back, at level 1; a hero level below 1 raised to it
        { """{"player_name": "勇者", "heroLocalDates": null}""", d => (d.heroLocalDates[101].level, d.heroLocalDates[101].hero_name), (1, "登塔勇者") },
        { """{"player_name": "勇者", "heroLocalDates": {"101": {"id": 101, "level": -7}}}""", d => d.heroLocalDates[101].level, 1 },
        // one value of the wrong type costs that value only
        { """{"player_name": "勇者", "current_level": 12, "heroLocalDates": 5}""", d => (d.current_level, string.Join(",", d.heroLocalDates.Keys)), (12, "101") },
        { """{"player_name": "勇者", "current_level": "35", "diamond_count": 40}""", d => (d.current_level, d.diamond_count), (1, 40) },
        { """{"player_name": "勇者", "heroLocalDates": {"101": {"id": 101, "level": null, "hp": "NaN"}}}""", d => d.heroLocalDates[101].level, 1 },
        // the name as the name field would have taken it
        { """{"player_name": "勇\u0000者\n\t小明\u001b[31m"}""", d => d.player_name!, "勇者小明[31m" },
        { "{\"player_name\": \"" + new string('龙', 1_000_000) + "\"}", d => d.player_name!, new string('龙', 20) },
        // a text no game writes, cut before anything lays it out; a gold of 256 nines is no number either, so it counts as 0
        { "{\"player_name\": \"勇者\", \"current_coin\": \"" + new string('9', 1_000_000) + "\"}", d => d.current_coin!, "0" },
        { "{\"player_name\": \"勇者\", \"first_login\": \"" + new string('9', 1_000_000) + "\"}", d => d.first_login!.Length, GameDataManager.longest_saved_text },
        // gold the number rules cannot read is taken as the 0 it counts for, so the top bar shows what the player has
        { """{"player_name": "勇者", "current_coin": "5000000000"}""", d => d.current_coin!, "0" },
        { """{"player_name": "勇者", "current_coin": "12.5K", "gold_auto": "-40", "total_total_coin": "1Q"}""",
            d => (d.current_coin!, d.gold_auto!, d.total_total_coin!), ("0", "0", "0") },
    };

    [Theory]
    [MemberData(nameof(Mended))]
    public void ASaveWithNumbersOutOfRangeLoadsWithThemBroughtInAndALogLine(string json, Func<GameData, object> read, object expected)
    {
        System.IO.File.WriteAllText(PathOf(File), json);

        run.Start();

        Assert.Equal(expected, read(run.Data));
        Assert.Empty(run.Saved.Told);
        Assert.False(System.IO.File.Exists(PathOf(Aside)), "a save that only needed mending was set aside");
        Assert.Contains(log.Warnings, line => line.StartsWith("saved game:"));
        Assert.Contains(Define.player_id, run.Data.heroLocalDates.Keys);
    }

    [Fact]
    public void GoldTextsTheGameCanReadAreLeftAsTheyStand()
    {
        System.IO.File.WriteAllText(PathOf(File), """{"player_name": "勇者", "current_coin": "5M300K", "total_total_coin": "2147483647"}""");

        run.Start();

        Assert.Equal(("5M300K", "2147483647"), (run.Data.current_coin, run.Data.total_total_coin));
        Assert.Equal("5M300K", Define.coin);
        Assert.DoesNotContain(log.Warnings, line => line.Contains("no number"));
    }

    [Fact]
    public void TheHighestFloorIsWhereTheMonstersValuesRunOutOfUnits()
    {
        var tables = Tables();
        int highest = FloorRange.Highest(tables);
        var npc = (NpcData)tables.GetDataBase(LoadDataManager.JsonNames.npc, 1)!;

        // the late game the tower is tuned for lies well inside it
        Assert.InRange(highest, 100_000, FloorRange.Unbounded - 1);
        // the floor above it is the first whose hit points, the fastest of the series, no text can hold
        float up = npc.hpup_10000tomax / 10000f;
        string top = NumberUtil.StepSeries(NpcDataUtil.GetHp(npc, 10000), highest - 10000, _ => "", _ => up);
        Assert.NotEqual("999zz999zy", top);
        Assert.Equal("999zz999zy", NumberUtil.Mul(top, up));
    }

    [Fact]
    public void ALinkPlantedAtTheTemporaryFileIsNeverWrittenThrough()
    {
        string victim = PathOf("victim.txt");
        System.IO.File.WriteAllText(victim, "untouched");
        System.IO.File.WriteAllText(PathOf(File), JsonSerializer.Serialize(new GameData { player_name = "勇者", current_level = 9 }, GameJson.SaveOptions));
        string temp = PathOf(File + DiskDataFolder.TemporaryEnding);
        System.IO.File.CreateSymbolicLink(temp, victim);

        run.Start();
        // removed at start as a stale temporary file; planted again before the next save
        Assert.False(System.IO.File.Exists(temp) || new FileInfo(temp).LinkTarget != null);
        System.IO.File.CreateSymbolicLink(temp, victim);
        run.Data.current_level = 10;
        run.Host.Scene.SetFocus(false);

        Assert.Equal("untouched", System.IO.File.ReadAllText(victim));
        Assert.Null(new FileInfo(PathOf(File)).LinkTarget);
        Assert.Equal(10, GameDataManager.Read(System.IO.File.ReadAllText(PathOf(File)), out _)!.current_level);
    }

    [Fact]
    public void ASaveThatIsALinkIsNotReadThroughSetAsideAsALinkAndTheFileItPointsAtIsLeftAlone()
    {
        string elsewhere = PathOf("elsewhere.json");
        string text = JsonSerializer.Serialize(new GameData { player_name = "勇者", current_level = 9 }, GameJson.SaveOptions);
        System.IO.File.WriteAllText(elsewhere, text);
        System.IO.File.CreateSymbolicLink(PathOf(File), elsewhere);

        run.Start();
        Assert.Null(run.Data.player_name);
        Assert.Equal(elsewhere, new FileInfo(PathOf(Aside)).LinkTarget);
        Assert.Contains(PathOf(Aside), Assert.Single(run.Saved.Told));
        run.Host.Scene.SetFocus(false);

        Assert.Equal(text, System.IO.File.ReadAllText(elsewhere));
        Assert.Null(new FileInfo(PathOf(File)).LinkTarget);
        Assert.False(System.IO.File.Exists(PathOf(GameDataManager.backup_name)) && System.IO.File.ReadAllText(PathOf(GameDataManager.backup_name)) == text,
            "the outside file became the last good copy");
    }

    // Entries that are no plain file, planted under the save's name or its copy's. A pipe that is never
    // written would keep a reader waiting for ever: a writer opens and closes it after a while, so a
    // start that reads it fails here instead of hanging the run.
    [Theory]
    [InlineData("a pipe", File)]
    [InlineData("a link to /dev/zero", File)]
    [InlineData("a link to /dev/urandom", File)]
    [InlineData("a link to nothing", File)]
    [InlineData("a pipe", GameDataManager.backup_name)]
    [InlineData("a link to a save elsewhere", GameDataManager.backup_name)]
    public void WhatIsNoPlainFileIsNeverReadButSetAsideAndTold(string kind, string name)
    {
        string target = PathOf(name);
        string elsewhere = PathOf("elsewhere.json");
        System.IO.File.WriteAllText(elsewhere, JsonSerializer.Serialize(new GameData { player_name = "外人", current_level = 9 }, GameJson.SaveOptions));
        switch (kind)
        {
            case "a pipe":
                Assert.Equal(0, Fifo.Make(target));
                break;
            case "a link to /dev/zero":
                System.IO.File.CreateSymbolicLink(target, "/dev/zero");
                break;
            case "a link to /dev/urandom":
                System.IO.File.CreateSymbolicLink(target, "/dev/urandom");
                break;
            case "a link to nothing":
                System.IO.File.CreateSymbolicLink(target, PathOf("gone.json"));
                break;
            case "a link to a save elsewhere":
                System.IO.File.CreateSymbolicLink(target, elsewhere);
                break;
        }
        using var unblock = kind == "a pipe" ? Fifo.ReleaseAfter(target, TimeSpan.FromSeconds(4)) : null;

        run.Start();

        Assert.Null(run.Data.player_name);
        string aside = PathOf(name + ".damaged-20240101-120000");
        Assert.True(new FileInfo(aside).LinkTarget != null || Fifo.IsPipe(aside), $"{kind} was not set aside as it stood");
        if (name == File)
        {
            Assert.Contains(aside, Assert.Single(run.Saved.Told));
        }
        else
        {
            // no save beside the copy: nothing of the player's was lost, so nothing to tell
            Assert.Contains(log.Warnings, line => line.Contains(name + ".damaged-20240101-120000"));
        }
        run.Host.Scene.SetFocus(false);
        Assert.Equal("外人", GameDataManager.Read(System.IO.File.ReadAllText(elsewhere), out _)!.player_name);
        Assert.Null(new FileInfo(PathOf(File)).LinkTarget);
    }

    // the file was there, only empty: the player hears that, not that no save was found
    [Theory]
    [InlineData("", "存档是空的，\n已从备份恢复游戏进度。")]
    [InlineData(" \n ", "存档是空的，\n已从备份恢复游戏进度。")]
    [InlineData(null, "未找到存档，已从备份恢复游戏进度。")]
    public void AnEmptySaveWithAGoodCopyIsToldAsEmpty(string? main, string told)
    {
        if (main != null)
        {
            System.IO.File.WriteAllText(PathOf(File), main);
        }
        System.IO.File.WriteAllText(PathOf(GameDataManager.backup_name),
            JsonSerializer.Serialize(new GameData { player_name = "勇者", current_level = 9 }, GameJson.SaveOptions));

        run.Start();

        Assert.Equal(9, run.Data.current_level);
        Assert.Equal(told, Assert.Single(run.Saved.Told));
    }

    [Fact]
    public void ASaveAnEditorWroteWithTheUtf8MarkLoads()
    {
        System.IO.File.WriteAllText(PathOf(File), """{"player_name": "勇者", "current_level": 12}""", new UTF8Encoding(true));

        run.Start();

        Assert.Equal((12, "勇者"), (run.Data.current_level, run.Data.player_name));
        Assert.Empty(run.Saved.Told);
    }

    [Fact]
    public void TheStartRemovesOnlyItsOwnTemporaryFiles()
    {
        System.IO.File.WriteAllText(PathOf("notes.tmp"), "the player's");
        System.IO.File.WriteAllText(PathOf("GameData.json.old.tmp"), "the player's too");
        System.IO.File.WriteAllText(PathOf(File + DiskDataFolder.TemporaryEnding), "{\"player_name\":\"半");
        System.IO.File.WriteAllText(PathOf(GameDataManager.backup_name + DiskDataFolder.TemporaryEnding), "{\"player_name\":\"半");

        run.Start();

        Assert.Equal("the player's", System.IO.File.ReadAllText(PathOf("notes.tmp")));
        Assert.Equal("the player's too", System.IO.File.ReadAllText(PathOf("GameData.json.old.tmp")));
        Assert.False(System.IO.File.Exists(PathOf(File + DiskDataFolder.TemporaryEnding)));
        Assert.False(System.IO.File.Exists(PathOf(GameDataManager.backup_name + DiskDataFolder.TemporaryEnding)));
    }

    private static LoadDataManager Tables()
    {
        var tables = new LoadDataManager();
        tables.LoadTables(GameContent.ReadText);
        return tables;
    }
}
