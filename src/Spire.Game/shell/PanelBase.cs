using Spire.Engine;
using Spire.Engine.Services;

namespace Spire.Game;

/// <summary>
/// Base of every panel: a component on the panel's node. The first time the panel is active it
/// runs <see cref="Init"/> then <see cref="SetListener"/>; when it is destroyed, <see cref="RemoveListener"/>.
/// </summary>
public abstract class PanelBase : Component
{
    private bool listening;

    protected virtual void Init()
    {
    }

    protected virtual void SetListener()
    {
    }

    protected virtual void RemoveListener()
    {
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

    public void Log(string msg) => Spire.Engine.Services.Log.Info($"{Node.Name}--->{msg}");

    /// <summary>Whether a canvas point lies inside the node's rectangle (the canvas is the camera's view).</summary>
    protected static bool IsInside(Node? rect, System.Numerics.Vector2 pos) => rect != null && rect.ContainsWorldPoint(pos);

    /// <summary>The component at a path under the panel, or null with a warning.</summary>
    protected T? Find<T>(string path) where T : class
    {
        var node = Node.Find(path);
        var found = node?.GetComponent<T>();
        if (found == null)
        {
            Spire.Engine.Services.Log.Warn($"{Node.Name}: no {typeof(T).Name} at '{path}'");
        }
        return found;
    }
}
