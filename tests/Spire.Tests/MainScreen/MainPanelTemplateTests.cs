/*
 * Instantiates the hero row and card templates and checks what the game code relies on: bound
 * widgets, sprites, starting visibility, button slots and see-through cards. xUnit creates the
 * fixture once for the class, so the tests share one scene and each destroys its node at the end.
 * The row's widgets are found by reflection, so a new public widget field on HeroItem becomes a
 * test case without a change here.
 */
using System.Reflection;
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

public sealed class MainPanelTemplateTests(MainPanelSceneFixture fx) : IClassFixture<MainPanelSceneFixture>
{
    /// <summary>
    /// GetFields without flags returns public fields, and the filter keeps those whose type is
    /// Component or derives from it.
    /// </summary>
    private static readonly FieldInfo[] WidgetFields =
        [.. typeof(HeroItem).GetFields().Where(f => typeof(Component).IsAssignableFrom(f.FieldType))];

    public static TheoryData<string> RowWidgets() => [.. WidgetFields.Select(f => f.Name)];

    [Theory]
    [MemberData(nameof(RowWidgets))]
    public void EveryRowWidgetIsBoundToANodeOfTheRow(string field)
    {
        var row = fx.Template(HeroItem.Prefab);
        var item = row.GetComponent<HeroItem>()!;
        var widget = (Component?)typeof(HeroItem).GetField(field)!.GetValue(item);
        Assert.NotNull(widget);
        Assert.True(widget.Node.IsDescendantOf(row), $"{field} lies outside the row");
        // the code finds nodes by the field's name too
        Assert.Equal(field, widget.Node.Name);
        row.Destroy();
    }

    [Theory]
    [InlineData(HeroItem.Prefab)]
    [InlineData(EquitItem.Prefab)]
    [InlineData(MainPanelTemplates.GetHero)]
    [InlineData(MainPanelTemplates.UpGrade)]
    public void EveryPictureButThePortraitFoundItsSprite(string path)
    {
        var node = fx.Template(path);
        // The portrait, named "icon", is left out because its sprite depends on the hero and is
        // set later.
        var missing = MainPanelTreeTests.Graphics(node).OfType<Image>().Where(i => i.Sprite == null && i.Node.Name != "icon");
        Assert.Empty(missing.Select(i => i.Node.GetPath()));
        node.Destroy();
    }

    [Fact]
    public void StateShownButtonsStartHiddenAndThePreviewShows()
    {
        var row = fx.Template(HeroItem.Prefab);
        var item = row.GetComponent<HeroItem>()!;
        Button[] hidden =
        [
            item.get_btn!, item.grade_btn!, item.ten_grade_btn!, item.handred_grade_btn!, item.thousand_grade_btn!,
            item.tenthousand_grade_btn!, item.auto_btn!, item.not_auto_btn!, item.one_open_btn!, item.one_close_btn!,
        ];
        // ActiveSelf reads the node's own flag, so a button cannot pass merely because a parent is
        // hidden.
        Assert.All(hidden, b => Assert.False(b.Node.ActiveSelf, b.Node.Name));
        Assert.False(item.item_player_bg!.Node.ActiveSelf);
        Assert.False(item.item_hero_bg!.Node.ActiveSelf);
        Assert.True(item.next_level_btn!.Node.ActiveSelf);
        Assert.True(item.duation!.SupportRichText);
        row.Destroy();
    }

    [Fact]
    public void TheBulkButtonsShareTheSlotBesideTenAndLookDisabledWhenOff()
    {
        var row = fx.Template(HeroItem.Prefab);
        var item = row.GetComponent<HeroItem>()!;
        var a = item.ten_grade_btn!.Node.LocalPosition;
        var b = item.handred_grade_btn!.Node.LocalPosition;
        Assert.NotEqual(a, b);
        // The x100, x1000 and x10000 buttons lie on the same spot, so measuring the x100 one below
        // covers all three.
        Assert.Equal(b, item.thousand_grade_btn!.Node.LocalPosition);
        Assert.Equal(b, item.tenthousand_grade_btn!.Node.LocalPosition);
        // moved into ten's place, a button must not land on another one
        var (aMin, aMax) = item.ten_grade_btn.Node.WorldBounds;
        var (bMin, bMax) = item.handred_grade_btn.Node.WorldBounds;
        // Two rectangles are apart when one ends before the other begins on either axis; touching
        // edges are allowed.
        Assert.True(aMax.X <= bMin.X || bMax.X <= aMin.X || aMax.Y <= bMin.Y || bMax.Y <= aMin.Y, "the two slots overlap");

        item.grade_btn!.Interactable = false;
        var tint = item.grade_btn.TargetGraphic!.Tint;
        // Disabled must mean darker but still nearly opaque: red below 0.7 with alpha above 0.9.
        Assert.True(tint.R < 0.7f && tint.A > 0.9f, "a disabled button must read as disabled, not fade out");
        row.Destroy();
    }

    [Fact]
    public void ThePortraitFrameEnlargesTheFittedPortrait()
    {
        var row = fx.Template(HeroItem.Prefab);
        var icon = row.GetComponent<HeroItem>()!.icon!;
        icon.Sprite = fx.Scene.Resources.GetSprite(GameArt.HeroPath, "hero_1");
        SpriteUtil.SetSpriteFit(icon, 55);
        var (min, max) = icon.Node.WorldBounds;
        // The sprite is fitted to 55 but must measure 100 to 130 in the world, so the nodes have
        // to scale it by about 1.8 to 2.4.
        Assert.InRange(max.X - min.X, 100, 130);
        Assert.InRange(max.Y - min.Y, 100, 130);
        Assert.True(max.Y - min.Y <= HeroItemBuilder.Height, "the portrait overflows the row");
        row.Destroy();
    }

    /// <summary>
    /// Lists the children each card must have; the upgrade card has no hero_name, so the name check
    /// at the end applies only to the other.
    /// </summary>
    public static TheoryData<string, string[]> Cards() => new()
    {
        { MainPanelTemplates.GetHero, ["icon", "hero_name", "sec"] },
        { MainPanelTemplates.UpGrade, ["sec"] },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void FeedCardsStartSeeThroughAndTakeNoPresses(string path, string[] children)
    {
        var card = fx.Template(path);
        foreach (string name in children)
        {
            Assert.NotNull(card.FindChild(name));
        }
        var graphics = MainPanelTreeTests.Graphics(card);
        Assert.All(graphics, g => Assert.Equal(0, g.Color.A));
        // A card lies over the screen even while invisible, so its graphics must let presses
        // through to what is beneath.
        Assert.All(graphics, g => Assert.False(g.RaycastTarget, g.Node.Name));
        // the code writes markup into the line, never into the hero's name
        Assert.True(card.FindChild("sec")!.GetComponent<Label>()!.SupportRichText);
        if (card.FindChild("hero_name") is { } heroName)
        {
            // A name is shown as plain text, so markup characters in it are not interpreted.
            Assert.False(heroName.GetComponent<Label>()!.SupportRichText);
        }
        card.Destroy();
    }
}
