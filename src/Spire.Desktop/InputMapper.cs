using System.Numerics;
using Spire.Engine.Input;
using Spire.Engine.Rendering;

namespace Spire.Desktop;

/// <summary>
/// Hands one frame of window input to the scene: pointer positions from canvas pixels (top-left,
/// y down) to canvas units (centre, y up), the wheel where the pointer is on the canvas, keys by the names the scene knows (each press, and when a held key comes up), typed text and paste.
/// </summary>
internal sealed class InputMapper
{
    private static readonly (NamedKeys Key, string Name)[] KeyNames =
    [
        (NamedKeys.Escape, "Escape"), (NamedKeys.Enter, "Enter"), (NamedKeys.Backspace, "Backspace"),
        (NamedKeys.Delete, "Delete"), (NamedKeys.Tab, "Tab"), (NamedKeys.Left, "Left"), (NamedKeys.Right, "Right"),
        (NamedKeys.Up, "Up"), (NamedKeys.Down, "Down"), (NamedKeys.F11, "F11"), (NamedKeys.Space, "Space"),
        (NamedKeys.Digit1, "1"), (NamedKeys.Digit2, "2"), (NamedKeys.Digit3, "3"), (NamedKeys.Digit4, "4"), (NamedKeys.Digit5, "5"),
        (NamedKeys.Q, "Q"), (NamedKeys.W, "W"), (NamedKeys.E, "E"), (NamedKeys.R, "R"),
    ];

    // the keys the scene was told went down and not yet that they came up
    private NamedKeys down;

    private Vector2 lastPointer = new(float.NaN);

    public static Vector2 ToCanvas(Vector2 canvasPixels) => CanvasSpace.FromTopLeft(canvasPixels);

    public void Apply(in InputSnapshot s, InputState into)
    {
        Vector2 p = ToCanvas(s.Pointer);
        if (s.PointerPressed) into.QueuePointerDown(p);
        else if (s.PointerReleased) into.QueuePointerUp(p);
        else if (p != lastPointer && (s.PointerOnCanvas || s.PointerHeld)) into.QueuePointerMove(p);
        lastPointer = p;
        // a wheel turned over a side bar scrolls nothing
        if (s.Wheel != 0 && s.PointerOnCanvas) into.QueueWheel(p, s.Wheel);

        if (s.KeysPressed != NamedKeys.None || down != NamedKeys.None)
            foreach (var (key, name) in KeyNames)
            {
                if ((s.KeysPressed & key) != 0)
                {
                    into.QueueKeyDown(name);
                    down |= key;
                }
                // pressed and let go within the frame: down and up at once, a tap
                if ((down & key) != 0 && (s.KeysDown & key) == 0)
                {
                    into.QueueKeyUp(name);
                    down &= ~key;
                }
            }
        if (s.Typed.Length > 0) into.QueueText(s.Typed);
        if (s.Paste.Length > 0) into.QueuePaste(s.Paste);
    }
}
