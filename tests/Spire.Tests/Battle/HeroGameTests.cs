/*
 * Plays a new player's first ninety seconds through the whole shell, one tap on floor 1 every two
 * seconds, and checks that floors fall, the tower grows and gold comes in.
 */
using Spire.Game;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public class HeroGameTests
{
    [Fact]
    public void ANewPlayerTapsFloorOneFortyFiveTimesInAMinuteAndAHalfAndTheHeroesClearFloorsForGold()
    {
        using var run = new ShellRun().Open();
        // the tutorial's own taps are its tests'; here every tap lands on floor 1
        run.EnterPastTheTutorial("新玩家");
        Assert.True(HeroManager.Instance!.Node.ActiveSelf);
        var tower = run.Panels.towerPanel!.GetComponent<TowerPanel>()!;
        string coin = Define.coin;
        int level = Define.level;
        var cleared = new HashSet<int>();
        NpcManager.Instance!.onReceiveDeath!.AddListener(f => cleared.Add(f));

        for (int i = 0; i < 45; i++)
        {
            // Looked up anew for each tap, because the tower changes while floors are cleared.
            var floor1 = tower.GetItem(1);
            Assert.NotNull(floor1);
            run.Host.ClickAt(floor1.WorldCenter);
            run.Host.Advance(2);
        }

        Assert.NotEmpty(cleared);
        Assert.True(Define.level > level, $"top floor {level} -> {Define.level}");
        // The items must be named 1 up to the top floor, in order and without gaps.
        Assert.Equal(Enumerable.Range(1, Define.level).Select(f => f.ToString()), tower.itemList.Select(i => i.Name));
        Assert.True(NumberUtil.Compare(Define.coin, coin) > 0, $"gold {coin} -> {Define.coin}");
        Assert.Equal(Define.coin, run.Data.current_coin);
        // Starting gold plus everything earned equals the gold held, which also shows that nothing
        // was spent on the way.
        Assert.Equal(Define.coin, NumberUtil.Add(coin, run.Data.total_total_coin));
    }
}
