namespace Spire.Engine;

/// <summary>
/// A named node of the scene tree: a rectangle with a transform, children and components.
/// Coordinates are canvas units, y up; a node's <see cref="LocalPosition"/> is where its pivot sits
/// relative to the centre of its parent's rectangle.
/// </summary>
/// <remarks>
/// Structure changes apply at once (so code can read them back), but a frame walk visits only
/// what existed when it began: components added during a walk wait for the next frame, and
/// destruction always happens at the end of the frame.
/// </remarks>
public sealed partial class Node
{
    // most nodes are leaves: their list is made with their first child
    private List<Node> children = NoChildren;
    private static readonly List<Node> NoChildren = new();
    private readonly List<Component> components = new();
    private Node? parent;
    private bool activeSelf = true;
    private bool activeInHierarchy;
    internal bool isSceneRoot;
    internal Scene? scene;
    internal bool destroyed;
    internal bool destroyQueued;
    internal int childrenVersion;
    // bumped when a component is added (components only leave with their node), for lookups cached per step
    internal int componentsVersion;

    /// <summary>Creates a detached node; attach it with <see cref="SetParent"/> or <see cref="AddChild"/>.</summary>
    public Node(string name = "node") => Name = name;

    /// <summary>Creates a node as the last child of <paramref name="parent"/>.</summary>
    public Node(string name, Node parent) : this(name) => SetParent(parent);

    /// <summary>The node's name, used by <see cref="Find"/> paths.</summary>
    public string Name { get; set; }

    /// <summary>A tag for <see cref="Scene.FindWithTag"/> ("MainCamera").</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer index (see <see cref="Physics.PhysicsLayers"/>); 0 is "Default".</summary>
    public int Layer { get; set; }

    /// <summary>The scene this node is part of, or null while detached.</summary>
    public Scene? Scene => scene;

    /// <summary>The parent node, or null for a scene root or a detached node.</summary>
    public Node? Parent => parent;

    /// <summary>True once the node has been destroyed.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>The node's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when the node and all its ancestors are active and it is in a scene.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>Number of children.</summary>
    public int ChildCount => children.Count;

    /// <summary>The children in sibling order (do not hold on to it across structure changes).</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>The child at a sibling index.</summary>
    public Node GetChild(int index) => children[index];

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    // the same list for the engine's own walks, without the interface calls
    internal List<Component> ComponentList => components;

    /// <summary>Index among the parent's children (0 when detached).</summary>
    public int SiblingIndex => parent == null ? 0 : parent.children.IndexOf(this);

    /// <summary>Switches the node on or off; components get OnEnable/OnDisable as their state changes.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed) return;
        activeSelf = value;
        if (parent != null) parent.ChildrenChanged(this);
        RefreshActive();
    }

    /// <summary>Moves this node under another (or detaches it with null) as the last child.</summary>
    /// <param name="newParent">The new parent.</param>
    /// <param name="worldPositionStays">Keep the world position (and otherwise the local one).</param>
    public void SetParent(Node? newParent, bool worldPositionStays = false)
    {
        if (destroyed || newParent == parent) return;
        if (newParent != null && (newParent == this || newParent.IsDescendantOf(this)))
            throw new InvalidOperationException($"cannot put '{Name}' under its own descendant '{newParent.Name}'");
        var world = worldPositionStays ? Position : default;
        if (parent != null)
        {
            parent.children.Remove(this);
            parent.AddHooks(-fixedHooks, -updateHooks);
            parent.ChildrenChanged(this);
        }
        parent = newParent;
        if (newParent != null)
        {
            if (newParent.children == NoChildren) newParent.children = new List<Node>();
            newParent.children.Add(this);
            newParent.AddHooks(fixedHooks, updateHooks);
            newParent.ChildrenChanged(this);
        }
        SetSceneRecursive(newParent?.scene);
        MarkWorldDirty();
        if (worldPositionStays) Position = world;
        RefreshActive();
    }

    /// <summary>Adds a node as the last child (same as <c>child.SetParent(this)</c>).</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves the node to a sibling index (clamped).</summary>
    public void SetSiblingIndex(int index)
    {
        if (parent == null) return;
        var list = parent.children;
        int cur = list.IndexOf(this);
        index = Math.Clamp(index, 0, list.Count - 1);
        if (cur == index) return;
        list.RemoveAt(cur);
        list.Insert(index, this);
        parent.ChildrenChanged(this);
    }

    /// <summary>Makes the node the first child (drawn first, under its siblings).</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Makes the node the last child (drawn last, over its siblings).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>True when <paramref name="ancestor"/> is this node's parent, grandparent, ...</summary>
    public bool IsDescendantOf(Node ancestor)
    {
        for (var p = parent; p != null; p = p.parent) if (p == ancestor) return true;
        return false;
    }

    /// <summary>
    /// The descendant at a child path such as "Main/Bottom/hero/normal_btn" (inactive ones included),
    /// or null. Each step takes the first child of that name.
    /// </summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        Node? cur = this;
        while (cur != null && path.Length > 0)
        {
            int slash = path.IndexOf('/');
            var part = slash < 0 ? path : path[..slash];
            path = slash < 0 ? ReadOnlySpan<char>.Empty : path[(slash + 1)..];
            if (part.Length == 0) continue;
            Node? next = null;
            var list = cur.children;
            for (int i = 0; i < list.Count; i++)
                if (!list[i].destroyed && part.SequenceEqual(list[i].Name)) { next = list[i]; break; }
            cur = next;
        }
        return cur;
    }

    /// <summary>The first direct child of that name, or null.</summary>
    public Node? FindChild(string name)
    {
        for (int i = 0; i < children.Count; i++) if (children[i].Name == name && !children[i].destroyed) return children[i];
        return null;
    }

    /// <summary>The path from the scene root (or the detached top) to this node, for messages.</summary>
    public string GetPath()
    {
        if (parent == null || parent.isSceneRoot) return Name;
        return parent.GetPath() + "/" + Name;
    }

    /// <summary>Destroys the node and its subtree at the end of this frame, or after a delay in seconds.
    /// A detached node is destroyed at once.</summary>
    public void Destroy(float delay = 0f)
    {
        if (destroyed) return;
        if (scene == null) { DestroyNow(); return; }
        scene.QueueDestroy(this, delay);
    }

    /// <inheritdoc />
    public override string ToString() => $"Node({GetPath()})";

    // a child came, went, moved or switched on or off
    internal void ChildrenChanged(Node child)
    {
        childrenVersion++;
        StructureChanged(child.fixedHooks != 0, child.updateHooks != 0);
    }

    private void SetSceneRecursive(Scene? s)
    {
        if (scene == s) return;
        var old = scene;
        scene = s;
        for (int i = 0; i < components.Count; i++)
        {
            old?.OnComponentLeft(components[i]);
            s?.OnComponentJoined(components[i]);
        }
        for (int i = 0; i < children.Count; i++) children[i].SetSceneRecursive(s);
        StructureChanged(fixedHooks != 0, updateHooks != 0);
    }

    internal void RefreshActive()
    {
        bool now = !destroyed && activeSelf && (isSceneRoot || parent != null && parent.activeInHierarchy && scene != null);
        if (now == activeInHierarchy)
        {
            if (now) RefreshChildren();
            return;
        }
        activeInHierarchy = now;
        StructureChanged(fixedHooks != 0, updateHooks != 0);
        for (int i = 0; i < components.Count; i++) RefreshComponentState(components[i], fromHierarchy: true);
        RefreshChildren();
    }

    private void RefreshChildren()
    {
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            bool want = c.activeSelf && !c.destroyed && activeInHierarchy;
            if (want != c.activeInHierarchy) c.RefreshActive();
        }
    }

    internal void RefreshComponentState(Component c, bool fromHierarchy = false)
    {
        if (c.destroyed) return;
        if (activeInHierarchy && !c.awoken)
        {
            c.awoken = true;
            scene!.Invoke(c, static x => x.RunAwake());
            if (c.destroyed || !activeInHierarchy) return;
        }
        bool want = activeInHierarchy && c.Enabled;
        if (want == c.activeAndEnabled) return;
        c.activeAndEnabled = want;
        if (want)
        {
            scene!.Invoke(c, static x => x.RunOnEnable());
            if (!c.started) scene.QueueStart(c);
        }
        else
        {
            if (fromHierarchy) c.StopRoutinesForDeactivation();
            scene?.Invoke(c, static x => x.RunOnDisable());
        }
    }

    internal void DestroyNow()
    {
        if (destroyed) return;
        activeSelf = false;
        RefreshActive();
        DestroyRecursive();
        if (parent != null)
        {
            parent.children.Remove(this);
            parent.AddHooks(-fixedHooks, -updateHooks);
            parent.ChildrenChanged(this);
            parent = null;
        }
    }

    private void DestroyRecursive()
    {
        for (int i = 0; i < children.Count; i++) children[i].DestroyRecursive();
        destroyed = true;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.destroyed) continue;
            c.StopAllCoroutines();
            if (c.awoken && scene != null) scene.Invoke(c, static x => x.RunOnDestroy());
            else if (c.awoken) c.RunOnDestroy();
            c.destroyed = true;
            scene?.OnComponentLeft(c);
        }
    }
}
