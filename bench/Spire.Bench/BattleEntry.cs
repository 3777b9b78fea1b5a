using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Spire.Desktop;
using Spire.Engine.Hosting;
using Spire.Engine.Rendering;
using Spire.Engine.Services;
using Spire.Game;
using Spire.Game.Data;
using Spire.Game.Features;
using Spire.Game.Scenes;

namespace Spire.Bench;

/// <summary>
/// The frame that enters the battle, as the window has it: the whole game scene, a returning player's save
/// read from its folder by the start-up chain, the login's play button pressed and released, then each frame's
/// logic and draw collection timed until the tower stands. Run with tiered compilation off, as the window runs
/// (every method compiled fully optimised at its first call, so first calls cost what they cost there), and
/// with the window's compiling ahead of the game's code on the thread pool.
/// </summary>
public static class BattleEntry
{
    private const string PlayButton = "UI/PanelManager/Login/" + LoginPanelBuilder.PlayPath;
    private const int FramesAfter = 30;

    /// <summary>The longest frame from the release of the play button on, and the frames' sum, in ms.</summary>
    public static (double Longest, double Sum) Measure(int floors)
    {
        var folder = new MemoryDataFolder();
        folder.WriteAllText(GameDataManager.game_data_name, JsonSerializer.Serialize(TowerScale.ReturningPlayer(floors), GameJson.SaveOptions));
        ProcessState.Reset();
        using var host = new HeadlessHost(dataFolder: folder);
        var draws = new DrawList();
        // as the window starts it, at launch
        Task compiled = CodeWarmUp.Begin();
        GameScene.Build(host.Scene);
        host.RunUntil(() => host.Scene.Find(PlayButton)?.ActiveInHierarchy == true, 10, "the play button shows");
        // a second on the login, as a player takes: what the start-up leaves to the thread pool is done
        for (int i = 0; i < 60; i++)
        {
            host.Frame();
            host.Scene.CollectDraws(draws);
        }
        // the window's login takes longer than the compiling; here the frames run as fast as they can
        compiled.Wait();
        var centre = NodeSelector.PressPoint(host.Scene, host.Scene.Find(PlayButton)!, PlayButton);
        host.Scene.Input.QueuePointerDown(centre);
        host.Frame();
        host.Scene.Input.QueuePointerUp(centre);
        double longest = 0, sum = 0;
        for (int i = 0; i <= FramesAfter; i++)
        {
            long t = Stopwatch.GetTimestamp();
            host.Frame();
            host.Scene.CollectDraws(draws);
            double ms = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            longest = Math.Max(longest, ms);
            sum += ms;
        }
        if (Define.level != floors)
        {
            throw new InvalidOperationException($"the game entered at floor {Define.level}, not {floors}");
        }
        ProcessState.Reset();
        return (longest, sum);
    }

    public static int Run(int floors)
    {
        Log.Sink = static (_, _) => { };
        var (longest, sum) = Measure(floors);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"battle entry at {floors:N0} floors: longest frame {longest:F1} ms, {FramesAfter + 1} frames from the release {sum:F1} ms"));
        return 0;
    }
}
