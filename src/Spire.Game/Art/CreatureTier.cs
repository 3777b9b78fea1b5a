namespace Spire.Game.Art;

/// <summary>Floor kind of a monster: elites wear a crown and a glow, bosses are bigger and meaner.</summary>
public enum CreatureTier
{
    Normal,
    Elite,
    Boss,
}
