using System.Numerics;

namespace Spire.Desktop;

/// <summary>
/// The left button as the game hears it, from one frame's edge (a press, a release, or neither) and where the
/// pointer is in the window: a press counts only on the canvas (not in a side bar), and a press held past the
/// canvas's edge still ends, where the pointer last was on it.
/// </summary>
internal sealed class PointerTracker
{
    private bool held;
    private Vector2 lastOnCanvas;

    /// <summary>One frame: <paramref name="edge"/> true for a press, false for a release, null for neither.</summary>
    public (Vector2 Pointer, bool OnCanvas, bool Pressed, bool Held, bool Released) Step(in Letterbox box, Vector2 window, bool? edge)
    {
        bool onCanvas = box.TryToCanvas(window, out Vector2 p);
        if (onCanvas) lastOnCanvas = p;
        bool pressed = false, released = false;
        if (edge == true && onCanvas && !held)
        {
            pressed = held = true;
        }
        else if (edge == false && held)
        {
            held = false;
            released = true;
        }
        return (onCanvas ? p : lastOnCanvas, onCanvas, pressed, held, released);
    }
}
