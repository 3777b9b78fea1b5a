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

    /// <summary>The value the first purchase of a growing entry gives: the second field of its type.</summary>
    public int FirstValue()
    {
        string[] fields = type.Split(DropList.FieldSeparator);
        return TableNumber.Whole(fields.Length > 1 ? fields[1] : null, 0, $"shop entry {id} type");
    }
}
