namespace Spire.Engine;

/// <summary>Advances the scene's tweens once per frame, after routines.</summary>
public sealed class TweenManager
{
    private readonly List<Tween> active = new();
    private readonly List<Tween> added = new();
    private readonly Scene scene;

    internal TweenManager(Scene scene) => this.scene = scene;

    /// <summary>Number of tweens playing or waiting for their delay.</summary>
    public int Count => active.Count + added.Count;

    internal Tween Add(Tween t)
    {
        added.Add(t);
        return t;
    }

    /// <summary>Kills every tween on a node (and, with <paramref name="complete"/>, completes them first).</summary>
    public int Kill(Node target, bool complete = false)
    {
        int n = 0;
        for (int i = 0; i < active.Count; i++) if (active[i].Target == target && active[i].IsActive) { active[i].Kill(complete); n++; }
        for (int i = 0; i < added.Count; i++) if (added[i].Target == target && added[i].IsActive) { added[i].Kill(complete); n++; }
        return n;
    }

    /// <summary>A tween of any float, from <paramref name="from"/> to <paramref name="to"/>, written through <paramref name="setter"/>.</summary>
    public Tween To(Node owner, Action<float> setter, float from, float to, float duration) =>
        Add(new Tween
        {
            Kind = TweenKind.Float,
            Target = owner,
            FloatSetter = setter,
            Duration = duration,
            From = new(from, 0, 0, 0),
            To = new(to, 0, 0, 0),
            Begun = true,
        });

    internal void Update(float dt)
    {
        if (added.Count > 0) { active.AddRange(added); added.Clear(); }
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.IsActive) t.Advance(dt);
        }
        active.RemoveAll(static t => !t.IsActive);
        _ = scene;
    }
}
