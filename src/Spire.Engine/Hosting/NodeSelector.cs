using System.Globalization;
using System.Numerics;
using Spire.Engine.Rendering;
using Spire.Engine.UI;

namespace Spire.Engine.Hosting;

/// <summary>
/// Finds nodes for scripts and tests by a short path read like a descendant selector: the parts of
/// "Offline/single_btn" name the node and some of its ancestors in order, so it matches
/// ".../Offline/bg/single_btn". "PATH#N" takes the N-th active match in tree order (from 1).
/// </summary>
public static class NodeSelector
{
    /// <summary>Every node under <paramref name="root"/> whose name and ancestors match <paramref name="path"/> (no "#N"), in tree order, inactive ones included.</summary>
    public static List<Node> Matches(Node root, string path)
    {
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        var found = new List<Node>();
        if (parts.Length > 0) Collect(root, parts, found);
        return found;
    }

    /// <summary>
    /// The one active node that <paramref name="selector"/> ("PATH" or "PATH#N") names. Throws a
    /// <see cref="NodePressException"/> when none matches, when the matches are all inactive, when
    /// there is no N-th active one, or when several are active and no "#N" says which.
    /// </summary>
    public static Node Resolve(Scene scene, string selector)
    {
        var (path, index) = Split(selector);
        var all = Matches(scene.Root, path);
        if (all.Count == 0) throw new NodePressException($"no node matches '{path}'");
        var active = all.FindAll(n => n.ActiveInHierarchy);
        if (active.Count == 0)
            throw new NodePressException($"'{path}' is hidden: {all.Count} node(s) match, none is active ({all[0].GetPath()})");
        if (index == null)
        {
            if (active.Count == 1) return active[0];
            throw new NodePressException($"'{path}' matches {active.Count} active nodes ({active[0].GetPath()}, {active[1].GetPath()}"
                + (active.Count > 2 ? ", ..." : "") + $"): say which with '{path}#1' to '{path}#{active.Count}'");
        }
        if (index > active.Count)
            throw new NodePressException($"'{selector}': only {active.Count} active node(s) match"
                + (all.Count > active.Count ? $", {all.Count - active.Count} more are hidden" : ""));
        return active[index.Value - 1];
    }

    /// <summary>
    /// The canvas point where a press on <paramref name="node"/> lands: the centre of its rectangle.
    /// Throws a <see cref="NodePressException"/> when the node is inactive, its centre is off the canvas,
    /// or the press there would reach something other than the node or what it belongs to.
    /// </summary>
    public static Vector2 PressPoint(Scene scene, Node node, string name)
    {
        if (!node.ActiveInHierarchy) throw new NodePressException($"'{name}' is hidden ({node.GetPath()} is not active)");
        var at = node.WorldCenter;
        if (MathF.Abs(at.X) > Scene.CanvasWidth / 2 || MathF.Abs(at.Y) > Scene.CanvasHeight / 2)
        {
            var px = CanvasSpace.ToTopLeft(at);
            throw new NodePressException($"'{name}' is off the canvas: its centre is at {px.X:0},{px.Y:0}");
        }
        var hit = scene.HitTest(at);
        if (hit == null) throw new NodePressException($"'{name}' is covered or clipped: nothing takes presses at its centre ({node.GetPath()})");
        // the press may land on the node or a part of it, or fall through it to what it belongs to (a
        // caption to its button, a floor to its tower), unless a viewport on the way clips the node there:
        // then the list takes the press, and it reaches no row at all
        var handler = scene.PressTargetAt(at);
        bool ours = Related(hit.Node, node) && !ClippedBelow(hit.Node, node, at)
            || handler != null && Related(handler.Node, node) && !ClippedBelow(handler.Node, node, at);
        if (!ours) throw new NodePressException($"'{name}' is covered: {hit.Node.GetPath()} is on top of {node.GetPath()}");
        return at;
    }

    /// <summary>Splits "PATH#N" into the path and N (null when there is no "#N"); a bad N throws.</summary>
    public static (string Path, int? Index) Split(string selector)
    {
        int hash = selector.LastIndexOf('#');
        if (hash < 0) return (selector, null);
        string number = selector[(hash + 1)..];
        if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
            throw new NodePressException($"'{selector}': the number after '#' counts from 1, got '{number}'");
        return (selector[..hash], n);
    }

    private static bool Related(Node a, Node b) => a == b || a.IsDescendantOf(b) || b.IsDescendantOf(a);

    // whether a clipping viewport between the node and an ancestor that took the press leaves the point out
    private static bool ClippedBelow(Node ancestor, Node node, Vector2 at)
    {
        if (!node.IsDescendantOf(ancestor)) return false;
        for (var n = node.Parent; n != null && n != ancestor; n = n.Parent)
        {
            var mask = n.GetComponent<RectMask2D>();
            if (mask != null && mask.IsActiveAndEnabled && !n.ContainsWorldPoint(at)) return true;
        }
        return false;
    }

    private static void Collect(Node n, string[] parts, List<Node> found)
    {
        var children = n.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (c.IsDestroyed) continue;
            if (c.Name == parts[^1] && AncestorsMatch(c, parts)) found.Add(c);
            Collect(c, parts, found);
        }
    }

    // the earlier parts, right to left, each on some ancestor above the previous one; the nearest
    // ancestor that fits is always the best choice, so one walk up settles it
    private static bool AncestorsMatch(Node node, string[] parts)
    {
        int k = parts.Length - 2;
        for (var p = node.Parent; p != null && !p.isSceneRoot && k >= 0; p = p.Parent)
            if (p.Name == parts[k]) k--;
        return k < 0;
    }
}
