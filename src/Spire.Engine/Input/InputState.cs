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
    private readonly HashSet<string> heldKeys = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<(string Name, bool Down)> pendingHolds = new();
    private readonly List<KeyFinger> keyFingers = new();
    private string? fingerKey, pressedAgain;
    private Vector2 fingerAt;
    private readonly StringBuilder pendingText = new();
    private Vector2 pendingPosition;
    private bool pendingDown, pendingUp, pendingHeld, pendingCancel;
    private string? pendingPaste;
    private float pendingWheel;
    private Vector2 pendingWheelAt;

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
    /// <summary>Wheel notches turned this frame, positive away from the player (up); 0 when none.</summary>
    public float WheelNotches { get; private set; }
    /// <summary>Where the pointer was when the wheel turned, in canvas units (the wheel goes where the mouse is, whatever a key presses).</summary>
    public Vector2 WheelPosition { get; private set; }
    /// <summary>The back key (Escape on desktop) was pressed this frame.</summary>
    public bool BackPressed { get; private set; }
    /// <summary>Characters typed this frame ("" when none).</summary>
    public string TypedText { get; private set; } = "";
    /// <summary>Text pasted this frame, or null.</summary>
    public string? PastedText { get; private set; }
    /// <summary>Names of the keys pressed this frame ("Escape", "Enter", "Backspace", "F11", ...).</summary>
    public IReadOnlyList<string> KeysPressed => keys;

    /// <summary>Log a debug line for every press and click and what took it (the window's --verbose: which press landed where).</summary>
    public bool TracePresses { get; set; }

    /// <summary>True while the named key is held down (case-insensitive); a key only pressed (<see cref="QueueKey"/>) is never held.</summary>
    public bool GetKey(string name) => heldKeys.Contains(name);

    /// <summary>The key whose press stands in for the pointer now (see <see cref="BindKeyToPointer"/>), or null.</summary>
    public string? PointerKey => fingerKey;

    /// <summary>
    /// Game: the named key presses the pointer where <paramref name="where"/> says (canvas units; null: nothing to
    /// press now), as a finger would: down when the key goes down, held while it is held, up (a click) when it
    /// comes up. Only while the real pointer is idle; while the key holds, the real pointer's presses and moves are
    /// not heard. The point is taken once, when the key goes down. While a text field has the keys, only a key
    /// bound <paramref name="whileTyping"/> (one that types nothing: Escape, Enter) presses. Disposing the result unbinds it.
    /// </summary>
    public IDisposable BindKeyToPointer(string key, Func<Vector2?> where, bool whileTyping = false)
    {
        var finger = new KeyFinger(key, where, whileTyping, keyFingers);
        keyFingers.Add(finger);
        return finger;
    }

    private sealed class KeyFinger(string key, Func<Vector2?> where, bool whileTyping, List<KeyFinger> owner) : IDisposable
    {
        public string Key { get; } = key;
        public Func<Vector2?> Where { get; } = where;
        public bool WhileTyping { get; } = whileTyping;
        public void Dispose() => owner.Remove(this);
    }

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
    /// <summary>Backend: the wheel turned over a canvas point; the notches of one frame add up.</summary>
    public void QueueWheel(Vector2 position, float notches)
    {
        if (!float.IsFinite(notches) || notches == 0) return;
        pendingWheel += notches;
        pendingWheelAt = position;
    }
    /// <summary>Backend: a named key was pressed ("Escape" is the back key); pressed and let go, it is not held.</summary>
    public void QueueKey(string name) => pendingKeys.Add(name);
    /// <summary>Backend: a named key went down and is held until <see cref="QueueKeyUp"/>.</summary>
    public void QueueKeyDown(string name)
    {
        pendingKeys.Add(name);
        pendingHolds.Add((name, true));
    }
    /// <summary>Backend: a held key came up.</summary>
    public void QueueKeyUp(string name) => pendingHolds.Add((name, false));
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
        WheelNotches = pendingWheel;
        WheelPosition = pendingWheelAt;
        pendingWheel = 0;
        keys.Clear();
        if (pendingKeys.Count > 0) { keys.AddRange(pendingKeys); pendingKeys.Clear(); }
        foreach (var (name, down) in pendingHolds)
            if (down) heldKeys.Add(name);
            else heldKeys.Remove(name);
        pendingHolds.Clear();
        BackPressed = GetKeyDown("Escape") || GetKeyDown("Back");
        if (pendingText.Length > 0) { TypedText = pendingText.ToString(); pendingText.Clear(); }
        else TypedText = "";
        PastedText = pendingPaste;
        pendingPaste = null;
    }

    // After BeginFrame, before the pointer is dispatched: a bound key's press becomes the pointer's.
    internal void ApplyKeyFingers(bool typing)
    {
        if (fingerKey != null)
        {
            if (PointerCancelled)
            {
                fingerKey = null;
                return;
            }
            PointerPosition = fingerAt;
            PointerDown = false;
            if (GetKey(fingerKey))
            {
                PointerHeld = true;
                PointerUp = false;
                return;
            }
            // pressed again as it lets go (two quick taps): the second goes down next frame
            pressedAgain = GetKeyDown(fingerKey) ? fingerKey : null;
            fingerKey = null;
            PointerHeld = false;
            PointerUp = true;
            return;
        }
        string? again = pressedAgain;
        pressedAgain = null;
        // a real press or hold keeps the pointer; a text field takes the keys that type
        if (keyFingers.Count == 0 || (keys.Count == 0 && again == null) || PointerDown || PointerHeld || PointerUp || PointerCancelled) return;
        foreach (var finger in keyFingers)
        {
            if ((typing && !finger.WhileTyping) || !(GetKeyDown(finger.Key) || finger.Key == again) || finger.Where() is not { } at) continue;
            fingerKey = finger.Key;
            fingerAt = at;
            PointerDown = true;
            PointerHeld = true;
            PointerPosition = at;
            return;
        }
    }
}
