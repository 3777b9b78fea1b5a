/*
 * Feeds hand-made InputSnapshots to an InputMapper and checks what a Scene then hears. The mapper
 * writes into scene.Input, and each test calls scene.Step before it reads the pointer, keys, text
 * or wheel, so Apply, Step, assert is the order to keep. The Snapshot helper fills in a plain
 * frame, which tests change with a "with" expression. The pointer test also runs the way back
 * through SceneRenderer.ToPixels, and the last theory checks the renderer's ScissorBox alone, with
 * no scene.
 */
using System.Numerics;
using Spire.Desktop;
using Spire.Engine;

namespace Spire.Tests;

public class InputMapperTests
{
    /// <summary>
    /// The canvas is 1080 x 1920 with its origin top-left, the scene's origin is the centre: x = px
    /// - 540 and y = 960 - py, so pixel (220, 660) becomes (-320, 300).
    /// </summary>
    [Theory]
    [InlineData(0, 0, -540, 960)]
    [InlineData(540, 960, 0, 0)]
    [InlineData(1080, 1920, 540, -960)]
    [InlineData(220, 660, -320, 300)]
    [InlineData(1000.5f, 10.25f, 460.5f, 949.75f)]
    public void CanvasPixelsBecomeCentredUnitsWithYUp(float px, float py, float x, float y)
    {
        var scene = new Scene();
        var mapper = new InputMapper();
        mapper.Apply(Snapshot(new Vector2(px, py), pressed: true), scene.Input);
        scene.Step(0.01f);
        Assert.True(scene.Input.PointerDown);
        Assert.Equal(new Vector2(x, y), scene.Input.PointerPosition);
        // and the renderer puts that point back on the same pixel
        Assert.Equal(new Vector2(px, py), SceneRenderer.ToPixels(scene.Input.PointerPosition, Vector2.One));
    }

    [Fact]
    public void KeysTextAndPasteReachTheScene()
    {
        var scene = new Scene();
        // The snapshot has no button set, which is why PointerDown must stay false at the end
        // although keys and text arrive in the same frame.
        new InputMapper().Apply(Snapshot(new Vector2(10, 10)) with
        {
            KeysPressed = NamedKeys.Escape | NamedKeys.Backspace,
            Typed = "英雄",
            Paste = "登塔",
        }, scene.Input);
        scene.Step(0.01f);
        Assert.True(scene.Input.BackPressed);
        Assert.True(scene.Input.GetKeyDown("Backspace"));
        Assert.Equal("英雄", scene.Input.TypedText);
        Assert.Equal("登塔", scene.Input.PastedText);
        Assert.False(scene.Input.PointerDown);
    }

    [Fact]
    public void AReleaseEndsTheHold()
    {
        // One mapper and one scene serve the three frames, since a hold and its release only make
        // sense as a sequence. The held frame moves the pointer too: (140, 100) gives (140 - 540,
        // 960 - 100) = (-400, 860).
        var scene = new Scene();
        var mapper = new InputMapper();
        mapper.Apply(Snapshot(new Vector2(100, 100), pressed: true), scene.Input);
        scene.Step(0.01f);
        mapper.Apply(Snapshot(new Vector2(140, 100), held: true), scene.Input);
        scene.Step(0.01f);
        Assert.True(scene.Input.PointerHeld);
        Assert.Equal(new Vector2(-400, 860), scene.Input.PointerPosition);
        mapper.Apply(Snapshot(new Vector2(150, 100), released: true), scene.Input);
        scene.Step(0.01f);
        Assert.True(scene.Input.PointerUp);
        Assert.False(scene.Input.PointerHeld);
    }

    /// <summary>
    /// Off the canvas the notches are dropped and the wheel position stays at zero, even though the
    /// pointer's own pixel is the same as in the row before.
    /// </summary>
    [Theory]
    // pointer in canvas pixels, on the canvas or over a side bar, notches; what the scene hears, in canvas units
    [InlineData(540, 960, true, -1f, 0, 0, -1f)]
    [InlineData(220, 660, true, 2.5f, -320, 300, 2.5f)]
    [InlineData(220, 660, false, -1f, 0, 0, 0f)]
    public void TheWheelReachesTheSceneWhereThePointerIsOnTheCanvas(float px, float py, bool onCanvas, float notches, float x, float y, float heard)
    {
        var scene = new Scene();
        new InputMapper().Apply(Snapshot(new Vector2(px, py)) with { PointerOnCanvas = onCanvas, Wheel = notches }, scene.Input);
        scene.Step(0.01f);
        Assert.Equal((heard, new Vector2(x, y)), (scene.Input.WheelNotches, scene.Input.WheelPosition));
        // and the next frame hears no more of it
        scene.Step(0.01f);
        Assert.Equal(0f, scene.Input.WheelNotches);
    }

    /// <summary>
    /// Both edges are moved to the top-left origin and scaled, then the near edge is floored and
    /// the far one raised. For -0.5 to 0.5 at scale 1 the edges are 539.5 and 540.5, so the box
    /// starts at 539, ends at 541 and is 2 wide.
    /// </summary>
    [Theory]
    // clip in canvas units, target pixels per unit, expected scissor box in target pixels
    [InlineData(-500, -260, 500, 300, 1f, 40, 660, 1000, 560)]
    [InlineData(-0.5f, -0.5f, 0.5f, 0.5f, 1f, 539, 959, 2, 2)] // rounded outwards, never inwards
    [InlineData(-540, -960, 540, 960, 1f, 0, 0, 1080, 1920)]
    [InlineData(-500, -260, 500, 300, 0.5f, 20, 330, 500, 280)] // a half-size target
    [InlineData(-540, -960, 540, 960, 0.5333333f, 0, 0, 576, 1024)] // a window 1024 pixels tall
    [InlineData(-501, -260, 500, 300, 0.5f, 19, 330, 501, 280)] // half a pixel still counts
    public void ClipsBecomeScissorBoxesFromTheTopLeft(float x0, float y0, float x1, float y1, float scale, int x, int y, int w, int h) =>
        Assert.Equal((x, y, w, h), SceneRenderer.ScissorBox(new Vector2(x0, y0), new Vector2(x1, y1), new Vector2(scale)));

    /// <summary>
    /// A press counts as held in its own frame, so callers pass pressed alone. The pointer is put
    /// on the canvas.
    /// </summary>
    private static InputSnapshot Snapshot(Vector2 p, bool pressed = false, bool held = false, bool released = false) =>
        new(p, true, pressed, held || pressed, released, NamedKeys.None, "", "");
}
