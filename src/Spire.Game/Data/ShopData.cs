namespace Spire.Game.Data;

/// <summary>One entry of the diamond shop.</summary>
public class ShopData : DataBase
{
    /// <summary>Purchases per day; above 10000 means unlimited.</summary>
    public int day_max;
    public string type = "";
    public int cost;
    public int cost_up;
    public int cost_per;
    public int value;
}
