using Spire.Engine.Services;

namespace Spire.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (!DesktopOptions.TryParse(args, out DesktopOptions options, out string error))
        {
            Console.Error.WriteLine($"Spire: {error}");
            Console.Error.WriteLine("Run with --help to see the options.");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        if (!GameWindow.HasDisplay(Environment.GetEnvironmentVariable, out string noDisplay))
        {
            Console.Error.WriteLine($"Spire: {noDisplay}");
            return 1;
        }

        using QuitSignal quit = QuitSignal.ListenToSignals();
        // Declared in this order so that GPU resources are unloaded before the window closes.
        using GameWindow window = GameWindow.Open(options.TargetFps);
        using GlyphCache text = GlyphCache.Load(FontLocator.ForThisMachine().Locate(options.Font));
        if (!text.Covers('英')) Log.Warn(FontLocator.InstallHint);
        using var textures = new TextureCache();
        using var audio = new RaylibAudio();
        var scene = new DemoScene(audio, options.Stress);
        var loop = new DesktopLoop(window, quit, scene, new CanvasRenderer(text, textures), audio, options);
        return loop.Run();
    }
}
