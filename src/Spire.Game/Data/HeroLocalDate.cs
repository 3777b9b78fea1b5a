namespace Spire.Game.Data;

/// <summary>An owned hero in the saved game, keyed by its id.</summary>
public class HeroLocalDate
{
    public int id;
    public string? hero_name;
    public int level;
    /// <summary>Copied from the hero table.</summary>
    public int speed;
    /// <summary>Hit points at the current level.</summary>
    public string? hp;
    /// <summary>Attack at the current level.</summary>
    public string? atc;
    /// <summary>Price of the next level.</summary>
    public string? gold;
    /// <summary>Automatic summoning of this hero is switched on.</summary>
    public bool auto;
}
