/*
 * Plays a run of the main panel by clicking floor 1 and checks what happens once the hero cap
 * refuses a summon. The cap is 3 with player_skill_count at 0 and 4 with it at 1. Taps fill the
 * places first and are then refused, which brings up the notice, the flashing figure and, with
 * enough gold, a badge leading to the skill that raises the cap.
 */
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>A tap at the hero cap summons no one, and the player is told why: once per cap, and where the way to raise it is.</summary>
[Collection(LogCaptureCollection.Name)]
public sealed class HeroCapTests
{
    /// <summary>
    /// Both paths are relative to the main panel, as run.Active expects; a host click needs
    /// MainRun.Main in front.
    /// </summary>
    private const string Badge = "Middle/hero/" + MainPanelBuilder.CapUpName, Notice = "Middle/" + MainPanelBuilder.CapNoticeName;

    private static void Tap(MainRun run, int times = 1)
    {
        var tower = run.Shell.Panels.towerPanel!.GetComponent<TowerPanel>()!;
        for (int i = 0; i < times; i++)
        {
            run.Host.Click(tower.GetItem(1)!.GetPath());
        }
    }

    [Fact]
    public void TapsAtTheCapSayWhyOnceForEachCapWhileTheCounterReactsToEveryTap()
    {
        using var run = MainRun.Enter("\"current_coin\":\"0\"");
        Tap(run, 3);
        Assert.Equal("3/3", run.Text("Middle/hero/hero_num"));
        // The third tap fills the last place and is not refused, so there is nothing to explain
        // yet.
        Assert.False(run.Active(Notice));

        for (int i = 0; i < 6; i++)
        {
            Tap(run);
            Assert.Equal(3, Define.current_player_count);
            // every refused tap: the figure flashes
            Assert.NotEqual(Color.White, run.Get<Label>("Middle/hero/hero_num").Color);
        }
        Assert.True(run.Active(Notice));
        Assert.Equal("英雄已满！\n升级技能「召唤强化」可增加上限", run.Text(Notice + "/msg"));
        Assert.Equal(1, run.Panel.CapNoticeShows);
        // a notice, not a toast
        Assert.False(ShowBox.Instance!.is_show);

        run.Host.Advance(MainPanel.CapNoticeSeconds + 0.1);
        Assert.False(run.Active(Notice));
        Assert.Equal(Color.White, run.Get<Label>("Middle/hero/hero_num").Color);
        // The notice has timed out, yet four more refusals at the same cap do not bring it back.
        Tap(run, 4);
        Assert.Equal(1, run.Panel.CapNoticeShows);

        // a higher cap, reached: said again, once
        run.Data.player_skill_count = 1;
        // The cap is now 4: the first of the five taps summons the fourth hero and the other four
        // are refused, giving the second showing.
        Tap(run, 5);
        Assert.Equal(4, Define.current_player_count);
        Assert.Equal(2, run.Panel.CapNoticeShows);
        Assert.True(run.Active(Notice));
    }

    [Theory]
    [InlineData("0", false)]
    [InlineData("49", false)]
    [InlineData("50", true)]
    public void TheBadgeLeadsToTheCapSkillWhileItCanBePaid(string gold, bool shown)
    {
        using var run = MainRun.Enter($"\"current_coin\":\"{gold}\"");
        Tap(run, 2);
        // below the cap nothing needs raising
        Assert.False(run.Active(Badge));

        // The third tap reaches the cap and the fourth is refused. Only then does gold decide: 49
        // keeps the badge hidden, 50 shows it.
        Tap(run, 2);

        Assert.Equal(shown, run.Active(Badge));
    }

    [Fact]
    public void TheBadgeOpensTheSkillListAtTheCapSkillAndGoesOnceTheCapIsRaised()
    {
        using var run = MainRun.Enter("\"current_coin\":\"500\"");
        Tap(run, 4);
        Assert.True(run.Active(Badge));

        run.Host.Click(MainRun.Main + Badge);

        Assert.True(run.Panel.is_open_skill);
        var row = run.Panel.skill_item_list[0];
        Assert.Equal("召唤强化", row.skill_name!.Text);
        var (vMin, vMax) = run.Panel.scroll_view!.GetComponent<ScrollView>()!.Viewport!.WorldBounds;
        // Opening the list is not enough: the unlock button's middle must lie within the
        // viewport's height, so the player need not scroll to it.
        Assert.InRange(row.unlock_btn!.Node.WorldCenter.Y, vMin.Y, vMax.Y);

        run.Host.Click(MainRun.Rows + row.Node.Name + "/unlock_btn");
        Assert.Equal(1, run.Data.player_skill_count);
        // Buying the skill raises the cap from 3 to 4 and leaves the three heroes as they were.
        Assert.Equal("3/4", run.Text("Middle/hero/hero_num"));
        // below the cap again, and the moment past: no badge
        run.Host.Advance(MainPanel.CapWaySeconds + 1);
        Assert.False(run.Active(Badge));
    }
}
