using System.Numerics;
using Spire.Engine.Input;
using Spire.Engine.UI;

namespace Spire.Engine;

public sealed partial class Scene
{
    /// <summary>
    /// The top-most (last drawn) widget with <see cref="Graphic.RaycastTarget"/> under a canvas point,
    /// or null. Scroll view viewports clip; an <see cref="IHitTestFilter"/> on the widget's node can
    /// refuse the point and let it fall through to what is below.
    /// </summary>
    public Graphic? HitTest(Vector2 point) => HitTest(Root, point);

    /// <summary>The component that would take a press at a canvas point (a button, toggle, input field ...), or null.</summary>
    public Component? PressTargetAt(Vector2 point)
    {
        var g = HitTest(point);
        return g == null ? null : PointerDispatcher.FindHandler<IPointerHandler>(g.Node);
    }

    private static Graphic? HitTest(Node n, Vector2 p)
    {
        if (!n.ActiveInHierarchy) return null;
        var mask = n.GetComponent<RectMask2D>();
        if (mask != null && mask.IsActiveAndEnabled && !n.ContainsWorldPoint(p)) return null;
        for (int i = n.ChildCount - 1; i >= 0; i--)
        {
            var hit = HitTest(n.GetChild(i), p);
            if (hit != null) return hit;
        }
        var cs = n.ComponentList;
        for (int i = cs.Count - 1; i >= 0; i--)
        {
            if (cs[i] is not Graphic g || !g.IsActiveAndEnabled || !g.RaycastTarget) continue;
            if (!n.ContainsWorldPoint(p)) continue;
            bool refused = false;
            for (int j = 0; j < cs.Count; j++)
                if (cs[j] is IHitTestFilter f && cs[j].IsActiveAndEnabled && !f.IsHit(p)) { refused = true; break; }
            if (!refused) return g;
        }
        return null;
    }
}
