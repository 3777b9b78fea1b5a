namespace Spire.Game.Data;

/// <summary>One of the lucky wheel's current slots in the saved game.</summary>
public class TurntableLocalDate
{
    public int id;
    public string? name;
    public string? probability;
    public string? award;
    public string? icon;
}
