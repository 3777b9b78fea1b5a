/*
 * Compares the engine's cached frame walks with a plain recursive walk of the same tree. The
 * random test makes one structure change a step, has Expect list the calls that should follow,
 * runs a frame and compares that list with what the recording components logged. WalkFault then
 * checks the cache from inside, for fixed and normal updates apart. The second test corrupts the
 * cache on purpose through its internal fields, to show that WalkFault does report a stale walk.
 */
using Spire.Engine;
using Spire.Engine.Hosting;

namespace Spire.Tests;

/// <summary>
/// The frame walks are cached per node and rebuilt only where the structure changed; whatever the changes,
/// a frame must call exactly the active, enabled components of the tree, in depth-first order.
/// </summary>
public class WalkTests
{
    private sealed class Rec : Component
    {
        public List<string> Log = null!;
        public string Id = "";
        protected override void FixedUpdate() => Log.Add("F" + Id);
        protected override void Update() => Log.Add("U" + Id);
    }

    /// <summary>
    /// Has a fixed hook but no update hook, so the two walks of a tree differ and a mix-up between
    /// them shows.
    /// </summary>
    private sealed class OnlyFixed : Component
    {
        public List<string> Log = null!;
        public string Id = "";
        protected override void FixedUpdate() => Log.Add("F" + Id);
    }

    /// <summary>
    /// Overrides no hook, so it must add no call to either walk, yet it can still be added,
    /// switched off and moved with its node.
    /// </summary>
    private sealed class Quiet : Component
    {
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void RandomStructureChangesNeverLeaveAStaleWalk(int seed)
    {
        using var host = new HeadlessHost();
        var rng = new Random(seed);
        var log = new List<string>();
        // The root can be picked as a parent, but the cases below keep it from being moved,
        // switched off or destroyed. The list therefore never runs empty.
        var nodes = new List<Node> { host.Scene.Root };
        // Each recording component gets its own number, so a wrong order shows as well as a
        // missing or doubled call.
        int ids = 0;

        Node Pick() => nodes[rng.Next(nodes.Count)];
        void AddComponent(Node n)
        {
            switch (rng.Next(3))
            {
                case 0: n.AddComponent(new Rec { Log = log, Id = (++ids).ToString() }); break;
                case 1: n.AddComponent(new OnlyFixed { Log = log, Id = (++ids).ToString() }); break;
                default: n.AddComponent<Quiet>(); break;
            }
        }

        for (int step = 0; step < 400; step++)
        {
            // Nodes destroyed in an earlier step are dropped first, so that Pick cannot return
            // one.
            nodes.RemoveAll(n => n.IsDestroyed);
            switch (rng.Next(8))
            {
                case 0:
                    {
                        var n = new Node("n" + step, Pick());
                        nodes.Add(n);
                        if (rng.Next(2) == 0) AddComponent(n);
                        break;
                    }
                case 1:
                    {
                        // a subtree built detached, then hung in: its hooks come along with it
                        var top = new Node("t" + step);
                        var mid = new Node("m" + step, top);
                        var leaf = new Node("l" + step, mid);
                        AddComponent(leaf);
                        if (rng.Next(2) == 0) AddComponent(top);
                        top.SetParent(Pick());
                        nodes.AddRange([top, mid, leaf]);
                        break;
                    }
                case 2:
                    AddComponent(Pick());
                    break;
                case 3:
                    {
                        var n = Pick();
                        var to = Pick();
                        // A node may not be hung under itself or one of its descendants, as that
                        // would close a loop in the tree.
                        if (n != host.Scene.Root && to != n && !to.IsDescendantOf(n)) n.SetParent(to);
                        break;
                    }
                case 4:
                    {
                        var n = Pick();
                        if (n != host.Scene.Root) n.SetActive(!n.ActiveSelf);
                        break;
                    }
                case 5:
                    {
                        var n = Pick();
                        // A node with a parent is one of that parent's children, so ChildCount is
                        // at least 1 and the index falls in 0 to ChildCount - 1.
                        if (n.Parent != null) n.SetSiblingIndex(rng.Next(n.Parent.ChildCount));
                        break;
                    }
                case 6:
                    {
                        var n = Pick();
                        // Destroys in only one of three draws, which lets the tree grow over the
                        // 400 steps.
                        if (n != host.Scene.Root && rng.Next(3) == 0) n.Destroy();
                        break;
                    }
                default:
                    {
                        var cs = Pick().Components;
                        if (cs.Count > 0)
                        {
                            var c = cs[rng.Next(cs.Count)];
                            c.Enabled = !c.Enabled;
                        }
                        break;
                    }
            }
            // The expected calls are taken after the change and before the frame, and the log is
            // cleared so that it holds this frame alone.
            var expected = new List<string>();
            Expect(host.Scene.Root, expected);
            log.Clear();
            host.Frame(0.02f);
            // Expect writes a component's F and U side by side, while the frame runs the two kinds
            // as separate walks. Only the order within a kind can be compared. The 0.02 second
            // frame is expected to bring one fixed update for each component.
            Assert.Equal(expected.Where(s => s[0] == 'F'), log.Where(s => s[0] == 'F'));
            Assert.Equal(expected.Where(s => s[0] == 'U'), log.Where(s => s[0] == 'U'));
            Assert.Null(host.Scene.WalkFault(fixedKind: true));
            Assert.Null(host.Scene.WalkFault(fixedKind: false));
        }
    }

    [Fact]
    public void TheCacheCheckNamesAChangeThatWasNeverMarked()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var panel = new Node("panel", host.Scene.Root);
        var row = new Node("row", panel);
        row.AddComponent(new Rec { Log = log, Id = "1" });
        new Node("other", panel).AddComponent(new Rec { Log = log, Id = "2" });
        // This frame builds the cached walks with two components in them, the state that the
        // tampering below leaves behind.
        host.Frame();
        Assert.Null(host.Scene.WalkFault(fixedKind: false));

        // a component slipped in without telling the cache: the version and the flags stay as they were
        long version = host.Scene.StructureVersion;
        row.AddComponent(new Rec { Log = log, Id = "3" });
        host.Scene.StructureVersion = version;
        // Clears the mark on the row and on every node above it up to the root, so nothing tells
        // the cache to rebuild.
        for (var n = row; n != null; n = n.Parent) n.updateDirty = false;
        string? fault = host.Scene.WalkFault(fixedKind: false);
        Assert.NotNull(fault);
        Assert.Contains("lists 2 components where the tree has 3", fault);

        // hook counts that drifted name the node
        row.updateHooks++;
        // The node is named by its path below the root, which is why the root's own name does not
        // appear.
        Assert.Contains("'panel/row' counts", host.Scene.WalkFault(fixedKind: false));
    }

    // the walk as it should be: active nodes depth first, a node's components before its children
    private static void Expect(Node n, List<string> into)
    {
        // Returning here skips the whole subtree, since nothing below an inactive node is active
        // in the hierarchy.
        if (!n.ActiveInHierarchy) return;
        foreach (var c in n.Components)
        {
            // A disabled component is passed over alone; its siblings and the node's children
            // still run.
            if (!c.Enabled) continue;
            if (c is Rec r) { into.Add("F" + r.Id); into.Add("U" + r.Id); }
            else if (c is OnlyFixed f) into.Add("F" + f.Id);
        }
        for (int i = 0; i < n.ChildCount; i++) Expect(n.GetChild(i), into);
    }
}
