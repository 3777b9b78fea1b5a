using System.Numerics;

namespace Spire.Engine.Input;

/// <summary>A component that follows drags (a scroll view). A drag starts once the pointer moves 10 units while held, and cancels the click.</summary>
public interface IDragHandler
{
    /// <summary>The drag starts at this canvas point.</summary>
    void OnBeginDrag(Vector2 position);
    /// <summary>The pointer moved while dragging.</summary>
    void OnDrag(Vector2 position);
    /// <summary>The pointer was released.</summary>
    void OnEndDrag(Vector2 position);
}
