using System.Numerics;

namespace Spire.Engine.Input;

/// <summary>A component that the mouse wheel moves (a scroll view). The nearest one at or above the widget under the pointer receives it.</summary>
public interface IScrollHandler
{
    /// <summary>The wheel turned over this handler: <paramref name="notches"/> positive away from the player (up), negative towards; a touchpad gives fractions.</summary>
    void OnScroll(Vector2 position, float notches);
}
