using Spire.Game.Numbers;

namespace Spire.Game.Data;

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

    /// <summary>
    /// The last floor before any of the monster's series (hit points, attack, gold, gold per minute)
    /// becomes the largest text, stepped with the game's own arithmetic from the last anchor, so it is
    /// exactly where the tower's own floors would run out. Worked out once per record.
    /// </summary>
    public static int Highest(NpcData npc)
    {
        if (ReferenceEquals(cachedFor, npc))
        {
            return cached;
        }
        float hpUp = npc.hpup_10000tomax / (float)LevelBands.Unit, atcUp = npc.atcup_10000tomax / (float)LevelBands.Unit,
            goldUp = npc.goldup_10000tomax / (float)LevelBands.Unit, autoUp = npc.gold_aoto_10000tomax / (float)LevelBands.Unit;
        string hp = npc.hp_10000, atc = npc.atc_10000, gold = npc.gold_10000, auto = npc.gold_aoto_10000;
        int floor = Anchor;
        if (hpUp > 1 || atcUp > 1 || goldUp > 1 || autoUp > 1)
        {
            while (floor < Unbounded)
            {
                hp = NumberUtil.Mul(hp, hpUp);
                atc = NumberUtil.Mul(atc, atcUp);
                gold = NumberUtil.Mul(gold, goldUp);
                auto = NumberUtil.Mul(auto, autoUp);
                if (hp == Largest || atc == Largest || gold == Largest || auto == Largest)
                {
                    break;
                }
                floor++;
            }
        }
        else
        {
            floor = Unbounded;
        }
        cachedFor = npc;
        cached = floor;
        return floor;
    }

    private const int Anchor = 10000;
    private const string Largest = "999zz999zy";

    private static NpcData? cachedFor;
    private static int cached;
}
