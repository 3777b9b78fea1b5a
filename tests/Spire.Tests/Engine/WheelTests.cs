using System.Numerics;
using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Engine.Input;
using Spire.Engine.UI;

namespace Spire.Tests;

/// <summary>
/// The mouse wheel goes where a press would: to the nearest scroll view at or above the top-most widget
/// under the pointer, never through a pop-up or a cover. A notch moves the content 150 units and stops at its
/// ends, with nothing springing back or gliding afterwards.
/// </summary>
public class WheelTests
{
    private sealed class Hole : Component, IHitTestFilter
    {
        public Node? Target;
        public bool IsHit(Vector2 p) => Target == null || !Target.ContainsWorldPoint(p);
    }

    // A list 1000 units tall of 20 rows of 150 (its content rests at 500 with its top row on top and at 2500 at
    // the bottom), a button in its second row, a pop-up over its top left, a smaller list of 10 rows of 100 in
    // a view of 200 drawn over its foot (resting at 100), and an optional cover with a hole over its right.
    private sealed class Lists : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly ScrollView Big, Small;
        public readonly Node BigContent, SmallContent, Cover;

        public Lists()
        {
            var root = Host.Scene.Root;
            (Big, BigContent) = List(root, "big", Vector2.Zero, new Vector2(1000, 1000), 20, 150);
            var row = BigContent.GetChild(1);
            row.AddComponent<Button>();
            UiFixture.Panel(root, "popup", -300, 300, 400, 200);
            (Small, SmallContent) = List(root, "small", new Vector2(0, -400), new Vector2(600, 200), 10, 100);
            Cover = UiFixture.Panel(root, "cover", 0, 0, 1080, 1920);
            var hole = new Node("hole", root) { Size = new Vector2(200, 200), LocalPosition = new Vector3(300, 0, 0) };
            Cover.AddComponent<Hole>().Target = hole;
            Cover.SetActive(false);
            Host.Frame();
        }

        private static (ScrollView, Node) List(Node parent, string name, Vector2 at, Vector2 size, int rows, float rowHeight)
        {
            var view = new Node(name, parent) { Size = size, LocalPosition = new Vector3(at, 0) };
            view.AddComponent<Image>();
            view.AddComponent<RectMask2D>();
            var content = new Node("Content", view) { Size = new Vector2(size.X, 0), Pivot = new Vector2(0.5f, 1), LocalPosition = new Vector3(0, size.Y / 2, 0) };
            var grid = content.AddComponent<GridLayoutGroup>();
            grid.CellSize = new Vector2(size.X, rowHeight);
            grid.FitContentHeight = true;
            for (int i = 0; i < rows; i++) new Node("row" + i, content).AddComponent<Image>();
            var sv = view.AddComponent<ScrollView>();
            sv.Content = content;
            return (sv, content);
        }

        public void Dispose() => Host.Dispose();
    }

    public static TheoryData<string, bool, bool, float, float, float[], float, float> Cases => new()
    {
        // case, cover shown, big list starts at its bottom, wheel x, y, notches queued in one frame, big then small content's y
        { "a notch down over the list", false, false, 0, 0, [-1], 650, 100 },
        { "the notches of one frame add up", false, false, 0, 0, [-1, -2], 950, 100 },
        { "a touchpad's half notch", false, false, 0, 0, [-0.5f], 575, 100 },
        { "over a button in a row", false, false, 0, 350, [-1], 650, 100 },
        { "up at the top", false, false, 0, 0, [2], 500, 100 },
        { "down past the bottom", false, false, 0, 0, [-30], 2500, 100 },
        { "down at the bottom", false, true, 0, 0, [-1], 2500, 100 },
        { "up from the bottom", false, true, 0, 0, [1], 2350, 100 },
        { "over a pop-up on the list", false, false, -300, 300, [-1], 500, 100 },
        { "over the smaller list drawn on top", false, false, 0, -400, [-1], 500, 250 },
        { "off every list", false, false, 0, 800, [-1], 500, 100 },
        { "through the cover's hole", true, false, 300, 0, [-1], 650, 100 },
        { "on the cover beside its hole", true, false, 0, 0, [-1], 500, 100 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheWheelMovesTheTopMostListUnderThePointerAndStopsAtItsEnds(
        string name, bool cover, bool atBottom, float x, float y, float[] notches, float big, float small)
    {
        using var lists = new Lists();
        lists.Cover.SetActive(cover);
        if (atBottom) lists.Big.VerticalNormalizedPosition = 0;
        lists.Host.Frame();
        foreach (float n in notches) lists.Host.Scene.Input.QueueWheel(new Vector2(x, y), n);
        lists.Host.Frame();
        // and it stays there: no spring pulls it back, no glide carries it on
        lists.Host.Advance(0.5);
        var got = (lists.BigContent.LocalPosition.Y, lists.SmallContent.LocalPosition.Y);
        Assert.True((big, small) == got, $"{name}: got {got}");
    }

    [Fact]
    public void ADragUnderWayKeepsTheListAndAGlideStopsAtANotch()
    {
        using var lists = new Lists();
        var input = lists.Host.Scene.Input;
        input.QueuePointerDown(Vector2.Zero);
        lists.Host.Frame();
        input.QueuePointerMove(new Vector2(0, 100));
        lists.Host.Frame();
        Assert.True(lists.Big.IsDragging);
        Assert.Equal(600, lists.BigContent.LocalPosition.Y);
        // the finger has the list: the wheel moves nothing under it
        input.QueueWheel(new Vector2(0, 100), -3);
        lists.Host.Frame();
        Assert.Equal(600, lists.BigContent.LocalPosition.Y);

        // a flick lets go gliding; a notch takes the list from there and it stays
        input.QueuePointerMove(new Vector2(0, 400));
        lists.Host.Frame();
        input.QueuePointerUp(new Vector2(0, 400));
        lists.Host.Frame();
        Assert.NotEqual(0, lists.Big.Velocity);
        float glided = lists.BigContent.LocalPosition.Y;
        input.QueueWheel(Vector2.Zero, 1);
        lists.Host.Frame();
        Assert.Equal(glided - 150, lists.BigContent.LocalPosition.Y);
        lists.Host.Advance(0.5);
        Assert.Equal(glided - 150, lists.BigContent.LocalPosition.Y);
    }
}
