namespace Spire.Engine;

// A node's share of the frame walks' cache; what it must hold is written out in Scene.Walks.cs.
public sealed partial class Node
{
    // this subtree's part of the FixedUpdate / Update walks, kept until something below changes
    internal List<WalkEntry>? fixedPart, updatePart;
    internal bool fixedDirty = true, updateDirty = true;
    // components with FixedUpdate / Update in this subtree, active or not: a change to a subtree without any
    // leaves that walk alone, and the walk's rebuild passes over such children without looking inside
    internal int fixedHooks, updateHooks;
    // the part of those on this node itself: when it is all of them, the subtree adds just this node's components
    internal int ownFixedHooks, ownUpdateHooks;
    // the first of them (components leave only with their node): when it is the only one, the walks
    // take it without looking at the node's other components
    internal Component? firstFixedHook, firstUpdateHook;

    // a component just added to this node
    private void CountHooks(Component component)
    {
        var info = component.typeInfo!;
        if (info.HasFixedUpdate && ownFixedHooks++ == 0) firstFixedHook = component;
        if (info.HasUpdate && ownUpdateHooks++ == 0) firstUpdateHook = component;
        AddHooks(info.HasFixedUpdate ? 1 : 0, info.HasUpdate ? 1 : 0);
        StructureChanged(info.HasFixedUpdate, info.HasUpdate);
    }

    // the walks of this node and of every ancestor have to be collected again, those that the change touches
    internal void StructureChanged(bool fixedWalk, bool updateWalk)
    {
        if (!fixedWalk && !updateWalk) return;
        for (var n = this; n != null; n = n.parent)
        {
            n.fixedDirty |= fixedWalk;
            n.updateDirty |= updateWalk;
        }
        if (scene != null) scene.StructureVersion++;
    }

    internal void AddHooks(int fixedCount, int updateCount)
    {
        if (fixedCount == 0 && updateCount == 0) return;
        for (var n = this; n != null; n = n.parent)
        {
            n.fixedHooks += fixedCount;
            n.updateHooks += updateCount;
        }
    }
}
