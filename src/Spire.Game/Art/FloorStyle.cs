/*
 * Supplies the palettes FloorGenerator paints with, each an immutable set of colours passed by
 * position. FloorGenerator.Draw pairs a palette with a kind number that separately decides torch
 * places and extra light, so a new floor kind needs both.
 */
using Spire.Engine.Assets;

namespace Spire.Game.Art;

/// <summary>The colours one kind of tower floor is built from.</summary>
public sealed record FloorStyle(
    Color32 Stone,
    Color32 StoneAlt,
    Color32 Mortar,
    Color32 Slab,
    Color32 SkyTop,
    Color32 SkyBottom,
    Color32 Flame,
    Color32 FlameCore,
    Color32 Glow,
    Color32 Accent,
    Color32 Trim)
{
    /// <summary>
    /// The arguments share one type, so two swapped colours still compile; keep to the parameter
    /// order above.
    /// </summary>
    public static readonly FloorStyle Normal = new(
        ArtColor.Hex("#8a7a6e"), ArtColor.Hex("#7a6c66"), ArtColor.Hex("#3a2e2c"), ArtColor.Hex("#a08a72"),
        ArtColor.Hex("#1d2a5a"), ArtColor.Hex("#5a6fb0"), ArtColor.Hex("#ff9a2a"), ArtColor.Hex("#fff2a0"),
        ArtColor.Hex("#ffb24a"), ArtColor.Hex("#8a5a34"), ArtColor.Hex("#c9b08a"));

    public static readonly FloorStyle Elite = new(
        ArtColor.Hex("#6c6a96"), ArtColor.Hex("#5e5a88"), ArtColor.Hex("#2a2444"), ArtColor.Hex("#8a86b4"),
        ArtColor.Hex("#2a1a5a"), ArtColor.Hex("#7a5ad0"), ArtColor.Hex("#4ab8ff"), ArtColor.Hex("#e8fbff"),
        ArtColor.Hex("#6ac8ff"), ArtColor.Hex("#8a3ad0"), ArtColor.Hex("#ffc93c"));

    /// <summary>
    /// On this floor Glow also rises from the ledge, and Flame lights the middle of the wall.
    /// </summary>
    public static readonly FloorStyle Boss = new(
        ArtColor.Hex("#6a3a36"), ArtColor.Hex("#5a302e"), ArtColor.Hex("#220e10"), ArtColor.Hex("#5a3a34"),
        ArtColor.Hex("#4a0a14"), ArtColor.Hex("#e0482a"), ArtColor.Hex("#ff4a1a"), ArtColor.Hex("#ffe07a"),
        ArtColor.Hex("#ff5a2a"), ArtColor.Hex("#b01e28"), ArtColor.Hex("#8a8a96"));
}
