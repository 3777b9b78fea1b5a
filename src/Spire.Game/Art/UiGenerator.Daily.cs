using Spire.Engine.Assets;

namespace Spire.Game.Art;

// The sign-in calendar's day cards and stamp, and the lucky wheel's disc, slots and highlight.
public static partial class UiGenerator
{
    private static void AddDaily(List<(string, SliceBorder, Func<ImageData>)> list)
    {
        list.Add(("day_card", new SliceBorder(30, 52, 30, 30), () => DayCard(false)));
        list.Add(("day_card_today", new SliceBorder(30, 52, 30, 30), () => DayCard(true)));
        list.Add(("sign_stamp", SliceBorder.None, SignStamp));
        list.Add(("wheel_disc", SliceBorder.None, WheelDisc));
        list.Add(("wheel_slot", SliceBorder.None, WheelSlot));
        list.Add(("wheel_slot_lit", SliceBorder.None, WheelSlotLit));
    }

    /// <summary>
    /// A calendar day: a paper card under a red header band. Today's card is gold with a warm
    /// glow around it, so the day to take stands out among the seven.
    /// </summary>
    private static ImageData DayCard(bool today)
    {
        var c = new Canvas(128, 160);
        var card = Shape.RoundRect(8, 8, 120, 150, 18);
        if (today)
        {
            c.Fill(card.Grow(7), new Color32(255, 220, 90, 150), 6);
        }
        c.Fill(card.Translate(0, 4), Shadow(80), 4);
        c.Fill(card.Grow(3), today ? H("#7a3c00") : H("#4a2c14"));
        c.Fill(card, today
            ? Paint.Vertical(8, H("#fff8d8"), 150, H("#ffd978"))
            : Paint.Vertical(8, H("#fffaf0"), 150, H("#efdcb8")));
        // the header band the day's name sits on
        var band = card.Intersect(Shape.Rect(0, 0, 128, 44));
        c.Fill(band, today
            ? Paint.Vertical(8, H("#ffb33a"), 44, H("#e07a10"))
            : Paint.Vertical(8, H("#e8504a"), 44, H("#b42832")));
        c.Fill(Shape.Rect(8, 44, 120, 47), today ? H("#a85400") : H("#7a1822"));
        c.Fill(band.Intersect(Shape.Rect(0, 0, 128, 20)), new Color32(255, 255, 255, 70));
        // a faint inner rim on the paper
        c.Fill(card.Grow(-6).Intersect(Shape.Rect(0, 50, 128, 160)).Shell(1.2), new Color32(150, 100, 40, today ? (byte)90 : (byte)60));
        return c.Image;
    }

    /// <summary>
    /// The red seal pressed on a signed day: a double ring with a star at its top and foot and the
    /// ink worn at the edges; the seal's words are set over it as text.
    /// </summary>
    private static ImageData SignStamp()
    {
        var c = new Canvas(128, 128);
        var ink = new Color32(0xD8, 0x20, 0x28, 225);
        var ring = Shape.Circle(64, 64, 58).Shell(5);
        var inner = Shape.Circle(64, 64, 47).Shell(2);
        var stars = Shape.Star(64, 13, 7, 3, 5).Union(Shape.Star(64, 115, 7, 3, 5));
        c.Fill(ring.Union(inner).Union(stars), ink);
        c.Fill(Shape.Circle(64, 64, 45), new Color32(0xD8, 0x20, 0x28, 28));
        // worn spots where the ink did not take
        foreach (var (x, y, r) in new[] { (8.0, 50.0, 4.0), (118.0, 82.0, 3.5), (34.0, 17.0, 3.0), (100.0, 110.0, 2.5), (47.0, 120.0, 3.0) })
        {
            c.Erase(Shape.Circle(x, y, r));
        }
        return c.Image;
    }

    private static readonly string[] WheelColours = ["#ff5a6a", "#ffd23a", "#4cc4ff", "#7ad84e", "#b77bff", "#ff9a2e", "#37d6c0", "#ff7ab8"];

    /// <summary>
    /// The wheel behind the eight slots: coloured sectors under a gold rim studded with bulbs,
    /// a darker hub where the start button sits.
    /// </summary>
    private static ImageData WheelDisc()
    {
        const int size = 640;
        const double cx = size / 2.0, cy = size / 2.0, r = 300;
        var c = new Canvas(size, size);
        var disc = Shape.Circle(cx, cy, r);
        c.Fill(disc.Grow(10).Translate(0, 10), Shadow(100), 10);
        c.Fill(disc.Grow(10), H("#5a2406"));
        c.Fill(disc, Paint.Radial(cx, cy - 60, r, H("#ffe9a0"), H("#e0961a")));
        var face = Shape.Circle(cx, cy, r - 34);
        c.Fill(face.Grow(4), H("#5a2406"));
        int n = WheelColours.Length;
        for (int i = 0; i < n; i++)
        {
            // sectors centred on the slots, slot 0 at the top
            double a0 = (i - 0.5) * 2 * DetMath.Pi / n - DetMath.Pi / 2, a1 = a0 + 2 * DetMath.Pi / n;
            double am = (a0 + a1) / 2;
            var sector = Shape.Polygon(cx, cy,
                cx + DetMath.Cos(a0) * 400, cy + DetMath.Sin(a0) * 400,
                cx + DetMath.Cos(am) * 400, cy + DetMath.Sin(am) * 400,
                cx + DetMath.Cos(a1) * 400, cy + DetMath.Sin(a1) * 400).Intersect(face);
            var colour = H(WheelColours[i]);
            c.Fill(sector, Paint.Radial(cx, cy, r - 34, Lighter(colour, 0.45), colour));
            // the spoke between two sectors
            c.Fill(Shape.Capsule(cx, cy, cx + DetMath.Cos(a0) * (r - 36), cy + DetMath.Sin(a0) * (r - 36), 3).Intersect(face), new Color32(255, 246, 210, 230));
        }
        // a light sheen over the upper half of the face
        c.Fill(face.Intersect(Shape.Ellipse(cx, cy - r * 0.55, r * 0.9, r * 0.55)), new Color32(255, 255, 255, 45));
        // bulbs around the rim
        for (int i = 0; i < 24; i++)
        {
            double a = i * 2 * DetMath.Pi / 24;
            double bx = cx + DetMath.Cos(a) * (r - 17), by = cy + DetMath.Sin(a) * (r - 17);
            bool lit = i % 2 == 0;
            c.Fill(Shape.Circle(bx, by, 9), H("#5a2406"));
            c.Fill(Shape.Circle(bx, by, 7), lit ? Paint.Radial(bx - 2, by - 2, 7, H("#ffffff"), H("#fff07a")) : Paint.Radial(bx - 2, by - 2, 7, H("#ffd0a0"), H("#e07a3a")));
            if (lit)
            {
                c.Fill(Shape.Circle(bx, by, 14), new Color32(255, 250, 200, 60), 6);
            }
        }
        // the hub
        var hub = Shape.Circle(cx, cy, 96);
        c.Fill(hub.Grow(8), new Color32(90, 36, 6, 200), 4);
        c.Fill(hub, Paint.Radial(cx, cy - 30, 96, H("#8a4a1a"), H("#3a1408")));
        c.Fill(hub.Shell(3), H("#ffd86a"));
        return c.Image;
    }

    /// <summary>One slot's plate: a cream disc in a gold ring, where the award's icon and name sit.</summary>
    private static ImageData WheelSlot()
    {
        var c = new Canvas(160, 160);
        var plate = Shape.Circle(80, 78, 66);
        c.Fill(plate.Grow(4).Translate(0, 5), Shadow(90), 4);
        c.Fill(plate.Grow(4), H("#5a2406"));
        c.Fill(plate, Paint.Vertical(12, H("#ffe9a0"), 144, H("#d98a14")));
        var inner = Shape.Circle(80, 78, 56);
        c.Fill(inner.Grow(2), H("#a85a10"));
        c.Fill(inner, Paint.Radial(72, 62, 60, H("#fffdf4"), H("#f6e2bc")));
        c.Fill(inner.Intersect(Shape.Ellipse(80, 44, 50, 26)), new Color32(255, 255, 255, 110));
        return c.Image;
    }

    /// <summary>The running highlight: a bright ring with a glow, laid over a slot's plate.</summary>
    private static ImageData WheelSlotLit()
    {
        var c = new Canvas(200, 200);
        var ring = Shape.Circle(100, 98, 76);
        // the glow stays outside the plate, so the lit slot's icon shows as clearly as the others
        c.Fill(ring.Grow(16).Subtract(ring.Grow(-4)), new Color32(255, 220, 60, 150), 10);
        c.Fill(ring.Shell(8), Paint.Vertical(14, H("#fffbe0"), 184, H("#ffb81a")));
        c.Fill(ring.Grow(-2).Shell(2), new Color32(255, 255, 255, 230));
        foreach (var (x, y, s) in new[] { (40.0, 36.0, 12.0), (164.0, 46.0, 9.0), (158.0, 160.0, 11.0), (34.0, 150.0, 8.0) })
        {
            c.Fill(Shape.Star(x, y, s, s * 0.24, 4), H("#ffffff"));
        }
        return c.Image;
    }

    private static Color32 Lighter(Color32 c, double k) =>
        new((byte)(c.R + (255 - c.R) * k), (byte)(c.G + (255 - c.G) * k), (byte)(c.B + (255 - c.B) * k), c.A);
}
