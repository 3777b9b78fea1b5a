/*
 * Drives the prize wheel through the running game, from laying out its slots to paying the prize.
 * A test enters with chosen save fields, opens the wheel, may replace the scene's random source to
 * fix the draw, then clicks the button, answers the video and lets frames run until the pop-up
 * comes and goes. The save carries the slot order with the time of its last change, and the spins
 * left. Expected names come from a separate reading of the table, so the screen is not compared
 * with itself. A fixed draw must be in place before the spin starts.
 */
using System.Globalization;
using System.Text.Json;
using Spire.Engine;
using Spire.Engine.Services;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

// The shipped wheel: eight slots weighing 300, 250, 200, 100, 60, 50, 30 and 10 out of 1000,
// five spins a day.
[Collection(LogCaptureCollection.Name)]
public sealed class TurntableTests
{
    /// <summary>
    /// The prize pop-up. Tests wait on it: its appearance marks the end of the turning, and its
    /// going ends the whole spin.
    /// </summary>
    private const string Pop = DailyRun.Wheel + "get";
    /// <summary>
    /// Lies outside the dialog, so a press here is a press on the backdrop. Moving it onto the
    /// dialog would make the closing test fail.
    /// </summary>
    private static readonly System.Numerics.Vector2 BackdropPoint = new(0, -860);

    // read apart from the game's loader, so a save can be written before the game starts
    private static TurntableData[] Table()
    {
        // A loader of its own leaves LoadDataManager.Instance untouched. The order of the rows
        // matters, since the first opening is expected to lay the slots out in it.
        var tables = new LoadDataManager();
        tables.LoadTables(GameContent.ReadText);
        return [.. tables.GetDataBase(LoadDataManager.JsonNames.turntable).Cast<TurntableData>()];
    }

    /// <summary>
    /// Names come in slot order, so comparing two results shows a reshuffle; sorting both first
    /// shows whether the same slots are still there.
    /// </summary>
    private static string[] Shown(DailyRun run) =>
        [.. Enumerable.Range(0, TurntablePanelBuilder.Slots).Select(i => run.Text(DailyRun.Wheel + $"bg/table/slot{i}/item_name"))];

    private static int Lit(DailyRun run)
    {
        // Assert.Single fails on no lit slot as well as on two, so each call also checks that
        // exactly one is highlighted.
        var lit = Enumerable.Range(0, TurntablePanelBuilder.Slots).Where(i => run.Active(DailyRun.Wheel + $"bg/table/slot{i}/mask")).ToList();
        return Assert.Single(lit);
    }

    /// <summary>
    /// Counts from the start of the run, so callers take the difference between two readings.
    /// </summary>
    private static int Ticks(DailyRun run) => run.Host.Audio.Played.Count(p => p.Name == GameAssets.Tick.Name);

    /// <summary>
    /// Tells whether the button can be pressed, not how it looks: with no spins left it is grey and
    /// still enabled.
    /// </summary>
    private static bool BeginEnabled(DailyRun run) => run.Get<Button>(DailyRun.Begin).Interactable;

    // Slots saved in the reverse of the table's order, last changed at the given time.
    private static string Saved(DateTime changed)
    {
        // The reversed order tells slots read from the save from slots laid out afresh from the
        // table. The property names become the JSON keys, so renaming one would change the save
        // format the game is given.
        var slots = Table().Reverse().Select(t => new { t.id, t.name, t.probability, t.award, t.icon });
        return $"\"turntableDates\":{JsonSerializer.Serialize(slots)},\"turntable_last_change_value\":\"{DateTimeText.Format(changed)}\"";
    }

    /// <summary>
    /// Callers use this after opening the wheel and before pressing the button, so that it decides
    /// the spin and not the first layout.
    /// </summary>
    private static void WithDraw(DailyRun run, int draw) => run.Shell.Scene.Random = new FixedRandom(draw);

    [Fact]
    public void TheFirstOpeningLaysTheTableOutInOrderWithTheWholeCountdown()
    {
        using var run = DailyRun.Enter();
        run.OpenWheel();

        Assert.Equal(Table().Select(t => t.name), Shown(run));
        Assert.Equal("重置倒计时：04小时00分", run.Text(DailyRun.Wheel + "bg/frash_time"));
        Assert.Equal("5/5", run.Text(DailyRun.Wheel + "bg/frash_count"));
        Assert.Equal(0, Lit(run));
        Assert.Equal(DateTimeText.Format(run.Now), run.Data.turntable_last_change_value);
        Assert.False(run.Active(MainRun.Main + "Left/turntable_btn/dot"));
    }

    /// <summary>
    /// The countdown is 240 minutes less the time gone: 239 leaves one minute, and at 240 the slots
    /// change and the count starts again. With the last change ten hours ahead the countdown is
    /// held at four hours rather than showing fourteen.
    /// </summary>
    [Theory]
    [InlineData(239, false, "重置倒计时：00小时01分")]
    [InlineData(240, true, "重置倒计时：04小时00分")]
    [InlineData(600, true, "重置倒计时：04小时00分")]
    // a clock set back before the last change waits the full four hours, and never reshuffles early
    [InlineData(-600, false, "重置倒计时：04小时00分")]
    public void TheSlotsAreReshuffledOnceFourWholeHoursHavePassed(int minutesAgo, bool reshuffled, string countdown)
    {
        // A negative number of minutes puts the last change after the start of the run.
        var changed = ShellRun.Start.AddMinutes(-minutesAgo);
        using var run = DailyRun.Enter(Saved(changed));
        var reversed = Table().Reverse().Select(t => t.name).ToArray();
        run.OpenWheel();

        Assert.Equal(countdown, run.Text(DailyRun.Wheel + "bg/frash_time"));
        var shown = Shown(run);
        if (reshuffled)
        {
            Assert.NotEqual(reversed, shown);
            // Sorted, both lists must match: a reshuffle moves slots but neither loses nor repeats
            // one.
            Assert.Equal(reversed.Order(), shown.Order());
            // the reshuffle never moves the last slot
            Assert.Equal(reversed[^1], shown[^1]);
            Assert.Equal(DateTimeText.Format(run.Now), run.Data.turntable_last_change_value);
        }
        else
        {
            Assert.Equal(reversed, shown);
            Assert.Equal(DateTimeText.Format(changed), run.Data.turntable_last_change_value);
        }
    }

    [Fact]
    public void AWatchedVideoSpinsThreeLapsOnToThePickedSlotThenGrantsItAndReshuffles()
    {
        using var run = DailyRun.Enter();
        run.OpenWheel();
        var names = Shown(run);
        // a draw of 310 of 1000 falls in the second slot's share (301 to 550): one normal box
        WithDraw(run, 310);
        run.Host.Click(DailyRun.Begin);
        Assert.Equal(1, run.VideoRequests);
        // The button is locked from the click, before the video is answered, so a second press
        // cannot ask for another.
        Assert.False(BeginEnabled(run));

        int ticksBefore = Ticks(run);
        run.VideoEnds("1");
        double start = run.Shell.Scene.Time.TimeSinceStart;
        var path = new List<int> { Lit(run) };
        while (!run.Active(Pop))
        {
            run.Host.Frame();
            // The frame just run may have brought the pop-up, so that is checked again here.
            // Repeats are dropped because a slot stays lit for several frames.
            if (!run.Active(Pop) && Lit(run) != path[^1])
            {
                path.Add(Lit(run));
            }
            // Game time is limited so that a spin that never ends fails the test instead of
            // looping forever.
            Assert.True(run.Shell.Scene.Time.TimeSinceStart - start < 10, "the pop-up never came");
        }
        double spun = run.Shell.Scene.Time.TimeSinceStart - start;

        // Three laps over slots 0 to 7 make 24 steps, and 0 and 1 lead on to the picked slot: 26
        // in all, which is also the number of ticks.
        int[] laps = [.. Enumerable.Repeat(Enumerable.Range(0, 8), 3).SelectMany(l => l), 0, 1];
        Assert.Equal(laps, path);
        // a tick for every step of the highlight, the first one on the slot it started from
        Assert.Equal(laps.Length, Ticks(run) - ticksBefore);
        // The lower bound matters to the quitting test, which needs the wheel still turning 2.5
        // seconds after the video.
        Assert.InRange(spun, 2.55, 3.1);
        Assert.Equal(1, Lit(run));
        Assert.Equal(names[1], run.Text(Pop + "/item_name"));
        Assert.Equal(1, run.Data.box_item_list.Count(b => b.box_type == BoxKind.Normal));
        Assert.Equal(4, run.Data.turntable_ad_count);
        Assert.Equal("4/5", run.Text(DailyRun.Wheel + "bg/frash_count"));

        // the burst of light behind the prize turns while the pop-up shows
        var light = run.Shell.Scene.Find(Pop + "/light")!;
        run.Host.Advance(TurntablePanel.PopSeconds);
        Assert.NotEqual(0f, light.LocalRotation);
        // The small extra carries the clock past the end of the hold, where the pop-up goes, the
        // button is freed and the slots are reshuffled.
        run.Host.Advance(TurntablePanel.HoldSeconds + 0.05);
        Assert.False(run.Active(Pop));
        Assert.True(BeginEnabled(run));
        Assert.NotEqual(names, Shown(run));
        Assert.Equal(names[^1], Shown(run)[^1]);
        Assert.Equal("重置倒计时：04小时00分", run.Text(DailyRun.Wheel + "bg/frash_time"));
        Assert.Equal(DateTimeText.Format(run.Now), run.Data.turntable_last_change_value);
    }

    [Fact]
    public void AVideoNotWatchedToTheEndSpinsNothingAndTheButtonWaitsForTheNextOpening()
    {
        using var run = DailyRun.Enter();
        run.OpenWheel();
        run.Host.Click(DailyRun.Begin);
        run.VideoEnds("0");
        // Five seconds outlast a spin, which takes 3.1 at most, so a prize paid by mistake would
        // show in the count and the boxes.
        run.Host.Advance(5);

        Assert.False(run.Active(Pop));
        Assert.False(run.Turntable.IsSpinning);
        Assert.Equal(5, run.Data.turntable_ad_count);
        Assert.Empty(run.Data.box_item_list);
        Assert.False(BeginEnabled(run));

        run.Host.Click(DailyRun.Wheel + "bg/close_btn");
        run.OpenWheel();
        Assert.True(BeginEnabled(run));
    }

    /// <summary>
    /// The button must stay enabled at zero spins, because the press is what brings up the message.
    /// </summary>
    [Fact]
    public void WithNoSpinsLeftTheButtonSaysSoAndAsksForNoVideo()
    {
        using var run = DailyRun.Enter("\"turntable_ad_count\":0");
        run.OpenWheel();
        Assert.Equal("0/5", run.Text(DailyRun.Wheel + "bg/frash_count"));

        run.Host.Click(DailyRun.Begin);

        Assert.Equal("今天抽奖广告次数已用完！", run.Text("UI/ShowBox/msg"));
        Assert.Equal(0, run.VideoRequests);
    }

    [Fact]
    public void TheLastSpinGreysTheButtonAndDropsItsVideoBadgeUntilANewDay()
    {
        // The saved day is the run's own, so entering does not count as a new day and the single
        // spin left stays at one.
        using var run = DailyRun.Enter("\"turntable_ad_count\":1,\"last_day_time\":\"2024-03-01 08:00:00\"");
        run.OpenWheel();
        var begin = run.Get<Button>(DailyRun.Begin);
        (Color Tint, bool Badge) Look() => (begin.TargetGraphic!.Tint, run.Active(DailyRun.Begin + "/video"));
        Assert.Equal((Color.White, true), Look());

        run.Host.Click(DailyRun.Begin);
        run.VideoEnds("1");
        // Long enough for the turning, the pop-up and its going, after which the button has its
        // final look.
        run.Host.Advance(8);

        Assert.Equal("0/5", run.Text(DailyRun.Wheel + "bg/frash_count"));
        Assert.True(BeginEnabled(run));
        Assert.Equal((new Color(0.45f, 0.45f, 0.5f, 1f), false), Look());

        run.Restart(ShellRun.Start.AddDays(1));
        run.OpenWheel();
        // Look reads this variable at each call. The restart builds the screen anew, so without
        // this line it would go on reading the old button.
        begin = run.Get<Button>(DailyRun.Begin);
        Assert.Equal((Color.White, true), Look());
    }

    /// <summary>
    /// The saved number is brought into 0 to 5: -2 becomes 0 and 400 becomes 5.
    /// </summary>
    [Theory]
    [InlineData(-2, "0/5")]
    [InlineData(400, "5/5")]
    public void SavedSpinsOutsideTheDaysLimitAreKeptInside(int saved, string shown)
    {
        using var run = DailyRun.Enter($"\"turntable_ad_count\":{saved}");
        run.OpenWheel();
        Assert.Equal(shown, run.Text(DailyRun.Wheel + "bg/frash_count"));
    }

    /// <summary>
    /// Spins are renewed when the day is later than the saved one, not merely different from it.
    /// </summary>
    [Fact]
    public void AClockSetBackGivesNoSecondSetOfSpinsAndTheNextDayDoes()
    {
        using var run = DailyRun.Enter("\"turntable_ad_count\":0,\"last_day_time\":\"2024-03-01 08:00:00\"");
        run.Restart(ShellRun.Start.AddDays(-1));
        run.OpenWheel();
        Assert.Equal("0/5", run.Text(DailyRun.Wheel + "bg/frash_count"));

        run.Restart(ShellRun.Start.AddDays(1));
        run.OpenWheel();
        Assert.Equal("5/5", run.Text(DailyRun.Wheel + "bg/frash_count"));
    }

    [Fact]
    public void TheLaidOutWeightsPickEachSlotInProportionOverManyDraws()
    {
        using var run = DailyRun.Enter();
        run.OpenWheel();
        var wheel = run.Turntable;
        Assert.Equal(1000, wheel.probability_total);
        // A fixed seed gives the same draws on each run, so the test cannot pass and fail by
        // chance.
        var random = new SeededRandom(7);
        run.Shell.Scene.Random = random;
        const int draws = 40000;
        var seen = new int[wheel.probability.Length];
        for (int i = 0; i < draws; i++)
        {
            seen[wheel.Rand(wheel.probability, wheel.probability_total)]++;
        }

        for (int i = 0; i < seen.Length; i++)
        {
            double p = wheel.probability[i] / 1000.0;
            // Four standard deviations of a share over this many draws. For a weight of 300, p is
            // 0.3 and the tolerance about 0.0092, so the share must lie between about 0.291 and
            // 0.309.
            double tolerance = 4 * Math.Sqrt(p * (1 - p) / draws);
            Assert.InRange(seen[i] / (double)draws, p - tolerance, p + tolerance);
        }
    }

    /// <summary>
    /// One second in, the wheel is still turning. Closing settles the spin: the prize is in the
    /// data without waiting for the pop-up, and the next opening starts with a free button and no
    /// pop-up left over.
    /// </summary>
    [Fact]
    public void ClosingTheWheelMidSpinStillPaysTheWatchedVideo()
    {
        using var run = DailyRun.Enter();
        run.OpenWheel();
        WithDraw(run, 310);
        run.Host.Click(DailyRun.Begin);
        run.VideoEnds("1");
        run.Host.Advance(1);

        run.Host.Click(DailyRun.Wheel + "bg/close_btn");

        Assert.False(run.Panels.turntablePanel!.ActiveSelf);
        Assert.Single(run.Data.box_item_list);
        Assert.Equal(4, run.Data.turntable_ad_count);
        run.OpenWheel();
        Assert.True(BeginEnabled(run));
        Assert.False(run.Active(Pop));
    }

    // quitting the game (or losing the focus) mid-spin: the prize is in the save the quit writes
    [Theory]
    [InlineData(0.5)]
    [InlineData(2.5)]
    public void QuittingTheGameMidSpinStillPaysTheWatchedVideo(double after)
    {
        using var run = DailyRun.Enter();
        run.OpenWheel();
        WithDraw(run, 310);
        run.Host.Click(DailyRun.Begin);
        run.VideoEnds("1");
        run.Host.Advance(after);
        // Guards the premise: had the spin already ended, the checks below would say nothing about
        // quitting in the middle of one.
        Assert.True(run.Turntable.IsSpinning);

        run.Host.Scene.NotifyQuit();

        // Reads the file the quit wrote instead of run.Data, since a prize held in memory alone
        // would be lost.
        var saved = GameDataManager.Read(((MemoryDataFolder)run.Shell.Folder).Files[GameDataManager.game_data_name], out _)!;
        Assert.Single(saved.box_item_list);
        Assert.Equal(4, saved.turntable_ad_count);
    }

    /// <summary>
    /// The pop-up still counts as part of the spin, so the backdrop stays dead until it has gone.
    /// The close button differs: it works in the middle of a spin.
    /// </summary>
    [Fact]
    public void PressesOnTheBackdropCloseTheWheelOnlyWhenNoSpinRuns()
    {
        using var run = DailyRun.Enter();
        run.OpenWheel();
        run.Host.Click(DailyRun.Begin);
        run.VideoEnds("1");
        run.Host.Advance(0.5);
        run.Host.ClickAt(BackdropPoint);
        Assert.True(run.Panels.turntablePanel!.ActiveSelf);

        run.Host.RunUntil(() => run.Active(Pop), 5, "the pop-up shows");
        run.Host.ClickAt(BackdropPoint);
        Assert.True(run.Panels.turntablePanel.ActiveSelf);

        run.Host.RunUntil(() => !run.Active(Pop), 5, "the pop-up goes");
        // Well off the centre but still on the dialog, so the wheel must stay open.
        run.Host.ClickAt(run.Shell.Scene.Find(DailyRun.Wheel + "bg")!.WorldCenter + new System.Numerics.Vector2(0, -620));
        Assert.True(run.Panels.turntablePanel.ActiveSelf);
        run.Host.ClickAt(BackdropPoint);
        Assert.False(run.Panels.turntablePanel.ActiveSelf);
    }

    /// <summary>
    /// The first field is the award type, the second names the piece or box, and the last is the
    /// amount: 1K held plus 20000 gives 21K, and two of piece 1023 bring it to level 2.
    /// </summary>
    [Theory]
    [InlineData("1;0;0;20000", "gold", "21K")]
    [InlineData("2;0;0;30", "diamonds", "30")]
    [InlineData("3;1023;0;2", "piece 1023 level", "2")]
    [InlineData("4;20001;0;3", "advanced boxes", "3")]
    [InlineData("5;0;0;600", "gold", "1B")]
    public void EachAwardTypeGrantsWhatItSays(string award, string what, string expected)
    {
        using var run = DailyRun.Enter("\"current_coin\":\"1K\",\"gold_auto\":\"40\"");
        run.OpenWheel();
        string minuteBefore = Define.gold_auto;

        run.Turntable.SetAwarValue(award);

        // The last arm takes any other text, so a misspelt name in a row would read the piece's
        // level.
        string got = what switch
        {
            "gold" => Define.coin,
            "diamonds" => run.Data.diamond_count.ToString(CultureInfo.InvariantCulture),
            "advanced boxes" => run.Data.box_item_list.Count(b => b.box_type == BoxKind.Advanced).ToString(CultureInfo.InvariantCulture),
            _ => run.Data.equitLocalDates[1023].level.ToString(CultureInfo.InvariantCulture),
        };
        Assert.Equal(expected, got);
        Assert.Equal(minuteBefore, Define.gold_auto);
    }

    /// <summary>
    /// At 10B a minute the pay is rate times time: 600 seconds give 100B and 90 seconds 15B. At 1B
    /// and 800M it is 1B for 600 seconds, so those rows do not follow that product; keep them in
    /// view when changing the formula.
    /// </summary>
    [Theory]
    [InlineData("1B", "600", "1B")]
    [InlineData("800M", "600", "1B")]
    [InlineData("10B", "600", "100B")]
    [InlineData("10B", "90", "15B")]
    public void AutomaticOutputPaysTheGoldItsSlotShows(string perMinute, string seconds, string gold)
    {
        using var run = DailyRun.Enter($"\"gold_auto\":\"{perMinute}\",\"current_coin\":\"0\"");
        run.OpenWheel();
        string award = "5;0;0;" + seconds;

        Assert.Equal(gold, run.Turntable.SlotName("自动产出", award));
        run.Turntable.SetAwarValue(award);
        Assert.Equal(gold, Define.coin);
    }

    [Fact]
    public void ASavedWheelWithNoSlotsIsLaidOutFromTheTableAgain()
    {
        // The last change is the start of the run, so the four hours have not passed, and the
        // empty list alone must cause the new layout.
        using var run = DailyRun.Enter($"\"turntableDates\":[],\"turntable_last_change_value\":\"{DateTimeText.Format(ShellRun.Start)}\"");
        run.OpenWheel();

        Assert.Equal(Table().Select(t => t.name), Shown(run));
        Assert.Equal(1000, run.Turntable.probability_total);
    }
}
