using Spire.Engine.Assets;

namespace Spire.Game.Art;

// The main screen's bars, hero and equipment rows, list plate, feed cards, counters and the box reveal's card.
public static partial class UiGenerator
{
    private static void AddHud(List<(string, SliceBorder, Func<ImageData>)> list)
    {
        list.Add(("hud_bar", new SliceBorder(8, 8, 8, 30), HudBar));
        list.Add(("tab_bar", new SliceBorder(8, 26, 8, 8), TabBar));
        list.Add(("row_hero", SliceBorder.All(26), () => Row("#120e30", "#4a4290", "#2c2664", "#1a163e", "#8c84dc")));
        list.Add(("row_player", SliceBorder.All(26), () => Row("#2a1204", "#94601e", "#5e360c", "#3a1e04", "#ffd54a")));
        // equipment rows by quality: steel for a normal piece, royal purple with a gold rim for an advanced one
        list.Add(("row_equip_normal", SliceBorder.All(26), () => Row("#0a1a30", "#2e5a8e", "#1c3a64", "#0e2240", "#8cc4ff")));
        list.Add(("row_equip_advance", SliceBorder.All(26), () => Row("#240a30", "#6a2e8e", "#421c64", "#2a0e40", "#ffd54a")));
        list.Add(("feed_card", SliceBorder.All(28), FeedCard));
        list.Add(("reveal_card", SliceBorder.All(40), RevealCard));
        list.Add(("pill", SliceBorder.All(32), Pill));
        AddSkills(list);
    }

    /// <summary>The top bar: a deep night band with a gold trim along its lower edge and a shadow under it.</summary>
    private static ImageData HudBar()
    {
        var c = new Canvas(64, 128);
        c.Fill(Shape.Rect(-2, 114, 66, 128), Paint.Vertical(114, Shadow(110), 128, Shadow(0)));
        c.Fill(Shape.Rect(-2, -2, 66, 108), Paint.Vertical(0, new Color32(0x1c, 0x16, 0x44, 240), 108, new Color32(0x2c, 0x20, 0x5e, 240)));
        c.Fill(Shape.Rect(-2, 104, 66, 106), new Color32(255, 255, 255, 40));
        c.Fill(Shape.Rect(-2, 106, 66, 113), Paint.Vertical(106, H("#ffe27a"), 113, H("#c8861a")));
        c.Fill(Shape.Rect(-2, 113, 66, 115), H("#3a1a08"));
        return c.Image;
    }

    /// <summary>The tab row's bar: a shadow over it, a gold trim on top and a dark body down to the edge.</summary>
    private static ImageData TabBar()
    {
        var c = new Canvas(64, 128);
        c.Fill(Shape.Rect(-2, -2, 66, 12), Paint.Vertical(0, Shadow(0), 12, Shadow(110)));
        c.Fill(Shape.Rect(-2, 12, 66, 14), H("#3a1a08"));
        c.Fill(Shape.Rect(-2, 14, 66, 21), Paint.Vertical(14, H("#ffe27a"), 21, H("#c8861a")));
        c.Fill(Shape.Rect(-2, 21, 66, 130), Paint.Vertical(21, H("#35286e"), 128, H("#17113a")));
        c.Fill(Shape.Rect(-2, 21, 66, 23), new Color32(255, 255, 255, 50));
        return c.Image;
    }

    /// <summary>A hero row: a raised dark card with a coloured rim and a darker lip along its bottom.</summary>
    private static ImageData Row(string outline, string light, string mid, string lip, string rim)
    {
        var c = new Canvas(96, 96);
        var card = Shape.RoundRect(4, 4, 92, 86, 18);
        var under = Shape.RoundRect(4, 10, 92, 92, 18);
        c.Fill(under.Translate(0, 2), Shadow(70), 3);
        c.Fill(under.Union(card).Grow(0.5), H(outline));
        var inner = card.Grow(-3);
        c.Fill(under.Grow(-3), H(lip));
        c.Fill(inner, Paint.Vertical(7, H(light), 83, H(mid)));
        c.Fill(inner.Shell(1.6), H(rim));
        c.Fill(inner.Grow(-3).Shell(1.2).Intersect(Shape.Rect(0, 0, 96, 26)), new Color32(255, 255, 255, 70));
        return c.Image;
    }

    /// <summary>A notification card: dark glass with a thin gold rim.</summary>
    private static ImageData FeedCard()
    {
        var c = new Canvas(96, 72);
        var box = Shape.RoundRect(4, 4, 92, 66, 22);
        c.Fill(box.Translate(0, 3), Shadow(70), 3);
        c.Fill(box, Paint.Vertical(4, new Color32(0x2e, 0x24, 0x66, 225), 66, new Color32(0x12, 0x0e, 0x2e, 225)));
        c.Fill(box.Shell(1.6), new Color32(0xff, 0xd5, 0x4a, 230));
        c.Fill(box.Grow(-4).Shell(1).Intersect(Shape.Rect(0, 0, 96, 24)), new Color32(255, 255, 255, 60));
        return c.Image;
    }

    /// <summary>The box reveal's card: deep night glass inside a double gold frame with a glow on top.</summary>
    private static ImageData RevealCard()
    {
        var c = new Canvas(128, 128);
        var box = Shape.RoundRect(6, 6, 122, 120, 28);
        c.Fill(box.Translate(0, 4), Shadow(90), 4);
        c.Fill(box.Grow(1), H("#3a1a08"));
        c.Fill(box, Paint.Vertical(6, H("#ffe27a"), 120, H("#c8861a")));
        var inner = box.Grow(-6);
        c.Fill(inner.Grow(1.5), H("#3a1a08"));
        c.Fill(inner, Paint.Vertical(12, new Color32(0x3a, 0x2a, 0x7e, 245), 114, new Color32(0x12, 0x0c, 0x30, 245)));
        c.Fill(inner.Grow(-5).Shell(1.2), new Color32(0xff, 0xd5, 0x4a, 120));
        c.Fill(inner.Grow(-3).Intersect(Shape.Rect(0, 0, 128, 34)), new Color32(255, 255, 255, 28));
        return c.Image;
    }

    /// <summary>A dark capsule behind a counter.</summary>
    private static ImageData Pill()
    {
        var c = new Canvas(96, 72);
        var box = Shape.RoundRect(3, 3, 93, 69, 26);
        c.Fill(box, new Color32(12, 10, 34, 200));
        c.Fill(box.Grow(-1).Shell(2), new Color32(150, 160, 230, 150));
        c.Fill(box.Grow(-4).Shell(1.2).Intersect(Shape.Rect(0, 0, 96, 22)), new Color32(255, 255, 255, 50));
        return c.Image;
    }
}
