namespace Spire.Game.Art;

/// <summary>Head decoration of a generated creature.</summary>
public enum HornStyle
{
    None,
    Nubs,
    Curved,
    Unicorn,
    Sprout,
}
