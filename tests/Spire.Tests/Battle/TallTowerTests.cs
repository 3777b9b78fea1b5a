using Spire.Engine;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// A tower of 20,000 active floors keeps only the floors near the view as scene nodes; every other
/// floor is data, and must follow the same rules as a floor on screen. Each test plays the same
/// script on floor <see cref="Floor"/> of the tall tower (far below the view) and of a small tower
/// where that floor is on screen, and compares the floor's state.
/// </summary>
[Collection(LogCaptureCollection.Name)]
public sealed class TallTowerTests
{
    public const int Height = 20_000, Floor = 150;

    // the game's own monster growth, and a regeneration of 5 % a second so it shows within a test
    private static readonly string Settings = BattleRun.Settings.Replace(
        """{"id": 10, "key": "npc_reply_hp", "value": "0"}""", """{"id": 10, "key": "npc_reply_hp", "value": "50"}""");

    private static BattleRun Tall() => new BattleRun(Height, 1, settings: Settings, npcTable: GameContent.ReadText("Json/npc")).Start();

    // floors 141..160, all of them built on screen
    private static BattleRun Small() => new BattleRun(Floor + 10, Floor - 9, settings: Settings, npcTable: GameContent.ReadText("Json/npc")).Start();

    private static (string? Hp, string? Max, bool Alive, int Countdown, string Coin) State(BattleRun run) =>
        (run.Npcs.monsters.GetValueOrDefault(Floor)?.current_hp, run.Npcs.monsters.GetValueOrDefault(Floor)?.npc.hp,
         run.Npcs.npcLiveList.GetValueOrDefault(Floor), run.Npcs.npcTimeList.GetValueOrDefault(Floor), Define.coin);

    /// <summary>Plays <paramref name="script"/> on a tower and gives the floor's state after each step.</summary>
    private static List<(string? Hp, string? Max, bool Alive, int Countdown, string Coin)> Play(
        BattleRun run, params Action<BattleRun>[] script)
    {
        var states = new List<(string?, string?, bool, int, string)>();
        foreach (var step in script)
        {
            step(run);
            states.Add(State(run));
        }
        return states;
    }

    [Fact]
    public void OnlyTheFloorsNearTheViewHaveSceneNodes()
    {
        using var run = Tall();
        run.Host.RunFrames(5);

        Assert.Equal(Height, run.Npcs.monsters.Count);
        Assert.Equal(Height, run.Data.npcLocalDates.Count);
        // the view shows the top nine floors; two screens are kept built above and below it
        Assert.InRange(run.Tower.itemList.Count, 9, 9 + 2 * TowerPanel.WindowMargin);
        Assert.All(run.Tower.itemList, item => Assert.True(int.Parse(item.Name) > Height - 50));
        Assert.Equal(run.Tower.itemList.Count, run.Npcs.npcList.Count);
        Assert.Null(run.Tower.ShownItem(Floor));
        // the list still has a row for every floor
        Assert.Equal(Height * TowerPanel.ItemHeight, run.Tower.viewContent!.Size.Y, Height * 0.01f + TowerPanel.ItemHeight * 2);
    }

    [Fact]
    public void OffScreenAFloorTakesHitsRegeneratesDiesPaysAndRespawnsAsOnScreen()
    {
        Action<BattleRun>[] script =
        [
            r => r.Host.Advance(1.5),
            r => r.Main.HeroAttack(Floor, NumberUtil.Mul(r.Npcs.monsters[Floor].npc.hp, 0.5f)),
            r => r.Host.Advance(2.5),
            r => r.Kill(Floor),
            r => r.Main.HeroAttack(Floor, "1"),
            r => r.Host.Advance(4.5),
            r => r.Host.Advance(6.5),
            r => r.Host.Advance(1.2),
        ];
        using var small = Small();
        Assert.NotNull(small.Tower.ShownItem(Floor));
        var onScreen = Play(small, script);
        small.Dispose();
        using var tall = Tall();
        var offScreen = Play(tall, script);

        Assert.Null(tall.Tower.ShownItem(Floor));
        Assert.Equal(onScreen, offScreen);
        // the script did what it says: half off, some back, dead, a dropped hit, back at full health
        var (hit, regenerated, killed, respawned) = (offScreen[1], offScreen[2], offScreen[3], offScreen[6]);
        Assert.True(NumberUtil.Compare(hit.Hp, regenerated.Hp) < 0 && NumberUtil.Compare(regenerated.Hp, hit.Max) < 0);
        Assert.False(killed.Alive);
        Assert.True(NumberUtil.Compare(killed.Coin, hit.Coin) > 0);
        Assert.Equal(killed, offScreen[4]);
        Assert.True(respawned.Alive);
        Assert.Equal(respawned.Max, respawned.Hp);
    }

    [Fact]
    public void ABoxOnAFloorOffScreenFliesToTheBoxButtonWhenItsMonsterDies()
    {
        static List<GameData.Box> Collect(BattleRun run)
        {
            run.Host.Advance(1.5);
            run.Npcs.CreateBox(1013, BoxKind.Normal, Floor);
            run.Kill(Floor);
            run.Host.Advance(BoxItem.FlightSeconds + 0.2);
            return run.Data.box_item_list;
        }
        using var small = Small();
        var onScreen = Collect(small).Select(b => (b.id, b.box_type)).ToList();
        small.Dispose();
        using var tall = Tall();
        var offScreen = Collect(tall).Select(b => (b.id, b.box_type)).ToList();

        Assert.Equal([(1013, BoxKind.Normal)], onScreen);
        Assert.Equal(onScreen, offScreen);
        Assert.Contains(Floor, tall.Data.tower_level_have_get_box);
        Assert.Empty(tall.Npcs.lyingBoxes);
    }

    [Fact]
    public void ASealDropsTheFloorsBelowItAndLocksAtMostAHundredOfThem()
    {
        using var tall = Tall();
        tall.Data.seal_floor = Floor + 5;
        // the view locks first, then the monsters and heroes follow, as the seal skill does
        tall.Tower.SetSealFloor(false);
        tall.Main.SetSealFloor(false);
        tall.Host.Frame();

        Assert.Equal(Floor + 6, Define.less_level);
        Assert.Equal(Floor + 6, tall.Data.less_level);
        Assert.Equal(Height - Floor - 5, tall.Npcs.monsters.Count);
        Assert.DoesNotContain(Floor, tall.Npcs.npcLiveList.Keys);
        // the hundred floors under the new lowest one, less the lowest: one over the cap goes per seal
        Assert.Equal(Enumerable.Range(Floor - 93, 99).Select(f => f.ToString()), tall.Tower.lockItemList.Select(i => i.Name));
        Assert.All(tall.Tower.lockItemList, i => Assert.True(i.FindChild("lock")!.ActiveSelf));
        // a hit on a sealed floor reaches nobody
        tall.Kill(Floor);
        Assert.False(tall.Npcs.npcLiveList.ContainsKey(Floor));
    }

    [Fact]
    public void ScrollingToTheBottomBuildsTheFloorsThereAsTheyAreAndDropsTheTopOnes()
    {
        using var run = Tall();
        run.Host.Advance(1.5);
        // hurt off screen: the picture built later shows the hurt monster
        run.Main.HeroAttack(1, NumberUtil.Mul(run.Npcs.monsters[1].npc.hp, 0.75f));
        float ratio = run.Npcs.monsters[1].Ratio;

        run.Tower.scrollRect!.VerticalNormalizedPosition = 0;
        // built in this frame, started in the next
        run.Host.RunFrames(2);

        var first = run.Tower.ShownItem(1);
        Assert.NotNull(first);
        // an old floor comes into view whole; only new floors fade in
        Assert.Equal(1f, first.FindChild("bg")!.GetComponent<Spire.Engine.UI.Image>()!.Color.A);
        Assert.Null(run.Tower.ShownItem(Height));
        Assert.InRange(run.Tower.itemList.Count, 9, 9 + 2 * TowerPanel.WindowMargin);
        var npc = run.Npcs.npcList[1];
        Assert.Same(first, npc.Node.Parent);
        Assert.Same(run.Npcs.monsters[1], npc.monster);
        Assert.Equal(ratio, npc.bloodSlider!.FillAmount, 3);
        // it has been armed for long: heroes meet it at once
        Assert.True(npc.GetComponent<Spire.Engine.Physics.BoxCollider2D>()!.Enabled);
        // floor 1 sits at the bottom of the list, where the scroll put the view
        Assert.True(first.WorldBounds.Min.Y >= run.Tower.viewContent!.WorldBounds.Min.Y - 1);
    }

    [Fact]
    public void TheWheelTakesAFortyFloorTowerDownToFloorOneBuiltAndBackUp()
    {
        using var run = new BattleRun(40, 1).Start();
        run.Host.Advance(1.5);
        var view = run.Tower.viewContent!.Parent!;
        var content = run.Tower.viewContent!;
        Assert.Null(run.Tower.ShownItem(1));

        // every notch of a long spin down lands, and the tower stops with floor 1 on the view's foot
        run.Scene.Input.QueueWheel(view.WorldCenter, -60);
        run.Host.RunFrames(2);
        var first = run.Tower.ShownItem(1);
        Assert.NotNull(first);
        Assert.Equal(view.WorldBounds.Min.Y, first.WorldBounds.Min.Y, 1);
        Assert.Equal(1f, first.FindChild("bg")!.GetComponent<Spire.Engine.UI.Image>()!.Color.A);
        Assert.Null(run.Tower.ShownItem(40));

        // four notches up: 600 units, and nothing springs or glides after them
        float bottom = content.LocalPosition.Y;
        run.Scene.Input.QueueWheel(view.WorldCenter, 4);
        run.Host.Advance(0.5);
        Assert.Equal(600, bottom - content.LocalPosition.Y, 1);
    }

    [Fact]
    public void AHeroKeepsItsFloorBuiltFarFromTheViewUntilItLeaves()
    {
        using var run = Tall();
        var hero = run.Heroes.CreatePlayer(Floor)!;
        var item = run.Tower.ShownItem(Floor);

        Assert.NotNull(item);
        Assert.Same(item, hero.Node.Parent);
        Assert.Same(item, run.Npcs.npcList[Floor].Node.Parent);
        run.Host.Advance(0.5);
        Assert.Same(item, run.Tower.ShownItem(Floor));

        // the floor's monster outlasts a level-1 hero; once it is gone, so is the floor's item
        run.Host.RunUntil(() => run.Heroes.heroList.Count == 0, 30, "the hero falls");
        run.Host.Advance(TowerPanel.ReleaseSeconds + 0.05);
        Assert.Null(run.Tower.ShownItem(Floor));
        Assert.False(run.Npcs.npcList.ContainsKey(Floor));
        Assert.True(run.Npcs.monsters.ContainsKey(Floor));
    }
}
