namespace Spire.Game.Art;

/// <summary>A page size (powers of two) and the place of every packed item by name.</summary>
public sealed record PackResult(int Width, int Height, IReadOnlyDictionary<string, PackedRect> Rects);
