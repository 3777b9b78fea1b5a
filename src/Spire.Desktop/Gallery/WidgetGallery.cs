/*
 * Builds the whole demo screen in one pass and returns its root node. Build registers atlases and
 * sounds with the scene first, then creates nodes from top to bottom of the canvas, using At,
 * Panel, Sliced and Text to place and dress them. Clicks run through closures over Build's locals:
 * buttons call Report, which changes the status label and plays the click, and the toggle starts
 * or stops the music source. The public paths and positions let callers find widgets, so they must
 * agree with the names and coordinates used in Build.
 */
using System.Numerics;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.Audio;
using Spire.Engine.UI;

namespace Spire.Desktop.Gallery;

/// <summary>
/// Fills a scene with one of every widget, laid out as a finished screen: text in both scripts and
/// rich text, sprites, a 9-slice panel, an animated bar, buttons (one locked) that report clicks with
/// a sound, a toggle that turns the music off and on, a text box, a clipped scrolling grid, the
/// guide mask around one button and idling creatures. For the desktop tests and until the game starts up.
/// </summary>
internal static class WidgetGallery
{
    public const string RootName = "Gallery";
    /// <summary>
    /// Paths are node names joined by slashes from the root. Renaming a node in Build without
    /// changing its path here leaves callers looking for a node that does not exist.
    /// </summary>
    public const string SummonPath = "Gallery/Buttons/summon", UpgradePath = "Gallery/Buttons/upgrade", LockedPath = "Gallery/Buttons/locked";
    public const string StatusPath = "Gallery/Status", TogglePath = "Gallery/Controls/music", InputPath = "Gallery/Controls/name";
    public const string ScrollPath = "Gallery/Scroll", ContentPath = "Gallery/Scroll/Content", GuideMaskPath = "Gallery/Buttons/guide_mask";
    public const string IdleStatus = "点击按钮试试 Tap a button";
    /// <summary>
    /// At three columns this makes ten rows, taller than the scroll viewport, so there is something
    /// to scroll.
    /// </summary>
    public const int ItemCount = 30;

    /// <summary>The status label's colour once a button was clicked (it is white before).</summary>
    public static readonly Color32 ClickedColor = new(0x4A, 0xE8, 0xFF);
    /// <summary>Centre of the summon button in canvas units.</summary>
    public static readonly Vector2 SummonCentre = new(-320, 300);
    /// <summary>Centre and size of the status label in canvas units.</summary>
    public static readonly Vector2 StatusCentre = new(0, 150), StatusSize = new(980, 80);

    private static readonly Color32 Cream = new(0xFF, 0xF4, 0xDC);

    public static Node Build(Scene scene)
    {
        // Atlases have to be registered before the first sprite lookup below, since the helpers
        // fetch by atlas path and sprite name.
        foreach (SpriteAtlas a in GalleryArt.Build()) scene.Resources.RegisterAtlas(a);
        SoundData click = GalleryAudio.Click(), tune = GalleryAudio.Tune();
        scene.Resources.RegisterSound(click);
        scene.Resources.RegisterSound(tune);
        // The null-forgiving operator only silences the compiler: a misspelt sprite name raises no
        // error here.
        Sprite Ui(string n) => scene.Resources.GetSprite(GalleryArt.UiPath, n)!;
        Sprite Icon(string n) => scene.Resources.GetSprite(GalleryArt.IconPath, n)!;
        Sprite Creature(string n) => scene.Resources.GetSprite(GalleryArt.CreaturePath, n)!;

        var root = new Node(RootName, scene.Root) { StretchToParent = true };
        var bg = At(new Node("Background", root), 0, 0, 1080, 1920).AddComponent<Image>();
        bg.Sprite = scene.Resources.GetSprite(GalleryArt.BgPath, "gradient");
        bg.RaycastTarget = false;

        Text(root, "Title", "英雄登塔 · 部件展示", 0, 850, 1000, 110, 84, GalleryArt.Gold);
        Text(root, "Subtitle", "Widget Gallery — 界面部件一览", 0, 770, 1000, 60, 40, new(0xC8, 0xBE, 0xE8));

        // Text, sprites and a bar on a 9-slice panel.
        var info = Panel(root, "Info", Ui("panel"), 0, 560, 1000, 330);
        Text(info, "Mixed", "第 12 层 Floor 12 · 金币 Gold 12K345", 0, 100, 900, 60, 44, Cream);
        Text(info, "Rich", "<color=#ff5050>攻击 ATK +35%</color>   <color=#50e070>生命 HP 5M300K</color>", 0, 30, 900, 60, 42, Cream);
        var portrait = At(new Node("Portrait", info), -380, -80, 128, 128).AddComponent<Image>();
        portrait.Sprite = Creature("knight_0");
        portrait.RaycastTarget = false;
        var barBack = Sliced(At(new Node("Bar", info), 70, -80, 700, 56), Ui("bar_bg"), 14, 1f);
        barBack.RaycastTarget = false;
        // 684 x 40 inside the 700 x 56 back leaves a rim of 8 units on every side.
        var fillNode = At(new Node("Fill", barBack.Node), 0, 0, 684, 40);
        var fill = fillNode.AddComponent<Image>();
        fill.Sprite = Ui("bar_fill");
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        Text(barBack.Node, "Label", "经验 EXP", 0, 0, 680, 56, 32, Color32.White);
        // Runs from 8% to full in 2.4 s and back again, so one cycle takes 4.8 s; -1 repeats it
        // without end.
        scene.Tweens.To(fillNode, v => fill.FillAmount = v, 0.08f, 1f, 2.4f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);

        // Buttons; the guide mask dims the row except for a hole around the first one.
        var audioNode = new Node("Audio", root);
        // Effects and music have separate sources on one node, so stopping the music does not cut
        // off a click sound.
        var sfx = audioNode.AddComponent<AudioSource>();
        var music = audioNode.AddComponent<AudioSource>();
        music.Clip = tune;
        music.Loop = true;
        music.Volume = 0.5f;

        var buttons = Panel(root, "Buttons", Ui("panel"), 0, 300, 1000, 200);
        // Created ahead of the buttons because their handlers capture it through Report, and the
        // compiler requires captured locals to be assigned by then.
        var status = Text(root, "Status", IdleStatus, StatusCentre.X, StatusCentre.Y, StatusSize.X, StatusSize.Y, 46, Color32.White);
        // The handlers capture these variables themselves, so counts last between clicks and start
        // again at zero with each Build. Pre-increment makes the first click show ×1.
        int summoned = 0, upgraded = 0;
        // Panel y 300 and button x -320 put this button at SummonCentre. Move one and the constant
        // must follow, or the mask's hole misses the button.
        MakeButton(buttons, "summon", "召唤 Summon", Ui("button_green"), -320, () => Report($"已召唤 Summoned ×{++summoned}"));
        MakeButton(buttons, "upgrade", "升级 Upgrade", Ui("button_orange"), 0, () => Report($"已升级 Upgraded ×{++upgraded}"));
        // The handler is attached even though the button is locked, so a click that got through
        // would show up in the status text.
        MakeButton(buttons, "locked", "锁定 Locked", Ui("button_gray"), 320, () => Report("locked button clicked")).Interactable = false;
        // Covers the panel exactly and is added after the buttons. With RaycastTarget off, it does
        // not take the taps meant for them.
        var mask = At(new Node("guide_mask", buttons), 0, 0, 1000, 200).AddComponent<RawImage>();
        mask.Color = new Color(0.02f, 0f, 0.06f, 0.6f);
        mask.Texture = GalleryArt.RoundedMask(250, 50, 7);
        mask.RaycastTarget = false;
        mask.Material = new Material(GuideMaskShader.Name);
        mask.Material.SetFloat("_MaskType", 0);
        // X and Y come from the constant in canvas units, not from the button node, so the hole
        // does not follow a button that is moved.
        mask.Material.SetVector("_Origin", new Vector4(SummonCentre.X, SummonCentre.Y, 120, 20));

        // Shared by the button handlers. The colour is never set back, so it stays changed after
        // the first click.
        void Report(string what)
        {
            status.Text = what;
            status.Color = Color.FromColor32(ClickedColor);
            sfx.PlayOneShot(click);
        }

        // Leaves the background image's RaycastTarget untouched, unlike Panel, which turns it off.
        // The button is returned so that the caller can adjust it, as the locked one does.
        Button MakeButton(Node parent, string name, string caption, Sprite sprite, float x, Action onClick)
        {
            var node = At(new Node(name, parent), x, 0, 280, 120);
            Sliced(node, sprite, 22, 1f);
            var b = node.AddComponent<Button>();
            b.onClick.AddListener(onClick);
            Text(node, "Text", caption, 0, 2, 270, 110, 40, Color32.White);
            return b;
        }

        // A toggle for the music and a text box.
        var controls = At(new Node("Controls", root), 0, 30, 1000, 110);
        var toggleNode = At(new Node("music", controls), -400, 0, 72, 72);
        Sliced(toggleNode, Ui("box"), 8, 0.5f);
        var check = At(new Node("Checkmark", toggleNode), 0, 0, 48, 48).AddComponent<Image>();
        check.Sprite = Ui("check");
        check.RaycastTarget = false;
        var toggle = toggleNode.AddComponent<Toggle>();
        toggle.Graphic = check;
        // Sets the starting state without raising the event; the music is started separately at
        // the end of Build, so the two must be kept in agreement.
        toggle.SetIsOnWithoutNotify(true);
        // The click goes through sfx after the music call, so it is heard when switching off as
        // well as on.
        toggle.onValueChanged.AddListener(on => { if (on) music.Play(); else music.Stop(); sfx.PlayOneShot(click); });
        Text(controls, "music_label", "音乐 Music", -250, 0, 220, 80, 38, Cream).Alignment = TextAnchor.MiddleLeft;

        var fieldNode = At(new Node("name", controls), 230, 0, 520, 96);
        Sliced(fieldNode, Ui("field"), 16, 1f);
        var input = fieldNode.AddComponent<InputField>();
        // Typed text and hint share the same rectangle and alignment, so the hint stands where
        // typing will begin. Both labels must exist before they are handed to the input field.
        var typed = Text(fieldNode, "Text", "", 0, 0, 480, 90, 38, Color32.White);
        typed.Alignment = TextAnchor.MiddleLeft;
        var hint = Text(fieldNode, "Placeholder", "输入名字 Type a name…", 0, 0, 480, 90, 36, new(0x8A, 0x80, 0xA8));
        hint.Alignment = TextAnchor.MiddleLeft;
        input.TextComponent = typed;
        input.Placeholder = hint;
        input.CharacterLimit = 12;

        // A scrolling grid of items, clipped to its viewport.
        var viewport = At(new Node("Scroll", root), 0, -370, 1000, 560);
        Sliced(viewport, Ui("panel"), 18, 0.6f);
        viewport.AddComponent<RectMask2D>();
        var scroll = viewport.AddComponent<ScrollView>();
        // The pivot is at the top centre and y 280 is half the viewport's 560, so the top edges
        // meet and extra height grows downwards.
        var content = new Node("Content", viewport) { Pivot = new Vector2(0.5f, 1f), Size = new Vector2(1000, 560), LocalPosition = new Vector3(0, 280, 0) };
        var grid = content.AddComponent<GridLayoutGroup>();
        // Three cells, two gaps and the side padding take 900 + 32 + 52 = 984 of the 1000 units; a
        // wider cell or gap soon overflows the row.
        grid.CellSize = new Vector2(300, 104);
        grid.Spacing = new Vector2(16, 14);
        grid.Padding = new RectOffset(26, 26, 24, 24);
        grid.ConstraintCount = 3;
        grid.FitContentHeight = true;
        scroll.Content = content;
        for (int i = 0; i < ItemCount; i++)
        {
            var item = new Node($"item_{i + 1}", content);
            Sliced(item, Ui("cell"), 12, 0.5f).RaycastTarget = true;
            var icon = At(new Node("Icon", item), -100, 0, 72, 72).AddComponent<Image>();
            // The modulo starts the icon list over when there are more items than icons.
            icon.Sprite = Icon(GalleryArt.IconNames[i % GalleryArt.IconNames.Length]);
            icon.RaycastTarget = false;
            Text(item, "Label", $"物品 Item {i + 1}", 40, 0, 200, 80, 32, Cream);
        }
        // Runs once all items exist, so positions and height are ready when Build returns. Ten
        // rows need 1040 + 126 + 48 = 1214 units against a viewport of 560.
        grid.SetLayoutNow();

        // Creatures idling on the floor.
        for (int i = 0; i < GalleryArt.CreatureNames.Length; i++)
        {
            string n = GalleryArt.CreatureNames[i];
            // Steps of 220 from -330 centre a row of exactly four (-330, -110, 110, 330); another
            // count needs a new start or step.
            var c = At(new Node(n, root), -330 + i * 220, -880, 144, 144);
            // With the pivot at the bottom centre, y -880 is where the feet stand, whatever the
            // height.
            c.Pivot = new Vector2(0.5f, 0f);
            var img = c.AddComponent<Image>();
            img.Sprite = Creature(n + "_0");
            img.RaycastTarget = false;
            var anim = c.AddComponent<TwoFrameAnimation>();
            anim.First = Creature(n + "_0");
            anim.Second = Creature(n + "_1");
            // Periods of 0.35, 0.42, 0.49 and so on keep the creatures from moving in step.
            anim.Period = 0.35f + i * 0.07f;
        }
        Text(root, "Footer", "Esc 返回 Back · F11 全屏 Full screen · Ctrl+V 粘贴 Paste", 0, -920, 1060, 50, 28, new(0x9A, 0x90, 0xB8));

        // Matches the toggle, which was set to on without running its handler.
        music.Play();
        return root;
    }

    /// <summary>
    /// Position is relative to the parent, and the node is returned so that creation, placing and
    /// AddComponent can be chained.
    /// </summary>
    private static Node At(Node n, float x, float y, float w, float h)
    {
        n.LocalPosition = new Vector3(x, y, 0);
        n.Size = new Vector2(w, h);
        return n;
    }

    /// <summary>
    /// Returns the node rather than the image, because callers use it as the parent for their
    /// content. The backdrop itself takes no taps.
    /// </summary>
    private static Node Panel(Node parent, string name, Sprite sprite, float x, float y, float w, float h)
    {
        var n = At(new Node(name, parent), x, y, w, h);
        Sliced(n, sprite, 18, 0.6f).RaycastTarget = false;
        return n;
    }

    /// <summary>A 9-slice image of a sprite with the same border on every side (sprite pixels).</summary>
    private static Image Sliced(Node n, Sprite sprite, float border, float pixelsPerUnit)
    {
        var img = n.AddComponent<Image>();
        img.Sprite = sprite;
        img.Type = ImageType.Sliced;
        // The single-argument constructor copies the border to all four sides.
        img.Border = new Vector4(border);
        img.PixelsPerUnit = pixelsPerUnit;
        return img;
    }

    /// <summary>
    /// Wrapping is off, so a caption too long for its width stays on one line. The label is
    /// returned for callers that change its alignment or text later.
    /// </summary>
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
