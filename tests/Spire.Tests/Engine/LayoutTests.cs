/*
 * Checks grid layout and scrolling by building small node trees on a headless host, running frames
 * and then reading positions, sizes and draw commands. Layout results are read only after a frame
 * has run. Child positions are measured from the centre of the parent, with Y upwards, so expected
 * values start from half the parent's width and height. The scroll tests share TowerView, which
 * hands over a host that the caller must dispose.
 */
using System.Numerics;
using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Engine.Rendering;
using Spire.Engine.UI;

namespace Spire.Tests;

public class LayoutTests
{
    [Fact]
    public void GridPlacesActiveChildrenInSiblingOrderWithPaddingAndSpacing()
    {
        using var host = new HeadlessHost();
        var content = new Node("content", host.Scene.Root) { Size = new Vector2(500, 0), Pivot = new Vector2(0.5f, 1) };
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 20);
        // Padding on the right is not given; the column positions below depend only on the left
        // padding, cell width and spacing.
        grid.Padding = new RectOffset(left: 30, top: 40, bottom: 5);
        grid.ConstraintCount = 2;
        grid.FitContentHeight = true;
        var kids = Enumerable.Range(0, 4).Select(i => new Node($"c{i}", content)).ToList();
        // The hidden child must take no cell, so kids[2] moves up into the second column and
        // kids[3] opens the second row.
        kids[1].SetActive(false);
        host.Frame();
        // three active cells: two rows; height = 40 + 50 + 20 + 50 + 5
        Assert.Equal(165, content.Size.Y);
        // Half of 500 is 250 and half of 165 is 82.5. From the top-left corner go in by the
        // padding and then by half a cell, which gives (-170, 17.5).
        Assert.Equal(new Vector3(-250 + 30 + 50, 82.5f - 40 - 25, 0), kids[0].LocalPosition);
        // One column on is 110: a cell of 100 and a gap of 10. The next row is 70 lower, a cell of
        // 50 and a gap of 20.
        Assert.Equal(new Vector3(-250 + 30 + 110 + 50, 82.5f - 40 - 25, 0), kids[2].LocalPosition);
        Assert.Equal(new Vector3(-250 + 30 + 50, 82.5f - 40 - 70 - 25, 0), kids[3].LocalPosition);
        kids[3].SetAsFirstSibling();
        // The padding object is changed in place, with no new value assigned to the grid, and the
        // next frame must still pick it up.
        grid.Padding.Top = 0;
        host.Frame();
        // Without the top padding the height is 50 + 20 + 50 + 5 = 125, so its half is 62.5, and
        // kids[3] now holds the first cell.
        Assert.Equal(new Vector3(-250 + 30 + 50, 62.5f - 25, 0), kids[3].LocalPosition);
    }

    /// <summary>
    /// Builds a viewport of 1080 by 950 over a single column of cells 190 high. The content has its
    /// pivot at the top and sits at 475, half the viewport height, so the list starts at its top
    /// end.
    /// </summary>
    private static (HeadlessHost Host, ScrollView View, Node Content) TowerView(int items)
    {
        var host = new HeadlessHost();
        var view = new Node("Scroll View", host.Scene.Root) { Size = new Vector2(1080, 950) };
        view.AddComponent<Image>();
        view.AddComponent<RectMask2D>();
        var content = new Node("Content", view) { Size = new Vector2(1080, 0), Pivot = new Vector2(0.5f, 1), LocalPosition = new Vector3(0, 475, 0) };
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(1080, 190);
        grid.FitContentHeight = true;
        for (int i = 0; i < items; i++)
        {
            // Names count down, so the first child carries the highest number and the last one is
            // "1".
            var item = new Node((items - i).ToString(), content);
            item.AddComponent<Image>();
        }
        var sv = view.AddComponent<ScrollView>();
        sv.Content = content;
        host.Frame();
        return (host, sv, content);
    }

    [Fact]
    public void ScrollViewDrawsOnlyItemsInItsViewportInsideAClip()
    {
        var (host, _, _) = TowerView(100);
        // The host arrives in a tuple, so this second variable is what disposes it at the end of
        // the test.
        using var _h = host;
        var draws = host.CollectDraws();
        int quads = 0, push = 0, pop = 0;
        foreach (ref readonly var c in draws.Commands)
        {
            if (c.Kind == DrawKind.Quad) quads++;
            if (c.Kind == DrawKind.PushClip) push++;
            // Once the clip is popped, no outer clip may be left on the command.
            if (c.Kind == DrawKind.PopClip) { pop++; Assert.False(c.HasClip); }
        }
        // the viewport's own image plus the items touching its 950 units: 5 whole items and a part of the sixth
        Assert.Equal(1 + 6, quads);
        Assert.Equal((1, 1), (push, pop));
        // The lower-left corner of the viewport: half of 1080 and half of 950, both negative.
        Assert.Equal(new Vector2(-540, -475), draws.Commands[1].ClipMin);
    }

    [Fact]
    public void ScrollViewStretchesPastAnEndAndSpringsBack()
    {
        var (host, sv, content) = TowerView(20);
        using var _h = host;
        float top = content.LocalPosition.Y;
        host.Drag(new Vector2(0, 0), new Vector2(0, -300)); // pull down past the top
        float pulled = content.LocalPosition.Y;
        Assert.InRange(pulled, top - 299, top - 1); // rubber band: less than the finger moved
        host.Advance(1);
        Assert.Equal(top, content.LocalPosition.Y, 1);
        // A normalized position of 1 is the top end and 0 is the bottom end.
        Assert.Equal(1, sv.VerticalNormalizedPosition, 3);
        sv.VerticalNormalizedPosition = 0;
        // With the pivot at the top, position less height is the bottom edge of the content, which
        // must meet the viewport's bottom edge at -475.
        Assert.Equal(-475, content.LocalPosition.Y - content.Size.Y, 1);
        host.Drag(new Vector2(0, 0), new Vector2(0, 400), frames: 4); // a fast flick glides on
        float released = content.LocalPosition.Y;
        host.Advance(0.5);
        // Only the fact of movement after the release is checked, not its direction or distance.
        Assert.True(content.LocalPosition.Y != released);
    }

    [Fact]
    public void APressOnAnItemClippedAwayByTheViewportDoesNotReachIt()
    {
        var (host, _, content) = TowerView(10);
        using var _h = host;
        var hidden = content.GetChild(9);
        bool clicked = false;
        hidden.AddComponent<Button>().onClick.AddListener(() => clicked = true);
        // Makes sure the item really lies outside: its centre is at 475 - 9 * 190 - 95 = -1330,
        // below the viewport's edge.
        Assert.True(hidden.WorldCenter.Y < -475);
        host.ClickAt(hidden.WorldCenter);
        Assert.False(clicked);
    }
}
