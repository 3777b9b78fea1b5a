namespace Spire.Game.Battle;

/// <summary>A hero's stats: the shared ones and its level.</summary>
public class Hero : PeopleBase
{
    public int level;
}
