using System.Numerics;
using Spire.Desktop;
using Spire.Engine;
using Spire.Engine.UI;

namespace Spire.Tests;

/// <summary>The window's button edges, however many fall between two frames, reach the game one a frame.</summary>
public class PointerEdgeTests
{
    // A 540 x 960 window shows the canvas at half size, no bars; a 740 x 960 one has 100-pixel bars left and right.
    [Theory]
    // edges arriving before each frame ("|" between frames): d press, u release, both at the button's point;
    // b a press in the side bar. Per frame what the game hears: P pressed, R released, - neither
    [InlineData(540, "du|", "PR-", 1)]
    [InlineData(540, "dudu|", "PRPR-", 2)] // two quick clicks in one frame are two clicks
    [InlineData(540, "d|||u|", "P--R-", 1)]
    [InlineData(540, "dd|uu|", "PR-", 1)] // a repeated press or release is one
    [InlineData(540, "u|d|", "-P-", 0)] // a release with nothing held, then a press held on
    [InlineData(740, "bu|", "---", 0)] // a press in a side bar is no press
    public void EveryEdgeReachesAFrameOfItsOwn(int windowWidth, string arrivals, string expected, int clicks)
    {
        var box = Letterbox.For(windowWidth, 960);
        var button = new Vector2((windowWidth - 540) / 2 + 270, 480); // the canvas's centre in window pixels
        var bar = new Vector2(20, 480);
        var queue = new PointerEdgeQueue();
        var tracker = new PointerTracker();
        var scene = new Scene();
        var (_, _, clicked) = UiFixture.Button(scene.Root, "b", 0, 0, 300, 300);
        var mapper = new InputMapper();
        string heard = "";
        var frames = arrivals.Split('|');
        for (int f = 0; f < expected.Length; f++)
        {
            if (f < frames.Length)
                foreach (char c in frames[f])
                    queue.Add(c is 'd' or 'b', c == 'b' ? bar : button);
            Vector2 at = button;
            bool? edge = null;
            if (queue.TryTake(out bool down, out Vector2 p))
            {
                edge = down;
                at = p;
            }
            var (pointer, onCanvas, pressed, held, released) = tracker.Step(box, at, edge);
            heard += pressed ? "P" : released ? "R" : "-";
            mapper.Apply(new InputSnapshot(pointer, onCanvas, pressed, held, released, NamedKeys.None, "", ""), scene.Input);
            scene.Step(1 / 60f);
        }
        Assert.Equal(expected, heard);
        Assert.Equal(clicks, clicked.Count);
    }

    [Fact]
    public void AKeyTappedBetweenFramesIsPressedAndLetGoAndAHeldOneStaysDown()
    {
        var scene = new Scene();
        var mapper = new InputMapper();
        var input = scene.Input;
        var none = new InputSnapshot(default, false, false, false, false, NamedKeys.None, "", "");

        mapper.Apply(none with { KeysPressed = NamedKeys.Space | NamedKeys.Digit3, KeysDown = NamedKeys.Digit3 }, input); // both pressed, only 3 still down
        scene.Step(0.01f);
        Assert.True(input.GetKeyDown("Space") && input.GetKeyDown("3"));
        Assert.False(input.GetKey("Space"));
        Assert.True(input.GetKey("3"));

        mapper.Apply(none with { KeysDown = NamedKeys.Digit3 }, input);
        scene.Step(0.01f);
        Assert.False(input.GetKeyDown("3"));
        Assert.True(input.GetKey("3"));

        mapper.Apply(none, input);
        scene.Step(0.01f);
        Assert.False(input.GetKey("3"));
        Assert.Empty(input.KeysPressed);
    }
}
