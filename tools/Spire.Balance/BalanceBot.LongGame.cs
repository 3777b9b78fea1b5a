using Spire.Game.Battle;
using Spire.Game.Data;
using Spire.Game.Numbers;

namespace Spire.Balance;

/// <summary>
/// What the bot notes over a long game of many sessions and rebirths: each rebirth, the state every ten minutes
/// of play, the longest stretch without a purchase or a new floor, and the largest numbers the game had to show.
/// </summary>
public sealed partial class BalanceBot
{
    /// <summary>Minutes of play between the long game's samples.</summary>
    public const double LongSampleMinutes = 10;
    /// <summary>Game seconds of minute-by-minute income a long game keeps: the first run's window.</summary>
    private const double MinuteSamplesInALongGame = 180 * 60;
    /// <summary>The floors whose first arrival the long game notes in seconds of play.</summary>
    public static readonly int[] LongFloors = [100, 150, 200, 300, 500];

    private bool away;
    private int rebirthsSeen, runTopFloor, purchasesSeen;
    private double lastProgress, nextLongSample;

    public int Diamonds => Data.diamond_count;
    public int EquipmentLevels => Data.equitLocalDates.Values.Sum(e => e.level);

    private void ObserveTheLongGame(double t)
    {
        if (away)
        {
            return;
        }
        double played = Played;
        if (Data.rebirth_count > rebirthsSeen)
        {
            rebirthsSeen = Data.rebirth_count;
            Log.Rebirths.Add(new RebirthRecord(played, t, runTopFloor, Diamonds, EquipmentLevels));
            runTopFloor = 0;
            lastProgress = played;
        }
        if (Define.level > runTopFloor)
        {
            runTopFloor = Define.level;
            lastProgress = played;
        }
        if (Log.Purchases.Count != purchasesSeen)
        {
            purchasesSeen = Log.Purchases.Count;
            lastProgress = played;
        }
        if (played - lastProgress > Log.LongestQuiet)
        {
            Log.LongestQuiet = played - lastProgress;
            Log.LongestQuietEnd = played;
        }
        if (Define.level > Log.HighestFloor)
        {
            Log.HighestFloor = Define.level;
            foreach (int floor in LongFloors.Where(f => f <= Define.level))
            {
                Log.PlayedMilestones.TryAdd($"floor {floor}", played);
            }
        }
        if (NumberUtil.Compare(Define.coin, Log.HighestGold) > 0)
        {
            Log.HighestGold = Define.coin;
        }
        if (plan.PlayFor is not null && played >= nextLongSample)
        {
            Log.HighestHeroLevel = Math.Max(Log.HighestHeroLevel, Data.heroLocalDates.Values.Max(h => h.level));
            Log.LongGame.Add(new LongSample(Math.Round(played / 60), t / 86400, Define.level, Income * 60, Diamonds, EquipmentLevels, Data.rebirth_count));
            nextLongSample += LongSampleMinutes * 60;
        }
    }

    // the monster of the highest floor and the highest hero level, for the report's number range
    private void NoteTheRange()
    {
        if (LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.npc, 1) is NpcData npc && Log.HighestFloor > 0)
        {
            Log.HighestHp = FloorMonster.Build(npc, 1, Log.HighestFloor, new Dictionary<int, NpcLocalDate>()).hp ?? "0";
        }
        Log.HighestHeroLevel = Math.Max(Log.HighestHeroLevel, Data.heroLocalDates.Values.Max(h => h.level));
        Log.Diamonds = Diamonds;
        Log.EquipmentLevels = EquipmentLevels;
    }
}
