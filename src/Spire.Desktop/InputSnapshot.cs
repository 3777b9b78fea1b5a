using System.Numerics;

namespace Spire.Desktop;

/// <summary>
/// What the player did this frame, read once at the start of the frame. Pointer
/// positions are canvas pixels with the origin top-left and y down; a press that lands
/// in a black bar is not a press. Typed text and paste are empty strings when nothing came.
/// </summary>
internal readonly record struct InputSnapshot(
    Vector2 Pointer,
    bool PointerOnCanvas,
    bool PointerPressed,
    bool PointerHeld,
    bool PointerReleased,
    NamedKeys KeysPressed,
    string Typed,
    string Paste)
{
    /// <summary>The keys held down as the frame starts (a key pressed and let go between frames is pressed but not down).</summary>
    public NamedKeys KeysDown { get; init; }

    /// <summary>The wheel's notches since the last frame, up (away from the player) positive; a touchpad gives fractions.</summary>
    public float Wheel { get; init; }

    public static readonly InputSnapshot None = new(default, false, false, false, false, NamedKeys.None, "", "");

    /// <summary>The back key (Esc) was pressed this frame.</summary>
    public bool BackPressed => (KeysPressed & NamedKeys.Escape) != 0;

    public bool Pressed(NamedKeys key) => (KeysPressed & key) != 0;
}
