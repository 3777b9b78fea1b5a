/*
 * Drives the main panel's skill tab through a whole game run and checks its rows, prices, locks,
 * effect texts and periodic check pass. A typical test enters a MainRun with save fragments from
 * Gold and SkillSave.Field, opens the tab with OpenSkillTab, clicks with ClickRow, then reads the
 * row, the saved data and the static Define values. OpenSkillTab has to come before Row or
 * ClickRow, since the row list is empty until the tab first opens. Some tests call the panel's
 * listeners directly, to reach the checks that stand behind a closed button.
 */
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// The tests read and write static state such as Define.coin and the Instance singletons, so they
/// belong to a collection that must not run beside other tests.
/// </summary>
[Collection(LogCaptureCollection.Name)]
public class SkillTabTests
{
    private const string SkillTab = MainRun.Main + "Bottom/skill/normal_btn";

    /// <summary>
    /// Gives one JSON member without braces or a trailing comma, so callers join further members
    /// with "," themselves. The amount is in the game's own notation, where 9K950 is 9950.
    /// </summary>
    private static string Gold(string coin) => $"\"current_coin\":\"{coin}\"";

    /// <summary>
    /// The frame after the click lets the panel act on it before the list is read; with no rows
    /// built, the index throws.
    /// </summary>
    private static SkillItem OpenSkillTab(MainRun run)
    {
        run.Host.Click(SkillTab);
        run.Host.Frame();
        return run.Panel.skill_item_list[0];
    }

    /// <summary>
    /// Single makes a missing or doubled id fail at once instead of testing the wrong row.
    /// </summary>
    private static SkillItem Row(MainRun run, int id) => run.Panel.skill_item_list.Single(r => r.id == id);

    /// <summary>Clicks a button of a skill's row, scrolling the list until the row shows.</summary>
    private static void ClickRow(MainRun run, int id, string button)
    {
        var row = Row(run, id);
        var view = run.Panel.scroll_view!.GetComponent<ScrollView>()!;
        var (vMin, vMax) = view.Viewport!.WorldBounds;
        // Each pass looks before it scrolls, so a row already in view is clicked where it is. The
        // bound of -0.01 allows for the rounding of repeated float subtraction, so the position at
        // the very end is still tried, and Math.Max keeps a slightly negative p at 0.
        for (float p = 1; p >= -0.01f; p -= 0.05f)
        {
            var y = row.Node.WorldCenter.Y;
            // The row's middle has to lie more than 40 units inside both edges of the viewport.
            if (y - 40 > vMin.Y && y + 40 < vMax.Y)
            {
                break;
            }
            view.VerticalNormalizedPosition = Math.Max(p, 0);
            // The new scroll position needs a frame before the row's world position is read again.
            run.Host.Frame();
        }
        run.Host.Click(MainRun.Rows + row.Node.Name + "/" + button);
    }

    [Fact]
    public void TheTabListsEverySkillInTableOrderBuiltOnceAndShownAgain()
    {
        using var run = MainRun.Enter(Gold("0"));
        // The rows are built on the first opening, not when the panel starts.
        Assert.Empty(run.Panel.skill_item_list);
        OpenSkillTab(run);
        var rows = run.Panel.skill_item_list;
        Assert.Equal(Enumerable.Range(1, 12), rows.Select(r => r.id));
        Assert.All(rows, r =>
        {
            // Without gold, a locked skill still shows its unlock button, but closed and under
            // both locks, while the level-up button stays hidden.
            Assert.True(r.unlock_btn!.Node.ActiveSelf);
            Assert.False(r.unlock_btn.Interactable);
            Assert.True(r.skill_lock!.ActiveSelf);
            Assert.True(r.get_btn_lock!.ActiveSelf);
            Assert.False(r.grade_btn!.Node.ActiveSelf);
        });
        // the advanced look for the skills marked so
        Assert.True(Row(run, 9).item_bg_advance!.ActiveSelf);
        Assert.True(Row(run, 1).item_bg_normal!.ActiveSelf);
        Assert.Equal("召唤强化", Row(run, 1).skill_name!.Text);
        Assert.Equal("召唤强化", Row(run, 1).Node.Name);
        // the automatic seal's level stands where every row shows it
        Assert.Equal(("自动封印", "1"), (Row(run, 4).skill_name!.Text, Row(run, 4).level_num!.Text));
        Assert.True(Row(run, 4).level_num!.Node.ActiveSelf && Row(run, 4).level_sec!.ActiveSelf);

        run.Host.Click(MainRun.HeroTab + "normal_btn");
        Assert.All(rows, r => Assert.False(r.Node.ActiveSelf));
        run.Host.Click(SkillTab);
        // The same list object could still have gained rows, so the children are counted as well:
        // a second build would leave 24 instead of 12.
        Assert.Same(rows, run.Panel.skill_item_list);
        Assert.Equal(12, run.Panel.detail_parent!.Children.Count(c => c.GetComponent<SkillItem>() != null));
        Assert.All(rows, r => Assert.True(r.Node.ActiveSelf));
    }

    [Fact]
    public void EveryNameSitsInsideItsRowFrameAndAboveTheDescription()
    {
        // the frame's rim takes this much off the row's top edge
        const float Rim = 10;
        using var run = MainRun.Enter(Gold("0"));
        OpenSkillTab(run);
        Assert.All(run.Panel.skill_item_list, row =>
        {
            // Local y counts upwards from the row's middle, so the frame's top edge is at Height /
            // 2, and half the preferred height on either side of a label's position gives the
            // extent of its text.
            var name = row.skill_name!;
            float nameTop = name.Node.LocalPosition.Y + name.PreferredHeight / 2;
            float nameBottom = name.Node.LocalPosition.Y - name.PreferredHeight / 2;
            float secTop = row.sec!.Node.LocalPosition.Y + row.sec.PreferredHeight / 2;
            Assert.True(nameTop <= SkillItemBuilder.Height / 2 - Rim, $"{row.Node.Name}: the name reaches {nameTop}, over the frame");
            Assert.True(nameBottom >= secTop, $"{row.Node.Name}: the name comes down to {nameBottom}, onto the description at {secTop}");
        });
    }

    [Fact]
    public void WithGoldAPlayerUnlocksAndLevelsASkillEachPriceGrowingByItsFactor()
    {
        using var run = MainRun.Enter(Gold("10K"));
        OpenSkillTab(run);
        // The cap is read before anything is bought, so the later checks measure only what the
        // skill adds.
        int cap = HeroManager.Instance!.PlayerCap();
        var row = Row(run, 1);
        Assert.True(row.unlock_btn!.Interactable);

        ClickRow(run, 1, "unlock_btn");
        var saved = run.Data.skillLocalDates[1];
        // The unlock costs 50, which leaves 9950 of 10000, and the saved cost is already that of
        // the next level: 50 times 2.2 is 110.
        Assert.Equal((1, "110", 1), (saved.level, saved.cost, saved.value_init));
        Assert.Equal("9K950", Define.coin);
        Assert.Equal(1, run.Data.player_skill_count);
        Assert.Equal(cap + 1, HeroManager.Instance.PlayerCap());
        Assert.EndsWith("/" + (cap + 1), run.Text("Middle/hero/hero_num"));
        Assert.False(row.unlock_btn.Node.ActiveSelf);
        Assert.False(row.skill_lock!.ActiveSelf);
        Assert.True(row.grade_btn!.Node.ActiveSelf);
        Assert.True(row.next_level_btn!.Node.ActiveSelf);
        Assert.Equal(("110", "当前: 英雄人数+1"), (row.coin_num!.Text, row.value_init_num!.Text));

        ClickRow(run, 1, "grade_btn");
        ClickRow(run, 1, "grade_btn");
        // The two levels cost 110 and 242, so 9950 falls to 9598. The next price, 242 times 2.2 or
        // 532.4, is saved as 533. The record fetched after the unlock is read again here, so
        // levelling has to change it in place.
        Assert.Equal((3, "533", 3), (saved.level, saved.cost, saved.value_init));
        Assert.Equal("9K598", Define.coin);
        Assert.Equal(("3", "当前: 英雄人数+3"), (row.level_num!.Text, row.value_init_num.Text));
        Assert.Equal(cap + 3, HeroManager.Instance.PlayerCap());
    }

    [Fact]
    public void ALevelThatCannotBePaidDoesNothing()
    {
        // At level 2 the next level costs 50 times 2.2 twice, or 242, which is more than the 100
        // held.
        using var run = MainRun.Enter(Gold("100") + "," + SkillSave.Field((1, 2)));
        OpenSkillTab(run);
        Assert.False(Row(run, 1).grade_btn!.Interactable);
        // The direct call passes by the closed button, so the listener itself has to refuse the
        // purchase.
        run.Panel.OnSkillGradeBtnListener(1);
        Assert.Equal((2, "100"), (run.Data.skillLocalDates[1].level, Define.coin));
    }

    [Fact]
    public void AnUnlockWhoseGoldWentSinceTheLastCheckIsRefusedNotSoldCheap()
    {
        using var run = MainRun.Enter(Gold("60"));
        OpenSkillTab(run);
        Assert.True(Row(run, 1).unlock_btn!.Interactable);
        // spent elsewhere within the second, before the next check pass
        Define.coin = "10";
        // Setting the count back keeps the periodic check from closing the button during the
        // frames ClickRow may run. The click then reaches the listener with the button still open,
        // and the listener has to compare the 10 gold with the price of 50.
        run.Panel.reflesh_count_time = 0;
        ClickRow(run, 1, "unlock_btn");
        Assert.False(run.Data.skillLocalDates.ContainsKey(1));
        Assert.Equal("10", Define.coin);
    }

    [Fact]
    public void ADemandKeepsTheUnlockClosedUntilEverySkillItNamesIsUnlocked()
    {
        // skill 8 needs both 5 and 6
        using var run = MainRun.Enter(Gold("1M"));
        OpenSkillTab(run);
        var rally = Row(run, 8);
        Assert.False(rally.unlock_btn!.Interactable);
        Assert.True(rally.get_btn_lock!.ActiveSelf);
        // Even with the gold at hand and the button passed by, the listener has to hold to the
        // demand.
        run.Panel.OnUnlockBtnListener(8);
        Assert.False(run.Data.skillLocalDates.ContainsKey(8));

        ClickRow(run, 5, "unlock_btn");
        Assert.False(rally.unlock_btn.Interactable);
        ClickRow(run, 6, "unlock_btn");
        Assert.True(rally.unlock_btn.Interactable);
        Assert.False(rally.get_btn_lock.ActiveSelf);
        ClickRow(run, 8, "unlock_btn");
        Assert.Equal(50, run.Data.power_rally);
    }

    /// <summary>
    /// The ids are separated by a semicolon and all of the first two must be unlocked. An empty
    /// demand is met, an empty part after the semicolon is ignored, a third id such as the 7 in
    /// "3;5;7" is not looked at, and text that is no number counts as not met.
    /// </summary>
    [Theory]
    [InlineData("", new int[0], true)]
    [InlineData("3", new[] { 3 }, true)]
    [InlineData("3", new int[0], false)]
    [InlineData("3;5", new[] { 3 }, false)]
    [InlineData("3;5", new[] { 5 }, false)]
    [InlineData("3;5", new[] { 3, 5 }, true)]
    [InlineData("3;5;7", new[] { 3, 5 }, true)]
    [InlineData("3;", new[] { 3 }, true)]
    [InlineData("x", new[] { 3 }, false)]
    public void DemandsNameOneOrTwoSkillsThatMustBeUnlocked(string demand, int[] unlocked, bool met)
    {
        using var run = MainRun.Enter(SkillSave.Field([.. unlocked.Select(id => (id, 1))]));
        Assert.Equal(met, run.Panel.IsUnlockDemand(null, demand));
    }

    [Fact]
    public void TheFloorSealWaitsUntilItsFloorsLieBelowTheTopAndThenSealsThem()
    {
        // Level 1 of skill 3 seals ten floors, and with the top at floor 10 none would be left
        // open, so the unlock is refused and the gold stays whole.
        using var run = MainRun.Enter(Gold("1M") + ",\"current_level\":10," + SkillSave.Field((1, 1)));
        OpenSkillTab(run);
        ClickRow(run, 3, "unlock_btn");
        Assert.Equal("封印的楼层不足！", ShowBox.Instance!.msg!.Text);
        Assert.False(run.Data.skillLocalDates.ContainsKey(3));
        Assert.Equal("1M", Define.coin);

        // the tower climbs to floor 12: floors 1 to 10 can be sealed
        run.Panel.CloseDetailPanel();
        var npc = NpcManagerOf(run);
        for (int floor = 11; floor <= 12; floor++)
        {
            // A death on floor 10 and then one on floor 11 bring the top to 12.
            npc.OnReceiveDeath(floor - 1);
        }
        Assert.Equal(12, Define.level);
        OpenSkillTab(run);
        ClickRow(run, 3, "unlock_btn");
        Assert.Equal(10, run.Data.seal_floor);
        Assert.Equal(11, Define.less_level);
        var tower = run.Shell.Panels.towerPanel!.GetComponent<TowerPanel>()!;
        // Both sides are sorted as text, so the order in which the tower lists its locked floors
        // does not matter.
        Assert.Equal(Enumerable.Range(1, 10).Select(f => f.ToString(System.Globalization.CultureInfo.InvariantCulture)).Order(),
            tower.lockItemList.Select(i => i.Name).Order());

        // the next level would seal up to floor 20, above the top
        ClickRow(run, 3, "grade_btn");
        Assert.Equal("封印的楼层不足！", ShowBox.Instance.msg.Text);
        Assert.Equal(1, run.Data.skillLocalDates[3].level);
    }

    [Fact]
    public void TheAutomaticSealOpensAtFloor51AndKeepsOnlyTheNewestFloors()
    {
        string saved = "," + SkillSave.Field((1, 1), (3, 1));
        // The first run is disposed before the second begins, because both work through the same
        // static instances. Floor 50 is the last one that is refused.
        using (var low = MainRun.Enter(Gold("1M") + ",\"current_level\":50" + saved))
        {
            OpenSkillTab(low);
            ClickRow(low, 4, "unlock_btn");
            Assert.Equal("需达到51层解锁条件！", ShowBox.Instance!.msg!.Text);
            Assert.False(low.Data.skillLocalDates.ContainsKey(4));
        }
        using var run = MainRun.Enter(Gold("1M") + ",\"current_level\":51" + saved);
        OpenSkillTab(run);
        ClickRow(run, 4, "unlock_btn");
        Assert.Equal(30, run.Data.seal_floor_auto);
        // floors up to the top less 30 are sealed
        Assert.Equal(51 - 30 + 1, Define.less_level);

        // Each level keeps two floors fewer: with 28 kept, floors up to 23 are sealed and 24 is
        // the lowest open one.
        ClickRow(run, 4, "grade_btn");
        Assert.Equal(28, run.Data.seal_floor_auto);
        Assert.Equal(51 - 28 + 1, Define.less_level);
        Assert.Equal(("自动封印", "2"), (Row(run, 4).skill_name!.Text, Row(run, 4).level_num!.Text));
    }

    [Fact]
    public void EachPassiveValueReachesWhereItActs()
    {
        using var run = MainRun.Enter(Gold("1M"), heroes: [(1, 1)]);
        run.OpenHeroTab();
        var hero = run.Row(1);
        Assert.Equal("出现间隔:1", hero.duation!.Text);
        string attack = hero.atc_num!.Text, hp = hero.hp_num!.Text;
        var heroes = HeroManager.Instance!;
        Assert.Equal(1f, heroes.GetInterval(1), 3);

        OpenSkillTab(run);
        ClickRow(run, 5, "unlock_btn");
        ClickRow(run, 6, "unlock_btn");
        ClickRow(run, 7, "unlock_btn");
        ClickRow(run, 2, "unlock_btn");
        // Skill 2 was clicked too, but its value is still 0 because its demand is unmet. The
        // values count tenths of a percent, so 50 stands for 5% and 20 for 2%.
        Assert.Equal((50, 50, 20, 0), (run.Data.atc_promote, run.Data.hp_promote, run.Data.call_speed, run.Data.player_super_rate));
        // skill 2 needs skill 1 first
        ClickRow(run, 1, "unlock_btn");
        ClickRow(run, 2, "unlock_btn");
        Assert.Equal(20, run.Data.player_super_rate);

        // summoning: 2% shorter, restarted at once
        Assert.Equal(0.98f, heroes.GetInterval(1), 3);
        Assert.InRange(heroes.heroTimeList[1], 0.5f, 0.98f);
        // four more levels, 10% in all, so the row's interval (shown to a tenth) reads otherwise than before
        for (int i = 0; i < 4; i++)
        {
            ClickRow(run, 7, "grade_btn");
        }
        // The unlock gave 20 and four levels add 20 each, so 100 tenths of a percent shorten the
        // interval of 1 to 0.9.
        Assert.Equal(100, run.Data.call_speed);
        Assert.Equal(0.9f, heroes.GetInterval(1), 3);
        run.OpenHeroTab();
        // the rows refresh one a frame after a short pause
        run.Host.Advance(0.3);
        Assert.Equal("出现间隔:0.9", hero.duation.Text);
        Assert.Equal("13", hero.atc_num.Text);
        Assert.Equal("63", hero.hp_num.Text);
        Assert.NotEqual(attack, hero.atc_num.Text);
        Assert.NotEqual(hp, hero.hp_num.Text);
    }

    [Fact]
    public void ASkillAtItsCapReadsFullNeverOpensAndShowsNoPreview()
    {
        // Level 20 is the cap of skill 1; the large sum of gold rules out the price as the reason
        // for the closed button.
        using var run = MainRun.Enter(Gold("999zz") + "," + SkillSave.Field((1, 20)));
        OpenSkillTab(run);
        var row = Row(run, 1);
        Assert.Equal("满级", row.grade_btn_text!.Text);
        Assert.False(row.grade_btn!.Interactable);
        // This runs past the check made each second, which must not open the button again.
        run.Host.Advance(1.1);
        Assert.False(row.grade_btn.Interactable);
        string level = row.level_num!.Text, effect = row.value_init_num!.Text;
        ClickRow(run, 1, "next_level_btn");
        Assert.False(run.Panel.is_look_skill_next_level);
        Assert.Equal((level, effect), (row.level_num.Text, row.value_init_num.Text));
        run.Panel.OnSkillGradeBtnListener(1);
        Assert.Equal(20, run.Data.skillLocalDates[1].level);
    }

    [Fact]
    public void ThePreviewShowsTheNextLevelForTwoSecondsWithTheSameNumberInBothLines()
    {
        using var run = MainRun.Enter(Gold("1M") + "," + SkillSave.Field((5, 1), (7, 1), (9, 1)));
        OpenSkillTab(run);
        var row = Row(run, 9);
        Assert.Equal("当前: 出现速度+10%\n当前: 移动速度+10%", row.value_init_num!.Text);
        Assert.True(row.grade_btn!.Interactable);

        ClickRow(run, 9, "next_level_btn");
        Assert.True(run.Panel.is_look_skill_next_level);
        Assert.Equal("<color=#00FF92>2</color>", row.level_num!.Text);
        Assert.Equal("<color=#00FF92>下一级: 出现速度+12%\n下一级: 移动速度+12%</color>", row.value_init_num.Text);
        // Levelling up is closed while the preview is on, and opens again once it ends.
        Assert.False(row.grade_btn.Interactable);

        run.Host.Advance(2.1);
        Assert.False(run.Panel.is_look_skill_next_level);
        Assert.Equal(("1", "当前: 出现速度+10%\n当前: 移动速度+10%"), (row.level_num.Text, row.value_init_num.Text));
        Assert.True(row.grade_btn.Interactable);
    }

    /// <summary>The height a label's lines take up around its box's middle, as the lowest and highest world y.</summary>
    private static (float Low, float High) TextSpan(Label label)
    {
        var (min, max) = label.Node.WorldBounds;
        float middle = (min.Y + max.Y) / 2, half = label.PreferredHeight / 2;
        return (middle - half, middle + half);
    }

    private static void AssertEffectFitsItsRow(SkillItem row)
    {
        var (rowMin, rowMax) = row.Node.WorldBounds;
        var effect = TextSpan(row.value_init_num!);
        var description = TextSpan(row.sec!);
        // the frame's rim takes this much off the row's foot, and the text keeps a little air above it
        const float Rim = 10, Air = 2;
        // The least font size stops the text from passing the fit checks below merely by being
        // shrunk.
        Assert.True(row.value_init_num!.FontSize >= 24, $"{row.Node.Name}: effect at {row.value_init_num.FontSize} px is too small to read");
        Assert.True(effect.Low >= rowMin.Y + Rim + Air && effect.High <= rowMax.Y,
            $"{row.Node.Name}: effect {effect} over its row's frame {rowMin.Y + Rim}..{rowMax.Y}");
        // The effect may stand above or below the description, as long as the two spans do not
        // overlap.
        Assert.True(effect.Low >= description.High || effect.High <= description.Low,
            $"{row.Node.Name}: effect {effect} over the description {description}");
        // its dark copy follows it wherever the row put it
        var shadow = row.Node.FindChild("value_init_num_shadow")!.GetComponent<Label>()!;
        // World y grows upwards, so the shadow lies 4 units below the text.
        Assert.Equal(row.value_init_num!.Node.WorldCenter - new System.Numerics.Vector2(0, 4), shadow.Node.WorldCenter);
        Assert.Equal((row.value_init_num.FontSize, row.value_init_num.LineSpacing), (shadow.FontSize, shadow.LineSpacing));
    }

    [Fact]
    public void EveryEffectLineStaysInsideItsRowClearOfTheDescriptionLockedUnlockedAndPreviewed()
    {
        // the encouragement skill's effect takes two lines; the others one
        using var run = MainRun.Enter(Gold("1M") + "," + SkillSave.Field((5, 1), (7, 1), (9, 1)));
        OpenSkillTab(run);
        Assert.All(run.Panel.skill_item_list, AssertEffectFitsItsRow);

        // The preview replaces the text with the next level's, so the two-line row is measured
        // again.
        ClickRow(run, 9, "next_level_btn");
        Assert.True(run.Panel.is_look_skill_next_level);
        AssertEffectFitsItsRow(Row(run, 9));
    }

    /// <summary>
    /// Skills 2, 5, 7 and 11 hold tenths of a percent: 25 becomes 2 on a locked row, where the rest
    /// is cut off, and 2.5 on an unlocked one. Skills 1, 3 and 12 show their value as it is.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 3, "3")]
    [InlineData(2, 25, 2, "2.5")]
    [InlineData(3, 10, 10, "10")]
    [InlineData(5, 25, 2, "2.5")]
    [InlineData(7, 20, 2, "2")]
    [InlineData(11, 205, 20, "20.5")]
    [InlineData(12, 5, 5, "5")]
    public void ALockedRowShowsItsPercentInWholeNumbersAnUnlockedOneInDecimals(int id, int value, int locked, string unlocked)
    {
        Assert.Equal(locked, MainPanel.ChangeSkillValueInit(id, value));
        using var run = MainRun.Enter();
        Assert.Equal(unlocked, run.Panel.SetSkillValue(id, value).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void TheCheckPassOpensAButtonWithinASecondOfTheGoldArrivingAndKeepsTheDot()
    {
        using var run = MainRun.Enter(Gold("0"));
        OpenSkillTab(run);
        var row = Row(run, 1);
        Assert.False(row.unlock_btn!.Interactable);
        Assert.False(run.Active("Bottom/skill/dot"));
        // The gold is set directly, with no event to tell the panel, so only the timed check can
        // notice that 60 now covers the price of 50.
        Define.coin = "60";
        run.Host.Advance(1.1);
        Assert.True(row.unlock_btn.Interactable);
        Assert.False(row.get_btn_lock!.ActiveSelf);
        Assert.True(run.Active("Bottom/skill/dot"));

        ClickRow(run, 1, "unlock_btn");
        Assert.Equal("10", Define.coin);
        // the cheapest pending price is the next one: 80 for skill 6
        Assert.Equal("80", run.Panel.lowest_skill_cost);
        // The 10 gold left is below 80, so the next check has to take the dot away.
        run.Host.Advance(1.1);
        Assert.False(run.Active("Bottom/skill/dot"));
    }

    [Fact]
    public void AtStartTheCheapestPendingPriceComesFromTheSavedSkills()
    {
        // The inner block ends the fresh run before the next one replaces the static state.
        using (var fresh = MainRun.Enter())
        {
            Assert.Equal("50", fresh.Panel.lowest_skill_cost);
        }
        // skill 1 at its cap; skill 6 (80) is the cheapest left
        using var run = MainRun.Enter(SkillSave.Field((1, 20), (5, 3)));
        Assert.Equal("80", run.Panel.lowest_skill_cost);
        Assert.Equal(20, run.Data.player_skill_count);
        // Skill 5 at level 3 is worth 50 + 2 * 50 = 150, and the run has to carry the saved values
        // into the passive fields.
        Assert.Equal(150, run.Data.atc_promote);
    }

    /// <summary>
    /// The manager comes from the static instance, not from the argument, so a run must have been
    /// entered first.
    /// </summary>
    private static NpcManager NpcManagerOf(MainRun run) => MainManager.Instance!.npcManager!;
}
