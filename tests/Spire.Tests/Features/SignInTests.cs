/*
 * Plays the daily sign-in through the running game. A test writes save fields into a DailyRun,
 * opens the calendar, clicks the single or double button, then compares the gold, boxes, pieces
 * and day count with what is shown on the cards. The double button first asks for a video, and its
 * award waits for VideoEnds("1"). Restart starts the game again at a given time with the save
 * kept, which is how a test reaches another day. Define and LoadDataManager.Instance are static
 * state shared between runs, and tests of one xUnit collection do not run side by side.
 */
using Spire.Engine.Services;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

// The week of the shipped table: day 1 gold for 5 minutes, 2 diamonds 20, 3 the piece 1013,
// 4 gold for 60 minutes, 5 two normal boxes, 6 diamonds 50, 7 two advanced boxes.
[Collection(LogCaptureCollection.Name)]
public sealed class SignInTests
{
    /// <summary>
    /// Falls on a day before the run's own, so a save stamped with it still has its sign-in due.
    /// </summary>
    private const string Yesterday = "2024-02-29 20:00:00";
    /// <summary>
    /// Known amounts let the gold tell how often day 1 was paid: 1K is not at all, 11K is once and
    /// 21K is twice.
    /// </summary>
    private const string Rich = "\"gold_auto\":\"2K\",\"current_coin\":\"1K\"";
    private const int RedTassel = 1013;

    /// <summary>
    /// The count is of days already signed, so Week(2, ...) makes day 3 the next award. There is no
    /// leading comma: a caller that puts it after other fields adds one.
    /// </summary>
    private static string Week(int count, string last) =>
        $"\"sign_day_count\":{count},\"last_sign_time\":\"{last}\"";

    /// <summary>
    /// Reads the card on screen, not the save. The two can differ: after the seventh sign-in all
    /// seven cards are stamped while the saved count is 0.
    /// </summary>
    private static bool Stamped(DailyRun run, int day) => run.Active(DailyRun.Sign + $"day/day{day}/get");

    /// <summary>
    /// The lit card is the one next to be taken, one past the saved count: a count of 6 lights day
    /// 7.
    /// </summary>
    private static bool Lit(DailyRun run, int day) => run.Active(DailyRun.Sign + $"day/day{day}/today");

    /// <summary>
    /// The save holds one entry for each box, so an award of two boxes raises this by two.
    /// </summary>
    private static int Boxes(DailyRun run, string kind) => run.Data.box_item_list.Count(b => b.box_type == kind);

    /// <summary>
    /// Taking the single award removes its button alone. The double button stays, because the same
    /// day can still be topped up with a video.
    /// </summary>
    [Fact]
    public void TheFirstSignInEverGrantsDayOneOnceStampsItAndCountsOne()
    {
        using var run = DailyRun.Enter(Rich);
        run.OpenSignIn();
        Assert.True(run.Active(DailyRun.Single) && run.Active(DailyRun.Double));
        Assert.False(run.Active(DailyRun.Sign + "done_tip"));
        Assert.True(Lit(run, 1));
        string minuteBefore = Define.gold_auto;

        run.Host.Click(DailyRun.Single);

        // 5 minutes of 2K a minute on top of the 1K held
        Assert.Equal("11K", Define.coin);
        Assert.Equal(1, run.Data.sign_day_count);
        Assert.True(run.Data.is_sign_award);
        Assert.True(Stamped(run, 1));
        Assert.False(Stamped(run, 2));
        Assert.False(run.Active(DailyRun.Single));
        Assert.True(run.Active(DailyRun.Double));
        Assert.Equal(DateTimeText.Format(run.Now), run.Data.last_sign_time);
        // an award is no earning of the minute: the shown gold per minute must not jump by it
        Assert.Equal(minuteBefore, Define.gold_auto);
    }

    /// <summary>
    /// The video pays day 1 a second time, 11K + 10K = 21K, but the count stays at 1 because the
    /// single award already counted the day.
    /// </summary>
    [Fact]
    public void SingleThenDoubleTheSameDayGrantsTheDayOnceMoreAndCountsItOnce()
    {
        using var run = DailyRun.Enter(Rich);
        run.OpenSignIn();
        run.Host.Click(DailyRun.Single);
        run.Host.Click(DailyRun.Double);
        // The click has asked for the video and paid nothing yet; the grant hangs on the answer
        // below.
        Assert.Equal(1, run.VideoRequests);
        Assert.Equal("11K", Define.coin);

        run.VideoEnds("1");

        Assert.Equal("21K", Define.coin);
        Assert.Equal(1, run.Data.sign_day_count);
        Assert.True(run.Data.is_sign_double_award);
        Assert.False(run.Active(DailyRun.Single) || run.Active(DailyRun.Double));
        Assert.True(run.Active(DailyRun.Sign + "done_tip"));
        Assert.False(run.Active(MainRun.Main + "Left/sign_in_btn/dot"));
    }

    /// <summary>
    /// Without a single award first, the video pays both shares at once: 1K + 2 x 10K = 21K, the
    /// same end as single then double.
    /// </summary>
    [Fact]
    public void DoubleWithoutSingleGrantsTheDayTwiceCountsOneAndHidesBothButtons()
    {
        using var run = DailyRun.Enter(Rich);
        run.OpenSignIn();
        run.Host.Click(DailyRun.Double);
        run.VideoEnds("1");

        Assert.Equal("21K", Define.coin);
        Assert.Equal(1, run.Data.sign_day_count);
        Assert.True(Stamped(run, 1));
        Assert.False(run.Active(DailyRun.Single) || run.Active(DailyRun.Double));
    }

    [Fact]
    public void AVideoNotWatchedToTheEndGrantsNothingAndKeepsBothButtons()
    {
        using var run = DailyRun.Enter(Rich);
        run.OpenSignIn();
        run.Host.Click(DailyRun.Double);
        run.VideoEnds("0");
        // A second more of game time gives a late grant the chance to show up in the checks below.
        run.Host.Advance(1);

        Assert.Equal("1K", Define.coin);
        Assert.Equal(0, run.Data.sign_day_count);
        Assert.False(run.Data.is_sign_double_award);
        Assert.True(run.Active(DailyRun.Single) && run.Active(DailyRun.Double));
        Assert.True(run.Active(MainRun.Main + "Left/sign_in_btn/dot"));
    }

    /// <summary>
    /// The count wraps from 6 to 0 with the seventh award, so 0 can mean a week just finished as
    /// well as one not begun. The cards and the top-up must tell these apart until the day changes.
    /// </summary>
    [Fact]
    public void TheSeventhSignInStartsTheWeekAgainAndTheNextDayGrantsDayOne()
    {
        using var run = DailyRun.Enter(Rich + "," + Week(6, Yesterday));
        run.OpenSignIn();
        Assert.True(Lit(run, 7));
        Assert.Equal(6, Enumerable.Range(1, 7).Count(d => Stamped(run, d)));

        run.Host.Click(DailyRun.Single);
        Assert.Equal(2, Boxes(run, BoxKind.Advanced));
        Assert.Equal(0, run.Data.sign_day_count);
        // the week just finished shows whole until the next day
        Assert.All(Enumerable.Range(1, 7), d => Assert.True(Stamped(run, d)));

        // the top-up after the seventh grants the seventh again, although the count is back at 0
        run.Host.Click(DailyRun.Double);
        run.VideoEnds("1");
        Assert.Equal(4, Boxes(run, BoxKind.Advanced));
        Assert.Equal(0, run.Data.sign_day_count);

        run.Restart(ShellRun.Start.AddDays(1));
        run.OpenSignIn();
        Assert.True(run.Active(DailyRun.Single));
        Assert.DoesNotContain(Enumerable.Range(1, 7), d => Stamped(run, d));
        Assert.True(Lit(run, 1));
        run.Host.Click(DailyRun.Single);
        Assert.Equal(1, run.Data.sign_day_count);
        // Amounts are strings with unit suffixes, so they go through NumberUtil: compared as plain
        // text, "9K" would rank above "60K".
        Assert.True(NumberUtil.Compare(Define.coin, "60K") > 0, $"day 1's gold after the week: {Define.coin}");
    }

    /// <summary>
    /// The award follows the saved count, not the days gone by: two were signed, so day 3 pays its
    /// piece, which arrives at level 1.
    /// </summary>
    [Fact]
    public void AMissedDaySkipsNoAward()
    {
        // three days away: the next sign-in is still the third day of the week
        using var run = DailyRun.Enter(Week(2, "2024-02-26 21:00:00"));
        run.OpenSignIn();
        run.Host.Click(DailyRun.Single);

        Assert.Equal(1, run.Data.equitLocalDates[RedTassel].level);
        Assert.Equal(3, run.Data.sign_day_count);
    }

    /// <summary>
    /// Each copy of the piece raises its level by one, so a doubled award adds two: 0 becomes 2 and
    /// 3 becomes 5.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(3, 5)]
    public void AnEquipmentAwardTakenDoubledAwardsThePieceTwice(int ownedLevel, int levelAfter)
    {
        using var run = DailyRun.Enter(Week(2, Yesterday));
        for (int i = 0; i < ownedLevel; i++)
        {
            run.Panels.OnEquitAddListener(RedTassel);
        }
        run.OpenSignIn();
        run.Host.Click(DailyRun.Double);
        run.VideoEnds("1");

        Assert.Equal(levelAfter, run.Data.equitLocalDates[RedTassel].level);
        Assert.Equal(3, run.Data.sign_day_count);
    }

    /// <summary>
    /// The number on a gold card is minutes of output, not an amount of gold. Days 4 and 6 have no
    /// row, being gold and diamonds like days 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(1, "金币*5", GameArt.AwardPath, "jinbi")]
    [InlineData(2, "钻石*20", GameArt.AwardPath, "zuanshi")]
    [InlineData(3, "红缨枪*1", GameArt.EquitPath, "equip_1013")]
    [InlineData(5, "普通宝箱*2", GameArt.AwardPath, "bx")]
    [InlineData(7, "高级宝箱*2", GameArt.AwardPath, "baoxiang")]
    public void EachDayCardShowsItsAwardsLabelAndIcon(int day, string label, string atlas, string sprite)
    {
        using var run = DailyRun.Enter();
        run.OpenSignIn();

        Assert.Equal(label, run.Text(DailyRun.Sign + $"day/day{day}/num"));
        // Asks for the same instance, so it relies on GetSprite giving one object for one atlas
        // and name.
        Assert.Same(run.Shell.Scene.Resources.GetSprite(atlas, sprite), run.Get<Image>(DailyRun.Sign + $"day/day{day}/icon").Sprite);
    }

    [Fact]
    public void ADropTextWithFewerThanFourFieldsIsLoggedAndThatDayGrantsNothing()
    {
        // Declared before the run and therefore disposed after it, so the capture covers the run
        // from entering to closing.
        using var log = new LogCapture();
        using var run = DailyRun.Enter(Rich);
        ((SignInData)LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.sign, 1)!).drop = "1;0;30";
        // The broken text must be in the table before this call, since the log and the cards are
        // checked straight after it.
        run.OpenSignIn();

        Assert.Contains("sign data is wrong:1;0;30", log.At(LogLevel.Error));
        Assert.Equal("", run.Text(DailyRun.Sign + "day/day1/num"));
        Assert.Equal("钻石*20", run.Text(DailyRun.Sign + "day/day2/num"));
        run.Host.Click(DailyRun.Single);
        Assert.Equal("1K", Define.coin);
        // the day still counts: the week does not stick on a broken day
        Assert.Equal(1, run.Data.sign_day_count);
    }

    // The save is outside input: a count outside the week, or flags of a day that never was.
    [Theory]
    [InlineData("\"sign_day_count\":9,\"last_sign_time\":\"2024-02-29 20:00:00\"")]
    [InlineData("\"sign_day_count\":-3,\"last_sign_time\":\"2024-02-29 20:00:00\"")]
    [InlineData("\"is_sign_award\":true,\"is_sign_double_award\":true")]
    public void ASaveOutsideTheRulesStartsTheWeekAtDayOne(string fields)
    {
        // Counts of 9 and -3 lie outside the week, and the last row has its flags set without any
        // sign-in time. All three must behave like a count of 0: day 1 pays 10K and the count
        // becomes 1.
        using var run = DailyRun.Enter(Rich + "," + fields);
        run.OpenSignIn();
        Assert.True(run.Active(DailyRun.Single) && run.Active(DailyRun.Double));

        run.Host.Click(DailyRun.Single);

        Assert.Equal("11K", Define.coin);
        Assert.Equal(1, run.Data.sign_day_count);
        Assert.True(Stamped(run, 1) && !Stamped(run, 2));
    }

    /// <summary>
    /// Goes through a clock moved while the game runs, then restarts a day early, later on the same
    /// day, and on the next day. Both buttons come back only in the last case.
    /// </summary>
    [Fact]
    public void AClockSetBackNeverGrantsASecondSignInOnOneDay()
    {
        using var run = DailyRun.Enter(Rich);
        run.OpenSignIn();
        run.Host.Click(DailyRun.Single);
        string signedAt = run.Data.last_sign_time!;
        run.Host.Click(DailyRun.Sign + "close_btn");

        run.Host.Clock.Now = ShellRun.Start.AddDays(-2);
        run.OpenSignIn();
        Assert.False(run.Active(DailyRun.Single));

        run.Restart(ShellRun.Start.AddDays(-1));
        run.OpenSignIn();
        Assert.False(run.Active(DailyRun.Single));
        // what is left of the day it counts as may still be taken: the top-up
        run.Host.Click(DailyRun.Double);
        run.VideoEnds("1");
        Assert.Equal(1, run.Data.sign_day_count);
        // The top-up leaves the later stamp alone. Were it replaced by the set-back time, the day
        // already signed would open again.
        Assert.Equal(signedAt, run.Data.last_sign_time);

        run.Restart(ShellRun.Start.AddHours(8));
        run.OpenSignIn();
        Assert.False(run.Active(DailyRun.Single) || run.Active(DailyRun.Double));

        run.Restart(ShellRun.Start.AddDays(1));
        run.OpenSignIn();
        Assert.True(run.Active(DailyRun.Single) && run.Active(DailyRun.Double));
    }

    [Fact]
    public void APressOnTheBackdropClosesTheCalendarAndAPressOnTheDialogDoesNot()
    {
        using var run = DailyRun.Enter();
        run.OpenSignIn();
        int clicks = run.Shell.Clicks;

        run.Host.ClickAt(run.Shell.Scene.Find(DailyRun.Sign + "bg")!.WorldCenter);
        run.Host.ClickAt(run.Shell.Scene.Find(DailyRun.Sign + "day/day4")!.WorldCenter);
        Assert.True(run.Panels.signInPanel!.ActiveSelf);

        // A point outside the dialog, unlike the two presses before it.
        run.Host.ClickAt(new System.Numerics.Vector2(0, -850));
        Assert.False(run.Panels.signInPanel.ActiveSelf);
        // Three presses were made but the counter rose by one: those on the dialog do not count as
        // clicks.
        Assert.Equal(clicks + 1, run.Shell.Clicks);

        run.OpenSignIn();
        run.Host.Click(DailyRun.Sign + "close_btn");
        Assert.False(run.Panels.signInPanel.ActiveSelf);
    }

    [Fact]
    public void AutomaticOutputIsShownButGrantsNothing()
    {
        using var run = DailyRun.Enter(Rich);
        run.OpenSignIn();
        int diamonds = run.Data.diamond_count;

        // Called directly because the shipped week has no day with this award type.
        run.SignIn.SetSignGetValue((int)Define.AwardType.auto, 0, "30", 2);

        Assert.Equal("1K", Define.coin);
        Assert.Equal(diamonds, run.Data.diamond_count);
        Assert.Empty(run.Data.box_item_list);
    }

    [Fact]
    public void TwoDaysInARowThroughTheWholeGame()
    {
        using var run = DailyRun.Enter(Rich);
        Assert.True(run.Active(MainRun.Main + "Left/sign_in_btn/dot"));
        run.OpenSignIn();
        run.Host.Click(DailyRun.Single);
        run.Host.Click(DailyRun.Sign + "close_btn");
        Assert.Equal("11K", Define.coin);

        // The restart keeps the save, so the stamp on day 1 checked below comes from what the
        // first day wrote.
        run.Restart(ShellRun.Start.AddDays(1).AddHours(1));
        Assert.True(run.Active(MainRun.Main + "Left/sign_in_btn/dot"));
        run.OpenSignIn();
        Assert.True(Stamped(run, 1) && Lit(run, 2));
        run.Host.Click(DailyRun.Single);
        Assert.Equal(20, run.Data.diamond_count);
        run.Host.Click(DailyRun.Double);
        run.VideoEnds("1");

        // Day 2 pays 20 diamonds by the single button and 20 more by the video, while the day is
        // counted once.
        Assert.Equal(40, run.Data.diamond_count);
        Assert.Equal(2, run.Data.sign_day_count);
        Assert.True(Stamped(run, 1) && Stamped(run, 2) && !Stamped(run, 3));
        Assert.False(run.Active(MainRun.Main + "Left/sign_in_btn/dot"));
    }
}
