using System.Text.Json.Nodes;
using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Engine.Services;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// One run of the game's data managers on a headless host: the managers are built, and
/// <see cref="Start"/> runs frames until the start-up chain has finished. Disposing destroys the
/// managers and puts the shared state back, so the next run starts clean.
/// </summary>
internal sealed class GameRun : IDisposable
{
    public GameRun(IDataFolder? folder = null, DateTime? start = null, Dictionary<string, string>? settings = null)
    {
        ProcessState.Reset();
        Host = new HeadlessHost(start: start, dataFolder: folder);
        GameBootstrap.Build(Host.Scene, settings == null ? null : Tables(settings));
        GameDataManager.Instance!.Initialised += _ =>
        {
            InitialisedCount++;
            InitialisedAt = Host.Clock.Now;
        };
    }

    public HeadlessHost Host { get; }
    public int InitialisedCount { get; private set; }
    public DateTime InitialisedAt { get; private set; }
    public GameDataManager Saved => GameDataManager.Instance!;
    public GameData Data => Saved.datas!;

    /// <summary>Runs until the managers' Init has run (one second after the tables' frame).</summary>
    public GameRun Start()
    {
        Host.RunUntil(() => InitialisedCount > 0, 3, "start-up chain finished");
        return this;
    }

    public void Quit() => Host.Scene.NotifyQuit();

    /// <summary>The embedded tables with some setting values replaced.</summary>
    public static Func<string, string?> Tables(Dictionary<string, string> settings)
    {
        var rows = JsonNode.Parse(GameContent.ReadText("Json/setting")!)!.AsArray();
        foreach (var row in rows)
        {
            if (settings.TryGetValue((string)row!["key"]!, out var value)) row["value"] = value;
        }
        var text = rows.ToJsonString();
        return path => path == "Json/setting" ? text : GameContent.ReadText(path);
    }

    public void Dispose()
    {
        foreach (var node in Host.Scene.Root.Children.ToList()) node.Destroy();
        Host.Frame();
        Host.Dispose();
        ProcessState.Reset();
    }
}
