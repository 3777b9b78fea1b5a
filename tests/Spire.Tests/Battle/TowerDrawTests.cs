/*
 * Scrolls a tower of 300 floors from its top to its bottom and checks that the draw list holds
 * just the floors near the viewport. DrawnFloors links each draw command to its floor by walking
 * up the node tree to the child of the scroll content.
 */
using Spire.Engine;
using Spire.Game;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public sealed class TowerDrawTests : IDisposable
{
    private readonly TowerRun run = new();

    public void Dispose() => run.Dispose();

    // the floor items that put anything in the draw list
    private HashSet<string> DrawnFloors()
    {
        var drawn = new HashSet<string>();
        foreach (var c in run.Host.CollectDraws().Commands)
        {
            for (var n = c.Node; n != null; n = n.Parent)
            {
                if (n.Parent == run.Content)
                {
                    drawn.Add(n.Name);
                    break;
                }
            }
        }
        return drawn;
    }

    [Fact]
    public void ATallTowerDrawsOnlyTheFloorsInTheView()
    {
        run.StartAt(300, 1);
        run.Host.RunFrames(25);
        // Upper bound: the whole rows that fit, one for the rounded-down remainder and one for a
        // row cut by the other edge.
        int visible = (int)(run.Viewport.Size.Y / TowerPanel.ItemHeight) + 2;

        var top = DrawnFloors();
        Assert.InRange(top.Count, visible - 3, visible);
        Assert.Contains("300", top);
        Assert.DoesNotContain("1", top);

        run.Panel.scrollRect!.VerticalNormalizedPosition = 0;
        run.Host.Frame();
        var bottom = DrawnFloors();
        Assert.InRange(bottom.Count, visible - 3, visible);
        Assert.Contains("1", bottom);
        Assert.DoesNotContain("300", bottom);
    }
}
