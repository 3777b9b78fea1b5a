using System.Numerics;
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>A tap goes to the top-most thing under the finger: HUD controls never summon onto the floor behind them.</summary>
[Collection(LogCaptureCollection.Name)]
public class TapTargetTests
{
    // a tower tall enough that floors lie behind the top bar, both columns and the tab row
    private const string TallTower = "\"current_level\":14,\"player_max_count\":12,\"box_item_list\":[{\"id\":1001,\"box_type\":\"10001\"},{\"id\":1003,\"box_type\":\"20001\"}]";

    private static readonly string[] HudControls =
    [
        "Top/player_detail/head_btn", "Top/coin_detail/coin_btn", "Top/ranking_detail/ranking_btn",
        "Middle/hero", "Middle/level",
        "Left/sign_in_btn", "Left/sign_in_btn/caption", "Left/turntable_btn", "Left/box_btn", "Left/normal_btn",
        "Right/speed_btn", "Right/coinup_btn", "Right/auto_btn", "Right/auto_btn/caption",
        "Bottom/hero/normal_btn", "Bottom/skill/normal_btn", "Bottom/equip/normal_btn", "Bottom/shop/normal_btn",
        "Bottom/rebirth/normal_btn",
    ];

    public static TheoryData<string> HudButtons => new(HudControls);

    [Theory]
    [MemberData(nameof(HudButtons))]
    public void ATapOnTheHudSummonsNothing(string path)
    {
        using var run = MainRun.Enter(TallTower);
        run.Host.Advance(0.5);
        Assert.True(Define.current_player_count < run.Data.player_max_count, "no room for a hero: the test could not fail");
        int before = Define.current_player_count;
        run.Host.Click(MainRun.Main + path);
        run.Host.Advance(0.3);
        Assert.Equal(before, Define.current_player_count);
        Assert.DoesNotContain(HeroManager.Instance!.heroList, h => h.hero?.id == Define.player_id);
    }

    [Theory]
    [InlineData(-120f, 885f)] // the top bar between the name and the gold
    [InlineData(-324f, -860f)] // the tab row between two tabs
    public void ATapOnAHudPlateBetweenItsButtonsSummonsNothing(float x, float y)
    {
        using var run = MainRun.Enter(TallTower);
        var at = new Vector2(x, y);
        Assert.Equal(MainRun.Main.TrimEnd('/'), run.Host.Scene.HitTest(at)!.Node.GetPath()[..(MainRun.Main.Length - 1)]);
        int before = Define.current_player_count;
        run.Host.ClickAt(at);
        Assert.Equal(before, Define.current_player_count);
    }

    [Fact]
    public void MostHudButtonsOfATallTowerLieOverAFloor()
    {
        // without floors behind them the test above could not fail
        using var run = MainRun.Enter(TallTower);
        int mask = run.Host.Scene.Physics.Layers.GetMask(TowerItemBuilder.TowerLayer);
        var overFloor = HudControls
            .Where(p => run.Host.Scene.Physics.OverlapPoint(run.Host.Scene.Find(MainRun.Main + p)!.WorldCenter, mask) != null)
            .ToList();
        Assert.True(overFloor.Count >= 10, "over a floor: " + string.Join(", ", overFloor));
    }

    [Fact]
    public void WithTheHeroListOpenAFloorAboveItStillSummonsAndOneBehindItDoesNot()
    {
        using var run = MainRun.Enter(TallTower);
        run.OpenHeroTab();
        var list = run.Host.Scene.Find(MainRun.Main + "Detail/Scroll View")!;
        var (listMin, listMax) = list.WorldBounds;
        var tower = run.Shell.Panels.towerPanel!.GetComponent<TowerPanel>()!;
        int mask = run.Host.Scene.Physics.Layers.GetMask(TowerItemBuilder.TowerLayer);

        // the walkway's middle, on a floor in the open strip between the list and the middle strip
        var above = tower.itemList.Select(i => i.WorldCenter).First(c => c.Y > listMax.Y + 100 && c.Y < 600);
        int before = Define.current_player_count;
        run.Host.ClickAt(above);
        Assert.True(Define.current_player_count > before, $"a tap at {above} above the list summoned nothing: {run.Host.Scene.HitTest(above)?.Node.GetPath()} ");

        var behind = new Vector2(0, (listMin.Y + listMax.Y) / 2);
        Assert.NotNull(run.Host.Scene.Physics.OverlapPoint(behind, mask)); // a floor is there, under the list
        before = Define.current_player_count;
        run.Host.ClickAt(behind);
        Assert.Equal(before, Define.current_player_count);
    }
}
