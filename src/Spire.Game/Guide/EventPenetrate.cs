using System.Numerics;
using Spire.Engine;
using Spire.Engine.Input;

namespace Spire.Game.Guide;

/// <summary>
/// The guide mask's press filter: with a target, a press inside the target's rectangle falls
/// through the mask to the control under it and every other press stays on the mask; without
/// one the mask takes every press.
/// </summary>
public class EventPenetrate : Component, IHitTestFilter
{
    public Node? target;

    public void SetTargetImage(Node? tg) => target = tg;

    /// <summary>Whether the mask takes a press at canvas point <paramref name="sp"/> (the canvas is the camera's view).</summary>
    public bool IsRaycastLocationValid(Vector2 sp)
    {
        // a target that has gone can let nothing through
        if (target == null || target.IsDestroyed)
        {
            return true;
        }
        return !target.ContainsWorldPoint(sp);
    }

    bool IHitTestFilter.IsHit(Vector2 point) => IsRaycastLocationValid(point);
}
