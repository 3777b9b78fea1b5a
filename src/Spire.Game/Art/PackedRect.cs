namespace Spire.Game.Art;

/// <summary>Where one sprite landed on an atlas page; y counts from the top.</summary>
public readonly record struct PackedRect(int X, int Y, int Width, int Height);
