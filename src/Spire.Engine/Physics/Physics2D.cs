using System.Numerics;

namespace Spire.Engine.Physics;

/// <summary>
/// Trigger contacts between box colliders, run once per fixed step, and point queries.
/// The broad phase is a sort-and-sweep on y (floors stack vertically, so few boxes share a y range);
/// the sort is an insertion sort over the previous order, nearly linear when things move a little.
/// </summary>
public sealed class Physics2D
{
    private readonly List<BoxCollider2D> colliders = new();
    private readonly Dictionary<int, BoxCollider2D> byId = new();
    private HashSet<long> contacts = new(), nextContacts = new();
    private readonly List<(BoxCollider2D A, BoxCollider2D B)> enters = new(), exits = new();
    private readonly Scene scene;
    private int nextId = 1;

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
        if (byId.TryAdd(c.Id, c)) colliders.Add(c);
    }

    internal void Unregister(BoxCollider2D c)
    {
        if (byId.Remove(c.Id)) colliders.Remove(c);
    }

    internal void Step()
    {
        int n = colliders.Count;
        for (int i = 0; i < n; i++)
        {
            var c = colliders[i];
            c.Live = c.IsActiveAndEnabled;
            if (c.Live) c.ComputeBounds();
            else c.MinY = c.MaxY = float.MaxValue;
        }
        for (int i = 1; i < n; i++)
        {
            var c = colliders[i];
            float key = c.MinY;
            int j = i - 1;
            while (j >= 0 && colliders[j].MinY > key) { colliders[j + 1] = colliders[j]; j--; }
            colliders[j + 1] = c;
        }
        int tests = 0;
        for (int i = 0; i < n; i++)
        {
            var a = colliders[i];
            if (!a.Live) break;
            bool aBody = a.Node.GetComponent<Rigidbody2D>() != null;
            for (int j = i + 1; j < n; j++)
            {
                var b = colliders[j];
                if (!b.Live || b.MinY > a.MaxY) break;
                tests++;
                if (b.MinX > a.MaxX || b.MaxX < a.MinX) continue;
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (!Layers.Meet(a.Node.Layer, b.Node.Layer)) continue;
                if (!aBody && b.Node.GetComponent<Rigidbody2D>() == null) continue;
                long key = Key(a.Id, b.Id);
                if (nextContacts.Add(key) && !contacts.Contains(key)) enters.Add((a, b));
            }
        }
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
        var cs = self.Node.Components;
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
