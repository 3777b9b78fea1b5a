/*
 * Drives the main panel inside a whole headless game and reads back what a player would see. Each
 * test enters through MainRun.Enter, which writes a save holding the test's JSON fields, opens the
 * shell and presses play. The test then clicks node paths, sets Define's static values or advances
 * the host, and checks label texts, node activity and the save data. Gold and the manager
 * instances are static, so the class sits in a named collection, whose classes xUnit does not run
 * in parallel.
 */
using System.Numerics;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public class MainPanelTests
{
    [Fact]
    public void TheTopBarShowsTheNameAsTypedAndTheGoldExactlyAsItsTextStands()
    {
        // Enter pastes the name and the fields into the save's JSON unescaped, so a name with a
        // quote or a backslash would break the save. Angle brackets pass through and put the label
        // itself to the test.
        using var run = MainRun.Enter("\"current_coin\":\"12K345\"", name: "<b>小明</b>");
        Assert.Equal("<b>小明</b>", run.Text("Top/player_detail/player_name"));
        Assert.False(run.Get<Label>("Top/player_detail/player_name").SupportRichText);
        Assert.Equal("12K345", run.Text("Top/coin_detail/coin_num"));

        // The static is set directly, without CoinUtil, and one frame is enough for the label to
        // follow.
        Define.coin = "5M300K";
        run.Host.Frame();
        Assert.Equal("5M300K", run.Text("Top/coin_detail/coin_num"));
    }

    [Fact]
    public void GoldPerMinuteShowsTheLastFullMinuteAndZeroAfterAnEmptyOne()
    {
        using var run = MainRun.Enter();
        // no rate saved yet: zero, and stored as such
        Assert.Equal("0/分钟", run.Text("Top/coin_detail/coin_per"));
        Assert.Equal("0", run.Data.gold_auto);

        // The gain falls in a minute that is still open 50 s later, so the rate stays zero.
        // Another 11 s makes 61 s, past that minute's end, and the 750 shows. The next 60 s close
        // a minute without any gain, which brings the rate back to zero.
        CoinUtil.Add("750");
        run.Host.Advance(50);
        Assert.Equal("0/分钟", run.Text("Top/coin_detail/coin_per"));
        run.Host.Advance(11);
        Assert.Equal("750/分钟", run.Text("Top/coin_detail/coin_per"));
        Assert.Equal("750", run.Data.gold_auto);

        run.Host.Advance(60);
        Assert.Equal("0/分钟", run.Text("Top/coin_detail/coin_per"));
    }

    /// <summary>
    /// Box type 10001 counts on normal_btn and 20001 on box_btn. An empty expected count is never
    /// compared, because a count is read only from a button that shows. In the last row one 10001
    /// and two 20001 give "1" and "2".
    /// </summary>
    [Theory]
    [InlineData("", false, false, "", "")]
    [InlineData("{\"id\":1001,\"box_type\":\"10001\"},{\"id\":1002,\"box_type\":\"10001\"}", true, false, "2", "")]
    [InlineData("{\"id\":1003,\"box_type\":\"20001\"}", false, true, "", "1")]
    [InlineData("{\"id\":1001,\"box_type\":\"10001\"},{\"id\":1003,\"box_type\":\"20001\"},{\"id\":1004,\"box_type\":\"20001\"}", true, true, "1", "2")]
    public void TheBoxButtonsShowTheirCountsAndALoneKindTakesTheUpperSlot(
        string boxes, bool normalShown, bool advancedShown, string normalCount, string advancedCount)
    {
        using var run = MainRun.Enter($"\"box_item_list\":[{boxes}]");
        var panel = run.Panel;
        Assert.Equal((normalShown, advancedShown), (run.Active("Left/normal_btn"), run.Active("Left/box_btn")));
        if (normalShown)
        {
            Assert.Equal(normalCount, run.Text("Left/normal_btn/Text"));
        }
        if (advancedShown)
        {
            Assert.Equal(advancedCount, run.Text("Left/box_btn/Text"));
        }
        var normal = panel.box_normal_btn!.Node.LocalPosition;
        var advanced = panel.box_btn!.Node.LocalPosition;
        // normal_btn takes advance_pos only when it shows alone. In the other three cases both
        // buttons must stand at their own positions, and this is checked even while they are
        // hidden.
        if (normalShown && !advancedShown)
        {
            Assert.Equal(panel.advance_pos, normal);
        }
        else
        {
            Assert.Equal((panel.normal_pos, panel.advance_pos), (normal, advanced));
        }
    }

    [Fact]
    public void ABoxThatLandsCountsOnItsButtonAndBoxesFlyToTheAdvancedButton()
    {
        using var run = MainRun.Enter();
        Assert.False(run.Active("Left/box_btn"));
        // Compared while the button is still hidden, because the first box needs a place to fly to
        // before its button appears.
        Assert.Equal(run.Panel.box_btn!.Node.Position, NpcManager.Instance!.box_target_pos);

        MainManager.Instance!.OnBoxItemEventListener(1001, "20001");
        Assert.True(run.Active("Left/box_btn"));
        Assert.Equal("1", run.Text("Left/box_btn/Text"));

        var raised = new List<(int, string)>();
        // Added after the box has landed, so the list holds only what the press raises: one event,
        // with the button type as an int and the box type as its argument.
        run.Panel.onMainBtnEvent!.AddListener((code, argument) => raised.Add((code, argument)));
        run.Host.Click(MainRun.Main + "Left/box_btn");
        Assert.Equal([((int)Define.MainBtnType.box_btn, "20001")], raised);
        // the press opened it: the box left the save and its piece was credited
        Assert.Empty(run.Data.box_item_list);
        Assert.True(run.Data.equitLocalDates.ContainsKey(1001));
    }

    [Fact]
    public void TheCountersShowHeroesAgainstTheCapAndTheActiveFloors()
    {
        // The cap is the sum of the first two fields, 10 + 2 = 12. The floor text puts less_level
        // before current_level, giving 3/7.
        using var run = MainRun.Enter("\"player_max_count\":10,\"player_skill_count\":2,\"current_level\":7,\"less_level\":3");
        run.Panel.RefleshUI();
        Assert.Equal("0/12", run.Text("Middle/hero/hero_num"));
        Assert.Equal("3/7", run.Text("Middle/level/level_num"));

        // With endless_call at 5 the cap stands 300 higher, 12 + 300 = 312. The test asks for the
        // redraw itself instead of waiting for one.
        Define.endless_call = 5;
        run.Panel.RefleshMiddleUI();
        Assert.Equal("0/312", run.Text("Middle/hero/hero_num"));
    }

    [Fact]
    public void RedDotsTheWheelAtStartTheSignInUntilDoubledAndTheHeroTabOnceAPriceIsAffordable()
    {
        using var run = MainRun.Enter("\"is_sign_double_award\":false");
        Assert.True(run.Active("Left/turntable_btn/dot"));
        Assert.True(run.Active("Left/sign_in_btn/dot"));
        // With no gold nothing is affordable, so both tab dots must be off. The 1.1 s leave time
        // for the dots to be worked out again before they are read.
        Define.coin = "0";
        run.Host.Advance(1.1);
        Assert.False(run.Active("Bottom/hero/dot"));
        Assert.False(run.Active("Bottom/skill/dot"));

        Define.coin = "5K";
        run.Host.Advance(1.1);
        Assert.True(run.Active("Bottom/hero/dot"));
        // the cheapest skill unlock costs 50
        Assert.True(run.Active("Bottom/skill/dot"));

        // The press alone clears the wheel's dot, whereas the sign-in dot depends on
        // is_sign_double_award in the save.
        run.Host.Click(MainRun.Main + "Left/turntable_btn");
        Assert.False(run.Active("Left/turntable_btn/dot"));
    }

    [Fact]
    public void ADoubledSignInAwardLeavesTheSignInButtonWithoutADot()
    {
        using var run = MainRun.Enter("\"is_sign_double_award\":true");
        Assert.False(run.Active("Left/sign_in_btn/dot"));
    }

    [Fact]
    public void TheHeadOpensSettingsRankingSaysNotYetAndTheGoldButtonDoesNothing()
    {
        using var run = MainRun.Enter();
        // The click count must rise by exactly one. That tells a button which took the press and
        // did nothing from one the press never reached.
        int clicks = run.Shell.Clicks;
        run.Host.Click(MainRun.Main + "Top/coin_detail/coin_btn");
        Assert.Equal(clicks + 1, run.Shell.Clicks);
        Assert.False(run.Shell.Active(ShellRun.Setting));

        run.Host.Click(MainRun.Main + "Top/ranking_detail/ranking_btn");
        Assert.Equal("功能暂未开放，敬请期待！", ShowBox.Instance!.msg!.Text);

        run.Host.Click(MainRun.Main + "Top/player_detail/head_btn");
        Assert.True(run.Shell.Active(ShellRun.Setting));
    }

    [Fact]
    public void ATabOpensTheListOverTheTowerAndItsSelectedButtonClosesIt()
    {
        using var run = MainRun.Enter();
        Assert.False(run.Shell.Panels.IsOverTowerPanel());
        run.Host.Click(MainRun.Main + "Bottom/skill/normal_btn");
        Assert.True(run.Active("Detail/Scroll View"));
        // the skill rows are built on the first opening, with no "not open yet" notice
        Assert.NotEmpty(run.Panel.skill_item_list);
        // Assert.All passes on an empty list, so it proves something only after the check above.
        Assert.All(run.Panel.skill_item_list, r => Assert.True(r.Node.ActiveInHierarchy));
        // If no notice box exists yet the left side is null, which also differs from the notice
        // text and passes.
        Assert.NotEqual(PanelManager.NotOpenYet, ShowBox.Instance?.msg?.Text);
        Assert.True(run.Active("Bottom/skill/select_btn"));
        Assert.True(run.Shell.Panels.IsOverTowerPanel());

        // another tab moves the selection
        run.Host.Click(MainRun.Main + "Bottom/hero/normal_btn");
        Assert.False(run.Active("Bottom/skill/select_btn"));
        Assert.True(run.Active("Bottom/hero/select_btn"));
        Assert.True(run.Panel.is_open_hero);

        // The selected tab's own button closes the list. The hero rows stay in hero_item_list and
        // are only switched off, so their ActiveSelf can still be read below.
        run.Host.Click(MainRun.Main + "Bottom/hero/select_btn");
        Assert.False(run.Active("Detail/Scroll View"));
        Assert.False(run.Active("Detail/close_btn"));
        Assert.False(run.Panel.is_open_hero);
        Assert.False(run.Shell.Panels.IsOverTowerPanel());
        Assert.All(run.Panel.hero_item_list, r => Assert.False(r.Node.ActiveSelf));
    }

    [Fact]
    public void DuringTheTutorialTheSelectedHeroTabStaysOpenAndClosingTheListReportsItsStep()
    {
        // at step 2 once in the game: entering hands step 1 back to the tutorial, which moves on to 2
        using var run = MainRun.Enter(guideOver: false);
        run.Data.guide_index = 2;
        GuideRun.WaitForStep(run.Shell, 1);
        var steps = new List<int>();
        // Added only once step 1 is up, so steps records just what the presses below report.
        run.Panel.guide_click_event!.AddListener(steps.Add);

        run.Host.Click(MainRun.HeroTab + "normal_btn");
        Assert.Equal([2], steps);
        GuideRun.WaitForStep(run.Shell, 2);
        // the tab's own rule, seen without the tutorial's cover over the tab
        GuideMask.Instance!.CloseGuideMask();
        // With the tutorial over this press would close the list; while it runs the press must
        // change nothing, or the player could leave the step halfway.
        run.Host.Click(MainRun.HeroTab + "select_btn");
        Assert.True(run.Active("Detail/Scroll View"));
        Assert.True(run.Active("Bottom/hero/select_btn"));
        Assert.True(run.Panel.is_open_hero);

        // The index is set by hand to skip the steps between. Closing the list reports the current
        // index, so steps grows from [2] to [2, 4].
        run.Data.guide_index = 4;
        run.Host.Click(MainRun.Main + "Detail/close_btn");
        Assert.False(run.Active("Detail/Scroll View"));
        Assert.Equal([2, 4], steps);
    }

    [Fact]
    public void TheTutorialFindsTheHeroTabTheFirstUnlockAndTheCloseButton()
    {
        using var run = MainRun.Enter();
        var panels = run.Shell.Panels;
        // The lookup answers even though this save has the tutorial finished. Step 2 points into a
        // hero row, so it has no target until the hero tab has been opened.
        Assert.Same(run.Panel.Node.Find("Bottom/hero/normal_btn"), panels.GetGuidePointsObj(1));
        Assert.Null(panels.GetGuidePointsObj(2));
        run.OpenHeroTab();
        Assert.Same(run.Row(1).get_btn!.Node, panels.GetGuidePointsObj(2));
        Assert.Same(run.Panel.close_btn!.Node, panels.GetGuidePointsObj(3));
        Assert.Equal(run.Panel.Node.Find("Bottom/equip")!.LocalPosition, panels.GetBottomBtnPos());
        // An unknown button name gives the zero vector rather than an exception.
        Assert.Equal(Vector3.Zero, run.Panel.GetBottomBtnPos("nothing"));
    }
}
