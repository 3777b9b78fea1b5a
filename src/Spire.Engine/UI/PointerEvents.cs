using System.Numerics;
using Spire.Engine.Input;

namespace Spire.Engine.UI;

/// <summary>A node's pointer-event dispatcher: listeners for press, release and click on any widget of the node.</summary>
public sealed class PointerEvents : Component, IPointerHandler
{
    // lower case: the game's code names its widget events so (onPointerClick.AddListener, like onClick)
    /// <summary>Called with the canvas point when pressed.</summary>
    public UIEvent<Vector2> onPointerDown { get; } = new();
    /// <summary>Called with the canvas point when released.</summary>
    public UIEvent<Vector2> onPointerUp { get; } = new();
    /// <summary>Called with the canvas point on a click.</summary>
    public UIEvent<Vector2> onPointerClick { get; } = new();

    void IPointerHandler.OnPointerDown(Vector2 p) => onPointerDown.Invoke(p);
    void IPointerHandler.OnPointerUp(Vector2 p) => onPointerUp.Invoke(p);
    void IPointerHandler.OnPointerClick(Vector2 p) => onPointerClick.Invoke(p);
}
