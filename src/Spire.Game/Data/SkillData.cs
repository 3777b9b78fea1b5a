namespace Spire.Game.Data;

/// <summary>One skill of the skill tree.</summary>
public class SkillData : DataBase
{
    public string icon = "";
    /// <summary>"1" marks an advanced skill.</summary>
    public string type = "";
    public string demand = "";
    public int maxLevel;
    /// <summary>Price of the first level, a big-number text.</summary>
    public string cost = "";
    /// <summary>Price factor per level in thousandths.</summary>
    public int cost_add;
    public int cd;
    public int duration;
    public string attribute = "";
    public int value_init;
    /// <summary>Added to the effect value per level, an integer.</summary>
    public string value_add = "";
}
