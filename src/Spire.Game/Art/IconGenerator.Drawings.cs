/*
 * Paints the general game icons, such as the coin, chest, sword and potion, from fixed coordinates
 * in a space where y grows downwards. A drawing builds its shapes, puts a dark outline behind
 * them, either by filling a grown copy or by handing shape, paint and outline colour to Badge, and
 * then fills parts and highlights on top. Later fills cover earlier ones, so the order of the
 * statements is the order of the layers. Nothing is kept between calls; the canvas passed in is
 * the only thing changed. SwordShape, HeartShape and FlameShape return geometry instead of
 * painting, and the equipment drawings reuse FlameShape.
 */
using Spire.Engine.Assets;

namespace Spire.Game.Art;

// The icon drawings, on the 96-unit design square.
public static partial class IconGenerator
{
    private static Color32 H(string hex) => ArtColor.Hex(hex);

    private static void Coin(Canvas c)
    {
        var disc = Shape.Circle(48, 50, 36);
        c.Badge(disc, Paint.Radial(40, 36, 50, H("#fff3a0"), H("#f2a516")), H("#7a4300"), 4, 0);
        c.Fill(Shape.Circle(48, 50, 27).Shell(3.5), H("#d98a0e"));
        c.Fill(Shape.Circle(48, 50, 27).Shell(1.5).Translate(0, 2.5), H("#ffe27a"));
        // The star's top is at about 51 - 17 - 1.5 = 32.5, so the gradient below, which starts at
        // y = 32, spans the star and not the whole coin. Moving the star means moving the gradient
        // too.
        var star = Shape.Star(48, 51, 17, 7.5, 5).Grow(1.5);
        c.Fill(star.Translate(0, 2.5), H("#b86a00"));
        c.Fill(star, Paint.Vertical(32, H("#fffbe0"), 68, H("#ffd24a")));
        c.Fill(Shape.Ellipse(34, 33, 9, 5).Rotate(-0.6, 34, 33), new Color32(255, 255, 255, 150));
    }

    private static void Diamond(Canvas c)
    {
        // The facets below tile this outline exactly. They share its corners and meet at (36, 42),
        // (60, 42) and the tip (48, 86), so a moved corner must be changed in every facet that
        // uses it, or the base colour shows through the gap.
        var gem = Shape.Polygon(28, 20, 68, 20, 88, 42, 48, 86, 8, 42);
        c.Badge(gem, H("#3ab8f5"), H("#123a6e"), 4, 0);
        // Facets: a bright table, lit left crown, shaded right side, dark pavilion tip.
        c.Fill(Shape.Polygon(28, 20, 68, 20, 60, 42, 36, 42), Paint.Vertical(20, H("#e8fdff"), 42, H("#9be8ff")));
        c.Fill(Shape.Polygon(28, 20, 36, 42, 8, 42), H("#7fdcff"));
        c.Fill(Shape.Polygon(68, 20, 88, 42, 60, 42), H("#2a9fe6"));
        c.Fill(Shape.Polygon(8, 42, 36, 42, 48, 86), H("#4cc4ff"));
        c.Fill(Shape.Polygon(36, 42, 60, 42, 48, 86), Paint.Vertical(42, H("#8fe4ff"), 86, H("#2b9be0")));
        c.Fill(Shape.Polygon(60, 42, 88, 42, 48, 86), H("#1f7fcf"));
        c.Fill(Shape.Polygon(28, 20, 68, 20, 60, 42, 36, 42).Shell(1.2), new Color32(255, 255, 255, 120));
        Sparkle(c, 70, 22, 11);
        Sparkle(c, 26, 56, 5);
    }

    /// <summary>
    /// Both chests share one geometry. The flag swaps the paints, puts a glow and rays behind the
    /// chest, and replaces the keyhole with a jewel and sparkles.
    /// </summary>
    private static void Chest(Canvas c, bool advanced)
    {
        Color32 outline = advanced ? H("#2a1250") : H("#3a2010");
        Paint wood = advanced
            ? Paint.Vertical(44, H("#b77bff"), 86, H("#5a2aa8"))
            : Paint.Vertical(44, H("#d99a5b"), 86, H("#8a4f24"));
        Paint lid = advanced
            ? Paint.Vertical(18, H("#caa0ff"), 48, H("#7a44d0"))
            : Paint.Vertical(18, H("#e8ad6a"), 48, H("#a8622e"));
        Paint band = advanced ? Paint.Vertical(18, H("#fff0a0"), 86, H("#e09a1a")) : Paint.Vertical(18, H("#e6ebf2"), 86, H("#8d9aae"));
        if (advanced)
        {
            // The glow and rays must come before the chest, which then hides their middle. A
            // radius of 46 around (48, 50) reaches y = 96, the bottom edge of the design square,
            // so there is no room for a larger glow.
            c.Fill(Shape.Circle(48, 50, 46), Paint.Radial(48, 50, 46, new Color32(255, 236, 130, 170), new Color32(255, 200, 60, 0)), 1);
            for (int i = 0; i < 8; i++)
                c.Fill(Shape.Polygon(48, 50, 44, 4, 52, 4).Rotate(i * DetMath.Pi / 4 + 0.2, 48, 50), new Color32(255, 240, 150, 70));
        }
        var body = Shape.RoundRect(12, 46, 84, 86, 6);
        // The lid is cut at y = 48, two units below the body's top at 46, so the two overlap and
        // leave no gap. The dark rim filled later from y = 46 to 52 covers the joint.
        var top = Shape.RoundRect(10, 18, 86, 56, 16).Intersect(Shape.Rect(0, 0, 96, 48));
        c.Fill(body.Union(top).Grow(4).Translate(0, 5), new Color32(0, 0, 0, 70), 3);
        c.Fill(body.Union(top).Grow(4), outline);
        c.Fill(body, wood);
        c.Fill(top, lid);
        // Planks and the lid's rim.
        c.Fill(Shape.Rect(12, 62, 84, 64), new Color32(0, 0, 0, 50));
        c.Fill(Shape.Rect(12, 74, 84, 76), new Color32(0, 0, 0, 50));
        c.Fill(Shape.Rect(8, 46, 88, 52), outline);
        c.Fill(Shape.RoundRect(12, 20, 84, 30, 8).Intersect(top), new Color32(255, 255, 255, 70));
        foreach (double x in new[] { 22.0, 68.0 })
        {
            // Clipping to the chest makes each strap follow the lid's rounded top. The strap's own
            // 1.5 outline can stick out past the chest, but it stays within the 4-unit outline of
            // the same colour.
            var b = Shape.Rect(x, 18, x + 8, 86).Intersect(body.Union(top));
            c.Fill(b.Grow(1.5), outline);
            c.Fill(b, band);
        }
        var plate = Shape.RoundRect(38, 38, 58, 62, 4);
        c.Fill(plate.Grow(3), outline);
        c.Fill(plate, advanced ? Paint.Vertical(38, H("#fff0a0"), 62, H("#e09a1a")) : Paint.Vertical(38, H("#ffe27a"), 62, H("#d99414")));
        if (advanced)
        {
            c.Fill(Shape.Polygon(48, 42, 54, 49, 48, 57, 42, 49).Grow(1), H("#ff3d6e"));
            c.Fill(Shape.Polygon(48, 43, 51, 47, 45, 47), new Color32(255, 255, 255, 200));
            Sparkle(c, 78, 16, 9);
            Sparkle(c, 16, 30, 6);
        }
        else
        {
            c.Fill(Shape.Circle(48, 48, 3.5).Union(Shape.Polygon(46, 49, 50, 49, 51.5, 57, 44.5, 57)), outline);
        }
    }

    /// <summary>
    /// Builds an upright sword on the axis x = 48, with the tip at y = 4 and the pommel ending at y
    /// = 92. The return value is the union, used for shadow and outline, while the out parameters
    /// give the parts that need their own paint. Neighbouring parts overlap slightly, for example
    /// the guard ends at 67 and the grip starts at 66, so no seam opens when they are turned.
    /// </summary>
    private static Shape SwordShape(out Shape blade, out Shape guard, out Shape grip, out Shape pommel)
    {
        blade = Shape.Polygon(48, 4, 56, 14, 56, 60, 40, 60, 40, 14);
        guard = Shape.RoundRect(28, 58, 68, 67, 4);
        grip = Shape.RoundRect(43, 66, 53, 82, 2);
        pommel = Shape.Circle(48, 86, 6);
        return blade.Union(guard).Union(grip).Union(pommel);
    }

    private static void DrawSword(Canvas c, double degrees, Color32 outline)
    {
        // The union and each part must be turned by the same angle, otherwise the fills would
        // slide off their outline.
        var all = Rotated(SwordShape(out var blade, out var guard, out var grip, out var pommel), degrees);
        c.Fill(all.Grow(4).Translate(0, 4), new Color32(0, 0, 0, 70), 3);
        c.Fill(all.Grow(4), outline);
        // The gradient is given in canvas coordinates and is not turned with the blade, so the
        // light comes from the top left at any angle.
        c.Fill(Rotated(blade, degrees), Paint.Linear(30, 30, H("#ffffff"), 66, 66, H("#a9b7cc")));
        c.Fill(Rotated(Shape.Polygon(48, 8, 49.5, 14, 49.5, 58, 46.5, 58, 46.5, 14), degrees), new Color32(255, 255, 255, 200));
        c.Fill(Rotated(guard, degrees), Paint.Vertical(50, H("#ffe27a"), 80, H("#d98a0e")));
        c.Fill(Rotated(grip, degrees), H("#8a4f24"));
        c.Fill(Rotated(pommel, degrees), Paint.Radial(44, 80, 14, H("#fff0a0"), H("#d98a0e")));
    }

    private static void Sword(Canvas c) => DrawSword(c, 45, H("#1f2440"));

    /// <summary>
    /// The second sword is drawn whole, with its shadow and outline, over the first. That is what
    /// makes the two read as crossed and not merged.
    /// </summary>
    private static void Swords(Canvas c)
    {
        DrawSword(c, -40, H("#1f2440"));
        DrawSword(c, 40, H("#1f2440"));
        Sparkle(c, 48, 22, 8);
    }

    private static void ShieldIcon(Canvas c)
    {
        var shield = Shape.Polygon(16, 14, 48, 8, 80, 14, 80, 44, 74, 62, 62, 76, 48, 88, 34, 76, 22, 62, 16, 44);
        c.Badge(shield, Paint.Vertical(8, H("#ffe27a"), 88, H("#d98a0e")), H("#1f2440"), 4, 0);
        // Shrinking by 7 leaves a gold rim of that width. The cross and the gloss are clipped to
        // this inner field so that they cannot run over the rim.
        var inner = shield.Grow(-7);
        c.Fill(inner, Paint.Vertical(14, H("#6fb8ff"), 82, H("#2355c2")));
        c.Fill(Shape.Rect(44, 14, 52, 82).Union(Shape.Rect(22, 36, 74, 44)).Intersect(inner), new Color32(255, 255, 255, 220));
        var gloss = Shape.Ellipse(36, 22, 26, 16);
        c.Fill(inner.Intersect(gloss), new Color32(255, 255, 255, 70));
    }

    /// <summary>
    /// Two overlapping circles make the lobes and a triangle makes the point. At y = 46, nine below
    /// the centres, the left circle reaches x = 33 - √(19² - 9²), about 16.3, so the triangle's
    /// corner at 16.5 lies just inside it and the side runs on without a step.
    /// </summary>
    private static Shape HeartShape() =>
        Shape.Circle(33, 37, 19).Union(Shape.Circle(63, 37, 19)).Union(Shape.Polygon(16.5, 46, 79.5, 46, 48, 84)).Grow(1);

    private static void Heart(Canvas c)
    {
        var heart = HeartShape();
        c.Badge(heart, Paint.Vertical(18, H("#ff8a96"), 84, H("#d81e3c")), H("#5a0a1e"), 4, 0);
        c.Fill(Shape.Ellipse(31, 32, 9, 6).Rotate(-0.6, 31, 32), Shine);
        c.Fill(Shape.Circle(44, 28, 3), new Color32(255, 255, 255, 160));
    }

    private static void Lightning(Canvas c)
    {
        var bolt = Shape.Polygon(57, 9, 22, 54, 44, 54, 35, 87, 76, 38, 54, 38, 66, 9).Grow(1.5);
        c.Badge(bolt, Paint.Vertical(9, H("#fff59a"), 87, H("#ffa51f")), H("#6b3300"), 4, 0);
        c.Fill(Shape.Polygon(57, 14, 31, 50, 41, 50), new Color32(255, 255, 255, 150));
    }

    private static void Clock(Canvas c)
    {
        var rim = Shape.Circle(48, 50, 38);
        c.Badge(rim, Paint.Vertical(12, H("#6fb8ff"), 88, H("#2355c2")), H("#1f2440"), 4, 0);
        var face = Shape.Circle(48, 50, 29);
        c.Fill(face.Grow(2), H("#1f2440"));
        c.Fill(face, Paint.Vertical(21, H("#ffffff"), 79, H("#e3e9f5")));
        for (int i = 0; i < 12; i++)
        {
            // The angle counts clockwise from twelve o'clock, because x uses the sine and y
            // subtracts the cosine. For i = 3 it is 90°, which gives a mark from (73, 50) to (67,
            // 50); every third mark is longer and thicker.
            double a = i * DetMath.Pi / 6;
            double len = i % 3 == 0 ? 6 : 3.5;
            double sx = DetMath.Sin(a), cy = DetMath.Cos(a);
            c.Fill(Shape.Capsule(48 + sx * 25, 50 - cy * 25, 48 + sx * (25 - len), 50 - cy * (25 - len), i % 3 == 0 ? 1.8 : 1.2), H("#4a5474"));
        }
        c.Fill(Shape.Capsule(48, 50, 48, 30, 3), H("#1f2440"));
        // The red hand points 15 right and 8 down, about 118° clockwise from the top, so with the
        // other hand upright the clock reads roughly four. The hub is filled after both hands to
        // cover their joint.
        c.Fill(Shape.Capsule(48, 50, 63, 58, 2.5), H("#e8455a"));
        c.Fill(Shape.Circle(48, 50, 4.5), H("#1f2440"));
        c.Fill(Shape.Ellipse(34, 24, 10, 5).Rotate(-0.5, 34, 24), new Color32(255, 255, 255, 120));
    }

    private static void Gear(Canvas c)
    {
        // Teeth are copies of one upright tooth turned in steps of 45° about the centre. Its lower
        // edge at y = 26 is 22 from the centre, well inside the disc's radius of 28, so the teeth
        // join the disc without a gap.
        var gear = Shape.Circle(48, 48, 28);
        for (int i = 0; i < 8; i++)
            gear = gear.Union(Shape.RoundRect(41, 6, 55, 26, 3).Rotate(i * DetMath.Pi / 4, 48, 48));
        gear = gear.Subtract(Shape.Circle(48, 48, 12));
        c.Badge(gear, Paint.Vertical(8, H("#eef3fa"), 88, H("#8796ae")), H("#2a3245"), 4, 0);
        c.Fill(Shape.Circle(48, 48, 12).Shell(3), H("#5a6680"));
        c.Fill(Shape.Circle(48, 48, 20).Shell(2.5).Subtract(Shape.Circle(48, 48, 13)), new Color32(255, 255, 255, 120));
    }

    private static void Trophy(Canvas c)
    {
        // The bowl is the lower half of an ellipse whose half-width of 24 matches the straight
        // upper part, from x = 24 to 72. It ends at y = 58, and the stem starts at 54 so that they
        // overlap.
        var cup = Shape.RoundRect(24, 10, 72, 30, 3).Union(Shape.Ellipse(48, 30, 24, 28).Intersect(Shape.Rect(0, 30, 96, 96)));
        // Each handle is a full ring with the part between x = 26 and 70 cut away, which leaves
        // only the outer curve beside the cup.
        var handles = Shape.Circle(24, 34, 11).Shell(5).Union(Shape.Circle(72, 34, 11).Shell(5)).Subtract(Shape.Rect(26, 0, 70, 96));
        var stem = Shape.Polygon(42, 54, 54, 54, 56, 70, 40, 70);
        var foot = Shape.RoundRect(28, 68, 68, 78, 3).Union(Shape.RoundRect(22, 76, 74, 88, 4));
        var all = cup.Union(handles).Union(stem).Union(foot);
        Paint gold = Paint.Vertical(10, H("#fff3a0"), 88, H("#e08a10"));
        c.Fill(all.Grow(4).Translate(0, 4), new Color32(0, 0, 0, 70), 3);
        c.Fill(all.Grow(4), H("#6b3a00"));
        // One gradient over the union hides the places where the parts overlap; filling them one
        // by one with separate gradients would show seams.
        c.Fill(all, gold);
        c.Fill(Shape.Rect(22, 76, 74, 78), H("#b56a0a"));
        c.Fill(Shape.RoundRect(34, 80, 62, 85, 2), H("#fff0b0"));
        var star = Shape.Star(48, 34, 12, 5.5, 5);
        c.Fill(star.Translate(0, 2), H("#c97a08"));
        c.Fill(star, H("#fff6c2"));
        c.Fill(cup.Intersect(Shape.Ellipse(36, 20, 8, 20)), new Color32(255, 255, 255, 110));
    }

    private static void Lock(Canvas c)
    {
        // The clip at y = 46 opens the ring into an arch. Its cut ends reach below the body's top
        // at y = 40, so the body has to be drawn second to hide them.
        var shackle = Shape.RoundRect(28, 10, 68, 60, 20).Shell(9).Intersect(Shape.Rect(0, 0, 96, 46));
        c.Badge(shackle, Paint.Vertical(6, H("#eef3fa"), 46, H("#8796ae")), H("#2a3245"), 4, 0, 0.2);
        var body = Shape.RoundRect(18, 40, 78, 88, 10);
        c.Badge(body, Paint.Vertical(40, H("#ffe27a"), 88, H("#d98a0e")), H("#5a3000"), 4, 0.3);
        c.Fill(Shape.Circle(48, 59, 6.5).Union(Shape.Polygon(44, 61, 52, 61, 54, 76, 42, 76)), H("#5a3000"));
    }

    private static void StarIcon(Canvas c)
    {
        var star = Shape.Star(48, 52, 38, 17, 5).Grow(-1).Grow(3);
        c.Badge(star, Paint.Vertical(10, H("#fff59a"), 88, H("#ffa51f")), H("#6b3300"), 4, 0);
        c.Fill(Shape.Star(48, 52, 38, 17, 5).Grow(-9), Paint.Vertical(22, new Color32(255, 255, 255, 140), 70, new Color32(255, 255, 255, 0)));
        Sparkle(c, 74, 20, 8);
    }

    /// <summary>
    /// Here cx and cy are the centre of the round body, w is its radius and h is how far the tip
    /// rises above that centre. For (48, 63, 25, 53) the body ends at y = 88 and the tip is at
    /// (44.25, 10).
    /// </summary>
    private static Shape FlameShape(double cx, double cy, double w, double h)
    {
        // A round body and a tip pulled up and slightly left, with two side licks.
        var body = Shape.Circle(cx, cy, w);
        // The base corners are 0.95w out at a height of 0.3w, where the circle's half-width is √(1
        // - 0.09)w, about 0.954w. They sit just inside the circle, so the sides leave it smoothly.
        var tip = Shape.Polygon(cx - w * 0.95, cy - w * 0.3, cx - w * 0.15, cy - h, cx + w * 0.95, cy - w * 0.3);
        // The side licks reach 0.55h on the left and 0.72h on the right, so they stay below the
        // tip and the flame is uneven.
        var lickL = Shape.Polygon(cx - w, cy, cx - w * 0.95, cy - h * 0.55, cx - w * 0.2, cy - w * 0.4);
        var lickR = Shape.Polygon(cx + w * 0.2, cy - w * 0.5, cx + w * 0.8, cy - h * 0.72, cx + w, cy);
        return body.Union(tip).Union(lickL).Union(lickR);
    }

    private static void Fire(Canvas c)
    {
        var outer = FlameShape(48, 63, 25, 53).Grow(1.5);
        c.Badge(outer, Paint.Vertical(10, H("#ffd23a"), 84, H("#e8361e")), H("#5a0e00"), 4, 0);
        // The inner flames have lower centres as well as smaller sizes. The tips step down from y
        // = 10 to 30 to 49, while the bottoms only rise from 88 to 83 to 79.5, which keeps the
        // hottest colours near the base.
        var mid = FlameShape(48, 67, 16, 37);
        c.Fill(mid, Paint.Vertical(30, H("#fff08a"), 82, H("#ff8a1f")));
        c.Fill(FlameShape(48, 71, 8.5, 22), H("#fffbe0"));
    }

    private static void Ice(Canvas c)
    {
        var flake = Shape.Circle(48, 48, 8);
        for (int i = 0; i < 6; i++)
        {
            double a = i * DetMath.Pi / 3;
            var arm = Shape.Capsule(48, 48, 48, 10, 4.5)
                .Union(Shape.Capsule(48, 24, 38, 15, 3.5))
                .Union(Shape.Capsule(48, 24, 58, 15, 3.5));
            // All six arms are joined into one shape before it is outlined; outlining them singly
            // would draw dark lines across the centre.
            flake = flake.Union(arm.Rotate(a, 48, 48));
        }
        c.Badge(flake, Paint.Vertical(8, H("#ffffff"), 88, H("#6fc8ff")), H("#123a6e"), 4, 0);
        c.Fill(Shape.Star(48, 48, 9, 4, 6), H("#bff0ff"));
        Sparkle(c, 72, 22, 7);
    }

    private static void Potion(Canvas c)
    {
        var bulb = Shape.Circle(48, 60, 27);
        var neck = Shape.RoundRect(39, 18, 57, 42, 3);
        var glass = bulb.Union(neck);
        c.Badge(glass, new Color32(210, 240, 255, 255), H("#1f2440"), 4, 0);
        // Shrinking the bulb by 3 leaves a wall of glass round the liquid, and the clip at y = 50
        // sets its level. The lighter surface ellipse uses the same shrunken bulb, so a new level
        // must be changed in both.
        var liquid = bulb.Grow(-3).Intersect(Shape.Rect(0, 50, 96, 96));
        c.Fill(liquid, Paint.Vertical(50, H("#ff7aa8"), 88, H("#d81e5a")));
        c.Fill(Shape.Ellipse(48, 51, 22, 4).Intersect(bulb.Grow(-3)), H("#ffb0cc"));
        c.Fill(Shape.Circle(58, 68, 4), new Color32(255, 255, 255, 150));
        c.Fill(Shape.Circle(50, 76, 2.5), new Color32(255, 255, 255, 150));
        var cork = Shape.RoundRect(36, 8, 60, 22, 4);
        c.Fill(cork.Grow(4), H("#1f2440"));
        c.Fill(cork, Paint.Vertical(8, H("#d99a5b"), 22, H("#8a4f24")));
        c.Fill(Shape.Ellipse(34, 52, 6, 12).Rotate(0.3, 34, 52).Intersect(bulb), new Color32(255, 255, 255, 170));
    }

    private static void ArrowUp(Canvas c)
    {
        var arrow = Shape.Polygon(48, 8, 86, 46, 63, 46, 63, 86, 33, 86, 33, 46, 10, 46).Grow(-1).Grow(2);
        c.Badge(arrow, Paint.Vertical(8, H("#b6ff6a"), 86, H("#2fa02a")), H("#0f3a10"), 4, 0.3);
    }

    private static void Wing(Canvas c)
    {
        // Feathers fan out from the shoulder at the right; drawn bottom first so each
        // higher feather's outline lies over the one below.
        const double rootX = 76, rootY = 28;
        // The two arrays are read with one index and must stay the same length. Angles are in
        // degrees, counter-clockwise from the right, so the first feather hangs almost straight
        // down and the last points left.
        double[] lengths = [36, 45, 52, 57, 59];
        double[] angles = [258, 238, 219, 200, 182];
        for (int i = 0; i < lengths.Length; i++)
        {
            double a = angles[i] * DetMath.Pi / 180;
            double dx = DetMath.Cos(a), dy = -DetMath.Sin(a);
            double half = lengths[i] / 2;
            // The extra 4 starts each feather four units from the root, where the shoulder drawn
            // afterwards covers its inner end. The last one, at 182° and length 59, is centred
            // near (42.5, 29.2).
            double cx = rootX + dx * (half + 4), cy = rootY + dy * (half + 4);
            var feather = Shape.Ellipse(cx, cy, half, 9.5).Rotate(-a, cx, cy);
            c.Badge(feather, Paint.Vertical(cy - 10, H("#ffffff"), cy + 10, H("#b8e0ff")), H("#1f3a6e"), 3.5, 0, i == 0 ? 0.3 : 0);
        }
        var shoulder = Shape.Ellipse(74, 28, 15, 12).Rotate(-0.3, 74, 28);
        c.Badge(shoulder, Paint.Vertical(16, H("#ffffff"), 40, H("#cfeaff")), H("#1f3a6e"), 3.5, 0.3, 0);
    }

    private static void Video(Canvas c)
    {
        var screen = Shape.RoundRect(10, 18, 86, 78, 14);
        c.Badge(screen, Paint.Vertical(18, H("#c08cff"), 78, H("#6a32c8")), H("#22104a"), 4, 0.3);
        // The corners' average x is about 48.7, so the triangle looks centred although it spans 40
        // to 66.
        var play = Shape.Polygon(40, 32, 66, 48, 40, 64).Grow(2);
        c.Fill(play.Translate(0, 2), new Color32(0, 0, 0, 80), 2);
        c.Fill(play, White);
    }

    private static void Gift(Canvas c)
    {
        var box = Shape.RoundRect(16, 42, 80, 88, 6);
        var lid = Shape.RoundRect(10, 30, 86, 46, 5);
        var bow = Shape.Ellipse(36, 24, 12, 8).Rotate(0.4, 36, 24).Union(Shape.Ellipse(60, 24, 12, 8).Rotate(-0.4, 60, 24));
        var all = box.Union(lid).Union(bow);
        c.Fill(all.Grow(4).Translate(0, 4), new Color32(0, 0, 0, 70), 3);
        c.Fill(all.Grow(4), H("#4a0a1e"));
        c.Fill(box, Paint.Vertical(42, H("#ff7a8a"), 88, H("#c81e3c")));
        c.Fill(lid, Paint.Vertical(30, H("#ff9aa6"), 46, H("#e0324e")));
        c.Fill(bow, Paint.Vertical(16, H("#fff3a0"), 32, H("#f2a516")));
        var ribbon = Shape.Rect(42, 30, 54, 88);
        c.Fill(ribbon, Paint.Vertical(30, H("#fff3a0"), 88, H("#f2a516")));
        c.Fill(Shape.Circle(48, 30, 6), H("#ffd23a"));
        c.Fill(Shape.Rect(10, 46, 86, 48), new Color32(0, 0, 0, 60));
        c.Fill(Shape.RoundRect(14, 32, 82, 37, 3), new Color32(255, 255, 255, 90));
    }

    private static void Check(Canvas c)
    {
        // Both strokes end at (38, 72), and the union gives the tick one unbroken outline.
        var tick = Shape.Capsule(18, 50, 38, 72, 7).Union(Shape.Capsule(38, 72, 78, 24, 7));
        c.Badge(tick, Paint.Vertical(20, H("#b6ff6a"), 80, H("#2fa02a")), H("#0f3a10"), 4, 0);
    }
}
