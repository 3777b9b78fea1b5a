using System.Numerics;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.Audio;
using Spire.Engine.Rendering;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.UiKit;

namespace Spire.Measuring;

/// <summary>
/// Fills a scene with one of every widget on the game's own art, laid out as a finished screen:
/// text in both scripts and rich text, 9-slice panels and buttons (one locked) that report clicks
/// with the click sound, a bar filling up, a toggle that turns the music off and on, a text box,
/// a clipped scrolling grid of icons, the guide mask around one button, and heroes and monsters
/// idling on the floor. For the desktop tests and until the game starts up.
/// </summary>
public static class WidgetGallery
{
    public const string RootName = "Gallery";
    public const string SummonPath = "Gallery/Buttons/summon", UpgradePath = "Gallery/Buttons/upgrade", LockedPath = "Gallery/Buttons/locked";
    public const string StatusPath = "Gallery/Status", TogglePath = "Gallery/Controls/music", InputPath = "Gallery/Controls/name";
    public const string ScrollPath = "Gallery/Scroll", ContentPath = "Gallery/Scroll/Content", GuideMaskPath = "Gallery/Buttons/guide_mask";
    public const string FloorPath = "Gallery/Floor";
    public const string IdleStatus = "点击按钮试试 Tap a button";
    public const int ItemCount = 30;

    /// <summary>The status label's colour once a button was clicked (it is white before).</summary>
    public static readonly Color32 ClickedColor = new(0x4A, 0xE8, 0xFF);
    /// <summary>The title's colour.</summary>
    public static readonly Color32 Gold = new(0xFF, 0xD5, 0x4A);
    /// <summary>The background gradient's ends.</summary>
    public static readonly Color32 BgTop = new(0x14, 0x22, 0x44), BgBottom = new(0x3C, 0x16, 0x40);
    /// <summary>Centre of the summon button in canvas units.</summary>
    public static readonly Vector2 SummonCentre = new(-320, 300);
    /// <summary>Centre and size of the status label in canvas units.</summary>
    public static readonly Vector2 StatusCentre = new(0, 150), StatusSize = new(980, 80);
    /// <summary>Who stands on the floor, left to right: heroes walk in (facing right), monsters wait (facing left).</summary>
    public static readonly (string Atlas, int Number)[] FloorCast =
    [
        (GameArt.HeroPath, 1), (GameArt.HeroPath, 4),
        (GameArt.NormalPath, 3), (GameArt.NormalPath, 8), (GameArt.ElitePath, 2), (GameArt.BossPath, 1),
    ];

    private static readonly Color32 Cream = new(0xFF, 0xF4, 0xDC);
    // on the light panels
    private static readonly Color32 Ink = new(0x5A, 0x34, 0x1C);

    public static Node Build(Scene scene)
    {
        GalleryAssets.RegisterWith(scene.Resources);
        SoundData click = GalleryAssets.Click, tune = GalleryAssets.Tune;
        Sprite Get(string atlas, string n) => scene.Resources.GetSprite(atlas, n)!;
        Sprite Ui(string n) => Get(GameArt.UiPath, n);

        var root = new Node(RootName, scene.Root) { StretchToParent = true };
        root.AddComponent<LifecycleReporter>();
        var bg = At(new Node("Background", root), 0, 0, 1080, 1920).AddComponent<RawImage>();
        bg.Texture = GalleryAssets.Gradient(BgTop, BgBottom);
        bg.RaycastTarget = false;

        Text(root, "Title", "英雄登塔 · 部件展示", 0, 850, 1000, 110, 84, Gold);
        Text(root, "Subtitle", "Widget Gallery — 界面部件一览", 0, 770, 1000, 60, 40, new(0xC8, 0xBE, 0xE8));

        // Text, a portrait and a bar on a 9-slice panel.
        var info = Panel(root, "Info", "panel", 0, 560, 1000, 330);
        Text(info, "Mixed", "第 12 层 Floor 12 · 金币 Gold 12K345", 0, 100, 900, 60, 44, Ink);
        Text(info, "Rich", "<color=#ff5050>攻击 ATK +35%</color>   <color=#2ea83a>生命 HP 5M300K</color>", 0, 30, 900, 60, 42, Ink);
        var frame = Panel(info, "PortraitFrame", "panel_item", -380, -80, 150, 150);
        Creature(scene, frame, "Portrait", GameArt.HeroPath, 2, 0, -62, 0.9f, 0.5f);
        var barBack = Panel(info, "Bar", "bar_frame", 70, -80, 700, 56);
        var fillNode = At(new Node("Fill", barBack), -342, 0, 684, 36);
        fillNode.Pivot = new Vector2(0f, 0.5f);
        Sliced(fillNode, "bar_fill_green", Ui("bar_fill_green"), 1f).RaycastTarget = false;
        Text(barBack, "Label", "经验 EXP", 0, 0, 680, 56, 32, Color32.White);
        // The fill grows in width, so its rounded ends keep their shape; it never gets narrower than its two ends.
        SliceBorder ends = GameArt.SliceBorderOf(GameArt.UiPath, "bar_fill_green");
        float minFill = ends.Left + ends.Right;
        scene.Tweens.To(fillNode, v => fillNode.Size = new Vector2(MathF.Max(minFill, 684 * v), 36), 0.08f, 1f, 2.4f)
            .SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        var gift = At(new Node("Gift", info), 430, 115, 80, 80).AddComponent<Image>();
        gift.Sprite = Get(GameArt.IconPath, "gift");
        gift.RaycastTarget = false;
        var dot = At(new Node("RedDot", gift.Node), 28, 28, 30, 30).AddComponent<Image>();
        dot.Sprite = Ui("red_dot");
        dot.RaycastTarget = false;

        // Buttons; the guide mask dims the row except for a hole around the first one.
        var audioNode = new Node("Audio", root);
        var sfx = audioNode.AddComponent<AudioSource>();
        var music = audioNode.AddComponent<AudioSource>();
        music.Clip = tune;
        music.Loop = true;
        music.Volume = 0.5f;

        var buttons = Panel(root, "Buttons", "panel", 0, 300, 1000, 200);
        var status = Text(root, "Status", IdleStatus, StatusCentre.X, StatusCentre.Y, StatusSize.X, StatusSize.Y, 46, Color32.White);
        int summoned = 0, upgraded = 0;
        MakeButton(buttons, "summon", "召唤 Summon", "btn_green", -320, () => Report($"已召唤 Summoned ×{++summoned}"));
        MakeButton(buttons, "upgrade", "升级 Upgrade", "btn_orange", 0, () => Report($"已升级 Upgraded ×{++upgraded}"));
        MakeButton(buttons, "locked", "锁定 Locked", "btn_grey", 320, () => Report("locked button clicked")).Interactable = false;
        var lockIcon = At(new Node("Lock", scene.Find(LockedPath)!), 118, 40, 56, 56).AddComponent<Image>();
        lockIcon.Sprite = Get(GameArt.IconPath, "lock");
        lockIcon.RaycastTarget = false;
        var mask = At(new Node("guide_mask", buttons), 0, 0, 1000, 200).AddComponent<RawImage>();
        mask.Color = new Color(0.02f, 0f, 0.06f, 0.6f);
        mask.Texture = GalleryAssets.RoundedMask(250, 50, 9);
        mask.RaycastTarget = false;
        mask.Material = new Material(HoleMask.Shader);
        mask.Material.SetFloat(HoleMask.ShapeProperty, HoleMask.Circle);
        mask.Material.SetVector(HoleMask.HoleProperty, new Vector4(SummonCentre.X, SummonCentre.Y, 120, 20));

        void Report(string what)
        {
            status.Text = what;
            status.Color = Color.FromColor32(ClickedColor);
            sfx.PlayOneShot(click);
        }

        Button MakeButton(Node parent, string name, string caption, string sprite, float x, Action onClick)
        {
            var node = At(new Node(name, parent), x, 0, 280, 120);
            Sliced(node, sprite, Ui(sprite), 1f);
            var b = node.AddComponent<Button>();
            b.onClick.AddListener(onClick);
            // the face sits above the lip: the caption goes a little up
            Text(node, "Text", caption, 0, 6, 260, 100, 40, Color32.White);
            return b;
        }

        // A switch for the music and a text box.
        var controls = At(new Node("Controls", root), 0, 30, 1000, 110);
        var toggleNode = At(new Node("music", controls), -400, 0, 120, 64);
        var track = toggleNode.AddComponent<Image>();
        track.Sprite = Ui("toggle_off");
        var on = At(new Node("On", toggleNode), 0, 0, 120, 64).AddComponent<Image>();
        on.Sprite = Ui("toggle_on");
        on.RaycastTarget = false;
        var knob = At(new Node("Knob", toggleNode), 28, 0, 56, 56).AddComponent<Image>();
        knob.Sprite = Ui("toggle_knob");
        knob.RaycastTarget = false;
        var toggle = toggleNode.AddComponent<Toggle>();
        toggle.Graphic = on;
        toggle.SetIsOnWithoutNotify(true);
        toggle.onValueChanged.AddListener(isOn =>
        {
            knob.Node.LocalPosition = new Vector3(isOn ? 28 : -28, 0, 0);
            if (isOn) music.Play(); else music.Stop();
            sfx.PlayOneShot(click);
        });
        Text(controls, "music_label", "音乐 Music", -230, 0, 220, 80, 38, Cream).Alignment = TextAnchor.MiddleLeft;

        var fieldNode = At(new Node("name", controls), 230, 0, 520, 96);
        Sliced(fieldNode, "input_frame", Ui("input_frame"), 1f);
        var input = fieldNode.AddComponent<InputField>();
        var typed = Text(fieldNode, "Text", "", 0, 0, 470, 90, 38, Color32.White);
        typed.Alignment = TextAnchor.MiddleLeft;
        var hint = Text(fieldNode, "Placeholder", "输入名字 Type a name…", 0, 0, 470, 90, 36, new(0x8A, 0x80, 0xA8));
        hint.Alignment = TextAnchor.MiddleLeft;
        input.TextComponent = typed;
        input.Placeholder = hint;
        input.CharacterLimit = 12;

        // A scrolling grid of items under a title bar, clipped to its viewport.
        var titleBar = Panel(root, "BagTitle", "title_bar", 0, -50, 420, 76);
        Text(titleBar, "Text", "背包 Bag", 0, 2, 400, 70, 40, Color32.White);
        var viewport = At(new Node("Scroll", root), 0, -370, 1000, 560);
        Sliced(viewport, "panel_dark", Ui("panel_dark"), 1f);
        viewport.AddComponent<RectMask2D>();
        var scroll = viewport.AddComponent<ScrollView>();
        var content = new Node("Content", viewport) { Pivot = new Vector2(0.5f, 1f), Size = new Vector2(1000, 560), LocalPosition = new Vector3(0, 280, 0) };
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(300, 104);
        grid.Spacing = new Vector2(16, 14);
        grid.Padding = new RectOffset(26, 26, 24, 24);
        grid.ConstraintCount = 3;
        grid.FitContentHeight = true;
        scroll.Content = content;
        var icons = scene.Resources.LoadAtlas(GameArt.IconPath)!.Sprites.ToArray();
        for (int i = 0; i < ItemCount; i++)
        {
            var item = new Node($"item_{i + 1}", content);
            Sliced(item, "panel_item", Ui("panel_item"), 1f).RaycastTarget = true;
            var icon = At(new Node("Icon", item), -100, 0, 80, 80).AddComponent<Image>();
            icon.Sprite = icons[i % icons.Length];
            icon.RaycastTarget = false;
            Text(item, "Label", $"物品 Item {i + 1}", 40, 0, 200, 80, 32, Ink);
        }
        grid.SetLayoutNow();

        // Heroes and monsters idling on the floor, feet on one line.
        var floor = At(new Node("Floor", root), 0, -885, 1080, 10);
        float x = -470;
        for (int i = 0; i < FloorCast.Length; i++)
        {
            var (atlas, number) = FloorCast[i];
            Sprite first = Get(atlas, $"{number}.1");
            float scale = atlas == GameArt.HeroPath ? 1.25f : 1f;
            float w = first.Width * scale;
            Creature(scene, floor, $"cast_{i + 1}", atlas, number, x + w / 2, 0, scale, 0.35f + i * 0.06f);
            x += w + 14;
        }
        Text(root, "Footer", "Esc 返回 Back · F11 全屏 Full screen · Ctrl+V 粘贴 Paste", 0, -928, 1060, 44, 28, new(0x9A, 0x90, 0xB8));

        music.Play();
        return root;
    }

    /// <summary>A hero or monster standing on its feet at (x, y), flipping between its two idle frames.</summary>
    private static void Creature(Scene scene, Node parent, string name, string atlas, int number, float x, float y, float scale, float period)
    {
        // heroes idle on their two walk frames, monsters on their two breathing frames
        bool hero = atlas == GameArt.HeroPath;
        Sprite a = scene.Resources.GetSprite(atlas, hero ? $"{number}.2" : $"{number}.1")!;
        Sprite b = scene.Resources.GetSprite(atlas, hero ? $"{number}.3" : $"{number}.2")!;
        Widgets.Creature(parent, name, a, b, x, y, scale, period);
    }

    private static Node At(Node n, float x, float y, float w, float h)
    {
        n.LocalPosition = new Vector3(x, y, 0);
        n.Size = new Vector2(w, h);
        return n;
    }

    private static Node Panel(Node parent, string name, string sprite, float x, float y, float w, float h)
    {
        var n = At(new Node(name, parent), x, y, w, h);
        Sliced(n, sprite, parent.Scene!.Resources.GetSprite(GameArt.UiPath, sprite)!, 1f).RaycastTarget = false;
        return n;
    }

    /// <summary>A 9-slice image of a UI sprite with the border the art gives it.</summary>
    private static Image Sliced(Node n, string name, Sprite sprite, float pixelsPerUnit)
    {
        var img = n.AddComponent<Image>();
        img.Sprite = sprite;
        img.Type = ImageType.Sliced;
        img.Border = GalleryAssets.BorderOf(GameArt.UiPath, name);
        img.PixelsPerUnit = pixelsPerUnit;
        return img;
    }

    private static Label Text(Node parent, string name, string text, float x, float y, float w, float h, float size, Color32 color)
    {
        var l = At(new Node(name, parent), x, y, w, h).AddComponent<Label>();
        l.Text = text;
        l.FontSize = size;
        l.Color = Color.FromColor32(color);
        l.WrapLines = false;
        return l;
    }
}
