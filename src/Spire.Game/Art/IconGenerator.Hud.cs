/*
 * Paints each icon by combining simple shapes and filling them in layers on the canvas it is
 * given. A later fill covers an earlier one, so the order of calls is the stacking order: backing
 * and dark outline first, then the coloured body, then highlights. The methods keep no state
 * between calls and do not call one another. Coordinates are absolute with y growing downwards, so
 * parts that must meet are tied together only by matching numbers, and moving one means moving its
 * partners.
 */
using Spire.Engine.Assets;

namespace Spire.Game.Art;

// The icons of the main screen's buttons and tabs, on the 96-unit design square.
public static partial class IconGenerator
{
    private static void Eye(Canvas c)
    {
        // The two large circles leave y 34 to 66 at the middle and would meet in points about 41.6
        // units either side of x 48; the ellipse trims those points at 40.
        var lids = Shape.Ellipse(48, 50, 40, 24).Intersect(Shape.Circle(48, 96, 62)).Intersect(Shape.Circle(48, 4, 62));
        c.Badge(lids, Paint.Vertical(26, H("#ffffff"), 74, H("#dfe8f5")), H("#1f2440"), 4, 0);
        // The iris spans y 33 to 67, slightly taller than the eye opening, so it is clipped to the
        // lids shrunk by one unit and never covers their outline.
        var iris = Shape.Circle(48, 50, 17).Intersect(lids.Grow(-1));
        c.Fill(iris, Paint.Radial(44, 44, 20, H("#7fe0ff"), H("#1f6fd0")));
        c.Fill(Shape.Circle(48, 50, 8), H("#10162e"));
        c.Fill(Shape.Circle(42, 44, 4.5), Shine);
        // lashes along the upper lid
        foreach (var (x0, y0, x1, y1) in new[] { (26.0, 34.0, 20.0, 24.0), (48.0, 27.0, 48.0, 15.0), (70.0, 34.0, 76.0, 24.0) })
            c.Fill(Shape.Capsule(x0, y0, x1, y1, 3), H("#1f2440"));
    }

    private static void Flag(Canvas c)
    {
        var pole = Shape.RoundRect(20, 14, 28, 84, 3);
        var ball = Shape.Circle(24, 14, 6);
        var cloth = Shape.Polygon(28, 20, 82, 28, 68, 42, 84, 56, 28, 60);
        // Shadow and outline are made from the union of all three parts, so no dark line runs
        // between pole, ball and cloth.
        c.Fill(pole.Union(ball).Union(cloth).Grow(4).Translate(0, 4), new Color32(0, 0, 0, 70), 3);
        c.Fill(pole.Union(ball).Union(cloth).Grow(4), H("#3a1408"));
        c.Fill(pole, Paint.Vertical(14, H("#ffe27a"), 84, H("#b56a0a")));
        c.Fill(ball, Paint.Radial(22, 12, 7, H("#fff6c2"), H("#e09a1a")));
        c.Fill(cloth, Paint.Vertical(20, H("#ff7a6a"), 60, H("#c81e2e")));
        c.Fill(Shape.Polygon(28, 22, 78, 29, 70, 35, 28, 32), new Color32(255, 255, 255, 90));
        c.Fill(Shape.Star(48, 41, 8, 3.6, 5), H("#ffe27a"));
        // a stone step at the pole's foot
        var step = Shape.RoundRect(10, 78, 44, 87, 3);
        // Painted last so that it hides the bottom of the pole, which reaches y 84 while the step
        // starts at 78.
        c.Badge(step, Paint.Vertical(78, H("#c4c8d8"), 87, H("#7a8098")), H("#2a3245"), 3, 0, 0);
    }

    private static void Wheel(Canvas c)
    {
        const double cx = 48, cy = 46, r = 36;
        var disc = Shape.Circle(cx, cy, r);
        var stand = Shape.Polygon(36, 78, 60, 78, 66, 90, 30, 90);
        c.Fill(disc.Union(stand).Grow(4).Translate(0, 4), new Color32(0, 0, 0, 70), 3);
        // The stand goes under the disc: its top edge is at y 78 and the disc reaches down to 82,
        // so the wheel overlaps it.
        c.Fill(stand.Grow(4), H("#3a1408"));
        c.Fill(stand, Paint.Vertical(78, H("#ffd86a"), 90, H("#c97a08")));
        c.Fill(disc.Grow(4), H("#3a1408"));
        string[] colours = ["#ff5a6a", "#ffd23a", "#4cc4ff", "#7ad84e", "#b77bff", "#ff9a2e"];
        for (int i = 0; i < colours.Length; i++)
        {
            // Each slice takes 60 degrees, starting from straight up: slice 0 runs from -90 to -30
            // degrees, and the rest follow clockwise. The step is fixed at a sixth of a turn, so
            // the list must hold six colours to fill the wheel exactly once.
            double a0 = i * DetMath.Pi / 3 - DetMath.Pi / 2, a1 = a0 + DetMath.Pi / 3;
            // The corners lie 60 units out, well past the radius of 36, so the straight outer
            // edges (nearest point about 58) fall outside the disc and the intersection gives a
            // round rim.
            var slice = Shape.Polygon(cx, cy,
                cx + DetMath.Cos(a0) * 60, cy + DetMath.Sin(a0) * 60,
                cx + DetMath.Cos((a0 + a1) / 2) * 60, cy + DetMath.Sin((a0 + a1) / 2) * 60,
                cx + DetMath.Cos(a1) * 60, cy + DetMath.Sin(a1) * 60).Intersect(disc);
            c.Fill(slice, H(colours[i]));
        }
        c.Fill(disc.Shell(2.5), H("#fff3c4"));
        c.Fill(Shape.Circle(cx, cy, 9), Paint.Radial(cx - 2, cy - 2, 9, H("#fff6c2"), H("#e09a1a")));
        c.Fill(Shape.Circle(cx, cy, 9).Shell(1.5), H("#3a1408"));
        // the pointer on top
        var pointer = Shape.Polygon(40, 4, 56, 4, 48, 20);
        // The tip reaches y 20 and the disc starts at y 10, so the pointer must come after the
        // slices and rim to stay visible.
        c.Fill(pointer.Grow(3), H("#3a1408"));
        c.Fill(pointer, H("#ffffff"));
        c.Fill(Shape.Ellipse(34, 26, 14, 7).Rotate(-0.5, 34, 26).Intersect(disc), new Color32(255, 255, 255, 90));
    }

    private static void Cycle(Canvas c)
    {
        // two arrows chasing each other round a ring: start again, stronger
        var ring = Shape.Circle(48, 48, 32).Shell(7);
        var gapA = Shape.Polygon(48, 48, 96, 30, 96, 6);
        // Everything with a B is its A partner turned half a circle about (48, 48): (96, 30)
        // becomes (0, 66). Change both together to keep the arrows balanced.
        var gapB = Shape.Polygon(48, 48, 0, 66, 0, 90);
        var arcs = ring.Subtract(gapA).Subtract(gapB);
        var headA = Shape.Polygon(60, 6, 90, 22, 62, 38);
        var headB = Shape.Polygon(36, 90, 6, 74, 34, 58);
        var all = arcs.Union(headA).Union(headB);
        c.Badge(all, Paint.Vertical(8, H("#b6ff6a"), 88, H("#22a0a0")), H("#0f3a30"), 4, 0.3);
        Sparkle(c, 48, 48, 12);
    }

    private static void SkillBook(Canvas c)
    {
        var cover = Shape.RoundRect(14, 14, 82, 84, 8);
        c.Badge(cover, Paint.Vertical(14, H("#c08cff"), 84, H("#5a2aa8")), H("#22104a"), 4, 0.25);
        // Clipping to the cover makes the pages follow its wider corner radius of 8 instead of
        // their own 3.
        var pages = Shape.RoundRect(24, 72, 82, 84, 3).Intersect(cover);
        c.Fill(pages, Paint.Vertical(72, H("#fffdf5"), 84, H("#e3d6b8")));
        c.Fill(Shape.Rect(14, 14, 26, 84).Intersect(cover), new Color32(0, 0, 0, 60));
        c.Fill(Shape.Star(54, 42, 18, 7, 4), H("#ffe27a"));
        c.Fill(Shape.Star(54, 42, 18, 7, 4).Shell(1.5), H("#b56a0a"));
        c.Fill(Shape.Circle(54, 42, 4), White);
    }

    private static void Tap(Canvas c)
    {
        // a pointing hand over ripples: taps made for you
        c.Fill(Shape.Circle(38, 26, 20).Shell(3), new Color32(255, 255, 255, 150));
        c.Fill(Shape.Circle(38, 26, 11).Shell(3), new Color32(255, 255, 255, 210));
        // The fingertip lies over the centre of the ripples, which were painted first so that the
        // hand covers them.
        var finger = Shape.RoundRect(32, 22, 46, 62, 7);
        var palm = Shape.RoundRect(32, 50, 76, 88, 14);
        var knuckles = Shape.RoundRect(46, 44, 58, 62, 6).Union(Shape.RoundRect(56, 48, 68, 64, 6)).Union(Shape.RoundRect(66, 52, 77, 66, 5.5));
        var thumb = Shape.Capsule(26, 62, 36, 70, 6);
        var hand = finger.Union(palm).Union(knuckles).Union(thumb);
        c.Badge(hand, Paint.Vertical(22, H("#ffe6c8"), 88, H("#f0a878")), H("#5a2a10"), 4, 0.3);
        // The hand is filled as one union, which hides the joins between fingers, so these two
        // thin strips put the creases back.
        c.Fill(Shape.Rect(46, 56, 47.5, 64), H("#c07040"));
        c.Fill(Shape.Rect(57, 58, 58.5, 66), H("#c07040"));
    }

    private static void MusicNote(Canvas c)
    {
        // two beamed notes: the music switch
        var headL = Shape.Ellipse(30, 72, 13, 10).Rotate(-0.4, 30, 72);
        // The right note is the left one moved by (38, -8). Heads, stems and shines all keep that
        // offset, and the beam falls by the same slope.
        var headR = Shape.Ellipse(68, 64, 13, 10).Rotate(-0.4, 68, 64);
        var stemL = Shape.Rect(38, 22, 44, 70);
        var stemR = Shape.Rect(76, 14, 82, 62);
        var beam = Shape.Polygon(38, 20, 82, 10, 82, 24, 38, 34);
        var note = headL.Union(headR).Union(stemL).Union(stemR).Union(beam);
        c.Badge(note, Paint.Vertical(10, H("#9fe8ff"), 84, H("#6a4cff")), H("#1a1446"), 4, 0.3);
        c.Fill(Shape.Ellipse(26, 68, 5, 3).Rotate(-0.4, 26, 68), Shine);
        c.Fill(Shape.Ellipse(64, 60, 5, 3).Rotate(-0.4, 64, 60), Shine);
    }

    private static void Speaker(Canvas c)
    {
        // a speaker with its sound waves: the sound switch
        var box = Shape.RoundRect(10, 36, 30, 60, 3);
        var cone = Shape.Polygon(28, 36, 52, 16, 52, 80, 28, 60);
        var body = box.Union(cone);
        c.Badge(body, Paint.Vertical(16, H("#ffe27a"), 80, H("#e0851a")), H("#4a2208"), 4, 0.3);
        // A wedge opening 45 degrees up and down to the right; it cuts each full ring to the arc
        // in front of the cone.
        var right = Shape.Polygon(56, 48, 100, 4, 100, 92);
        foreach (var (r, w) in new[] { (16.0, 4.0), (30.0, 4.5) })
        {
            var wave = Shape.Circle(52, 48, r).Shell(w).Intersect(right);
            // Growing after the cut carries the dark outline round the ends of the arc as well.
            c.Fill(wave.Grow(3), H("#4a2208"));
            c.Fill(wave, Paint.Vertical(14, H("#ffffff"), 82, H("#cfe6ff")));
        }
    }
}
