using System.Numerics;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.Battle;
using Spire.Game.UiKit;

namespace Spire.Game.Scenes;

/// <summary>
/// The battle's templates: a monster's health bar, the damage text of a hit, the dropped box and
/// the developer's stat overlay. Their pictures come from the battle atlas the game registers;
/// without it they fall back to plain colours.
/// </summary>
public static class BattleTemplates
{
    private static readonly Color32 Ink = new(0x1a, 0x12, 0x28);

    public const float HurtFontSize = 40;

    public static void RegisterWith(Resources resources)
    {
        resources.RegisterTemplate(NpcAction.BloodPrefab, () => BuildBlood(resources));
        resources.RegisterTemplate(NpcAction.HurtNumberPrefab, BuildHurtNumber);
        resources.RegisterTemplate(BoxItem.Prefab, () => BuildBoxItem(resources));
        resources.RegisterTemplate(NpcAction.DebugPropertyPrefab, BuildDebugProperty);
    }

    /// <summary>Four small lines of a monster's stats on a dark plate, for development.</summary>
    private static Node BuildDebugProperty()
    {
        var root = new Node("DebugProperty") { Size = new Vector2(260, 150) };
        var plate = root.AddComponent<Image>();
        plate.RaycastTarget = false;
        plate.Color = Color.FromColor32(Ink).WithAlpha(0.75f);
        string[] lines = ["hp", "atc", "gold", "auto"];
        var labels = new Label[lines.Length];
        for (int i = 0; i < lines.Length; i++)
        {
            var line = new Node(lines[i], root) { Size = new Vector2(240, 34), LocalPosition = new Vector3(0, 54 - 36 * i, 0) };
            var label = line.AddComponent<Label>();
            label.FontSize = 26;
            label.Color = Color.White;
            label.SupportRichText = false;
            label.Alignment = TextAnchor.MiddleLeft;
            labels[i] = label;
        }
        root.AddComponent(new StatOverlay { Hp = labels[0], Atc = labels[1], Gold = labels[2], Auto = labels[3] });
        return root;
    }

    /// <summary>Both pictures, hidden: the monster manager shows the one of the box's kind.</summary>
    private static Node BuildBoxItem(Resources resources)
    {
        var size = new Vector2(BoxItem.FitSize, BoxItem.FitSize);
        var root = new Node("box_item") { Size = size };
        var box = root.AddComponent<BoxItem>();
        box.normal_box = BoxPicture(resources, root, "normal_box", "box_normal", new Color(0.72f, 0.47f, 0.2f));
        box.advance_box = BoxPicture(resources, root, "advance_box", "box_advance", new Color(0.55f, 0.3f, 0.85f));
        return root;
    }

    private static Node BoxPicture(Resources resources, Node root, string name, string sprite, Color fallback)
    {
        var node = new Node(name, root) { Size = root.Size };
        var img = node.AddComponent<Image>();
        img.RaycastTarget = false;
        img.Sprite = resources.GetSprite(GameArt.BattlePath, sprite);
        if (img.Sprite == null)
        {
            img.Color = fallback;
        }
        node.SetActive(false);
        return node;
    }

    /// <summary>
    /// Centred on its position: a monster whose pivot is its picture's top-right corner (its
    /// trigger box sits left of and below it) places the bar 50 left and 50 up, over its middle.
    /// </summary>
    private static Node BuildBlood(Resources resources)
    {
        int w = BattleGenerator.BarWidth, h = BattleGenerator.BarHeight, inset = BattleGenerator.FillInset;
        var root = new Node("blood") { Size = new Vector2(w, h) };
        var frame = root.AddComponent<Image>();
        frame.RaycastTarget = false;
        frame.Sprite = resources.GetSprite(GameArt.BattlePath, "blood_bg");
        if (frame.Sprite == null)
        {
            frame.Color = Color.FromColor32(Ink);
        }

        var slider = new Node("slider", root) { Size = new Vector2(w - 2 * inset, h - 2 * inset) };
        var fill = slider.AddComponent<Image>();
        fill.RaycastTarget = false;
        fill.Sprite = resources.GetSprite(GameArt.BattlePath, "blood_fill");
        if (fill.Sprite == null)
        {
            fill.Color = new Color(0.94f, 0.19f, 0.18f);
        }
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 1;
        root.AddComponent(new HealthBar { Fill = fill });
        return root;
    }

    /// <summary>White text over a dark outline in its own mesh, readable on any floor: one node a hit.</summary>
    private static Node BuildHurtNumber()
    {
        var root = new Node("hurt_number") { Size = new Vector2(240, 60) };
        var label = root.AddComponent<Label>();
        label.FontSize = HurtFontSize;
        label.Color = Color.White;
        label.Alignment = TextAnchor.MiddleCenter;
        label.WrapLines = false;
        label.SupportRichText = false;
        root.AddComponent<TextOutline>();
        root.AddComponent(new HurtNumber { hurt_num_text = label });
        return root;
    }
}
