namespace Spire.Game.Data;

/// <summary>One piece of equipment.</summary>
public class EquitData : DataBase
{
    public string icon = "";
    /// <summary>1: a normal piece; anything else: an advanced piece.</summary>
    public int quality;
    public int maxLv;
    public string target = "";
    public string attribute1 = "";
    public int value1;
    /// <summary>Increase per level, a decimal number.</summary>
    public string addInterval1 = "";
    public string attribute2 = "";
    public int value2;
    /// <summary>Increase per level, an integer.</summary>
    public string addInterval2 = "";
}
