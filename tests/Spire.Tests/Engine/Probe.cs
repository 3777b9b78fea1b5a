/*
 * Records the lifecycle hooks and trigger events a component receives, so a test can compare their
 * order with an expected list. Each hook adds one line to Log, and Start and Update then run an
 * optional callback, which lets a test act in the middle of a frame.
 */
using Spire.Engine;
using Spire.Engine.Physics;

namespace Spire.Tests;

/// <summary>A component that writes every hook it receives into a shared log.</summary>
internal sealed class Probe : Component
{
    /// <summary>
    /// Can be replaced, so several probes may write to one list and show their order; Id then tells
    /// them apart.
    /// </summary>
    public List<string> Log { get; set; } = new();
    public string Id { get; set; } = "p";
    public Action<Probe>? OnUpdate { get; set; }
    public Action<Probe>? OnStart { get; set; }
    /// <summary>
    /// Kept apart from Log and named after the other collider's node, so contacts do not mix with
    /// lifecycle lines.
    /// </summary>
    public List<string> Triggers { get; } = new();

    protected override void Awake() => Log.Add($"{Id}.Awake");
    protected override void OnEnable() => Log.Add($"{Id}.OnEnable");
    protected override void OnDisable() => Log.Add($"{Id}.OnDisable");
    /// <summary>
    /// The line is written before the callback, so whatever the callback logs comes after it.
    /// </summary>
    protected override void Start() { Log.Add($"{Id}.Start"); OnStart?.Invoke(this); }
    protected override void Update() { Log.Add($"{Id}.Update"); OnUpdate?.Invoke(this); }
    protected override void FixedUpdate() => Log.Add($"{Id}.Fixed");
    protected override void OnDestroy() => Log.Add($"{Id}.OnDestroy");
    protected override void OnTriggerEnter2D(BoxCollider2D other) => Triggers.Add("enter " + other.Node.Name);
    protected override void OnTriggerExit2D(BoxCollider2D other) => Triggers.Add("exit " + other.Node.Name);
}
