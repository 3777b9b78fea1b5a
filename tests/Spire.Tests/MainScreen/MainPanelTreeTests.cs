/*
 * Checks the main panel's node tree as it stands at the start: paths and widgets, what is shown,
 * what takes presses, sprites and the list's geometry. xUnit hands one fixture to all the tests of
 * the class, so they only read the tree; a test that changed a node could upset the others. Most
 * checks walk from fx.Main by path, and the broad ones gather every graphic through Graphics,
 * hidden ones included.
 */
using System.Numerics;
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

public sealed class MainPanelTreeTests(MainPanelSceneFixture fx) : IClassFixture<MainPanelSceneFixture>
{
    /// <summary>
    /// Each row is a path, the class name of the widget expected there and whether the node itself
    /// starts active. nameof(Node) stands for a plain node of which no component is asked.
    /// </summary>
    public static TheoryData<string, string, bool> Widgets()
    {
        var data = new TheoryData<string, string, bool>
        {
            { "Top/player_detail/head_btn", nameof(Button), true },
            { "Top/player_detail/player_name", nameof(Label), true },
            { "Top/coin_detail/coin_btn", nameof(Button), true },
            { "Top/coin_detail/coin_num", nameof(Label), true },
            { "Top/coin_detail/coin_per", nameof(Label), true },
            { "Top/ranking_detail/ranking_btn", nameof(Button), true },
            { "Middle/hero/hero_num", nameof(Label), true },
            { "Middle/level/level_num", nameof(Label), true },
            { "Middle/skill", nameof(Node), true },
            { "Left/sign_in_btn", nameof(Button), true },
            { "Left/turntable_btn", nameof(Button), true },
            { "Left/box_btn", nameof(Button), true },
            { "Left/normal_btn", nameof(Button), true },
            { "Left/sign_in_btn/dot", nameof(Image), false },
            { "Left/turntable_btn/dot", nameof(Image), false },
            { "Left/box_btn/Text", nameof(Label), true },
            { "Left/normal_btn/Text", nameof(Label), true },
            { "Right/speed_btn", nameof(Button), true },
            { "Right/coinup_btn", nameof(Button), true },
            { "Right/auto_btn", nameof(Button), true },
            { "Bottom/bg", nameof(Image), true },
            { "Detail/close_btn", nameof(Button), false },
            { "Detail/Scroll View", nameof(ScrollView), false },
            { "Detail/Scroll View/Viewport", nameof(RectMask2D), true },
            { "Detail/Scroll View/Viewport/Content", nameof(GridLayoutGroup), true },
        };
        // Rows for the tabs come from the builder's own table, so a new tab is covered here
        // without an edit. Its selected button and dot must start hidden.
        foreach (var (tab, _, _) in MainPanelBuilder.Tabs)
        {
            data.Add($"Bottom/{tab}/normal_btn", nameof(Button), true);
            data.Add($"Bottom/{tab}/select_btn", nameof(Button), false);
            data.Add($"Bottom/{tab}/dot", nameof(Image), false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Widgets))]
    public void EveryPathTheCodeBindsHasItsWidgetAndStartsShownOrHidden(string path, string widget, bool shown)
    {
        var node = fx.Main.Find(path);
        Assert.NotNull(node);
        if (widget != nameof(Node))
        {
            // The exact class name is compared, so a component of a derived class would not count.
            Assert.Contains(node.Components, c => c.GetType().Name == widget);
        }
        // ActiveSelf ignores the parents: the viewport is expected to be on although the Scroll
        // View above it starts off.
        Assert.Equal(shown, node.ActiveSelf);
    }

    [Fact]
    public void TheTabsComeInOrderAfterTheBackground()
    {
        var bottom = fx.Main.Find(MainPanelBuilder.Bottom)!;
        // The whole list is compared, so an extra child or a changed order fails as well.
        Assert.Equal(["bg", "hero", "skill", "equip", "shop", "rebirth"], bottom.Children.Select(c => c.Name));
    }

    [Fact]
    public void OnlyButtonsTheirCaptionsTheHudPlatesAndTheOpenListTakePresses()
    {
        var list = fx.Main.Find("Detail/Scroll View")!;
        // the plates the HUD draws over the tower: a tap on them must not reach a floor behind
        string[] plates = ["Top/bar", "Middle/hero", "Middle/level", "Bottom/bg"];
        // the pop-ups over the list swallow every press while they show, and start hidden
        var popUps = new[] { fx.Main.Find("Detail/" + RebirthConfirmBuilder.NodeName)!, fx.Main.Find("Detail/" + MainPanel.ShopRevealName)! };
        Assert.All(popUps, p => Assert.False(p.ActiveSelf, p.Name + " shows at start"));
        // A graphic may take presses for four reasons: it is on a button or directly under one, it
        // is the list or its direct child, it is a named plate, or it lies inside a pop-up.
        // Anything deeper under a button, such as a caption's child, is reported.
        foreach (var g in Graphics(fx.Main).Where(g => g.RaycastTarget))
        {
            bool button = g.Node.GetComponent<Button>() != null || g.Node.Parent?.GetComponent<Button>() != null;
            bool listPlate = g.Node == list || g.Node.Parent == list;
            bool plate = plates.Any(p => fx.Main.Find(p) == g.Node);
            bool inPopUp = popUps.Any(p => g.Node.IsDescendantOf(p));
            Assert.True(button || listPlate || plate || inPopUp, $"{g.Node.GetPath()} takes presses but is no button");
        }
        // The loop above only allows the plates to take presses; this one requires it.
        foreach (var p in plates)
        {
            Assert.True(fx.Main.Find(p)!.GetComponent<Graphic>()!.RaycastTarget, $"{p} lets taps through to the tower");
        }
    }

    [Fact]
    public void EveryPictureFoundItsSprite()
    {
        var catcher = fx.Main.Find("Detail/Scroll View/Viewport")!;
        // the shop's reveal card gets its piece's picture when a box opens
        var revealed = fx.Main.Find("Detail/" + MainPanel.ShopRevealName + "/body/icon_frame/icon")!;
        // Two images may lack a sprite: the viewport's and the reveal card's icon. The paths are
        // listed in the assertion so that a failure names the pictures.
        var missing = Graphics(fx.Main).OfType<Image>().Where(i => i.Sprite == null && i.Node != catcher && i.Node != revealed);
        Assert.Empty(missing.Select(i => i.Node.GetPath()));
    }

    [Fact]
    public void TheNameLabelShowsTypedMarkupAsWritten()
    {
        Assert.False(fx.Main.Find("Top/player_detail/player_name")!.GetComponent<Label>()!.SupportRichText);
    }

    [Fact]
    public void TheListShowsAboutFiveRowsAndLeavesTheTabRowFree()
    {
        var viewport = fx.Main.Find("Detail/Scroll View/Viewport")!;
        var grid = viewport.Find("Content")!.GetComponent<GridLayoutGroup>()!;
        Assert.Equal(new Vector2(1040, 150), grid.CellSize);
        Assert.Equal(5, grid.Spacing.Y);
        Assert.Equal(1, grid.ConstraintCount);
        Assert.True(grid.FitContentHeight);
        // the viewport begins under the close button, so the rows' own top padding is gone
        Assert.Equal(0, grid.Padding.Top);
        // A row takes 155 units, 150 of cell and 5 of spacing. The allowed 4.8 to 5.8 rows
        // therefore mean a viewport about 744 to 899 units high, and a change to either grid value
        // needs a new divisor.
        float rows = (viewport.Size.Y - grid.Padding.Top) / 155;
        Assert.InRange(rows, 4.8f, 5.8f);
        // Y grows upwards, so the viewport's top edge must not pass the close button's bottom
        // edge.
        Assert.True(viewport.WorldBounds.Max.Y <= fx.Main.Find("Detail/close_btn")!.WorldBounds.Min.Y, "rows can scroll under the close button");
        var (min, _) = fx.Main.Find("Detail/Scroll View")!.WorldBounds;
        var (_, tabsTop) = fx.Main.Find("Bottom/hero/select_btn")!.WorldBounds;
        // One unit of overlap is tolerated.
        Assert.True(min.Y >= tabsTop.Y - 1, "the list covers the tabs");
    }

    [Fact]
    public void TheFeedTakesNoPresses()
    {
        // the reveal card under "show_equit" takes presses while it shows; the feed never
        Assert.DoesNotContain(Graphics(fx.Dialog.Find("Scroll View")!), g => g.RaycastTarget);
        Assert.NotNull(fx.Dialog.Find("Scroll View")!.GetComponent<ScrollView>()!.Content);
        Assert.False(fx.Dialog.Find("show_equit")!.ActiveSelf);
    }

    /// <summary>
    /// Inactive nodes are included because the list and the pop-ups start hidden; without them the
    /// press and sprite checks would skip those parts.
    /// </summary>
    internal static List<Graphic> Graphics(Node root)
    {
        var list = new List<Graphic>();
        root.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }
}
