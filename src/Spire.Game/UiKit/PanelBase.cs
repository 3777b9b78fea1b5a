// Panels have their own Log(msg), which hides the engine's log type inside them.
using Spire.Engine;
using Spire.Engine.UI;
using EngineLog = Spire.Engine.Services.Log;

namespace Spire.Game.UiKit;

/// <summary>
/// Base of every panel: a component on the panel's node. The first time the panel is active it
/// runs <see cref="Init"/> then <see cref="SetListener"/>; when it is destroyed, <see cref="RemoveListener"/>.
/// </summary>
public abstract class PanelBase : Component
{
    private bool listening;

    // Every (button, handler) pair bound by Bind, so the default RemoveListener can undo them all.
    private readonly List<(UIEvent Event, Action Handler)> bound = [];
    private readonly List<(UIEvent<bool> Event, Action<bool> Handler)> boundToggles = [];

    protected virtual void Init()
    {
    }

    protected virtual void SetListener()
    {
    }

    /// <summary>Unbinds everything bound with <see cref="Bind(Button?, Action)"/>; panels with other listeners add theirs.</summary>
    protected virtual void RemoveListener()
    {
        foreach (var (ev, handler) in bound)
        {
            ev.RemoveListener(handler);
        }
        foreach (var (ev, handler) in boundToggles)
        {
            ev.RemoveListener(handler);
        }
        bound.Clear();
        boundToggles.Clear();
    }

    /// <summary>Adds a click handler to a button (a missing button is skipped) and records it for <see cref="RemoveListener"/>.</summary>
    protected void Bind(Button? button, Action handler)
    {
        if (button == null)
        {
            return;
        }
        button.onClick.AddListener(handler);
        bound.Add((button.onClick, handler));
    }

    /// <summary>Adds a value handler to a toggle and records it for <see cref="RemoveListener"/>.</summary>
    protected void Bind(Toggle? toggle, Action<bool> handler)
    {
        if (toggle == null)
        {
            return;
        }
        toggle.onValueChanged.AddListener(handler);
        boundToggles.Add((toggle.onValueChanged, handler));
    }

    // Start, not Awake: a panel's children may be built after its component is added.
    protected override void Start()
    {
        Init();
        SetListener();
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (listening)
        {
            RemoveListener();
            listening = false;
        }
    }

    public void PlayBtnClickSound() => SoundManager.Instance?.PlayMenuSound();

    public void ClosePanel() => Node.SetActive(false);

    public void Log(string msg) => EngineLog.Debug($"{Node.Name}--->{msg}");

    /// <summary>A debug line, built only while debug lines are shown.</summary>
    public void Log(ref Spire.Engine.Services.DebugLogHandler msg)
    {
        if (msg.Enabled) EngineLog.Debug($"{Node.Name}--->{msg.ToStringAndClear()}");
    }

    /// <summary>Something this panel handled but did not expect (a missing node, a bad saved value).</summary>
    protected void Warn(string msg) => EngineLog.Warn($"{Node.Name}: {msg}");

    /// <summary>Something this panel could not do as intended.</summary>
    protected void Error(string msg) => EngineLog.Error($"{Node.Name}: {msg}");

    /// <summary>Whether a canvas point lies inside the node's rectangle (the canvas is the camera's view).</summary>
    protected static bool IsInside(Node? rect, System.Numerics.Vector2 pos) => rect != null && rect.ContainsWorldPoint(pos);

    /// <summary>
    /// Whether a press came down this frame on the panel's own picture (the dimmed backdrop round
    /// its dialog) rather than on anything drawn over it.
    /// </summary>
    protected bool BackdropPressed() => Input.PointerDown && Scene?.HitTest(Input.PointerPosition)?.Node == Node;

    /// <summary>The component at a path under the panel, or null with a warning.</summary>
    protected T? Find<T>(string path) where T : class => Find<T>(Node, path);

    /// <summary>The component at a path under <paramref name="root"/> (a part of the panel), or null with a warning.</summary>
    protected T? Find<T>(Node? root, string path) where T : class
    {
        var found = root?.Find(path)?.GetComponent<T>();
        if (found == null)
        {
            var where = root == null || root == Node ? path : $"{root.Name}/{path}";
            Warn($"no {typeof(T).Name} at '{where}'");
        }
        return found;
    }
}
