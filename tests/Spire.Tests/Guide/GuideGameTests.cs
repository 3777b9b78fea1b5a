using System.Numerics;
using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Engine.Services;
using Spire.Game;

namespace Spire.Tests;

/// <summary>The tutorial in the whole game, played through the real input path.</summary>
[Collection(LogCaptureCollection.Name)]
public class GuideGameTests
{
    [Fact]
    public void ANewPlayerIsTakenThroughTheFourStepsAndNothingOutsideTheHoleReactsAtAnyStep()
    {
        using var run = GuideRun.NewPlayer();

        run.WaitForStep(0);
        AssertHoleAround(run, 0);
        AssertPressesOutsideTheHoleDoNothing(run, 0);
        AssertTheWheelLeavesTheHoleOnItsControl(run, 0);
        run.TapFloorOne();

        run.WaitForStep(1);
        AssertHoleAround(run, 1);
        AssertPressesOutsideTheHoleDoNothing(run, 1);
        AssertTheWheelLeavesTheHoleOnItsControl(run, 1);
        run.Host.ClickNode("Bottom/hero/normal_btn");

        run.WaitForStep(2);
        AssertHoleAround(run, 2);
        AssertPressesOutsideTheHoleDoNothing(run, 2);
        AssertTheWheelLeavesTheHoleOnItsControl(run, 2);
        run.Host.Click(run.Control(2).GetPath());
        Assert.True(run.Data.heroLocalDates.ContainsKey(1), "the first companion was not unlocked");

        run.WaitForStep(3);
        AssertHoleAround(run, 3);
        AssertPressesOutsideTheHoleDoNothing(run, 3);
        AssertTheWheelLeavesTheHoleOnItsControl(run, 3);
        run.Host.ClickNode("Detail/close_btn");
        run.Host.Advance(0.5);

        Assert.True(run.Data.is_guide_over);
        Assert.Equal(4, run.Data.guide_index);
        Assert.False(GuideRun.Mask!.IsShown);
        Assert.Null(run.Host.Scene.Find("UI/PanelManager/Guide/mask/GuideSystem"));

        // over now: the selected tab's own button closes the list again
        run.Host.ClickNode("Bottom/hero/normal_btn");
        Assert.True(run.Panels.MainPanel!.is_detail_open);
        run.Host.ClickNode("Bottom/hero/select_btn");
        Assert.False(run.Panels.MainPanel!.is_detail_open);
        Assert.False(run.Shell.Active(MainRun.Main + "Detail/Scroll View"));

        // and the finger points at the newest floor, which a tap still summons onto
        var point = run.Tower.GetItem(Define.level)!.FindChild("guide_point");
        Assert.Same(point, run.Guide.guide_finger!.Parent);
        Assert.True(run.Guide.guide_finger.ActiveInHierarchy);
        // the tutorial's three heroes fill a new game's cap; one more place (the summon skill's first
        // level) and the tap summons again
        int heroes = Define.current_player_count;
        Assert.Equal(HeroManager.Instance!.PlayerCap(), heroes);
        run.Data.player_skill_count++;
        run.TapFloorOne(1);
        Assert.True(Define.current_player_count > heroes, "a tap on the floor under the finger summoned no one");
    }

    /// <summary>The hole is drawn round the step's control and lets a press at its middle through.</summary>
    private static void AssertHoleAround(GuideRun run, int step)
    {
        run.Host.RunUntil(() => !GuideRun.Mask!.ShowTween, 3, "the hole has opened");
        var control = run.Control(step);
        var (centre, radius) = GuideRun.Hole();
        var (min, max) = control.WorldBounds;
        var middle = (min + max) / 2;
        Assert.True(Vector2.Distance(centre, middle) < 1, $"step {step}: hole at {centre}, control at {middle}");
        Assert.InRange(radius, 40, 260);
        Assert.False(GuideRun.Mask!.TakesPress(middle));
        // the finger's tip stands just below and right of the hole's middle
        var tip = run.Guide.guide_finger!.Position;
        Assert.Equal(centre.X + 20, tip.X, 1);
        Assert.Equal(centre.Y - 20, tip.Y, 1);
        Assert.Equal(step < GuidePanel.TipTexts.Length, run.Guide.guide_tip!.Node.ActiveInHierarchy);
        if (step < GuidePanel.TipTexts.Length)
        {
            Assert.Equal(GuidePanel.TipTexts[step], run.Guide.guide_tip_text!.Text);
            var (tipMin, tipMax) = run.Guide.guide_tip.Node.WorldBounds;
            Assert.True(tipMin.X >= -Scene.CanvasWidth / 2 && tipMax.X <= Scene.CanvasWidth / 2, $"step {step}: tip leaves the screen");
            Assert.True(tipMin.Y > centre.Y + radius - 30 || tipMax.Y < centre.Y - radius + 30, $"step {step}: the tip covers the hole");
            // nor any button the screen shows: the player sees what is there while the tutorial talks
            var buttons = new List<Spire.Engine.Component>();
            run.Panels.MainPanel!.Node.GetComponentsInChildren(buttons);
            foreach (var b in buttons.OfType<Spire.Engine.UI.Button>().Where(b => b.Node.ActiveInHierarchy))
            {
                var (bMin, bMax) = b.Node.WorldBounds;
                bool covers = bMin.X < tipMax.X && bMax.X > tipMin.X && bMin.Y < tipMax.Y && bMax.Y > tipMin.Y;
                Assert.False(covers, $"step {step}: the tip {tipMin}..{tipMax} covers {b.Node.GetPath()} {bMin}..{bMax}");
            }
        }
    }

    /// <summary>
    /// Controls a player may try instead, each pressed at its middle: the scripts' click-node refuses
    /// them as covered, and a raw press there changes nothing, summons no one and plays no click.
    /// </summary>
    private static void AssertPressesOutsideTheHoleDoNothing(GuideRun run, int step)
    {
        var main = run.Panels.MainPanel!;
        var others = new List<(string What, Node Node, Vector2 At)>
        {
            ("the head", main.player_head_btn!.Node, main.player_head_btn.Node.WorldCenter),
            ("the sign-in", main.sign_in_btn!.Node, main.sign_in_btn.Node.WorldCenter),
            ("a boost", main.speed_btn!.Node, main.speed_btn.Node.WorldCenter),
        };
        var skillTab = run.Host.Scene.Find(MainRun.Main + "Bottom/skill/normal_btn")!;
        others.Add(("the skill tab", skillTab, skillTab.WorldCenter));
        // floor 1 beside the hole of the tap step, and anywhere on it later
        var floor = run.Tower.GetItem(1)!;
        var (fmin, fmax) = floor.WorldBounds;
        others.Add(("floor 1 off the hole", floor, new Vector2(fmax.X - 60, (fmin.Y + fmax.Y) / 2)));
        if (step == 2)
        {
            others.Add(("the player's own level button", run.Host.Scene.Find(MainRun.Rows + "登塔勇者/grade_btn")!, run.Host.Scene.Find(MainRun.Rows + "登塔勇者/grade_btn")!.WorldCenter));
        }

        foreach (var (what, node, at) in others)
        {
            Assert.True(GuideRun.Mask!.TakesPress(at), $"step {step}: {what} is inside the hole");
            // a script's press lands on the middle, which for floor 1 is the first step's hole
            if (Vector2.Distance(at, node.WorldCenter) < 1)
            {
                var refused = Assert.Throws<NodePressException>(() => run.Host.ClickNode(node.GetPath()));
                Assert.Contains("GuideSystem", refused.Message);
            }
            var before = Snapshot(run);
            run.Host.ClickAt(at);
            Assert.Equal(before, Snapshot(run));
        }
    }

    /// <summary>
    /// The wheel turned on the cover, and in the hole itself, scrolls neither the tower nor the list: the control
    /// the tutorial asks for stays in its hole.
    /// </summary>
    private static void AssertTheWheelLeavesTheHoleOnItsControl(GuideRun run, int step)
    {
        var tower = run.Tower.viewContent!;
        var list = run.Host.Scene.Find(MainRun.Main + "Detail/Scroll View/Viewport/Content")!;
        var at = (tower.LocalPosition.Y, list.LocalPosition.Y);
        var (centre, _) = GuideRun.Hole();
        var skillTab = run.Host.Scene.Find(MainRun.Main + "Bottom/skill/normal_btn")!;
        foreach (var point in new[] { centre, Vector2.Zero, new Vector2(0, -500), skillTab.WorldCenter })
        {
            foreach (float notches in new[] { -3f, 3f })
            {
                run.Host.Scene.Input.QueueWheel(point, notches);
                run.Host.Frame();
            }
        }
        run.Host.Advance(0.3);
        Assert.Equal(at, (tower.LocalPosition.Y, list.LocalPosition.Y));
        Assert.True(Vector2.Distance(centre, run.Control(step).WorldCenter) < 1, $"step {step}: the wheel moved the control out of its hole");
    }

    private static string Snapshot(GuideRun run)
    {
        var main = run.Panels.MainPanel!;
        var shown = run.Panels.over_tower_list.Where(p => p.ActiveSelf).Select(p => p.Name);
        return $"step {run.Data.guide_index}, tapped {HeroManager.Instance!.guide_count}, clicks {run.Shell.Clicks}, "
            + $"list {main.is_detail_open}/{main.is_open_hero}/{main.is_open_skill}, boosts {main.speed_btn!.Node.ActiveSelf}, "
            + $"heroes owned {run.Data.heroLocalDates.Count}, panels [{string.Join(",", shown)}]";
    }

    public static TheoryData<int, int> QuitPoints() => new()
    {
        // quit with this saved step (the next to show), expect this step after the restart
        { 1, 1 }, // during the taps: they are not asked for again, the hero tab is next
        { 2, 1 }, // during the hero-tab step: shown again
        { 3, 1 }, // during the unlock step: the restarted game has the list closed, so the tab comes first
    };

    [Theory]
    [MemberData(nameof(QuitPoints))]
    public void QuittingDuringAStepAndStartingAgainResumesThereAndTheTutorialStillEnds(int savedStep, int resumesAt)
    {
        var folder = new MemoryDataFolder();
        DateTime quitAt;
        using (var first = GuideRun.NewPlayer(folder))
        {
            first.WaitForStep(0);
            if (savedStep >= 2)
            {
                first.TapFloorOne();
                first.WaitForStep(1);
            }
            if (savedStep >= 3)
            {
                first.Host.ClickNode("Bottom/hero/normal_btn");
                first.WaitForStep(2);
            }
            Assert.Equal(savedStep, first.Data.guide_index);
            quitAt = first.Host.Clock.Now;
            first.Quit();
        }

        using var again = GuideRun.Resume(folder, quitAt.AddSeconds(20));
        Assert.False(again.Data.is_guide_over);
        again.WaitForStep(resumesAt);
        PlayOnFrom(again, resumesAt);
        Assert.True(again.Data.is_guide_over);
        Assert.True(again.Data.heroLocalDates.ContainsKey(1));
    }

    [Fact]
    public void QuittingAfterTheUnlockButBeforeClosingTheListEndsTheTutorialAtTheRestart()
    {
        var folder = new MemoryDataFolder();
        DateTime quitAt;
        using (var first = GuideRun.NewPlayer(folder))
        {
            first.WaitForStep(0);
            PlayOnFrom(first, 0, stopBefore: 3);
            first.WaitForStep(3);
            quitAt = first.Host.Clock.Now;
            first.Quit();
        }

        using var again = GuideRun.Resume(folder, quitAt.AddSeconds(20));
        again.Host.Advance(1);
        Assert.True(again.Data.is_guide_over);
        Assert.False(GuideRun.Mask?.IsShown ?? false);
        again.Host.ClickNode("Top/player_detail/head_btn");
        Assert.True(again.Shell.Active(ShellRun.Setting));
    }

    [Fact]
    public void AStepWhoseControlNeverShowsLiftsTheCoverRatherThanLockThePlayerOut()
    {
        using var log = new LogCapture();
        using var run = GuideRun.NewPlayer();
        run.WaitForStep(0);
        run.TapFloorOne();
        // the hero tab goes before its step can show
        var tab = run.Host.Scene.Find(MainRun.HeroTab.TrimEnd('/'))!;
        tab.SetActive(false);
        run.Host.Advance(GuidePanel.TargetWait + 0.5);

        Assert.False(GuideRun.Mask!.IsShown);
        Assert.Contains(log.Warnings, w => w.Contains("nothing to point at", StringComparison.Ordinal));
        run.Host.ClickNode("Top/player_detail/head_btn");
        Assert.True(run.Shell.Active(ShellRun.Setting));
        // the step never showed, so the next start shows it
        Assert.False(run.Data.is_guide_over);
        Assert.Equal(1, run.Data.guide_index);
    }

    // Presses each step's control from step `from` on, waiting for every hole.
    private static void PlayOnFrom(GuideRun run, int from, int stopBefore = GuidePanel.StepCount)
    {
        for (int step = from; step < stopBefore; step++)
        {
            run.WaitForStep(step);
            switch (step)
            {
                case 0:
                    run.TapFloorOne();
                    break;
                case 1:
                    run.Host.ClickNode("Bottom/hero/normal_btn");
                    break;
                default:
                    run.Host.Click(run.Control(step).GetPath());
                    break;
            }
        }
        if (stopBefore == GuidePanel.StepCount)
        {
            run.Host.Advance(0.5);
        }
    }

    public static TheoryData<string, bool> ReturningPlayers() => new()
    {
        // saved fields, whether the finger shows on the top floor
        { "\"guide_index\":4", true },
        { "\"guide_index\":4,\"rebirth_count\":1", false },
        // an old save that ended the tutorial without moving its step
        { "\"guide_index\":0", true },
    };

    [Theory]
    [MemberData(nameof(ReturningPlayers))]
    public void AReturningPlayerWhoFinishedTheTutorialNeverSeesTheMask(string fields, bool finger)
    {
        using var run = MainRun.Enter(fields, guideOver: true);
        bool masked = false;
        for (int i = 0; i < 120; i++)
        {
            masked |= GuideMask.Instance?.IsShown == true;
            run.Host.Frame();
        }
        Assert.False(masked);
        run.Host.ClickNode("Top/player_detail/head_btn");
        Assert.True(run.Shell.Active(ShellRun.Setting));

        var guide = run.Shell.Panels.GuidePanel!;
        var point = run.Shell.Panels.towerPanel!.GetComponent<TowerPanel>()!.GetItem(Define.level)!.FindChild("guide_point");
        Assert.Equal(finger, guide.guide_finger?.Parent == point && guide.guide_finger!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(-3, 0)] // no step: the tutorial starts from the first
    [InlineData(9, -1)] // past the last: over, and no cover
    [InlineData(4, -1)]
    public void ASavedStepOutsideTheTutorialIsSetRight(int saved, int shows)
    {
        using var log = new LogCapture();
        using var run = MainRun.Enter($"\"guide_index\":{saved}", guideOver: false);
        if (shows >= 0)
        {
            GuideRun.WaitForStep(run.Shell, shows);
            Assert.False(run.Data.is_guide_over);
        }
        else
        {
            run.Host.Advance(1);
            Assert.True(run.Data.is_guide_over);
            Assert.False(GuideMask.Instance?.IsShown ?? false);
        }
    }

    [Fact]
    public void TheWeakGuideFollowsEachNewTopFloorAndLeavesAboveFloorFive()
    {
        using var run = MainRun.Enter("\"guide_index\":4,\"current_level\":4", guideOver: true, heroes: [(1, 400)]);
        var guide = run.Shell.Panels.GuidePanel!;
        var tower = run.Shell.Panels.towerPanel!.GetComponent<TowerPanel>()!;
        Assert.Equal(4, Define.level);
        Assert.Same(tower.GetItem(4)!.FindChild("guide_point"), guide.guide_finger!.Parent);

        // the strong companion summons itself and clears the floors
        run.Host.RunUntil(() => Define.level == 5, 60, "floor 5 opens");
        Assert.Same(tower.GetItem(5)!.FindChild("guide_point"), guide.guide_finger.Parent);
        Assert.True(guide.Node.ActiveSelf);

        run.Host.RunUntil(() => Define.level == 6, 60, "floor 6 opens");
        Assert.False(guide.Node.ActiveSelf);
        Assert.Same(guide.Node, guide.guide_finger.Parent);
    }
}
