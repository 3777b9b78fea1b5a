using System.Numerics;
using Spire.Engine.Input;

namespace Spire.Engine.UI;

/// <summary>
/// A vertical scroll view: dragging moves <see cref="Content"/> (a child of <see cref="Viewport"/>) up and down;
/// past an end it stretches and springs back (elastic), after a release it glides (inertia). The mouse wheel
/// moves it <see cref="WheelStep"/> a notch, stopping at the ends.
/// Put a <see cref="RectMask2D"/> and a raycast image on the viewport so it clips and takes drags.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    private bool dragging;
    private float pointerStart, contentStart, prevContentY;
    private float velocity;

    /// <summary>The moving content; its local position is relative to the viewport's centre.</summary>
    public Node? Content { get; set; }
    /// <summary>The visible window; the scroll view's own node when unset.</summary>
    public Node? Viewport { get; set; }
    /// <summary>Behaviour at the ends.</summary>
    public MovementType MovementType { get; set; } = MovementType.Elastic;
    /// <summary>Spring-back time in seconds (0 snaps back at once).</summary>
    public float Elasticity { get; set; } = 0.1f;
    /// <summary>Keep moving after a release.</summary>
    public bool Inertia { get; set; } = true;
    /// <summary>Fraction of speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>How far one wheel notch moves the content, in the viewport's units (about a row of a list).</summary>
    public float WheelStep { get; set; } = 150f;
    /// <summary>Vertical speed in canvas units per second.</summary>
    public float Velocity { get => velocity; set => velocity = value; }
    /// <summary>True while the player drags it.</summary>
    public bool IsDragging => dragging;

    private Node View => Viewport ?? Node;

    /// <summary>0 with the content's bottom at the viewport's bottom, 1 with its top at the top.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (Content == null) return 0;
            var (cMin, cMax) = ContentBounds(0);
            float vh = View.Size.Y, ch = cMax - cMin;
            if (ch <= vh) return cMin < -vh / 2 ? 1 : 0;
            return (-vh / 2 - cMin) / (ch - vh);
        }
        set
        {
            if (Content == null) return;
            var (cMin, cMax) = ContentBounds(0);
            float vh = View.Size.Y, ch = cMax - cMin;
            float wantMin = -vh / 2 - value * (ch - vh);
            var p = Content.LocalPosition;
            Content.LocalPosition = p with { Y = p.Y + wantMin - cMin };
            velocity = 0;
        }
    }

    /// <summary>Stops gliding.</summary>
    public void StopMovement() => velocity = 0;

    // content bounds in viewport-centre space, at least as tall as the viewport (like the pivot rule of a short list)
    private (float Min, float Max) ContentBounds(float delta)
    {
        var c = Content!;
        float h = c.Size.Y * c.LocalScale.Y;
        float min = c.LocalPosition.Y + delta - c.Pivot.Y * h, max = min + h;
        float vh = View.Size.Y;
        if (h < vh)
        {
            float diff = vh - h;
            min -= diff * c.Pivot.Y;
            max += diff * (1 - c.Pivot.Y);
        }
        return (min, max);
    }

    private float Offset(float delta)
    {
        if (MovementType == MovementType.Unrestricted || Content == null) return 0;
        var (min, max) = ContentBounds(delta);
        float vh = View.Size.Y;
        float maxOff = vh / 2 - max, minOff = -vh / 2 - min;
        if (maxOff > 0.001f) return maxOff;
        if (minOff < -0.001f) return minOff;
        return 0;
    }

    private static float Rubber(float over, float view) => (1 - 1 / (MathF.Abs(over) * 0.55f / view + 1)) * view * MathF.Sign(over);

    void IDragHandler.OnBeginDrag(Vector2 position)
    {
        if (Content == null || !IsActiveAndEnabled) return;
        dragging = true;
        velocity = 0;
        pointerStart = View.InverseTransformPoint(position).Y;
        contentStart = Content.LocalPosition.Y;
    }

    void IDragHandler.OnDrag(Vector2 position)
    {
        if (!dragging || Content == null) return;
        float y = contentStart + View.InverseTransformPoint(position).Y - pointerStart;
        float cur = Content.LocalPosition.Y;
        float off = Offset(y - cur);
        y += off;
        if (MovementType == MovementType.Elastic && off != 0) y -= Rubber(off, View.Size.Y);
        Content.LocalPosition = Content.LocalPosition with { Y = y };
    }

    void IDragHandler.OnEndDrag(Vector2 position) => dragging = false;

    void IScrollHandler.OnScroll(Vector2 position, float notches)
    {
        // the finger that drags it has the content
        if (dragging || Content == null || !IsActiveAndEnabled) return;
        float cur = Content.LocalPosition.Y;
        // a notch away from the player shows what lies above: the content moves down
        float y = cur - notches * WheelStep;
        // stopped at the end rather than stretched past it, so no spring pulls against the next notch
        y += Offset(y - cur);
        velocity = 0;
        Content.LocalPosition = Content.LocalPosition with { Y = y };
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Content == null) return;
        float dt = Time.DeltaTime;
        if (dt <= 0) return;
        float off = Offset(0);
        float y = Content.LocalPosition.Y;
        if (!dragging && (off != 0 || velocity != 0))
        {
            if (MovementType == MovementType.Elastic && off != 0)
            {
                y = SmoothDamp(y, y + off, ref velocity, Elasticity, dt);
                if (MathF.Abs(velocity) < 1) velocity = 0;
            }
            else if (Inertia)
            {
                velocity *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(velocity) < 1) velocity = 0;
                y += velocity * dt;
            }
            else velocity = 0;
            if (MovementType == MovementType.Clamped)
            {
                float o = Offset(y - Content.LocalPosition.Y);
                y += o;
                if (o != 0) velocity = 0;
            }
            Content.LocalPosition = Content.LocalPosition with { Y = y };
        }
        if (dragging && Inertia)
        {
            float v = (Content.LocalPosition.Y - prevContentY) / dt;
            velocity += (v - velocity) * MathF.Min(1, dt * 10);
        }
        prevContentY = Content.LocalPosition.Y;
    }

    // critically damped spring towards target
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        if (target - current > 0 == result > target) { result = target; speed = (result - target) / dt; }
        return result;
    }
}
