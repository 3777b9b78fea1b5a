/*
 * Three tables pair an icon name with the action that paints it on a canvas, and the methods below
 * them supply those actions. A skill entry paints Tile first and then one or more symbols on top,
 * most of them through Symbol, which lays down shadow, outline and fill. Award and frame entries
 * paint straight onto the canvas without a tile. Nothing is kept between calls, so each entry can
 * run alone and in any order, but inside an entry the order of calls decides what covers what.
 */
using Spire.Engine.Assets;

namespace Spire.Game.Art;

// Skills: a symbol on a coloured rounded tile, so a skill never reads as an item. Also the
// award pictures and the frames the equipment icons sit in.
public static partial class IconGenerator
{
    /// <summary>
    /// Building the table paints nothing; the work happens when an entry's action is invoked. Tile
    /// has to come first in each entry because it would cover anything painted before it. Small
    /// marks such as Plus and UpArrow come after the main symbol so that they overlap it.
    /// </summary>
    private static readonly (string Name, Action<Canvas> Draw)[] SkillDrawings =
    [
        ("skill_1", c => { Tile(c, "#6ad84e", "#1f7a2a"); HeroBust(c, 42, 50); Plus(c, 70, 30); }),
        ("skill_2", c => { Tile(c, "#ffb84a", "#d0500e"); SuperStar(c); }),
        ("skill_3", c => { Tile(c, "#b07aff", "#4a1a9a"); Seal(c, false); }),
        ("skill_4", c => { Tile(c, "#7a8aff", "#2a2a9a"); Seal(c, true); }),
        ("skill_5", c => { Tile(c, "#ff7a6a", "#b01e2a"); SmallSword(c); UpArrow(c, 70, 66); }),
        ("skill_6", c => { Tile(c, "#ff8ab8", "#c21e6a"); SmallHeart(c); UpArrow(c, 70, 66); }),
        ("skill_7", c => { Tile(c, "#5ad8ff", "#1a6ab0"); Hourglass(c); SpeedLines(c); }),
        ("skill_8", c => { Tile(c, "#ff9a3c", "#a8401a"); Fist(c); }),
        ("skill_9", c => { Tile(c, "#ff6a8a", "#a81e4a"); WarFlag(c); }),
        ("skill_10", c => { Tile(c, "#ffe14d", "#d0820e"); GoldClock(c); }),
        ("skill_11", c => { Tile(c, "#4af0d0", "#0e7a8a"); Portal(c); }),
        ("skill_12", c => { Tile(c, "#d070ff", "#5a1ab0"); Infinity(c); }),
    ];

    /// <summary>
    /// Methods that need only a canvas are listed directly, while the two chests share one method
    /// and differ by its flag, hence the lambdas.
    /// </summary>
    private static readonly (string Name, Action<Canvas> Draw)[] AwardDrawings =
    [
        ("jinbi", CoinPile),
        ("zuanshi", Diamond),
        ("zuanshi_big", DiamondHeap),
        ("bx", c => Chest(c, false)),
        ("baoxiang", c => Chest(c, true)),
        ("zhuangbei", Helmet),
        ("lxjl", Offline),
    ];

    private static readonly (string Name, Action<Canvas> Draw)[] FrameDrawings =
    [
        ("icon_bg_normal", c => Frame(c, false)),
        ("icon_bg_advance", c => Frame(c, true)),
        ("bg_light", Rays),
    ];

    private static void Tile(Canvas c, string light, string dark)
    {
        var tile = Shape.RoundRect(8, 8, 88, 88, 18);
        c.Badge(tile, Paint.Vertical(8, H(light), 88, H(dark)), Ink, 4, 0.28);
        // A faint light line just inside the tile's edge, following its rounded corners because it
        // is made from the same shape shrunk by 5.
        c.Fill(tile.Grow(-5).Shell(2), new Color32(255, 255, 255, 70));
    }

    /// <summary>
    /// Gives a symbol its standard look. The outline is added outside the shape, so a symbol takes
    /// up its own size plus twice the outline: the 26-unit Plus with an outline of 3 covers 32
    /// units. Leave that margin when placing one near the tile's edge.
    /// </summary>
    private static void Symbol(Canvas c, Shape s, Paint fill, double outline = 3.5)
    {
        // The shadow uses the outlined size and sits 2 units lower, so only its lower edge shows
        // once the outline is painted over it.
        c.Fill(s.Grow(outline).Translate(0, 2), new Color32(0, 0, 0, 60), 2);
        c.Fill(s.Grow(outline), Ink);
        c.Fill(s, fill);
    }

    /// <summary>
    /// The gradient is fixed to canvas heights 10 to 86, not to the symbol, so a small symbol shows
    /// only the part of the range it covers.
    /// </summary>
    private static Paint WhiteFill => Paint.Vertical(10, H("#ffffff"), 86, H("#d8e0ee"));

    private static void HeroBust(Canvas c, double x, double y)
    {
        // The rectangle cuts the shoulders flat at y + 30. Head and shoulders do not touch: with y
        // 50 the head ends at 51 and the shoulders begin at 56. The default outline of 3.5 grows
        // from both sides and closes that 5-unit gap; an outline under 2.5 would let the tile show
        // through at the neck.
        var bust = Shape.Circle(x, y - 12, 13).Union(Shape.Ellipse(x, y + 26, 24, 20).Intersect(Shape.Rect(0, 0, 96, y + 30)));
        Symbol(c, bust, WhiteFill);
    }

    private static void Plus(Canvas c, double x, double y)
    {
        var plus = Shape.RoundRect(x - 4, y - 13, x + 4, y + 13, 2).Union(Shape.RoundRect(x - 13, y - 4, x + 13, y + 4, 2));
        // The gradient moves with y, so the mark has the same shading wherever it is placed.
        Symbol(c, plus, Paint.Vertical(y - 13, H("#fff59a"), y + 13, H("#ffa51f")), 3);
    }

    private static void UpArrow(Canvas c, double x, double y)
    {
        // The points run from the tip down the right side and back up the left. At (70, 66) the
        // arrow covers x 57 to 83 and y 50 to 80, which keeps it inside the tile even with its
        // outline.
        var arrow = Shape.Polygon(x, y - 16, x + 13, y - 2, x + 5, y - 2, x + 5, y + 14, x - 5, y + 14, x - 5, y - 2, x - 13, y - 2);
        Symbol(c, arrow, Paint.Vertical(y - 16, H("#b6ff6a"), y + 14, H("#2fa02a")), 3);
    }

    private static void SuperStar(Canvas c)
    {
        // Eight thin wedges 45 degrees apart, narrow at the centre and wide at the far end. The
        // extra 0.39 radians is about half a step, which keeps them off the upright, level and
        // diagonal directions. The star painted next hides their inner ends.
        for (int i = 0; i < 8; i++)
            c.Fill(Shape.Polygon(48, 50, 45, 14, 51, 14).Rotate(i * DetMath.Pi / 4 + 0.39, 48, 50), new Color32(255, 255, 255, 90));
        var star = Shape.Star(48, 52, 30, 13, 5);
        Symbol(c, star, Paint.Vertical(22, H("#fffbe0"), 80, H("#ffc93c")));
        c.Fill(Shape.Polygon(52, 36, 40, 54, 48, 54, 44, 68, 58, 48, 50, 48, 54, 36), H("#ff7a1a"));
    }

    private static void Seal(Canvas c, bool auto)
    {
        var ring = Shape.Circle(48, 48, 28).Shell(5);
        Symbol(c, ring, WhiteFill, 2.5);
        var tri1 = Shape.Star(48, 48, 20, 20, 3);
        var tri2 = Shape.Star(48, 48, 20, 20, 3, DetMath.Pi);
        c.Fill(tri1.Shell(3).Union(tri2.Shell(3)), H("#fff3a0"));
        c.Fill(Shape.Circle(48, 48, 6), H("#ffffff"));
        if (auto)
        {
            // Two arrows chasing round the seal: it keeps sealing by itself.
            var arc = Shape.Circle(48, 48, 38).Shell(4).Intersect(Shape.Rect(0, 0, 96, 40));
            Symbol(c, arc, Paint.Solid(H("#b6ff6a")), 2);
            Symbol(c, Shape.Polygon(78, 30, 90, 40, 74, 44), Paint.Solid(H("#b6ff6a")), 2);
        }
    }

    private static void SmallSword(Canvas c)
    {
        var blade = Shape.Polygon(48, 12, 55, 20, 55, 58, 41, 58, 41, 20).Union(Shape.RoundRect(30, 56, 66, 64, 3)).Union(Shape.RoundRect(44, 62, 52, 78, 2)).Union(Shape.Circle(48, 81, 5));
        // The sword is built upright and turned as one piece, so its parts stay joined. The pivot
        // is 4 units left of the sword's own axis at x 48, so changing the angle also shifts the
        // sword sideways and up or down.
        var r = blade.Rotate(DetMath.Pi / 4, 44, 48);
        // The gradient's end points are canvas positions and do not turn with the blade.
        Symbol(c, r, Paint.Linear(20, 20, H("#ffffff"), 70, 70, H("#a9b7cc")));
    }

    private static void SmallHeart(Canvas c)
    {
        // The triangle's upper corners sit almost on the circles: at y 45 the left circle's edge
        // is at x 20.7 and the corner at 20.5, so the sides run on without a step. The circles
        // meet down to y 47 on the middle line, below the triangle's top at 45, so no hole is
        // left.
        var heart = Shape.Circle(34, 38, 15).Union(Shape.Circle(58, 38, 15)).Union(Shape.Polygon(20.5, 45, 71.5, 45, 46, 76));
        Symbol(c, heart, Paint.Vertical(22, H("#ffffff"), 76, H("#ffc0d0")));
    }

    private static void Hourglass(Canvas c)
    {
        // The outline narrows to a neck 4 units wide at y 48, between x 46 and 50.
        var glass = Shape.Polygon(30, 18, 66, 18, 50, 48, 66, 78, 30, 78, 46, 48);
        Symbol(c, glass, new Color32(230, 248, 255, 255));
        c.Fill(Shape.Polygon(38, 26, 58, 26, 48, 44), H("#ffd23a"));
        c.Fill(Shape.Polygon(36, 74, 60, 74, 48, 60), H("#ffd23a"));
        // The end caps come last to cover the glass's flat top at y 18 and bottom at y 78.
        c.Fill(Shape.RoundRect(24, 12, 72, 20, 3).Union(Shape.RoundRect(24, 76, 72, 84, 3)), H("#8a4f24"));
    }

    private static void SpeedLines(Canvas c)
    {
        // The strokes lie at y 34, 48 and 62, evenly about the hourglass's neck.
        for (int i = 0; i < 3; i++) c.Fill(Shape.Capsule(72, 34 + i * 14, 84, 34 + i * 14, 2.5), H("#ffffff"));
    }

    private static void Fist(Canvas c)
    {
        var fist = Shape.RoundRect(24, 30, 72, 66, 12).Union(Shape.RoundRect(34, 60, 62, 82, 6));
        Symbol(c, fist, Paint.Vertical(30, H("#ffe0c0"), 82, H("#e0a070")));
        // Lines at x 36, 48 and 60 divide the 48-unit fist into four fingers of 12 units.
        for (int i = 1; i < 4; i++) c.Fill(Shape.Capsule(24 + i * 12, 32, 24 + i * 12, 46, 1.4), H("#a86a3a"));
        // The thumb lies inside the fist, where Symbol's outline does not reach, so it gets a
        // darker, larger copy underneath as its own edge.
        c.Fill(Shape.RoundRect(22, 48, 46, 60, 6).Grow(1.5), H("#a86a3a"));
        c.Fill(Shape.RoundRect(22, 48, 46, 60, 6), H("#ffd0a8"));
        for (int i = 0; i < 3; i++) c.Fill(Shape.Capsule(78, 30 + i * 14, 86, 26 + i * 14, 2), H("#fff59a"));
    }

    private static void WarFlag(Canvas c)
    {
        var pole = Shape.RoundRect(24, 12, 31, 86, 3);
        var flag = Shape.Polygon(31, 16, 78, 22, 66, 36, 80, 52, 31, 52);
        Symbol(c, pole.Union(flag), Paint.Vertical(12, H("#fff3a0"), 86, H("#e09a1a")));
        // Symbol has painted pole and cloth alike in gold inside one shared outline; this repaints
        // only the cloth.
        c.Fill(flag, Paint.Vertical(16, H("#ffffff"), 52, H("#ffd0d8")));
        c.Fill(FlameShape(50, 48, 7, 24), Paint.Vertical(24, H("#ffd23a"), 48, H("#e8361e")));
    }

    private static void GoldClock(Canvas c)
    {
        var face = Shape.Circle(48, 48, 28);
        Symbol(c, face, Paint.Vertical(20, H("#fff8d0"), 76, H("#ffd24a")));
        c.Fill(face.Grow(-5).Shell(2), H("#d98a0e"));
        c.Fill(Shape.Capsule(48, 48, 48, 30, 3), Ink);
        c.Fill(Shape.Capsule(48, 48, 62, 54, 2.5), Ink);
        // The hub covers the point where the two hands meet, so it follows them.
        c.Fill(Shape.Circle(48, 48, 4), Ink);
        foreach (var (x, y) in new[] { (20.0, 76.0), (76.0, 76.0) })
        {
            var coin = Shape.Circle(x, y, 10);
            Symbol(c, coin, Paint.Radial(x - 3, y - 3, 13, H("#fff3a0"), H("#f2a516")), 2.5);
        }
    }

    private static void Portal(Canvas c)
    {
        for (int i = 0; i < 4; i++)
        {
            double r = 32 - i * 7;
            // Half rings with radii 32, 25, 18 and 11, each turned 1.2 radians (about 69 degrees)
            // further than the one before. The staggered openings make the swirl; without the turn
            // they would be nested arches.
            var arc = Shape.Circle(48, 48, r).Shell(4).Intersect(Shape.Rect(0, 0, 96, 48)).Rotate(i * 1.2, 48, 48);
            c.Fill(arc.Grow(2), Ink);
            c.Fill(arc, i % 2 == 0 ? H("#ffffff") : H("#bff8ff"));
        }
        c.Fill(Shape.Circle(48, 48, 6), H("#ffffff"));
        Sparkle(c, 76, 22, 7);
    }

    private static void Infinity(Canvas c)
    {
        // The ellipses reach x 49 and 47, so the two loops overlap by 2 units at the middle and
        // join into one outlined figure.
        var loops = Shape.Ellipse(32, 48, 17, 14).Shell(8).Union(Shape.Ellipse(64, 48, 17, 14).Shell(8));
        Symbol(c, loops, Paint.Vertical(30, H("#ffffff"), 66, H("#f0d0ff")));
        Sparkle(c, 48, 22, 7);
    }

    private static void CoinPile(Canvas c)
    {
        // Each coin is finished before the next begins, so the upper one, listed last, lies over
        // the two below.
        foreach (var (x, y) in new[] { (30.0, 66.0), (66.0, 66.0), (48.0, 40.0) })
        {
            var coin = Shape.Circle(x, y, 22);
            c.Badge(coin, Paint.Radial(x - 6, y - 8, 30, H("#fff3a0"), H("#f2a516")), H("#7a4300"), 3.5, 0);
            c.Fill(Shape.Circle(x, y, 15).Shell(2.5), H("#d98a0e"));
            c.Fill(Shape.Star(x, y + 1, 9, 4, 5), H("#fffbe0"));
        }
        Sparkle(c, 76, 22, 9);
    }

    private static void DiamondHeap(Canvas c)
    {
        c.Fill(Shape.Circle(48, 52, 44), Paint.Radial(48, 52, 44, new Color32(140, 230, 255, 150), new Color32(60, 180, 255, 0)));
        // Two small gems go first and the larger one last, in front of them.
        foreach (var (x, y, s) in new[] { (28.0, 64.0, 0.55), (68.0, 64.0, 0.55), (48.0, 44.0, 0.7) })
        {
            // Places a gem drawn on the full design square at (x, y), scaled by s, with (48, 48)
            // as the fixed centre. For the large gem at (48, 44) with s 0.7, the corner (88, 42)
            // lands on (76, 39.8). The numbers must come in x, y pairs; an odd count would read
            // past the end of the array.
            Shape G(params double[] p)
            {
                var q = new double[p.Length];
                for (int i = 0; i < p.Length; i += 2) { q[i] = x + (p[i] - 48) * s; q[i + 1] = y + (p[i + 1] - 48) * s; }
                return Shape.Polygon(q);
            }
            var gem = G(28, 20, 68, 20, 88, 42, 48, 86, 8, 42);
            c.Badge(gem, H("#3ab8f5"), H("#123a6e"), 3.5, 0);
            // The facets reuse the gem's own corner numbers through G, so their edges meet at
            // either scale. The areas they leave open, such as the middle one, show the base
            // colour.
            c.Fill(G(28, 20, 68, 20, 60, 42, 36, 42), H("#c8f6ff"));
            c.Fill(G(60, 42, 88, 42, 48, 86), H("#1f7fcf"));
            c.Fill(G(8, 42, 36, 42, 48, 86), H("#5acfff"));
        }
        Sparkle(c, 74, 20, 10);
        Sparkle(c, 20, 36, 6);
    }

    private static void Helmet(Canvas c)
    {
        var dome = Shape.Ellipse(48, 48, 30, 32).Intersect(Shape.Rect(0, 0, 96, 70));
        var cheeks = Shape.RoundRect(18, 44, 34, 80, 6).Union(Shape.RoundRect(62, 44, 78, 80, 6));
        var plume = Shape.Ellipse(48, 20, 9, 12).Union(Shape.Ellipse(60, 18, 14, 6).Rotate(0.4, 60, 18));
        // One silhouette behind all the parts gives the helmet a single outline, so it must
        // precede the fills.
        Silhouette(c, dome.Union(cheeks).Union(plume), Ink);
        // The plume reaches down to y 32 and the dome starts at 16, so painting the plume first
        // makes it rise from behind the dome.
        c.Fill(plume, Paint.Vertical(8, H("#ff7a6a"), 30, H("#c81e3c")));
        c.Fill(dome.Union(cheeks), Paint.Vertical(16, H("#eef3fa"), 80, H("#7f8aa0")));
        c.Fill(Shape.RoundRect(34, 48, 62, 56, 3), Ink);
        c.Fill(Shape.Rect(45, 56, 51, 78), Ink);
        c.Fill(Shape.Rect(18, 40, 78, 45).Intersect(dome.Union(cheeks).Grow(1)), H("#ffc93c"));
        c.Fill(dome.Intersect(Shape.Ellipse(36, 26, 10, 12)), new Color32(255, 255, 255, 140));
        Sparkle(c, 80, 74, 8);
    }

    private static void Offline(Canvas c)
    {
        // The second circle bites out the upper right of the first, leaving a crescent with room
        // for the letters.
        var moon = Shape.Circle(42, 42, 30).Subtract(Shape.Circle(58, 30, 24));
        c.Badge(moon, Paint.Vertical(12, H("#fff8c0"), 72, H("#ffc93c")), H("#5a3000"), 4, 0);
        foreach (var (x, y, s) in new[] { (62.0, 22.0, 7.0), (74.0, 10.0, 5.0) })
        {
            // A letter Z centred on (x, y), 2s wide and high, with bars 0.4s thick: s 7 gives a
            // 14-unit letter with bars of 2.8.
            var z = Shape.Polygon(x - s, y - s, x + s, y - s, x - s * 0.3, y + s * 0.6, x + s, y + s * 0.6, x + s, y + s, x - s, y + s, x + s * 0.3, y - s * 0.6, x - s, y - s * 0.6);
            c.Fill(z.Grow(2), Ink);
            c.Fill(z, H("#bff0ff"));
        }
        var coin = Shape.Circle(66, 68, 20);
        c.Badge(coin, Paint.Radial(60, 60, 28, H("#fff3a0"), H("#f2a516")), H("#7a4300"), 3.5, 0);
        c.Fill(Shape.Star(66, 69, 9, 4, 5), H("#fffbe0"));
    }

    /// <summary>The square an equipment icon sits in: blue for normal pieces, gold and purple for advanced ones.</summary>
    private static void Frame(Canvas c, bool advanced)
    {
        var box = Shape.RoundRect(5, 5, 91, 91, 16);
        // The glow has the same size as the dark edge painted next, so only its soft spill beyond
        // that edge stays visible.
        if (advanced) c.Fill(box.Grow(3), new Color32(255, 210, 80, 120), 5);
        c.Fill(box.Grow(3), Ink);
        c.Fill(box, advanced ? Paint.Vertical(5, H("#fff3a0"), 91, H("#d98a0e")) : Paint.Vertical(5, H("#dfe8f5"), 91, H("#7a8aa8")));
        var inner = box.Grow(-6);
        // The inner panel is 6 units in from the box, and this dark line takes 1.5 of them,
        // leaving a coloured rim 4.5 units wide.
        c.Fill(inner.Grow(1.5), advanced ? H("#6b3a00") : H("#2a3a5a"));
        c.Fill(inner, advanced
            ? Paint.Radial(48, 40, 56, H("#c890ff"), H("#4a1a8a"))
            : Paint.Radial(48, 40, 56, H("#8ab8f0"), H("#2a4a8a")));
        c.Fill(inner.Intersect(Shape.Ellipse(48, 14, 44, 20)), new Color32(255, 255, 255, 50));
        // Only the advanced frame gets corner gems, painted last because they lie across the rim
        // and the dark edge.
        if (advanced)
            foreach (var (x, y) in new[] { (10.0, 10.0), (86.0, 10.0), (10.0, 86.0), (86.0, 86.0) })
            {
                c.Fill(Shape.Polygon(x, y - 6, x + 6, y, x, y + 6, x - 6, y).Grow(1.5), Ink);
                c.Fill(Shape.Polygon(x, y - 6, x + 6, y, x, y + 6, x - 6, y), H("#ff3d6e"));
            }
    }

    /// <summary>The light that turns behind a revealed piece.</summary>
    private static void Rays(Canvas c)
    {
        // The glow fades to fully transparent at its own edge, so the circle leaves no visible
        // border.
        c.Fill(Shape.Circle(48, 48, 46), Paint.Radial(48, 48, 46, new Color32(255, 240, 160, 200), new Color32(255, 220, 100, 0)));
        // Twelve wedges, 30 degrees apart, each 46 units long to match the glow's radius. Each is
        // about 10 degrees wide, which leaves gaps of about 20 between them.
        for (int i = 0; i < 12; i++)
            c.Fill(Shape.Polygon(48, 48, 44, 2, 52, 2).Rotate(i * DetMath.Pi / 6, 48, 48), new Color32(255, 244, 180, 110), 2);
    }
}
