namespace Spire.Engine.Assets;

/// <summary>
/// A named rectangle of an atlas page. The pivot is in fractions of the rectangle
/// (0.5, 0.5 is the centre); y of the rectangle counts from the top of the page.
/// </summary>
public sealed record Sprite(string Name, SpriteAtlas Atlas, int X, int Y, int Width, int Height, float PivotX = 0.5f, float PivotY = 0.5f);
