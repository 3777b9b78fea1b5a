namespace Spire.Game.Data;

/// <summary>A shop entry in the saved game, keyed by shop id.</summary>
public class ShopLocalData
{
    public int id;
    public string? name;
    public int level;
    public string? sec;
    /// <summary>Purchases left today; the daily reset puts it back to <see cref="day_max"/>.</summary>
    public int day_count;
    public int day_max;
    /// <summary>Current diamond price.</summary>
    public int cost;
    /// <summary>Accumulated value.</summary>
    public int value_add;
    /// <summary>Purchases made.</summary>
    public int cost_level;
    /// <summary>Date-time text of the last advert purchase.</summary>
    public string? ad_last_time;
}
