using System.Numerics;
using Spire.Engine.Input;
using Spire.Engine.Rendering;

namespace Spire.Desktop;

/// <summary>
/// Hands one frame of window input to the scene: pointer positions from canvas pixels (top-left,
/// y down) to canvas units (centre, y up), keys by the names the scene knows, typed text and paste.
/// </summary>
internal sealed class InputMapper
{
    private static readonly (NamedKeys Key, string Name)[] KeyNames =
    [
        (NamedKeys.Escape, "Escape"), (NamedKeys.Enter, "Enter"), (NamedKeys.Backspace, "Backspace"),
        (NamedKeys.Delete, "Delete"), (NamedKeys.Tab, "Tab"), (NamedKeys.Left, "Left"), (NamedKeys.Right, "Right"),
        (NamedKeys.Up, "Up"), (NamedKeys.Down, "Down"), (NamedKeys.F11, "F11"),
    ];

    private Vector2 lastPointer = new(float.NaN);

    public static Vector2 ToCanvas(Vector2 canvasPixels) => CanvasSpace.FromTopLeft(canvasPixels);

    public void Apply(in InputSnapshot s, InputState into)
    {
        Vector2 p = ToCanvas(s.Pointer);
        if (s.PointerPressed) into.QueuePointerDown(p);
        else if (s.PointerReleased) into.QueuePointerUp(p);
        else if (p != lastPointer && (s.PointerOnCanvas || s.PointerHeld)) into.QueuePointerMove(p);
        lastPointer = p;

        if (s.KeysPressed != NamedKeys.None)
            foreach (var (key, name) in KeyNames)
                if ((s.KeysPressed & key) != 0) into.QueueKey(name);
        if (s.Typed.Length > 0) into.QueueText(s.Typed);
        if (s.Paste.Length > 0) into.QueuePaste(s.Paste);
    }
}
