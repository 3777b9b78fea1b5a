/*
 * Checks the debug overlay of a monster, which hangs beside it under the floor node and holds one
 * labelled child for each value passed in.
 */
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public class NpcDebugPropertyTests
{
    [Fact]
    public void TheOverlayStands300LeftOfTheMonsterAndNamesEachStat()
    {
        using var stage = new NpcStage();
        var npc = stage.Monster(1);
        // Monster() hands back a monster that is not started yet, and this frame starts it.
        stage.Host.Frame();

        npc.DebugProperty("300", "4", "4", "40");

        var overlay = Assert.Single(stage.Floor.Children, n => n.Name == "DebugProperty");
        Assert.Equal(npc.Node.LocalPosition.X - 300, overlay.LocalPosition.X);
        string Line(string child) => overlay.FindChild(child)!.GetComponent<Label>()!.Text!;
        Assert.Equal(("hp:300", "atc:4", "gold:4", "auto:40"), (Line("hp"), Line("atc"), Line("gold"), Line("auto")));
    }
}
