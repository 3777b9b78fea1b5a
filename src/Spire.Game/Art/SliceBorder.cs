namespace Spire.Game.Art;

/// <summary>
/// Nine-slice borders of a sprite in pixels: the corners keep their size, the edges stretch
/// one way and the centre both ways. All zero means the sprite is drawn stretched whole.
/// </summary>
public readonly record struct SliceBorder(int Left, int Top, int Right, int Bottom)
{
    public static SliceBorder None => default;

    public static SliceBorder All(int n) => new(n, n, n, n);

    public bool IsNone => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}
