using System.Numerics;
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>The list's round close button never lies over a row's button, wherever the list is scrolled, so a press meant for the row reaches it.</summary>
[Collection(LogCaptureCollection.Name)]
public class ListCloseButtonTests
{
    [Theory]
    [InlineData(0f)] // at rest
    [InlineData(-60f)] // pushed up a little: the first row's x100 slides into the corner
    [InlineData(-400f)] // pushed up further: a later row's buttons pass the corner
    [InlineData(300f)] // pulled down past the top
    public void NoRowButtonOfTheHeroTabLiesUnderTheCloseButton(float pull)
    {
        using var run = MainRun.Enter(heroes: Enumerable.Range(1, 7).Select(id => (id, 20)).ToArray());
        Define.coin = "999zz";
        run.OpenHeroTab();
        var player = run.Row(Define.player_id);
        // the bulk buttons show, the x100 one in the corner beside the close button
        Assert.True(player.ten_grade_btn!.Node.ActiveInHierarchy);
        Assert.True(player.handred_grade_btn!.Node.ActiveInHierarchy);

        var close = run.Host.Scene.Find(MainRun.Main + "Detail/close_btn")!;
        Assert.True(close.ActiveInHierarchy);
        var viewport = run.Host.Scene.Find(MainRun.Main + "Detail/Scroll View/Viewport")!;
        var input = run.Host.Scene.Input;
        input.QueuePointerDown(new Vector2(0, 0));
        run.Host.Frame();
        for (int i = 1; i <= 10; i++)
        {
            input.QueuePointerMove(new Vector2(0, -pull * i / 10));
            run.Host.Frame();
        }

        // what can be pressed of a row button is the part the list's viewport shows
        var seen = 0;
        foreach (var row in run.Panel.hero_item_list)
        {
            var buttons = new List<Button>();
            row.Node.GetComponentsInChildren(buttons);
            foreach (var button in buttons)
            {
                if (!button.Node.ActiveInHierarchy) continue;
                var shown = Clip(button.Node.WorldBounds, viewport.WorldBounds);
                if (shown is not { } r) continue;
                seen++;
                Assert.False(Overlaps(r, close.WorldBounds), $"{button.Node.GetPath()} ({r.Min}..{r.Max}) lies under the close button ({close.WorldBounds.Min}..{close.WorldBounds.Max}) with the list pulled {pull}");
            }
        }
        Assert.True(seen >= 10, $"only {seen} row buttons showed");
        input.QueuePointerUp(new Vector2(0, -pull));
        run.Host.Frame();
    }

    private static (Vector2 Min, Vector2 Max)? Clip((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Min(a.Max, b.Max);
        return min.X < max.X && min.Y < max.Y ? (min, max) : null;
    }

    private static bool Overlaps((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
