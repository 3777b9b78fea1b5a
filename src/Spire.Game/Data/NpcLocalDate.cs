namespace Spire.Game.Data;

/// <summary>Monster stats of one floor in the saved game.</summary>
public class NpcLocalDate
{
    public int id;
    /// <summary>The floor.</summary>
    public int level;
    public string? name;
    public string? hp;
    public string? atc;
    public string? gold;
    public string? gold_auto;
}
