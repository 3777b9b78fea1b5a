/*
 * Build hands one region node to each region builder, and those compose small helpers: SideButton
 * makes the base that BoostButton extends, while Counter, BoxButton and TabButton each make one
 * kind of widget. Positions are offsets from the parent's centre with y upwards, so moving a
 * region moves everything in it. No state is kept between calls, and no press handlers are
 * attached here. Texts such as "0" or "1/12" are only starting values, and parts that depend on
 * game state, such as the red dots and the detail list, start hidden.
 */
using System.Numerics;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;

namespace Spire.Game;

/// <summary>
/// The main panel's node tree over the tower: top bar, middle strip, both columns, tabs and the
/// detail list. Only widgets take presses, so taps between them reach the tower behind.
/// </summary>
public static class MainPanelBuilder
{
    public const string Top = "Top", Middle = "Middle", Right = "Right", Left = "Left", Bottom = "Bottom", Detail = "Detail";

    /// <summary>The five tabs in their order along the bottom, with their captions.</summary>
    public static readonly (string Name, string Caption)[] Tabs =
    [
        ("hero", "英雄"), ("skill", "技能"), ("equip", "装备"), ("shop", "商店"), ("rebirth", "转生"),
    ];

    /// <summary>
    /// A row takes RowHeight + RowSpacing = 155 units of the list; BuildDetail derives both the
    /// window height and the grid cells from these, so they stay in step. ListTopPadding is cast to
    /// int for the grid, so a fractional part would be lost there.
    /// </summary>
    public const float RowWidth = 1040, RowHeight = 150, RowSpacing = 5, ListTopPadding = 50;

    public static void Build(Node panel)
    {
        BuildTop(Ui.Under(panel, Top).At(0, 895, Scene.CanvasWidth, 130).Node);
        BuildMiddle(Ui.Under(panel, Middle).At(0, 785, Scene.CanvasWidth, 90).Node);
        BuildRight(Ui.Under(panel, Right).At(466, 360, 148, 640).Node);
        BuildLeft(Ui.Under(panel, Left).At(-466, 360, 148, 640).Node);
        // The centre is half a band above the canvas's lower edge, which puts the band's own lower
        // edge exactly on it whatever BottomBand is.
        BuildBottom(Ui.Under(panel, Bottom).At(0, (TowerPanelBuilder.BottomBand - Scene.CanvasHeight) / 2, Scene.CanvasWidth, TowerPanelBuilder.BottomBand).Node);
        // Built last so that the open list draws over the regions before it.
        BuildDetail(Ui.Under(panel, Detail).Fill().Node);
    }

    private static void BuildTop(Node top)
    {
        Ui.Under(top, "bar").At(0, 12, Scene.CanvasWidth + 40, 160).Sliced("panel_dark");

        var player = Ui.Under(top, "player_detail").At(-335, 0, 380, 120).Node;
        Ui.Under(player, "head_btn").At(-130, 0, 112, 112).Sprite(GameArt.HeroPath, "hero_" + Define.player_id, takesPresses: true).Button();
        var name = Ui.Under(player, "player_name").At(60, 0, 240, 60).Text("", 36, Color32.White, TextAnchor.MiddleLeft);
        // A player's name is shown literally: markup typed into it stays plain text, and a long
        // name is cut rather than running into the coin plate.
        name.SupportRichText = false;
        name.TruncateLines = true;

        var coin = Ui.Under(top, "coin_detail").At(105, 0, 420, 120).Node;
        Ui.Under(coin, "plate").At(20, 0, 380, 96).Sliced("panel_dark");
        Ui.Under(coin, "coin_btn").At(-170, 0, 84, 84).Sprite(GameArt.IconPath, "coin", takesPresses: true).Button();
        Ui.Under(coin, "coin_num").At(30, 16, 300, 54).Text("0", 44, SceneArt.Gold, TextAnchor.MiddleLeft);
        Ui.Under(coin, "coin_per").At(30, -28, 300, 36).Text("0/分钟", 28, SceneArt.Cream, TextAnchor.MiddleLeft);

        var ranking = Ui.Under(top, "ranking_detail").At(445, 0, 140, 120).Node;
        var rb = Ui.Under(ranking, "ranking_btn").At(0, 0, 110, 110).Sliced("btn_round_blue", takesPresses: true);
        rb.Child("icon").At(0, 4, 70, 70).Sprite(GameArt.IconPath, "trophy");
        rb.Button();
    }

    private static void BuildMiddle(Node middle)
    {
        Counter(middle, "hero", "hero_num", "1/12", "swords", -380);
        Counter(middle, "level", "level_num", "1/1", "arrow_up", -120);
        // room for four round buttons side by side
        var skill = Ui.Under(middle, "skill").At(290, 0, 4 * 96 + 3 * 12, 96).Node;
        // The grid places whatever children are added later. Its cell size, gap and column count
        // must agree with the node's width above, 4 x 96 + 3 x 12 = 420, or a full row no longer
        // fits.
        var grid = skill.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(96, 96);
        grid.Spacing = new Vector2(12, 0);
        grid.ConstraintCount = 4;
        grid.ChildAlignment = TextAnchor.MiddleLeft;
    }

    /// <summary>
    /// The label argument is the name of the text node, not something displayed; text is what shows
    /// at first.
    /// </summary>
    private static void Counter(Node middle, string name, string label, string text, string icon, float x)
    {
        var n = Ui.Under(middle, name).At(x, 0, 240, 68).Sliced("panel_dark").Node;
        Ui.Under(n, "icon").At(-88, 0, 52, 52).Sprite(GameArt.IconPath, icon);
        Ui.Under(n, label).At(24, 0, 170, 56).Text(text, 36, Color32.White);
    }

    private static void BuildLeft(Node left)
    {
        // Buttons in both side columns step down by 155 (240, 85, -70, -225), so the rows line up
        // across the screen.
        var sign = SideButton(left, "sign_in_btn", "签到", "btn_round_orange", "gift", 240);
        Dot(sign);
        var wheel = SideButton(left, "turntable_btn", "转盘", "btn_round_purple", "star", 85);
        Dot(wheel);
        BoxButton(left, "box_btn", "box_advance", -70);
        BoxButton(left, "normal_btn", "box_normal", -225);
    }

    private static void BuildRight(Node right)
    {
        BoostButton(right, "speed_btn", "加速", "btn_round_blue", "lightning", 240);
        BoostButton(right, "coinup_btn", "金币", "btn_round_yellow", "coin", 85);
        BoostButton(right, "auto_btn", "自动", "btn_round_green", "swords", -70);
    }

    private static Node SideButton(Node column, string name, string caption, string sprite, string icon, float y)
    {
        var b = Ui.Under(column, name).At(0, y, 116, 116).Sliced(sprite, takesPresses: true);
        b.Child("icon").At(0, 6, 72, 72).Sprite(GameArt.IconPath, icon);
        Caption(b.Node, caption);
        b.Button();
        return b.Node;
    }

    private static void BoostButton(Node column, string name, string caption, string sprite, string icon, float y)
    {
        // The base button comes first, so the video mark and the countdown draw over its picture;
        // the countdown lies across the icon.
        var n = SideButton(column, name, caption, sprite, icon, y);
        Ui.Under(n, "video").At(40, -34, 46, 46).Sprite(GameArt.IconPath, "video");
        // the running boost's countdown; empty while idle
        Ui.Under(n, "downtime").At(0, 6, 116, 40).Text("", 30, Color32.White).Node.AddComponent<TextShadow>();
    }

    private static void BoxButton(Node column, string name, string sprite, float y)
    {
        var b = Ui.Under(column, name).At(0, y, 124, 124).Sprite(GameArt.BattlePath, sprite, takesPresses: true);
        // The badge must precede the count, which would otherwise be drawn beneath it.
        Ui.Under(b.Node, "badge").At(40, -40, 60, 44).Sliced("btn_red");
        Ui.Under(b.Node, "Text").At(40, -38, 56, 40).Text("0", 28, Color32.White);
        b.Button();
    }

    private static void Caption(Node button, string text)
    {
        // Hangs over the lower edge: for a 116-high button the caption spans -86 to -46 while the
        // button ends at -58. With a 155 step that leaves only a few units before the next button.
        Ui.Under(button, "caption").At(0, -66, 140, 40).Text(text, 30, Color32.White).Node.AddComponent<TextShadow>();
    }

    private static void Dot(Node button) => Ui.Under(button, "dot").At(44, 44, 40, 40).Sliced("red_dot").Hidden();

    private static void BuildBottom(Node bottom)
    {
        Ui.Under(bottom, "bg").At(0, -10, Scene.CanvasWidth + 40, 200).Sliced("panel_dark");
        (string Icon, bool Hero)[] icons = [("sword", true), ("lightning", false), ("shield", false), ("diamond", false), ("star", false)];
        float step = Scene.CanvasWidth / Tabs.Length;
        // Tabs and icons are paired by index, so a new tab needs an icon entry at the same
        // position or the lookup throws. Centres lie at half steps: the first is step / 2 in from
        // the left edge, the last step / 2 in from the right.
        for (int i = 0; i < Tabs.Length; i++)
        {
            var (name, caption) = Tabs[i];
            var tab = Ui.Under(bottom, name).At(-Scene.CanvasWidth / 2 + step * (i + 0.5f), 0, step - 8, 190).Node;
            TabButton(tab, "normal_btn", "tab_off", caption, icons[i].Icon, -8, 166);
            // Both looks of a tab exist at once and are swapped by activity; none starts selected.
            // The selected one reaches up to 93 against 75, so it stands taller than its
            // neighbours.
            TabButton(tab, "select_btn", "tab_on", caption, icons[i].Icon, 0, 186).Node.SetActive(false);
            // Belongs to the tab rather than to either button, so it can stay visible whichever of
            // the two is active.
            Ui.Under(tab, "dot").At(step / 2 - 30, 70, 44, 44).Sliced("red_dot").Hidden();
        }
    }

    private static Button TabButton(Node tab, string name, string sprite, string caption, string icon, float y, float h)
    {
        var b = Ui.Under(tab, name).At(0, y, tab.Size.X, h).Sliced(sprite, takesPresses: true);
        b.Child("icon").At(0, 22, 84, 84).Sprite(GameArt.IconPath, icon);
        b.Child("Text").At(0, -48, 180, 44).Text(caption, 36, Color32.White).Node.AddComponent<TextShadow>();
        return b.Button();
    }

    private static void BuildDetail(Node detail)
    {
        // from the top of the tab row up to five rows and the list's top padding
        float h = ListTopPadding + 5 * (RowHeight + RowSpacing) + 16;
        // The upper edge of the bottom band: its centre plus half its height.
        float bottom = (TowerPanelBuilder.BottomBand - Scene.CanvasHeight) / 2 + TowerPanelBuilder.BottomBand / 2;
        // With the present sizes h is 50 + 5 x 155 + 16 = 841, and the viewport, 16 less, is 825.
        // The background takes presses so that taps between rows do not reach the tower.
        var scroll = Ui.Under(detail, "Scroll View").At(0, bottom + h / 2, Scene.CanvasWidth, h).Sliced("panel", takesPresses: true).Node;
        var viewport = Ui.Under(scroll, "Viewport").At(0, 0, Scene.CanvasWidth - 24, h - 16).Node;
        viewport.AddComponent<RectMask2D>();
        // takes the drags; nothing of it shows
        viewport.AddComponent<Image>().Color = Color.Clear;
        var content = new Node("Content", viewport)
        {
            Pivot = new Vector2(0.5f, 1f),
            LocalPosition = new Vector3(0, viewport.Size.Y / 2, 0),
            Size = new Vector2(RowWidth, viewport.Size.Y),
        };
        // The content's pivot is its top edge, set at the viewport's top, so when the grid fits
        // the height to its rows the list grows downwards and the first row stays in place.
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(RowWidth, RowHeight);
        grid.Spacing = new Vector2(0, RowSpacing);
        grid.ConstraintCount = 1;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.FitContentHeight = true;
        grid.Padding = new RectOffset(top: (int)ListTopPadding);
        var view = scroll.AddComponent<ScrollView>();
        view.Content = content;
        view.Viewport = viewport;
        view.MovementType = MovementType.Elastic;
        scroll.SetActive(false);

        var top = scroll.LocalPosition.Y + h / 2;
        // A sibling of the scroll view, not a child, so it is neither clipped nor hidden with it:
        // opening or closing the list must switch both. It rises 40 above the list's upper edge.
        Ui.Under(detail, "close_btn").At(Scene.CanvasWidth / 2 - 60, top - 10, 100, 100).Sliced("btn_close", takesPresses: true).Hidden().Button();
    }
}
