/*
 * Checks the order and timing of component callbacks by stepping a HeadlessHost and comparing the
 * strings that small test components append to a list. The usual path is to put nodes under
 * host.Scene.Root, move time on with Frame, RunFrames or Advance, then assert on the list or on
 * the node's state. The order of entries is itself the result, so an extra frame or a moved hook
 * changes the expected arrays. The second class turns RethrowExceptions off and reads captured log
 * entries to see how a throwing component affects the others.
 */
using System.Collections;
using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Engine.Services;

namespace Spire.Tests;

public class FrameOrderTests
{
    /// <summary>
    /// Start launches three endless coroutines that wait on different things, so the log shows
    /// where in the frame each kind of wait resumes.
    /// </summary>
    private sealed class Recorder : Component
    {
        public List<string> Log = new();
        protected override void Start()
        {
            Log.Add("Start");
            StartCoroutine(Frames());
            StartCoroutine(Fixed());
            StartCoroutine(End());
        }
        protected override void FixedUpdate() => Log.Add("Fixed");
        protected override void Update() => Log.Add("Update");
        /// <summary>
        /// The entry is added after the yield, so it marks a resume and not the launch of the
        /// coroutine.
        /// </summary>
        private IEnumerator Frames() { while (true) { yield return null; Log.Add("Routine"); } }
        private IEnumerator Fixed() { while (true) { yield return WaitForFixedUpdate.Instance; Log.Add("RoutineFixed"); } }
        private IEnumerator End() { while (true) { yield return WaitForEndOfFrame.Instance; Log.Add("EndOfFrame"); } }
    }

    [Fact]
    public void OneFrameRunsStartFixedUpdateRoutinesThenEndOfFrame()
    {
        using var host = new HeadlessHost();
        var rec = new Node("r", host.Scene.Root).AddComponent<Recorder>();
        // A frame of 0.02 s is long enough for exactly one fixed step, which is why "Fixed"
        // appears once per frame below.
        host.Frame(0.02f);
        host.Frame(0.02f);
        // "Routine" is missing from the first row because a null yield made in Start resumes only
        // in the next frame. The fixed-step and end-of-frame waits are reached later in the same
        // frame, so they already show up there.
        Assert.Equal(new[]
        {
            "Start", "Fixed", "RoutineFixed", "Update", "EndOfFrame",
            "Fixed", "RoutineFixed", "Update", "Routine", "EndOfFrame",
        }, rec.Log);
    }

    [Fact]
    public void LifecycleHooksFollowActivationAndDestruction()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var n = new Node("n");
        n.AddComponent(new Probe { Log = log });
        Assert.Empty(log); // detached: nothing wakes yet
        n.SetParent(host.Scene.Root);
        host.RunFrames(1);
        // No frame runs between these two calls, yet both hooks must be logged. Start is not
        // repeated when the node is enabled again.
        n.SetActive(false);
        n.SetActive(true);
        n.Destroy();
        Assert.False(n.IsDestroyed); // destruction waits for the end of the frame
        host.RunFrames(1);
        Assert.True(n.IsDestroyed);
        // The second "p.Update" comes after Destroy was called: the node still gets its last
        // frame, then OnDisable and OnDestroy. Fixed steps are filtered out so their number does
        // not matter here.
        Assert.Equal(new[]
        {
            "p.Awake", "p.OnEnable", "p.Start", "p.Update",
            "p.OnDisable", "p.OnEnable", "p.Update", "p.OnDisable", "p.OnDestroy",
        }, log.Where(s => s != "p.Fixed"));
    }

    [Fact]
    public void TemplateWakesAfterTheWholeTreeIsBuilt()
    {
        using var host = new HeadlessHost();
        string? seen = null;
        host.Scene.Resources.RegisterTemplate("Prefabs/item", () =>
        {
            var root = new Node("item");
            // The probe is added before the "level" child exists, so Start can find that child
            // only if waking waits until the factory has returned.
            root.AddComponent(new Probe { OnStart = p => seen = p.Node.Find("level")?.Name });
            _ = new Node("level", root);
            return root;
        });
        var item = host.Scene.Resources.Instantiate("Prefabs/item", host.Scene.Root)!;
        host.RunFrames(1);
        Assert.Equal("level", seen);
        Assert.Same(item, host.Scene.Find("item"));
        // A path with no registered template gives null and does not throw.
        Assert.Null(host.Scene.Resources.Instantiate("Prefabs/missing"));
    }

    [Fact]
    public void StructureChangesDuringUpdateWaitForTheNextFrame()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var a = new Node("a", host.Scene.Root);
        var b = new Node("b", host.Scene.Root);
        // b gets its probe before a does, so b starts first, although a comes first in the tree
        // and updates first.
        b.AddComponent(new Probe { Id = "b", Log = log });
        bool done = false;
        a.AddComponent(new Probe
        {
            Id = "a",
            Log = log,
            OnUpdate = p =>
            {
                // Without this guard a would add another "c" in the second frame as well.
                if (done) return;
                done = true;
                new Node("c", p.Node).AddComponent(new Probe { Id = "c", Log = log });
                b.SetActive(false);
            },
        });
        host.Frame(0.01f);
        host.Frame(0.001f);
        // Keeps only the Start and Update entries; enabling, disabling and fixed steps are left
        // out of the comparison.
        var updates = log.Where(s => s.EndsWith("Update") || s.EndsWith("Start")).ToList();
        // Start runs in the order components were enabled; frame 1: a updates, adds c (no update yet), disables b (skipped); frame 2: c starts, then a and c update
        Assert.Equal(new[] { "b.Start", "a.Start", "a.Update", "c.Start", "a.Update", "c.Update" }, updates);
    }

    [Fact]
    public void DestroyWithDelayWaitsForGameTime()
    {
        using var host = new HeadlessHost();
        var n = new Node("n", host.Scene.Root);
        n.Destroy(0.5f);
        // 0.45 s is short of the 0.5 s delay; the next 0.1 s brings the total to 0.55 s and passes
        // it.
        host.Advance(0.45);
        Assert.False(n.IsDestroyed);
        host.Advance(0.1);
        Assert.True(n.IsDestroyed);
        Assert.Null(host.Scene.Find("n"));
    }

    [Fact]
    public void AHugeFrameIsCutToAQuarterSecond()
    {
        using var host = new HeadlessHost();
        host.Frame(10f);
        Assert.Equal(FrameTime.MaxDeltaTime, host.Scene.Time.DeltaTime);
        // With a fixed step of 0.02 s, twelve steps use 0.24 s of the quarter second, and a
        // thirteenth would need 0.26 s.
        Assert.Equal(12, host.Scene.Time.FixedStepCount);
    }

    [Fact]
    public void FocusAndQuitReachActiveComponentsAndQuitOnlyOnce()
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();
        new Node("n", host.Scene.Root).AddComponent(new FocusProbe(seen));
        // No frame is run in this test, so the hooks must be called from within SetFocus and
        // NotifyQuit themselves.
        host.Scene.SetFocus(false);
        host.Scene.NotifyQuit();
        host.Scene.NotifyQuit();
        Assert.Equal(new[] { "focus False", "quit" }, seen);
    }

    private sealed class FocusProbe(List<string> seen) : Component
    {
        protected override void OnApplicationFocus(bool hasFocus) => seen.Add($"focus {hasFocus}");
        protected override void OnApplicationQuit() => seen.Add("quit");
    }
}

/// <summary>In the window a component that throws is logged and the frame goes on with the next one.</summary>
[Collection(LogCaptureCollection.Name)]
public class FaultyComponentTests
{
    [Fact]
    public void AThrowingComponentIsLoggedAndTheWalksGoOn()
    {
        // Declared before the host, so it is disposed after it and still captures while the host
        // shuts down.
        using var log = new LogCapture();
        using var host = new HeadlessHost();
        host.Scene.RethrowExceptions = false;
        var seen = new List<string>();
        // a small part and a large one (its own part, walked through a reference)
        var small = new Node("small", host.Scene.Root);
        var large = new Node("large", host.Scene.Root);
        small.AddComponent(new Faulty(seen, "a", throws: false));
        // The throwing component sits between two sound ones on the same node, so "c" shows that
        // the walk continues within a node.
        small.AddComponent(new Faulty(seen, "b", throws: true));
        small.AddComponent(new Faulty(seen, "c", throws: false));
        // Here the failure is on the third of six nodes, so "3" to "5" show that the walk
        // continues across nodes.
        for (int i = 0; i < 6; i++) new Node("n" + i, large).AddComponent(new Faulty(seen, i.ToString(), throws: i == 2));
        host.Frame(0.02f);
        host.Frame(0.02f);
        string[] once = ["a", "b", "c", "0", "1", "2", "3", "4", "5"];
        var fixedOnes = once.Select(x => "F" + x).ToArray();
        var updates = once.Select(x => "U" + x).ToArray();
        // The throwing components appear in both frames too: one exception does not take a
        // component out of later walks.
        Assert.Equal(fixedOnes.Concat(updates).Concat(fixedOnes).Concat(updates), seen);
        var errors = log.At(LogLevel.Error).ToList();
        // Two throwing components, two hooks each, over two frames: 2 × 2 × 2 = 8.
        Assert.Equal(8, errors.Count);
        Assert.All(errors, e => Assert.Contains("Faulty on '", e));
        Assert.Contains(errors, e => e.Contains("broken b"));
        Assert.Contains(errors, e => e.Contains("Faulty on 'n2'") && e.Contains("broken 2"));
    }

    private sealed class Faulty(List<string> seen, string id, bool throws) : Component
    {
        protected override void FixedUpdate()
        {
            // Logged before the throw, so a failing call still leaves its entry in the list.
            seen.Add("F" + id);
            if (throws) throw new InvalidOperationException("broken " + id);
        }

        protected override void Update()
        {
            seen.Add("U" + id);
            if (throws) throw new InvalidOperationException("broken " + id);
        }
    }
}
