using System.Globalization;
using Spire.Engine.Rendering;

namespace Spire.Engine.Hosting;

/// <summary>
/// Writes the active nodes of a scene for bug reports and scripts: one line per node in tree order,
/// its full path, then x, y, width and height of its rectangle in canvas pixels from the top-left
/// (as on a 1080 x 1920 screenshot), separated by tabs.
/// </summary>
public static class SceneTreeWriter
{
    /// <summary>Writes every active node under the scene's root.</summary>
    public static void Write(Scene scene, TextWriter to)
    {
        var children = scene.Root.Children;
        for (int i = 0; i < children.Count; i++) Write(children[i], to);
    }

    /// <summary>One line of the listing: path, x, y, width, height.</summary>
    public static string Line(Node node)
    {
        var (min, max) = node.WorldBounds;
        var topLeft = CanvasSpace.ToTopLeft(new System.Numerics.Vector2(min.X, max.Y));
        // a tab or line break in a name would split the line: names come from the game, but some from players
        string path = node.GetPath().Replace('\t', ' ').Replace('\n', ' ').Replace('\r', ' ');
        return string.Create(CultureInfo.InvariantCulture,
            $"{path}\t{Round(topLeft.X)}\t{Round(topLeft.Y)}\t{Round(max.X - min.X)}\t{Round(max.Y - min.Y)}");
    }

    private static void Write(Node n, TextWriter to)
    {
        if (!n.ActiveInHierarchy || n.IsDestroyed) return;
        to.Write(Line(n));
        to.Write('\n');
        var children = n.Children;
        for (int i = 0; i < children.Count; i++) Write(children[i], to);
    }

    // a hundredth of a pixel is plenty, and keeps float noise such as 539.99994 out of the listing
    private static double Round(float v)
    {
        double r = Math.Round(v, 2);
        return r == 0 ? 0 : r; // no "-0"
    }
}
