using System.Text;
using Spire.Game;
using Xunit.Abstractions;

namespace Spire.Tests;

/// <summary>
/// Files dropped onto the real window over the X drag-and-drop protocol (a drag source of the test's own,
/// on an X server of its own): a file that is no saved game is refused with a notice and changes nothing;
/// a saved game is previewed, and once confirmed it is the save the next start plays.
/// </summary>
public sealed class DropWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("spire-drop-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    private string Data => Path.Combine(dir, "data");

    private string SaveFile => Path.Combine(Data, GameDataManager.game_data_name);

    // the buttons' middles on the 1080 x 1920 canvas: the notice's one button, the preview's 确认导入
    private const int NoticeOkX = 540, NoticeOkY = 1176, ConfirmX = 730, ConfirmY = 1306;

    [WindowFact(LinuxOnly = true, RealPointer = true)]
    public void ANonSaveIsRefusedUntouchedAndADroppedSaveIsPreviewedThenPlayed()
    {
        using var x = OwnXServer.Start();
        Directory.CreateDirectory(Data);
        File.WriteAllText(SaveFile, """{"player_name":"窗口者","is_guide_over":true,"current_level":12,"rebirth_count":4}""");
        // where players keep files: a space and Chinese in the path, which the drop carries escaped
        string files = Path.Combine(dir, "我的 文件");
        Directory.CreateDirectory(files);
        string notes = Path.Combine(files, "购物 清单.txt"), dropped = Path.Combine(files, "拖来的 存档.json");
        File.WriteAllText(notes, "鸡蛋 两打\n牛奶\n");
        byte[] droppedBytes = Encoding.UTF8.GetBytes(
            """{"player_name":"拖来的勇者","is_guide_over":true,"current_level":37,"total_level_max":37,"rebirth_count":2,"current_coin":"12345"}""");
        File.WriteAllBytes(dropped, droppedBytes);
        // the game is ended by the player's answers; the last line only ends a run the test gave up on
        File.WriteAllText(Path.Combine(dir, "play.txt"), "at 4.0 click-node Login/play_btn\nat 6.0 log in the tower\nat 300 quit\n");

        using var game = HalfSizeWindowGame.Start(x, dir, "--data-dir", "data", "--input", "play.txt");
        try
        {
            game.WaitFor("the tower", "script: in the tower");

            FileDropper.Drop(x, game.Window, notes);
            game.WaitFor("the refusal", "told the player: ");
            Assert.Contains($"dropped onto the window: {notes}", game.Text);
            Assert.Contains("told the player: 这不是本游戏的存档。 当前进度没有任何改动。", game.Text);
            Assert.DoesNotContain("SavePreview--->shows", game.Text);
            Assert.Equal("窗口者", ReadSave().player_name);
            Assert.Empty(Directory.GetFiles(Data, "GameData.json.history-*"));

            game.Click(NoticeOkX, NoticeOkY);
            game.WaitFor("the notice to close", "click on UI/Notice/bg/ok_btn");

            FileDropper.Drop(x, game.Window, dropped);
            game.WaitFor("the preview", "SavePreview--->shows");
            Assert.Contains($"dropped onto the window: {dropped}", game.Text);
            Assert.Contains("SavePreview--->shows a game from the File: 名称：拖来的勇者, 最高层：第37层", game.Text);
            // nothing is written before the player answers
            Assert.Equal("窗口者", ReadSave().player_name);

            game.Click(ConfirmX, ConfirmY);
            game.WaitFor("the replacement", "replaced by another game");
            game.Click(NoticeOkX, NoticeOkY);
            Assert.True(game.Process.WaitForExit(60_000), "the game did not end after 退出游戏\n" + game.Text);
            game.Process.WaitForExit();
            Assert.Equal(0, game.Process.ExitCode);
        }
        finally
        {
            game.Dispose();
            output.WriteLine(game.Text);
        }

        // the dropped file's very bytes are the save, the game it replaced is the newest backup
        Assert.Equal(droppedBytes, File.ReadAllBytes(SaveFile));
        Assert.StartsWith("1 import\n", File.ReadAllText(Path.Combine(Data, "GameData.json.history-1")));

        // the next start plays the dropped game from its floor
        File.WriteAllText(Path.Combine(dir, "again.txt"), "at 4.0 click-node Login/play_btn\nat 6.0 quit\n");
        var (code, again) = GameProcess.Run(dir, output, TimeSpan.FromSeconds(90),
            [.. GameProcess.FixedSteps, "--data-dir", "data", "--input", "again.txt"], env => env["DISPLAY"] = x.Display);
        Assert.True(code == 0, $"exit code {code}\n{again}");
        Assert.DoesNotContain("not game data,new", again);
        var played = ReadSave();
        Assert.Equal("拖来的勇者", played.player_name);
        Assert.Equal(37, played.current_level);
        Assert.Equal(2, played.rebirth_count);
    }

    private GameData ReadSave()
    {
        var saved = GameDataManager.Read(File.ReadAllText(SaveFile), out var fault);
        Assert.True(saved != null, $"the save does not read: {fault}");
        return saved;
    }
}
