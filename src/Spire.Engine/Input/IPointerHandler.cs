using System.Numerics;

namespace Spire.Engine.Input;

/// <summary>A component that takes presses. The nearest one at or above the widget under the pointer receives them.</summary>
public interface IPointerHandler
{
    /// <summary>The pointer went down over this handler.</summary>
    void OnPointerDown(Vector2 position) { }
    /// <summary>The pointer that went down over this handler was released (anywhere).</summary>
    void OnPointerUp(Vector2 position) { }
    /// <summary>Pressed and released over this same handler without dragging.</summary>
    void OnPointerClick(Vector2 position) { }
}
