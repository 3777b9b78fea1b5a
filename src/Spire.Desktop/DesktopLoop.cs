using System.Diagnostics;
using Raylib_cs;
using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Engine.Rendering;
using Spire.Engine.Services;

namespace Spire.Desktop;

/// <summary>
/// The frame of the window: read input and hand it to the scene, run the scene's frame, collect its
/// draws and render them into the canvas, show the canvas letterboxed. Ends when the window closes,
/// a signal comes, the frame limit is reached or the game quits; the scene hears of it once.
/// </summary>
internal sealed class DesktopLoop(GameWindow window, QuitSignal quit, Scene scene, DesktopHost host, SceneRenderer renderer,
    RaylibAudio audio, DesktopOptions options, ActionScript? script) : IDisposable
{
    // the window is open by now: its clicks can be read as the X server's events where there is one
    private readonly InputPoller input = new(X11PointerEvents.TryOpen(GameWindow.Title));
    private readonly InputMapper mapper = new();
    private readonly DrawList draws = new(), hostDraws = new();
    private readonly List<string> screenshots = [];
    private readonly ActionScriptPlayer? player = script == null ? null : new ActionScriptPlayer(script);
    private readonly Stopwatch logic = new(), render = new(), present = new();
    private readonly FrameStats? stats = options.Stats ? new FrameStats(options.Frames ?? 100_000) : null;
    private bool ended;
    private bool inputReleased;
    private bool scriptFailed;
    private bool sceneFocused = true;

    public int FramesRun { get; private set; }

    private int pagesSeen;
    private double settleAt = double.MaxValue;
    private double nextMemoryLine;

    // The art is made in memory and its pixels are given up once the GPU has them; a second after the
    // last upload of a burst (the login screen, the battle) a compacting collection hands that memory,
    // and the garbage of making the art, back to the system instead of keeping it for later growth.
    private void SettleMemory()
    {
        double now = Raylib.GetTime();
        if (renderer.UploadedPages != pagesSeen)
        {
            pagesSeen = renderer.UploadedPages;
            settleAt = now + 1;
        }
        else if (now >= settleAt)
        {
            settleAt = double.MaxValue;
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            Log.Debug($"memory handed back in {System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds:0.0} ms");
        }
    }

    /// <summary>Runs until asked to quit; returns the process exit code.</summary>
    public int Run()
    {
        double started = 0;
        bool shotsOk = true;
        while (true)
        {
            if (GameWindow.CloseRequested) quit.Request("window closed");
            if (scene.QuitRequested) quit.Request("the game asked");
            if (host.Overlay.QuitRequested) quit.Request("the script asked");
            if (quit.Requested) break;
            if (FramesRun > 0) stats?.FrameStart();
            long frameBytes = GC.GetAllocatedBytesForCurrentThread();

            if (window.PollFocus())
            {
                Log.Info(window.Focused ? "focus regained" : "focus lost");
                TellFocus(window.Focused);
            }
            InputSnapshot frameInput = input.Poll(window.Letterbox);
            (scene.PlayerFiles as DesktopPlayerFiles)?.PollDrops();
            if (frameInput.Pressed(NamedKeys.F11)) window.ToggleFullscreen();
            // while the host's video or question shows, it takes all input and the game hears none
            Scene inputScene = host.InputScene();
            mapper.Apply(frameInput, inputScene.Input);

            TimeSpan logicBefore = logic.Elapsed;
            if (!RunSteps(inputScene)) break;
            if (FramesRun > 0) logic.Start();
            scene.CollectDraws(draws);
            host.Overlay.CollectDraws(hostDraws);
            logic.Stop();
            audio.Update();

            long renderBytes = GC.GetAllocatedBytesForCurrentThread();
            TimeSpan renderBefore = render.Elapsed, presentBefore = present.Elapsed;
            if (FramesRun > 0) render.Start();
            window.BeginCanvas(Raylib_cs.Color.Black);
            RenderBoth();
            GameWindow.EndCanvas();
            renderer.UploadAhead(scene.Resources);
            render.Stop();
            renderBytes = GC.GetAllocatedBytesForCurrentThread() - renderBytes;
            if (screenshots.Count > 0)
            {
                if (DrawOrderCheck.Wanted) DrawOrderCheck.Run(renderer, RenderFullSize);
                Texture2D full = RenderFullSize();
                foreach (string shot in screenshots) shotsOk &= Screenshot.Save(full, shot);
                screenshots.Clear();
            }
            if (FramesRun > 0) present.Start();
            window.Present();
            present.Stop();
            if (FramesRun > 0)
                stats?.Add(GC.GetAllocatedBytesForCurrentThread() - frameBytes, renderBytes, (logic.Elapsed - logicBefore).TotalMilliseconds,
                    (render.Elapsed - renderBefore).TotalMilliseconds, (present.Elapsed - presentBefore).TotalMilliseconds);

            SettleMemory();
            if (stats != null && Raylib.GetTime() >= nextMemoryLine && FramesRun > 0)
            {
                nextMemoryLine = Raylib.GetTime() + 60;
                Log.Info($"stats: at {Raylib.GetTime() - started:0} s: " + FrameStats.MemoryNow());
            }
            FramesRun++;
            if (FramesRun == 1)
            {
                started = Raylib.GetTime();
                // once after start even with nothing to upload, so an empty scene measures like the game
                settleAt = Math.Min(settleAt, started + 1);
                Log.Info("window open");
            }
            if (options.Frames is int n && FramesRun >= n) quit.Request($"{n} frames run");
        }

        if (FramesRun > 1)
        {
            double seconds = Raylib.GetTime() - started;
            if (seconds > 0) Log.Info($"{FramesRun - 1} frames in {seconds:0.00} s: {(FramesRun - 1) / seconds:0.0} fps");
            if (options.Stats)
            {
                int measured = FramesRun - 1;
                Log.Info($"stats: engine logic {logic.Elapsed.TotalMilliseconds / measured:0.000} ms/frame (Step + CollectDraws), "
                    + $"render submit {render.Elapsed.TotalMilliseconds / measured:0.000} ms/frame, "
                    + $"present (GPU finish, swap, frame wait) {present.Elapsed.TotalMilliseconds / measured:0.000} ms/frame, "
                    + $"{draws.Count} draw commands, {renderer.TextureSwitches} texture switches in the last frame");
                Log.Info("stats: " + stats!.Summary(measured));
                using var self = System.Diagnostics.Process.GetCurrentProcess();
                Log.Info($"stats: memory: managed heap {GC.GetTotalMemory(false) / 1048576.0:0} MB, "
                    + $"resident {self.WorkingSet64 / 1048576.0:0} MB, peak resident {self.PeakWorkingSet64 / 1048576.0:0} MB");
            }
        }
        bool treeOk = options.PrintTree is not { } treePath || WriteTree(treePath);
        // The last frame's draws, again at the canvas's own size.
        if (options.ScreenshotPath is { } path && FramesRun > 0 && !Screenshot.Save(RenderFullSize(), path))
        {
            End();
            return 1;
        }
        End();
        return shotsOk && treeOk && !scriptFailed ? 0 : 1;
    }

    /// <summary>
    /// The game's steps of this frame: one of the frame's own length, or with <see cref="DesktopOptions.FixedStep"/>
    /// that many of a fixed length. False when the script failed and the loop must stop.
    /// </summary>
    private bool RunSteps(Scene inputScene)
    {
        int steps = options.FixedStep ?? 1;
        for (int step = 0; step < steps; step++)
        {
            if (step > 0)
            {
                // a screenshot or a quit falls on its own step, not on the last of the frame
                if (screenshots.Count > 0 || scene.QuitRequested || host.Overlay.QuitRequested) break;
                inputScene = host.InputScene();
            }
            float dt = options.FixedStep == null ? Raylib.GetFrameTime() : DesktopOptions.FixedStepSeconds;
            try
            {
                player?.Feed(inputScene, scene.Time.TimeSinceStart + Math.Clamp(dt, 0f, FrameTime.MaxDeltaTime), screenshots.Add);
            }
            catch (NodePressException e)
            {
                // a script that cannot press what it names has gone wrong: stop here rather than play on blind
                Log.Error(e.Message);
                scriptFailed = true;
                quit.Request("the input script failed");
                return false;
            }
            if (FramesRun > 0) logic.Start();
            scene.Step(dt);
            host.Step(dt);
            logic.Stop();
        }
        return true;
    }

    /// <summary>Draws the collected frame into a 1080 x 1920 target: screenshots show the virtual canvas, whatever the window's size.</summary>
    private Texture2D RenderFullSize()
    {
        window.BeginFullSizeCanvas(Raylib_cs.Color.Black);
        RenderBoth();
        GameWindow.EndCanvas();
        return window.FullSizeTexture;
    }

    private bool WriteTree(string path)
    {
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using var file = new StreamWriter(path, append: false, new System.Text.UTF8Encoding(false));
            SceneTreeWriter.Write(scene, file);
            Log.Info($"node tree written to {path}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"--print-tree {path}: {e.Message}");
            return false;
        }
    }

    // the host's screens over the game
    private void RenderBoth()
    {
        renderer.Render(draws, scene.Resources, window.CanvasScale);
        if (hostDraws.Count > 0) renderer.Render(hostDraws, host.Overlay.Resources, window.CanvasScale);
    }

    private void TellFocus(bool focused)
    {
        sceneFocused = focused;
        scene.SetFocus(focused);
    }

    // Whichever way the game ends (window closed, a signal, the game itself), the scene hears
    // it once, as a phone app being closed would: first the focus goes, then the app quits.
    private void End()
    {
        if (ended) return;
        ended = true;
        ReleaseInput();
        if (sceneFocused) TellFocus(false);
        scene.NotifyQuit();
    }

    // a run that throws never reaches its end: the X connection is closed all the same
    public void Dispose() => ReleaseInput();

    private void ReleaseInput()
    {
        if (inputReleased) return;
        inputReleased = true;
        input.Dispose();
    }
}
