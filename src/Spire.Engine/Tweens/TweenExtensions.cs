using System.Numerics;
using Spire.Engine.UI;

namespace Spire.Engine;

/// <summary>Starting tweens on nodes and widgets.</summary>
public static class TweenExtensions
{
    private static Tween Make(Node node, TweenKind kind, Vector4 to, float duration, Graphic? g = null)
    {
        var scene = node.Scene ?? throw new InvalidOperationException($"tween on '{node.Name}', which is not in a scene");
        return scene.Tweens.Add(new Tween { Kind = kind, Target = node, Graphic = g, To = to, Duration = duration });
    }

    /// <summary>Moves the local position to <paramref name="to"/>.</summary>
    public static Tween TweenLocalMove(this Node node, Vector3 to, float duration) => Make(node, TweenKind.LocalMove, new Vector4(to, 0), duration);

    /// <summary>Moves the canvas (world) position to <paramref name="to"/>.</summary>
    public static Tween TweenMove(this Node node, Vector3 to, float duration) => Make(node, TweenKind.Move, new Vector4(to, 0), duration);

    /// <summary>Scales to <paramref name="to"/>.</summary>
    public static Tween TweenScale(this Node node, Vector3 to, float duration) => Make(node, TweenKind.Scale, new Vector4(to, 0), duration);

    /// <summary>Scales uniformly to <paramref name="to"/>.</summary>
    public static Tween TweenScale(this Node node, float to, float duration) => node.TweenScale(new Vector3(to, to, 1), duration);

    /// <summary>Rotates to <paramref name="degrees"/> (z angle).</summary>
    public static Tween TweenRotate(this Node node, float degrees, float duration) => Make(node, TweenKind.Rotate, new Vector4(degrees, 0, 0, 0), duration);

    /// <summary>Jumps to a canvas position in <paramref name="jumps"/> arcs of <paramref name="height"/> units (linear ease by default).</summary>
    public static Tween TweenJump(this Node node, Vector3 to, float height, int jumps, float duration)
    {
        var t = Make(node, TweenKind.Jump, new Vector4(to, 0), duration).SetEase(Ease.Linear);
        t.JumpHeight = height;
        t.JumpCount = Math.Max(1, jumps);
        return t;
    }

    /// <summary>Changes a widget's colour to <paramref name="to"/>.</summary>
    public static Tween TweenColor(this Graphic graphic, Color to, float duration) =>
        Make(graphic.Node, TweenKind.Color, new Vector4(to.R, to.G, to.B, to.A), duration, graphic);

    /// <summary>Changes a widget's alpha to <paramref name="alpha"/>.</summary>
    public static Tween TweenFade(this Graphic graphic, float alpha, float duration) =>
        Make(graphic.Node, TweenKind.Fade, new Vector4(0, 0, 0, alpha), duration, graphic);

    /// <summary>Kills every tween on the node; returns how many.</summary>
    public static int KillTweens(this Node node, bool complete = false) => node.Scene?.Tweens.Kill(node, complete) ?? 0;
}
