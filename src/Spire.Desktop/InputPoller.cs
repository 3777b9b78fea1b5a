using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Spire.Desktop;

/// <summary>Reads raylib's input once a frame into an <see cref="InputSnapshot"/>.</summary>
internal sealed class InputPoller
{
    private static readonly (KeyboardKey Key, NamedKeys Name)[] Keys =
    [
        (KeyboardKey.Enter, NamedKeys.Enter), (KeyboardKey.KpEnter, NamedKeys.Enter),
        (KeyboardKey.Backspace, NamedKeys.Backspace), (KeyboardKey.Escape, NamedKeys.Escape),
        (KeyboardKey.F11, NamedKeys.F11), (KeyboardKey.Tab, NamedKeys.Tab),
        (KeyboardKey.Left, NamedKeys.Left), (KeyboardKey.Right, NamedKeys.Right),
        (KeyboardKey.Up, NamedKeys.Up), (KeyboardKey.Down, NamedKeys.Down),
        (KeyboardKey.Delete, NamedKeys.Delete),
    ];

    private readonly StringBuilder typed = new();
    private bool held;
    private Vector2 lastOnCanvas;

    public InputSnapshot Poll(Letterbox box)
    {
        bool onCanvas = box.TryToCanvas(Raylib.GetMousePosition(), out Vector2 p);
        if (onCanvas) lastOnCanvas = p;

        bool pressed = onCanvas && Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool released = false;
        if (pressed) held = true;
        else if (held && !Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            // A drag that leaves the canvas still ends where the pointer last was on it.
            held = false;
            released = true;
        }

        NamedKeys keys = NamedKeys.None;
        foreach (var (key, name) in Keys)
            if (Raylib.IsKeyPressed(key) || (name is (NamedKeys.Backspace or NamedKeys.Delete or NamedKeys.Left or NamedKeys.Right) && Raylib.IsKeyPressedRepeat(key)))
                keys |= name;

        typed.Clear();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (Rune.IsValid(c) && !Rune.IsControl(new Rune(c))) typed.Append(new Rune(c).ToString());

        string paste = "";
        bool ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        if ((ctrl && Raylib.IsKeyPressed(KeyboardKey.V)) || (shift && Raylib.IsKeyPressed(KeyboardKey.Insert)))
            paste = Raylib.GetClipboardText_() ?? "";

        return new InputSnapshot(onCanvas ? p : lastOnCanvas, onCanvas, pressed, held, released, keys,
            typed.Length == 0 ? "" : typed.ToString(), paste);
    }
}
