using System.Numerics;
using Spire.Engine.Audio;
using Spire.Engine.Rendering;
using Spire.Engine.Services;
using Spire.Engine.Text;

namespace Spire.Engine.Hosting;

/// <summary>
/// Runs a scene without a window, for tests and scripted runs: a manual clock that moves with game time,
/// a seeded random source, a temporary data folder (deleted on dispose), approximate font metrics and a
/// recording audio output and a scripted host application. Exceptions in game code are rethrown so a test sees them.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly string? tempFolder;

    /// <summary>Builds the host and its scene.</summary>
    /// <param name="seed">Seed of the random source.</param>
    /// <param name="start">Local wall-clock time at start (default 2024-01-01 12:00).</param>
    /// <param name="dataFolder">A data folder to use instead of a fresh temporary one.</param>
    public HeadlessHost(int seed = 1, DateTime? start = null, IDataFolder? dataFolder = null)
    {
        Clock = new ManualClock(start ?? new DateTime(2024, 1, 1, 12, 0, 0));
        Random = new SeededRandom(seed);
        Audio = new RecordingAudioOutput();
        if (dataFolder == null)
        {
            tempFolder = Directory.CreateTempSubdirectory("spire-").FullName;
            dataFolder = new DiskDataFolder(tempFolder);
        }
        DataFolder = dataFolder;
        Scene = new Scene(new ApproximateFontMetrics(), Clock, Random, DataFolder, Audio) { RethrowExceptions = true };
        AppHost = new ScriptedHost(Scene);
        Scene.Host = AppHost;
    }

    /// <summary>The host application: records the game's requests and sends the answers a test queues.</summary>
    public ScriptedHost AppHost { get; }

    /// <summary>The scene.</summary>
    public Scene Scene { get; }
    /// <summary>The wall clock; each frame moves it by the frame time.</summary>
    public ManualClock Clock { get; }
    /// <summary>The random source.</summary>
    public SeededRandom Random { get; }
    /// <summary>The data folder.</summary>
    public IDataFolder DataFolder { get; }
    /// <summary>What was played.</summary>
    public RecordingAudioOutput Audio { get; }
    /// <summary>Length of one frame in seconds (1/60 by default).</summary>
    public float FrameDelta { get; set; } = 1f / 60f;
    /// <summary>The draw list of the last <see cref="CollectDraws"/>.</summary>
    public DrawList Draws { get; } = new();

    /// <summary>Runs one frame of <paramref name="dt"/> seconds (or <see cref="FrameDelta"/>).</summary>
    public void Frame(float? dt = null)
    {
        float d = dt ?? FrameDelta;
        Clock.Advance(TimeSpan.FromSeconds(d));
        Scene.Step(d);
    }

    /// <summary>Runs <paramref name="n"/> frames.</summary>
    public void RunFrames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Advance(double seconds)
    {
        double end = Scene.Time.TimeSinceStart + seconds - 1e-9;
        while (Scene.Time.TimeSinceStart < end) Frame();
    }

    /// <summary>Runs frames until the condition holds; throws naming <paramref name="description"/> after the time-out.</summary>
    public void RunUntil(Func<bool> condition, double timeoutSeconds, string? description = null,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string expression = "")
    {
        double end = Scene.Time.TimeSinceStart + timeoutSeconds;
        while (!condition())
        {
            if (Scene.Time.TimeSinceStart >= end)
                throw new TimeoutException($"'{description ?? expression}' still false after {timeoutSeconds} s of game time");
            Frame();
        }
    }

    /// <summary>
    /// Presses and releases the pointer at the centre of the node at <paramref name="path"/> through the real
    /// input path (two frames). Throws when the node is missing or inactive or something else is on top there.
    /// </summary>
    public void Click(string path)
    {
        var node = Scene.Find(path) ?? throw new NodePressException($"Click: no node at '{path}'");
        ClickAt(NodeSelector.PressPoint(Scene, node, path));
    }

    /// <summary>
    /// As the scripts' <c>click-node</c>: presses and releases at the centre of the one active node that
    /// <paramref name="selector"/> names ("Offline/single_btn" matches ".../Offline/bg/single_btn"; "item#2" is
    /// the second active match in tree order). Throws a <see cref="NodePressException"/> when it is missing,
    /// hidden or covered.
    /// </summary>
    public void ClickNode(string selector)
    {
        var node = NodeSelector.Resolve(Scene, selector);
        ClickAt(NodeSelector.PressPoint(Scene, node, selector));
    }

    /// <summary>Presses and releases at a canvas point (centre origin, y up), over two frames.</summary>
    public void ClickAt(Vector2 canvasPoint)
    {
        Scene.Input.QueuePointerDown(canvasPoint);
        Frame();
        Scene.Input.QueuePointerUp(canvasPoint);
        Frame();
    }

    /// <summary>Drags from one canvas point to another over <paramref name="frames"/> frames, then releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Scene.Input.QueuePointerDown(from);
        Frame();
        for (int i = 1; i <= frames; i++)
        {
            Scene.Input.QueuePointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Frame();
        }
        Scene.Input.QueuePointerUp(to);
        Frame();
    }

    /// <summary>
    /// As the scripts' <c>drag</c>: presses at <paramref name="from"/>, moves evenly to <paramref name="to"/> over
    /// <paramref name="seconds"/> of game time (one step a frame), then releases in the next frame.
    /// </summary>
    public void DragFor(Vector2 from, Vector2 to, double seconds)
    {
        double start = Scene.Time.TimeSinceStart;
        Scene.Input.QueuePointerDown(from);
        Frame();
        double done;
        do
        {
            done = seconds <= 0 ? 1 : Math.Clamp((Scene.Time.TimeSinceStart + FrameDelta - start) / seconds, 0, 1);
            Scene.Input.QueuePointerMove(Vector2.Lerp(from, to, (float)done));
            Frame();
        } while (done < 1);
        Scene.Input.QueuePointerUp(to);
        Frame();
    }

    /// <summary>The active nodes with their rectangles, as the window's <c>--print-tree</c> writes them.</summary>
    public string PrintTree()
    {
        var w = new StringWriter();
        SceneTreeWriter.Write(Scene, w);
        return w.ToString();
    }

    /// <summary>Types text and runs a frame.</summary>
    public void Type(string text) { Scene.Input.QueueText(text); Frame(); }

    /// <summary>Presses a named key and runs a frame.</summary>
    public void Key(string name) { Scene.Input.QueueKey(name); Frame(); }

    /// <summary>Pastes text and runs a frame.</summary>
    public void Paste(string text) { Scene.Input.QueuePaste(text); Frame(); }

    /// <summary>Collects the draw list of the current scene into <see cref="Draws"/>.</summary>
    public DrawList CollectDraws() { Scene.CollectDraws(Draws); return Draws; }

    /// <summary>Runs a script to its end (or until quit), then <paramref name="extraSeconds"/> more.</summary>
    public void RunScript(ActionScript script, Action<string>? screenshot = null, double extraSeconds = 0)
    {
        var player = new ActionScriptPlayer(script);
        while (!player.Finished && !Scene.QuitRequested)
        {
            player.Feed(Scene, Scene.Time.TimeSinceStart + FrameDelta, screenshot);
            Frame();
        }
        if (!Scene.QuitRequested) Advance(extraSeconds);
        if (Scene.QuitRequested) Scene.NotifyQuit();
    }

    /// <summary>Deletes the temporary data folder.</summary>
    public void Dispose()
    {
        if (tempFolder == null) return;
        try { Directory.Delete(tempFolder, recursive: true); }
        catch (IOException) { }
    }
}
