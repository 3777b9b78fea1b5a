/*
 * Tests the guide mask's shapes, callbacks and press handling without the rest of the game. The
 * constructor builds a fresh scene for each test, with the mask over two buttons whose clicks land
 * in two counters. Tests open a hole or a full cover, run frames where the opening needs them,
 * then read the material's values or click and compare the counters.
 */
using System.Numerics;
using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// The guide mask on a bare scene: two buttons that count their clicks, one to put the hole on
/// (60 x 80, a diagonal of 100) and one elsewhere, and the mask's canvas over both.
/// </summary>
public sealed class GuideMaskTests : IDisposable
{
    /// <summary>
    /// The buttons stand about 707 apart, so a hole narrowed to 75 or less around one cannot reach
    /// the other.
    /// </summary>
    private static readonly Vector2 InsideAt = new(-200, 100), OutsideAt = new(300, -400);

    private readonly HeadlessHost host = new();
    private readonly Node inside, outside;
    private readonly GuideMask mask;
    private int insideClicks, outsideClicks;

    public GuideMaskTests()
    {
        // Process-wide state is reset here and again in Dispose, so no test starts from what
        // another left behind.
        ProcessState.Reset();
        GameAssets.RegisterWith(host.Scene.Resources);
        GuidePanelBuilder.RegisterMask(host.Scene.Resources);
        var ui = Ui.Under(host.Scene.Root, "UI").Fill().Node;
        inside = MakeButton(ui, "inside", InsideAt, new Vector2(60, 80), () => insideClicks++);
        outside = MakeButton(ui, "outside", OutsideAt, new Vector2(100, 100), () => outsideClicks++);
        mask = Ui.Under(ui, "mask").Fill().Node.AddComponent<GuideMask>();
        host.Frame();
    }

    public void Dispose()
    {
        host.Dispose();
        ProcessState.Reset();
    }

    private static Node MakeButton(Node parent, string name, Vector2 at, Vector2 size, Action onClick)
    {
        var button = Ui.Under(parent, name).At(at.X, at.Y, size.X, size.Y).Sliced("btn_green", takesPresses: true).Button();
        button.onClick.AddListener(onClick);
        return button.Node;
    }

    /// <summary>
    /// The meaning depends on the mask type: a circle keeps its centre in X and Y and its radius in
    /// Z, a rectangle keeps its lower left corner in X and Y and its upper right in Z and W.
    /// </summary>
    private Vector4 Origin => mask._materia!.GetVector(GuideMask.OriginProperty);

    [Fact]
    public void ACircleOpensFromAThousandWiderAndStopsOnceWithinTwentyFiveOfItsRadius()
    {
        int opened = 0;
        mask.CreateCircleMaskoffset(inside, 0, () => opened++);

        Assert.Equal(GuideMask.CircleType, mask._materia!.GetFloat(GuideMask.MaskTypeProperty));
        // Half the control's diagonal of 100 is the final radius of 50; with no offset, the
        // opening starts at 50 + 1000.
        Assert.Equal(new Vector4(InsideAt.X, InsideAt.Y, 1050, 20), Origin);
        var radii = new List<float>();
        // The limit of 120 frames keeps a tween that never ends from hanging the test; the
        // assertion after the loop then fails.
        for (int i = 0; i < 120 && mask.ShowTween; i++)
        {
            host.Frame();
            radii.Add(Origin.Z);
        }
        Assert.False(mask.ShowTween);
        Assert.Equal(1, opened);
        Assert.InRange(radii[^1], 50, 75);
        // it shrinks every frame until it is within 75; the frame after, it stands still and reports
        Assert.True(radii[^3] > 75, $"went on below 75: {radii[^3]}");
        Assert.Equal(radii[^2], radii[^1]);
        // Pairs each radius with the one after it; equal values are allowed because the last frame
        // no longer shrinks.
        Assert.All(radii.Zip(radii.Skip(1)), p => Assert.True(p.Second <= p.First));
        host.RunFrames(30);
        Assert.Equal(1, opened);
        Assert.Equal(radii[^1], Origin.Z);
    }

    [Fact]
    public void ACircleWithAnOffsetAndAShiftedCentreIsWiderAndMoved()
    {
        mask.CreateCircleMaskPos(inside, 30, 10, -5, null);
        // The offset of 30 widens the radius to 1080 at the start, and the shift puts the centre
        // at (-190, 95).
        Assert.Equal(new Vector4(InsideAt.X + 10, InsideAt.Y - 5, 50 + 30 + 1000, 20), Origin);
    }

    [Fact]
    public void ARectangleCoversAllButTheControlAndReportsOnTheNextFrame()
    {
        int done = 0;
        mask.CreateRectangleMask(inside, () => done++);
        Assert.Equal(GuideMask.RectangleType, mask._materia!.GetFloat(GuideMask.MaskTypeProperty));
        // The 60 x 80 control around (-200, 100) gives the corners (-230, 60) and (-170, 140),
        // with no margin added.
        Assert.Equal(new Vector4(InsideAt.X - 30, InsideAt.Y - 40, InsideAt.X + 30, InsideAt.Y + 40), Origin);
        // The callback must not run inside the call itself; it comes with the next frame, and only
        // once.
        Assert.Equal(0, done);
        host.Frame();
        Assert.Equal(1, done);
        host.RunFrames(5);
        Assert.Equal(1, done);
    }

    /// <summary>
    /// How the mask is prepared before the press. CircleThenNil keeps the cover but takes its hole
    /// away, Closed removes the cover, and NeverShown has no case in the switch, so the mask stays
    /// untouched.
    /// </summary>
    public enum Form { Circle, Rectangle, CircleThenNil, Closed, NeverShown }

    public static TheoryData<Form, bool, int, int> Presses() => new()
    {
        // the mask as set, where the press lands (true: the inside button), clicks seen inside and outside
        { Form.Circle, true, 1, 0 },
        { Form.Circle, false, 0, 0 },
        { Form.Rectangle, true, 1, 0 },
        { Form.Rectangle, false, 0, 0 },
        { Form.CircleThenNil, true, 0, 0 },
        { Form.CircleThenNil, false, 0, 0 },
        { Form.Closed, true, 1, 0 },
        { Form.Closed, false, 0, 1 },
        { Form.NeverShown, false, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void OnlyAPressInsideTheHoleReachesTheControlUnderIt(Form form, bool pressInside, int insideSeen, int outsideSeen)
    {
        switch (form)
        {
            case Form.Circle:
                mask.CreateCircleMaskoffset(inside, 0, null);
                break;
            case Form.Rectangle:
                mask.CreateRectangleMask(inside, null);
                break;
            case Form.CircleThenNil:
                mask.CreateCircleMaskoffset(inside, 0, null);
                mask.SetTargetNil();
                break;
            case Form.Closed:
                mask.CreateCircleMaskoffset(inside, 0, null);
                host.RunFrames(3);
                mask.CloseGuideMask();
                break;
        }
        // Gives the circle time to narrow: at its starting radius of 1050 it would still span the
        // outside button, about 707 away.
        host.RunFrames(40);
        var at = (pressInside ? inside : outside).WorldCenter;
        // Asked at the outside button whichever one is pressed: any cover still up must claim that
        // point, with or without a hole.
        Assert.Equal(form is Form.Circle or Form.Rectangle or Form.CircleThenNil, mask.TakesPress(OutsideAt));
        host.ClickAt(at);
        Assert.Equal((insideSeen, outsideSeen), (insideClicks, outsideClicks));
    }

    [Fact]
    public void ANewHoleReplacesTheOldOneOnTheSameCover()
    {
        mask.CreateCircleMaskoffset(inside, 0, null);
        var cover = mask.guide;
        mask.CreateRectangleMask(outside, null);
        Assert.Same(cover, mask.guide);
        // The second hole reuses the cover node; a second cover on top would block the new hole.
        Assert.Single(mask.Node.Children);
        host.ClickAt(outside.WorldCenter);
        host.ClickAt(inside.WorldCenter);
        // The hole has moved to the outside button, so that press counts and the one on the old
        // place is swallowed.
        Assert.Equal((0, 1), (insideClicks, outsideClicks));
    }

    [Fact]
    public void ClosingTwiceOrWithNoMaskDoesNothingAndClosingRemovesTheCover()
    {
        mask.CloseGuideMask();
        Assert.Empty(mask.Node.Children);
        Assert.False(mask.IsShown);

        mask.CreateCircleMaskoffset(inside, 0, null);
        // Kept in a local so that the values closing leaves on the material can be checked
        // afterwards.
        var material = mask._materia!;
        mask.CloseGuideMask();
        mask.CloseGuideMask();
        // The cover is looked for only after a frame has passed since closing.
        host.Frame();
        Assert.Empty(mask.Node.Children);
        Assert.False(mask.IsShown);
        Assert.Equal(Vector4.Zero, material.GetVector(GuideMask.OriginProperty));
        Assert.Equal(GuideMask.RectangleType, material.GetFloat(GuideMask.MaskTypeProperty));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APressAnywhereMaskReportsThePressAndPassesNothing(bool black)
    {
        int pressed = 0, shown = 0;
        mask.CreateMaskClick(() => pressed++, () => shown++, black);
        // The second callback has already run when the call returns, with no frame in between.
        Assert.Equal(1, shown);
        // The flag changes only how the cover looks here: at alpha 0 it is invisible and still
        // takes both presses below.
        Assert.Equal(black ? 1f : 0f, mask._rawImage!.Color.A);
        host.ClickAt(inside.WorldCenter);
        // This point, (500, -400), lies off both buttons, so the report does not depend on a
        // control being underneath.
        host.ClickAt(OutsideAt + new Vector2(200, 0));
        Assert.Equal(2, pressed);
        Assert.Equal((0, 0), (insideClicks, outsideClicks));
    }

    [Fact]
    public void TheGlowFollowsACircleAtItsRadius()
    {
        mask.CreateCircleMaskoffset(inside, 0, null);
        host.RunFrames(60);
        var ring = mask.guide!.FindChild(GuideMask.RingName)!;
        Assert.True(ring.ActiveInHierarchy);
        var (min, max) = ring.WorldBounds;
        Assert.Equal(InsideAt, (min + max) / 2);
        // The ring is at least as wide as the hole and reaches at most SoftEdge beyond it on each
        // side.
        Assert.InRange(max.X - min.X, 2 * Origin.Z, 2 * Origin.Z + 2 * GuideMask.SoftEdge);

        mask.CreateRectangleMask(inside, null);
        host.Frame();
        // The same ring node is checked again: a rectangle switches off the glow that the circle
        // had turned on.
        Assert.False(ring.ActiveInHierarchy);
    }
}
