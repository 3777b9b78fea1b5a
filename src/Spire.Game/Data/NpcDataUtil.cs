/*
 * Picks a monster record's column for a level, with a pair of methods per stat: the anchor text,
 * empty off the anchor levels, and the growth factor for its band. Both fit LevelSeries.Next,
 * which also needs the value of the level below. Columns go to LevelBands by position, so swapping
 * two of the same type still compiles but shifts the levels.
 */
namespace Spire.Game.Data;

/// <summary>Monster values by level: anchor values and growth factors (ten-thousandths).</summary>
public static class NpcDataUtil
{
    public static string GetHp(NpcData d, int level) =>
        LevelBands.Anchor(level, d.hp_1, d.hp_100, d.hp_500, d.hp_1000, d.hp_2000, d.hp_5000, d.hp_10000);

    public static string GetAct(NpcData d, int level) =>
        LevelBands.Anchor(level, d.atc_1, d.atc_100, d.atc_500, d.atc_1000, d.atc_2000, d.atc_5000, d.atc_10000);

    public static string GetGold(NpcData d, int level) =>
        LevelBands.Anchor(level, d.gold_1, d.gold_100, d.gold_500, d.gold_1000, d.gold_2000, d.gold_5000, d.gold_10000);

    /// <summary>
    /// The level 1 column is gold_aoto, with no "_1" suffix.
    /// </summary>
    public static string GetGoldAoto(NpcData d, int level) =>
        LevelBands.Anchor(level, d.gold_aoto, d.gold_aoto_100, d.gold_aoto_500, d.gold_aoto_1000,
            d.gold_aoto_2000, d.gold_aoto_5000, d.gold_aoto_10000);

    /// <summary>
    /// Level 500 still gets hpup_101to499; 501 is the first to get hpup_501to999.
    /// </summary>
    public static int GetHpUp(NpcData d, int level) =>
        LevelBands.Factor(level, d.hpup_2to99, d.hpup_101to499, d.hpup_501to999, d.hpup_1001to1999,
            d.hpup_2001to4999, d.hpup_5001to9999, d.hpup_10000tomax);

    public static int GetActUp(NpcData d, int level) =>
        LevelBands.Factor(level, d.atcup_2to99, d.atcup_101to499, d.atcup_501to999, d.atcup_1001to1999,
            d.atcup_2001to4999, d.atcup_5001to9999, d.atcup_10000tomax);

    public static int GetGoldUp(NpcData d, int level) =>
        LevelBands.Factor(level, d.goldup_2to99, d.goldup_101to499, d.goldup_501to999, d.goldup_1001to1999,
            d.goldup_2001to4999, d.goldup_5001to9999, d.goldup_10000tomax);

    /// <summary>
    /// These factor columns lack the "up" of the other stats; their range suffix distinguishes them
    /// from anchors such as gold_aoto_100.
    /// </summary>
    public static int GetGoldAotoUp(NpcData d, int level) =>
        LevelBands.Factor(level, d.gold_aoto_2to99, d.gold_aoto_101to499, d.gold_aoto_501to999,
            d.gold_aoto_1001to1999, d.gold_aoto_2001to4999, d.gold_aoto_5001to9999, d.gold_aoto_10000tomax);
}
