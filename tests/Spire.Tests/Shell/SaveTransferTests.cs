/*
 * Drives export, import and restore by clicking through the real panels, then compares stored text
 * and bytes with what was there before. Play starts a run, replacing any earlier one, and
 * OpenSettings shows the panel most tests click in; Run, Player and Folder then give access to
 * that current run. Import and restore pass through the same preview, and only its confirm button
 * may change the save. The later tests skip the panels and advance the host's time to see when the
 * history gains a copy by itself.
 */
using System.Text;
using Spire.Engine.Services;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// The settings' export, import and backup history, played through the panels: a game exported
/// from one data folder and imported into another arrives byte for byte; what is refused is told
/// and changes no file; a copy of the history restores the game it was made of.
/// </summary>
[Collection(LogCaptureCollection.Name)]
public sealed class SaveTransferTests : IDisposable
{
    /// <summary>
    /// Each prefix ends in a slash so child names can be appended; testing the panel node itself
    /// needs TrimEnd first. The notice sits directly under UI, outside the panel manager.
    /// </summary>
    private const string Notice = "UI/Notice/", Preview = ShellRun.Ui + SavePreviewPanelBuilder.NodeName + "/", Backups = ShellRun.Ui + BackupListPanelBuilder.NodeName + "/";
    private const string Save = GameDataManager.game_data_name;
    private readonly LogCapture log = new();
    private readonly DirectoryInfo dropDir = Directory.CreateTempSubdirectory("spire-drop-");
    private ShellRun? run;

    /// <summary>
    /// The run ends before the drop folder is deleted, and the log capture goes last, so it still
    /// covers the game's shutdown.
    /// </summary>
    public void Dispose()
    {
        run?.Dispose();
        dropDir.Delete(recursive: true);
        log.Dispose();
    }

    private ShellRun Run => run!;
    /// <summary>
    /// The cast holds only while the scene keeps its in-memory player files. After a test swaps in
    /// another implementation, Player and Snapshot throw.
    /// </summary>
    private MemoryPlayerFiles Player => (MemoryPlayerFiles)Run.Scene.PlayerFiles;
    private MemoryDataFolder Folder => (MemoryDataFolder)Run.Folder;
    private string Text(string path) => Run.Get<Label>(path).Text;

    // a player past the tutorial, in the game, with the settings open
    private void Play(string name, MemoryDataFolder? folder = null)
    {
        // The old run must be disposed before the new one is built, since ShellRun resets shared
        // process state at both ends; disposing it later would reset the state under the new game.
        // When a folder is passed, the name is ignored and the run stops at the login panel with
        // whatever the folder holds.
        run?.Dispose();
        run = new ShellRun(folder).Open();
        if (folder == null)
        {
            Run.EnterPastTheTutorial(name);
            Run.Host.Frame();
        }
    }

    private void OpenSettings()
    {
        Run.Panels.settingPanel!.SetActive(true);
        Run.Host.Frame();
    }

    /// <summary>
    /// Joins the data folder and the export folder into one map, so a test can show that neither
    /// changed. The exports/ prefix keeps a file name found in both from colliding, which would
    /// make the dictionary constructor throw.
    /// </summary>
    private Dictionary<string, string> Snapshot() => new(Folder.Files.Concat(Player.ExportFolder.Files.Select(f => KeyValuePair.Create("exports/" + f.Key, f.Value))));

    [Fact]
    public void AGameExportedFromOneFolderIsImportedIntoAnotherByteForByte()
    {
        Play("远行者");
        Run.Data.rebirth_count = 3;
        Run.Data.total_level_max = 137;
        Run.Data.diamond_count = 4321;
        OpenSettings();
        Run.Host.Click(ShellRun.Setting + SettingPanelBuilder.ExportPath);

        var exported = Assert.Single(Player.ExportFolder.Files);
        // The run starts at 09:00:00 on 1 March 2024 and some time passes before the click, so the
        // hour is fixed and the four digits for minutes and seconds are left open.
        Assert.Matches(@"^spire-20240301-09\d{4}\.json$", exported.Key);
        // saved first: the file, the save and the code hold the same bytes
        Assert.Equal(Folder.Files[Save], exported.Value);
        // The size limit handed to the decoder is 64 × 1,048,576 = 67,108,864 bytes.
        Assert.Equal(SaveRefusal.None, SaveCode.Decode(Player.Clipboard, 64L << 20, out var fromCode, out _));
        Assert.Equal(Encoding.UTF8.GetBytes(exported.Value), fromCode);
        Assert.Equal($"存档已导出到：\n{exported.Key}\n存档码也已复制到剪贴板，\n可以粘贴发给自己或好友。", Text(Notice + "bg/msg"));
        Run.Host.Click(Notice + "bg/ok_btn");
        // The code is taken out now because the next Play disposes this run, after which Player
        // refers to the new run's clipboard.
        string code = Player.Clipboard!;

        Play("留守者");
        // This is the save about to be replaced. It is compared twice: unchanged while the preview
        // is open, and again as the content of the backup made by the import.
        var before = Folder.Files[Save];
        Player.Clipboard = code;
        OpenSettings();
        Run.Host.Click(ShellRun.Setting + SettingPanelBuilder.ImportPath);
        Assert.True(Run.Active(Preview.TrimEnd('/')));
        Assert.Equal(
            ["导入存档", "名称：远行者", "最高层：第137层", "转生次数：3", "保存时间：2024-03-01 09:00", "确认导入"],
            [Text(Preview + "bg/title/Text"), Text(Preview + SavePreviewPanelBuilder.NamePath), Text(Preview + SavePreviewPanelBuilder.FloorPath),
             Text(Preview + SavePreviewPanelBuilder.RebirthsPath), Text(Preview + SavePreviewPanelBuilder.SavedAtPath), Text(Preview + SavePreviewPanelBuilder.ConfirmPath + "/Text")]);
        // nothing is written before the answer
        Assert.Equal(before, Folder.Files[Save]);
        Run.Host.Click(Preview + SavePreviewPanelBuilder.ConfirmPath);

        Assert.Equal(exported.Value, Folder.Files[Save]);
        Assert.Equal("存档已替换！\n原来的进度已存入备份记录。\n游戏将退出，重新打开即可继续。", Text(Notice + "bg/msg"));
        // the game it replaced is the newest copy of the history
        var history = new BackupHistory(Folder);
        var copy = Assert.Single(history.List());
        Assert.Equal(BackupReason.BeforeImport, copy.Reason);
        history.Read(copy, out var keptBytes, out _);
        Assert.Equal(before, Encoding.UTF8.GetString(keptBytes));

        Run.Host.Click(Notice + "bg/ok_btn");
        Assert.True(Run.Scene.QuitRequested);
        // the game still on screen writes nothing over the new save as it ends
        Run.Scene.NotifyQuit();
        // Both the quit notification and a further 31 seconds of running give the old game a
        // chance to save; its in-memory data still belongs to the replaced player.
        Run.Host.Advance(31);
        Assert.Equal(exported.Value, Folder.Files[Save]);

        // and the next start plays the imported game
        var moved = new MemoryDataFolder();
        // Copying the texts into a new folder means the next run can know the imported game only
        // from its files, not from objects left by the last run.
        foreach (var (name, text) in Folder.Files) moved.WriteAllText(name, text);
        Play("", moved);
        Assert.Equal(("远行者", 3, 4321), (Run.Data.player_name, Run.Data.rebirth_count, Run.Data.diamond_count));
    }

    [Fact]
    public void AnExportFolderThatCannotBeMadeIsToldAndTheGamePlaysOn()
    {
        Play("出口者");
        string blocked = Path.Combine(dropDir.FullName, "data");
        Directory.CreateDirectory(blocked);
        // a file where the export folder goes
        File.WriteAllText(Path.Combine(blocked, "exports"), "not a folder");
        // Play builds the scene with its own player files, so the swap has to come after it and
        // before the export click.
        Run.Scene.PlayerFiles = new DiskExports(Path.Combine(blocked, "exports"));
        OpenSettings();
        Run.Host.Click(ShellRun.Setting + SettingPanelBuilder.ExportPath);
        // Only the start and end of the message are compared; the reason between the brackets is
        // left open.
        Assert.StartsWith("存档导出失败（", Text(Notice + "bg/msg"));
        Assert.EndsWith("）。\n当前进度没有任何改动。", Text(Notice + "bg/msg"));
        Assert.Equal("not a folder", File.ReadAllText(Path.Combine(blocked, "exports")));
        Assert.False(Run.Scene.QuitRequested);
    }

    // the desktop's export folder: a disk folder made when first used
    private sealed class DiskExports(string path) : IPlayerFiles
    {
        public IDataFolder Exports => new DiskDataFolder(path);
        public string? ReadClipboard() => "";
        public bool WriteClipboard(string text) => true;
        public IReadOnlyList<string> TakeDropped() => [];
    }

    [Fact]
    public void TheCancelledPreviewChangesNothing()
    {
        Play("犹豫者");
        // A JSON object holding nothing but a player name is enough to reach the preview, so the
        // test needs no complete save.
        Player.Clipboard = SaveCode.Encode(Encoding.UTF8.GetBytes("{\"player_name\":\"别人\"}"), new DateTime(2025, 1, 2, 3, 4, 5));
        OpenSettings();
        // Taken with the settings already open, so the comparison covers just the import click and
        // the cancel.
        var before = Snapshot();
        Run.Host.Click(ShellRun.Setting + SettingPanelBuilder.ImportPath);
        Assert.Equal("名称：别人", Text(Preview + SavePreviewPanelBuilder.NamePath));
        Run.Host.Click(Preview + SavePreviewPanelBuilder.CancelPath);
        Assert.False(Run.Active(Preview.TrimEnd('/')));
        Assert.Equal(before, Snapshot());
        Assert.Equal("犹豫者", Run.Data.player_name);
        Assert.False(Run.Scene.QuitRequested);
    }

    [Theory]
    [InlineData("a code cut short", "存档码不完整，可能复制时少了一段。\n请重新复制完整的存档码。\n当前进度没有任何改动。")]
    [InlineData("an altered code", "存档码校验失败，内容被改动过。\n当前进度没有任何改动。")]
    [InlineData("a code of an old version", "这个存档码的版本太旧，无法导入。\n当前进度没有任何改动。")]
    [InlineData("a code of foreign JSON", "这不是本游戏的存档。\n当前进度没有任何改动。")]
    [InlineData("foreign JSON pasted", "这不是本游戏的存档。\n当前进度没有任何改动。")]
    [InlineData("a save cut short pasted", "存档已损坏，无法导入。\n当前进度没有任何改动。")]
    [InlineData("a chat message", "剪贴板里的内容不是存档码。\n当前进度没有任何改动。")]
    [InlineData("an empty clipboard", "剪贴板里没有存档码。\n先复制存档码再点导入，\n或把存档文件拖进游戏窗口。")]
    [InlineData("65 MB pasted", "超过64MB，不可能是本游戏的存档。\n当前进度没有任何改动。")]
    [InlineData("a dropped 65 MB file", "超过64MB，不可能是本游戏的存档。\n当前进度没有任何改动。")]
    [InlineData("a dropped folder", "拖进来的是文件夹，不是存档文件。\n当前进度没有任何改动。")]
    [InlineData("a dropped link", "拖进来的是链接，不是存档文件本身。\n请拖入真正的存档文件。\n当前进度没有任何改动。")]
    [InlineData("a dropped table", "这不是本游戏的存档。\n当前进度没有任何改动。")]
    [InlineData("a dropped picture", "这不是本游戏的存档。\n当前进度没有任何改动。")]
    [InlineData("a dropped empty file", "这个文件是空的，里面没有存档。\n当前进度没有任何改动。")]
    [InlineData("a dropped file that is not there", "找不到拖进来的文件，\n它可能已被移走或删除。\n当前进度没有任何改动。")]
    [InlineData("a dropped file with an altered code", "存档码校验失败，内容被改动过。\n当前进度没有任何改动。")]
    public void WhatIsRefusedIsToldAndChangesNoFile(string what, string told)
    {
        Play("守护者");
        // The bad inputs are mostly derived from this valid save, so each refusal comes from the
        // one thing altered and not from a poor starting point.
        var good = Encoding.UTF8.GetBytes(Folder.Files[Save]);
        string code = SaveCode.Encode(good, new DateTime(2024, 2, 1, 10, 0, 0));
        string dropped = Path.Combine(dropDir.FullName, "dropped.json");
        // Null marks a case that arrives by dropping, while an empty string is a real clipboard
        // case; the branch below therefore tests for null, not for emptiness. The altered code
        // changes only a digit of its date, 2024020110 to 2023020110, so the check must cover the
        // date as well as the content. The old version replaces the first six characters and keeps
        // the rest.
        string? clipboard = what switch
        {
            "a code cut short" => code[..(code.Length * 2 / 3)],
            "an altered code" => code.Replace(".2024020110", ".2023020110"),
            "a code of an old version" => "SPIRE0" + code[6..],
            "a code of foreign JSON" => SaveCode.Encode("""{"invoice":17,"lines":[{"sku":"A1"}]}"""u8, new DateTime(2024, 2, 1)),
            "foreign JSON pasted" => """{"invoice":17,"paid":true}""",
            "a save cut short pasted" => Folder.Files[Save][..40],
            "a chat message" => "晚上一起打塔吗？",
            "an empty clipboard" => "",
            "65 MB pasted" => new string('A', 65 * 1024 * 1024),
            _ => null,
        };
        switch (what)
        {
            case "a dropped 65 MB file":
                // SetLength gives the file its size without building 65 MB in memory. That is
                // 68,157,440 bytes against the 67,108,864 of 64 MB. The file is closed before it
                // is dropped.
                using (var big = File.Create(dropped)) big.SetLength(65L * 1024 * 1024);
                break;
            case "a dropped folder": Directory.CreateDirectory(dropped); break;
            case "a dropped link":
                // The link points at a perfectly valid save, so the refusal can only be about the
                // link itself.
                File.WriteAllBytes(Path.Combine(dropDir.FullName, "real.json"), good);
                File.CreateSymbolicLink(dropped, Path.Combine(dropDir.FullName, "real.json"));
                break;
            case "a dropped table": File.WriteAllText(dropped, GameContent.ReadText("Json/hero")); break;
            case "a dropped picture": File.WriteAllBytes(dropped, [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0xFF, 0xFE]); break;
            case "a dropped empty file": File.WriteAllBytes(dropped, []); break;
            case "a dropped file that is not there": break;
            // Swaps the last character for a different one whatever it was: a final 0 becomes 1,
            // anything else becomes 0.
            case "a dropped file with an altered code": File.WriteAllText(dropped, code[..^1] + (code[^1] == '0' ? '1' : '0')); break;
        }
        var before = Snapshot();
        if (clipboard != null)
        {
            Player.Clipboard = clipboard;
            OpenSettings();
            Run.Host.Click(ShellRun.Setting + SettingPanelBuilder.ImportPath);
        }
        else
        {
            Player.Drop(dropped);
            // A drop involves no click, so a frame must run for the game to pick it up.
            Run.Host.Frame();
        }
        Assert.Equal(told, Text(Notice + "bg/msg"));
        Assert.False(Run.Active(Preview.TrimEnd('/')));
        // The notice is dismissed before the snapshots are compared, so a write on closing it
        // would be noticed too.
        Run.Host.Click(Notice + "bg/ok_btn");
        Assert.Equal(before, Snapshot());
        Assert.False(Run.Scene.QuitRequested);
    }

    [Fact]
    public void ACopyKeptAtARebirthIsRestoredFromTheBackupList()
    {
        Play("轮回者");
        OpenSettings();
        Run.Host.Click(ShellRun.Setting + SettingPanelBuilder.BackupsPath);
        Assert.True(Run.Active(Backups + BackupListPanelBuilder.EmptyPath));
        Run.Host.Click(Backups + BackupListPanelBuilder.ClosePath);

        Run.Data.rebirth_count = 1;
        Run.Data.diamond_count = 50;
        Run.Host.Frame();
        // The rebirth copy is made in the frame just run, and no frame passes before these bytes
        // are taken, so they must equal the copy. Raising the diamonds to 999 afterwards makes the
        // live game differ from it; otherwise a restore that did nothing would pass.
        var atRebirth = GameDataManager.Instance!.SaveBytesNow()!;
        Run.Data.diamond_count = 999;
        Run.Host.Frame();

        Run.Host.Click(ShellRun.Setting + SettingPanelBuilder.BackupsPath);
        Assert.False(Run.Active(Backups + BackupListPanelBuilder.EmptyPath));
        Assert.True(Run.Active(Backups + BackupListPanelBuilder.RowPath(0)));
        // Row 0 shown and row 1 hidden together prove that the history holds exactly one copy, the
        // change of diamonds having added none.
        Assert.False(Run.Active(Backups + BackupListPanelBuilder.RowPath(1)));
        Assert.StartsWith("转生备份  ", Text(Backups + BackupListPanelBuilder.RowPath(0) + "/kind"));
        Assert.Matches(@"^2024-03-01 09:0\d$", Text(Backups + BackupListPanelBuilder.RowPath(0) + "/when"));

        Run.Host.Click(Backups + BackupListPanelBuilder.RowPath(0) + "/restore_btn");
        Assert.Equal(("恢复备份", "确认恢复", "转生次数：1"),
            (Text(Preview + "bg/title/Text"), Text(Preview + SavePreviewPanelBuilder.ConfirmPath + "/Text"), Text(Preview + SavePreviewPanelBuilder.RebirthsPath)));
        Run.Host.Click(Preview + SavePreviewPanelBuilder.ConfirmPath);

        Assert.Equal(atRebirth, Encoding.UTF8.GetBytes(Folder.Files[Save]));
        var list = new BackupHistory(Folder).List();
        // The list runs from newest to oldest, so the game that the restore replaced comes first.
        // Its 999 diamonds, checked below, show that the replaced progress was kept.
        Assert.Equal([BackupReason.BeforeRestore, BackupReason.Rebirth], list.Select(e => e.Reason));
        new BackupHistory(Folder).Read(list[0], out var replaced, out _);
        Assert.Contains("\"diamond_count\":999,", Encoding.UTF8.GetString(replaced));
    }

    [Fact]
    public void TwoHalfHoursOfPlayInTwoRunsKeepACopy()
    {
        var folder = new MemoryDataFolder();
        run = new ShellRun(folder).Open();
        Run.Host.FrameDelta = 0.25f;
        Run.Host.Advance(SaveKeeper.copy_period / 2);
        // The quit notification ends the first half hour; the time played so far must reach the
        // folder for the second run to continue from it.
        Run.Scene.NotifyQuit();
        Assert.Empty(new BackupHistory(folder).List());

        var again = new MemoryDataFolder();
        // The files are copied before the first run is disposed, so nothing written during its
        // teardown can reach the second run.
        foreach (var (name, text) in folder.Files) again.WriteAllText(name, text);
        run.Dispose();
        run = new ShellRun(again).Open();
        Run.Host.FrameDelta = 0.25f;
        // The two runs together stop about ten seconds short of a full period, and the next 15
        // seconds carry the total about five past it.
        Run.Host.Advance(SaveKeeper.copy_period / 2 - 10);
        Assert.Empty(new BackupHistory(again).List());
        Run.Host.Advance(15);
        Assert.Equal([BackupReason.Hourly], new BackupHistory(again).List().Select(e => e.Reason));
    }

    /// <summary>
    /// The first four values are not accepted as a clock, so one second of play yields no copy; the
    /// fourth is too large even for a 64-bit integer. A full hour yields a copy at once, and so
    /// does the largest 32-bit integer, but only one, so the excess does not count as further
    /// hours.
    /// </summary>
    [Theory]
    [InlineData("-5", false)]
    [InlineData("abc", false)]
    [InlineData("1e30", false)]
    [InlineData("99999999999999999999", false)]
    [InlineData("3600", true)]
    [InlineData("2147483647", true)]
    public void ASavedPlayClockIsReadStrictlyAndNeverBeyondTheHour(string saved, bool dueAtOnce)
    {
        var folder = new MemoryDataFolder();
        // The clock file has to be in the folder before the run is built on it, as a save left by
        // an earlier session would be.
        folder.WriteAllText(SaveKeeper.clock_name, saved);
        run = new ShellRun(folder).Open();
        Run.Host.Advance(1);
        Assert.Equal(dueAtOnce ? 1 : 0, new BackupHistory(folder).List().Count);
    }

    [Fact]
    public void AnHourOfPlayKeepsACopy()
    {
        run = new ShellRun().Open();
        Run.Host.FrameDelta = 0.25f;
        // Two seconds short of the period there is no copy; three more seconds pass the mark by
        // one, and Single also rules out a second copy.
        Run.Host.Advance(SaveKeeper.copy_period - 2);
        Assert.Empty(new BackupHistory(Folder).List());
        Run.Host.Advance(3);
        var copy = Assert.Single(new BackupHistory(Folder).List());
        Assert.Equal(BackupReason.Hourly, copy.Reason);
    }
}
