/*
 * Runs the whole game from start to quit and checks how a save is loaded, when it reaches the
 * static game state, when it is written, and what happens when it is damaged or cannot be stored.
 * Run creates each GameRun over a given folder and keeps it for Dispose; the tests then drive the
 * host by frames, game time and focus changes and compare the folder's contents. In-memory folders
 * serve the ordinary cases, a faulty one simulates failed moves and writes, and a few tests use a
 * real directory.
 */
using System.Text;
using System.Text.Json;
using Spire.Engine.Services;
using Spire.Game;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// This name hides System.IO.File inside the class, which is why the disk tests spell out the
    /// full type name.
    /// </summary>
    private const string File = GameDataManager.game_data_name;
    private readonly LogCapture log = new();
    private readonly List<GameRun> runs = [];

    public void Dispose()
    {
        // Runs are disposed before the log, so the capture is still in place while they shut down.
        foreach (var run in runs) run.Dispose();
        log.Dispose();
    }

    /// <summary>
    /// The game is built but not started, so a test can step through the start by hand or call
    /// Start itself. Without a start time the tests expect the clock at 2024-01-01 12:00:00.
    /// </summary>
    private GameRun Run(IDataFolder? folder = null, DateTime? start = null)
    {
        var run = new GameRun(folder, start);
        runs.Add(run);
        return run;
    }

    private static string SaveText(GameData data) => JsonSerializer.Serialize(data, GameJson.SaveOptions);

    private static MemoryDataFolder FolderWith(string text)
    {
        var folder = new MemoryDataFolder();
        folder.WriteAllText(File, text);
        return folder;
    }

    [Fact]
    public void FirstStartBuildsANewGameThatIsWrittenOnQuit()
    {
        var folder = new MemoryDataFolder();
        var run = Run(folder).Start();

        run.Quit();

        Assert.Contains("not game data,new", log.At(LogLevel.Debug));
        using var doc = JsonDocument.Parse(folder.Files[File]);
        var root = doc.RootElement;
        var hero = Assert.Single(root.GetProperty("heroLocalDates").EnumerateObject());
        Assert.Equal("101", hero.Name);
        Assert.Equal((101, 1, "登塔勇者", 4000), (hero.Value.GetProperty("id").GetInt32(), hero.Value.GetProperty("level").GetInt32(),
            hero.Value.GetProperty("hero_name").GetString(), hero.Value.GetProperty("speed").GetInt32()));
        // Level 1 of the player hero: 40 hit points, 8 attack, a price of 5 x 1.07 rounded up.
        Assert.Equal(("40", "8", "6"), (hero.Value.GetProperty("hp").GetString(), hero.Value.GetProperty("atc").GetString(),
            hero.Value.GetProperty("gold").GetString()));
        Assert.True(root.GetProperty("music_box").GetBoolean());
        Assert.True(root.GetProperty("sound_box").GetBoolean());
        Assert.Equal("2024-01-01 12:00:00", root.GetProperty("first_login").GetString());
        // Starting gold, hero cap and spins are compared with the loaded settings rather than
        // fixed numbers, so retuning the table does not break the test.
        string initial = LoadDataManager.Instance.GetSettingValue("initial_gold");
        Assert.Equal(initial, root.GetProperty("current_coin").GetString());
        Assert.Equal(1, root.GetProperty("current_level").GetInt32());
        Assert.Equal("40", root.GetProperty("gold_auto").GetString());
        var settings = LoadDataManager.Instance;
        Assert.Equal(int.Parse(settings.GetSettingValue("summon_initial")), root.GetProperty("player_max_count").GetInt32());
        Assert.Equal(int.Parse(settings.GetSettingValue("turntable_ad")), root.GetProperty("turntable_ad_count").GetInt32());
        Assert.Equal(JsonValueKind.Null, root.GetProperty("player_name").ValueKind);
        Assert.Equal(initial, Define.coin);
        Assert.Equal("0", Define.current_add_coin);
    }

    [Fact]
    public void TheChainRunsTablesThenSavedGameAtFrameEndThenInitOneSecondLater()
    {
        var run = Run(FolderWith("""{"player_name": "勇者", "current_level": 37, "current_coin": "12K345", "less_level": 5}"""));

        Assert.Equal(9, LoadDataManager.Instance.jsonDataList.Count);
        // Building the run has loaded the tables, but the saved game waits for the end of the
        // first frame.
        Assert.Null(run.Saved.datas);

        run.Host.Frame();
        Assert.Equal(37, run.Data.current_level);
        // The save already says 37, but Define takes its values over only in Init, so it still
        // holds 1 here.
        Assert.Equal(1, Define.level);
        Assert.Null(TimerManager.Instance.timerList);

        // 0.9 and then 0.2 more seconds bracket the one-second delay: nothing at 0.9, exactly one
        // Init by 1.1.
        run.Host.Advance(0.9);
        Assert.Equal(0, run.InitialisedCount);

        run.Host.Advance(0.2);
        Assert.Equal(1, run.InitialisedCount);
        Assert.NotNull(TimerManager.Instance.timerList);
        Assert.NotEmpty(SettingManager.Instance!.settingDataList);
        Assert.Equal((37, 5, "12K345"), (Define.level, Define.less_level, Define.coin));
        Assert.Equal(DateTimeText.Format(run.InitialisedAt), Define.login_time);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(0, 1)]
    public void SetDefineKeepsTheLowestFloorAtOneUnlessTheSaveHasOne(int saved, int expected)
    {
        // The doubled dollar sign makes {{saved}} the placeholder and leaves single braces as
        // plain JSON. The null gold_auto checks that a missing amount becomes "0" on loading.
        var run = Run(FolderWith($$"""{"player_name": "勇者", "current_level": 9, "less_level": {{saved}}, "gold_auto": null}""")).Start();

        Assert.Equal(expected, Define.less_level);
        Assert.Equal("0", run.Data.gold_auto);
    }

    /// <summary>
    /// The two fields are repaired by different rules: a cap that is missing, zero, negative or
    /// below the starting cap is raised to it, while a spin count is filled in only when missing,
    /// since 0 is a valid count. The rows with caps 2 and 9 hold only while summon_initial is from
    /// 2 to 9.
    /// </summary>
    [Theory]
    // -1 stands for the new game's value from the settings
    [InlineData("", -1, -1)]
    [InlineData("\"player_max_count\": 0,", -1, -1)]
    [InlineData("\"player_max_count\": -3,", -1, -1)]
    // below the new game's cap is never progress: the cap only grows from there
    [InlineData("\"player_max_count\": 2,", -1, -1)]
    [InlineData("\"player_max_count\": 9,", 9, -1)]
    // no spins left today is the player's progress
    [InlineData("\"turntable_ad_count\": 0,", -1, 0)]
    [InlineData("\"player_max_count\": 12, \"turntable_ad_count\": 2,", 12, 2)]
    public void ASaveWithoutAHeroCapOrSpinCountGetsTheNewGamesValue(string fields, int cap, int spins)
    {
        // stamped today, so the daily reset does not refill the spins itself
        var run = Run(FolderWith("{" + fields + "\"player_name\": \"勇者\", \"last_day_time\": \"2024-01-01 08:00:00\"}")).Start();

        var tables = LoadDataManager.Instance;
        int newCap = int.Parse(tables.GetSettingValue("summon_initial"));
        int newSpins = int.Parse(tables.GetSettingValue("turntable_ad"));
        // With a starting spin count of 0, a missing field and a saved 0 would give the same
        // result and the rows would prove nothing.
        Assert.True(newCap > 0 && newSpins > 0, "the shipped settings give a new game heroes and spins");
        Assert.Equal((cap < 0 ? newCap : cap, spins < 0 ? newSpins : spins),
            (run.Data.player_max_count, run.Data.turntable_ad_count));
    }

    [Fact]
    public void TheFileIsWrittenOnFocusLossOnQuitAndEveryThirtySecondsOfPlay()
    {
        var folder = new MemoryDataFolder();
        var run = Run(folder).Start();
        run.Host.Advance(5);
        // Starting a new game writes nothing by itself; the first write comes with the focus loss
        // below.
        Assert.Equal(0, folder.WriteCount);

        run.Host.Scene.SetFocus(false);
        Assert.Equal(1, folder.WriteCount);
        run.Host.Scene.SetFocus(true);
        Assert.Equal(1, folder.WriteCount);
        // The frame separates this quit from the focus loss before it; within one frame the two
        // would share a single write, as the window-closing case below shows.
        run.Host.Frame();
        run.Quit();
        Assert.Equal(2, folder.WriteCount);

        // a window closing: focus lost, then the quit at once; one write for both
        run.Host.Frame();
        run.Host.Scene.SetFocus(false);
        run.Quit();
        Assert.Equal(3, folder.WriteCount);

        // the period counts from the last write, in game time
        run.Host.Advance(GameDataManager.save_period - 1);
        Assert.Equal(3, folder.WriteCount);
        run.Host.Advance(1.1);
        Assert.Equal(4, folder.WriteCount);
        run.Host.Advance(GameDataManager.save_period);
        Assert.Equal(5, folder.WriteCount);
    }

    [Fact]
    public void EveryFieldSurvivesAStartAndAQuit()
    {
        // The fixture fills the fields with values of its own, which are adjusted below wherever
        // loading would rightly change them, so any remaining difference is a field lost on the
        // way.
        var populated = SaveFixture.Populated();
        var start = new DateTime(2024, 5, 6, 7, 8, 9);
        // Today's stamp, so the daily reset leaves the counters alone; sealed floors below the top.
        populated.last_day_time = DateTimeText.Format(start);
        populated.less_level = populated.current_level - 1;
        // Gold as number texts: one the number rules cannot read is taken as 0 on loading.
        (populated.current_coin, populated.gold_auto, populated.total_total_coin) = ("12K345", "5M300K", "2a15T");
        // monster values as number texts too: a floor record with one no sum can use is built again
        foreach (var npc in populated.npcLocalDates.Values)
        {
            (npc.hp, npc.atc, npc.gold, npc.gold_auto) = ("12K", "3K5", "40", "7");
        }
        var folder = FolderWith(SaveText(populated));

        Run(folder, start).Start().Quit();

        // the fixture's counters are no table's records: heroes, skills, boosts, shop entries and pieces
        // come back as the tables allow them; everything else exactly as it was
        var written = GameDataManager.Read(folder.Files[File], out _)!;
        // Reflection walks the public fields, so a field added to GameData is compared without
        // touching this test, unless it is named in the exceptions below.
        foreach (var field in typeof(GameData).GetFields())
        {
            if (field.Name is nameof(GameData.heroLocalDates) or nameof(GameData.skillLocalDates) or nameof(GameData.adSkillLocalDates)
                or nameof(GameData.shopLocalDates) or nameof(GameData.equitLocalDates) or nameof(GameData.box_item_list)
                or nameof(GameData.skillCDTime))
            {
                continue;
            }
            SaveFixture.AssertSame(field.GetValue(populated), field.GetValue(written), field.Name);
        }
        // Of the fixture's heroes only the player and 13 come back, and the name with quotes, a
        // backslash, angle brackets and Chinese characters must survive the JSON round trip.
        Assert.Equal([Define.player_id, 13], written.heroLocalDates.Keys);
        Assert.Equal("hero_name<15>&\"\\英雄", written.heroLocalDates[Define.player_id].hero_name);
    }

    /// <summary>
    /// "quit" stands for the clock time at quitting. While the reward is unsettled the old stamp
    /// must stay, or the time away since 08:00 would no longer count towards it.
    /// </summary>
    [Theory]
    [InlineData(false, "2024-01-01 08:00:00")]
    [InlineData(true, "quit")]
    public void QuittingMovesTheOfflineStampOnlyOnceTheRewardIsSettled(bool settled, string expected)
    {
        var folder = FolderWith("""{"player_name": "勇者", "offline_last_time": "2024-01-01 08:00:00"}""");
        var run = Run(folder).Start();
        // Three seconds of play move the clock on, so the quit time differs from the start time.
        run.Host.Advance(3);
        Define.is_gain_offline_award = settled;

        run.Quit();

        var stamp = GameDataManager.Read(folder.Files[File], out _)!.offline_last_time;
        Assert.Equal(expected == "quit" ? DateTimeText.Format(run.Host.Clock.Now) : expected, stamp);
    }

    /// <summary>
    /// The rows cover a cut-off object, a root that is an array, a field of the wrong type, a bare
    /// null, which is valid JSON but no game, and text that is not JSON at all.
    /// </summary>
    [Theory]
    [InlineData("""{"player_name": "勇者", "current_level": 9""")]
    [InlineData("[1, 2, 3]")]
    [InlineData("""{"current_level": "nine"}""")]
    [InlineData("null")]
    [InlineData("\u0000\u0001 not json")]
    public void ADamagedFileIsMovedAsideWholeAndANewGameStarts(string damaged)
    {
        var folder = FolderWith(damaged);
        var run = Run(folder).Start();

        // The suffix is the game clock at loading, which the fixed start time makes predictable.
        const string aside = File + ".damaged-20240101-120000";
        Assert.Equal(damaged, folder.Files[aside]);
        // The new game exists only in memory until the quit below writes it under the usual name.
        Assert.False(folder.Exists(File));
        Assert.Contains(log.At(LogLevel.Error), line => line.Contains(aside));
        Assert.Equal([101], run.Data.heroLocalDates.Keys);

        run.Quit();
        Assert.Equal(damaged, folder.Files[aside]);
        Assert.Equal(1, GameDataManager.Read(folder.Files[File], out _)!.current_level);
    }

    [Fact]
    public void ADamagedFileOnDiskKeepsItsBytesAndASecondOneInTheSameSecondGetsItsOwnName()
    {
        // Without a folder GameRun works on a real directory. It is not started yet, so the files
        // can be put in place before the game looks for them.
        using var first = new GameRun();
        var disk = (DiskDataFolder)first.Host.DataFolder;
        // 0xFF, 0xFE and the lone 0xC3 are not valid UTF-8. Decoding the file and writing it out
        // again would change them, so equal bytes show that the file itself was kept.
        byte[] bytes = [.. "{\"player_name\":\""u8, 0xFF, 0xFE, 0xC3, .. "\"}"u8, 0x0A, 0x00];
        var target = Path.Combine(disk.Path, File);
        System.IO.File.WriteAllBytes(target, bytes);
        // The first name is already taken, so the new file must get the -2 ending and leave this
        // one untouched.
        System.IO.File.WriteAllBytes(target + ".damaged-20240101-120000", [1, 2, 3]);

        first.Start();

        Assert.Equal(bytes, System.IO.File.ReadAllBytes(target + ".damaged-20240101-120000-2"));
        Assert.Equal([1, 2, 3], System.IO.File.ReadAllBytes(target + ".damaged-20240101-120000"));
    }

    [Fact]
    public void AnUnreadableFileThatCannotBeMovedIsNeverOverwritten()
    {
        // The broken file stays under the save's own name when the move fails, so any later save
        // would destroy it. The game therefore plays on as new but attempts no write, neither on
        // focus loss nor on quit.
        var folder = new FaultyFolder { MoveFails = true };
        folder.Inner.WriteAllText(File, "{broken");
        var run = Run(folder).Start();

        run.Host.Scene.SetFocus(false);
        run.Quit();

        Assert.Equal("{broken", folder.Inner.Files[File]);
        Assert.Equal(0, folder.WriteAttempts);
        Assert.Contains(log.At(LogLevel.Error), line => line.Contains("could not be moved aside"));
        Assert.Equal([101], run.Data.heroLocalDates.Keys);
    }

    /// <summary>
    /// The folder can fail in two ways, by throwing or by reporting failure, and the game must
    /// treat both alike.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWriteThatFailsLeavesTheOldFileAndTheGameGoesOn(bool throws)
    {
        var folder = new FaultyFolder();
        var old = SaveText(new GameData { current_level = 44, player_name = "old" });
        folder.Inner.WriteAllText(File, old);
        var run = Run(folder).Start();
        // A level different from the stored 44 tells the old file and a new save apart.
        run.Data.current_level = 45;
        folder.WriteThrows = throws;
        folder.WriteFails = !throws;

        run.Host.Scene.SetFocus(false);
        run.Host.Frame();

        Assert.Equal(old, folder.Inner.Files[File]);
        // One failed attempt logs one error; the frame after it adds no second one.
        Assert.Single(log.At(LogLevel.Error), line => line.StartsWith("not saved"));

        folder.WriteThrows = folder.WriteFails = false;
        // A failed write does not switch saving off, so once the folder works again the quit
        // stores level 45.
        run.Quit();
        Assert.Equal(45, GameDataManager.Read(folder.Inner.Files[File], out _)!.current_level);
    }

    [Fact]
    public void OnDiskASaveThatCannotCompleteLeavesTheOldFileByteForByte()
    {
        using var run = new GameRun();
        var disk = (DiskDataFolder)run.Host.DataFolder;
        var target = Path.Combine(disk.Path, File);
        var old = Encoding.UTF8.GetBytes(SaveText(new GameData { current_level = 44, player_name = "旧" }));
        System.IO.File.WriteAllBytes(target, old);
        // A process killed mid-save leaves a half-written temporary file behind.
        System.IO.File.WriteAllText(target + ".tmp", "{\"player_name\":\"half");
        // The leftover temporary file is ignored: the game loads level 44 from the real save.
        run.Start();
        Assert.Equal(44, run.Data.current_level);

        // Now the temporary file cannot be written at all.
        System.IO.File.Delete(target + ".tmp");
        // A directory under the temporary file's name makes writing that file fail, so the save
        // stops before it touches the real one.
        Directory.CreateDirectory(target + ".tmp");
        run.Data.current_level = 45;
        run.Host.Scene.SetFocus(false);
        Assert.Equal(old, System.IO.File.ReadAllBytes(target));

        Directory.Delete(target + ".tmp");
        run.Quit();
        Assert.Equal(45, GameDataManager.Read(System.IO.File.ReadAllText(target), out _)!.current_level);
        // A completed save leaves no temporary file behind.
        Assert.False(System.IO.File.Exists(target + ".tmp"));
    }
}
