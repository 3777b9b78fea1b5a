namespace Spire.Game.Art;

/// <summary>Body plans of the generated monsters.</summary>
public enum CreatureKind
{
    Slime,
    Beast,
    Bird,
    Golem,
    Ghost,
    Dragon,
    Mushroom,
    Bat,
}
