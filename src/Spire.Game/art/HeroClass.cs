namespace Spire.Game;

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
}
