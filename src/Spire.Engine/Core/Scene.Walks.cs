using System.Diagnostics;
using System.Text;

namespace Spire.Engine;

// The frame walks: the tree's components with FixedUpdate (the fixed walk) or Update (the update walk), in
// depth-first order, a node's own components in the order they were added before its children's, children
// in sibling order. Listing them afresh every frame costs a visit of every node, so each node caches its
// part of each walk and a change rebuilds only the parts it touched.
//
// What a node keeps (the fields in Node.Walks.cs):
// - its hook counts: how many components of each kind its whole subtree holds, active or not, and how many
//   of those sit on the node itself, with the first of those;
// - its part of each walk: its own components of the kind, then for each active child with any, either the
//   child's components themselves (a child whose subtree's hooks are all its own), the entries of the
//   child's part copied in (a part of up to InlinePart entries), or a reference to the child, whose own part
//   is walked in its place;
// - a dirty flag for each walk.
//
// The invariant, for each walk kind:
// 1. Every node's hook counts are the true counts of its subtree and of itself.
// 2. A node whose flag is clean has a part that, with its child references followed, lists exactly the
//    components of the kind on the active nodes of its subtree, in walk order. Disabled components stay
//    listed: the walk checks them as it goes, so switching one on or off costs no rebuild.
// 3. Anything that could change that list (a component added, a child added, removed, moved or switched on
//    or off, the node joining or leaving the scene) marks the node and every ancestor dirty and bumps the
//    scene's StructureVersion. So an unchanged version means the root's part still holds, and a rebuild
//    can stop at every clean node. (A child the walk passes over may stay dirty under a clean parent: the
//    change that brings it into the walk marks the parent again.)
// 4. Parts are rebuilt only at the start of a walk, never during one: structure changes made by the
//    components being walked show from the next walk on.
// Debug builds check 1 and 2 against a fresh listing before every walk (AssertWalkHolds).
public sealed partial class Scene
{
    // the root's parts of the walks, read in place
    private List<WalkEntry> fixedWalk = NoWalk, updateWalk = NoWalk;
    private static readonly List<WalkEntry> NoWalk = new();
    private long fixedVersion = -1, updateVersion = -1;
    internal long StructureVersion;

    // parts of children up to this size are copied into the parent's part (a copied reference still walks its child)
    private const int InlinePart = 4;

    private void RebuildFixedWalk()
    {
        BringUpToDate(fixedKind: true);
        AssertWalkHolds(fixedKind: true);
    }

    private void RebuildUpdateWalk()
    {
        BringUpToDate(fixedKind: false);
        AssertWalkHolds(fixedKind: false);
    }

    private void BringUpToDate(bool fixedKind)
    {
        ref long version = ref fixedKind ? ref fixedVersion : ref updateVersion;
        if (version == StructureVersion) return;
        version = StructureVersion;
        (fixedKind ? ref fixedWalk : ref updateWalk) = Root.ActiveInHierarchy ? CachePart(Root, fixedKind) : NoWalk;
    }

    private static List<WalkEntry> CachePart(Node n, bool fixedKind)
    {
        ref var part = ref fixedKind ? ref n.fixedPart : ref n.updatePart;
        ref bool dirty = ref fixedKind ? ref n.fixedDirty : ref n.updateDirty;
        part ??= new List<WalkEntry>();
        if (!dirty) return part;
        dirty = false;
        part.Clear();
        AddHooked(n, part, fixedKind);
        for (int i = 0; i < n.ChildCount; i++)
        {
            var child = n.GetChild(i);
            int hooks = fixedKind ? child.fixedHooks : child.updateHooks;
            if (hooks == 0 || !child.ActiveInHierarchy) continue;
            // a child whose subtree's hooks are all its own (a leaf, or a node over plain widgets) adds its
            // components directly and keeps no part of its own
            if (hooks == (fixedKind ? child.ownFixedHooks : child.ownUpdateHooks))
            {
                AddHooked(child, part, fixedKind);
                continue;
            }
            var sub = CachePart(child, fixedKind);
            if (sub.Count == 0) continue;
            if (sub.Count > InlinePart) part.Add(new WalkEntry(child));
            else for (int k = 0; k < sub.Count; k++) part.Add(sub[k]);
        }
        return part;
    }

    private static void AddHooked(Node n, List<WalkEntry> part, bool fixedKind)
    {
        int own = fixedKind ? n.ownFixedHooks : n.ownUpdateHooks;
        if (own == 0) return;
        if (own == 1)
        {
            part.Add(new WalkEntry((fixedKind ? n.firstFixedHook : n.firstUpdateHook)!));
            return;
        }
        var cs = n.ComponentList;
        for (int i = 0; i < cs.Count; i++)
        {
            var info = cs[i].typeInfo!;
            if (fixedKind ? info.HasFixedUpdate : info.HasUpdate) part.Add(new WalkEntry(cs[i]));
        }
    }

    // One guard for a whole part rather than one a call: a component that throws is reported and the walk
    // goes on with the next one, as if each call had its own.
    private void RunWalk(List<WalkEntry> part, bool fixedKind)
    {
        int i = 0;
        while (i < part.Count)
        {
            try
            {
                for (; i < part.Count; i++)
                {
                    var e = part[i];
                    if (e.Component is { } c)
                    {
                        if (!c.activeAndEnabled || !c.started) continue;
                        if (fixedKind) c.RunFixedUpdate();
                        else c.RunUpdate();
                    }
                    else RunWalk(fixedKind ? e.Child!.fixedPart! : e.Child!.updatePart!, fixedKind);
                }
            }
            catch (Exception ex) when (!RethrowExceptions)
            {
                var c = part[i].Component!;
                Report(ex, $"{c.GetType().Name} on '{c.Node.Name}'");
                i++;
            }
        }
    }

    [Conditional("DEBUG")]
    private void AssertWalkHolds(bool fixedKind)
    {
        string? fault = WalkFault(fixedKind);
        Debug.Assert(fault == null, fault);
    }

    /// <summary>
    /// What breaks the walk cache's invariant (the hook counts of some node, or the root's part against a
    /// fresh listing of the tree), or null when it holds. Between frames it first brings the walk up to date,
    /// as its next run would.
    /// </summary>
    internal string? WalkFault(bool fixedKind)
    {
        BringUpToDate(fixedKind);
        var faults = new StringBuilder();
        CheckHookCounts(Root, fixedKind, faults);
        var cached = new List<Component>();
        if (Root.ActiveInHierarchy) Flatten(fixedKind ? fixedWalk : updateWalk, fixedKind, cached);
        var fresh = new List<Component>();
        ListFresh(Root, fixedKind, fresh);
        int same = 0;
        while (same < cached.Count && same < fresh.Count && ReferenceEquals(cached[same], fresh[same])) same++;
        if (same < cached.Count || same < fresh.Count)
        {
            string Name(List<Component> list) => same < list.Count ? $"{list[same].GetType().Name} on '{list[same].Node.GetPath()}'" : "the end";
            faults.Append($"the {(fixedKind ? "fixed" : "update")} walk lists {cached.Count} components where the tree has {fresh.Count}; "
                + $"entry {same} is {Name(cached)} where the tree has {Name(fresh)}. ");
        }
        return faults.Length == 0 ? null : faults.ToString().TrimEnd();
    }

    private static int CheckHookCounts(Node n, bool fixedKind, StringBuilder faults)
    {
        int own = 0;
        Component? first = null;
        var cs = n.ComponentList;
        for (int i = 0; i < cs.Count; i++)
        {
            var info = cs[i].typeInfo!;
            if (!(fixedKind ? info.HasFixedUpdate : info.HasUpdate)) continue;
            first ??= cs[i];
            own++;
        }
        int all = own;
        for (int i = 0; i < n.ChildCount; i++) all += CheckHookCounts(n.GetChild(i), fixedKind, faults);
        int keptOwn = fixedKind ? n.ownFixedHooks : n.ownUpdateHooks, keptAll = fixedKind ? n.fixedHooks : n.updateHooks;
        var keptFirst = fixedKind ? n.firstFixedHook : n.firstUpdateHook;
        if (keptOwn != own || keptAll != all || own > 0 && keptFirst != first)
            faults.Append($"'{n.GetPath()}' counts {keptOwn} own and {keptAll} hooks in all where it has {own} and {all}. ");
        return all;
    }

    private static void Flatten(List<WalkEntry> part, bool fixedKind, List<Component> into)
    {
        for (int i = 0; i < part.Count; i++)
        {
            var e = part[i];
            if (e.Component is { } c) into.Add(c);
            else Flatten((fixedKind ? e.Child!.fixedPart : e.Child!.updatePart) ?? NoWalk, fixedKind, into);
        }
    }

    private static void ListFresh(Node n, bool fixedKind, List<Component> into)
    {
        if (!n.ActiveInHierarchy) return;
        var cs = n.ComponentList;
        for (int i = 0; i < cs.Count; i++)
        {
            var info = cs[i].typeInfo!;
            if (fixedKind ? info.HasFixedUpdate : info.HasUpdate) into.Add(cs[i]);
        }
        for (int i = 0; i < n.ChildCount; i++) ListFresh(n.GetChild(i), fixedKind, into);
    }
}
