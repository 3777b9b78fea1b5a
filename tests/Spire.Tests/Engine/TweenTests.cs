/*
 * Checks the tween system by starting tweens on nodes of a headless scene and stepping its clock.
 * Each test but the curve check advances the host by a known time and then compares the animated
 * value, the completion callback or the number of live tweens. Times that must land on a midpoint
 * use a fixed FrameDelta, and checks of an end value usually run a little past it so that rounding
 * in the frame steps cannot matter.
 */
using System.Numerics;
using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Engine.UI;

namespace Spire.Tests;

public class TweenTests
{
    /// <summary>
    /// At 0.5 OutQuad gives 1 - 0.5² = 0.75. InOutQuad gives 2 * 0.25² = 0.125 in its first half
    /// and 1 - 2 * 0.25² = 0.875 in its second.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    public void EaseCurves(Ease ease, float t, float expected) => Assert.Equal(expected, Tween.Evaluate(ease, t), 4);

    [Fact]
    public void MoveReachesItsTargetAndCompletesOnce()
    {
        using var host = new HeadlessHost { FrameDelta = 0.1f };
        var n = new Node("n", host.Scene.Root);
        int done = 0;
        n.TweenLocalMove(new Vector3(100, 0, 0), 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnComplete(() => done++);
        // Half a second goes to the delay and half to the one-second move, so a linear ease stands
        // at 50.
        host.Advance(0.5 + 0.5);
        Assert.Equal(50, n.LocalPosition.X, 2);
        host.Advance(1);
        Assert.Equal(100, n.LocalPosition.X, 3);
        Assert.Equal(1, done);
        Assert.Equal(0, host.Scene.Tweens.Count);
    }

    [Fact]
    public void YoyoLoopsReturnToTheStartAndKillWithCompleteJumpsToTheEnd()
    {
        using var host = new HeadlessHost { FrameDelta = 0.1f };
        var n = new Node("n", host.Scene.Root);
        // Two yoyo loops are one trip to 2 and one back to 1, each taking 0.5 seconds.
        n.TweenScale(2f, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        host.Advance(0.5);
        Assert.Equal(2, n.LocalScale.X, 3);
        host.Advance(0.6);
        Assert.Equal(1, n.LocalScale.X, 3);

        var m = new Node("m", host.Scene.Root);
        bool done = false;
        // With endless loops the tween cannot finish by itself, so the callback can only come from
        // the kill.
        var t = m.TweenRotate(90, 10).SetLoops(-1).OnComplete(() => done = true);
        host.RunFrames(2);
        t.Kill(complete: true);
        Assert.Equal(90, m.LocalRotation, 3);
        Assert.True(done);
    }

    [Fact]
    public void TweensOnADestroyedNodeStopWithoutCompleting()
    {
        using var host = new HeadlessHost();
        var n = new Node("n", host.Scene.Root);
        bool done = false;
        n.TweenMove(new Vector3(0, 100, 0), 1).OnComplete(() => done = true);
        host.RunFrames(2);
        n.Destroy();
        host.Advance(2);
        Assert.False(done);
        Assert.Equal(0, host.Scene.Tweens.Count);
    }

    [Fact]
    public void JumpRisesMidwayAndLandsOnTarget()
    {
        using var host = new HeadlessHost { FrameDelta = 0.05f };
        var n = new Node("n", host.Scene.Root);
        n.TweenJump(new Vector3(100, 0, 0), 40, 1, 1f);
        host.Advance(0.5);
        Assert.Equal(40, n.Position.Y, 1);
        host.Advance(0.6);
        Assert.Equal(new Vector3(100, 0, 0), n.Position);
    }

    [Fact]
    public void FadeChangesOnlyAlpha()
    {
        using var host = new HeadlessHost { FrameDelta = 0.1f };
        var img = new Node("n", host.Scene.Root).AddComponent<Image>();
        img.Color = new Color(1, 0, 0, 0);
        img.TweenFade(1, 0.5f);
        host.Advance(0.6);
        Assert.Equal(new Color(1, 0, 0, 1), img.Color);
    }
}
