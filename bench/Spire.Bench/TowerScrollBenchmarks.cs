using BenchmarkDotNet.Attributes;
using Spire.Engine.Hosting;
using Spire.Engine.Services;
using Spire.Game;
using Spire.Game.Battle;
using Spire.Game.Data;
using Spire.Game.Shell;

namespace Spire.Bench;

/// <summary>
/// The tower view building and dropping floor items as a player flicks a tall tower: one operation
/// jumps from the top to <see cref="JumpRows"/> rows down and back, so every floor item around the
/// view is dropped and built afresh twice (its plaque text, its background by floor kind, its fade
/// finished at once since the battle has begun), and the two frames that follow.
/// </summary>
[MemoryDiagnoser]
public class TowerScrollBenchmarks
{
    public const int Floors = 2_000;
    public const int JumpRows = 500;

    private HeadlessHost host = null!;
    private TowerPanel tower = null!;
    private ScrollViewPosition at = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = SavedGame.Enter("{\"player_name\":\"测\",\"is_guide_over\":true,\"guide_index\":4,\"current_level\":" + Floors + "}");
        host.RunFrames(10);
        tower = PanelManager.Instance!.towerPanel!.GetComponent<TowerPanel>()!;
        at = new ScrollViewPosition(tower);
        if (Define.level - Define.less_level + 1 < JumpRows * 2)
        {
            throw new InvalidOperationException($"only floors {Define.less_level} to {Define.level} active");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        ProcessState.Reset();
    }

    /// <summary>
    /// Down <see cref="JumpRows"/> rows and back to the top, the items rebuilt at each end, each jump
    /// followed by the frame that lays the list out and removes the dropped items.
    /// </summary>
    [Benchmark]
    public int JumpDownAndBack()
    {
        at.Row(JumpRows);
        tower.RefreshView();
        host.Frame(1f / 60f);
        int built = tower.itemList.Count;
        at.Row(0);
        tower.RefreshView();
        host.Frame(1f / 60f);
        return built + tower.itemList.Count;
    }

    // The view's position by row from the top, through the scroll view as a drag would move it.
    private sealed class ScrollViewPosition(TowerPanel tower)
    {
        public void Row(int row)
        {
            int rows = Define.level - Define.less_level + 1;
            tower.scrollRect!.VerticalNormalizedPosition = 1f - (float)row / rows;
            tower.scrollRect.StopMovement();
        }
    }
}
