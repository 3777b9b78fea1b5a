/*
 * Plays the battle through the whole game shell: a returning player logs in, kills the monster of
 * the top floor twenty times, and the floor count, gold, tower list and monster lists must all
 * agree afterwards. A second test reads the collision layers of a fresh scene and checks that
 * heroes and monsters collide with each other and with no other layer.
 */
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters because
/// the battle lives in static state such as Define and the manager instances.
/// </summary>
[Collection(LogCaptureCollection.Name)]
public class BattleGameTests
{
    [Fact]
    public void AReturningPlayerEntersAndKillingTheTopMonstersClearsFloorsPaysGoldAndBuildsNewOnes()
    {
        using var run = ShellRun.Returning("老玩家").Open();
        var npcNode = run.Scene.Find(nameof(NpcManager))!;
        Assert.False(npcNode.ActiveSelf);

        run.Host.Click(ShellRun.Login + "play_btn");
        run.Host.Frame();

        Assert.True(npcNode.ActiveSelf);
        var npcs = NpcManager.Instance!;
        Assert.Equal([1], npcs.npcList.Keys);
        // The saved player may already own gold, so the starting amount is kept to check the gain
        // against.
        string coin = Define.coin;
        for (int i = 0; i < 20; i++)
        {
            // Define.level is read anew on each pass, so every blow aims at the current top floor;
            // twenty clears take it from 1 to 21.
            MainManager.Instance!.HeroAttack(Define.level, "999zz");
            run.Host.Frame();
        }

        Assert.Equal((21, 21), (Define.level, run.Data.current_level));
        // Amounts are text with unit letters, so they need the game's own comparison instead of a
        // string one.
        Assert.True(NumberUtil.Compare(Define.coin, coin) > 0, $"gold {coin} -> {Define.coin}");
        Assert.Equal(Define.coin, run.Data.current_coin);
        // floors 1 to 20 pay 4, 5, 6, 7, 8, 9, 11, 13, 15, 17, 20, 23, 26, 30, 34, 39, 44, 50, 57 and 64
        Assert.Equal("482", run.Data.total_total_coin);
        Assert.Equal(Define.coin, NumberUtil.Add(coin, run.Data.total_total_coin));
        Assert.True(npcs.npcList.ContainsKey(21));
        var tower = run.Panels.towerPanel!.GetComponent<TowerPanel>()!;
        Assert.Equal(Enumerable.Range(1, 21).Select(f => f.ToString()), tower.itemList.Select(i => i.Name));
        // cleared floors wait for their monsters
        Assert.All(Enumerable.Range(1, 20), f => Assert.False(npcs.npcLiveList[f]));
    }

    [Fact]
    public void HeroesMeetMonstersAndNothingElse()
    {
        using var run = new ShellRun();
        var layers = run.Scene.Physics.Layers;
        int hero = layers.NameToLayer(GameScene.HeroLayer), boss = layers.NameToLayer(NpcManager.BossLayer);

        Assert.True(layers.Meet(hero, boss));
        // The hero layer itself is among those tested, so heroes must not collide with one another
        // either.
        Assert.All(Enumerable.Range(0, 32).Where(l => l != boss), l => Assert.False(layers.Meet(hero, l), $"hero meets {l}"));
        Assert.All(Enumerable.Range(0, 32).Where(l => l != hero), l => Assert.False(layers.Meet(boss, l), $"boss meets {l}"));
    }
}
