using Spire.Engine.Assets;

namespace Spire.Game.Art;

// The shop rows, the rebirth card and its award slots, and the glow of the rebirth flash.
public static partial class UiGenerator
{
    private static void AddProgression(List<(string, SliceBorder, Func<ImageData>)> list)
    {
        // the shop's rows: the hero row's card in a deep teal with a cyan rim, so the tab reads as its own
        list.Add(("row_shop", SliceBorder.All(26), () => Row("#04181e", "#2a7c8c", "#174e5e", "#0c3038", "#7fe3f0")));
        list.Add(("card_rebirth", SliceBorder.All(48), RebirthCard));
        list.Add(("award_slot", SliceBorder.All(30), AwardSlot));
        list.Add(("award_slot_on", SliceBorder.All(30), () => AwardSlot(selected: true)));
        list.Add(("rebirth_glow", SliceBorder.None, RebirthGlow));
    }

    /// <summary>The rebirth card: a raised violet card with a gold rim and a star in each corner.</summary>
    private static ImageData RebirthCard()
    {
        var c = new Canvas(128, 128);
        var card = Shape.RoundRect(4, 4, 124, 118, 24);
        var under = Shape.RoundRect(4, 10, 124, 124, 24);
        c.Fill(under.Translate(0, 2), Shadow(80), 3);
        c.Fill(under.Union(card).Grow(0.5), H("#140a30"));
        c.Fill(under.Grow(-3), H("#24104e"));
        var inner = card.Grow(-3);
        c.Fill(inner, Paint.Vertical(7, H("#5a3aa8"), H("#3a2478"), 115, H("#2a1a5e")));
        c.Fill(inner.Shell(2.4), Paint.Vertical(7, H("#ffe27a"), 115, H("#c8861a")));
        c.Fill(inner.Grow(-4).Shell(1.2).Intersect(Shape.Rect(0, 0, 128, 30)), new Color32(255, 255, 255, 80));
        foreach (var (x, y, r) in new[] { (22.0, 26.0, 3.2), (106.0, 30.0, 2.6), (104.0, 98.0, 2.2), (24.0, 96.0, 2.0) })
        {
            c.Fill(Shape.Star(x, y, r * 2, r * 0.6, 4), new Color32(0xff, 0xf6, 0xc2, 170));
        }
        return c.Image;
    }

    /// <summary>The frame of one rebirth award: a sunken dark slot, brighter and gold-rimmed when selected.</summary>
    private static ImageData AwardSlot() => AwardSlot(selected: false);

    private static ImageData AwardSlot(bool selected)
    {
        var c = new Canvas(96, 96);
        var slot = Shape.RoundRect(4, 4, 92, 92, 22);
        c.Fill(slot, Paint.Vertical(4, new Color32(0x0c, 0x08, 0x22, 230), 92, new Color32(0x22, 0x18, 0x52, 230)));
        c.Fill(slot.Grow(-3).Intersect(Shape.Rect(0, 0, 96, 20)), new Color32(0, 0, 0, 60));
        c.Fill(slot.Shell(selected ? 3 : 2), selected ? Paint.Vertical(4, H("#fff3a0"), 92, H("#e09a1a")) : Paint.Solid(new Color32(150, 140, 230, 170)));
        if (selected)
        {
            // a warm light rising from the bottom: vertical only, so the slot stretches cleanly
            c.Fill(slot.Grow(-6), Paint.Vertical(10, new Color32(0xff, 0xe2, 0x7a, 0), 86, new Color32(0xff, 0xe2, 0x7a, 70)));
        }
        return c.Image;
    }

    /// <summary>A round burst of warm light, clear at its edge, that flashes over the tower at a rebirth.</summary>
    private static ImageData RebirthGlow()
    {
        var c = new Canvas(128, 128);
        c.Fill(Shape.Circle(64, 64, 63), Paint.Radial(64, 64, 63, new Color32(0xff, 0xfb, 0xe0, 255), new Color32(0xff, 0xc6, 0x4a, 0)));
        for (int i = 0; i < 12; i++)
        {
            double a = i * Math.PI / 6;
            c.Fill(Shape.Capsule(64, 64, 64 + Math.Cos(a) * 60, 64 + Math.Sin(a) * 60, 2.2), new Color32(0xff, 0xf0, 0xa0, 90));
        }
        return c.Image;
    }
}
