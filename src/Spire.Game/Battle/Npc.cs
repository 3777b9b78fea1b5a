namespace Spire.Game.Battle;

/// <summary>A monster's stats: the floor it stands on and the gold it earns over time on top of the shared ones.</summary>
public class Npc : PeopleBase
{
    /// <summary>The floor.</summary>
    public int level;
    public string gold_auto = "";
}
