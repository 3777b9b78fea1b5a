using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Spire.Desktop;

/// <summary>
/// Reads the window's input once a frame into an <see cref="InputSnapshot"/>. The left button comes from the
/// X server's own events where they can be read (<see cref="X11PointerEvents"/>), one edge a frame, so a
/// quick click between two frames is still a click; elsewhere from raylib's once-a-frame level. The wheel
/// comes from the same place: those events take the window's buttons, the wheel's among them, from raylib.
/// </summary>
internal sealed class InputPoller(X11PointerEvents? events = null) : IDisposable
{
    private static readonly (KeyboardKey Key, NamedKeys Name)[] Keys =
    [
        (KeyboardKey.Enter, NamedKeys.Enter), (KeyboardKey.KpEnter, NamedKeys.Enter),
        (KeyboardKey.Backspace, NamedKeys.Backspace), (KeyboardKey.Escape, NamedKeys.Escape),
        (KeyboardKey.F11, NamedKeys.F11), (KeyboardKey.Tab, NamedKeys.Tab),
        (KeyboardKey.Left, NamedKeys.Left), (KeyboardKey.Right, NamedKeys.Right),
        (KeyboardKey.Up, NamedKeys.Up), (KeyboardKey.Down, NamedKeys.Down),
        (KeyboardKey.Delete, NamedKeys.Delete), (KeyboardKey.Space, NamedKeys.Space),
        (KeyboardKey.One, NamedKeys.Digit1), (KeyboardKey.Two, NamedKeys.Digit2), (KeyboardKey.Three, NamedKeys.Digit3),
        (KeyboardKey.Four, NamedKeys.Digit4), (KeyboardKey.Five, NamedKeys.Digit5),
        (KeyboardKey.Kp1, NamedKeys.Digit1), (KeyboardKey.Kp2, NamedKeys.Digit2), (KeyboardKey.Kp3, NamedKeys.Digit3),
        (KeyboardKey.Kp4, NamedKeys.Digit4), (KeyboardKey.Kp5, NamedKeys.Digit5),
        (KeyboardKey.Q, NamedKeys.Q), (KeyboardKey.W, NamedKeys.W), (KeyboardKey.E, NamedKeys.E), (KeyboardKey.R, NamedKeys.R),
    ];

    private const NamedKeys Repeating = NamedKeys.Backspace | NamedKeys.Delete | NamedKeys.Left | NamedKeys.Right;

    private readonly StringBuilder typed = new();
    private readonly HashSet<int> quick = [];
    private readonly PointerEdgeQueue edges = new();
    private readonly PointerTracker pointer = new();

    /// <summary>Whether clicks are read as the window system's events (every press seen) rather than once a frame.</summary>
    public bool ReadsEdges => events != null;

    public InputSnapshot Poll(Letterbox box)
    {
        Vector2 window;
        bool? edge = null;
        float wheel;
        if (events != null)
        {
            events.Drain(edges);
            wheel = events.TakeWheel();
            window = events.Position;
            if (edges.TryTake(out bool press, out Vector2 at))
            {
                edge = press;
                window = at;
            }
        }
        else
        {
            window = Raylib.GetMousePosition();
            // only the vertical wheel: no view here scrolls sideways
            wheel = Raylib.GetMouseWheelMoveV().Y;
            if (Raylib.IsMouseButtonPressed(MouseButton.Left)) edge = true;
            else if (!Raylib.IsMouseButtonDown(MouseButton.Left)) edge = false;
        }
        var (p, onCanvas, pressed, held, released) = pointer.Step(box, window, edge);

        // raylib's queue of the frame's key presses also holds a key pressed and let go between two frames,
        // which its level (IsKeyPressed) misses
        quick.Clear();
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) quick.Add(k);
        NamedKeys keys = NamedKeys.None, down = NamedKeys.None;
        foreach (var (key, name) in Keys)
        {
            if (Raylib.IsKeyPressed(key) || quick.Contains((int)key) || ((name & Repeating) != 0 && Raylib.IsKeyPressedRepeat(key))) keys |= name;
            if (Raylib.IsKeyDown(key)) down |= name;
        }

        typed.Clear();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (Rune.IsValid(c) && !Rune.IsControl(new Rune(c))) typed.Append(new Rune(c).ToString());

        string paste = "";
        bool ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        if ((ctrl && Raylib.IsKeyPressed(KeyboardKey.V)) || (shift && Raylib.IsKeyPressed(KeyboardKey.Insert)))
            paste = Raylib.GetClipboardText_() ?? "";

        return new InputSnapshot(p, onCanvas, pressed, held, released, keys,
            typed.Length == 0 ? "" : typed.ToString(), paste)
        { KeysDown = down, Wheel = wheel };
    }

    public void Dispose() => events?.Dispose();
}
