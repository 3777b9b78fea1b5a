using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Engine.Services;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// The whole game on a headless host, through the real start-up chain, up to the open login
/// panel. Disposing destroys the scene's nodes and puts the shared state back.
/// </summary>
internal sealed class ShellRun : IDisposable
{
    public const string Ui = "UI/PanelManager/";
    public const string Login = Ui + "Login/", Setting = Ui + "Setting/", Record = Ui + "Record/";
    public static readonly DateTime Start = new(2024, 3, 1, 9, 0, 0);

    public ShellRun(IDataFolder? folder = null, bool network = true, DateTime? start = null)
    {
        ProcessState.Reset();
        Folder = folder ?? new MemoryDataFolder();
        Host = new HeadlessHost(start: start ?? Start, dataFolder: Folder);
        Host.Scene.IsNetworkReachable = () => network;
        Host.Scene.RethrowExceptions = true;
        GameScene.Build(Host.Scene);
    }

    public HeadlessHost Host { get; }
    public IDataFolder Folder { get; }
    public Scene Scene => Host.Scene;
    public GameData Data => GameDataManager.Instance!.datas!;
    public PanelManager Panels => PanelManager.Instance!;
    public LoginPanel LoginPanel => Panels.LoginPanel!;

    /// <summary>A game started on a save that already holds a player name.</summary>
    public static ShellRun Returning(string name)
    {
        var folder = new MemoryDataFolder();
        folder.WriteAllText(GameDataManager.game_data_name, $$"""{"player_name":"{{name}}"}""");
        return new ShellRun(folder);
    }

    /// <summary>Runs until the start-up chain has opened the login panel with its play button.</summary>
    public ShellRun Open()
    {
        Host.RunUntil(() => Active(Login + "play_btn"), 5, "the play button shows");
        return this;
    }

    public bool Active(string path) => Scene.Find(path)?.ActiveInHierarchy ?? false;

    public T Get<T>(string path) where T : class =>
        Scene.Find(path)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} at {path}");

    public int Clicks => Host.Audio.Played.Count(p => p.Name == GameAssets.Click.Name);

    public bool MusicPlaying => Panels.bg_audio_source!.IsPlaying;

    /// <summary>Plays through naming: play, type into the name field, confirm.</summary>
    public void EnterAsNewPlayer(string name)
    {
        Host.Click(Login + "play_btn");
        Host.Click(Login + "InputPanel/InputName");
        Host.Type(name);
        Host.Click(Login + "InputPanel/combin_btn");
        Host.Frame();
    }

    /// <summary>As <see cref="EnterAsNewPlayer"/> for a player whose tutorial is over, so its cover lies over nothing.</summary>
    public void EnterPastTheTutorial(string name)
    {
        Data.is_guide_over = true;
        EnterAsNewPlayer(name);
    }

    public void Dispose()
    {
        foreach (var node in Scene.Root.Children.ToList()) node.Destroy();
        Host.Frame();
        Host.Dispose();
        ProcessState.Reset();
    }
}
