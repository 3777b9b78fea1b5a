/*
 * Compares the built main panel scene with what the game code relies on: bound widgets, sizes,
 * node names and what is hidden at the start. The tests share one scene through the class fixture
 * and only read it. Those that need a template take it from the fixture and destroy it at the end.
 * A failure here usually means that a builder and the code using its nodes no longer agree.
 */
using System.Reflection;
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>The shop row and the rebirth card templates, the confirmation and the shop's reveal card as the code expects them.</summary>
public sealed class ProgressionSceneTests(MainPanelSceneFixture fx) : IClassFixture<MainPanelSceneFixture>
{
    /// <summary>
    /// GetFields returns public fields only, inherited ones included, so a new public widget field
    /// is checked without touching this test.
    /// </summary>
    private static IEnumerable<FieldInfo> WidgetFields(Type t) =>
        t.GetFields().Where(f => typeof(Component).IsAssignableFrom(f.FieldType) || f.FieldType == typeof(Node));

    [Theory]
    [InlineData(ShopItem.Prefab)]
    [InlineData(RebirthItem.Prefab)]
    public void EveryWidgetOfTheTemplateIsBoundInsideIt(string prefab)
    {
        var root = fx.Template(prefab);
        // GetComponent needs the type at compile time, so the prefab name picks between the two
        // item classes.
        Component item = prefab == ShopItem.Prefab ? root.GetComponent<ShopItem>()! : root.GetComponent<RebirthItem>()!;
        foreach (var f in WidgetFields(item.GetType()))
        {
            // An unassigned field ends up as null and fails the first check; the second catches a
            // widget bound to a node of some other part of the scene.
            var node = f.GetValue(item) switch { Component c => c.Node, Node n => n, _ => null };
            Assert.True(node != null, $"{item.GetType().Name}.{f.Name} is not bound");
            Assert.True(node.IsDescendantOf(root), $"{f.Name} lies outside its template");
        }
        root.Destroy();
    }

    [Fact]
    public void TheShopRowIsAListRowWhoseButtonsStartHidden()
    {
        var row = fx.Template(ShopItem.Prefab);
        var item = row.GetComponent<ShopItem>()!;

        // The list lays its rows out by these constants, so a template of another size would not
        // fit its slot.
        Assert.Equal(new System.Numerics.Vector2(MainLayout.RowWidth, MainLayout.RowHeight), row.Size);
        // the code shows the one button the entry has
        Assert.False(item.buy_btn!.Node.ActiveSelf || item.ad_btn!.Node.ActiveSelf || item.count_down!.Node.ActiveSelf);
        // the countdown must not hide with the advert button's face
        Assert.False(item.count_down.Node.IsDescendantOf(item.ad_btn.Node));
        Assert.True(item.sec!.SupportRichText && item.sec.WrapLines);
        row.Destroy();
    }

    [Fact]
    public void TheRebirthCardFitsTheListBelowItsTopSpacing()
    {
        var viewport = fx.Main.Find("Detail/Scroll View/Viewport")!;

        // The spacing above the card counts against the viewport too, so card height plus padding
        // has to fit, not the height alone.
        Assert.True(MainLayout.RowPadding(MainPanel.RebirthListTopSpacing) + RebirthItemBuilder.Height <= viewport.Size.Y,
            $"the card ({RebirthItemBuilder.Height}) is cut off below the list's {viewport.Size.Y}");
        Assert.True(RebirthItemBuilder.Width <= viewport.Size.X);
        var card = fx.Template(RebirthItem.Prefab);
        foreach (var child in card.Children)
        {
            // A child's position is its middle, so its edges lie half its height to either side:
            // 40 high at 10 spans -10 to 30. The card's own edges are at plus and minus half its
            // height.
            var (min, max) = (child.LocalPosition.Y - child.Size.Y / 2, child.LocalPosition.Y + child.Size.Y / 2);
            // the title ribbon stands over the top edge on purpose
            if (child.Name != "title")
            {
                Assert.True(min >= -RebirthItemBuilder.Height / 2 && max <= RebirthItemBuilder.Height / 2, $"{child.Name} sticks out of the card");
            }
        }
        card.Destroy();
    }

    [Fact]
    public void ThePopUpsOverTheListStartHiddenAndSwallowPresses()
    {
        foreach (string name in new[] { RebirthConfirmBuilder.NodeName, MainPanel.ShopRevealName })
        {
            var root = fx.Main.Find("Detail/" + name)!;
            // Both nodes must exist from the start though hidden, because they are looked up by
            // name.
            Assert.False(root.ActiveSelf, name + " shows at start");
            var dim = root.Find("dim")!.GetComponent<RawImage>()!;
            // The dim image has to take raycasts and fill its parent; otherwise a press beside the
            // pop-up would reach the list underneath.
            Assert.True(dim.RaycastTarget && dim.Node.StretchToParent, name + " lets presses through");
        }
        Assert.NotNull(fx.Main.Find("Detail/" + MainPanel.ShopRevealName)!.GetComponent<ShowEquit>());
        // These paths are how presses find the buttons, so renaming a node in the builder breaks
        // them.
        foreach (string button in new[] { "confirm_btn", "cancel_btn" })
        {
            Assert.NotNull(fx.Main.Find($"Detail/{RebirthConfirmBuilder.NodeName}/bg/{button}")!.GetComponent<Button>());
        }
    }
}
