namespace Spire.Desktop;

/// <summary>The keys the game reacts to, as flags of one frame's presses.</summary>
[Flags]
internal enum NamedKeys
{
    None = 0,
    Enter = 1 << 0,
    Backspace = 1 << 1,
    Escape = 1 << 2,
    F11 = 1 << 3,
    Tab = 1 << 4,
    Left = 1 << 5,
    Right = 1 << 6,
    Up = 1 << 7,
    Down = 1 << 8,
    Delete = 1 << 9,
    Space = 1 << 10,
    Digit1 = 1 << 11,
    Digit2 = 1 << 12,
    Digit3 = 1 << 13,
    Digit4 = 1 << 14,
    Digit5 = 1 << 15,
    Q = 1 << 16,
    W = 1 << 17,
    E = 1 << 18,
    R = 1 << 19,
}
