/*
 * Builds the widget gallery in a headless host and checks it the way a player meets it: by clicks,
 * a drag, the sounds played and the draw commands. The constructor builds the scene and runs two
 * frames, so each test starts from a gallery already laid out. Nodes are found by the path
 * constants of WidgetGallery, and DrawnItems turns the host's draw list into the names of the list
 * items that were drawn.
 */
using System.Numerics;
using Spire.Desktop;
using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Engine.Rendering;
using Spire.Engine.UI;
using Spire.Measuring;

namespace Spire.Tests;

public sealed class WidgetGalleryTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public WidgetGalleryTests()
    {
        WidgetGallery.Build(host.Scene);
        host.RunFrames(2);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up again at each read, so the text and colour compared are those of the moment.
    /// </summary>
    private Label Status => host.Scene.Find(WidgetGallery.StatusPath)!.GetComponent<Label>()!;

    [Fact]
    public void ClickingAButtonChangesTheStatusAndPlaysTheClick()
    {
        // The idle text is checked first, so that the later change is known to come from the
        // clicks.
        Assert.Equal(WidgetGallery.IdleStatus, Status.Text);
        host.Click(WidgetGallery.SummonPath);
        host.Click(WidgetGallery.SummonPath);
        Assert.Contains("×2", Status.Text);
        Assert.Equal(WidgetGallery.ClickedColor, Status.Color.ToColor32());
        // Sounds are counted by name because the looping tune lands in the same Played list.
        Assert.Equal(2, host.Audio.Played.Count(p => p.Name == GalleryAssets.Click.Name));
        Assert.Contains(host.Audio.Played, p => p.Name == GalleryAssets.Tune.Name && p.Loop);
    }

    [Fact]
    public void TheLockedButtonDoesNothing()
    {
        host.Click(WidgetGallery.LockedPath);
        Assert.Equal(WidgetGallery.IdleStatus, Status.Text);
        Assert.DoesNotContain(host.Audio.Played, p => p.Name == GalleryAssets.Click.Name);
    }

    [Fact]
    public void TheGuideMaskHoleSitsOnTheSummonButton()
    {
        // The hole's centre travels to the shader in X and Y of a material vector, in the same
        // units as WorldCenter. The mask and the button are separate nodes, so moving one without
        // the other fails here; less than one unit of difference is let through.
        var mask = host.Scene.Find(WidgetGallery.GuideMaskPath)!.GetComponent<RawImage>()!;
        var origin = mask.Material!.GetVector(HoleMask.HoleProperty);
        var centre = host.Scene.Find(WidgetGallery.SummonPath)!.WorldCenter;
        Assert.Equal(HoleMaskShader.Name, mask.Material.ShaderName);
        Assert.True(Vector2.Distance(centre, new Vector2(origin.X, origin.Y)) < 1, $"hole at {origin}, button at {centre}");
        Assert.Equal(WidgetGallery.SummonCentre, centre);
        // the mask must not swallow the clicks meant for the buttons under it
        Assert.Same(host.Scene.Find(WidgetGallery.UpgradePath), host.Scene.PressTargetAt(host.Scene.Find(WidgetGallery.UpgradePath)!.WorldCenter)?.Node);
    }

    [Fact]
    public void TheScrollViewDrawsOnlyItemsInsideItsViewport()
    {
        var viewport = host.Scene.Find(WidgetGallery.ScrollPath)!;
        var content = host.Scene.Find(WidgetGallery.ContentPath)!;
        var (vMin, vMax) = viewport.WorldBounds;

        // The state before the drag is checked too: the first item drawn and the last not. Without
        // it, a list that drew everything would pass half of the test.
        var first = DrawnItems(content, vMin, vMax);
        Assert.Contains("item_1", first);
        Assert.DoesNotContain($"item_{WidgetGallery.ItemCount}", first);

        // drag the list up by more than its height: the last items come in, the first go out
        host.Drag(viewport.WorldCenter with { Y = vMin.Y + 20 }, viewport.WorldCenter with { Y = vMax.Y + 800 }, 20);
        // Lets the scene run on after the release, so the draws are collected from the list's
        // later position and not in the middle of the drag.
        host.Advance(2);
        var later = DrawnItems(content, vMin, vMax);
        Assert.Contains($"item_{WidgetGallery.ItemCount}", later);
        Assert.DoesNotContain("item_1", later);
    }

    // The items that drew anything; fails if a draw lies wholly outside the viewport or outside a clip.
    private HashSet<string> DrawnItems(Node content, Vector2 vMin, Vector2 vMax)
    {
        var items = new HashSet<string>();
        // Counts the clips open at the current command. This relies on the commands being walked
        // in draw order, with pushes and pops counted before the filter below skips them.
        int depth = 0;
        foreach (var c in host.CollectDraws().Commands)
        {
            if (c.Kind == DrawKind.PushClip) depth++;
            else if (c.Kind == DrawKind.PopClip) depth--;
            if (c.Node == null || !c.Node.IsDescendantOf(content) || c.Kind is not (DrawKind.Quad or DrawKind.Glyph)) continue;
            Assert.True(depth > 0, $"{c.Node.GetPath()} is drawn outside the viewport's clip");
            // Climbs from the node that drew to the direct child of the content, so a draw by a
            // nested part counts for its whole item.
            var item = c.Node;
            while (item.Parent != content) item = item.Parent!;
            // a part of an item may stick out (the scissor cuts it); a whole item outside must not be drawn
            var (min, max) = item.WorldBounds;
            Assert.False(max.Y < vMin.Y || min.Y > vMax.Y, $"{item.Name} at y {min.Y}..{max.Y} is drawn though the viewport is {vMin.Y}..{vMax.Y}");
            items.Add(item.Name);
        }
        return items;
    }
}
