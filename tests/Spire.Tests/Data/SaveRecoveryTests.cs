/*
 * Starts the game over a prepared data folder and checks which of the save and its backup it
 * loads, what it sets aside or removes, when a failed write is reported, and how asks to save
 * become writes. The folder is in memory, wrapped so that writes can fail, or on disk, and must be
 * filled before Start, where loading happens. Writes are then provoked by losing focus, letting
 * time pass or calling SaveSoon, and the folder's contents, Saved.Told and the captured log are
 * compared with what is expected. The last test checks how platform errors are sorted into write
 * outcomes.
 */
using System.Text.Json;
using Spire.Engine.Services;
using Spire.Game;

namespace Spire.Tests;

/// <summary>The last good copy, writes that fail and come back, and when the game writes at all.</summary>
[Collection(LogCaptureCollection.Name)]
public sealed class SaveRecoveryTests : IDisposable
{
    private const string File = GameDataManager.game_data_name, Copy = GameDataManager.backup_name;
    /// <summary>
    /// The ending a damaged file gets when it is set aside. It holds a fixed time, so lookups by
    /// File + Stamp match only while a run created without a time starts at that moment.
    /// </summary>
    private const string Stamp = ".damaged-20240101-120000";
    private readonly LogCapture log = new();
    /// <summary>
    /// Runs created through Run, kept so that Dispose closes them even when an assertion has thrown
    /// halfway.
    /// </summary>
    private readonly List<GameRun> runs = [];

    public void Dispose()
    {
        // Runs go before the log, so the capture is still in place for any line a run logs while
        // closing.
        foreach (var run in runs) run.Dispose();
        log.Dispose();
    }

    /// <summary>
    /// Returns a run that is not started yet, leaving the test time to place files. Tests that pass
    /// no folder rely on getting a DiskDataFolder.
    /// </summary>
    private GameRun Run(IDataFolder? folder = null)
    {
        var run = new GameRun(folder);
        runs.Add(run);
        return run;
    }

    private static string SaveText(string name, int level) =>
        JsonSerializer.Serialize(new GameData { player_name = name, current_level = level, last_day_time = "2024-01-01 08:00:00" }, GameJson.SaveOptions);

    /// <summary>
    /// A null text leaves that file absent, which is a different case from a file with unreadable
    /// content.
    /// </summary>
    private static MemoryDataFolder Folder(string? main, string? copy)
    {
        var folder = new MemoryDataFolder();
        if (main != null) folder.WriteAllText(File, main);
        if (copy != null) folder.WriteAllText(Copy, copy);
        return folder;
    }

    [Fact]
    public void EveryGoodLoadKeepsTheLoadedFileAsTheLastGoodCopy()
    {
        var text = SaveText("勇者", 12);
        // The older copy differs in name and level, so finding the main text under Copy proves the
        // load replaced it.
        var folder = Folder(text, SaveText("旧的", 3));

        var run = Run(folder).Start();

        Assert.Equal(text, folder.Files[Copy]);
        Assert.Empty(run.Saved.Told);
        // the copy is the file as it loaded, not what this run makes of it
        run.Data.current_level = 13;
        // Losing focus makes the game write its save, now at level 13; the copy must stay at level
        // 12.
        run.Host.Scene.SetFocus(false);
        Assert.Equal(text, folder.Files[Copy]);
    }

    [Theory]
    [InlineData("{\"player_name\": \"勇者\", \"current_le", "已损坏")]
    [InlineData(null, "未找到存档")]
    public void AMissingOrDamagedFileWithAGoodCopyStartsFromTheCopy(string? main, string says)
    {
        var copy = SaveText("备份勇者", 30);
        var folder = Folder(main, copy);

        var run = Run(folder).Start();

        Assert.Equal(("备份勇者", 30), (run.Data.player_name, run.Data.current_level));
        var told = Assert.Single(run.Saved.Told);
        Assert.Contains("已从备份恢复", told);
        Assert.Contains(says, told);
        // Only a damaged file can be set aside; with a missing one there is no name to report.
        if (main != null)
        {
            Assert.Equal(main, folder.Files[File + Stamp]);
            Assert.Contains(File + Stamp, told);
        }
        // The first write after recovery goes to the main file and must leave the copy it came
        // from untouched.
        run.Host.Scene.SetFocus(false);
        Assert.Equal(30, GameDataManager.Read(folder.Files[File], out _)!.current_level);
        Assert.Equal(copy, folder.Files[Copy]);
    }

    [Fact]
    public void BothDamagedIsANewGameWithBothSetAsideAndNeitherOverwritten()
    {
        const string main = "{\"player_name\": \"勇者\",", copy = "\u0000\u0000\u0000";
        var folder = Folder(main, copy);

        var run = Run(folder).Start();
        // Focus loss, a full period and quitting each get a chance to write, so the set-aside
        // files are checked against all three.
        run.Host.Scene.SetFocus(false);
        run.Host.Advance(GameDataManager.save_period + 1);
        run.Quit();

        Assert.Null(run.Data.player_name);
        Assert.Equal(main, folder.Files[File + Stamp]);
        Assert.Equal(copy, folder.Files[Copy + Stamp]);
        var told = Assert.Single(run.Saved.Told);
        Assert.Contains(File + Stamp, told);
        Assert.Contains(Copy + Stamp, told);
        Assert.True(GameDataManager.IsASave(GameDataManager.Read(folder.Files[File], out _)!));
        // the new game's copy comes only from its own next good load
        Assert.False(folder.Exists(Copy));
    }

    [Theory]
    [InlineData(WriteOutcome.NoPermission, "没有写入权限")]
    [InlineData(WriteOutcome.DiskFull, "磁盘空间已满")]
    [InlineData(WriteOutcome.Failed, "无法保存")]
    public void AFailingWriteIsLoggedAndToldOnceKeepsTheOldFileAndTheNextPeriodWritesOnceTheCauseIsGone(WriteOutcome cause, string says)
    {
        var folder = new FaultyFolder();
        var old = SaveText("勇者", 44);
        // Written through Inner before FailsWith is set, so the setup and the load succeed and
        // only later writes fail.
        folder.Inner.WriteAllText(File, old);
        var run = Run(folder).Start();
        run.Data.current_level = 45;
        folder.FailsWith = cause;

        // focus loss, then three periods and an ask: every one tried, one line and one message
        run.Host.Scene.SetFocus(false);
        run.Host.Scene.SetFocus(true);
        run.Host.Advance(3 * GameDataManager.save_period + 1);
        run.Saved.SaveSoon("a test");
        run.Host.Frame();
        int tried = folder.WriteAttempts;

        // One focus loss, three periods and one ask make five; it is a lower bound, so extra
        // attempts are allowed.
        Assert.True(tried >= 5, $"{tried} writes tried");
        Assert.Equal(old, folder.Inner.Files[File]);
        Assert.Single(log.At(LogLevel.Error), line => line.StartsWith("not saved"));
        var told = Assert.Single(run.Saved.Told);
        Assert.Contains(says, told);

        folder.FailsWith = null;
        // No new ask is made: the periodic save alone must bring level 45 to the file, without a
        // second message.
        run.Host.Advance(GameDataManager.save_period + 0.5);
        Assert.Equal(45, GameDataManager.Read(folder.Inner.Files[File], out _)!.current_level);
        Assert.Single(run.Saved.Told);
    }

    [Fact]
    public void OnDiskAFolderInTheSavesPlaceIsToldOnceAndTheFileIsWrittenOnceItIsGone()
    {
        var run = Run();
        var disk = (DiskDataFolder)run.Host.DataFolder;
        string target = Path.Combine(disk.Path, File);
        run.Start();
        // Puts a real save on disk first, so that there is a file to delete and replace with a
        // directory.
        run.Host.Scene.SetFocus(false);
        System.IO.File.Delete(target);
        Directory.CreateDirectory(target);

        run.Host.Advance(2 * GameDataManager.save_period + 1);
        var told = Assert.Single(run.Saved.Told);
        Assert.Contains("文件夹占用", told);
        Assert.True(Directory.Exists(target));

        // Without the recursive flag this throws unless the directory is empty, so it also shows
        // that failed writes left nothing inside.
        Directory.Delete(target);
        run.Host.Advance(GameDataManager.save_period + 0.5);
        Assert.True(GameDataManager.IsASave(GameDataManager.Read(System.IO.File.ReadAllText(target), out _)!));
    }

    [Fact]
    public void WritesThatFailForADifferentCauseAreToldAgain()
    {
        var folder = new FaultyFolder();
        folder.Inner.WriteAllText(File, SaveText("勇者", 4));
        var run = Run(folder).Start();

        folder.FailsWith = WriteOutcome.DiskFull;
        run.Host.Scene.SetFocus(false);
        folder.FailsWith = WriteOutcome.NoPermission;
        // The focus loss failed on a full disk and this period fails on permission: two causes,
        // hence two messages and two log lines.
        run.Host.Advance(GameDataManager.save_period + 0.5);

        Assert.Equal(2, run.Saved.Told.Count);
        Assert.Equal(2, log.At(LogLevel.Error).Count(line => line.StartsWith("not saved")));
    }

    [Fact]
    public void AsksInOneFrameMakeOneWriteAndACheapPurchaseWaitsForThePeriod()
    {
        var folder = new MemoryDataFolder();
        folder.WriteAllText(File, SaveText("勇者", 4));
        var run = Run(folder).Start();
        // Taken after Start, because the setup and the load write too; the checks below count from
        // here.
        int before = folder.WriteCount;
        // Sets the bar for SaveSoonAfterSpending: a cost must exceed this income to be saved soon.
        // Exactly 1K, or 999, waits for the period, while 2K is written at the next frame.
        run.Data.gold_auto = "1K";

        run.Saved.SaveSoon("hero unlocked");
        run.Saved.SaveSoon("a purchase");
        run.Saved.SaveSoonAfterSpending("1K1", "a costly purchase");
        run.Host.Frame();
        Assert.Equal(before + 1, folder.WriteCount);

        run.Saved.SaveSoonAfterSpending("1K", "a purchase of a minute's income");
        run.Saved.SaveSoonAfterSpending("999", "a cheap purchase");
        run.Host.RunFrames(3);
        Assert.Equal(before + 1, folder.WriteCount);

        run.Saved.SaveSoonAfterSpending("2K", "a costly purchase");
        run.Host.Frame();
        Assert.Equal(before + 2, folder.WriteCount);
    }

    [Fact]
    public void AStaleTemporaryFileIsRemovedAtStartAndTheSaveItWasForStillLoads()
    {
        var run = Run();
        var disk = (DiskDataFolder)run.Host.DataFolder;
        // Only the main file is whole; level 7 after the start shows that neither half-written
        // temporary was read in its place.
        System.IO.File.WriteAllText(Path.Combine(disk.Path, File), SaveText("勇者", 7));
        System.IO.File.WriteAllText(Path.Combine(disk.Path, File + DiskDataFolder.TemporaryEnding), "{\"player_name\":\"half");
        System.IO.File.WriteAllText(Path.Combine(disk.Path, Copy + DiskDataFolder.TemporaryEnding), "{\"pla");

        run.Start();

        Assert.Equal(7, run.Data.current_level);
        Assert.Empty(Directory.GetFiles(disk.Path, "*" + DiskDataFolder.TemporaryEnding));
        Assert.Empty(run.Saved.Told);
    }

    [Fact]
    public void WritesOfTheBackupHistoryKilledHalfwayLeaveNothingBehindAfterTheNextStartAndNothingElseGoes()
    {
        var run = Run();
        var disk = (DiskDataFolder)run.Host.DataFolder;
        // Writes straight to disk, past the game's own folder class, to leave files as an
        // interrupted process would.
        void Put(string name, string text) => System.IO.File.WriteAllText(Path.Combine(disk.Path, name), text);
        Put(File, SaveText("勇者", 7));
        Put("GameData.json.history-2", "1 hour\nSPIRE1.whole");
        Put("GameData.json.history-2.tmp", "2 hour\nSPIRE1.ha");
        Put("GameData.json.history-8.tmp", "3 rebirth\nSPI");
        Put("GameData.json.history.clock.tmp", "12");
        // not ours: a slot the history never writes, the player's own files, names that only look alike
        string[] others = ["GameData.json.history-9.tmp", "GameData.json.history-0.tmp", "notes.tmp", "GameData.json.history-2.tmp.keep", "history-2.tmp"];
        foreach (string other in others)
        {
            Put(other, "mine");
        }

        run.Start();

        Assert.Equal(7, run.Data.current_level);
        // Ordinal order makes the list independent of culture and of the order the file system
        // returns. The .bak was not put there by the test: it is the copy kept by a good load.
        Assert.Equal(
            ["GameData.json", "GameData.json.bak", "GameData.json.history-0.tmp", "GameData.json.history-2", "GameData.json.history-2.tmp.keep",
             "GameData.json.history-9.tmp", "history-2.tmp", "notes.tmp"],
            Directory.GetFiles(disk.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal("1 hour\nSPIRE1.whole", System.IO.File.ReadAllText(Path.Combine(disk.Path, "GameData.json.history-2")));
        Assert.Contains(log.Lines, l => l.Message.Contains("removed 'GameData.json.history-8.tmp'", StringComparison.Ordinal));
    }

    [Fact]
    public void ThePlatformsOwnErrorsNameTheirCause()
    {
        // Elsewhere the test ends here and passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        // the kernel's device that is always full
        var full = Assert.ThrowsAny<IOException>(() =>
        {
            using var device = new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
            device.Write(new byte[64]);
            // FileStream may hold the 64 bytes in its buffer, so the error may only surface once
            // they are flushed to the device.
            device.Flush(flushToDisk: true);
        });
        Assert.Equal(WriteOutcome.DiskFull, DiskDataFolder.Classify(full));
        Assert.Equal(WriteOutcome.NoPermission, DiskDataFolder.Classify(new UnauthorizedAccessException("denied")));

        using var scratch = new GameRun();
        var disk = (DiskDataFolder)scratch.Host.DataFolder;
        Directory.CreateDirectory(Path.Combine(disk.Path, "taken"));
        // The directory made above occupies the name, and Write must report that as an outcome
        // instead of throwing.
        Assert.Equal(WriteOutcome.PlaceTaken, disk.Write("taken", "{}").Outcome);
    }
}
