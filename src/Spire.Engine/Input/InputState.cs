using System.Numerics;
using System.Text;

namespace Spire.Engine.Input;

/// <summary>
/// The input of the current frame, read by game code, and the queue the backend (or a test) fills
/// between frames. Positions are canvas units: (0, 0) the canvas centre, y up.
/// </summary>
public sealed class InputState
{
    private readonly List<string> keys = new(), pendingKeys = new();
    private readonly StringBuilder pendingText = new();
    private Vector2 pendingPosition;
    private bool pendingDown, pendingUp, pendingHeld, pendingCancel;
    private string? pendingPaste;

    /// <summary>The first pointer went down this frame.</summary>
    public bool PointerDown { get; private set; }
    /// <summary>The first pointer is held (true in the frame it went down too).</summary>
    public bool PointerHeld { get; private set; }
    /// <summary>The first pointer was released this frame.</summary>
    public bool PointerUp { get; private set; }
    /// <summary>The first pointer was taken away this frame (by the host's own screen): a held press ends without a click.</summary>
    public bool PointerCancelled { get; private set; }
    /// <summary>Where the first pointer is, in canvas units.</summary>
    public Vector2 PointerPosition { get; private set; }
    /// <summary>The back key (Escape on desktop) was pressed this frame.</summary>
    public bool BackPressed { get; private set; }
    /// <summary>Characters typed this frame ("" when none).</summary>
    public string TypedText { get; private set; } = "";
    /// <summary>Text pasted this frame, or null.</summary>
    public string? PastedText { get; private set; }
    /// <summary>Names of the keys pressed this frame ("Escape", "Enter", "Backspace", "F11", ...).</summary>
    public IReadOnlyList<string> KeysPressed => keys;

    /// <summary>True when the named key was pressed this frame (case-insensitive).</summary>
    public bool GetKeyDown(string name)
    {
        for (int i = 0; i < keys.Count; i++) if (string.Equals(keys[i], name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>Backend: the pointer went down at a canvas point.</summary>
    public void QueuePointerDown(Vector2 position) { pendingDown = true; pendingHeld = true; pendingPosition = position; }
    /// <summary>Backend: the pointer moved to a canvas point.</summary>
    public void QueuePointerMove(Vector2 position) => pendingPosition = position;
    /// <summary>Backend: the pointer was released at a canvas point.</summary>
    public void QueuePointerUp(Vector2 position) { pendingUp = true; pendingHeld = false; pendingPosition = position; }
    /// <summary>Backend: the pointer no longer reaches this scene (something else took the input): whatever it holds
    /// is let go, as by a release, but nothing is clicked. A press or release queued before it this frame is dropped.</summary>
    public void QueuePointerCancel() { pendingCancel = true; pendingDown = pendingUp = pendingHeld = false; }
    /// <summary>Backend: a named key was pressed ("Escape" is the back key).</summary>
    public void QueueKey(string name) => pendingKeys.Add(name);
    /// <summary>Backend: characters were typed.</summary>
    public void QueueText(string text) => pendingText.Append(text);
    /// <summary>Backend: one character was typed (a Unicode code point).</summary>
    public void QueueChar(int codepoint)
    {
        if (codepoint > 0xFFFF) pendingText.Append(char.ConvertFromUtf32(codepoint));
        else pendingText.Append((char)codepoint);
    }
    /// <summary>Backend: text was pasted.</summary>
    public void QueuePaste(string text) => pendingPaste = (pendingPaste ?? "") + text;

    internal void BeginFrame()
    {
        PointerDown = pendingDown;
        PointerUp = pendingUp;
        PointerCancelled = pendingCancel;
        PointerHeld = pendingHeld || pendingDown;
        PointerPosition = pendingPosition;
        pendingDown = pendingUp = pendingCancel = false;
        keys.Clear();
        if (pendingKeys.Count > 0) { keys.AddRange(pendingKeys); pendingKeys.Clear(); }
        BackPressed = GetKeyDown("Escape") || GetKeyDown("Back");
        if (pendingText.Length > 0) { TypedText = pendingText.ToString(); pendingText.Clear(); }
        else TypedText = "";
        PastedText = pendingPaste;
        pendingPaste = null;
    }
}
