namespace Spire.Game.Data;

/// <summary>
/// The anchor levels and the bands between them, shared by hero and monster records.
/// A band's upper end is inclusive although its field name ends one lower: level 100 grows
/// with the "2to99" factor, 500 with "101to499", and so on.
/// </summary>
internal static class LevelBands
{
    /// <summary>No growth: the factor of level 1.</summary>
    public const int Unit = 10000;

    /// <summary>The growth factor of <paramref name="level"/>, from the band factors in level order.</summary>
    public static int Factor(int level, int up2to99, int up101to499, int up501to999, int up1001to1999,
        int up2001to4999, int up5001to9999, int up10000tomax) => level switch
        {
            <= 1 => Unit,
            <= 100 => up2to99,
            <= 500 => up101to499,
            <= 1000 => up501to999,
            <= 2000 => up1001to1999,
            <= 5000 => up2001to4999,
            <= 10000 => up5001to9999,
            _ => up10000tomax,
        };

    /// <summary>
    /// A bonus kept as three lists of values, by the level of the hero it applies to: the first
    /// for every level, the second from level 1000, the third from level 10000; their sum.
    /// </summary>
    public static float Bonus(int level, Dictionary<int, float> all, Dictionary<int, float> from1000, Dictionary<int, float> from10000)
    {
        float v = Sum(all);
        if (level >= 1000)
        {
            v += Sum(from1000);
        }
        if (level >= 10000)
        {
            v += Sum(from10000);
        }
        return v;
    }

    public static float Sum(Dictionary<int, float> values)
    {
        float v = 0;
        foreach (float x in values.Values)
        {
            v += x;
        }
        return v;
    }

    /// <summary>The anchor value at <paramref name="level"/>; the empty text off the anchor levels.</summary>
    public static string Anchor(int level, string at1, string at100, string at500, string at1000,
        string at2000, string at5000, string at10000) => level switch
        {
            1 => at1,
            100 => at100,
            500 => at500,
            1000 => at1000,
            2000 => at2000,
            5000 => at5000,
            10000 => at10000,
            _ => "",
        };
}
