using Spire.Engine.Hosting;
using Spire.Game;

namespace Spire.Tests;

/// <summary>The end of a battle test's run: the scene's nodes go and the shared state is put back.</summary>
internal static class BattleStage
{
    /// <summary>Destroys the scene's nodes, closes the host and puts the shared state back.</summary>
    public static void TearDown(HeadlessHost host)
    {
        foreach (var node in host.Scene.Root.Children.ToList()) node.Destroy();
        host.Frame();
        host.Dispose();
        ProcessState.Reset();
    }
}
