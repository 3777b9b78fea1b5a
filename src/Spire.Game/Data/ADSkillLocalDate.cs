namespace Spire.Game.Data;

/// <summary>An advert boost in the saved game, keyed by its skill id (13, 14, 15).</summary>
public class ADSkillLocalDate
{
    public int id;
    /// <summary>Date-time text of the last use; empty when never used.</summary>
    public string? last_time;
    /// <summary>Uses per day.</summary>
    public int limit;
    /// <summary>Uses left today; the daily reset puts it back to <see cref="limit"/>.</summary>
    public int count;
}
