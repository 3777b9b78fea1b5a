/*
 * Plays the bar of four timed skills (ids 9 to 12) through a headless game whose clock the tests
 * move by hand. Most tests enter with a piece of save data, tap a slot by its node path, advance
 * the clock, then compare three places that must agree: the global value in Define, the activation
 * time in skillCDTime and the button's own counters. A skill passes from ready to running to
 * cooling and back to ready. The restore theory uses a bare ActiveSkills component instead of the
 * whole game, so it sets up and resets the shared TimerManager itself.
 */
using System.Globalization;
using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Engine.Services;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// Define, HeroManager and TimerManager are reached through statics, so two games running at once
/// would overwrite each other's values. xUnit runs classes of one collection one after another,
/// which keeps them apart.
/// </summary>
[Collection(LogCaptureCollection.Name)]
public class ActiveSkillBarTests
{
    private const string Bar = MainRun.Main + "Middle/skill/";

    // the timed skills with what they need in the tree, and a companion to summon
    private static readonly string AllTimed = SkillSave.Field((1, 1), (5, 1), (7, 1), (9, 1), (10, 1), (11, 1), (12, 1));

    /// <summary>
    /// Slots are numbered from 1 while the skills on the bar start at id 9, hence the 8: skill 9
    /// sits in slot 1 and skill 12 in slot 4.
    /// </summary>
    private static string Slot(int id) => Bar + ActiveSkillBarBuilder.SlotName(id - 8);

    private static ActiveSkills Button(MainRun run, int id) => run.Shell.Get<ActiveSkills>(Slot(id));

    /// <summary>
    /// Folds visibility into the text, so one string comparison catches both a wrong countdown and
    /// a countdown that shows when it should not.
    /// </summary>
    private static string Shown(Label label) => label.Node.ActiveInHierarchy ? label.Text : "(hidden)";

    [Fact]
    public void TheBarStaysLockedUntilASkillIsUnlockedAndThenOpensThatButtonOnly()
    {
        // Skills 5 and 7 are saved as owned, but none of 9 to 12, so all four slots must start
        // locked. The coins pay for the unlock further down.
        using var run = MainRun.Enter("\"current_coin\":\"1M\"," + SkillSave.Field((5, 1), (7, 1)));
        for (int id = 9; id <= 12; id++)
        {
            var b = Button(run, id);
            Assert.Equal(id, b.GetId());
            Assert.True(b.lock_icon!.ActiveSelf);
            Assert.False(b.Button!.Interactable);
        }
        // A tap on a locked slot must leave no trace: the value stays 0 and no activation time is
        // stored, not even an empty one.
        run.Host.Click(Slot(9));
        Assert.Equal(0f, Define.cordial);
        Assert.False(run.Data.skillCDTime.ContainsKey(9));

        run.Host.Click(MainRun.Main + "Bottom/skill/normal_btn");
        // The row to unlock is reached by scrolling to the end of the list, and a frame runs so
        // that the new position is in force before the click.
        run.Panel.scroll_view!.GetComponent<ScrollView>()!.VerticalNormalizedPosition = 0;
        run.Host.Frame();
        run.Host.Click(MainRun.Rows + "热情鼓舞/unlock_btn");
        Assert.True(run.Data.skillLocalDates.ContainsKey(9));
        Assert.False(Button(run, 9).lock_icon!.ActiveSelf);
        Assert.True(Button(run, 9).Button!.Interactable);
        // Unlocking 9 must not open its neighbour.
        Assert.True(Button(run, 10).lock_icon!.ActiveSelf);
    }

    [Fact]
    public void ATapRunsTheSkillForItsDurationThenTheCooldownBlocksTheButtonUntilItEnds()
    {
        using var run = MainRun.Enter(AllTimed, heroes: [(1, 1)]);
        var heroes = HeroManager.Instance!;
        var cordial = Button(run, 9);
        var sd = SkillSave.Record(9);
        Assert.Equal((30, 300), (sd.duration, sd.cd));
        // With the skill off, the interval of 1 is already cut by 0.02. This is the baseline that
        // must return when the skill ends.
        Assert.Equal(1 * 0.98f, heroes.GetInterval(1), 3);

        run.Host.Click(Slot(9));
        string started = run.Data.skillCDTime[9]!;
        Assert.Equal(DateTimeText.Format(run.Host.Clock.Now), started);
        Assert.Equal(100f, Define.cordial);
        // The value 100 counts in thousandths, so it takes 0.1 off. The cuts add up instead of
        // multiplying: 1 - 0.1 - 0.02 = 0.88, while 0.98 * 0.9 would give 0.882, which three
        // decimals still tell apart.
        Assert.Equal(1 * (1 - 0.1f - 0.02f), heroes.GetInterval(1), 3);
        run.Host.Frame();
        Assert.Equal("00:30", Shown(cordial.dua_down_time!));
        Assert.False(cordial.Button!.Interactable);

        // a second tap while it runs changes nothing
        run.Host.Click(Slot(9));
        Assert.Equal(started, run.Data.skillCDTime[9]);

        // The extra half second keeps the check away from a tick boundary. About 19.5 s are left,
        // and the range allows a second either way for the frames already run.
        run.Host.Advance(10.5);
        Assert.Equal(CountdownText.Format(cordial.dua_time), Shown(cordial.dua_down_time!));
        Assert.InRange(cordial.dua_time, 19, 21);

        // 31.5 s have now passed in all, so the 30 s duration is over and the cooldown is one or
        // two seconds old. The mask therefore is still almost full, at about 298.5 / 300.
        run.Host.Advance(21);
        Assert.Equal(0f, Define.cordial);
        Assert.Equal(1 * 0.98f, heroes.GetInterval(1), 3);
        Assert.Equal("(hidden)", Shown(cordial.dua_down_time!));
        Assert.True(cordial.mask_img!.Node.ActiveSelf);
        Assert.InRange(cordial.mask_img.FillAmount, 0.98f, 1f);
        Assert.InRange(cordial.cd_time, 298, 300);
        Assert.Equal(CountdownText.Format(cordial.cd_time), Shown(cordial.cd_down_time!));
        Assert.StartsWith("0", cordial.cd_down_time!.Text);

        // a tap during the cooldown changes nothing either
        run.Host.Click(Slot(9));
        Assert.Equal((0f, started), (Define.cordial, run.Data.skillCDTime[9]));
        // Calls the panel's handler directly, past the disabled button, to show that the handler
        // refuses a cooling skill by itself.
        run.Panel.OnSkillBtnListener(cordial);
        Assert.Equal((0f, started), (Define.cordial, run.Data.skillCDTime[9]));

        // About 151.5 of the 300 s of cooldown are gone, so the mask is near half. The next step
        // of 160 s goes past the end.
        run.Host.Advance(150);
        Assert.InRange(cordial.mask_img.FillAmount, 0.45f, 0.55f);
        run.Host.Advance(160);
        Assert.True(cordial.Button.Interactable);
        Assert.False(cordial.mask_img.Node.ActiveSelf);
        Assert.Equal("(hidden)", Shown(cordial.cd_down_time));

        run.Host.Click(Slot(9));
        Assert.Equal(100f, Define.cordial);
        // A new activation must store its own time; a restart would otherwise count from the first
        // one.
        Assert.NotEqual(started, run.Data.skillCDTime[9]);
    }

    [Fact]
    public void ATapAfterTheClockWasSetBackStillRunsInFull()
    {
        using var run = MainRun.Enter(AllTimed);
        var cordial = Button(run, 9);
        run.Host.Click(Slot(9));
        // Covers the 30 s duration and the 300 s cooldown, with 2 s to spare, so the button is
        // free again before the clock is changed.
        run.Host.Advance(30 + 300 + 2);
        Assert.True(cordial.Button!.Interactable);
        // the wall clock now reads 10 s after the last activation
        run.Host.Clock.Now = DateTimeText.Parse(run.Data.skillCDTime[9])!.Value.AddSeconds(10);
        run.Host.Click(Slot(9));
        // Counting from the earlier activation, now 10 s back, would leave only 20 s.
        Assert.Equal(30, cordial.dua_time);
        Assert.Equal(100f, Define.cordial);
    }

    [Fact]
    public void EachTimedValueActsWhileItsSkillRuns()
    {
        using var run = MainRun.Enter(AllTimed);
        // The label reads as current count, slash, cap. Only the part after the slash is kept, as
        // the expected cap is built from it.
        string cap = run.Text("Middle/hero/hero_num").Split('/')[1];

        // endless summoning: 300 more heroes allowed, and holding the tower summons
        run.Host.Click(Slot(12));
        // The stored value is 5, while the cap on screen rises by 300, so the two have to be
        // checked separately.
        Assert.Equal(5, Define.endless_call);
        Assert.True(HeroManager.Instance!.is_endless_type);
        Assert.Equal((int.Parse(cap, CultureInfo.InvariantCulture) + 300).ToString(CultureInfo.InvariantCulture),
            run.Text("Middle/hero/hero_num").Split('/')[1]);

        // golden time: kills pay half as much again
        var npc = MainManager.Instance!.npcManager!;
        // Coins are held as text, so a kill's pay is found by subtracting the balance before it
        // from the balance after. The first kill, without the skill, gives the figure to compare
        // with.
        string before = Define.coin;
        npc.OnReceiveDeath(1);
        string plain = NumberUtil.Sub(Define.coin, before);
        run.Host.Click(Slot(10));
        Assert.Equal(500f, Define.golden_time);
        before = Define.coin;
        npc.OnReceiveDeath(1);
        Assert.Equal("6", NumberUtil.Sub(Define.coin, before));
        Assert.NotEqual(plain, NumberUtil.Sub(Define.coin, before));

        run.Host.Click(Slot(11));
        Assert.Equal(200f, Define.teleport_strengthen);

        // endless summoning lasts 20 s: then the cap falls back
        run.Host.Advance(21);
        Assert.Equal(0, Define.endless_call);
        Assert.False(HeroManager.Instance.is_endless_type);
        Assert.Equal(cap, run.Text("Middle/hero/hero_num").Split('/')[1]);
        // Golden time was tapped after endless summoning and is still on, which shows that one
        // skill's end leaves another's value alone.
        Assert.Equal(500f, Define.golden_time);
    }

    [Fact]
    public void LevellingARunningSkillChangesItsValueAtOnce()
    {
        using var run = MainRun.Enter("\"current_coin\":\"1M\"," + AllTimed);
        run.Host.Click(Slot(10));
        Assert.Equal(500f, Define.golden_time);
        run.Host.Click(MainRun.Main + "Bottom/skill/normal_btn");
        // Raises the level through the panel's handler while the skill runs. The value goes from
        // 500 to 600 with no new tap, so levelling has to write it again for a running skill.
        run.Panel.OnSkillGradeBtnListener(10);
        Assert.Equal(600f, Define.golden_time);
        // a skill that does not run stays off
        run.Panel.OnSkillGradeBtnListener(9);
        Assert.Equal(0f, Define.cordial);
    }

    [Fact]
    public void AfterARestartARunningSkillResumesWithTheTimeLeftAndACoolingOneWithItsCooldownLeft()
    {
        // This folder outlives the first game, which is disposed at the end of its block. The save
        // is copied over after Quit, so that anything written on quitting is included.
        var folder = new MemoryDataFolder();
        DateTime activated;
        using (var first = MainRun.Enter(AllTimed))
        {
            first.Host.Click(Slot(9));
            // Read back from the saved text, so the test counts from the same moment as the
            // restored game will.
            activated = DateTimeText.Parse(first.Data.skillCDTime[9])!.Value;
            first.Host.Advance(3);
            first.Quit();
            folder.WriteAllText(GameDataManager.game_data_name, first.Shell.Folder.ReadAllText(GameDataManager.game_data_name)!);
        }

        DateTime restore;
        using (var soon = MainRun.Resume(folder, activated.AddSeconds(10)))
        {
            var cordial = Button(soon, 9);
            restore = soon.Host.Clock.Now;
            // Opening the game takes some clock time of its own, so the elapsed seconds are
            // measured instead of assumed to be 10. The checks below allow one second for a tick
            // that has or has not yet fallen.
            int elapsed = (int)Math.Floor((restore - activated).TotalSeconds);
            Assert.Equal(100f, Define.cordial);
            Assert.InRange(cordial.dua_time, 30 - elapsed - 1, 30 - elapsed);
            Assert.False(cordial.Button!.Interactable);
            Assert.InRange(elapsed, 10, 14);
            soon.Host.Frame();
            Assert.Equal(CountdownText.Format(cordial.dua_time), Shown(cordial.dua_down_time!));
            // it ends when the time left has run, then cools down in full
            soon.Host.Advance(30 - elapsed + 1.5);
            Assert.Equal(0f, Define.cordial);
            Assert.InRange(cordial.cd_time, 299, 300);
        }

        // Opens the saved data again, now 60 s after the activation, which is past the duration
        // but inside the cooldown. With since at 62, for example, 300 - (62 - 30) = 268 s are
        // left.
        using var later = MainRun.Resume(folder, activated.AddSeconds(60));
        var button = Button(later, 9);
        int since = (int)Math.Floor((later.Host.Clock.Now - activated).TotalSeconds);
        Assert.Equal(0f, Define.cordial);
        // the cooldown runs from the end of the 30 s duration
        Assert.InRange(button.cd_time, 300 - (since - 30) - 1, 300 - (since - 30));
        later.Host.Frame();
        Assert.True(button.mask_img!.Node.ActiveSelf);
        Assert.Equal(CountdownText.Format(button.cd_time), Shown(button.cd_down_time!));
        Assert.False(button.Button!.Interactable);
    }

    // a potion lengthens the encouragement's 30 s by half: a restart 35-odd s into it finds it still running
    [Theory]
    [InlineData(35, true)]
    [InlineData(20, true)]
    [InlineData(60, false)]
    public void ARestartKeepsTheLengthTheEquipmentGaveARunningSkill(int secondsBefore, bool running)
    {
        string started = DateTimeText.Format(ShellRun.Start.AddSeconds(-secondsBefore));
        // The equipment entry carries 500 thousandths, which makes the 30 s into 45 s. It has to
        // be applied before the saved activation time is judged, or a skill 35 s old would be
        // taken as finished.
        using var run = MainRun.Enter(AllTimed + ",\"skillCDTime\":{\"9\":\"" + started + "\"},"
            + "\"equitLocalDates\":{\"1028\":{\"id\":1028,\"level\":9,\"value1\":\"500\",\"value2\":0}}");
        var cordial = Button(run, 9);
        int elapsed = (int)Math.Floor((run.Host.Clock.Now - DateTimeText.Parse(started)!.Value).TotalSeconds);

        // The longer duration holds in all three cases. Only the age differs: 20 s is inside both
        // lengths, 35 s only inside the longer one, and 60 s is past both.
        Assert.Equal(45, cordial.record_dua_time);
        Assert.Equal(running ? 100f : 0f, Define.cordial);
        Assert.Equal(running, cordial.IsRunning);
        if (running)
        {
            Assert.InRange(cordial.dua_time, 45 - elapsed - 1, 45 - elapsed);
        }
        else
        {
            Assert.True(cordial.IsCoolingDown);
        }
    }

    [Fact]
    public void EquipmentLengthensDurationsAndShortensCooldownsByTheirThousandths()
    {
        using var run = MainRun.Enter(AllTimed);
        var panel = run.Panel;
        // Thousandths of the base: 30 * (1 + 0.5) = 45 and 120 * (1 - 0.25) = 90. Skill 10 gets
        // the same input and must come back unchanged, since these two fields belong to skill 9.
        panel.equit_add_cordial_dua = 500;
        panel.equit_add_cordial_cd = 250;
        Assert.Equal((45, 90), (panel.GetActiveSkillDuration(9, 30), panel.GetActiveSkillCd(9, 120)));
        Assert.Equal((30, 120), (panel.GetActiveSkillDuration(10, 30), panel.GetActiveSkillCd(10, 120)));

        // The bonuses are set before the tap because the activation takes its lengths from them.
        // The skill's real cooldown is 300 s, so a quarter off gives 225.
        run.Host.Click(Slot(9));
        var cordial = Button(run, 9);
        Assert.Equal((45, 225), (cordial.record_dua_time, cordial.record_cd_time));
    }

    [Fact]
    public void ARebirthLocksEveryButtonAndForgetsTheActivationTimes()
    {
        using var run = MainRun.Enter(AllTimed);
        run.Host.Click(Slot(9));
        run.Host.Click(Slot(12));
        // Both calls are made before anything is checked: together they must clear the values,
        // lock the buttons, stop the timers and blank the stored times.
        run.Panel.SetSkillValueInit();
        run.Panel.LockAllActiveSkillBtn();
        Assert.Equal((0f, 0), (Define.cordial, Define.endless_call));
        for (int id = 9; id <= 12; id++)
        {
            var b = Button(run, id);
            Assert.True(b.lock_icon!.ActiveSelf);
            Assert.False(b.Button!.Interactable);
            Assert.False(b.IsRunning);
        }
        // The entries stay in the dictionary with empty text; they are not removed.
        Assert.Equal(("", ""), (run.Data.skillCDTime[9], run.Data.skillCDTime[12]));
        // One second more than skill 9's duration. A timer still alive would end the skill now and
        // bring up the cooldown mask.
        run.Host.Advance(31);
        // the stopped timers never end the skill later
        Assert.False(Button(run, 9).mask_img!.Node.ActiveSelf);
    }

    /// <summary>Saved activation times that a restart meets, relative to the clock then (null: text as given).</summary>
    public static TheoryData<string, double?, string, int> RestoreCases => new()
    {
        // the skill: 30 s duration, 120 s cooldown
        { "never used", null, "ready", 0 },
        { "unreadable", null, "ready", 0 },
        { "just now", 0, "running", 30 },
        { "10 s ago", -10, "running", 20 },
        { "29 s ago", -29, "running", 1 },
        { "at the end of the duration", -30, "cooling", 120 },
        { "60 s ago", -60, "cooling", 90 },
        { "149 s ago", -149, "cooling", 1 },
        { "150 s ago", -150, "ready", 0 },
        { "far past", -3 * 365 * 86400.0, "ready", 0 },
        { "1 s in the future", 1, "cooling", 120 },
        { "a year in the future", 365 * 86400.0, "cooling", 120 },
    };

    [Theory]
    [MemberData(nameof(RestoreCases))]
    public void ARestoredTimeLeftNeverExceedsTheFullLength(string when, double? offset, string state, int left)
    {
        var host = new HeadlessHost(start: new DateTime(2024, 3, 1, 9, 0, 0));
        // The timer manager is a shared instance, so timers left by an earlier test are dropped
        // first, and again in the finally block even when a check fails.
        TimerManager.ResetInstance();
        try
        {
            TimerManager.Instance.Init();
            var node = new Node("slot", host.Scene.Root);
            node.AddComponent<Button>();
            var askill = node.AddComponent<ActiveSkills>();
            // The arguments are id, cooldown, duration, in that order; swapping the last two would
            // upset every expected figure.
            askill.Init(9, 120, 30);
            // A case with an offset gets a real time relative to the clock. Without one, the text
            // is either an impossible date (30 February, 25:61) or empty, and both must end up as
            // ready.
            string last = offset is double s ? DateTimeText.Format(host.Clock.Now.AddSeconds(s))
                : when == "unreadable" ? "2024-02-30 25:61:00" : "";

            string got = "ready";
            int remaining = 0;
            // The duration is asked about first, and the cooldown only once that is over. At 60 s,
            // 30 s of cooldown have passed and 90 are left. A time 1 s ahead counts as past its
            // duration and gets the full 120 s, not 121.
            if (!askill.IsDuationOver(last))
            {
                askill.BeginDuaTime(last);
                (got, remaining) = ("running", askill.dua_time);
            }
            else if (!askill.IsCdOver(last))
            {
                askill.BeginCdTime(last);
                (got, remaining) = ("cooling", askill.cd_time);
            }
            Assert.Equal((state, left), (got, remaining));
            Assert.InRange(askill.dua_time, 0, askill.record_dua_time);
            Assert.InRange(askill.cd_time, 0, askill.record_cd_time);
        }
        finally
        {
            TimerManager.ResetInstance();
            host.Dispose();
        }
    }

    /// <summary>
    /// Minutes are not carried into hours, so 6000 s reads 100:00, and a negative count is shown as
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(30, "00:30")]
    [InlineData(120, "02:00")]
    [InlineData(599, "09:59")]
    [InlineData(6000, "100:00")]
    [InlineData(-5, "00:00")]
    public void CountdownsReadAsMinutesAndSeconds(int seconds, string text) =>
        Assert.Equal(text, CountdownText.Format(seconds));
}
