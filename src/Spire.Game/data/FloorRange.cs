namespace Spire.Game;

/// <summary>
/// The floors a tower can have: from 1 up to the highest floor whose monster the number texts can
/// still hold. Past it hit points, attack and gold would all be the largest text, so a saved game
/// that claims a higher floor is damaged, not progress.
/// </summary>
public static class FloorRange
{
    /// <summary>The bound when the tables give the monsters no growth at all.</summary>
    public const int Unbounded = 1_000_000;

    /// <summary>The highest floor of the monster table's first record; <see cref="Unbounded"/> without one.</summary>
    public static int Highest(LoadDataManager tables) =>
        tables.GetDataBase(LoadDataManager.JsonNames.npc, 1) is NpcData npc ? Highest(npc) : Unbounded;

    /// <summary>The lowest of the floors at which each of the monster's series runs out of units.</summary>
    public static int Highest(NpcData npc) => Math.Min(
        Math.Min(Last(npc.hp_10000, npc.hpup_10000tomax), Last(npc.atc_10000, npc.atcup_10000tomax)),
        Math.Min(Last(npc.gold_10000, npc.goldup_10000tomax), Last(npc.gold_aoto_10000, npc.gold_aoto_10000tomax)));

    private const int Anchor = 10000;

    // Above the last anchor a value grows by one factor per floor.
    private static int Last(string atAnchor, int factor)
    {
        double start = NumberUtil.Log10(atAnchor), step = Math.Log10(factor / (double)LevelBands.Unit);
        if (double.IsNegativeInfinity(start) || step <= 0)
        {
            return Unbounded;
        }
        double floors = Math.Floor((NumberUtil.LargestLog10 - start) / step);
        return (int)Math.Clamp(Anchor + floors, Anchor, Unbounded);
    }
}
