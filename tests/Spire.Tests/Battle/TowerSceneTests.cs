/*
 * Opens the game shell, enters as a new player and checks that the tower goes from hidden to
 * shown, with floor 1 already built and carrying the tutorial's guide point.
 */
using Spire.Game;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public sealed class TowerSceneTests : IDisposable
{
    private readonly ShellRun run = new ShellRun().Open();

    public void Dispose() => run.Dispose();

    [Fact]
    public void EnteringTheGameShowsTheTowerReadyForItsFloors()
    {
        Assert.False(run.Active(ShellRun.Ui + "Tower"));
        run.EnterAsNewPlayer("甲");
        Assert.True(run.Active(ShellRun.Ui + "Tower/Scroll View"));

        var tower = run.Panels.GetPanel(PanelManager.PanelType.tower)!.GetComponent<TowerPanel>()!;
        // entering starts the monster manager, which builds floor 1
        var first = Assert.Single(tower.itemList);
        // Floor 1 must still be the same item after a frame.
        run.Host.Frame();
        Assert.True(first.ActiveInHierarchy);
        Assert.Same(first, tower.GetItem(1));
        Assert.NotNull(first.FindChild("guide_point"));
    }
}
