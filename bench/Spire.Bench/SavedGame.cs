using Spire.Engine.Hosting;
using Spire.Engine.Services;
using Spire.Game;
using Spire.Game.Data;
using Spire.Game.Scenes;

namespace Spire.Bench;

/// <summary>The whole game on a headless host, entered from a saved game, for the benchmarks that measure a panel of it.</summary>
internal static class SavedGame
{
    /// <summary>
    /// Starts the game on a save holding <paramref name="saveJson"/> and presses play; the log is
    /// silenced so its lines do not enter the figures.
    /// </summary>
    public static HeadlessHost Enter(string saveJson)
    {
        Log.Sink = static (_, _) => { };
        ProcessState.Reset();
        var folder = new MemoryDataFolder();
        folder.WriteAllText(GameDataManager.game_data_name, saveJson);
        var host = new HeadlessHost(dataFolder: folder);
        GameScene.Build(host.Scene);
        host.RunUntil(() => host.Scene.Find("UI/PanelManager/Login/play_btn")?.ActiveInHierarchy == true, 5, "login");
        host.Click("UI/PanelManager/Login/play_btn");
        return host;
    }
}
