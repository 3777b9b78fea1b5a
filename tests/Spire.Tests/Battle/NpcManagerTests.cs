/*
 * Plays short battles through BattleRun and checks what the monster manager does with them: which
 * floors hold monsters, what a kill pays, when the dead return, how boxes are rolled and
 * collected, and how seals and rebirth change the set of floors. Most tests start a tower from its
 * top and lowest active floor, kill a monster, advance the host clock and read the manager's
 * dictionaries, the saved data and the static Define values side by side. Since Define is shared
 * by the whole process, the class sits in an xUnit collection, whose tests do not run in parallel
 * with each other.
 */
using System.Globalization;
using System.Numerics;
using Spire.Engine;
using Spire.Game;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public class NpcManagerTests
{
    /// <summary>
    /// Floor nodes and lock items are named by their plain floor number, so expected names are
    /// built the same way under any culture.
    /// </summary>
    private static string Name(int floor) => floor.ToString(CultureInfo.InvariantCulture);

    // frames are at most a quarter second long, so a second is four of them
    private static void Second(BattleRun run)
    {
        // 0.25 is exact in binary, so four frames add up to exactly 1 and land on a tick without
        // rounding drift.
        for (int i = 0; i < 4; i++) run.Host.Frame(0.25f);
    }

    [Fact]
    public void ATowerAt150SealedBelow140Locks50To139AndPutsMonstersOn140To150WithoutRolling()
    {
        // every drop roll would drop, so any roll would show as a box
        using var run = new BattleRun(150, 140, chanceDraw: 1).Start();

        Assert.Equal(Enumerable.Range(50, 90).Select(f => TowerPanel.LockPrefix + Name(f)), run.Tower.lockItemList.Select(i => i.Name));
        Assert.Equal(Enumerable.Range(140, 11), run.Npcs.npcList.Keys.Order());
        Assert.All(run.Npcs.npcList, p => Assert.Equal(Name(p.Key), p.Value.Node.Parent!.Name));
        Assert.All(run.Npcs.npcLiveList.Values, Assert.True);
        // The starting floors are entered as already rolled although no draw was made, which is
        // why their monsters can later respawn without a box roll.
        Assert.Equal(Enumerable.Range(140, 11), run.Data.tower_level_have_get_box);
        Assert.Equal(0, run.ChanceDraws);
        Assert.Empty(run.Npcs.boxItemList);
        // floors of the small table: 5, 15, ... elite, multiples of 10 boss
        Assert.Equal(["boss", "normal", "normal", "normal", "normal", "elite"], Enumerable.Range(140, 6).Select(f => run.Npcs.npcList[f].Node.Name));
    }

    [Fact]
    public void AMonsterStandsOnTheBossLayerWithItsTriggerDisarmedUntilItsFirstSecondPasses()
    {
        using var run = new BattleRun(3, 1).Start();
        var npc = run.Npcs.npcList[3];
        var box = npc.GetComponent<Spire.Engine.Physics.BoxCollider2D>()!;

        Assert.Equal(NpcManager.BossLayer, run.Scene.Physics.Layers.LayerToName(npc.Node.Layer));
        Assert.Equal((new Vector2(-65, -54), new Vector2(50, 70), true), (box.Offset, box.Size, box.IsTrigger));
        Assert.Equal(new Vector3(280, 20, 0), npc.Node.LocalPosition);
        Assert.False(box.Enabled);
        // The trigger is still off right after Start; 1.1 seconds carries the clock just past the
        // one-second delay.
        run.Host.Advance(1.1);
        Assert.True(box.Enabled);
    }

    [Theory]
    // the top floor: next floor opens, rolls its box, one seal event
    [InlineData(3, true, "6", "11")]
    // a lower floor: gold and a respawn countdown, nothing else
    [InlineData(2, false, "5", "9")]
    public void AKillPaysTheFloorGoldTimesTheBonusesAndOnlyTheTopFloorAdvances(int floor, bool advances, string floorGold, string paid)
    {
        // Floors 1 to 3 are active, so killing 3 opens floor 4 while killing 2 leaves the tower as
        // it is. A draw of 1 lies within the drop chance, so a roll shows up as a box.
        using var run = new BattleRun(3, 1, chanceDraw: 1).Start();
        var seals = new List<bool>();
        run.Npcs.up_level_seal_floor!.AddListener(seals.Add);
        // bonuses whose sum is exact in binary, so the product is not at the mercy of rounding
        Define.golden_time = 250;
        // The scales differ: 250 here and 125 for equipment are thousandths, while 2500 for the
        // advert is ten-thousandths. The sum is 1.75, so 6 gold gives 10.5, paid as 11, and 5 gold
        // gives 8.75, paid as 9.
        Define.ad_gold = 2500;
        run.Npcs.SetEquitValue((int)Define.EquitId.equit_babeijing, 125);
        run.Npcs.SetEquitValue((int)Define.EquitId.equit_shenmibaoshi, 125);
        Assert.Equal(floorGold, run.Data.npcLocalDates[floor].gold);
        var killed = run.Npcs.npcList[floor];

        run.Kill(floor);

        // 1 + 0.125 equipment + 0.125 rebirth equipment + 0.25 golden time + 0.25 advert, rounded up
        Assert.Equal(paid, Define.coin);
        Assert.Equal(paid, run.Data.current_coin);
        Assert.Equal(paid, run.Data.total_total_coin);
        // The live flag and the monster entry change at once on death, while the node lives on for
        // its fade; the countdown starts at 5, the speed in the monster table.
        Assert.False(run.Npcs.npcLiveList[floor]);
        Assert.False(run.Npcs.npcList.ContainsKey(floor));
        Assert.Equal(5, run.Npcs.npcTimeList[floor]);
        Assert.Equal(advances ? 4 : 3, Define.level);
        Assert.Equal(advances ? 4 : 3, run.Data.current_level);
        Assert.Equal(advances, run.Npcs.npcList.ContainsKey(4));
        Assert.Equal(advances ? [true] : [], seals);
        Assert.Equal(advances ? 1 : 0, run.ChanceDraws);
        Assert.Equal(advances ? [4] : [], run.Npcs.boxItemList.Keys);
        // Floor 4 is entered as soon as it is rolled, while its box still lies on the floor.
        Assert.Equal(advances ? [1, 2, 3, 4] : [1, 2, 3], run.Data.tower_level_have_get_box);
        if (advances)
        {
            var box = run.Npcs.boxItemList[4];
            Assert.Equal((1013, "10001"), (box.id, box.box_type));
            Assert.Equal(run.Npcs.npcList[4].Node.Parent, box.Node.Parent);
            Assert.Equal(run.Npcs.npcList[4].Node.LocalPosition + new Vector3(50, -65, 0), box.Node.LocalPosition);
            Assert.True(box.normal_box!.ActiveSelf);
            Assert.False(box.advance_box!.ActiveSelf);
        }
        // the dying monster fades, then its node goes
        run.Host.Advance(0.4);
        // At 0.4 seconds the node must still exist and at 0.6 in total it must be gone, so the
        // fade ends between the two.
        Assert.False(killed.Node.IsDestroyed);
        run.Host.Advance(0.2);
        Assert.True(killed.Node.IsDestroyed);
    }

    [Fact]
    public void ADeadMonsterWithSpeed5ReturnsOnTheFifthOneSecondTick()
    {
        using var run = new BattleRun(3, 1).Start();
        run.Kill(2);
        // Clears time gathered during the start and the kill, so that the first tick falls exactly
        // four quarter-second frames later.
        run.Npcs.countdown_time = 0;

        for (int tick = 1; tick <= 4; tick++)
        {
            Second(run);
            Assert.False(run.Npcs.npcList.ContainsKey(2), $"back after {tick} ticks");
            Assert.Equal(5 - tick, run.Npcs.npcTimeList[2]);
        }
        Second(run);

        Assert.True(run.Npcs.npcList.ContainsKey(2));
        Assert.True(run.Npcs.npcLiveList[2]);
        // The countdown is back at the full 5 after the respawn, ready for the next death.
        Assert.Equal(5, run.Npcs.npcTimeList[2]);
        // a respawn on a rolled floor rolls no box
        Assert.Equal(0, run.ChanceDraws);
    }

    [Fact]
    public void TicksComeFromGatheredFrameTimeOneAFrameAtMost()
    {
        using var run = new BattleRun(3, 1).Start();
        run.Kill(2);
        run.Npcs.countdown_time = 0;

        for (int i = 0; i < 3; i++) run.Host.Frame(0.25f);
        // Three frames gather only 0.75 seconds, so the countdown has not moved; the fourth
        // reaches 1 and takes one off.
        Assert.Equal(5, run.Npcs.npcTimeList[2]);
        run.Host.Frame(0.25f);
        Assert.Equal(4, run.Npcs.npcTimeList[2]);
        // a backlog still ticks once a frame, the rest carries over
        run.Npcs.countdown_time = 2.5f;
        run.Host.Frame(0.25f);
        Assert.Equal(3, run.Npcs.npcTimeList[2]);
        // 2.5 plus this frame's 0.25 is 2.75; one tick takes 1 away and leaves 1.75, though a
        // second tick would have fitted.
        Assert.Equal(1.75f, run.Npcs.countdown_time, 4);
    }

    public static TheoryData<int[], int, int> RandCases => new()
    {
        // weights 1 and 1: running sums 1 and 2
        { [1, 1], 1, 1 },
        { [1, 1], 2, 0 },
        // weights 3 and 7: 1..2 and the total pick entry 0, 3..9 entry 1
        { [3, 7], 1, 0 },
        { [3, 7], 2, 0 },
        { [3, 7], 3, 1 },
        { [3, 7], 9, 1 },
        { [3, 7], 10, 0 },
        { [2, 0, 5], 2, 2 },
        { [2, 0, 5], 6, 2 },
    };

    /// <summary>
    /// The comparison is strict, so a draw equal to a running sum moves on to the next entry, and a
    /// draw equal to the total matches none and falls back to entry 0. With weights 2, 0, 5 the
    /// sums are 2, 2, 7: a draw of 2 skips both 2s and takes entry 2, and the zero weight is not
    /// picked.
    /// </summary>
    [Theory]
    [MemberData(nameof(RandCases))]
    public void RandDrawsFrom1ToTheTotalAndTakesTheFirstRunningSumAboveTheDraw(int[] weights, int draw, int index)
    {
        var random = new ScriptedRandom(draw);
        var npcs = new NpcManager { Random = random };

        Assert.Equal(index, npcs.Rand(weights, weights.Sum()));
        // The upper bound of the request is exclusive, so total + 1 lets the total itself be
        // drawn.
        Assert.Equal([(1, weights.Sum() + 1)], random.Asked);
    }

    [Fact]
    public void RandOfNothingIsEntry0WithoutADraw()
    {
        var random = new ScriptedRandom();
        var npcs = new NpcManager { Random = random };

        Assert.Equal(0, npcs.Rand([], 0));
        // Weights that are all zero behave like an empty list: with a total of 0 there is no range
        // to draw from.
        Assert.Equal(0, npcs.Rand([0, 0], 0));
        Assert.Empty(random.Asked);
    }

    [Theory]
    // chance 100; a bonus of 55 tenths adds 5, not 5.5
    [InlineData(0, 100, true)]
    [InlineData(0, 101, false)]
    [InlineData(55, 105, true)]
    [InlineData(55, 106, false)]
    public void TheNormalFloorRollDropsWhenTheDrawIsWithinTheChancePlusTheTruncatedBonus(int rota, int draw, bool drops)
    {
        using var run = new BattleRun(3, 1, chanceDraw: draw).Start();
        // Set before the kill, because the roll for floor 4 happens while the kill opens it. The
        // value counts in tenths: 55 becomes 5 and lifts the limit from 100 to 105.
        run.Npcs.SetEquitValue((int)Define.EquitId.equit_shenmiyaoshi, rota);

        run.Kill(3);

        Assert.Equal(drops, run.Npcs.boxItemList.ContainsKey(4));
    }

    [Theory]
    // floor 5 elite: first kind up to 3000, second up to 3500
    [InlineData(5, 3000, "10001")]
    [InlineData(5, 3001, "20001")]
    [InlineData(5, 3500, "20001")]
    [InlineData(5, 3501, null)]
    // floor 10 boss: 5000 and 2500; the box bonus does not count here
    [InlineData(10, 7500, "20001")]
    [InlineData(10, 7501, null)]
    public void EliteAndBossRollsPickTheFirstKindThenTheSecondThenNone(int top, int draw, string? kind)
    {
        // Starting one floor short makes the kill below open the floor under test, so its roll
        // uses the scripted draw.
        using var run = new BattleRun(top - 1, 1, chanceDraw: draw).Start();
        // As tenths this would add 1000 to a normal floor's chance. Here a draw of 3501 or 7501
        // still gives nothing, so neither the elite nor the boss limits move.
        run.Npcs.SetEquitValue((int)Define.EquitId.equit_shenmiyaoshi, 10000);

        run.Kill(top - 1);

        Assert.Equal(kind, run.Npcs.boxItemList.GetValueOrDefault(top)?.box_type);
        if (kind == "20001")
        {
            var box = run.Npcs.boxItemList[top];
            Assert.True(box.advance_box!.ActiveSelf);
            Assert.False(box.normal_box!.ActiveSelf);
        }
    }

    [Fact]
    public void TheAutomaticSealAt30To31Keeps22To31AndALowerManualSealThenChangesNothing()
    {
        using var run = new BattleRun(30, 21, sealAuto: 10).Start();
        var floor21 = run.Npcs.npcList[21];

        run.Kill(30);

        // Killing 30 raises the top to 31, and ten open floors under the automatic seal leave 31 -
        // 10 = 21 as the last sealed one, so the lowest active floor is 22.
        Assert.Equal((31, 22, 22), (Define.level, Define.less_level, run.Data.less_level));
        Assert.Equal(Enumerable.Range(22, 10), run.Npcs.npcLiveList.Keys.Order());
        Assert.Equal(Enumerable.Range(22, 10), run.Npcs.npcTimeList.Keys.Order());
        Assert.False(run.Npcs.npcList.ContainsKey(21));
        // The manager forgets floor 21 at once, but its node is only checked as destroyed after a
        // frame.
        run.Host.Frame();
        Assert.True(floor21.Node.IsDestroyed);

        // 15 lies below the lowest active floor 22, and a seal does not reopen or move floors
        // down.
        run.Data.seal_floor = 15;
        run.Main.SetSealFloor(false);

        Assert.Equal(22, Define.less_level);
        Assert.Equal(Enumerable.Range(22, 10), run.Npcs.npcLiveList.Keys.Order());
    }

    [Fact]
    public void ABoxFliesForHalfASecondToTheTargetAndJoinsThePendingBoxesOnce()
    {
        using var run = new BattleRun(3, 1, chanceDraw: 1).Start();
        var target = new Vector3(400, 900, 0);
        // The target is set before the box on floor 4 is made and sent flying.
        run.Main.SetBoxTargetPos(target);
        run.Kill(3);
        var box = run.Npcs.boxItemList[4];
        // Killing 4 opens floor 5, which rolls too; this draw misses, so the empty box list below
        // shows that floor 4's box has left it.
        run.ChanceDraw = BattleRun.ChanceScale;

        run.Kill(4);

        Assert.Empty(run.Npcs.boxItemList);
        Assert.Contains(4, run.Data.tower_level_have_get_box);
        run.Host.Advance(0.45);
        Assert.False(box.IsDestroyed);
        // The box counts as pending only on arrival: nothing at 0.45 seconds, one entry at 0.55.
        Assert.Empty(run.Data.box_item_list);
        run.Host.Advance(0.1);
        var pending = Assert.Single(run.Data.box_item_list);
        Assert.Equal((1013, "10001"), (pending.id, pending.box_type));
        run.Host.Frame();
        Assert.True(box.IsDestroyed);
        // A further second shows that the arrival is not reported twice.
        run.Host.Advance(1);
        Assert.Single(run.Data.box_item_list);
    }

    [Fact]
    public void ABoxWithoutAnArrivalEventVanishesAtTheEndOfItsFlightAndAddsNothing()
    {
        using var run = new BattleRun(3, 1, chanceDraw: 1).Start();
        run.Kill(3);
        var box = run.Npcs.boxItemList[4];
        // The arrival event is what adds the box to the saved list, so without it the flight still
        // ends and destroys the node, but nothing is stored.
        box.SetBoxEvent(null);

        run.Kill(4);
        run.Host.Advance(0.7);

        Assert.True(box.IsDestroyed);
        Assert.Empty(run.Data.box_item_list);
    }

    [Fact]
    public void RebirthRebuildsFloor1WhichRollsAgainAtEveryRespawnUntilItsBoxIsCollected()
    {
        using var run = new BattleRun(3, 1).Start();
        run.Tower.SetRebirth();
        Define.level = Define.less_level = 1;
        // Emptying the rolled floors lets floor 1 roll again. This and the level reset come before
        // Main.SetRebirth, which rebuilds the monsters from them.
        run.Data.tower_level_have_get_box.Clear();
        // Taken just before the rebuild, so the counts below cover only the rolls from here on:
        // floor 1 rebuilt, floor 2 opened, floor 1 respawned.
        int before = run.ChanceDraws;

        run.Main.SetRebirth();

        Assert.Equal([1], run.Npcs.npcList.Keys);
        Assert.Equal(before + 1, run.ChanceDraws);
        // a floor-1 kill without a box opens floor 2, whose roll is its own
        run.Kill(1);
        Assert.Equal(before + 2, run.ChanceDraws);
        run.Npcs.countdown_time = 0;
        // Five ticks match the speed of 5, so floor 1 returns on the last one and makes the third
        // roll.
        for (int i = 0; i < 5; i++) Second(run);
        Assert.True(run.Npcs.npcList.ContainsKey(1));
        Assert.Equal(before + 3, run.ChanceDraws);
    }
}
