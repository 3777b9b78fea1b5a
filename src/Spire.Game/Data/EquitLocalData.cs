namespace Spire.Game.Data;

/// <summary>An owned piece of equipment in the saved game, keyed by equipment id.</summary>
public class EquitLocalData
{
    public int id;
    /// <summary>Decimal text of the piece's <see cref="Define.EquitType"/>: "10001" for quality 1, else "10002".</summary>
    public string? equit_type;
    public string? name;
    public string? icon;
    public string? sec;
    public int quality;
    public int level;
    public string? target;
    public string? attribute1;
    /// <summary>Current first effect value, a decimal number.</summary>
    public string? value1;
    public string? attribute2;
    /// <summary>Current second effect value.</summary>
    public int value2;
}
