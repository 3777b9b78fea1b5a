/*
 * Runs the advert boosts of the main screen (saved entries 13, 14 and 15) from button to pop-up to
 * video to timed value. A press in the pop-up sends the host a request, which tests look up as
 * message 5, and nothing is granted until the test answers with message 7. After the answer the
 * global in Define, the saved start time and count, and the countdown label must change together.
 * Other tests start from hand-written save data to check restarts, daily limits and counts out of
 * range.
 */
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>The three advert boosts in the whole game, with videos answered by the scripted host.</summary>
[Collection(LogCaptureCollection.Name)]
public sealed class AdvertBoostTests
{
    private const string Ad = ShellRun.Ui + "AD/";
    private const string SpeedPopup = Ad + ADItemBuilder.SpeedName + "/";
    /// <summary>
    /// Expected figures for the speed boost, written out here instead of read from the game's
    /// settings, so a change of settings has to be repeated here. The 300 s are the five minutes
    /// that the pop-up shows.
    /// </summary>
    private const int SpeedValue = 3000, SpeedSeconds = 300, Limit = 5;

    private static string Downtime(MainRun run) => run.Text("Right/speed_btn/downtime");

    /// <summary>
    /// Stops once the video has been asked for. The caller sends the answer, so the same steps
    /// serve for watched, skipped and failed videos.
    /// </summary>
    private static void WatchSpeedVideo(MainRun run)
    {
        run.Host.Click(MainRun.Main + "Right/speed_btn");
        run.Host.Click(SpeedPopup + "bg/ad_btn");
    }

    [Fact]
    public void AWatchedVideoStartsTheBoostWhichCountsDownAndEnds()
    {
        using var run = MainRun.Enter();
        Assert.Equal(ADSkills.Idle, Downtime(run));
        run.Host.Click(MainRun.Main + "Right/speed_btn");
        Assert.True(run.Shell.Active(SpeedPopup + "bg"));
        Assert.Equal("持续5分", run.Shell.Get<Label>(SpeedPopup + "bg/dua_time").Text);
        Assert.Equal("剩余时间：05分00秒", run.Shell.Get<Label>(SpeedPopup + "bg/left_time").Text);
        Assert.Equal("剩余次数：5/5", run.Shell.Get<Label>(SpeedPopup + "bg/left_count").Text);

        run.Host.Click(SpeedPopup + "bg/ad_btn");
        Assert.Equal([""], run.Host.AppHost.Sent(5));
        // nothing changes before the answer
        Assert.Equal(0, Define.ad_speed);
        Assert.Equal(Limit, run.Data.adSkillLocalDates[13].count);

        run.Host.AppHost.Answer(7, "1");
        // The answer is not taken to act at once; two frames run before its effects are checked.
        run.Host.RunFrames(2);
        Assert.False(run.Shell.Active(SpeedPopup + "bg"));
        Assert.Equal(SpeedValue, Define.ad_speed);
        Assert.Equal(Limit - 1, run.Data.adSkillLocalDates[13].count);
        // The start time is that of the answer, not of the press, so time spent on the video does
        // not shorten the boost.
        Assert.Equal(DateTimeText.Format(run.Host.Clock.Now), run.Data.adSkillLocalDates[13].last_time);
        Assert.False(run.Get<Button>("Right/speed_btn").Interactable);

        // 300 - 10.5 = 289.5 s, shown without the fraction as 04:49. The next step brings the
        // total to 300.5 s, just past the end.
        run.Host.Advance(10.5);
        Assert.Equal("04:49", Downtime(run));
        run.Host.Advance(SpeedSeconds - 10);
        Assert.Equal(0, Define.ad_speed);
        Assert.Equal(ADSkills.Idle, Downtime(run));
        Assert.True(run.Get<Button>("Right/speed_btn").Interactable);
        // The end of a boost does not give its use back.
        Assert.Equal(Limit - 1, run.Data.adSkillLocalDates[13].count);
    }

    // a game left running past midnight: the day's uses come back then, with the shop's and the wheel's
    [Fact]
    public void TheDailyLimitsComeBackAtMidnightInARunningGame()
    {
        // The saved day is the day the game starts on, so opening it brings no daily reset and the
        // zeros below survive until midnight.
        string lastDay = DateTimeText.Format(ShellRun.Start);
        using var run = MainRun.Enter($"\"last_day_time\":\"{lastDay}\",\"turntable_ad_count\":0,"
            + "\"shopLocalDates\":{\"2\":{\"id\":2,\"level\":3,\"day_count\":0,\"day_max\":3,\"cost\":100}},"
            + "\"adSkillLocalDates\":{\"13\":{\"id\":13,\"last_time\":\"\",\"limit\":5,\"count\":0}}");
        Assert.Equal((0, 0, 0), (run.Data.adSkillLocalDates[13].count, run.Data.shopLocalDates[2].day_count, run.Data.turntable_ad_count));

        // Advances to two seconds after the next midnight, measured from the current clock because
        // opening the game has already used some time.
        run.Host.Advance((ShellRun.Start.Date.AddDays(1) - run.Host.Clock.Now).TotalSeconds + 2);

        // Each count returns to its own maximum: 5 for the boost, 3 for the shop entry (its
        // day_max) and 5 for the wheel.
        Assert.Equal((Limit, 3, 5), (run.Data.adSkillLocalDates[13].count, run.Data.shopLocalDates[2].day_count, run.Data.turntable_ad_count));
        run.Host.Click(MainRun.Main + "Right/speed_btn");
        Assert.Equal($"剩余次数：{Limit}/{Limit}", run.Shell.Get<Label>(SpeedPopup + "bg/left_count").Text);
    }

    // a boost ran and ended, then the clock went back: the next video's boost still gets its whole duration
    [Theory]
    [InlineData(200)]
    [InlineData(299)]
    [InlineData(3600)]
    public void ABoostAfterTheClockWasSetBackRunsItsWholeDuration(int backSeconds)
    {
        using var run = MainRun.Enter();
        WatchSpeedVideo(run);
        run.Host.AppHost.Answer(7, "1");
        run.Host.RunFrames(2);
        run.Host.Advance(SpeedSeconds + 1);
        Assert.Equal(ADSkills.Idle, Downtime(run));

        // The first boost began about 301 s ago. Going back 200 s lands about 100 s after its
        // start, 299 s lands just after it, and 3600 s lands well before it. A countdown still
        // tied to the old start would be wrong in a different way each time.
        run.Host.Clock.Now -= TimeSpan.FromSeconds(backSeconds);
        WatchSpeedVideo(run);
        run.Host.AppHost.Answer(7, "1");
        run.Host.RunFrames(2);
        run.Host.Advance(1.5);

        // 1.5 s into a fresh 300 s leaves 298.5, shown as 04:58.
        Assert.Equal("04:58", Downtime(run));
        Assert.Equal(SpeedValue, Define.ad_speed);
        Assert.Equal(Limit - 2, run.Data.adSkillLocalDates[13].count);
    }

    [Fact]
    public void ARunningBoostLooksBusyNotDisabledAndGoesBackToIdleWhenItEnds()
    {
        using var run = MainRun.Enter();
        var button = run.Get<Button>("Right/speed_btn");
        var boost = run.Get<ADSkills>("Right/speed_btn");
        (bool Glow, bool Idle, bool Running) Look() =>
            (run.Active("Right/speed_btn_glow"), run.Active("Right/speed_btn/state"), run.Active("Right/speed_btn/state_on"));
        // At rest only the idle picture shows; the glow and the running picture must be off, so
        // that the swap below is a real change.
        Assert.Equal((false, true, false), Look());

        WatchSpeedVideo(run);
        run.Host.AppHost.Answer(7, "1");
        run.Host.RunFrames(2);

        Assert.False(button.Interactable);
        // busy, in its own colours: not the darkened look of a button that cannot be used
        Assert.Equal(Spire.Engine.Color.White, button.TargetGraphic!.Tint);
        Assert.Equal((true, false, true), Look());
        Assert.True(boost.LooksRunning);
        // Only a difference in angle is checked, which proves that the glow turns without fixing
        // its speed.
        float turned = run.Shell.Scene.Find(MainRun.Main + "Right/speed_btn_glow")!.LocalRotation;
        run.Host.Advance(0.5);
        Assert.NotEqual(turned, run.Shell.Scene.Find(MainRun.Main + "Right/speed_btn_glow")!.LocalRotation);

        // With the half second above this makes 300.5 s, so the boost has just ended and the look
        // must be back to idle.
        run.Host.Advance(SpeedSeconds);
        Assert.Equal(ADSkills.Idle, Downtime(run));
        Assert.Equal((false, true, false), Look());
        Assert.False(boost.LooksRunning);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("2")]
    public void ASkippedOrFailedVideoGrantsNothingAndCountsNothing(string result)
    {
        using var run = MainRun.Enter();
        WatchSpeedVideo(run);
        // Only "1" is used as the answer for a watched video in these tests; "0" and "2" must
        // leave the value, the count and the start time untouched.
        run.Host.AppHost.Answer(7, result);
        run.Host.RunFrames(2);
        Assert.Equal(0, Define.ad_speed);
        Assert.Equal(Limit, run.Data.adSkillLocalDates[13].count);
        Assert.Equal("", run.Data.adSkillLocalDates[13].last_time);
        Assert.Equal(ADSkills.Idle, Downtime(run));
        // the pop-up stays for another try
        Assert.True(run.Shell.Active(SpeedPopup + "bg"));
    }

    [Fact]
    public void WithNoUsesLeftTheButtonOnlySaysSo()
    {
        using var run = MainRun.Enter("\"adSkillLocalDates\":{\"13\":{\"id\":13,\"last_time\":\"\",\"limit\":5,\"count\":0}}");
        WatchSpeedVideo(run);
        // The refusal has to come before the request: no video may be asked for when it could not
        // be rewarded.
        Assert.Empty(run.Host.AppHost.Sent(5));
        Assert.Equal(MainPanel.NoUsesLeft, run.Shell.Get<Label>("UI/ShowBox/msg").Text);
    }

    [Theory]
    // started 100 s before the game opened: resumes with what is left
    [InlineData(-100, true, "03:20")]
    // ended before the game opened
    [InlineData(-400, false, ADSkills.Idle)]
    // the clock was set back past the start: no boost may run longer than its duration, so it is over
    [InlineData(600, false, ADSkills.Idle)]
    public void ABoostSurvivesARestartOnlyWhileItsDurationLasts(int startOffsetSeconds, bool running, string shown)
    {
        // The offset is relative to the moment the game opens: negative means the boost began
        // earlier, positive means its saved start lies in the future.
        string start = DateTimeText.Format(ShellRun.Start.AddSeconds(startOffsetSeconds));
        using var run = MainRun.Enter($"\"adSkillLocalDates\":{{\"14\":{{\"id\":14,\"last_time\":\"{start}\",\"limit\":5,\"count\":4}}}}");
        run.Host.RunFrames(3);
        string text = run.Text("Right/coinup_btn/downtime");
        Assert.Equal(running ? 5000 : 0, Define.ad_gold);
        // 100 s of 300 are gone at opening, which leaves 200 s, or 03:20, and a little less once
        // the frames have run. Both texts have two digits on each side, so comparing them as text
        // also compares the times.
        if (running)
        {
            // the seconds since the game opened have passed too
            Assert.True(string.CompareOrdinal(text, shown) <= 0 && text.StartsWith("03:", StringComparison.Ordinal), text);
        }
        else
        {
            Assert.Equal(shown, text);
        }
    }

    [Theory]
    [InlineData(99, 5)]
    [InlineData(-3, 0)]
    public void SavedUsesOutsideTheLimitsAreKeptInside(int saved, int kept)
    {
        using var run = MainRun.Enter($"\"adSkillLocalDates\":{{\"15\":{{\"id\":15,\"last_time\":\"\",\"limit\":5,\"count\":{saved}}}}}");
        // Counts are brought into range on loading: 99 becomes 5 and -3 becomes 0. The panel's
        // boost must report the same number as the save data.
        Assert.Equal(kept, run.Data.adSkillLocalDates[15].count);
        Assert.Equal(kept, run.Panel.auto_skill!.GetLeftCount());
    }

    [Theory]
    [InlineData(-1, Limit)]
    [InlineData(0, 0)]
    public void TheFirstStartOfADayGivesBackEveryBoostsUsesUpToTodaysLimit(int dayOffset, int expected)
    {
        // An offset of 0 gives one hour before the start, still the same day, so nothing returns.
        // An offset of -1 gives 25 hours before, which makes this the first start of a new day.
        string lastDay = DateTimeText.Format(ShellRun.Start.AddDays(dayOffset).AddHours(-1));
        using var run = MainRun.Enter($"\"last_day_time\":\"{lastDay}\",\"adSkillLocalDates\":{{\"13\":{{\"id\":13,\"last_time\":\"\",\"limit\":3,\"count\":0}}}}");
        Assert.Equal(expected, run.Data.adSkillLocalDates[13].count);
        run.Host.Click(MainRun.Main + "Right/speed_btn");
        // the limit saved with the entry (3) is the settings' of another build: the uses come back up to today's
        Assert.Equal($"剩余次数：{expected}/{Limit}", run.Shell.Get<Label>(SpeedPopup + "bg/left_count").Text);
    }

    [Theory]
    [InlineData(600, 600, "持续10分", "剩余时间：10分00秒")]
    [InlineData(90, 90, "持续1分", "剩余时间：01分30秒")]
    [InlineData(59, 5, "持续0分", "剩余时间：00分05秒")]
    public void ThePopUpShowsWholeMinutesAndTwoDigitTimes(int duration, int time, string dua, string left)
    {
        using var run = MainRun.Enter();
        var item = run.Shell.Get<ADItem>(Ad + ADItemBuilder.GoldName);
        // The arguments are time left, duration, limit, uses left, while the label prints the uses
        // first, hence 2/5. The duration is cut to whole minutes: 90 s gives 1 and 59 s gives 0.
        item.SetText(time, duration, 5, 2);
        Assert.Equal(dua, item.dua_time_text!.Text);
        Assert.Equal(left, item.left_time_text!.Text);
        Assert.Equal("剩余次数：2/5", item.left_count_text!.Text);
    }

    [Fact]
    public void APopUpOpenedAgainAsksForOneVideoAPressAndSpendsOneUse()
    {
        using var run = MainRun.Enter();
        // If each opening attached one more handler to the video button, the single press after
        // these three rounds would send several requests and spend several uses.
        for (int i = 0; i < 3; i++)
        {
            run.Host.Click(MainRun.Main + "Right/speed_btn");
            run.Host.Click(SpeedPopup + "close_btn");
        }
        WatchSpeedVideo(run);
        Assert.Equal([""], run.Host.AppHost.Sent(5));

        run.Host.AppHost.Answer(7, "1");
        run.Host.RunFrames(2);
        Assert.Equal(Limit - 1, run.Data.adSkillLocalDates[13].count);
    }

    [Fact]
    public void ATapOnTheDimmedScreenClosesThePopUp()
    {
        using var run = MainRun.Enter();
        run.Host.Click(MainRun.Main + "Right/auto_btn");
        Assert.True(run.Shell.Active(Ad + ADItemBuilder.AutoName));
        // Taps a screen position instead of a named node, so whatever lies on top at that point
        // gets the tap. It must stay outside the pop-up's own box for the test to mean anything.
        run.Host.ClickAt(new System.Numerics.Vector2(0, -800));
        Assert.False(run.Shell.Active(Ad + ADItemBuilder.AutoName));
    }
}
