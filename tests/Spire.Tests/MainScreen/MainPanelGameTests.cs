/*
 * Plays one long session on the headless shell, from login through the tutorial to bulk upgrades,
 * by clicking what a player would click. The steps build on each other: the starting gold buys the
 * companion, closing the list ends the tutorial, and gold from tapping pays for the levels.
 * FinishCheckPass runs after the list opens and after each single upgrade, before the next row
 * button is used.
 */
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public class MainPanelGameTests
{
    private const string PlayerRow = MainRun.Rows + "登塔勇者/";

    [Fact]
    public void ANewPlayerUnlocksHeroOneTapsForGoldBuysLevelsAndWatchesTheCompanionComeByItself()
    {
        using var run = new ShellRun().Open();
        run.EnterAsNewPlayer("新玩家");
        var tower = run.Panels.towerPanel!.GetComponent<TowerPanel>()!;
        var heroes = HeroManager.Instance!;

        // the tutorial: three taps on floor 1, then it points at the hero tab
        for (int i = 0; i < 3; i++)
        {
            GuideRun.WaitForStep(run, 0);
            run.Host.Click(tower.GetItem(1)!.GetPath());
        }
        // the starting gold pays the first companion, with some left
        GuideRun.WaitForStep(run, 1);
        run.Host.Click(MainRun.HeroTab + "normal_btn");
        MainRun.FinishCheckPass(run.Host, run.Panels.MainPanel!);
        GuideRun.WaitForStep(run, 2);
        run.Host.Click(MainRun.Rows + "见习剑士/get_btn");
        Assert.True(run.Data.heroLocalDates.ContainsKey(1));
        Assert.Equal("50", Define.coin);
        // during the tutorial the tab's own button keeps the list open; the close button closes it
        GuideRun.WaitForStep(run, 3);
        run.Host.Click(MainRun.Main + "Detail/close_btn");
        Assert.True(run.Data.is_guide_over);

        // tapping the tower earns gold
        for (int i = 0; i < 600 && NumberUtil.Compare(Define.coin, "150") < 0; i++)
        {
            run.Host.ClickAt(tower.GetItem(1)!.WorldCenter);
            run.Host.Advance(2);
        }
        // The loop also stops after 600 taps, so this separates having enough gold from never
        // earning it.
        Assert.True(NumberUtil.Compare(Define.coin, "150") >= 0, $"gold after tapping: {Define.coin}");
        Assert.Equal(Define.coin, run.Get<Label>(MainRun.Main + "Top/coin_detail/coin_num").Text);

        run.Host.Click(MainRun.HeroTab + "normal_btn");
        MainRun.FinishCheckPass(run.Host, run.Panels.MainPanel!);
        var player = run.Data.heroLocalDates[Define.player_id];
        int level = player.level;
        for (int i = 0; i < 2; i++)
        {
            run.Host.Click(PlayerRow + "grade_btn");
            MainRun.FinishCheckPass(run.Host, run.Panels.MainPanel!);
        }
        Assert.Equal(level + 2, player.level);
        run.Host.Advance(1.1);
        Assert.True(run.Active(PlayerRow + "ten_grade_btn"), $"x10 hidden with {Define.coin} gold");
        run.Host.Click(PlayerRow + "ten_grade_btn");
        // The x10 button brings the player to level 10 here; it does not add ten to the level just
        // reached.
        Assert.Equal(10, player.level);
        run.Host.Click(MainRun.Main + "Detail/close_btn");

        // hero one comes by itself every few seconds
        var seen = new HashSet<HeroAction>();
        for (int i = 0; i < 12 * 60; i++)
        {
            run.Host.Frame();
            // The set keeps distinct HeroAction objects, so a companion that stays for many frames
            // counts once and two entries mean two summons. 12 * 60 frames stand for the 12
            // seconds in the message.
            seen.UnionWith(heroes.heroList.Where(h => h.hero?.id == 1));
        }
        Assert.True(seen.Count >= 2, $"hero 1 summoned {seen.Count} times in 12 s");
    }
}
