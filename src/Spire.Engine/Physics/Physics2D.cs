using System.Numerics;
using System.Runtime.InteropServices;

namespace Spire.Engine.Physics;

/// <summary>
/// Trigger contacts between box colliders, run once per fixed step, and point queries.
/// The broad phase is a sort-and-sweep on y (floors stack vertically, so few boxes share a y range);
/// the sort is an insertion sort over the previous order, nearly linear when things move a little,
/// and only layers that meet are swept against each other.
/// </summary>
public sealed class Physics2D
{
    private readonly List<BoxCollider2D> colliders = new();
    // the same colliders in the order they were registered
    private readonly List<BoxCollider2D> inMemoryOrder = new();
    private readonly Dictionary<int, BoxCollider2D> byId = new();
    private HashSet<long> contacts = new(), nextContacts = new();
    private readonly List<(BoxCollider2D A, BoxCollider2D B)> enters = new(), exits = new();
    private readonly Scene scene;
    private readonly SweepEntry[]?[] layerRuns = new SweepEntry[32][];
    private readonly int[] layerCounts = new int[32];
    private readonly List<(int A, int B)> found = new();
    private int nextId = 1;
    private SweepEntry[] entries = new SweepEntry[64];

    internal Physics2D(Scene scene) => this.scene = scene;

    /// <summary>Named layers and which of them meet.</summary>
    public PhysicsLayers Layers { get; } = new();

    /// <summary>Number of pairs in contact after the last fixed step.</summary>
    public int ContactCount => contacts.Count;

    /// <summary>Pairs tested in the narrow phase during the last step (to watch the broad phase work).</summary>
    public int LastPairTests { get; private set; }

    internal void Register(BoxCollider2D c)
    {
        if (c.Id == 0) c.Id = nextId++;
        if (!byId.TryAdd(c.Id, c)) return;
        c.Slot = colliders.Count;
        colliders.Add(c);
        inMemoryOrder.Add(c);
    }

    internal void Unregister(BoxCollider2D c)
    {
        if (!byId.Remove(c.Id)) return;
        colliders.RemoveAt(c.Slot);
        for (int i = c.Slot; i < colliders.Count; i++) colliders[i].Slot = i;
        inMemoryOrder.Remove(c);
    }

    internal void Step()
    {
        int n = colliders.Count;
        var list = CollectionsMarshal.AsSpan(colliders);
        if (entries.Length < n) entries = new SweepEntry[Math.Max(n, entries.Length * 2)];
        var e = entries.AsSpan(0, n);
        // One visit per collider: everything the sweep needs goes into the packed entry, so the sort and
        // the sweeps below read arrays and never the collider objects again. The visit goes in the order the
        // colliders came (roughly the order of their objects in memory), not in sorted order, which jumps.
        var byAge = CollectionsMarshal.AsSpan(inMemoryOrder);
        for (int i = 0; i < byAge.Length; i++)
        {
            var c = byAge[i];
            ref var x = ref e[c.Slot];
            c.Live = c.IsActiveAndEnabled;
            if (c.Live)
            {
                c.UpdateBounds();
                x.MinX = c.MinX; x.MinY = c.MinY; x.MaxX = c.MaxX; x.MaxY = c.MaxY;
                x.LayerBit = 1u << (c.Node.Layer & 31);
                x.Trigger = c.IsTrigger;
                x.Body = c.HasBody;
            }
            else
            {
                c.MinY = c.MaxY = float.MaxValue;
                c.BoundsVersion = -1;
                x.MinY = x.MaxY = float.MaxValue;
                x.LayerBit = 0;
            }
        }
        // an insertion sort over the previous order: nearly linear, and stable, so ties keep their order
        for (int i = 1; i < list.Length; i++)
        {
            if (e[i - 1].MinY <= e[i].MinY) continue;
            var c = list[i];
            var x = e[i];
            int j = i - 1;
            while (j >= 0 && e[j].MinY > x.MinY) { list[j + 1] = list[j]; list[j + 1].Slot = j + 1; e[j + 1] = e[j]; j--; }
            list[j + 1] = c;
            c.Slot = j + 1;
            e[j + 1] = x;
        }
        // Live colliders go into one sorted run per layer; only layers that meet are swept against each
        // other, so pairs that can never touch are not even visited.
        Array.Clear(layerCounts);
        for (int live = 0; live < n && e[live].LayerBit != 0; live++)
        {
            int layer = BitOperations.TrailingZeroCount(e[live].LayerBit);
            ref var run = ref layerRuns[layer];
            run ??= new SweepEntry[16];
            if (layerCounts[layer] == run.Length) Array.Resize(ref run, run.Length * 2);
            ref var r = ref run[layerCounts[layer]++];
            r = e[live];
            r.Rank = live;
            r.Meets = Layers.MeetMask(layer);
        }
        int tests = 0;
        for (int la = 0; la < 32; la++)
        {
            if (layerCounts[la] == 0) continue;
            uint meets = Layers.MeetMask(la);
            if ((meets & 1u << la) != 0) tests += SweepOne(layerRuns[la]!.AsSpan(0, layerCounts[la]));
            for (int lb = la + 1; lb < 32; lb++)
            {
                if (layerCounts[lb] == 0 || (meets & 1u << lb) == 0 && (Layers.MeetMask(lb) & 1u << la) == 0) continue;
                tests += SweepTwo(layerRuns[la]!.AsSpan(0, layerCounts[la]), layerRuns[lb]!.AsSpan(0, layerCounts[lb]));
            }
        }
        // contacts are taken in the order of the sorted list, as one sweep over all colliders would find them
        found.Sort();
        for (int i = 0; i < found.Count; i++)
        {
            var (ra, rb) = found[i];
            var ca = colliders[ra];
            var cb = colliders[rb];
            long key = Key(ca.Id, cb.Id);
            if (nextContacts.Add(key) && !contacts.Contains(key)) enters.Add((ca, cb));
        }
        found.Clear();
        LastPairTests = tests;
        foreach (var key in contacts)
        {
            if (nextContacts.Contains(key)) continue;
            if (byId.TryGetValue((int)(key >> 32), out var a) && byId.TryGetValue((int)key, out var b) && a.Live && b.Live)
                exits.Add((a, b));
        }
        (contacts, nextContacts) = (nextContacts, contacts);
        nextContacts.Clear();
        Dispatch(enters, enter: true);
        Dispatch(exits, enter: false);
    }

    // pairs within one run sorted by MinY: each box against the later ones that start below its top
    private int SweepOne(ReadOnlySpan<SweepEntry> run)
    {
        int tests = 0;
        for (int i = 0; i < run.Length; i++)
        {
            ref readonly var a = ref run[i];
            for (int j = i + 1; j < run.Length && run[j].MinY <= a.MaxY; j++)
            {
                tests++;
                Check(in a, in run[j]);
            }
        }
        return tests;
    }

    // pairs across two sorted runs: walk both in MinY order, each box against the other run's boxes from there on
    private int SweepTwo(ReadOnlySpan<SweepEntry> a, ReadOnlySpan<SweepEntry> b)
    {
        int tests = 0, i = 0, j = 0;
        while (i < a.Length && j < b.Length)
        {
            if (a[i].MinY <= b[j].MinY)
            {
                ref readonly var x = ref a[i++];
                for (int k = j; k < b.Length && b[k].MinY <= x.MaxY; k++) { tests++; Check(in x, in b[k]); }
            }
            else
            {
                ref readonly var x = ref b[j++];
                for (int k = i; k < a.Length && a[k].MinY <= x.MaxY; k++) { tests++; Check(in x, in a[k]); }
            }
        }
        return tests;
    }

    private void Check(in SweepEntry p, in SweepEntry q)
    {
        ref readonly var a = ref p.Rank < q.Rank ? ref p : ref q;
        ref readonly var b = ref p.Rank < q.Rank ? ref q : ref p;
        if ((a.Meets & b.LayerBit) == 0) return;
        if (b.MinX > a.MaxX || b.MaxX < a.MinX) return;
        if (!a.Trigger && !b.Trigger) return;
        if (!a.Body && !b.Body) return;
        found.Add((a.Rank, b.Rank));
    }

    private void Dispatch(List<(BoxCollider2D A, BoxCollider2D B)> list, bool enter)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var (a, b) = list[i];
            Send(a, b, enter);
            Send(b, a, enter);
        }
        list.Clear();
    }

    private void Send(BoxCollider2D self, BoxCollider2D other, bool enter)
    {
        if (self.IsDestroyed || !self.Node.ActiveInHierarchy) return;
        var cs = self.Node.ComponentList;
        for (int i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (!c.IsActiveAndEnabled) continue;
            if (enter) scene.Invoke(c, other, static (x, o) => x.RunTriggerEnter(o));
            else scene.Invoke(c, other, static (x, o) => x.RunTriggerExit(o));
        }
    }

    private static long Key(int a, int b) => a < b ? (long)a << 32 | (uint)b : (long)b << 32 | (uint)a;

    /// <summary>The first active collider whose box holds a canvas point, optionally only on layers in <paramref name="layerMask"/>; null if none.</summary>
    public BoxCollider2D? OverlapPoint(Vector2 point, int layerMask = -1)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IsActiveAndEnabled && (layerMask & (1 << c.Node.Layer)) != 0 && c.OverlapsPoint(point)) return c;
        }
        return null;
    }

    /// <summary>Adds every active collider whose box holds the point to <paramref name="results"/>; returns how many were added.</summary>
    public int OverlapPointAll(Vector2 point, List<BoxCollider2D> results, int layerMask = -1)
    {
        int before = results.Count;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IsActiveAndEnabled && (layerMask & (1 << c.Node.Layer)) != 0 && c.OverlapsPoint(point)) results.Add(c);
        }
        return results.Count - before;
    }
}
