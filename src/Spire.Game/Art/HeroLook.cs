namespace Spire.Game.Art;

/// <summary>Everything a seed decides about one hero.</summary>
public sealed record HeroLook(
    HeroClass Class,
    ColorRamp Skin,
    ColorRamp Hair,
    ColorRamp Cloth,
    ColorRamp Trim,
    ColorRamp Metal,
    ColorRamp Leather,
    ColorRamp Magic);
