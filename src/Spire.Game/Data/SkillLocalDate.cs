namespace Spire.Game.Data;

/// <summary>An unlocked skill in the saved game, keyed by skill id.</summary>
public class SkillLocalDate
{
    public int id;
    public string? name;
    public int level;
    /// <summary>Price of the next level.</summary>
    public string? cost;
    /// <summary>Current effect value.</summary>
    public int value_init;
    public int cd;
    public int duration;
}
