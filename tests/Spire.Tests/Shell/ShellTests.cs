/*
 * Drives the game's shell through a ShellRun and checks what a player sees and hears: toasts, the
 * settings switches, the redeem button and the records panel. A test usually puts values in
 * run.Data or in the static Define, opens a panel, acts through run.Host and then reads labels,
 * toggles or the click count. Time moves only as the host's clock is advanced or set, so the
 * durations are exact. Values that a panel shows must be in place before it is activated.
 */
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// xUnit builds a new instance for each test case, so each one gets its own opened ShellRun and
/// disposes it. The shared collection keeps these tests from running in parallel with the other
/// classes in it, which matters because Define and ShowBox.Instance are static.
/// </summary>
[Collection(LogCaptureCollection.Name)]
public sealed class ShellTests : IDisposable
{
    private readonly ShellRun run = new ShellRun().Open();

    public void Dispose() => run.Dispose();

    private Label Toast => run.Get<Label>("UI/ShowBox/msg");

    [Fact]
    public void ASecondToastWithinOneSecondIsDropped()
    {
        // The second toast comes at 0.5 s and is dropped, not queued: the label keeps the first
        // text. At 1.1 s the box has hidden itself, and a new toast is accepted again.
        var box = ShowBox.Instance!;
        box.SetShowBox("第一条");
        run.Host.Advance(0.5);
        box.SetShowBox("第二条");
        Assert.Equal("第一条", Toast.Text);

        run.Host.Advance(0.6);
        Assert.False(run.Active("UI/ShowBox"));
        box.SetShowBox("第三条");
        Assert.True(run.Active("UI/ShowBox"));
        Assert.Equal("第三条", Toast.Text);
    }

    [Fact]
    public void TheRecordsButtonOpensTheRecordsPanel()
    {
        run.EnterPastTheTutorial("丙");
        OpenSettings();
        run.Host.Click(ShellRun.Setting + "record_btn");
        Assert.True(run.Panels.recordPanel!.ActiveSelf);
    }

    [Theory]
    [InlineData("", "兑换码不能为空！")]
    [InlineData("VIP888", "功能暂未开放，敬请期待！")]
    public void TheRedeemButtonAnswersWithAToast(string code, string toast)
    {
        run.EnterPastTheTutorial("丁");
        OpenSettings();
        run.Get<InputField>(ShellRun.Setting + "redeem_code/InputField").Text = code;
        run.Host.Click(ShellRun.Setting + "redeem_confirm_btn");
        Assert.Equal(toast, Toast.Text);
    }

    [Fact]
    public void WithSoundsOffButtonsAreSilentButTheMusicPlaysOn()
    {
        run.EnterPastTheTutorial("甲");
        OpenSettings();
        Assert.True(run.MusicPlaying);

        int before = run.Clicks;
        run.Host.Click(ShellRun.Setting + "sound_box");
        // the change itself still clicks: the sound plays before the switch turns
        Assert.Equal(before + 1, run.Clicks);
        Assert.False(run.Data.sound_box);

        // The redeem button raises its toast as usual, but with sounds off the count stays at
        // before + 1, the one click that came from the switch itself.
        run.Host.Click(ShellRun.Setting + "redeem_confirm_btn");
        Assert.Equal(before + 1, run.Clicks);
        Assert.True(run.MusicPlaying);
        Assert.True(run.Data.music_box);
    }

    [Fact]
    public void WithMusicOffTheMusicStopsButButtonsStillClick()
    {
        run.EnterPastTheTutorial("乙");
        OpenSettings();

        int before = run.Clicks;
        run.Host.Click(ShellRun.Setting + "music_box");
        Assert.False(run.MusicPlaying);
        Assert.False(run.Data.music_box);
        Assert.Equal(before + 1, run.Clicks);

        // The two switches are independent: the music switch clicked once, and this button makes
        // it two although the music is off.
        run.Host.Click(ShellRun.Setting + "redeem_confirm_btn");
        Assert.Equal(before + 2, run.Clicks);
        Assert.True(run.Data.sound_box);

        run.Host.Click(ShellRun.Setting + "music_box");
        Assert.True(run.MusicPlaying);
    }

    [Fact]
    public void TheSwitchesShowTheSavedStateWithoutRaisingAnything()
    {
        // Set before the panel opens, because opening is what copies the saved state to the
        // toggles. Moving a toggle to its saved position must not count as a press, hence the
        // unchanged click count.
        run.Data.music_box = false;
        int before = run.Clicks;
        OpenSettings();

        Assert.False(run.Get<Toggle>(ShellRun.Setting + "music_box").IsOn);
        Assert.True(run.Get<Toggle>(ShellRun.Setting + "sound_box").IsOn);
        Assert.Equal(before, run.Clicks);
    }

    [Fact]
    public void ATapOutsideTheSettingsBackgroundClosesIt()
    {
        OpenSettings();
        // A press on the background itself must leave the panel open; only the one below, beside
        // the background, closes it.
        run.Host.Click(ShellRun.Setting + "bg");
        Assert.True(run.Panels.settingPanel!.ActiveSelf);

        run.Host.ClickAt(new System.Numerics.Vector2(0, -900));
        Assert.False(run.Panels.settingPanel!.ActiveSelf);
    }

    [Theory]
    // this session's minutes, then this session and over all sessions (an hour since the first start) as shown
    [InlineData(59, "游戏时长：0小时59分钟", "游戏时长：1小时59分钟")]
    [InlineData(60, "游戏时长：1小时0分钟", "游戏时长：2小时0分钟")]
    [InlineData(125, "游戏时长：2小时5分钟", "游戏时长：3小时5分钟")]
    public void TheRecordsShowPlayTimeInHoursAndMinutes(int minutes, string shown, string total)
    {
        // The first start lies 60 minutes before this session, so the total is the session plus
        // one hour. The 30 extra seconds show that partial minutes are cut off: 59 min 30 s reads
        // 0 h 59 min, and the total of 119 min 30 s reads 1 h 59 min.
        run.Data.first_login = DateTimeText.Format(ShellRun.Start.AddMinutes(-60));
        Define.login_time = DateTimeText.Format(ShellRun.Start);
        run.Host.Clock.Now = ShellRun.Start.AddMinutes(minutes).AddSeconds(30);

        run.Panels.recordPanel!.SetActive(true);

        Assert.Equal(shown, run.Get<Label>(ShellRun.Record + "current/game_duration").Text);
        Assert.Equal(total, run.Get<Label>(ShellRun.Record + "total/game_duration").Text);
    }

    [Fact]
    public void AFirstLoginInTheFutureShowsNoPlayTimeRatherThanANegativeOne()
    {
        // Both stamps lie after the clock's time, so both differences would be negative; each has
        // to be shown as zero.
        run.Data.first_login = "2096-01-01 00:00:00";
        Define.login_time = DateTimeText.Format(ShellRun.Start.AddMinutes(90));

        run.Panels.recordPanel!.SetActive(true);

        Assert.Equal("游戏时长：0小时0分钟", run.Get<Label>(ShellRun.Record + "total/game_duration").Text);
        Assert.Equal("游戏时长：0小时0分钟", run.Get<Label>(ShellRun.Record + "current/game_duration").Text);
    }

    [Fact]
    public void TheRecordsShowTheHigherOfTheFloorsAndZeroForNoGold()
    {
        // The total keeps the saved maximum of 80 because this session's floor, 35, is lower. An
        // empty coin text has to read as 0, not as a blank.
        run.Data.total_level_max = 80;
        Define.level = 35;
        Define.current_add_coin = "";
        run.Data.total_total_coin = "12K345";

        run.Panels.recordPanel!.SetActive(true);

        Assert.Equal("最高层：80", run.Get<Label>(ShellRun.Record + "total/level_max").Text);
        Assert.Equal("总金币：0", run.Get<Label>(ShellRun.Record + "current/total_coin").Text);
        Assert.Equal("总金币：12K345", run.Get<Label>(ShellRun.Record + "total/total_coin").Text);
    }

    private void OpenSettings()
    {
        // Activates the panel directly, without the button that opens it in play, and runs one
        // frame before a caller clicks its controls.
        run.Panels.settingPanel!.SetActive(true);
        run.Host.Frame();
    }
}
