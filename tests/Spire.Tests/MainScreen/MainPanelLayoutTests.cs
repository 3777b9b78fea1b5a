/*
 * Logs in past the tutorial and asks the scene which handler would take a press at the centre of
 * each active button, so anything lying over a button fails the test with both paths named.
 */
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public sealed class MainPanelLayoutTests : IDisposable
{
    private readonly ShellRun run = new ShellRun().Open();

    public void Dispose() => run.Dispose();

    [Fact]
    public void AfterLoginEveryShownButtonOfTheMainPanelIsOnTopAtItsCentre()
    {
        run.EnterPastTheTutorial("甲");
        var main = run.Scene.Find(ShellRun.Ui + PanelManager.MainName)!;
        Assert.True(main.ActiveInHierarchy);
        var buttons = new List<Button>();
        main.GetComponentsInChildren(buttons);
        // An empty list would let the loop below pass without checking anything.
        Assert.NotEmpty(buttons);
        foreach (var b in buttons.Where(b => b.Node.ActiveInHierarchy))
        {
            var handler = run.Scene.PressTargetAt(b.Node.WorldCenter);
            Assert.True(handler == b, $"{b.Node.GetPath()} is covered by {handler?.Node.GetPath() ?? "nothing"}");
        }
    }
}
