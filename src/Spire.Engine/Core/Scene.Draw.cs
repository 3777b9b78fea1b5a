using System.Numerics;
using Spire.Engine.Rendering;
using Spire.Engine.UI;

namespace Spire.Engine;

public sealed partial class Scene
{
    /// <summary>
    /// Fills <paramref name="list"/> (cleared first) with what to draw, back to front: the active tree depth first,
    /// a node's widgets before its children, children in sibling order. A node with an enabled
    /// <see cref="RectMask2D"/> pushes a clip for its children; inside a clip, a node whose rectangle lies wholly
    /// outside it is skipped with its whole subtree. Call it after <see cref="Step"/>.
    /// </summary>
    public void CollectDraws(DrawList list)
    {
        list.Clear();
        Collect(list, Root, false, default, default);
    }

    private static void Collect(DrawList list, Node n, bool clipped, Vector2 clipMin, Vector2 clipMax)
    {
        if (!n.ActiveInHierarchy) return;
        if (clipped)
        {
            var s = n.Size;
            if (s.X > 0 && s.Y > 0)
            {
                var (min, max) = n.WorldBounds;
                if (max.X < clipMin.X || min.X > clipMax.X || max.Y < clipMin.Y || min.Y > clipMax.Y) return;
            }
        }
        var cs = n.ComponentList;
        RectMask2D? mask = null;
        for (int i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (c is Graphic g) { if (g.IsActiveAndEnabled) g.CollectDraws(list); }
            else if (c is RectMask2D m && m.IsActiveAndEnabled) mask = m;
        }
        if (n.ChildCount == 0) return;
        if (mask == null)
        {
            for (int i = 0; i < n.ChildCount; i++) Collect(list, n.GetChild(i), clipped, clipMin, clipMax);
            return;
        }
        var (bMin, bMax) = n.WorldBounds;
        if (clipped) { bMin = Vector2.Max(bMin, clipMin); bMax = Vector2.Min(bMax, clipMax); }
        bMax = Vector2.Max(bMin, bMax);
        ref var push = ref list.Add(DrawKind.PushClip, n);
        push.ClipMin = bMin;
        push.ClipMax = bMax;
        push.HasClip = true;
        for (int i = 0; i < n.ChildCount; i++) Collect(list, n.GetChild(i), true, bMin, bMax);
        ref var pop = ref list.Add(DrawKind.PopClip, n);
        pop.HasClip = clipped;
        pop.ClipMin = clipMin;
        pop.ClipMax = clipMax;
    }
}
