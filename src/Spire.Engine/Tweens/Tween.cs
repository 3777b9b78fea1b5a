using System.Numerics;
using Spire.Engine.UI;

namespace Spire.Engine;

/// <summary>
/// One animation of a node's position, scale, rotation or a widget's colour. Made by the
/// <c>Tween...</c> extensions on <see cref="Node"/> and <see cref="Graphic"/>; configure it with the
/// fluent setters. The start value is taken when the tween starts playing (after its delay).
/// </summary>
public sealed class Tween
{
    internal TweenKind Kind;
    internal Node Target = null!;
    internal Graphic? Graphic;
    internal Vector4 From, To;
    internal float JumpHeight;
    internal int JumpCount;
    internal Action<float>? FloatSetter;
    internal float Elapsed;
    internal bool Begun;
    private Action? onComplete;

    /// <summary>Seconds one loop takes.</summary>
    public float Duration { get; internal set; }
    /// <summary>Seconds before the tween starts.</summary>
    public float Delay { get; private set; }
    /// <summary>The easing curve (default <see cref="Ease.OutQuad"/>).</summary>
    public Ease Ease { get; private set; } = Ease.OutQuad;
    /// <summary>Number of loops; -1 loops forever.</summary>
    public int Loops { get; private set; } = 1;
    /// <summary>How loops follow each other.</summary>
    public LoopType LoopType { get; private set; }
    /// <summary>True while the tween has not completed or been killed.</summary>
    public bool IsActive { get; internal set; } = true;
    /// <summary>True once it ran to its end.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Sets the easing curve.</summary>
    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    /// <summary>Waits this many seconds before starting.</summary>
    public Tween SetDelay(float seconds) { Delay = seconds; return this; }
    /// <summary>Plays <paramref name="loops"/> times (-1 for ever).</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) { Loops = loops == 0 ? 1 : loops; LoopType = type; return this; }
    /// <summary>Called once when the tween completes (never for endless loops, nor when killed without completing).</summary>
    public Tween OnComplete(Action action) { onComplete = action; return this; }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end value and calls OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            if (!Begun) Begin();
            Apply(Loops > 0 && LoopType == LoopType.Yoyo && Loops % 2 == 0 ? 0f : 1f);
            Finish();
        }
        else IsActive = false;
    }

    internal void Advance(float dt)
    {
        if (Target.IsDestroyed || Graphic != null && Graphic.IsDestroyed) { IsActive = false; return; }
        Elapsed += dt;
        if (Elapsed < Delay) return;
        if (!Begun) Begin();
        float played = Elapsed - Delay;
        if (Duration <= 0) { Apply(1f); Finish(); return; }
        int loop = (int)(played / Duration);
        if (Loops > 0 && loop >= Loops)
        {
            Apply(LoopType == LoopType.Yoyo && Loops % 2 == 0 ? 0f : 1f);
            Finish();
            return;
        }
        float t = (played - loop * Duration) / Duration;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) t = 1 - t;
        Apply(t);
    }

    private void Finish()
    {
        IsActive = false;
        IsComplete = true;
        var cb = onComplete;
        onComplete = null;
        if (cb == null) return;
        try { cb(); }
        catch (Exception e) when (Target.Scene is { RethrowExceptions: false }) { Services.Log.Error($"tween completion on '{Target.Name}': {e}"); }
    }

    private void Begin()
    {
        Begun = true;
        switch (Kind)
        {
            case TweenKind.LocalMove: From = new Vector4(Target.LocalPosition, 0); break;
            case TweenKind.Move:
            case TweenKind.Jump: From = new Vector4(Target.Position, 0); break;
            case TweenKind.Scale: From = new Vector4(Target.LocalScale, 0); break;
            case TweenKind.Rotate: From = new Vector4(Target.LocalRotation, 0, 0, 0); break;
            case TweenKind.Color:
            case TweenKind.Fade:
                var c = Graphic!.Color;
                From = new Vector4(c.R, c.G, c.B, c.A);
                if (Kind == TweenKind.Fade) To = From with { W = To.W };
                break;
        }
    }

    private void Apply(float t)
    {
        float e = Evaluate(Ease, t);
        var v = Vector4.Lerp(From, To, e);
        switch (Kind)
        {
            case TweenKind.LocalMove: Target.LocalPosition = new Vector3(v.X, v.Y, v.Z); break;
            case TweenKind.Move: Target.Position = new Vector3(v.X, v.Y, v.Z); break;
            case TweenKind.Scale: Target.LocalScale = new Vector3(v.X, v.Y, v.Z); break;
            case TweenKind.Rotate: Target.LocalRotation = v.X; break;
            case TweenKind.Color:
            case TweenKind.Fade: Graphic!.Color = new Color(v.X, v.Y, v.Z, v.W); break;
            case TweenKind.Float: FloatSetter!(v.X); break;
            case TweenKind.Jump:
                // position moves linearly; each jump adds a parabola of the given height
                var lin = Vector4.Lerp(From, To, t);
                float p = t * JumpCount;
                p -= MathF.Floor(p);
                if (t >= 1) p = 0;
                float lift = JumpHeight * 4f * p * (1f - p);
                Target.Position = new Vector3(lin.X, lin.Y + lift, lin.Z);
                break;
        }
    }

    /// <summary>The eased value of t (0..1) on a curve.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2 - t);
            case Ease.InOutQuad: return t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t);
            case Ease.OutCubic: { float u = 1 - t; return 1 - u * u * u; }
            case Ease.OutBack: { const float s = 1.70158f; float u = t - 1; return u * u * ((s + 1) * u + s) + 1; }
            default: return t;
        }
    }
}
