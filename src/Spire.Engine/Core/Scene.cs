using System.Numerics;
using Spire.Engine.Audio;
using Spire.Engine.Input;
using Spire.Engine.Physics;
using Spire.Engine.Services;
using Spire.Engine.Text;
using Spire.Engine.UI;

namespace Spire.Engine;

/// <summary>
/// The running scene: the node tree under <see cref="Root"/>, the services the game reads
/// (time, input, resources, physics, tweens, clock, random, data folder, audio) and the frame
/// (<see cref="Step"/>). One scene per game; tests make their own.
/// </summary>
public sealed partial class Scene
{
    /// <summary>Width of the virtual portrait canvas in canvas units.</summary>
    public const float CanvasWidth = 1080f;
    /// <summary>Height of the virtual portrait canvas in canvas units.</summary>
    public const float CanvasHeight = 1920f;

    private readonly List<Component> startQueue = new();
    private readonly List<(Node Node, double Due)> destroyQueue = new();
    private readonly List<Component> walk = new();
    private readonly List<GridLayoutGroup> grids = new();
    private bool quitSent;

    /// <summary>Creates a scene; services left null get headless defaults.</summary>
    public Scene(IFontMetrics? fonts = null, IClock? clock = null, IRandom? random = null,
        IDataFolder? dataFolder = null, IAudioOutput? audio = null)
    {
        Fonts = fonts ?? new ApproximateFontMetrics();
        Clock = clock ?? new SystemClock();
        Random = random ?? new SeededRandom(0);
        DataFolder = dataFolder ?? new MemoryDataFolder();
        Audio = audio ?? new RecordingAudioOutput();
        Routines = new RoutineScheduler(this);
        Tweens = new TweenManager(this);
        Physics = new Physics2D(this);
        Resources = new Resources(this);
        Input = new InputState();
        Pointer = new PointerDispatcher(this);
        Root = new Node("root") { Size = new Vector2(CanvasWidth, CanvasHeight) };
        Root.isSceneRoot = true;
        Root.scene = this;
        Root.RefreshActive();
    }

    /// <summary>The root node: the whole canvas, centred on (0, 0). Panels go under it.</summary>
    public Node Root { get; }

    /// <summary>Game time.</summary>
    public FrameTime Time { get; } = new();

    /// <summary>This frame's input; the backend queues events on it between frames.</summary>
    public InputState Input { get; }

    /// <summary>Text resources, templates, atlases and sounds by path.</summary>
    public Resources Resources { get; }

    /// <summary>2D triggers, layers and point queries.</summary>
    public Physics2D Physics { get; }

    /// <summary>Running tweens.</summary>
    public TweenManager Tweens { get; }

    /// <summary>Glyph measurements for labels.</summary>
    public IFontMetrics Fonts { get; set; }

    /// <summary>The local wall clock.</summary>
    public IClock Clock { get; set; }

    /// <summary>Uniform random draws.</summary>
    public IRandom Random { get; set; }

    /// <summary>The private data folder (whole-file read and write).</summary>
    public IDataFolder DataFolder { get; set; }

    /// <summary>Where sounds go.</summary>
    public IAudioOutput Audio { get; set; }

    /// <summary>Whether the device can reach the network; the host answers.</summary>
    public Func<bool> IsNetworkReachable { get; set; } = static () => true;

    /// <summary>The clipboard, dropped files and export folder of the player.</summary>
    public IPlayerFiles PlayerFiles { get; set; } = new MemoryPlayerFiles();

    /// <summary>True once the game asked to quit; the host reads it and ends the loop.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>When set, exceptions thrown by game code are rethrown (tests); otherwise logged and the frame goes on.</summary>
    public bool RethrowExceptions { get; set; }

    /// <summary>The input field that has keyboard focus, or null.</summary>
    public InputField? FocusedInput { get; internal set; }

    internal RoutineScheduler Routines { get; }
    internal PointerDispatcher Pointer { get; }

    /// <summary>Asks the host to quit (the host then calls <see cref="NotifyQuit"/> and stops).</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>The node at a child path from the root ("Main/Bottom/hero"), or null.</summary>
    public Node? Find(string path) => Root.Find(path);

    /// <summary>The first active node with that tag, depth first, or null.</summary>
    public Node? FindWithTag(string tag) => FindTagged(Root, tag);

    private static Node? FindTagged(Node n, string tag)
    {
        if (!n.ActiveInHierarchy) return null;
        if (n.Tag == tag) return n;
        for (int i = 0; i < n.ChildCount; i++)
        {
            var f = FindTagged(n.GetChild(i), tag);
            if (f != null) return f;
        }
        return null;
    }

    /// <summary>The first active component of type T in the scene, depth first, or null.</summary>
    public T? FindComponent<T>() where T : class => Root.GetComponentInChildren<T>();

    /// <summary>Tells every active component that the application gained or lost focus.</summary>
    public void SetFocus(bool hasFocus)
    {
        CollectAll();
        for (int i = 0; i < walk.Count; i++)
            if (walk[i].activeAndEnabled) Invoke(walk[i], hasFocus, static (c, f) => c.RunFocus(f));
    }

    /// <summary>Tells every active component that the application quits; only the first call does anything.</summary>
    public void NotifyQuit()
    {
        if (quitSent) return;
        quitSent = true;
        CollectAll();
        for (int i = 0; i < walk.Count; i++)
            if (walk[i].activeAndEnabled) Invoke(walk[i], static c => c.RunQuit());
    }

    internal void QueueStart(Component c)
    {
        if (c.startQueued) return;
        c.startQueued = true;
        startQueue.Add(c);
    }

    internal void QueueDestroy(Node n, float delay)
    {
        if (n.destroyQueued && delay > 0) return;
        n.destroyQueued = true;
        destroyQueue.Add((n, Time.TimeSinceStart + Math.Max(0, delay)));
    }

    internal void OnComponentJoined(Component c)
    {
        if (c is GridLayoutGroup g) grids.Add(g);
        if (c is BoxCollider2D b) Physics.Register(b);
    }

    internal void OnComponentLeft(Component c)
    {
        if (c is GridLayoutGroup g) grids.Remove(g);
        if (c is BoxCollider2D b) Physics.Unregister(b);
        if (FocusedInput == c) FocusedInput = null;
    }

    internal void Invoke(Component c, Action<Component> hook)
    {
        try { hook(c); }
        catch (Exception e) when (!RethrowExceptions) { Report(e, $"{c.GetType().Name} on '{c.Node.Name}'"); }
    }

    internal void Invoke<TArg>(Component c, TArg arg, Action<Component, TArg> hook)
    {
        try { hook(c, arg); }
        catch (Exception e) when (!RethrowExceptions) { Report(e, $"{c.GetType().Name} on '{c.Node.Name}'"); }
    }

    internal void Report(Exception e, string where)
    {
        if (RethrowExceptions) throw new InvalidOperationException($"exception in {where}: {e.Message}", e);
        Log.Error($"exception in {where}: {e}");
    }

    // every component of the active tree, for the rare messages that go to all of them
    private void CollectAll()
    {
        walk.Clear();
        Collect(Root);
    }

    private void Collect(Node n)
    {
        if (!n.ActiveInHierarchy) return;
        var cs = n.ComponentList;
        for (int i = 0; i < cs.Count; i++) walk.Add(cs[i]);
        for (int i = 0; i < n.ChildCount; i++) Collect(n.GetChild(i));
    }
}
