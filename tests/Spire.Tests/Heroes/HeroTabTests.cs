/*
 * Checks the hero tab row by row: which heroes are listed, what unlocking and levelling cost and
 * save, which buttons are lit or shown, the summoning switches, the next-level preview and the
 * bonus arithmetic. A test enters a game with chosen saved heroes, usually opens the tab, then
 * clicks a control or calls the panel's listener, and compares row, saved hero and gold. Buttons
 * are lit by a check pass that runs over several frames, so a test that changes the gold must let
 * a pass finish, with FinishCheckPass or by advancing time, before it reads them.
 */
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because the gold,
/// the total level and HeroManager.Instance are static and shared by the tests.
/// </summary>
[Collection(LogCaptureCollection.Name)]
public class HeroTabTests
{
    private static HeroData Record(int id) => HeroChain.Record(id);

    [Fact]
    public void AFreshGameListsThePlayersHeroAndTheFirstHeroToUnlock()
    {
        using var run = MainRun.Enter();
        run.OpenHeroTab();
        // The player's hero comes first and shows a tap prompt in place of an interval, at its own
        // x position; hero 1 is on offer, not owned, and already shows level 1 with its unlock
        // price.
        var rows = run.Panel.hero_item_list;
        Assert.Equal([Define.player_id, 1], rows.Select(r => r.id));
        var player = rows[0];
        Assert.Equal("点击生成", player.duation!.Text);
        Assert.Equal(MainPanel.PlayerIntervalX, player.duation.Node.LocalPosition.X);
        Assert.True(player.item_player_bg!.Node.ActiveSelf);
        Assert.False(player.item_hero_bg!.Node.ActiveSelf);
        Assert.True(player.grade_btn!.Node.ActiveSelf);
        var first = rows[1];
        Assert.True(first.get_btn!.Node.ActiveSelf);
        Assert.False(first.isGet);
        Assert.Equal("出现间隔:1", first.duation!.Text);
        Assert.Equal((Record(1).gold_1, "1"), (first.gold_num!.Text, first.level_num!.Text));
    }

    [Fact]
    public void UnlockingAHeroPaysItsPriceSavesItSummonsItAndAddsTheNextRowDisabled()
    {
        using var run = MainRun.Enter();
        // Hero 1 costs 100, so 150 is enough to unlock it and leaves 50.
        Define.coin = "150";
        run.OpenHeroTab();
        var first = run.Row(1);
        Assert.True(first.get_btn!.Interactable);
        int totalLevel = Define.total_hero_level;

        run.Host.Click(MainRun.Main + "Detail/Scroll View/Viewport/Content/见习剑士/get_btn");

        Assert.Equal("50", Define.coin);
        var saved = run.Data.heroLocalDates[1];
        var hd = Record(1);
        // The hero is saved with the level 1 values of the table, but its gold is already the
        // price of level 2, 108.
        Assert.Equal((1, hd.hp_1, hd.atc_1, "108", hd.speed, true),
            (saved.level, saved.hp, saved.atc, saved.gold, saved.speed, saved.auto));
        Assert.Equal(totalLevel + 1, Define.total_hero_level);
        Assert.True(first.isGet);
        Assert.False(first.get_btn.Node.ActiveSelf);
        Assert.True(first.grade_btn!.Node.ActiveSelf);
        Assert.Equal([Define.player_id, 1, 2], run.Panel.hero_item_list.Select(r => r.id));
        Assert.False(run.Row(2).get_btn!.Interactable);
        // Unlocking does two things in the battle: it puts one hero on the field at once and
        // starts the timer that summons more.
        Assert.Contains(HeroManager.Instance!.heroList, h => h.hero?.id == 1);
        Assert.True(HeroManager.Instance.heroTimeList.ContainsKey(1));
        var feed = run.Shell.Panels.dialogPanel!.Find("Scroll View/Viewport/Content")!;
        Assert.Equal("攻击力：" + hd.atc_1, feed.GetChild(0).FindChild("sec")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void TheLastHeroAddsNoRowAfterIt()
    {
        // the table: an unused first record, the player's hero, then heroes 1..last
        int last = HeroChain.RecordCount - 2;
        // Owning every hero up to last - 1 makes the last one the row on offer, so its unlock is
        // the case with no successor to add.
        using var run = MainRun.Enter(heroes: [.. Enumerable.Range(1, last - 1).Select(id => (id, 1))]);
        run.OpenHeroTab();
        Assert.Equal(last, run.Panel.hero_item_list[^1].id);
        Define.coin = "999zz";
        run.FinishCheckPass();
        run.Panel.OnGetBtnListener(last);
        Assert.True(run.Row(last).isGet);
        Assert.Equal(last, run.Panel.hero_item_list[^1].id);
    }

    [Fact]
    public void ALevelBoughtAt99TakesTheBandValuesOf100AndTheNextBandsGrowth()
    {
        using var run = MainRun.Enter(heroes: [(1, 99)]);
        var hd = Record(1);
        var saved = run.Hero(1);
        // A saved hero's gold is the price of its next level, so at 99 it is already the band
        // price of 100.
        Assert.Equal(hd.gold_100, saved.gold);
        Define.coin = "1M";
        run.OpenHeroTab();

        run.Panel.OnGradeBtnListener(1);

        Assert.Equal((100, hd.hp_100, hd.atc_100), (saved.level, saved.hp, saved.atc));
        // The price of 101 is no band start: it is gold_100, 87K831, times the growth of the 101
        // to 499 band, about 1.055. The purchase itself cost 87K831, which takes the 1M down to
        // 913K.
        Assert.Equal("92K671", saved.gold);
        Assert.Equal("913K", Define.coin);
        var row = run.Row(1);
        Assert.Equal(("100", saved.gold), (row.level_num!.Text, row.gold_num!.Text));
        // The gold would cover 92K671, but the button is off straight after a purchase; nothing
        // here has let a check pass finish and light it again.
        Assert.False(row.grade_btn!.Interactable);
    }

    [Fact]
    public void AnUnaffordableLevelBuysNothingAndATapDuringACheckPassBuysAndRunsTheCheckAgain()
    {
        using var run = MainRun.Enter(heroes: [(1, 10)]);
        var saved = run.Hero(1);
        run.OpenHeroTab();
        Define.coin = "1";
        run.Panel.OnGradeBtnListener(1);
        Assert.Equal((10, "1"), (saved.level, Define.coin));

        Define.coin = "100K";
        run.Panel.OnGradeBtnListener(1);
        // The flag shows that the pass started by the first purchase is still running, so the next
        // call really falls inside it.
        Assert.True(run.Panel.is_check_hero_grade);
        // a press while the rows are being checked is a purchase like any other, never dropped
        run.Panel.OnGradeBtnListener(1);
        Assert.Equal(12, saved.level);

        // the pass that was running is followed by one that sees the gold after both purchases
        Define.coin = "0";
        Assert.True(run.Panel.is_check_hero_grade);
        run.FinishCheckPass();
        Assert.False(run.Panel.is_check_hero_grade);
        Assert.False(run.Row(1).grade_btn!.Interactable);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AButtonLitAtTheEquipmentsReducedPriceBuysAtThatPrice(bool unlock)
    {
        // With no saved hero, row 1 is on offer and the unlock button is tested; with hero 1 at
        // level 10 it is the level button.
        using var run = MainRun.Enter(heroes: unlock ? [] : [(1, 10)]);
        // A cut of 500 halves the price, so the unlock costs 50 where the table says 100.
        run.Panel.equit_add_reduce_hero_cost = 500;
        run.OpenHeroTab();
        string full = unlock ? Record(1).gold_1 : run.Hero(1).gold!;
        string reduced = run.Panel.GetAddGold(full, 1);
        Assert.True(NumberUtil.Compare(reduced, full) < 0);
        // enough for the reduced price, not for the full one
        Define.coin = reduced;
        // The pass begun when the tab opened may have read the earlier gold. It is run to its end
        // first, then a new one is started that sees the reduced sum.
        run.FinishCheckPass();
        run.Panel.StartCoroutine(run.Panel.CheckHeroUpgrade());
        run.FinishCheckPass();
        var row = run.Row(1);
        var button = unlock ? row.get_btn! : row.grade_btn!;
        Assert.True(button.Interactable);

        button.Press();

        // Nothing is left over, so the price charged is exactly the one that lit the button.
        Assert.Equal("0", Define.coin);
        Assert.Equal(unlock ? 1 : 11, run.Hero(1).level);
    }

    [Fact]
    public void WithNoGoldEveryLevelButtonIsDisabledAndTheSmallBulkButtonsHidden()
    {
        using var run = MainRun.Enter(heroes: [(1, 20)]);
        Define.coin = "999zz";
        run.OpenHeroTab();
        // The x10 button has to be showing first, or finding it hidden later would prove nothing.
        Assert.True(run.Row(1).ten_grade_btn!.Node.ActiveSelf);

        Define.coin = "0";
        // No purchase follows the change of gold, so this relies on the check that recurs by
        // itself; 1.1 seconds is long enough for one to reach the rows.
        run.Host.Advance(1.1);
        foreach (var row in run.Panel.hero_item_list)
        {
            Assert.False(row.grade_btn!.Interactable);
            Assert.False(row.ten_grade_btn!.Node.ActiveSelf);
            Assert.False(row.handred_grade_btn!.Node.ActiveSelf);
        }
    }

    /// <summary>
    /// Gold is no limit here, so the level alone decides: 20 shows x10 and x100, 6000 shows x100
    /// and x1000, 60000 shows x1000 and x10000. The last value names the button expected in the
    /// place of the hidden x10 one.
    /// </summary>
    [Theory]
    [InlineData(20, true, true, false, false, null)]
    [InlineData(6000, false, true, true, false, "handred")]
    [InlineData(60000, false, false, true, true, "thousand")]
    public void RichEnoughTheCheckPassShowsTheBulkButtonsOfTheHerosLevelBand(
        int level, bool ten, bool hundred, bool thousand, bool tenThousand, string? inTenSlot)
    {
        using var run = MainRun.Enter(heroes: [(1, level)]);
        Define.coin = "999zz";
        run.OpenHeroTab();
        var row = run.Row(1);
        Assert.True(row.grade_btn!.Interactable);
        Assert.Equal((ten, hundred, thousand, tenThousand),
            (row.ten_grade_btn!.Node.ActiveSelf, row.handred_grade_btn!.Node.ActiveSelf,
             row.thousand_grade_btn!.Node.ActiveSelf, row.tenthousand_grade_btn!.Node.ActiveSelf));
        if (inTenSlot != null)
        {
            var moved = inTenSlot == "handred" ? row.handred_grade_btn : row.thousand_grade_btn;
            // The smallest step on show takes over the x10 button's position, so the row has no
            // gap at its start.
            Assert.Equal(row.ten_grade_btn.Node.LocalPosition, moved.Node.LocalPosition);
        }
    }

    [Fact]
    public void TheX10ButtonShowsOnlyWhenItsSummedPriceIsAffordable()
    {
        using var run = MainRun.Enter(heroes: [(1, 20)]);
        var saved = run.Hero(1);
        var hd = Record(1);
        string ten = run.Panel.SuperpositionGold(10, hd, saved, out _);
        Assert.Equal("6K499", ten);
        // One short of the sum is plenty for a single level but not for ten, which separates the
        // two buttons.
        Define.coin = NumberUtil.Sub(ten, "1");
        run.OpenHeroTab();
        Assert.True(run.Row(1).grade_btn!.Interactable);
        Assert.False(run.Row(1).ten_grade_btn!.Node.ActiveSelf);
        // The sum is cached even when it cannot be paid, so later checks at this level need not
        // add it up again.
        Assert.Equal(ten, run.Panel.grade_ten_cost[1].gold);

        // Gold equal to the sum is enough: the comparison includes the limit. The x100 button
        // stays hidden, as the eighty levels to 100 cost far more.
        Define.coin = ten;
        run.Host.Advance(1.1);
        Assert.True(run.Row(1).ten_grade_btn!.Node.ActiveSelf);
        Assert.False(run.Row(1).handred_grade_btn!.Node.ActiveSelf);
    }

    [Fact]
    public void SwitchingSummoningOffMarksTheRowStoppedExceptForHeroOneAndTellsTheBattle()
    {
        using var run = MainRun.Enter(heroes: [(1, 1), (2, 1)]);
        run.OpenHeroTab();
        var heroes = HeroManager.Instance!;
        Assert.True(heroes.heroTimeList.ContainsKey(2));

        run.Panel.OnHeroAutoBtnListener(run.Row(2), false);
        run.Panel.OnHeroAutoBtnListener(run.Row(1), false);

        // Hero 2's text gains the suffix and its summoning timer is removed. Hero 1 gets the same
        // call, yet its text stays as it was.
        Assert.Equal("出现间隔:1" + MainPanel.StoppedSuffix, run.Row(2).duation!.Text);
        Assert.Equal("出现间隔:1", run.Row(1).duation!.Text);
        Assert.False(run.Data.heroLocalDates[2].auto);
        Assert.True(run.Row(2).not_auto_btn!.Node.ActiveSelf);
        Assert.False(run.Row(2).auto_btn!.Node.ActiveSelf);
        Assert.False(heroes.heroTimeList.ContainsKey(2));

        run.Panel.OnHeroAutoBtnListener(run.Row(2), true);
        Assert.Equal("出现间隔:1", run.Row(2).duation!.Text);
        Assert.True(heroes.heroTimeList.ContainsKey(2));
    }

    [Fact]
    public void TheSummoningSwitchesShowOnlyOnCompanionsTheyCanStop()
    {
        using var run = MainRun.Enter();
        Define.coin = "150";
        run.OpenHeroTab();
        var first = run.Row(1);
        // In the tuples below the order is: switch on, switch off, stop all, start all.
        bool Shows(Button? b) => b!.Node.ActiveSelf;
        // hero one not yet owned: nothing of it summons, so nothing to switch
        Assert.Equal((false, false, false, false),
            (Shows(first.auto_btn), Shows(first.not_auto_btn), Shows(first.one_close_btn), Shows(first.one_open_btn)));

        run.Host.Click(MainRun.Main + "Detail/Scroll View/Viewport/Content/见习剑士/get_btn");

        // owned, it summons itself: its switch reads "on" and hero one's row can stop them all
        Assert.Equal((true, false, true, false),
            (Shows(first.auto_btn), Shows(first.not_auto_btn), Shows(first.one_close_btn), Shows(first.one_open_btn)));
        // Hero 2 is now the one on offer and not owned, so it has no switch yet; the player's
        // hero, checked next, has none either.
        var second = run.Row(2);
        Assert.Equal((false, false), (Shows(second.auto_btn), Shows(second.not_auto_btn)));
        Assert.False(Shows(run.Row(Define.player_id).auto_btn));
    }

    [Fact]
    public void HeroOnesRowSwitchesEveryOwnedHeroAtOnce()
    {
        using var run = MainRun.Enter(heroes: [(1, 1), (2, 1)]);
        run.OpenHeroTab();
        var row = run.Row(1);
        Assert.True(row.one_close_btn!.Node.ActiveSelf);

        run.Host.Click(MainRun.Main + "Detail/Scroll View/Viewport/Content/见习剑士/one_close_btn");

        Assert.All([1, 2], id => Assert.False(run.Data.heroLocalDates[id].auto));
        Assert.True(row.one_open_btn!.Node.ActiveSelf);
        Assert.False(row.one_close_btn.Node.ActiveSelf);
        Assert.EndsWith(MainPanel.StoppedSuffix, run.Row(2).duation!.Text);
        // The overload without a row sets all the owned heroes at once, here 1 and 2, and is
        // called directly instead of through the start-all button.
        run.Panel.OnHeroAutoBtnListener(true);
        Assert.All([1, 2], id => Assert.True(run.Data.heroLocalDates[id].auto));
    }

    [Fact]
    public void APreviewShowsTheNextLevelForTwoSecondsThenRestoresTheRow()
    {
        using var run = MainRun.Enter(heroes: [(1, 5)]);
        var saved = run.Hero(1);
        Define.coin = "999zz";
        run.OpenHeroTab();
        var row = run.Row(1);
        var before = (row.hp_num!.Text, row.atc_num!.Text, row.gold_num!.Text, row.level_num!.Text);

        run.Panel.OnShowNextLevelBtnListener(row);

        // Previewed values are wrapped in a colour tag, while the price keeps its plain text. The
        // level buttons are locked so that nothing is bought from a row showing values it does not
        // have.
        Assert.Equal("<color=#00FF92>6</color>", row.level_num.Text);
        Assert.Equal("<color=#00FF92>87</color>", row.hp_num.Text);
        Assert.Equal(before.Item3, row.gold_num.Text);
        Assert.False(row.grade_btn!.Interactable);
        Assert.False(row.ten_grade_btn!.Interactable);
        // no check pass runs while a preview shows
        run.Host.Advance(1.5);
        Assert.False(row.grade_btn.Interactable);

        // This brings the total to 2.1 seconds, just past the two the preview lasts. The saved
        // level is still 5, so only the texts were ever changed.
        run.Host.Advance(0.6);
        Assert.Equal(before, (row.hp_num.Text, row.atc_num.Text, row.gold_num.Text, row.level_num.Text));
        Assert.True(row.grade_btn.Interactable);
        Assert.True(row.ten_grade_btn.Interactable);
        Assert.False(run.Panel.is_look_hero_next_level);
        Assert.Equal(5, saved.level);
    }

    [Fact]
    public void APreviewOfAHeroNotOwnedDoesNothing()
    {
        using var run = MainRun.Enter();
        run.OpenHeroTab();
        string level = run.Row(1).level_num!.Text;
        // Hero 1 is listed but has no saved record here, so the call must return before it sets
        // the preview flag or touches the texts.
        run.Panel.OnShowNextLevelBtnListener(run.Row(1));
        Assert.False(run.Panel.is_look_hero_next_level);
        Assert.Equal(level, run.Row(1).level_num!.Text);
    }

    [Fact]
    public void TheRowsRefreshFromTheSavedHeroesWhenTheTabOpensAgain()
    {
        using var run = MainRun.Enter(heroes: [(1, 3)]);
        var saved = run.Hero(1);
        run.OpenHeroTab();
        run.Host.Click(MainRun.HeroTab + "select_btn");
        // The saved record is changed behind the panel's back while the tab is left, so 40 and 9K
        // can reach the row only through the refresh on opening, which gets 0.2 seconds to finish.
        saved.level = 40;
        saved.hp = "9K";

        run.OpenHeroTab();
        run.Host.Advance(0.2);

        Assert.All(run.Panel.hero_item_list, r => Assert.True(r.Node.ActiveSelf));
        Assert.Equal(("40", "9K"), (run.Row(1).level_num!.Text, run.Row(1).hp_num!.Text));
    }

    [Fact]
    public void StartUpCountsTheOwnedHeroesLevelsAndTheCheapestPrice()
    {
        // Hero 1 at 7 and hero 2 at 4 give 11; the player's 30 is left out.
        using var run = MainRun.Enter(heroes: [(Define.player_id, 30), (1, 7), (2, 4)]);
        // the player's hero's levels do not count at start
        Assert.Equal(11, Define.total_hero_level);
        // Prices are strings with unit letters, so they must be ordered by NumberUtil.Compare;
        // plain text order would not follow their size. The player's hero takes part in this
        // minimum.
        var cheapest = run.Data.heroLocalDates.Values.Select(h => h.gold!).MinBy(g => g, Comparer<string>.Create(NumberUtil.Compare));
        Assert.Equal(cheapest, run.Panel.lowest_hero_cost);
    }

    [Fact]
    public void TheShownValuesCarryTheSkillRebirthAndEquipmentBonuses()
    {
        // factors that binary fractions hold exactly, as the product rounds up
        using var run = MainRun.Enter("\"hp_promote\":500,\"atc_promote\":250,\"rebirth_atc\":2500,\"call_speed\":250,\"power_rally\":250");
        var panel = run.Panel;
        // The hp skill's 500 counts in thousandths: 100 becomes 150.
        Assert.Equal("150", panel.GetAddHp("100", 1));
        Assert.Equal("150", panel.GetAddAttack(1, "100", 1));
        Define.total_hero_level = 2500;
        // A total level of 2500 lifts the player's hero to 200. It does not touch hero 1, which
        // still builds on 150 below.
        Assert.Equal("200", panel.GetAddAttack(Define.player_id, "100", 1));
        panel.equit_add_atc_list[1001] = 250;
        panel.equit_add_atcup1000_list[1003] = 500;
        panel.equit_add_atcup10000_list[1005] = 1000;
        // Equipment bonuses add up on the base of 100 and do not multiply each other: 150 + 25 =
        // 175, from level 1000 another 50 gives 225, and from 10000 another 100 gives 325. Level
        // 999 shows that the first limit is exact.
        Assert.Equal("175", panel.GetAddAttack(1, "100", 999));
        Assert.Equal("225", panel.GetAddAttack(1, "100", 1000));
        Assert.Equal("325", panel.GetAddAttack(1, "100", 10000));
        panel.equit_add_reduce_hero_cost = 500;
        Assert.Equal("50", panel.GetAddGold("100", 1));
        // The price cut leaves the player's own hero at the full 100.
        Assert.Equal("100", panel.GetAddGold("100", Define.player_id));
        Assert.Equal("3", panel.GetSpainTime("4"));
        panel.equit_add_hero_spain_time = 125;
        // The two cuts are added before they are applied: 250 and 125 make 375 thousandths off, so
        // 4 becomes 2.5. Applied one after the other they would give 2.625.
        Assert.Equal("2.5", panel.GetSpainTime("4"));
    }
}
