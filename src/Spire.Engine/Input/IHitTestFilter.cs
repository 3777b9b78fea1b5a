using System.Numerics;

namespace Spire.Engine.Input;

/// <summary>
/// A component that overrides the hit test of the widget on its node: when <see cref="IsHit"/> is
/// false for a point, the press falls through to whatever is drawn below.
/// </summary>
public interface IHitTestFilter
{
    /// <summary>Whether the widget takes a press at this canvas point.</summary>
    bool IsHit(Vector2 point);
}
