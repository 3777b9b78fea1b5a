using Spire.Engine;
using Spire.Game.Numbers;

namespace Spire.Game.Data;

/// <summary>
/// Builds the game's managers on a scene, each on its own node under the root. Creating the
/// table loader starts the chain: tables now, the saved game at the end of this frame, the
/// managers' Init one second later. Clock, random draws and the data folder are the scene's.
/// </summary>
public static class GameBootstrap
{
    /// <summary>
    /// Adds the managers. <paramref name="readTables"/> replaces the embedded tables (tests);
    /// it is given "Json/" and a table name and answers the text or null.
    /// </summary>
    public static void Build(Scene scene, Func<string, string?>? readTables = null)
    {
        // The saved-game manager, the settings and the timer driver must exist before the
        // loader's end-of-frame hand-over; they only register themselves when created.
        new Node(nameof(GameDataManager), scene.Root).AddComponent<GameDataManager>();
        new Node(nameof(SettingManager), scene.Root).AddComponent<SettingManager>();
        new Node(nameof(TimerManager), scene.Root).AddComponent<TimerManager>();
        var loader = new LoadDataManager();
        if (readTables != null)
        {
            loader.ReadText = readTables;
        }
        new Node(nameof(LoadDataManager), scene.Root).AddComponent(loader);
    }
}
