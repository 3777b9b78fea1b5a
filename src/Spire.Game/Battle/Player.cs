namespace Spire.Game.Battle;

/// <summary>A player's stat record; the battle does not use it.</summary>
public class Player : PeopleBase
{
}
