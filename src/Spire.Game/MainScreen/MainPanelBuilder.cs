using System.Numerics;
using System.Runtime.CompilerServices;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.Battle;
using Spire.Game.Data;
using Spire.Game.Equipment;
using Spire.Game.Frame;
using Spire.Game.Heroes;
using Spire.Game.Rebirth;
using Spire.Game.Shops;
using Spire.Game.Skills;
using Spire.Game.UiKit;

namespace Spire.Game.MainScreen;

/// <summary>
/// The main panel's node tree over the tower: top bar, middle strip, both columns, tabs and the
/// detail list. Everything the HUD draws takes presses, so a tap on it never reaches the floor
/// behind; taps between its parts do.
/// </summary>
public static class MainPanelBuilder
{
    public const string Top = "Top", Middle = "Middle", Right = "Right", Left = "Left", Bottom = "Bottom", Detail = "Detail";

    /// <summary>The five tabs in their order along the bottom, with their captions and icons.</summary>
    public static readonly (string Name, string Caption, string Icon)[] Tabs =
    [
        ("hero", "英雄", "sword"), ("skill", "技能", "book"), ("equip", "装备", "shield"), ("shop", "商店", "diamond"), ("rebirth", "转生", "cycle"),
    ];

    public const float SkillButton = 96, SkillGap = 12;

    public const float SideButtonSize = 104, BoxButtonSize = 108;

    /// <summary>The cap's badge on the hero counter and the notice under the counters.</summary>
    public const string CapUpName = "cap_up_btn", CapNoticeName = "cap_notice";

    /// <summary>The line an empty tab shows in its list.</summary>
    public const string EmptyHint = "empty_hint";

    private static readonly Color32 Pale = new(0xD8, 0xDE, 0xFF);
    private static readonly ConditionalWeakTable<Sprite, ImageData> Heads = new();

    public static Node Build(Node panel)
    {
        var hud = new Hud();
        hud.Top = BuildTop(Ui.Under(panel, Top).At(0, 895, Scene.CanvasWidth, 130).Node, hud);
        hud.Middle = BuildMiddle(Ui.Under(panel, Middle).At(0, 772, Scene.CanvasWidth, 90).Node, hud);
        hud.Right = BuildRight(Ui.Under(panel, Right).At(MainLayout.ColumnX, 415, MainLayout.ColumnWidth, 640).Node, hud);
        hud.Left = BuildLeft(Ui.Under(panel, Left).At(-MainLayout.ColumnX, 415, MainLayout.ColumnWidth, 640).Node, hud);
        hud.Bottom = Ui.Under(panel, Bottom).At(0, (TowerPanelBuilder.BottomBand - Scene.CanvasHeight) / 2, Scene.CanvasWidth, TowerPanelBuilder.BottomBand).Node;
        hud.Tabs = BuildBottom(hud.Bottom);
        var tabs = hud.Tabs.ToDictionary(t => t.Tab.Name, t => t.Tab);
        // each tab's component sits on its tab
        var shop = tabs["shop"].AddComponent<ShopTab>();
        var rebirth = tabs["rebirth"].AddComponent<RebirthTab>();
        var equipment = tabs["equip"].AddComponent<EquipmentTab>();
        var skill = tabs["skill"].AddComponent<SkillTab>();
        var hero = tabs["hero"].AddComponent<HeroTab>();
        hud.Detail = BuildDetail(Ui.Under(panel, Detail).Fill().Node, hud, shop, rebirth);
        var main = panel.AddComponent<MainPanel>();
        hud.HandTo(main);
        main.shop = Own(main, shop);
        main.rebirth = Own(main, rebirth);
        main.equipment = Own(main, equipment);
        main.skill = Own(main, skill);
        main.hero = Own(main, hero);
        // play time counts while the game screen runs
        panel.AddComponent<PlayTimeCounter>();
        return panel;
    }

    /// <summary>The parts the panel works with, as they are built, handed over once the panel is on its node.</summary>
    private sealed class Hud
    {
        public Node? Top, Middle, Right, Left, Bottom, Detail;
        public Button? Head, Coin, Ranking, SignIn, Turntable, Box, NormalBox, Speed, CoinUp, Auto, Close;
        public Button? CapUp;
        public Label? Name, CoinNum, CoinPer, HeroNum, LevelNum, EmptyHint, CapNoticeText, BoxCount, NormalBoxCount;
        public Node? Skills, SignDot, TurntableDot, ScrollView, Content, HeroCounter, CapNotice;
        public List<TabButtons> Tabs = [];

        public void HandTo(MainPanel main)
        {
            (main.top_panel, main.middle_panel, main.right_panel, main.left_panel, main.bottom_panel, main.detail_panel) = (Top, Middle, Right, Left, Bottom, Detail);
            (main.player_head_btn, main.player_name_text, main.coin_btn, main.coin_num_text, main.coin_per_text, main.ranking_btn) = (Head, Name, Coin, CoinNum, CoinPer, Ranking);
            (main.hero_num_text, main.level_num_text, main.skill_panel) = (HeroNum, LevelNum, Skills);
            (main.hero_counter, main.cap_up_btn, main.cap_notice, main.cap_notice_text) = (HeroCounter, CapUp, CapNotice, CapNoticeText);
            (main.sign_in_btn, main.turntable_btn, main.box_btn, main.box_normal_btn, main.sign_dot, main.turntable_dot) = (SignIn, Turntable, Box, NormalBox, SignDot, TurntableDot);
            (main.box_count_text, main.box_normal_count_text) = (BoxCount, NormalBoxCount);
            (main.speed_btn, main.coinup_btn, main.auto_btn) = (Speed, CoinUp, Auto);
            (main.detail_parent, main.close_btn, main.scroll_view, main.empty_hint) = (Content, Close, ScrollView, EmptyHint);
            main.tab_buttons = Tabs;
        }
    }

    private static Node BuildTop(Node top, Hud hud)
    {
        Ui.Under(top, "bar").At(0, -10, Scene.CanvasWidth + 40, 152).Sliced("hud_bar", takesPresses: true);

        var player = Ui.Under(top, "player_detail").At(-340, 6, 380, 120).Node;
        Ui.Under(player, "name_plate").At(62, 0, 260, 66).Sliced("pill");
        var portrait = top.Scene!.Resources.GetSprite(GameArt.HeroPath, "hero_" + Define.player_id);
        var head = Ui.Under(player, "head_btn").At(-128, 0, 120, 120);
        if (portrait != null)
        {
            head.Picture(Heads.GetValue(portrait, s => HeadBadge.Draw(s.Atlas.Page, s.X, s.Y, s.Width, s.Height)), takesPresses: true);
        }
        else
        {
            head.Sliced("btn_round_yellow", takesPresses: true);
        }
        hud.Head = head.Button();
        var name = hud.Name = Ui.Under(player, "player_name").At(72, 0, 220, 56).Text("", 34, Color32.White, TextAnchor.MiddleLeft);
        name.SupportRichText = false;
        // a long name gets smaller, then is cut, rather than run under the gold display
        name.Fit = TextFit.Shrink;
        name.MinFontSize = 24;

        var coin = Ui.Under(top, "coin_detail").At(108, 6, 400, 120).Node;
        Ui.Under(coin, "plate").At(28, 0, 330, 92).Sliced("pill");
        hud.Coin = Ui.Under(coin, "coin_btn").At(-156, 0, 100, 100).Sprite(GameArt.IconPath, "coin", takesPresses: true).Button();
        hud.CoinNum = Ui.Under(coin, "coin_num").At(44, 16, 260, 52).Text("0", 44, SceneArt.Gold, TextAnchor.MiddleLeft);
        hud.CoinPer = Ui.Under(coin, "coin_per").At(44, -24, 260, 34).Text("0/分钟", 28, Pale, TextAnchor.MiddleLeft);

        var ranking = Ui.Under(top, "ranking_detail").At(448, 6, 140, 120).Node;
        var rb = Ui.Under(ranking, "ranking_btn").At(0, 2, 108, 108).Sliced("btn_round_blue", takesPresses: true);
        rb.Child("icon").At(0, 6, 68, 68).Sprite(GameArt.IconPath, "trophy");
        hud.Ranking = rb.Button();
        return top;
    }

    private static Node BuildMiddle(Node middle, Hud hud)
    {
        var hero = Counter(middle, "hero", "hero_num", "1/12", -388, out hud.HeroNum);
        Ui.Under(hero, "icon").At(-92, 0, 58, 58).Sprite(GameArt.HeroPath, "hero_" + Define.player_id);
        // at the cap, the way to raise it: a green badge on the counter's corner opens the skill list
        var up = Ui.Under(hero, CapUpName).At(108, 24, 52, 52).Sliced("btn_round_green", takesPresses: true);
        up.Child("Text").At(0, 2, 52, 52).Text("+", 44, Color32.White).Node.AddComponent<TextShadow>();
        (hud.HeroCounter, hud.CapUp) = (hero, up.Button());
        up.Node.SetActive(false);
        // why a tap summoned no one: under the counters, over the tower's top, never taking a press
        var notice = Ui.Under(middle, CapNoticeName).At(-150, -92, 540, 100).Sliced("toast_bg").Node;
        var text = Ui.Under(notice, "msg").At(0, 0, 500, 90).Text("", 30, Color32.White);
        text.LineSpacing = 0.9f;
        (hud.CapNotice, hud.CapNoticeText) = (notice, text);
        notice.SetActive(false);
        var level = Counter(middle, "level", "level_num", "1/1", -128, out hud.LevelNum);
        Ui.Under(level, "icon").At(-92, 2, 58, 58).Sprite(GameArt.IconPath, "flag");

        // room for four round buttons side by side, from the left
        var skill = Ui.Under(middle, "skill").At(290, 0, 4 * SkillButton + 3 * SkillGap, SkillButton).Node;
        var grid = skill.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(SkillButton, SkillButton);
        grid.Spacing = new Vector2(SkillGap, 0);
        grid.ConstraintCount = 4;
        grid.ChildAlignment = TextAnchor.MiddleLeft;
        ActiveSkillBarBuilder.Build(skill, SkillButton);
        hud.Skills = skill;
        return middle;
    }

    private static Node Counter(Node middle, string name, string label, string text, float x, out Label? shown)
    {
        var n = Ui.Under(middle, name).At(x, 0, 244, 66).Sliced("pill", takesPresses: true).Node;
        shown = Ui.Under(n, label).At(28, 0, 170, 56).Text(text, 36, Color32.White);
        return n;
    }

    private static Node BuildLeft(Node left, Hud hud)
    {
        // level with the boosts across the screen
        var sign = SideButton(left, "sign_in_btn", "签到", "btn_round_orange", "gift", BoostY[0]);
        hud.SignDot = Dot(sign);
        var turntable = SideButton(left, "turntable_btn", "转盘", "btn_round_purple", "wheel", BoostY[1]);
        hud.TurntableDot = Dot(turntable);
        (hud.SignIn, hud.Turntable) = (sign.GetComponent<Button>(), turntable.GetComponent<Button>());
        hud.Box = BoxButton(left, "box_btn", "box_advance", -82, out hud.BoxCount);
        hud.NormalBox = BoxButton(left, "normal_btn", "box_normal", -232, out hud.NormalBoxCount);
        return left;
    }

    private static Node BuildRight(Node right, Hud hud)
    {
        hud.Speed = BoostButton(right, "speed_btn", "加速", "btn_round_blue", "lightning", BoostY[0]).GetComponent<Button>();
        var gold = BoostButton(right, "coinup_btn", "金币加成", "btn_round_yellow", "coin", BoostY[1]);
        // the arrow sits on the coin's lower left
        Ui.Under(gold, "up").At(-38, 12, 40, 40).Sprite(GameArt.IconPath, "arrow_up");
        hud.CoinUp = gold.GetComponent<Button>();
        hud.Auto = BoostButton(right, "auto_btn", "自动点击", "btn_round_green", "tap", BoostY[2]).GetComponent<Button>();
        return right;
    }

    /// <summary>Where the three boosts stand in their column: each with its caption and its state line under it.</summary>
    public static readonly float[] BoostY = [240, 60, -120];

    /// <summary>The boost's state line ("未激活" or the countdown) on its plate under the caption, clear of the icon.</summary>
    public const float BoostStateY = -98;


    private static Node SideButton(Node column, string name, string caption, string sprite, string icon, float y)
    {
        var b = Ui.Under(column, name).At(0, y, SideButtonSize, SideButtonSize).Sliced(sprite, takesPresses: true);
        b.Child("icon").At(0, 6, 68, 68).Sprite(GameArt.IconPath, icon);
        // a tap on the caption is a tap on its button
        var label = Ui.Under(b.Node, "caption").At(0, -62, MainLayout.ColumnWidth, 36).Text(caption, 26, Color32.White);
        label.RaycastTarget = true;
        label.Node.AddComponent<TextShadow>();
        b.Button();
        return b.Node;
    }

    private static Node BoostButton(Node column, string name, string caption, string sprite, string icon, float y)
    {
        // behind the button, shown while the boost runs
        var glow = Ui.Under(column, name + MainLayout.BoostGlowSuffix).At(0, y, 176, 176).Sliced("rebirth_glow").Hidden().Node;
        var n = SideButton(column, name, caption, sprite, icon, y);
        var button = n.GetComponent<Button>()!;
        // a running boost keeps its colours: it is busy, not unavailable
        button.DisabledColor = Color.White;
        // the badge says the boost is paid for by watching an advert
        Ui.Under(n, "video").At(36, 34, 44, 44).Sprite(GameArt.IconPath, "video");
        var idle = Ui.Under(n, "state").At(0, BoostStateY, 118, 40).Sliced("pill").Node;
        var running = Ui.Under(n, "state_on").At(0, BoostStateY, 124, 44).Sliced("btn_green").Hidden().Node;
        // "未激活" while idle, the countdown while it runs
        var state = Ui.Under(n, "downtime").At(0, BoostStateY, SideButtonSize + 30, 40).Text("", 30, Color32.White);
        state.Node.AddComponent<TextShadow>();
        var boost = n.AddComponent<ADSkills>();
        (boost.button, boost.dua_down_time, boost.idle_plate, boost.running_plate, boost.glow) = (button, state, idle, running, glow);
        return n;
    }

    private static Button BoxButton(Node column, string name, string sprite, float y, out Label? count)
    {
        var b = Ui.Under(column, name).At(0, y, BoxButtonSize, BoxButtonSize).Sprite(GameArt.BattlePath, sprite, takesPresses: true);
        // the count of boxes waiting, on a red badge at the lower right
        Ui.Under(b.Node, "badge").At(30, -34, 60, 44).Sliced("btn_red");
        count = Ui.Under(b.Node, "Text").At(30, -30, 56, 40).Text("0", 28, Color32.White);
        return b.Button();
    }

    private static Node Dot(Node button) => Ui.Under(button, "dot").At(38, 38, 36, 36).Sliced("red_dot").Hidden().Node;

    private static T Own<T>(MainPanel main, T tab) where T : MainPanelTab
    {
        tab.Panel = main;
        return tab;
    }

    private static List<TabButtons> BuildBottom(Node bottom)
    {
        var tabs = new List<TabButtons>();
        Ui.Under(bottom, "bg").At(0, 8, Scene.CanvasWidth + 40, 216).Sliced("tab_bar", takesPresses: true);
        float step = Scene.CanvasWidth / Tabs.Length;
        for (int i = 0; i < Tabs.Length; i++)
        {
            var (name, caption, icon) = Tabs[i];
            var tab = Ui.Under(bottom, name).At(-Scene.CanvasWidth / 2 + step * (i + 0.5f), 0, step - 12, 190).Node;
            var normal = Ui.Under(tab, "normal_btn").At(0, -12, tab.Size.X, 156).Sliced("tab_off", takesPresses: true);
            normal.Child("icon").At(0, 22, 80, 80).Sprite(GameArt.IconPath, icon);
            normal.Child("Text").At(0, -44, 180, 42).Text(caption, 34, Color32.White).Node.AddComponent<TextShadow>();
            var unselected = normal.Button();
            // the selected tab stands taller and brighter
            var select = Ui.Under(tab, "select_btn").At(0, 2, tab.Size.X + 8, 186).Sliced("tab_on", takesPresses: true);
            select.Child("icon").At(0, 30, 100, 100).Sprite(GameArt.IconPath, icon);
            select.Child("Text").At(0, -48, 180, 46).Text(caption, 38, SceneArt.Ink);
            var selected = select.Button();
            select.Node.SetActive(false);
            var dot = Ui.Under(tab, "dot").At(tab.Size.X / 2 - 24, 70, 44, 44).Sliced("red_dot").Hidden().Node;
            tabs.Add(new TabButtons(tab, unselected, selected, dot));
        }
        return tabs;
    }

    private static Node BuildDetail(Node detail, Hud hud, ShopTab shop, RebirthTab rebirth)
    {
        // from the top of the tab row up: the list's top padding, five rows and the frame
        float h = MainLayout.ListTopPadding + MainLayout.VisibleRows * (MainLayout.RowHeight + MainLayout.RowSpacing) + 40;
        float bottom = (TowerPanelBuilder.BottomBand - Scene.CanvasHeight) / 2 + TowerPanelBuilder.BottomBand / 2;
        // an opaque plate that takes presses, so taps on the list never reach the tower
        var scroll = Ui.Under(detail, "Scroll View").At(0, bottom + h / 2, Scene.CanvasWidth, h).Sliced("panel", takesPresses: true).Node;
        var viewport = Ui.Under(scroll, "Viewport").At(0, -MainLayout.CloseClearance / 2f, Scene.CanvasWidth - 26, h - 26 - MainLayout.CloseClearance).Node;
        viewport.AddComponent<RectMask2D>();
        // takes the drags; nothing of it shows
        viewport.AddComponent<Image>().Color = Color.Clear;
        var content = new Node("Content", viewport)
        {
            Pivot = new Vector2(0.5f, 1f),
            LocalPosition = new Vector3(0, viewport.Size.Y / 2, 0),
            Size = new Vector2(MainLayout.RowWidth, viewport.Size.Y),
        };
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(MainLayout.RowWidth, MainLayout.RowHeight);
        grid.Spacing = new Vector2(0, MainLayout.RowSpacing);
        grid.ConstraintCount = 1;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.FitContentHeight = true;
        grid.Padding = new RectOffset(top: MainLayout.RowPadding((int)MainLayout.ListTopPadding));
        var view = scroll.AddComponent<ScrollView>();
        view.Content = content;
        view.Viewport = viewport;
        view.MovementType = MovementType.Elastic;
        // what an empty tab says, in the list itself, where its rows would stand
        hud.ScrollView = scroll;
        hud.Content = content;
        var hint = hud.EmptyHint = Ui.Under(scroll, EmptyHint).At(0, h / 2 - MainLayout.ListTopPadding - MainLayout.RowHeight / 2 - 20, MainLayout.RowWidth - 80, MainLayout.RowHeight).Text("", 40, SceneArt.Ink);
        hint.WrapLines = true;
        hint.Node.SetActive(false);
        scroll.SetActive(false);

        float top = scroll.LocalPosition.Y + h / 2;
        hud.Close = Ui.Under(detail, "close_btn").At(Scene.CanvasWidth / 2 - 62, top - 13, 100, 100).Sliced("btn_close", takesPresses: true).Hidden().Button();

        // the shop's diamonds, on the list's top edge while the shop is open
        var diamonds = Ui.Under(detail, ShopTab.DiamondCounterName).At(-Scene.CanvasWidth / 2 + 190, top - 10, 280, 76).Sliced("pill").Hidden().Node;
        Ui.Under(diamonds, "icon").At(-96, 0, 60, 60).Sprite(GameArt.IconPath, "diamond");
        var count = Ui.Under(diamonds, "count").At(28, 0, 180, 56).Text("0", 38, Color32.White, TextAnchor.MiddleLeft);
        count.Node.AddComponent<TextShadow>();
        shop.diamond_count_panel = diamonds;
        shop.diamond_count_text = count;
        RebirthConfirmBuilder.Build(detail, rebirth);
        // a box bought in the shop opens on this card at once
        var reveal = Ui.Under(detail, ShopTab.RevealName).Fill().Node;
        shop.reveal = ShowEquitBuilder.Build(reveal);
        reveal.SetActive(false);
        return detail;
    }
}
