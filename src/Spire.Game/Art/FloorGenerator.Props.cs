/*
 * Paints what stands out from the masonry: the fittings of a floor, the overlay of a sealed floor
 * and the roof image. Decorate picks the fittings by floor kind and passes them one canvas, a
 * FloorStyle for colours and one ArtRandom. Later fills cover earlier ones, so statement order is
 * the layering; most objects go down as shadow, a grown copy in Ink as outline, then the coloured
 * shape. The overlay is built separately, once, behind a Lazy, and reuses WindowXs and Chain so
 * that it lines up with the decorated floors. Top draws from a seed instead, colouring its frieze
 * and tiles pixel by pixel through FriezePixel and TilePixel.
 */
using Spire.Engine.Assets;

namespace Spire.Game.Art;

// Windows, torches, banners, chains: everything laid over the bricks.
public static partial class FloorGenerator
{
    private static readonly Color32 Iron = ArtColor.Hex("#3a3640");
    private static readonly Color32 IronLight = ArtColor.Hex("#7a7686");
    private static readonly Color32 Ink = ArtColor.Hex("#1a1018");

    /// <summary>
    /// Window centres, mirrored about x = 540. Decorate hangs the windows here and DrawLockOverlay
    /// nails its boards over the same places, so both follow a change.
    /// </summary>
    private static readonly int[] WindowXs = [345, 735];

    /// <summary>
    /// Kind 1 adds banners, stained glass and a carpet; kind 2 adds a plaque, chains, window bars
    /// and lava; other values get windows and torches only. The windows take from rnd before Lava
    /// does, so an added, removed or reordered draw changes the random details that come after it.
    /// </summary>
    private static void Decorate(Canvas c, FloorStyle st, int kind, ArtRandom rnd)
    {
        for (int i = 0; i < WindowXs.Length; i++) Window(c, st, kind, WindowXs[i], i, rnd);
        if (kind == 1)
        {
            Banner(c, st, 150);
            Banner(c, st, 930);
        }
        if (kind == 2)
        {
            Plaque(c, st, 540, 66);
            // The two chains mirror each other about x = 540. Each hangs from y = 12 and sags 64,
            // so its lowest point is at y = 76.
            Chain(c, 52, 12, 300, 12, 64);
            Chain(c, 780, 12, 1028, 12, 64);
            Lava(c, st, rnd);
        }
        foreach (int tx in TorchXs(kind)) Torch(c, st, tx, kind == 2 ? 92 : 88);
        if (kind == 1) Carpet(c, st);
    }

    /// <summary>
    /// A rectangle topped by a circle of radius w / 2 whose highest point is at top. For a window
    /// with top 24 and w 84 the circle is centred at y = 66 and the straight sides run from there
    /// down. Bottom must lie below top + w / 2 for the arch to have sides.
    /// </summary>
    private static Shape ArchShape(double cx, double top, double w, double bottom) =>
        Shape.RoundRect(cx - w / 2, top + w / 2, cx + w / 2, bottom, 0).Union(Shape.Circle(cx, top + w / 2, w / 2));

    /// <summary>
    /// Builds the window from the back forwards: frame, joints, dark edge, sky, then glass or
    /// scenery, then bars or mullions, gloss and sill. Whatever belongs inside the opening is
    /// intersected with hole, because the pieces are drawn oversized and would otherwise spill onto
    /// the frame. Index only decides which window gets the moon.
    /// </summary>
    private static void Window(Canvas c, FloorStyle st, int kind, double cx, int index, ArtRandom rnd)
    {
        const double top = 24, bottom = 112, w = 84;
        var hole = ArchShape(cx, top, w, bottom);
        var frame = hole.Grow(10);
        var stone = ArtColor.Lighten(ArtColor.Lerp(st.Stone, st.Slab, 0.5), 0.08);
        c.Fill(frame.Grow(2), ArtColor.Darken(st.Mortar, 0.2));
        c.Fill(frame, Paint.Vertical(top - 10, ArtColor.Lighten(stone, 0.2), bottom + 10, ArtColor.Darken(stone, 0.25)));
        // Arch stones: spokes of mortar round the top half of the frame.
        for (int i = 0; i <= 6; i++)
        {
            // The angle runs from -90 to 90 degrees in steps of 30, and with y pointing down the
            // minus before Cos sends the spokes upwards. At i = 3 the direction is (0, -1), so the
            // spoke runs from y = 23 to y = 14, across the crown of the arch.
            double a = DetMath.Pi * (i / 6.0) - DetMath.Pi / 2;
            double sx = DetMath.Sin(a), sy = -DetMath.Cos(a);
            c.Fill(Shape.Capsule(cx + sx * (w / 2 + 1), top + w / 2 + sy * (w / 2 + 1), cx + sx * (w / 2 + 10), top + w / 2 + sy * (w / 2 + 10), 1), st.Mortar);
        }
        // The strip spans the whole frame, and subtracting hole leaves one short joint on each
        // side post.
        c.Fill(Shape.Rect(cx - w / 2 - 10, top + w / 2 + 14, cx + w / 2 + 10, top + w / 2 + 16).Intersect(frame).Subtract(hole), st.Mortar);

        c.Fill(hole.Grow(1), Ink);
        c.Fill(hole, Paint.Vertical(top, st.SkyTop, bottom, st.SkyBottom));
        if (kind == 1)
        {
            // Stained glass: a lattice of lead over panes of two colours.
            var pane = ArtColor.WithAlpha(st.Trim, 70);
            // Panes touch tip to tip at x0, top + 44, which is also where the two leads through x0
            // cross. The loop goes wider than the glass because the leads slant: at i = 3 they
            // cross 66 from the centre, outside the half width of 42, but have leaned about 31
            // back inwards by the sill and so still show.
            for (int i = -4; i <= 4; i++)
            {
                double x0 = cx + i * 22;
                c.Fill(Shape.Polygon(x0, top + 44, x0 + 11, top + 33, x0 + 22, top + 44, x0 + 11, top + 55).Intersect(hole), pane);
                c.Fill(Shape.Capsule(x0 - 60, bottom + 40, x0 + 60, top - 40, 1.2).Intersect(hole), ArtColor.WithAlpha(Ink, 200));
                c.Fill(Shape.Capsule(x0 - 60, top - 40, x0 + 60, bottom + 40, 1.2).Intersect(hole), ArtColor.WithAlpha(Ink, 200));
            }
            c.Fill(Shape.Circle(cx, top + 30, 12).Intersect(hole), ArtColor.WithAlpha(st.Trim, 160));
        }
        else
        {
            // Night sky: a few stars, and the moon in the first window.
            for (int i = 0; i < 7; i++)
            {
                double sx = cx + rnd.Range(-w / 2 + 8, w / 2 - 8), sy = rnd.Range(top + 10, bottom - 20);
                // The box the stars are drawn from has corners outside the arch. A rejected star
                // has used two draws rather than four, so the shape of the hole also affects the
                // random values that follow.
                if (!hole.Contains(sx, sy)) continue;
                c.Fill(Shape.Circle(sx, sy, rnd.Range(0.8, 1.8)), ArtColor.WithAlpha(Color32.White, (byte)rnd.Range(120, 230)));
            }
            if (index == 0)
            {
                var moonColour = kind == 2 ? ArtColor.Hex("#ff8a5a") : ArtColor.Hex("#fff4c8");
                c.Fill(Shape.Circle(cx + 14, top + 34, 22).Intersect(hole), ArtColor.WithAlpha(moonColour, 40), 8);
                // Taking a smaller circle, shifted 6 right and 5 up, out of the disc leaves a
                // crescent that is thickest at the lower left.
                c.Fill(Shape.Circle(cx + 14, top + 34, 12).Subtract(Shape.Circle(cx + 20, top + 29, 10)), moonColour);
            }
            // Distant hills against the sky's bottom.
            var hills = Shape.Ellipse(cx - 30, bottom + 10, 50, 26).Union(Shape.Ellipse(cx + 34, bottom + 14, 44, 30)).Intersect(hole);
            // Filled after the stars and the moon, so the hills hide any that fall behind them.
            c.Fill(hills, ArtColor.Darken(st.SkyTop, 0.35));
        }
        if (kind == 2)
        {
            // Five bars 17 apart reach 36.5 from the centre, which fits inside the half width of
            // 42. Each gets a light strip 1.5 wide on its left edge.
            for (int i = -2; i <= 2; i++)
            {
                var bar = Shape.Rect(cx + i * 17 - 2.5, top, cx + i * 17 + 2.5, bottom).Intersect(hole);
                c.Fill(bar, Iron);
                c.Fill(Shape.Rect(cx + i * 17 - 2.5, top, cx + i * 17 - 1, bottom).Intersect(hole), IronLight);
            }
            c.Fill(Shape.Rect(cx - w / 2, top + 58, cx + w / 2, top + 63).Intersect(hole), Iron);
        }
        else
        {
            // Wooden mullions.
            var wood = ArtColor.Hex("#5a3a22");
            c.Fill(Shape.Rect(cx - 3, top, cx + 3, bottom).Union(Shape.Rect(cx - w / 2, top + 50, cx + w / 2, top + 56)).Intersect(hole), wood);
            c.Fill(Shape.Rect(cx - 3, top, cx - 1, bottom).Intersect(hole), ArtColor.Lighten(wood, 0.25));
        }
        // Glass gloss and the sill.
        c.Fill(Shape.Polygon(cx - w / 2, top + 70, cx - w / 2 + 30, top + 20, cx - w / 2 + 44, top + 20, cx - w / 2 + 14, top + 70).Intersect(hole), new Color32(255, 255, 255, 26));
        var sill = Shape.RoundRect(cx - w / 2 - 16, bottom + 4, cx + w / 2 + 16, bottom + 14, 3);
        c.Fill(sill.Translate(0, 3), new Color32(0, 0, 0, 90), 3);
        c.Fill(sill.Grow(1.5), ArtColor.Darken(st.Mortar, 0.2));
        c.Fill(sill, Paint.Vertical(bottom + 4, ArtColor.Lighten(st.Slab, 0.3), bottom + 14, ArtColor.Darken(st.Slab, 0.2)));
    }

    /// <summary>
    /// The point (x, y) lies just below the rim of the cup: the flame rises from y - 4 and the
    /// bracket hangs down to y + 40.
    /// </summary>
    private static void Torch(Canvas c, FloorStyle st, double x, double y)
    {
        // Iron bracket on the wall, a wooden handle, then the flame and its halo.
        var plate = Shape.RoundRect(x - 9, y + 16, x + 9, y + 40, 3);
        c.Fill(plate.Translate(2, 3), new Color32(0, 0, 0, 90), 3);
        c.Fill(plate.Grow(2), Ink);
        c.Fill(plate, Paint.Vertical(y + 16, IronLight, y + 40, Iron));
        var handle = Shape.Polygon(x - 5, y + 2, x + 5, y + 2, x + 3, y + 34, x - 3, y + 34);
        c.Fill(handle.Grow(2), Ink);
        c.Fill(handle, Paint.Linear(x - 5, 0, ArtColor.Hex("#a86a3a"), x + 5, 0, ArtColor.Hex("#5a3418")));
        var cup = Shape.Polygon(x - 11, y - 4, x + 11, y - 4, x + 7, y + 6, x - 7, y + 6);
        c.Fill(cup.Grow(2), Ink);
        c.Fill(cup, Paint.Vertical(y - 4, IronLight, y + 6, Iron));
        // The halo comes after the metal and wood so that it tints them, and before the flames so
        // that they stay crisp. It fades to zero alpha at its own radius, which leaves no visible
        // rim.
        c.Fill(Shape.Circle(x, y - 14, 34), Paint.Radial(x, y - 14, 34, ArtColor.WithAlpha(st.Glow, 110), ArtColor.WithAlpha(st.Glow, 0)));
        // The three flames share one base line and shrink towards the core colour, so the hottest
        // part sits low in the fire.
        c.Fill(Flame(x, y - 4, 10, 30), ArtColor.WithAlpha(st.Flame, 235));
        c.Fill(Flame(x + 1, y - 4, 6.5, 20), ArtColor.Lerp(st.Flame, st.FlameCore, 0.55));
        c.Fill(Flame(x + 1, y - 4, 3.5, 11), st.FlameCore);
    }

    /// <summary>
    /// A circle resting on baseY with a triangle on top, its tip leaning left by 0.2 w. The
    /// triangle starts 0.3 w above the circle's centre, where the circle is about 0.954 w wide to
    /// each side, so its 0.95 w corners meet the outline without a notch. This needs h to be
    /// greater than 1.3 w.
    /// </summary>
    private static Shape Flame(double x, double baseY, double w, double h)
    {
        var body = Shape.Circle(x, baseY - w, w);
        var tip = Shape.Polygon(x - w * 0.95, baseY - w * 1.3, x - w * 0.2, baseY - h, x + w * 0.95, baseY - w * 1.3);
        return body.Union(tip);
    }

    private static void Banner(Canvas c, FloorStyle st, double x)
    {
        const double top = 14, bottom = 124, hw = 34;
        // The middle of the lower edge is 22 higher than the corners, which gives the cloth its
        // swallow tail.
        var cloth = Shape.Polygon(x - hw, top, x + hw, top, x + hw, bottom, x, bottom - 22, x - hw, bottom);
        c.Fill(cloth.Translate(5, 5), new Color32(0, 0, 0, 80), 4);
        c.Fill(cloth.Grow(2), Ink);
        c.Fill(cloth, Paint.Linear(x - hw, 0, ArtColor.Lighten(st.Accent, 0.15), x + hw, 0, ArtColor.Darken(st.Accent, 0.35)));
        // The step of 2 skips zero, leaving one fold on each side of the centre.
        for (int i = -1; i <= 1; i += 2)
            c.Fill(Shape.Rect(x + i * 14 - 3, top, x + i * 14 + 3, bottom).Intersect(cloth), new Color32(0, 0, 0, 40));
        var trim = cloth.Grow(-5).Shell(4);
        c.Fill(trim.Intersect(cloth), st.Trim);
        // The emblem: a gold crown over a star.
        var star = Shape.Star(x, top + 62, 15, 6.5, 5);
        c.Fill(star.Grow(2), Ink);
        c.Fill(star, Paint.Vertical(top + 47, ArtColor.Lighten(st.Trim, 0.4), top + 77, st.Trim));
        var crown = Shape.Polygon(x - 14, top + 40, x - 14, top + 26, x - 7, top + 33, x, top + 22, x + 7, top + 33, x + 14, top + 26, x + 14, top + 40);
        c.Fill(crown.Grow(2), Ink);
        c.Fill(crown, st.Trim);
        // Drawn after the cloth: the rod ends at y = 15 and the cloth starts at y = 14, so the rod
        // covers the cloth's top edge.
        var rod = Shape.RoundRect(x - hw - 10, top - 6, x + hw + 10, top + 1, 3);
        c.Fill(rod.Grow(1.5), Ink);
        c.Fill(rod, Paint.Vertical(top - 6, ArtColor.Lighten(st.Trim, 0.4), top + 1, ArtColor.Darken(st.Trim, 0.3)));
        foreach (double e in new[] { x - hw - 10, x + hw + 10 })
        {
            c.Fill(Shape.Circle(e, top - 2.5, 5.5), Ink);
            c.Fill(Shape.Circle(e, top - 2.5, 4), st.Trim);
        }
    }

    /// <summary>A purple runner along the ledge with a gold edge.</summary>
    private static void Carpet(Canvas c, FloorStyle st)
    {
        var runner = Shape.Rect(PillarWidth, LedgeTop + 1, Width - PillarWidth, LedgeTop + 8);
        c.Fill(runner, Paint.Vertical(LedgeTop + 1, ArtColor.Lighten(st.Accent, 0.15), LedgeTop + 8, ArtColor.Darken(st.Accent, 0.2)));
        c.Fill(Shape.Rect(PillarWidth, LedgeTop + 8, Width - PillarWidth, LedgeTop + 10), st.Trim);
        // The triangles start one row above the lower end of the gold edge, so no gap shows
        // between them and the edge.
        for (double x = PillarWidth + 20; x < Width - PillarWidth - 10; x += 60)
            c.Fill(Shape.Polygon(x, LedgeTop + 9, x + 6, LedgeTop + 15, x + 12, LedgeTop + 9), st.Trim);
    }

    /// <summary>A chain sagging from (x0, y0) to (x1, y1): oval links, every other one seen edge-on.</summary>
    private static void Chain(Canvas c, double x0, double y0, double x1, double y1, double sag)
    {
        // Straight distance plus sag approximates the length of the curve, and a link is placed
        // about every 17 units. From x = 52 to 300 with sag 64 that gives 312 / 17, so links is 18
        // and 19 are drawn, one on each end point. The division by links below relies on len being
        // at least 17.
        double len = Math.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0)) + sag;
        int links = (int)(len / 17);
        for (int i = 0; i <= links; i++)
        {
            double t = i / (double)links;
            // The term 4t(1 - t) is 0 at both ends and 1 at t = 0.5, so the chain hangs exactly
            // sag below the straight line at its middle. With a sag of 0 it is straight, as on the
            // sealed floor.
            double x = DetMath.Lerp(x0, x1, t), y = DetMath.Lerp(y0, y1, t) + sag * 4 * t * (1 - t);
            // The derivative of the curve above with respect to t, used to turn each link along
            // the chain. At t = 0 of a boss chain it is 256 over 248, a slope just above 1.
            double dy = (y1 - y0) + sag * 4 * (1 - 2 * t), dx = x1 - x0;
            // A vertical chain would divide by zero, so it gets a right angle directly. The sign
            // does not matter there, because a link looks the same after half a turn.
            double a = dx == 0 ? DetMath.Pi / 2 : Atan(dy / dx);
            var link = i % 2 == 0
                ? Shape.Ellipse(x, y, 11.5, 7).Shell(4).Rotate(-a, x, y)
                : Shape.Capsule(x - 10, y, x + 10, y, 2.8).Rotate(-a, x, y);
            // Shadow, outline and metal are finished for one link before the next begins, so each
            // link overlaps the one before it.
            c.Fill(link.Translate(2, 3), new Color32(0, 0, 0, 80), 2);
            c.Fill(link.Grow(1.3), Ink);
            c.Fill(link, Paint.Vertical(y - 6, IronLight, y + 6, Iron));
        }
    }

    /// <summary>Arc tangent by a series that needs no runtime library (|v| small enough for chains).</summary>
    private static double Atan(double v)
    {
        // Uses atan(v) = pi/2 - atan(1/v), so v = 2 becomes pi/2 - Atan(0.5). The reciprocal is
        // below 1 in size, so the recursion goes only one level deep.
        if (v > 1) return DetMath.Pi / 2 - Atan(1 / v);
        if (v < -1) return -DetMath.Pi / 2 - Atan(1 / v);
        // atan(v) = 2 atan(v / (1 + sqrt(1 + v^2))) brings |v| under 0.42, where the series is quick.
        double u = v / (1 + Math.Sqrt(1 + v * v));
        // Term holds u, -u^3, u^5 and so on, and each is divided by its own exponent. At the worst
        // case, v = 1, u is about 0.414 and twelve terms leave an error below 1e-10.
        double u2 = u * u, sum = 0, term = u;
        for (int k = 0; k < 12; k++)
        {
            sum += term / (2 * k + 1);
            term *= -u2;
        }
        // The halving of the angle above is undone here: for v = 1 the series gives pi/8 and the
        // result is pi/4.
        return 2 * sum;
    }

    /// <summary>An iron plaque with a skull: the mark of a boss floor.</summary>
    private static void Plaque(Canvas c, FloorStyle st, double x, double y)
    {
        var shield = Shape.Polygon(x - 34, y - 36, x + 34, y - 36, x + 34, y + 6, x, y + 40, x - 34, y + 6);
        c.Fill(shield.Translate(4, 5), new Color32(0, 0, 0, 100), 4);
        c.Fill(shield.Grow(3), Ink);
        c.Fill(shield, Paint.Vertical(y - 36, IronLight, y + 40, Iron));
        c.Fill(shield.Grow(-5).Shell(2.5), st.Accent);
        // Cranium and jaw are joined before filling, so the ink outline runs round both with no
        // line between them.
        var skull = Shape.Circle(x, y - 6, 17).Union(Shape.RoundRect(x - 10, y + 2, x + 10, y + 20, 4));
        c.Fill(skull.Grow(2), Ink);
        c.Fill(skull, Paint.Vertical(y - 23, ArtColor.Hex("#fff6e0"), y + 20, ArtColor.Hex("#c9b89a")));
        foreach (int s in new[] { -1, 1 })
        {
            c.Fill(Shape.Circle(x + s * 7, y - 5, 5.5), Ink);
            c.Fill(Shape.Circle(x + s * 7, y - 5, 2.6), st.Flame);
        }
        c.Fill(Shape.Polygon(x, y + 2, x - 3, y + 8, x + 3, y + 8), Ink);
        for (int i = -1; i <= 1; i++) c.Fill(Shape.Rect(x + i * 5 - 1, y + 12, x + i * 5 + 1, y + 20), Ink);
    }

    /// <summary>Glowing cracks in the ledge and embers drifting up the wall.</summary>
    private static void Lava(Canvas c, FloorStyle st, ArtRandom rnd)
    {
        for (int i = 0; i < 9; i++)
        {
            // Nine cracks at an even spacing of 112, each moved by up to 20 either way, so
            // neighbours stay at least 72 apart at their starting points.
            double x = 90 + i * 112 + rnd.Range(-20.0, 20.0);
            double y = LedgeTop + 14;
            var crack = Shape.Capsule(x, y, x + rnd.Range(-14.0, 14.0), y + 8, 1.6)
                .Union(Shape.Capsule(x, y, x + rnd.Range(8.0, 22.0), y - 3, 1.3))
                .Union(Shape.Capsule(x + 6, y + 4, x + rnd.Range(-22.0, -8.0), y + 14, 1.3));
            c.Fill(crack.Grow(4), ArtColor.WithAlpha(st.Flame, 70), 5);
            c.Fill(crack, st.Flame);
            // Shrinking by 0.8 leaves a thin bright core inside the crack. The side branches are
            // only 1.3 thick, so a larger inset would soon remove their core.
            c.Fill(crack.Grow(-0.8), st.FlameCore);
        }
        for (int i = 0; i < 26; i++)
        {
            // Embers stay between the pillars and above the ledge. Decorate paints the torches
            // after them, so a torch covers any ember behind it.
            double x = rnd.Range(PillarWidth + 10.0, Width - PillarWidth - 10.0), y = rnd.Range(60.0, LedgeTop - 4.0);
            double r = rnd.Range(1.0, 2.4);
            c.Fill(Shape.Circle(x, y, r * 2.5), ArtColor.WithAlpha(st.Flame, 50), 3);
            c.Fill(Shape.Circle(x, y, r), ArtColor.Lerp(st.Flame, st.FlameCore, rnd.NextDouble()));
        }
    }

    /// <summary>
    /// A sealed floor, drawn over its background: a grey wash, boards across the windows, and
    /// two chains crossed over a padlock. The seam rows stay clear so floors still meet.
    /// </summary>
    private static readonly Lazy<ImageData> Overlay = new(DrawLockOverlay);

    /// <summary>The overlay is the same for every floor: drawn once, read many times.</summary>
    private static ImageData LockOverlay() => Overlay.Value;

    /// <summary>
    /// Runs on the first read of Overlay.Value, and later reads get the same image back. Callers
    /// must only read it, since a write would show on other sealed floors too.
    /// </summary>
    private static ImageData DrawLockOverlay()
    {
        var img = new ImageData(Width, Height);
        var c = new Canvas(img);
        // The wash starts at SeamRows, not at 0, which is what keeps the top rows clear.
        c.Fill(Shape.Rect(0, SeamRows, Width, Height - SeamRows), new Color32(24, 26, 36, 150), 0.5);
        var wood = ArtColor.Hex("#8a5a34");
        foreach (int wx in WindowXs)
        {
            // The boards reach 62 to each side, past the window's outer stone edge at 52. One
            // falls to the right and the other rises, so they cross over the glass.
            Board(c, wx - 62, 44, wx + 62, 78, wood);
            Board(c, wx - 62, 86, wx + 62, 56, wood);
        }
        // Both chains pass through the centre at y = 85, where the padlock, drawn last, hides the
        // crossing.
        Chain(c, 60, 20, 1020, 150, 0);
        Chain(c, 60, 150, 1020, 20, 0);
        // The ! relies on IconGenerator knowing the name "lock", so a change of that name must be
        // made here as well. The offset of 55 below is half the icon's size of 110 and centres it.
        var padlock = IconGenerator.Draw("lock", 110)!;
        ImageOps.Over(padlock, img, Width / 2 - 55, 36);
        return img;
    }

    private static void Board(Canvas c, double x0, double y0, double x1, double y1, Color32 wood)
    {
        var plank = Shape.Capsule(x0, y0, x1, y1, 9).Intersect(Shape.Capsule(x0, y0, x1, y1, 12).Grow(-3));
        c.Fill(plank.Translate(3, 4), new Color32(0, 0, 0, 110), 3);
        c.Fill(plank.Grow(2), Ink);
        c.Fill(plank, wood);
        // The highlight follows the slant of the board: it runs 7 above the centre line when the
        // board falls to the right and 1 below it when the board rises. The intersection keeps it
        // on the wood.
        c.Fill(Shape.Capsule(x0 + 4, y0 - 4 * Math.Sign(y1 - y0) - 3, x1 - 4, y1 - 4 * Math.Sign(y1 - y0) - 3, 1.5).Intersect(plank), ArtColor.Lighten(wood, 0.25));
        // Nails sit at 8 and 92 percent of the length, each with a glint towards the upper left.
        foreach (double t in new[] { 0.08, 0.92 })
        {
            double nx = DetMath.Lerp(x0, x1, t), ny = DetMath.Lerp(y0, y1, t);
            c.Fill(Shape.Circle(nx, ny, 3), Ink);
            c.Fill(Shape.Circle(nx - 0.7, ny - 0.7, 1.5), IronLight);
        }
    }

    /// <summary>
    /// The roof over the highest floor: a tiled roof between the two pillars, a gold spire and
    /// a flag. The bottom rows are seam, like the top of every floor.
    /// </summary>
    private static ImageData Top(ulong seed)
    {
        // Works from the bottom up: frieze and seam first, then the roof, whose lower edge and
        // shadow overlap the frieze, then gutter, gable window and spire. Positions near the wall
        // hang on eave, so they move with TopHeight, while the apex and the flag are fixed from
        // the top.
        const int h = TopHeight;
        var img = new ImageData(Width, h);
        var c = new Canvas(img);
        const double eave = h - 62, apexY = 70, apexX = Width / 2.0;
        var st = FloorStyle.Normal;
        var blueDark = ArtColor.Hex("#1f3a8a");
        var blueLight = ArtColor.Hex("#5a9aff");
        var gold = ArtColor.Hex("#ffc93c");

        // The frieze under the roof: the tops of the pillars and a stone band.
        var band = Shape.Rect(0, eave, Width, h - SeamRows);
        c.Fill(band, Paint.Of((x, y) => FriezePixel(st, x, y, eave, h, seed)));
        for (int i = 0; i < 8; i++)
        {
            double wx = 120 + i * 120;
            var slit = ArchShape(wx, eave + 16, 16, eave + 46);
            c.Fill(slit.Grow(3), ArtColor.Lighten(st.Slab, 0.1));
            c.Fill(slit, Paint.Vertical(eave + 16, ArtColor.Hex("#ffd27a"), eave + 46, ArtColor.Hex("#ff9a3a")));
        }
        c.Fill(Shape.Rect(0, h - SeamRows, Width, h), SeamColour, 0.5);

        // The roof: rows of round-ended tiles, lighter towards the top.
        var roof = Shape.Polygon(-10, eave + 8, apexX, apexY, Width + 10, eave + 8);
        c.Fill(roof.Translate(0, 10), new Color32(0, 0, 0, 90), 6);
        c.Fill(roof.Grow(4), Ink);
        c.Fill(roof, Paint.Of((x, y) => TilePixel(x, y, apexY, eave, blueDark, blueLight, seed)));
        // Cutting the shell at eave + 4 keeps the gold on the two slopes and drops most of the
        // lower edge. The gutter starts at eave + 2 and covers the cut ends.
        var rim = Shape.Polygon(-10, eave + 8, apexX, apexY, Width + 10, eave + 8).Shell(8).Intersect(Shape.Rect(-20, 0, Width + 20, eave + 4));
        c.Fill(rim.Grow(1.5), Ink);
        c.Fill(rim, Paint.Vertical(apexY, ArtColor.Lighten(gold, 0.4), eave, ArtColor.Darken(gold, 0.25)));
        var gutter = Shape.RoundRect(-10, eave + 2, Width + 10, eave + 14, 4);
        c.Fill(gutter.Grow(1.5), Ink);
        c.Fill(gutter, Paint.Vertical(eave + 2, ArtColor.Lighten(gold, 0.35), eave + 14, ArtColor.Darken(gold, 0.3)));
        // A round window in the gable.
        var rose = Shape.Circle(apexX, eave - 70, 30);
        c.Fill(rose.Grow(8), Ink);
        c.Fill(rose.Grow(6), gold);
        c.Fill(rose, Paint.Radial(apexX, eave - 76, 34, ArtColor.Hex("#fff0b0"), ArtColor.Hex("#ff9a3a")));
        // Each bar spans the full diameter of the window, so four bars turned by 45 degrees give
        // eight spokes.
        for (int i = 0; i < 4; i++)
            c.Fill(Shape.Capsule(apexX, eave - 100, apexX, eave - 40, 2).Rotate(i * DetMath.Pi / 4, apexX, eave - 70), Ink);

        // The spire and its flag.
        var pole = Shape.RoundRect(apexX - 4, 10, apexX + 4, apexY + 6, 2);
        // The pole ends 6 below the apex and is painted after the roof, so its foot overlaps the
        // ridge.
        c.Fill(pole.Grow(1.5), Ink);
        c.Fill(pole, Paint.Linear(apexX - 4, 0, ArtColor.Lighten(gold, 0.4), apexX + 4, 0, ArtColor.Darken(gold, 0.3)));
        var flag = Shape.Polygon(apexX + 4, 14, apexX + 70, 22, apexX + 56, 34, apexX + 72, 46, apexX + 4, 44);
        c.Fill(flag.Grow(2), Ink);
        c.Fill(flag, Paint.Vertical(14, ArtColor.Hex("#ff6a5a"), 46, ArtColor.Hex("#c81e3a")));
        c.Fill(Shape.Star(apexX + 28, 30, 8, 3.5, 5), gold);
        var ball = Shape.Circle(apexX, 12, 8);
        c.Fill(ball.Grow(1.5), Ink);
        c.Fill(ball, Paint.Radial(apexX - 3, 9, 10, ArtColor.Hex("#fff6c2"), ArtColor.Darken(gold, 0.2)));
        return img;
    }

    private static Color32 FriezePixel(FloorStyle st, double x, double y, double eave, int h, ulong seed)
    {
        int ix = (int)x, iy = (int)y;
        // The outer columns use the same Pillar painter as the rest of the class and skip the
        // brick work and speckle below.
        if (ix < PillarWidth || ix >= Width - PillarWidth) return Pillar(st, ix, iy, seed);
        double t = (y - eave) / (h - eave);
        var c = ArtColor.Lerp(ArtColor.Lighten(st.Slab, 0.05), ArtColor.Darken(st.Stone, 0.2), t);
        // Courses are 20 rows high with 2 rows of mortar, counted from the top of the image.
        // Upright joints are 80 apart and shift by 40 with each course: ix = 0 and 80 in course 0,
        // 40 and 120 in course 1.
        if (iy % 20 < 2 || (ix + (iy / 20) * 40) % 80 < 2) c = st.Mortar;
        return Speckle(c, ix, iy, seed, 0.07);
    }

    /// <summary>
    /// Finds the tile under a pixel, then its place inside that tile. With apexY = 70, the point
    /// (40, 100) has ly = 30, so row = 1 and fy = 8; the odd row shifts by 17, so lx = 57, col = 1
    /// and fx = 6 from the tile's middle. The row cast truncates, which suits a roof that never
    /// starts above apexY.
    /// </summary>
    private static Color32 TilePixel(double x, double y, double apexY, double eave, Color32 dark, Color32 light, ulong seed)
    {
        const double tileH = 22, tileW = 34;
        double ly = y - apexY;
        int row = (int)(ly / tileH);
        double fy = ly - row * tileH;
        double shift = row % 2 == 0 ? 0 : tileW / 2;
        double lx = x + shift;
        int col = (int)Math.Floor(lx / tileW);
        double fx = lx - col * tileW - tileW / 2;
        // Each tile has a round lower end; above it the tile of the row before shows.
        double edge = tileH - 6 + Math.Sqrt(Math.Max(0, (tileW / 2) * (tileW / 2) - fx * fx)) * 6 / (tileW / 2);
        // The roof polygon goes 8 below the eave, and the clamp holds t at 1 there.
        double t = DetMath.Clamp01((y - apexY) / (eave - apexY));
        uint hsh = Hash(seed ^ 0x71E, col, row);
        // The hash depends on col and row only, so a whole tile shares one tint. Its share is at
        // most 31 / 200, so the blend stays at or below 0.955.
        var c = ArtColor.Lerp(light, dark, t * 0.8 + (hsh & 0x1F) / 200.0);
        // The edge lies at 22 in the tile's middle and rises to 16 at its sides. Everything from
        // 2.5 above it downwards is darkened, corners included, which makes the round ends stand
        // out. The tests run in order, so this beats the top highlight, and that beats the side
        // grooves.
        if (fy > edge - 2.5) return ArtColor.Darken(c, 0.45);
        if (fy < 3) return ArtColor.Lighten(c, 0.18);
        if (Math.Abs(fx) > tileW / 2 - 2) return ArtColor.Darken(c, 0.2);
        return c;
    }
}
