using Spire.Desktop;
using Spire.Engine;
using Spire.Engine.Services;

namespace Spire.Measuring;

/// <summary>The window with the measuring scenes: the widget gallery and the stress scenes, for measuring and for the window tests.</summary>
internal static class Program
{
    private static int Main(string[] args) => Desktop.Program.Run(args, new Scenes());

    private sealed class Scenes : IMeasuringScenes
    {
        public void Build(DesktopOptions options, Scene scene)
        {
            if (options.StressBattle) StressScene.BuildBattle(scene);
            else if (options.StressEmpty) Log.Info("an empty scene: the window's own memory");
            else if (options.Stress) StressScene.Build(scene);
            else WidgetGallery.Build(scene);
        }
    }
}
