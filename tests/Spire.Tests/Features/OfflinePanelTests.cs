using Spire.Engine.Services;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>Gold for the time away, offered after entering the whole game; the doubled one through the scripted host.</summary>
[Collection(LogCaptureCollection.Name)]
public sealed class OfflinePanelTests
{
    private const string Offline = ShellRun.Ui + "Offline/";

    private static MainRun Away(TimeSpan away, string goldAuto, string extra = "")
    {
        string since = DateTimeText.Format(ShellRun.Start - away);
        return MainRun.Enter($"\"offline_last_time\":\"{since}\",\"gold_auto\":\"{goldAuto}\"{extra}");
    }

    private static string Text(MainRun run, string path) => run.Shell.Get<Label>(Offline + path).Text;

    [Theory]
    [InlineData(180, "10K", "", "已经离线：03小时00分钟", "900K", "(最多离线12小时00分钟)")]
    [InlineData(120, "25", "", "已经离线：02小时00分钟", "1K500", "(最多离线12小时00分钟)")]
    // 25 x 60 is 1K500: halved as it stands, never as "1K5"
    [InlineData(60, "25", "", "已经离线：01小时00分钟", "750", "(最多离线12小时00分钟)")]
    [InlineData(60, "0", "", "已经离线：01小时00分钟", "30K", "(最多离线12小时00分钟)")]
    [InlineData(2 * 24 * 60, "10K", "", "已经离线：12小时00分钟", "3M600K", "(最多离线12小时00分钟)")]
    // the shop's hour and a half more, and 10% more gold
    [InlineData(2 * 24 * 60, "10K", ",\"shopLocalDates\":{\"5\":{\"id\":5,\"value_add\":5400,\"cost_level\":2,\"level\":2},\"4\":{\"id\":4,\"value_add\":100,\"cost_level\":1,\"level\":1}}",
        "已经离线：13小时30分钟", "4M455K", "(最多离线13小时30分钟)")]
    public void TheOfferIsTheMinutesRateTimesTheCountedMinutesHalved(int minutes, string goldAuto, string extra,
        string have, string coin, string max)
    {
        using var run = Away(TimeSpan.FromMinutes(minutes), goldAuto, extra);
        Assert.True(run.Shell.Active(Offline + "single_btn"));
        Assert.Equal(have, Text(run, "have_offline_time"));
        Assert.Equal(coin, Text(run, "coin_num"));
        Assert.Equal(max, Text(run, "max_offline_time"));
        Assert.True(run.Shell.Panels.IsOverTowerPanel());
        if (goldAuto == "0") Assert.Equal("1K", run.Data.gold_auto);
    }

    [Fact]
    public void TakingItPaysTheShownAmountOutsideTheMinutesRateAndHandsOver()
    {
        using var run = Away(TimeSpan.FromHours(2), "10K");
        Assert.Equal("600K", Text(run, "coin_num"));
        string rateBefore = Define.gold_auto;
        run.Host.Click(Offline + "single_btn");
        Assert.Equal("600K", Define.coin);
        // the reward does not count as gold gathered this minute, so the next rate is not inflated by it
        Assert.Equal(rateBefore, Define.gold_auto);
        Assert.True(Define.is_gain_offline_award);
        Assert.False(run.Shell.Active(Offline));
        Assert.Equal("领取成功！", run.Shell.Get<Label>("UI/ShowBox/msg").Text);
    }

    [Theory]
    // floors of the tower, the button taken with, and whether the toast found room off every floor in view
    [InlineData(1, "single_btn", true)]
    [InlineData(3, "single_btn", true)]
    [InlineData(3, "double_btn", true)]
    [InlineData(5, "single_btn", true)]
    [InlineData(20, "single_btn", false)] // a tower filling the screen leaves no room: the toast keeps its place
    public void TheTakenToastKeepsOffTheFloorsThePlayerTapsNextWhereTheScreenLeavesRoom(int floors, string button, bool clear)
    {
        using var run = Away(TimeSpan.FromHours(2), "10K", $",\"current_level\":{floors}");
        var toast = run.Shell.Scene.Find("UI/" + ToastBuilder.NodeName)!;
        var home = toast.LocalPosition;
        run.Host.Click(Offline + button);
        if (button == "double_btn")
        {
            run.Host.AppHost.Answer(7, "1");
            run.Host.RunFrames(2);
        }

        Assert.True(toast.ActiveInHierarchy);
        var (min, max) = toast.WorldBounds;
        Assert.True(min.Y >= -Spire.Engine.Scene.CanvasHeight / 2f && max.Y <= Spire.Engine.Scene.CanvasHeight / 2f, "the toast left the screen");
        var shown = run.Shell.Panels.towerPanel!.GetComponent<TowerPanel>()!.TappableFloors();
        Assert.NotEmpty(shown);
        var covered = shown.Where(f => f.WorldBounds.Min.Y < max.Y && f.WorldBounds.Max.Y > min.Y).Select(f => f.Name).ToList();
        if (clear)
        {
            Assert.Empty(covered);
            // and the room it found covers no other control
            var buttons = new List<Button>();
            run.Shell.Scene.Root.GetComponentsInChildren(buttons);
            Assert.Empty(buttons.Where(b => b.Interactable && b.Node.ActiveInHierarchy && !b.Node.IsDescendantOf(toast)
                && b.Node.WorldBounds.Min.X < max.X && b.Node.WorldBounds.Max.X > min.X && b.Node.WorldBounds.Min.Y < max.Y && b.Node.WorldBounds.Max.Y > min.Y)
                .Select(b => b.Node.GetPath()));
        }
        else
        {
            Assert.True(covered.Count > 0, $"toast {min}..{max} home {home} floors {string.Join(",", shown.Select(f => f.Name + ":" + f.WorldBounds))}");
            Assert.Equal(home, toast.LocalPosition);
        }
    }

    [Fact]
    public void DoublingPaysTwiceTheAmountOnlyAfterAWatchedVideo()
    {
        using var run = Away(TimeSpan.FromHours(2), "10K");
        run.Host.Click(Offline + "double_btn");
        Assert.Equal([""], run.Host.AppHost.Sent(5));
        run.Host.AppHost.Answer(7, "0");
        run.Host.RunFrames(2);
        Assert.Equal("0", Define.coin);
        Assert.True(run.Shell.Active(Offline + "double_btn"));
        Assert.False(Define.is_gain_offline_award);

        run.Host.Click(Offline + "double_btn");
        run.Host.AppHost.Answer(7, "1");
        run.Host.RunFrames(2);
        Assert.Equal("1M200K", Define.coin);
        Assert.False(run.Shell.Active(Offline));
        Assert.Equal("双倍领取成功！", run.Shell.Get<Label>("UI/ShowBox/msg").Text);
    }

    [Theory]
    // back within the minute
    [InlineData(30)]
    // the clock was set back: the last visit lies ahead
    [InlineData(-3 * 3600)]
    public void NoTimeAwayOffersNothing(int secondsAway)
    {
        using var run = Away(TimeSpan.FromSeconds(secondsAway), "10K");
        Assert.False(run.Shell.Active(Offline));
        Assert.Equal("0", Define.coin);
        Assert.False(run.Shell.Panels.IsOverTowerPanel());
    }

    [Theory]
    // a first start, and a return within the minute: nothing to take, so the time away starts again
    // at each save and the hours played next are never paid as hours away
    [InlineData(null, 10)]
    [InlineData(30, 10)]
    // a clock set back keeps the later visit, so putting it forward again pays nothing twice
    [InlineData(-6 * 3600, 0)]
    public void WithNothingToTakeTheNextOfferCountsOnlyTheTimeAwayAfterThisRun(int? secondsAway, int minutesOffered)
    {
        var folder = new MemoryDataFolder();
        DateTime quit;
        string stamp = secondsAway is int s ? DateTimeText.Format(ShellRun.Start - TimeSpan.FromSeconds(s)) : "";
        using (var run = MainRun.Enter($"\"offline_last_time\":\"{stamp}\",\"gold_auto\":\"10K\""))
        {
            Assert.False(run.Shell.Active(Offline));
            // three hours of play, then the game is closed
            run.Host.Clock.Advance(TimeSpan.FromHours(3));
            run.Host.Frame();
            run.Quit();
            quit = run.Host.Clock.Now;
            folder.WriteAllText(GameDataManager.game_data_name, run.Shell.Folder.ReadAllText(GameDataManager.game_data_name)!);
        }

        using var back = MainRun.Resume(folder, quit.AddMinutes(10));

        Assert.Equal(minutesOffered > 0, back.Shell.Active(Offline));
        if (minutesOffered > 0)
        {
            Assert.Equal($"已经离线：00小时{minutesOffered:d2}分钟", Text(back, "have_offline_time"));
        }
    }

    [Theory]
    // a tutorial left after its first step goes back to that step's end; a new one begins; others carry on
    [InlineData(2, false, 1)]
    [InlineData(0, false, 0)]
    [InlineData(4, false, 4)]
    // with gold on offer, the hand-over waits for the gold to be taken
    [InlineData(2, true, 1)]
    public void EitherWayTheTutorialTakesOverFromItsSavedStep(int savedStep, bool offer, int stepAfter)
    {
        string away = offer ? "\"offline_last_time\":\"2024-03-01 07:00:00\",\"gold_auto\":\"10K\"," : "";
        using var run = MainRun.Enter(away + $"\"guide_index\":{savedStep}", guideOver: false);
        if (offer)
        {
            Assert.Equal(savedStep, run.Data.guide_index);
            run.Host.Click(Offline + "single_btn");
        }
        Assert.Equal(stepAfter, run.Data.guide_index);
    }

    [Theory]
    [InlineData("")]
    [InlineData("yesterday-ish")]
    public void AFirstStartOrAnUnreadableStampStartsTheClockNow(string stamp)
    {
        using var run = MainRun.Enter($"\"offline_last_time\":\"{stamp}\",\"gold_auto\":\"10K\"");
        Assert.False(run.Shell.Active(Offline));
        Assert.True(DateTimeText.TryParse(run.Data.offline_last_time, out var set));
        Assert.InRange(set, ShellRun.Start, run.Host.Clock.Now);
    }
}
