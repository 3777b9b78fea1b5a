using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Engine.Services;
using Spire.Game.Scenes;

namespace Spire.Desktop;

internal static class Program
{
    /// <summary>The exit status of a start refused because another game holds the data folder.</summary>
    public const int AlreadyRunningExit = 3;

    private static int Main(string[] args) => Run(args, measuring: null);

    /// <summary>
    /// The window: the game, or with <paramref name="measuring"/> (the measuring tool's own executable) also
    /// the scenes it builds for --gallery and --stress, which players' builds do not carry.
    /// </summary>
    internal static int Run(string[] args, IMeasuringScenes? measuring)
    {
        if (!DesktopOptions.TryParse(args, out DesktopOptions options, out string error))
        {
            Console.Error.WriteLine($"Spire: {error}");
            Console.Error.WriteLine("Run with --help to see the options.");
            return 2;
        }
        Log.ShowDebug = options.Verbose;
        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        ActionScript? script = null;
        if (options.InputScript is { } scriptPath)
        {
            try
            {
                script = ActionScript.Parse(File.ReadAllText(scriptPath));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                Console.Error.WriteLine($"Spire: --input {scriptPath}: {e.Message}");
                return 2;
            }
        }
        // the tools that only look (gallery, stress) need no lock
        bool playsTheGame = !(options.StressBattle || options.Stress || options.Gallery);
        if (!playsTheGame && measuring == null)
        {
            Console.Error.WriteLine("Spire: --gallery and --stress open measuring scenes, which are not part of the game; "
                + "run them with the measuring build: dotnet run -c Release --project src/Spire.Measuring -- " + string.Join(' ', args));
            return 2;
        }
        if (!GameWindow.HasDisplay(Environment.GetEnvironmentVariable, out string noDisplay))
        {
            Console.Error.WriteLine($"Spire: {noDisplay}");
            return 1;
        }
        string dataDir;
        try
        {
            dataDir = DataFolderLocator.LocateAndCreate(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine($"Spire: the data folder cannot be made: {e.Message}");
            return 1;
        }
        // The only read of the wall clock for chance: a seed for a player's run, fixed with --seed.
        int seed = options.Seed ?? unchecked((int)DateTime.Now.Ticks);

        // the game's own folder is held for the whole run
        using InstanceLock? folderLock = playsTheGame ? InstanceLock.Take(dataDir) : null;
        bool alreadyRunning = folderLock?.HeldElsewhere ?? false;

        using QuitSignal quit = QuitSignal.ListenToSignals();
        // every scene of the window shows the game's art (the host's own screens at least): it is made meanwhile
        GameAssets.BeginMaking();
        CodeWarmUp.Begin();
        // Declared in this order so that GPU resources are unloaded before the window closes.
        // the window's last place is the player's: read and kept only by the game that holds the folder
        bool keepsPlace = playsTheGame && !alreadyRunning;
        using GameWindow window = GameWindow.Open(options.FrameRateCap,
            options.WindowWidth > 0 ? (options.WindowWidth, options.WindowHeight) : null,
            keepsPlace ? WindowPlacement.ReadFrom(dataDir) : null);
        using GlyphCache text = GlyphCache.Load(FontLocator.ForThisMachine().Locate(options.Font));
        if (!text.Covers('英')) Log.Warn(FontLocator.InstallHint);
        using var textures = new TextureCache { ReleaseAfterUpload = true };
        using var renderer = new SceneRenderer(text, textures, HoleMaskShader.Load());
        using var audio = new RaylibAudio(PlaybackDevice.Present());
        // the staged battle is not the player's game, and a second start must not touch the first one's files;
        // a save flushes to the disk on a thread of its own, so the frame does not wait for the disk
        IDataFolder folder = options.StressBattle || alreadyRunning ? new MemoryDataFolder() : new DiskDataFolder(dataDir, writeInBackground: true);
        if (keepsPlace) DesktopLeftovers.Remove(folder);
        var clock = new SystemClock();
        // the host is this program, so it can always be reached, unless told otherwise to try the no-network paths
        bool reachable = !options.NoNetwork;
        var scene = new Scene(text, clock, new SeededRandom(seed), folder, audio)
        {
            IsNetworkReachable = () => reachable,
        };
        scene.Input.TracePresses = options.Verbose;
        var host = new DesktopHost(scene, new Scene(text, clock, new SeededRandom(seed), new MemoryDataFolder(), audio),
            options.Ads, dataDir, () => clock.Now);
        scene.Host = host;
        scene.PlayerFiles = new DesktopPlayerFiles(dataDir);
        Log.Info($"data folder {dataDir}, seed {seed}");
        if (alreadyRunning) AlreadyRunningScene.Build(scene);
        else if (playsTheGame) GameScene.Build(scene);
        else measuring!.Build(options, scene);
        // making the art leaves its scratch pictures behind: hand them back before the window's own memory grows
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        using var loop = new DesktopLoop(window, quit, scene, host, renderer, audio, options, script);
        int code = loop.Run();
        if (keepsPlace) WindowPlacement.WriteTo(dataDir, window.Place);
        return alreadyRunning ? AlreadyRunningExit : code;
    }
}
