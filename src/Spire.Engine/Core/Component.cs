using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Spire.Engine.Input;
using Spire.Engine.Physics;

namespace Spire.Engine;

/// <summary>
/// A piece of behaviour on a <see cref="Node"/>. Override the hooks you need; the frame
/// only calls <see cref="Update"/> and <see cref="FixedUpdate"/> on types that override them.
/// </summary>
/// <remarks>
/// Order of the hooks: <see cref="Awake"/> once, when the node is first active in a scene;
/// <see cref="OnEnable"/> each time the component becomes active and enabled; <see cref="Start"/>
/// once, at the start of the next frame it is active; then <see cref="FixedUpdate"/> and
/// <see cref="Update"/>; <see cref="OnDisable"/> when it stops being active; <see cref="OnDestroy"/>
/// when its node is destroyed (only if it was awoken).
/// </remarks>
// the hooks of every component type stay for the trimmer, so the frame can ask which of them a type overrides
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component
{
    private bool enabled = true;
    private List<Routine>? routines;
    internal bool awoken;
    internal bool started;
    internal bool startQueued;
    internal bool activeAndEnabled;
    internal bool destroyed;
    internal ComponentTypeInfo? typeInfo;

    /// <summary>The node this component sits on.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>The scene of the node, or null while the node is not in a scene.</summary>
    public Scene? Scene => Node.Scene;

    /// <summary>Game time of the scene (throws when the node is not in a scene).</summary>
    public FrameTime Time => RequireScene().Time;

    /// <summary>This frame's input snapshot (throws when the node is not in a scene).</summary>
    public InputState Input => RequireScene().Input;

    /// <summary>Resources by path (throws when the node is not in a scene).</summary>
    public Resources Resources => RequireScene().Resources;

    /// <summary>True when the component is enabled and its node is active in the scene.</summary>
    public bool IsActiveAndEnabled => activeAndEnabled;

    /// <summary>True once the node has been destroyed.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>Whether the component takes part; a disabled component gets no updates and is not drawn.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Node.RefreshComponentState(this);
            OnEnabledChanged();
        }
    }

    /// <summary>Another component on the same node, or null.</summary>
    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    /// <summary>Starts a routine on this component; it runs at once up to its first yield.</summary>
    /// <remarks>Yield null (next frame), <see cref="WaitForSeconds"/>, <see cref="WaitForEndOfFrame"/>,
    /// <see cref="WaitForFixedUpdate"/>, another iterator (run nested) or a <see cref="Routine"/> (wait for it).
    /// The routine stops when the node is deactivated or destroyed.</remarks>
    public Routine StartCoroutine(IEnumerator routine)
    {
        var r = new Routine(this, routine);
        var scene = Node.Scene;
        if (scene == null || !activeAndEnabled && !Node.ActiveInHierarchy)
        {
            Services.Log.Warn($"StartCoroutine on inactive node '{Node.Name}' ignored");
            r.Stop();
            return r;
        }
        (routines ??= new List<Routine>()).Add(r);
        scene.Routines.Run(r);
        return r;
    }

    /// <summary>Stops one routine started by this component.</summary>
    public void StopCoroutine(Routine? routine)
    {
        if (routine == null || routine.Owner != this) return;
        routine.Stop();
        routines?.Remove(routine);
    }

    /// <summary>Stops the routine whose outer iterator is <paramref name="routine"/>.</summary>
    public void StopCoroutine(IEnumerator routine)
    {
        if (routines == null) return;
        for (int i = routines.Count - 1; i >= 0; i--)
            if (ReferenceEquals(routines[i].Root, routine)) { routines[i].Stop(); routines.RemoveAt(i); }
    }

    /// <summary>Stops every routine started by this component.</summary>
    public void StopAllCoroutines()
    {
        if (routines == null) return;
        for (int i = 0; i < routines.Count; i++) routines[i].Stop();
        routines.Clear();
    }

    internal void ForgetRoutine(Routine r) => routines?.Remove(r);

    /// <summary>Destroys a node at the end of this frame, or after a delay in seconds of game time.</summary>
    public static void Destroy(Node node, float delay = 0f) => node.Destroy(delay);

    private Scene RequireScene() => Node.Scene ?? throw new InvalidOperationException($"node '{Node.Name}' is not in a scene");

    /// <summary>Called once, when the node first becomes active in a scene (after the whole template is built).</summary>
    protected virtual void Awake() { }
    /// <summary>Called when the component becomes active and enabled.</summary>
    protected virtual void OnEnable() { }
    /// <summary>Called when the component stops being active and enabled.</summary>
    protected virtual void OnDisable() { }
    /// <summary>Called once before the first update while active.</summary>
    protected virtual void Start() { }
    /// <summary>Called every frame while active; <see cref="FrameTime.DeltaTime"/> is the frame time.</summary>
    protected virtual void Update() { }
    /// <summary>Called every fixed step (0.02 s of game time) while active.</summary>
    protected virtual void FixedUpdate() { }
    /// <summary>Called when the node is destroyed.</summary>
    protected virtual void OnDestroy() { }
    /// <summary>Called on every component of both nodes when two triggers start to overlap.</summary>
    protected virtual void OnTriggerEnter2D(BoxCollider2D other) { }
    /// <summary>Called on every component of both nodes when two triggers stop overlapping.</summary>
    protected virtual void OnTriggerExit2D(BoxCollider2D other) { }
    /// <summary>Called when the application gains (true) or loses (false) focus.</summary>
    protected virtual void OnApplicationFocus(bool hasFocus) { }
    /// <summary>Called once when the application quits.</summary>
    protected virtual void OnApplicationQuit() { }
    /// <summary>Widgets react to being switched on or off here.</summary>
    private protected virtual void OnEnabledChanged() { }


    // the frame calls the hooks through these, so game types override them as plain protected members
    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunOnDisable() => OnDisable();
    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunOnDestroy() => OnDestroy();
    internal void RunTriggerEnter(BoxCollider2D o) => OnTriggerEnter2D(o);
    internal void RunTriggerExit(BoxCollider2D o) => OnTriggerExit2D(o);
    internal void RunFocus(bool f) => OnApplicationFocus(f);
    internal void RunQuit() => OnApplicationQuit();

    internal void StopRoutinesForDeactivation() => StopAllCoroutines();
}
