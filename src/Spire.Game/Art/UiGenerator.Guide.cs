using Spire.Engine.Assets;

namespace Spire.Game.Art;

// The tutorial's pictures: the pointing glove, the speech bubbles of its tips and the glow round the hole.
public static partial class UiGenerator
{
    /// <summary>Tip bubbles by step; each tail sits where that step's hole lies below the bubble (middle, left, right, far right).</summary>
    public static IReadOnlyList<string> GuideTipNames => ["guide_tip_0", "guide_tip_1", "guide_tip_2", "guide_tip_3"];

    public const int GuideTipWidth = 560, GuideTipHeight = 200, GuideTipTail = 44;

    // Written out rather than read from static fields: the sprite table is built while the type
    // is still being initialised.
    private static void AddGuide(List<(string, SliceBorder, Func<ImageData>)> list)
    {
        list.Add(("guide_finger", SliceBorder.None, GuideFinger));
        list.Add(("guide_ring", SliceBorder.None, GuideRing));
        list.Add(("guide_tip_0", SliceBorder.None, () => GuideTip(0.5)));
        list.Add(("guide_tip_1", SliceBorder.None, () => GuideTip(0.22)));
        list.Add(("guide_tip_2", SliceBorder.None, () => GuideTip(0.78)));
        list.Add(("guide_tip_3", SliceBorder.None, () => GuideTip(0.875)));
    }

    /// <summary>
    /// A white cartoon glove pointing up and to the left, the fingertip at the top-left corner,
    /// so the picture can sit below and right of what it points at.
    /// </summary>
    private static ImageData GuideFinger()
    {
        // room on the right and below for the shadow
        const int size = 176;
        var c = new Canvas(size, size);
        // drawn upright, pointing straight up, then turned a little to the left
        const double turn = -0.62;
        const double cx = 80, cy = 84;
        Shape T(Shape s) => s.Rotate(turn, cx, cy);
        var index = T(Shape.Capsule(70, 18, 70, 78, 13));
        var fist = T(Shape.RoundRect(50, 64, 120, 128, 22));
        var folded = T(Shape.Capsule(86, 74, 112, 74, 11).Union(Shape.Capsule(88, 94, 116, 94, 11)).Union(Shape.Capsule(88, 113, 114, 113, 10)));
        var thumb = T(Shape.Capsule(50, 98, 84, 112, 11));
        var cuff = T(Shape.RoundRect(52, 124, 118, 148, 9));
        var hand = index.Union(fist).Union(folded).Union(thumb);
        var ink = H("#3a1608");

        c.Fill(hand.Union(cuff).Grow(6).Translate(4, 6), Shadow(80), 6);
        c.Fill(hand.Union(cuff).Grow(5), ink);
        c.Fill(cuff, Paint.Vertical(110, H("#8fd0ff"), 150, H("#2258b8")));
        c.Fill(hand, Paint.Linear(40, 20, H("#ffffff"), 130, 140, H("#e6dcd0")));
        // the creases between the folded fingers and round the thumb
        c.Fill(folded.Shell(2.4).Intersect(fist.Grow(-2)), H("#b8a898"));
        c.Fill(thumb.Shell(2.6).Intersect(fist.Grow(1)), H("#8a7868"));
        c.Fill(T(Shape.Capsule(64, 60, 76, 60, 1.4)), H("#b8a898"));
        // a shine along the finger and a nail
        c.Fill(T(Shape.Capsule(64, 28, 64, 56, 3.2)), new Color32(255, 255, 255, 230));
        c.Fill(T(Shape.RoundRect(63, 14, 77, 28, 6)), H("#ffe6e0"));
        c.Fill(T(Shape.RoundRect(63, 14, 77, 28, 6)).Shell(1.6), H("#c89a90"));
        c.Fill(T(Shape.Capsule(58, 130, 110, 130, 2.2)), new Color32(255, 255, 255, 120));
        return c.Image;
    }

    /// <summary>A soft golden glow with a bright rim, drawn round the hole at its size.</summary>
    private static ImageData GuideRing()
    {
        const int size = 256;
        var c = new Canvas(size, size);
        const double mid = size / 2.0, r = 100;
        c.Fill(Shape.Circle(mid, mid, r).Shell(22), new Color32(0xff, 0xc6, 0x3a, 70), 14);
        c.Fill(Shape.Circle(mid, mid, r).Shell(8), new Color32(0xff, 0xd5, 0x4a, 170), 4);
        c.Fill(Shape.Circle(mid, mid, r).Shell(3), new Color32(0xff, 0xf6, 0xc8, 255), 1.5);
        return c.Image;
    }

    /// <summary>A cream speech bubble in the panels' gold frame, its tail under it at <paramref name="tailAt"/> of its width.</summary>
    private static ImageData GuideTip(double tailAt)
    {
        const int w = GuideTipWidth, h = GuideTipHeight;
        var c = new Canvas(w, h);
        double body = h - GuideTipTail;
        double tx = Math.Clamp(w * tailAt, 70, w - 70);
        var box = Shape.RoundRect(10, 8, w - 10, body, 40);
        var tail = Shape.Polygon(tx - 34, body - 12, tx + 34, body - 12, tx, h - 6);
        var bubble = box.Union(tail);
        c.Fill(bubble.Translate(0, 6), Shadow(90), 6);
        c.Fill(bubble.Grow(5), H("#4a2c14"));
        c.Fill(bubble.Grow(1.5), Paint.Vertical(8, H("#ffe09a"), h, H("#d08a3a")));
        var inner = box.Grow(-8).Union(tail.Grow(-9));
        c.Fill(inner, Paint.Vertical(16, H("#fffdf3"), body, H("#f6e6c4")));
        c.Fill(Shape.RoundRect(34, 18, w - 34, 44, 12), new Color32(255, 255, 255, 110));
        return c.Image;
    }
}
