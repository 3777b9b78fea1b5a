using System.Numerics;
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>The HUD never hides the battle: whatever the tower's height, its controls keep clear of the floors' plaques, the monsters and the top floor.</summary>
[Collection(LogCaptureCollection.Name)]
public class HudLayoutTests
{
    private const string Boxes = "\"box_item_list\":[{\"id\":1001,\"box_type\":\"10001\"},{\"id\":1003,\"box_type\":\"20001\"}]";

    [Theory]
    [InlineData(2)]
    [InlineData(14)]
    [InlineData(200)]
    public void NoHudControlCoversAPlaqueAMonsterOrTheTopFloor(int floors)
    {
        using var run = MainRun.Enter($"\"current_level\":{floors},\"player_max_count\":12,{Boxes}");
        run.Host.Advance(1); // the floors fade in and the layout settles
        var tower = run.Shell.Panels.towerPanel!.GetComponent<TowerPanel>()!;
        var main = run.Host.Scene.Find(MainRun.Main + "Left")!.Parent!;
        var columns = Drawn(main.FindChild("Left")!).Concat(Drawn(main.FindChild("Right")!)).ToList();
        var strip = Drawn(main.FindChild("Top")!).Concat(Drawn(main.FindChild("Middle")!)).ToList();
        Assert.NotEmpty(columns);

        // the columns stand beside the floors: clear of every plaque and monster at any scroll
        foreach (var item in tower.itemList)
        {
            var plaque = item.FindChild("level")!;
            Assert.Equal("第" + item.Name + "层", plaque.GetComponent<Label>()!.Text);
            var monsters = item.Children.Where(c => c.GetComponent<NpcAction>() != null).ToList();
            foreach (var covered in monsters.Prepend(plaque))
            {
                var (min, max) = covered.WorldBounds;
                foreach (var c in columns)
                {
                    var (cMin, cMax) = c.WorldBounds;
                    Assert.False(cMin.X < max.X && min.X < cMax.X, $"{c.GetPath()} stands over {covered.GetPath()} ({cMin.X}..{cMax.X} against {min.X}..{max.X})");
                }
            }
        }
        Assert.Contains(tower.itemList, i => i.Children.Any(c => c.GetComponent<NpcAction>() != null));

        // the top floor rests whole below the top bar and the middle strip
        var top = tower.itemList.Single(i => i.Name == floors.ToString());
        float floorTop = top.WorldBounds.Max.Y;
        foreach (var c in strip)
            Assert.True(c.WorldBounds.Min.Y >= floorTop, $"{c.GetPath()} reaches down to {c.WorldBounds.Min.Y}, over the top floor at {floorTop}");
    }

    // what the HUD draws there: every active node with a visible widget
    private static IEnumerable<Node> Drawn(Node under)
    {
        foreach (var c in under.Children)
        {
            if (!c.ActiveInHierarchy) continue;
            if (c.GetComponent<Graphic>() is { } g && (g is not Label l || l.Text.Length > 0)) yield return c;
            foreach (var d in Drawn(c)) yield return d;
        }
    }
}
