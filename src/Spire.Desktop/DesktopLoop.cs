using Raylib_cs;
using Spire.Engine.Services;

namespace Spire.Desktop;

/// <summary>
/// The frame: read input, update the scene, draw it into the canvas, show the canvas
/// letterboxed. Ends on a quit request, after which the scene is told and the last
/// canvas can be written as a screenshot.
/// </summary>
internal sealed class DesktopLoop(GameWindow window, QuitSignal quit, IDesktopScene scene, CanvasRenderer renderer,
    RaylibAudio audio, DesktopOptions options)
{
    private readonly InputPoller input = new();

    public int FramesRun { get; private set; }

    /// <summary>Runs until asked to quit; returns the process exit code.</summary>
    public int Run()
    {
        double started = 0;
        while (true)
        {
            if (window.CloseRequested) quit.Request("window closed");
            if (quit.Requested) break;

            if (window.PollFocus())
            {
                Log.Info(window.Focused ? "focus regained" : "focus lost");
                scene.FocusChanged(window.Focused);
            }
            InputSnapshot frameInput = input.Poll(window.Letterbox);
            if (frameInput.Pressed(NamedKeys.F11)) window.ToggleFullscreen();

            scene.Update(Raylib.GetFrameTime(), frameInput);
            audio.Update();

            window.BeginCanvas(scene.ClearColor.ToRaylib());
            scene.Draw(renderer);
            window.EndCanvas();
            window.Present();

            FramesRun++;
            if (FramesRun == 1)
            {
                started = Raylib.GetTime();
                Log.Info("window open");
            }
            if (options.Frames is int n && FramesRun >= n) quit.Request($"{n} frames run");
        }

        if (FramesRun > 1)
        {
            double seconds = Raylib.GetTime() - started;
            if (seconds > 0) Log.Info($"{FramesRun - 1} frames in {seconds:0.00} s: {(FramesRun - 1) / seconds:0.0} fps");
        }
        scene.Quit();

        if (options.ScreenshotPath is { } path && !Screenshot.Save(window.CanvasTexture, path)) return 1;
        return 0;
    }
}
