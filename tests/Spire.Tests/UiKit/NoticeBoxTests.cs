/*
 * Drives the notice box in a headless shell, once through a damaged save found at start-up and
 * once through messages queued by hand. Both tests tap the real buttons, so they also check that
 * the box covers the screen behind it while it shows and gives it back once closed.
 */
using Spire.Engine.Services;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public sealed class NoticeBoxTests : IDisposable
{
    /// <summary>
    /// Ends in a slash so that child paths can be appended; the tests trim it to name the box
    /// itself.
    /// </summary>
    private const string Notice = "UI/" + NoticeBoxBuilder.NodeName + "/";
    private readonly LogCapture log = new();
    private ShellRun? run;

    /// <summary>
    /// The run closes first, so that what it logs on the way out still lands in the capture.
    /// </summary>
    public void Dispose()
    {
        run?.Dispose();
        log.Dispose();
    }

    [Fact]
    public void ADamagedSaveIsToldOverTheLoginScreenAndNothingBehindTakesTheTap()
    {
        var folder = new MemoryDataFolder();
        // Text that cannot be parsed as JSON, with a tag in it.
        folder.WriteAllText(GameDataManager.game_data_name, "{\"player_name\": <b>");
        run = new ShellRun(folder).Open();

        Assert.True(run.Active(Notice.TrimEnd('/')));
        var msg = run.Get<Label>(Notice + "bg/msg");
        Assert.Contains(GameDataManager.game_data_name + ".damaged-", msg.Text);
        Assert.False(msg.SupportRichText);

        // the play button lies under the dim: a tap there is the notice's
        var covered = Assert.Throws<Spire.Engine.Hosting.NodePressException>(() => run.Host.Click(ShellRun.Login + "play_btn"));
        Assert.Contains("UI/Notice/dim is on top", covered.Message);

        run.Host.Click(Notice + "bg/ok_btn");
        Assert.False(run.Active(Notice.TrimEnd('/')));
        run.Host.Click(ShellRun.Login + "play_btn");
        Assert.True(run.Active(ShellRun.Login + "InputPanel"));
    }

    [Fact]
    public void MessagesWaitTheirTurnAndEachButtonRunsItsOwnClose()
    {
        run = new ShellRun().Open();
        var notice = NoticeBox.Instance!;
        var closed = new List<string>();

        notice.Show("第一条", onClose: () => closed.Add("first"));
        notice.Show("第二条", "退出", () => closed.Add("second"));
        run.Host.Frame();

        // Waiting counts only the queued message, not the one on show: two were sent, one waits.
        Assert.Equal(("第一条", 1), (run.Get<Label>(Notice + "bg/msg").Text, notice.Waiting));
        run.Host.Click(Notice + "bg/ok_btn");
        Assert.Equal(("第二条", "退出"), (run.Get<Label>(Notice + "bg/msg").Text, run.Get<Label>(Notice + "bg/ok_btn/Text").Text));
        run.Host.Click(Notice + "bg/ok_btn");

        Assert.Equal(["first", "second"], closed);
        Assert.Null(notice.Showing);
        Assert.False(run.Active(Notice.TrimEnd('/')));
    }
}
