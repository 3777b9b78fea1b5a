/*
 * Ties the scene's nodes to the code that uses them: reflection collects the widget fields of both
 * components and each must point at a node of its own name, then starting state, text settings and
 * bounds are read from the nodes. All tests share one fixture, so a test destroys the row it made
 * with Template, while the card is looked up in the shared dialog and only read.
 */
using System.Reflection;
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>The equipment row template and the box reveal card as the code expects to find them.</summary>
public sealed class EquitSceneTests(MainPanelSceneFixture fx) : IClassFixture<MainPanelSceneFixture>
{
    /// <summary>
    /// A component is reduced to its node so both kinds of field compare alike. Null falls through
    /// to the second arm and comes back as null, which the caller reports as unbound.
    /// </summary>
    private static object? Bound(object owner, FieldInfo f) => f.GetValue(owner) switch
    {
        Component c => c.Node,
        var v => v,
    };

    /// <summary>
    /// GetFields without flags returns public fields only, inherited ones included, so a widget
    /// held in a private field goes unchecked.
    /// </summary>
    private static IEnumerable<FieldInfo> WidgetFields(Type t) =>
        t.GetFields().Where(f => typeof(Component).IsAssignableFrom(f.FieldType) || f.FieldType == typeof(Node));

    [Fact]
    public void EveryWidgetOfTheRowAndOfTheCardIsBoundToANodeNamedAfterIt()
    {
        var row = fx.Template(EquitItem.Prefab);
        var item = row.GetComponent<EquitItem>()!;
        var card = fx.Dialog.Find("show_equit")!.GetComponent<ShowEquit>()!;
        foreach (var (owner, root) in new (object, Node)[] { (item, row), (card, card.Node) })
        {
            // the camera is looked up when the card first shows
            foreach (var f in WidgetFields(owner.GetType()).Where(f => f.Name != nameof(ShowEquit.cam)))
            {
                var node = Bound(owner, f) as Node;
                Assert.True(node != null, $"{owner.GetType().Name}.{f.Name} is not bound");
                // A matching name is not enough: a node of that name elsewhere in the scene would
                // pass the next check.
                Assert.True(node.IsDescendantOf(root), $"{f.Name} lies outside its template");
                Assert.Equal(f.Name, node.Name);
            }
        }
        row.Destroy();
    }

    [Fact]
    public void TheRowStartsAsANormalPieceAndOnlyTheEffectTextReadsMarkup()
    {
        var row = fx.Template(EquitItem.Prefab);
        var item = row.GetComponent<EquitItem>()!;
        Assert.True(item.item_bg_normal!.ActiveSelf && item.icon_bg_normal!.ActiveSelf);
        Assert.False(item.item_bg_advance!.ActiveSelf || item.icon_bg_advance!.ActiveSelf);
        Assert.False(item.equit_name!.SupportRichText);
        Assert.True(item.sec!.SupportRichText && item.sec.WrapLines);
        Assert.Equal(new System.Numerics.Vector2(MainLayout.RowWidth, MainLayout.RowHeight), row.Size);
        row.Destroy();
    }

    [Fact]
    public void TheCardCoversTheScreenWithADimThatTakesPressesAndFitsInsideIt()
    {
        var root = fx.Dialog.Find("show_equit")!;
        var dim = root.Find("dim")!.GetComponent<RawImage>()!;
        Assert.True(dim.RaycastTarget && dim.Node.StretchToParent);
        var card = root.GetComponent<ShowEquit>()!;
        Assert.True(card.bg_panel!.GetComponent<Image>()!.RaycastTarget);
        // The canvas is centred on the origin, so its edges lie at plus and minus half its size.
        var (min, max) = card.body!.WorldBounds;
        Assert.True(min.X >= -Scene.CanvasWidth / 2 && max.X <= Scene.CanvasWidth / 2, "the card is wider than the screen");
        Assert.True(min.Y >= -Scene.CanvasHeight / 2 && max.Y <= Scene.CanvasHeight / 2, "the card is taller than the screen");
        // the pictures were found; only the piece's icon is filled when a box opens
        var missing = MainPanelTreeTests.Graphics(root).OfType<Image>().Where(i => i.Sprite == null && i.Node.Name != "icon");
        Assert.Empty(missing.Select(i => i.Node.GetPath()));
    }
}
