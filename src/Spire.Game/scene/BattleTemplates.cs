using System.Numerics;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;

namespace Spire.Game;

/// <summary>The templates a monster instantiates: its health bar and the damage text of a hit.</summary>
public static class BattleTemplates
{
    private static readonly Lazy<SpriteAtlas> Battle = new(GameArt.BuildBattle);

    private static readonly Color32 Ink = new(0x1a, 0x12, 0x28);
    private static readonly Vector2[] OutlineOffsets = [new(-2, -2), new(2, -2), new(-2, 2), new(2, 2), new(0, -3)];

    public const float HurtFontSize = 40;

    public static void RegisterWith(Resources resources)
    {
        // the first art set lacks the battle atlas; bring it along rather than draw bare boxes
        if (!resources.Atlases.Any(a => a.Path == GameArt.BattlePath))
        {
            resources.RegisterAtlas(Battle.Value);
        }
        resources.RegisterTemplate(NpcAction.BloodPrefab, () => BuildBlood(resources));
        resources.RegisterTemplate(NpcAction.HurtNumberPrefab, BuildHurtNumber);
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
        return root;
    }

    /// <summary>White text over a dark outline (copies drawn first), readable on any floor.</summary>
    private static Node BuildHurtNumber()
    {
        var size = new Vector2(240, 60);
        var root = new Node("hurt_number") { Size = size };
        foreach (var offset in OutlineOffsets)
        {
            var copy = new Node("outline", root) { Size = size, LocalPosition = new Vector3(offset, 0) };
            Caption(copy, new Color(0.1f, 0.07f, 0.16f, 0.9f));
        }
        Caption(new Node("text", root) { Size = size }, Color.White);
        root.AddComponent<HurtNumber>();
        return root;
    }

    private static void Caption(Node node, Color color)
    {
        var label = node.AddComponent<Label>();
        label.FontSize = HurtFontSize;
        label.Color = color;
        label.Alignment = TextAnchor.MiddleCenter;
        label.WrapLines = false;
        label.SupportRichText = false;
    }
}
