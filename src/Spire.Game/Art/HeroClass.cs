namespace Spire.Game.Art;

/// <summary>The kinds of generated hero.</summary>
public enum HeroClass
{
    Warrior,
    Knight,
    Mage,
    Archer,
    Priest,
    Rogue,
    Berserker,
    Lancer,
    /// <summary>The player's own hero: crowned, caped, sword in hand.</summary>
    Champion,
}
