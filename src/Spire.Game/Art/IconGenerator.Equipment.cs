/*
 * Maps the equipment table's sprite names to painters that draw the pieces on a canvas. Pieces
 * that differ in colour, angle or detail share a painter with parameters, bound by a lambda in
 * EquipDrawings, while the others name their own method. A painter builds its shapes, sends their
 * union to Silhouette or Badge for the outline, and fills parts and highlights over it, so the
 * order of calls decides what lies in front. FlameShape, Rotated, Sparkle, Shine and H are shared
 * with the other icon drawings.
 */
using Spire.Engine.Assets;

namespace Spire.Game.Art;

// Equipment pieces, by the equipment table's sprite names, on the 96-unit design square.
public static partial class IconGenerator
{
    /// <summary>
    /// The painters read this colour when they run and not when the table below is built, so the
    /// order of the two fields does not matter.
    /// </summary>
    private static readonly Color32 Ink = H("#1f2440");

    /// <summary>
    /// A bare method name is a painter that needs nothing but the canvas. The flasks come in pairs
    /// from 1028 on: the grade is (number - 1028) / 2 and the odd numbers are cones, so 1033 gives
    /// grade 2 and a cone.
    /// </summary>
    private static readonly (string Name, Action<Canvas> Draw)[] EquipDrawings =
    [
        ("equip_1001", c => Blade(c, 45, "#ffffff", "#b8c6dc", "#fff3a0", "#e09a1a", 9, true)),
        ("equip_1002", c => Armour(c, "#fff3a0", "#e0961a", "#fffbe0", Emblem.Crown)),
        ("equip_1003", c => Blade(c, 0, "#eaf2ff", "#7f93b8", "#c9d2e0", "#5a6a8a", 12, false)),
        ("equip_1004", c => Armour(c, "#eef3fa", "#8796ae", "#59b8ff", Emblem.Cross)),
        ("equip_1005", c => FlameBlade(c)),
        ("equip_1006", c => Armour(c, "#ff8a5a", "#c2281e", "#ffd23a", Emblem.Flame)),
        ("equip_1007", c => Pendant(c, "#ffe27a", "#d98a0e", "#ff4a6a", "#a8102e", true)),
        ("equip_1008", Book),
        ("equip_1009", Bow),
        ("equip_1010", Key),
        ("equip_1011", WizardHat),
        ("equip_1012", KnightShield),
        ("equip_1013", Spear),
        ("equip_1014", c => Blade(c, -45, "#f4f7fb", "#9aa6ba", "#b98a4e", "#6e4a26", 7, false)),
        ("equip_1015", c => Armour(c, "#d99a5b", "#8a4f24", "#f2d2a0", Emblem.Laces)),
        ("equip_1016", c => Boot(c, false)),
        ("equip_1017", TreasureMap),
        ("equip_1018", Torch),
        ("equip_1019", Axe),
        ("equip_1020", c => Boot(c, true)),
        ("equip_1021", Ring),
        ("equip_1022", c => Pendant(c, "#eef3fa", "#8796ae", "#5ac8ff", "#1a5aa8", false)),
        ("equip_1023", MysticGem),
        ("equip_1024", JavelinTip),
        ("equip_1025", Curse),
        ("equip_1026", Shell),
        ("equip_1027", Scope),
        ("equip_1028", c => Flask(c, false, "#8cff6a", "#2fa02a", 0)),
        ("equip_1029", c => Flask(c, true, "#8cff6a", "#2fa02a", 0)),
        ("equip_1030", c => Flask(c, false, "#7ad8ff", "#1f6fd0", 1)),
        ("equip_1031", c => Flask(c, true, "#7ad8ff", "#1f6fd0", 1)),
        ("equip_1032", c => Flask(c, false, "#d8a0ff", "#7a2ad0", 2)),
        ("equip_1033", c => Flask(c, true, "#d8a0ff", "#7a2ad0", 2)),
        ("equip_1034", c => Flask(c, false, "#ffe27a", "#e0601a", 3)),
        ("equip_1035", c => Flask(c, true, "#ffe27a", "#e0601a", 3)),
    ];

    /// <summary>
    /// Laces has no case of its own in Armour and is drawn by the default branch. A new value would
    /// also come out as laces until it gets a case.
    /// </summary>
    private enum Emblem { Crown, Cross, Flame, Laces }

    /// <summary>Shadow and outline round the whole of a drawing; the parts are filled over them.</summary>
    private static void Silhouette(Canvas c, Shape all, Color32 outline, double width = 4)
    {
        // The shadow is the grown shape moved down by 4. The outline filled next hides it except
        // for a fringe below, so swapping the two lines would darken the outline. Callers must run
        // this before filling any part, because the outline covers the whole inside too.
        c.Fill(all.Grow(width).Translate(0, 4), new Color32(0, 0, 0, 70), 3);
        c.Fill(all.Grow(width), outline);
    }

    /// <summary>
    /// Draws an upright blade around x = 48 and turns it by the given angle. The half parameter is
    /// half the blade's width and also sets the shoulders and the guard: with 9 the blade spans x =
    /// 39 to 57, its shoulders are at y = 20.7 and the guard runs from 25 to 71.
    /// </summary>
    private static void Blade(Canvas c, double degrees, string light, string dark, string guardLight, string guardDark, double half, bool jewel)
    {
        var blade = Shape.Polygon(48, 9, 48 + half, 9 + half * 1.3, 48 + half, 58, 48 - half, 58, 48 - half, 9 + half * 1.3);
        var guard = Shape.RoundRect(48 - half - 14, 57, 48 + half + 14, 66, 4);
        var grip = Shape.RoundRect(43, 65, 53, 78, 2);
        var pommel = Shape.Circle(48, 82, 5.5);
        // Every part goes through this one helper, so the pieces keep their places relative to
        // each other whatever the angle.
        Shape R(Shape s) => Rotated(s, degrees);
        Silhouette(c, R(blade.Union(guard).Union(grip).Union(pommel)), Ink);
        // The paint keeps its canvas coordinates while the shape turns, so blades at different
        // angles are lit from the same side.
        c.Fill(R(blade), Paint.Linear(30, 30, H(light), 66, 66, H(dark)));
        c.Fill(R(Shape.Polygon(48, 13, 49.5, 18, 49.5, 56, 46.5, 56, 46.5, 18)), new Color32(255, 255, 255, 190));
        c.Fill(R(guard), Paint.Vertical(50, H(guardLight), 80, H(guardDark)));
        c.Fill(R(grip), H("#6e3a1a"));
        c.Fill(R(Shape.Rect(43, 70, 53, 72).Union(Shape.Rect(43, 75, 53, 77))), H("#a8622e"));
        c.Fill(R(pommel), Paint.Radial(45, 82, 9, H(guardLight), H(guardDark)));
        if (jewel)
        {
            c.Fill(R(Shape.Circle(48, 61.5, 4.5)), H("#ff3d6e"));
            // The sparkle has a fixed place and does not turn with the blade. The one jewelled
            // sword in the table leans 45°; another angle would need the sparkle moved by hand.
            Sparkle(c, 76, 18, 9);
        }
    }

    /// <summary>
    /// Three layers in a fixed order: a translucent flame behind, the complete sword with its own
    /// outline, then a pale flame on the steel. Calling Blade first would put the halo over the
    /// sword.
    /// </summary>
    private static void FlameBlade(Canvas c)
    {
        var tongue = FlameShape(48, 60, 20, 58);
        c.Fill(tongue.Grow(3), new Color32(255, 120, 30, 110), 4);
        Blade(c, 0, "#fff0a0", "#ff5a1f", "#5a2a1a", "#2a1010", 10, false);
        // The clip at y = 56 stops the inner flame just above the guard, which starts at 57.
        c.Fill(FlameShape(48, 50, 8, 34).Intersect(Shape.Rect(0, 0, 96, 56)), new Color32(255, 250, 210, 170));
    }

    /// <summary>
    /// Draws a breastplate with shoulder pads, a belt and one emblem. The light and dark colours
    /// shade the metal, while trim colours the belt and the emblem.
    /// </summary>
    private static void Armour(Canvas c, string light, string dark, string trim, Emblem emblem)
    {
        var body = Shape.Polygon(22, 22, 36, 16, 48, 24, 60, 16, 74, 22, 72, 50, 70, 84, 26, 84, 24, 50);
        // The pads are listed again in the loop below with the same numbers. This union only feeds
        // the silhouette, so a change to one list must be made in the other or the outline will no
        // longer fit.
        var pads = Shape.Ellipse(20, 30, 14, 11).Union(Shape.Ellipse(76, 30, 14, 11));
        var all = body.Union(pads);
        Silhouette(c, all, Ink);
        Paint metal = Paint.Vertical(16, H(light), 84, H(dark));
        c.Fill(body, metal);
        c.Fill(Shape.Polygon(36, 16, 48, 24, 60, 16, 56, 30, 40, 30), new Color32(0, 0, 0, 60));
        c.Fill(Shape.Rect(47, 30, 49, 80).Intersect(body), new Color32(0, 0, 0, 50));
        c.Fill(Shape.RoundRect(26, 66, 70, 72, 2), H(trim));
        foreach (var pad in new[] { Shape.Ellipse(20, 30, 14, 11), Shape.Ellipse(76, 30, 14, 11) })
        {
            // The pads lie on top of the body, so each needs its own ring of ink; the common
            // silhouette marks just the outer edge and would leave them merged with the chest.
            c.Fill(pad.Grow(3), Ink);
            c.Fill(pad, Paint.Vertical(19, H(light), 41, H(dark)));
            c.Fill(pad.Grow(-3).Intersect(Shape.Rect(0, 0, 96, 28)), new Color32(255, 255, 255, 90));
        }
        // Every emblem ends above the belt at y = 66, even with its ink ring: the crown at 56, the
        // cross at 64, the flame at 65. A larger emblem would run over the belt, which is already
        // painted.
        switch (emblem)
        {
            case Emblem.Crown:
                c.Fill(Shape.Polygon(36, 54, 36, 40, 42, 46, 48, 36, 54, 46, 60, 40, 60, 54).Grow(2), Ink);
                c.Fill(Shape.Polygon(36, 54, 36, 40, 42, 46, 48, 36, 54, 46, 60, 40, 60, 54), H(trim));
                break;
            case Emblem.Cross:
                c.Fill(Shape.Rect(44, 36, 52, 62).Union(Shape.Rect(36, 44, 60, 52)).Grow(2), Ink);
                c.Fill(Shape.Rect(44, 36, 52, 62).Union(Shape.Rect(36, 44, 60, 52)), H(trim));
                break;
            case Emblem.Flame:
                c.Fill(FlameShape(48, 54, 9, 24).Grow(2), Ink);
                c.Fill(FlameShape(48, 54, 9, 24), Paint.Vertical(30, H("#fff0a0"), 60, H(trim)));
                break;
            default:
                // Each pass draws one crossing pair of laces, 9 units below the last. The rows
                // start at y = 38, 47 and 56 and drop by 5, so the lowest ends at 61.
                for (int i = 0; i < 3; i++)
                {
                    c.Fill(Shape.Capsule(42, 38 + i * 9, 54, 43 + i * 9, 1.6), H(trim));
                    c.Fill(Shape.Capsule(54, 38 + i * 9, 42, 43 + i * 9, 1.6), H(trim));
                }
                break;
        }
        c.Fill(body.Intersect(Shape.Ellipse(34, 30, 10, 22)), new Color32(255, 255, 255, 70));
    }

    /// <summary>
    /// The royal variant has a round stone with a crown above it, the other a diamond-shaped stone.
    /// The setting is the stone grown by 5, so it follows either outline.
    /// </summary>
    private static void Pendant(Canvas c, string chainLight, string chainDark, string gemLight, string gemDark, bool royal)
    {
        var chain = Shape.Ellipse(48, 34, 30, 26).Shell(4).Intersect(Shape.Rect(0, 0, 96, 46));
        var gem = royal ? Shape.Circle(48, 66, 16) : Shape.Polygon(48, 46, 62, 63, 48, 80, 34, 63);
        var setting = gem.Grow(5);
        Silhouette(c, chain.Union(setting), Ink, 3.5);
        c.Fill(chain, Paint.Vertical(8, H(chainLight), 46, H(chainDark)));
        for (int i = 0; i < 9; i++)
        {
            // Nine beads are spread evenly to both sides of the top, where the angle is -π/2. For
            // i = 4 the bead is at (48, 8), and for i = 0 at about (18.7, 28.6), so the row stays
            // above the chain's cut at y = 46.
            double a = -DetMath.Pi / 2 + (i - 4) * 0.34;
            c.Fill(Shape.Circle(48 + 30 * DetMath.Cos(a), 34 + 26 * DetMath.Sin(a), 1.6), H(chainDark));
        }
        c.Fill(setting, Paint.Vertical(40, H(chainLight), 90, H(chainDark)));
        c.Fill(gem.Grow(1.5), Ink);
        c.Fill(gem, Paint.Radial(44, 60, 22, H(gemLight), H(gemDark)));
        c.Fill(Shape.Ellipse(43, 59, 5, 3).Rotate(-0.6, 43, 59), Shine);
        if (royal)
        {
            // The crown is not part of the silhouette above, so it brings its own ink ring. It
            // must follow the setting, which it overlaps.
            var crown = Shape.Polygon(38, 48, 38, 40, 43, 44, 48, 38, 53, 44, 58, 40, 58, 48);
            c.Fill(crown.Grow(2), Ink);
            c.Fill(crown, H(chainLight));
        }
        Sparkle(c, 70, 76, 6);
    }

    /// <summary>
    /// The cover is outlined down to y = 86 but painted only to 80, which leaves the page edges
    /// visible below it. The ink line from 78 to 80, filled near the end, separates the two.
    /// </summary>
    private static void Book(Canvas c)
    {
        var cover = Shape.RoundRect(18, 12, 80, 86, 6);
        var pages = Shape.RoundRect(24, 78, 80, 88, 3);
        Silhouette(c, cover.Union(pages), Ink);
        c.Fill(pages, Paint.Vertical(78, H("#ffffff"), 88, H("#d8dce6")));
        c.Fill(cover.Intersect(Shape.Rect(0, 0, 96, 80)), Paint.Vertical(12, H("#5a8aff"), 80, H("#1f3a9a")));
        c.Fill(Shape.RoundRect(18, 12, 28, 80, 4), H("#14286e"));
        c.Fill(Shape.RoundRect(34, 20, 74, 72, 4).Shell(2.5), H("#ffc93c"));
        var crown = Shape.Polygon(40, 56, 40, 36, 47, 44, 54, 30, 61, 44, 68, 36, 68, 56);
        c.Fill(crown.Grow(2), H("#6b3a00"));
        c.Fill(crown, Paint.Vertical(30, H("#fff3a0"), 56, H("#e09a1a")));
        c.Fill(Shape.Rect(18, 78, 80, 80), Ink);
        c.Fill(Shape.RoundRect(30, 14, 78, 22, 3), new Color32(255, 255, 255, 70));
    }

    /// <summary>
    /// The whole weapon is laid out on the diagonal x = y, with the ring's centre at (70, 70) as
    /// its reference point.
    /// </summary>
    private static void Bow(Canvas c)
    {
        // The limb bulges to the top left; the arrow rests on the string, pointing the same way.
        var limb = Shape.Circle(70, 70, 54).Shell(8).Intersect(Shape.Rect(0, 0, 70, 70));
        var arrow = Shape.Capsule(26, 26, 78, 78, 2.4);
        var head = Shape.Polygon(10, 10, 30, 18, 18, 30);
        var fletch = Shape.Polygon(78, 78, 88, 72, 90, 86, 76, 90).Union(Shape.Polygon(72, 72, 80, 64, 84, 70, 78, 78));
        Silhouette(c, limb.Union(arrow).Union(head).Union(fletch), Ink, 3.5);
        // The string is left out of the silhouette so that it stays a thin line without an
        // outline. It is filled before the limb and the arrow, which therefore cross over it.
        c.Fill(Shape.Capsule(16, 70, 70, 16, 1.3), H("#f2f0ea"));
        c.Fill(limb, Paint.Linear(16, 16, H("#e8ad6a"), 60, 60, H("#8a4f24")));
        c.Fill(Shape.Circle(70, 70, 54).Shell(2).Intersect(Shape.Rect(0, 0, 70, 70)), new Color32(255, 255, 255, 110));
        c.Fill(arrow, H("#a8622e"));
        c.Fill(head, Paint.Linear(10, 10, H("#ffffff"), 30, 30, H("#8796ae")));
        c.Fill(fletch, Paint.Vertical(64, H("#ff7a6a"), 90, H("#c81e3c")));
        // The arc meets the diagonal at 70 - 54/√2, about 31.8, so a patch centred on (33, 33)
        // lands on it. Clipping to the slightly grown limb bends the patch into a grip.
        c.Fill(Shape.RoundRect(26, 26, 40, 40, 3).Rotate(DetMath.Pi / 4, 33, 33).Intersect(limb.Grow(2)), H("#ffc93c"));
    }

    private static void Key(Canvas c)
    {
        var bow = Shape.Circle(30, 30, 20).Subtract(Shape.Circle(30, 30, 8));
        var shaft = Shape.Capsule(42, 42, 80, 80, 6);
        var bits = Shape.Rect(62, 70, 70, 84).Rotate(-DetMath.Pi / 4, 66, 66).Union(Shape.Rect(52, 60, 60, 74).Rotate(-DetMath.Pi / 4, 56, 56));
        var all = bow.Union(shaft).Union(bits);
        Silhouette(c, all, H("#3a1a5a"));
        c.Fill(all, Paint.Linear(10, 10, H("#f0d0ff"), 86, 86, H("#8a3ad0")));
        c.Fill(Shape.Circle(30, 30, 14).Shell(2).Intersect(Shape.Rect(0, 0, 30, 30)), new Color32(255, 255, 255, 170));
        // The silhouette, grown by 4, has already narrowed the hole of radius 8 with outline
        // colour. This diamond reaches 8 above and below the hole's centre and fills most of it.
        c.Fill(Shape.Polygon(30, 22, 36, 30, 30, 38, 24, 30), H("#ffe14d"));
        Sparkle(c, 70, 22, 10);
        Sparkle(c, 16, 70, 5);
    }

    private static void WizardHat(Canvas c)
    {
        var cone = Shape.Polygon(30, 70, 50, 6, 58, 14, 68, 70);
        var brim = Shape.Ellipse(48, 72, 40, 12);
        Silhouette(c, cone.Union(brim), H("#22104a"));
        c.Fill(brim, Paint.Vertical(60, H("#8a5ae0"), 84, H("#3a1a8a")));
        c.Fill(cone, Paint.Linear(30, 20, H("#a87aff"), 68, 60, H("#4a22a8")));
        // The band is a plain rectangle cut by the cone, so its ends follow the slanted sides.
        // Growing the cone by 1 lets the band stand out slightly from the cloth.
        c.Fill(Shape.Rect(28, 58, 70, 68).Intersect(cone.Grow(1)), H("#ffc93c"));
        c.Fill(Shape.Star(46, 40, 7, 3, 5), H("#ffe14d"));
        c.Fill(Shape.Star(56, 26, 4, 1.8, 5), H("#ffe14d"));
        c.Fill(Shape.Circle(50, 6, 5), H("#ffe14d"));
    }

    private static void KnightShield(Canvas c)
    {
        var shield = Shape.Polygon(18, 12, 78, 12, 78, 46, 48, 90, 18, 46);
        c.Badge(shield, Paint.Vertical(12, H("#eef3fa"), 90, H("#8796ae")), Ink, 4, 0);
        var field = shield.Grow(-7);
        // The field is painted in two halves that meet at x = 48, both clipped to the shrunken
        // shield so that a steel rim of 7 stays visible.
        c.Fill(field.Intersect(Shape.Rect(0, 0, 48, 96)), Paint.Vertical(18, H("#5a9aff"), 84, H("#1f3a9a")));
        c.Fill(field.Intersect(Shape.Rect(48, 0, 96, 96)), Paint.Vertical(18, H("#ff6a5a"), 84, H("#a8102e")));
        // Despite the variable's name, the emblem is a five-pointed star; it is placed over the
        // seam between the two halves.
        var lion = Shape.Star(48, 44, 16, 7, 5);
        c.Fill(lion.Grow(2), Ink);
        c.Fill(lion, Paint.Vertical(28, H("#fff3a0"), 60, H("#e09a1a")));
        c.Fill(field.Intersect(Shape.Ellipse(34, 20, 24, 14)), new Color32(255, 255, 255, 70));
        foreach (var (x, y) in new[] { (24.0, 18.0), (72.0, 18.0), (48.0, 78.0) }) c.Fill(Shape.Circle(x, y, 2.5), H("#4a5474"));
    }

    private static void Spear(Canvas c)
    {
        var shaft = Shape.Capsule(18, 84, 66, 30, 3.5);
        var head = Shape.Polygon(86, 8, 80, 30, 70, 36, 62, 28, 66, 16);
        var tassel = Shape.Polygon(60, 34, 66, 40, 54, 62, 40, 58, 46, 50);
        Silhouette(c, shaft.Union(head).Union(tassel), Ink, 3.5);
        c.Fill(shaft, Paint.Linear(18, 84, H("#8a4f24"), 66, 30, H("#d99a5b")));
        c.Fill(head, Paint.Linear(66, 16, H("#ffffff"), 80, 30, H("#8796ae")));
        c.Fill(tassel, Paint.Vertical(34, H("#ff7a6a"), 62, H("#c81e2e")));
        // The three threads start 4 apart at the top and end 3 apart at the bottom, from (56,
        // 42)–(46, 58) to (48, 42)–(40, 58).
        for (int i = 0; i < 3; i++) c.Fill(Shape.Capsule(56 - i * 4, 42, 46 - i * 3, 58, 1), new Color32(120, 0, 20, 120));
        // Filled last, the collar hides the place where shaft, head and tassel meet.
        c.Fill(Shape.Capsule(62, 34, 68, 38, 3), H("#ffc93c"));
    }

    private static void Boot(Canvas c, bool winged)
    {
        var boot = Shape.Polygon(30, 14, 58, 14, 58, 56, 82, 66, 84, 84, 22, 84, 26, 56);
        var cuff = Shape.RoundRect(26, 10, 62, 24, 4);
        Shape all = boot.Union(cuff);
        // Stays null for the plain boot; the later null checks decide whether the feathers and
        // their quills are drawn. The wing joins the silhouette before anything is painted, so it
        // shares the boot's outline.
        Shape? wing = null;
        if (winged)
        {
            wing = Shape.Ellipse(22, 30, 14, 6.5).Rotate(-0.5, 22, 30).Union(Shape.Ellipse(20, 42, 12, 5.5).Rotate(-0.3, 20, 42)).Union(Shape.Ellipse(22, 53, 10, 5).Rotate(-0.1, 22, 53));
            all = all.Union(wing);
        }
        Silhouette(c, all, Ink);
        // Painted before the boot, so the roots of the feathers disappear behind the leather.
        if (wing != null) c.Fill(wing, Paint.Vertical(20, H("#ffffff"), 60, H("#b8e0ff")));
        c.Fill(boot, winged ? Paint.Vertical(14, H("#6fb8ff"), 84, H("#2355c2")) : Paint.Vertical(14, H("#d99a5b"), 84, H("#6e3a1a")));
        c.Fill(cuff, winged ? Paint.Vertical(10, H("#fff3a0"), 24, H("#e09a1a")) : Paint.Vertical(10, H("#f2d2a0"), 24, H("#b98a4e")));
        c.Fill(Shape.Rect(22, 76, 84, 84).Intersect(boot), Ink);
        c.Fill(Shape.Capsule(36, 30, 36, 52, 2.5), new Color32(255, 255, 255, 80));
        // These heights are the centres of the three feather ellipses above and have to move with
        // them.
        if (wing != null)
            foreach (double y in new[] { 30.0, 42.0, 53.0 }) c.Fill(Shape.Capsule(12, y + 1, 28, y - 2, 0.8), H("#6a9ad0"));
    }

    private static void TreasureMap(Canvas c)
    {
        var paper = Shape.Polygon(14, 20, 38, 14, 60, 22, 84, 16, 82, 78, 58, 84, 36, 76, 12, 82);
        c.Badge(paper, Paint.Vertical(14, H("#fff3d0"), 84, H("#e0c08a")), H("#5a3418"), 4, 0);
        // Both fold lines join corners of the paper polygon, (38, 14) to (36, 76) and (60, 22) to
        // (58, 84), so they follow the bends in its edge.
        c.Fill(Shape.Capsule(38, 14, 36, 76, 1), new Color32(120, 80, 40, 90));
        c.Fill(Shape.Capsule(60, 22, 58, 84, 1), new Color32(120, 80, 40, 90));
        // The trail climbs 6 for every 8 to the right, and odd dots sit 3 lower to make it wobble.
        // It runs from (22, 66) over (30, 63) to (62, 39), just short of the cross centred on (70,
        // 36).
        for (int i = 0; i < 6; i++) c.Fill(Shape.Circle(22 + i * 8, 66 - i * 6 + (i % 2) * 3, 2), H("#a8622e"));
        c.Fill(Shape.Capsule(64, 30, 76, 42, 3).Union(Shape.Capsule(76, 30, 64, 42, 3)), H("#e0202e"));
        c.Fill(Shape.Ellipse(26, 36, 8, 5), new Color32(90, 160, 80, 160));
    }

    private static void Torch(Canvas c)
    {
        var handle = Shape.Polygon(42, 46, 56, 46, 52, 86, 46, 86);
        var head = Shape.RoundRect(36, 40, 62, 52, 4);
        var flame = FlameShape(49, 39, 14, 28);
        Silhouette(c, handle.Union(head).Union(flame), H("#4a1a00"));
        c.Fill(handle, Paint.Linear(42, 0, H("#d99a5b"), 56, 0, H("#6e3a1a")));
        c.Fill(head, Paint.Vertical(40, H("#8796ae"), 52, H("#3a4458")));
        // Filled after the metal head, so the lower half of the flame's round body laps over it.
        // The two inner flames keep the centre height of 39 and shrink, which lowers their tips
        // from y = 11 to 20 and 29.
        c.Fill(flame, Paint.Vertical(10, H("#ffd23a"), 39, H("#e8361e")));
        c.Fill(FlameShape(50, 39, 8.5, 19), H("#fff08a"));
        c.Fill(FlameShape(50, 39, 4.5, 10), H("#fffbe0"));
    }

    private static void Axe(Canvas c)
    {
        var handle = Shape.Capsule(33, 83, 60, 14, 4);
        // Two circles of radius 30 overlap in a lens from x = 54 to 80, which gives the curved
        // blade. The polygon joined to it carries the blade back to the handle.
        var bladeR = Shape.Circle(84, 30, 30).Intersect(Shape.Circle(50, 30, 30)).Union(Shape.Polygon(52, 22, 68, 14, 68, 48, 52, 40));
        var bladeL = Shape.Polygon(48, 24, 30, 12, 26, 34, 44, 38);
        var all = handle.Union(bladeR).Union(bladeL);
        Silhouette(c, all, Ink);
        c.Fill(handle, Paint.Linear(33, 83, H("#6e3a1a"), 60, 14, H("#d99a5b")));
        c.Fill(bladeR, Paint.Linear(56, 10, H("#ffffff"), 80, 56, H("#7f8aa0")));
        c.Fill(bladeL, Paint.Linear(28, 14, H("#eef3fa"), 44, 38, H("#7f8aa0")));
        c.Fill(Shape.Circle(84, 30, 30).Shell(3).Intersect(bladeR), new Color32(255, 255, 255, 180));
        // The collar covers the joint between blades and handle. Its tilt of 0.38 follows the
        // handle, which leans by atan(27 / 69), about 0.37.
        c.Fill(Shape.RoundRect(46, 26, 58, 42, 2).Rotate(0.38, 52, 34), H("#ffc93c"));
    }

    private static void Ring(Canvas c)
    {
        // The hole's centre is 2 lower than the band's, so the metal is 11 thick at the top, under
        // the stone, and 7 at the bottom.
        var band = Shape.Ellipse(48, 60, 28, 24).Subtract(Shape.Ellipse(48, 62, 19, 15));
        var mount = Shape.Polygon(36, 36, 60, 36, 54, 44, 42, 44);
        var gem = Shape.Polygon(36, 24, 60, 24, 66, 32, 48, 46, 30, 32);
        Silhouette(c, band.Union(mount).Union(gem), Ink);
        c.Fill(band, Paint.Vertical(36, H("#fff3a0"), 84, H("#d98a0e")));
        c.Fill(mount, H("#e09a1a"));
        c.Fill(gem, Paint.Vertical(24, H("#8affd0"), 46, H("#1a9a6a")));
        c.Fill(Shape.Polygon(36, 24, 60, 24, 54, 32, 42, 32), new Color32(255, 255, 255, 130));
        c.Fill(Shape.Ellipse(30, 62, 4, 9), new Color32(255, 255, 255, 140));
        Sparkle(c, 70, 20, 8);
    }

    private static void MysticGem(Canvas c)
    {
        // The next three faces fill this outline completely and meet at (48, 36); moving that
        // corner in one face alone would open a gap or an overlap. The bright table is laid over
        // the meeting point.
        var gem = Shape.Polygon(48, 8, 80, 28, 80, 66, 48, 88, 16, 66, 16, 28);
        c.Badge(gem, H("#a860f0"), H("#2a0a4a"), 4, 0);
        c.Fill(Shape.Polygon(48, 8, 80, 28, 48, 36, 16, 28), H("#e0b8ff"));
        c.Fill(Shape.Polygon(16, 28, 48, 36, 48, 88, 16, 66), H("#b070f8"));
        c.Fill(Shape.Polygon(80, 28, 80, 66, 48, 88, 48, 36), H("#6a22b8"));
        c.Fill(Shape.Polygon(48, 36, 62, 48, 48, 70, 34, 48), Paint.Vertical(36, H("#f4e0ff"), 70, H("#9a50e0")));
        Sparkle(c, 72, 20, 10);
        Sparkle(c, 24, 74, 5);
    }

    private static void JavelinTip(Canvas c)
    {
        var head = Shape.Polygon(48, 6, 70, 52, 56, 58, 56, 66, 40, 66, 40, 58, 26, 52);
        var socket = Shape.RoundRect(40, 64, 56, 90, 3);
        Silhouette(c, head.Union(socket), Ink);
        c.Fill(head, Paint.Linear(30, 20, H("#ffffff"), 66, 58, H("#7f8aa0")));
        c.Fill(Shape.Polygon(48, 10, 50, 56, 46, 56), new Color32(255, 255, 255, 160));
        // Darkens the right side to suggest a ridge down the middle. The clip keeps the shade
        // inside the head if its outline is changed.
        c.Fill(Shape.Polygon(48, 6, 70, 52, 56, 58, 48, 50).Intersect(head), new Color32(0, 0, 0, 50));
        c.Fill(socket, Paint.Vertical(64, H("#d99a5b"), 90, H("#6e3a1a")));
        c.Fill(Shape.Rect(40, 70, 56, 73).Union(Shape.Rect(40, 78, 56, 81)), H("#ffc93c"));
    }

    private static void Curse(Canvas c)
    {
        // The glow fades to nothing at radius 42 and must be drawn before the skull, or it would
        // tint the bone.
        c.Fill(Shape.Circle(48, 50, 42), Paint.Radial(48, 50, 42, new Color32(170, 60, 255, 150), new Color32(90, 0, 160, 0)));
        var skull = Shape.Circle(48, 42, 26).Union(Shape.RoundRect(34, 52, 62, 78, 6));
        c.Badge(skull, Paint.Vertical(16, H("#f0e0ff"), 78, H("#a88ad0")), H("#2a0a4a"), 4, 0.3);
        // The sign mirrors the eyes about x = 48, giving centres at 37 and 59.
        foreach (int s in new[] { -1, 1 })
        {
            c.Fill(Shape.Ellipse(48 + s * 11, 44, 8, 9), H("#2a0a4a"));
            c.Fill(Shape.Circle(48 + s * 11, 45, 3), H("#b6ff5a"));
        }
        c.Fill(Shape.Polygon(48, 54, 44, 62, 52, 62), H("#2a0a4a"));
        // Dark bars 3 wide at x = 41, 48 and 55 split the jaw into teeth and run down to its lower
        // edge at y = 78.
        for (int i = -1; i <= 1; i++) c.Fill(Shape.Rect(48 + i * 7 - 1.5, 66, 48 + i * 7 + 1.5, 78), H("#2a0a4a"));
    }

    private static void Shell(Canvas c)
    {
        var dome = Shape.Ellipse(48, 52, 38, 32).Intersect(Shape.Rect(0, 0, 96, 70));
        var rim = Shape.RoundRect(8, 64, 88, 76, 6);
        Silhouette(c, dome.Union(rim), H("#123a10"));
        c.Fill(dome, Paint.Vertical(20, H("#9ae06a"), 70, H("#3a8a2a")));
        c.Fill(rim, Paint.Vertical(64, H("#f2d28a"), 76, H("#b98a4e")));
        // The outer and inner radius are both 13, so this star shape has no protruding points and
        // serves as the central plate.
        var hex = Shape.Star(48, 44, 13, 13, 6, DetMath.Pi / 6);
        c.Fill(hex.Shell(3), H("#1f5a1a"));
        for (int i = 0; i < 6; i++)
        {
            double a = i * DetMath.Pi / 3 + DetMath.Pi / 6;
            // The seams run outwards from the plate's radius of 13 to 34. At 30° the far end is
            // near (65, 14.6), above the dome, whose top is at y = 20, so the clip is needed to
            // trim them.
            c.Fill(Shape.Capsule(48 + DetMath.Sin(a) * 13, 44 - DetMath.Cos(a) * 13, 48 + DetMath.Sin(a) * 34, 44 - DetMath.Cos(a) * 34, 1.5).Intersect(dome), H("#1f5a1a"));
        }
        c.Fill(dome.Intersect(Shape.Ellipse(36, 30, 16, 10)), new Color32(255, 255, 255, 90));
    }

    private static void Scope(Canvas c)
    {
        // Tube, eyepiece and strap turn by the same -0.35, each about its own centre, and those
        // centres lie close to one sloping axis. From (46, 49), going 26 to the right rises about
        // 9.5, which is close to the front ring at (72, 38).
        var tube = Shape.RoundRect(16, 40, 76, 58, 6).Rotate(-0.35, 46, 49);
        var front = Shape.Circle(72, 38, 15);
        var eye = Shape.RoundRect(8, 50, 22, 70, 3).Rotate(-0.35, 15, 60);
        Silhouette(c, tube.Union(front).Union(eye), Ink);
        c.Fill(tube, Paint.Vertical(30, H("#6a7488"), 70, H("#2a3040")));
        c.Fill(eye, H("#3a4458"));
        c.Fill(Shape.RoundRect(40, 36, 48, 60, 2).Rotate(-0.35, 44, 48), H("#ffc93c"));
        c.Fill(front, Paint.Vertical(23, H("#8796ae"), 53, H("#3a4458")));
        var lens = Shape.Circle(72, 38, 10);
        c.Fill(lens, Paint.Radial(68, 34, 13, H("#bff0ff"), H("#2a7ad0")));
        // The crosshair is clipped to the lens and must come after it; the glare is filled last so
        // that it lies over both.
        c.Fill(Shape.Rect(71, 28, 73, 48).Union(Shape.Rect(62, 37, 82, 39)).Intersect(lens), new Color32(20, 20, 40, 200));
        c.Fill(Shape.Ellipse(68, 33, 4, 2.5).Rotate(-0.6, 68, 33), Shine);
    }

    /// <summary>
    /// Potions and elixirs: a round flask for the ones that lengthen a skill, a tall cone for the
    /// ones that shorten its cooldown; the colour and the sparkles rise with the grade (0..3).
    /// </summary>
    private static void Flask(Canvas c, bool cone, string light, string dark, int grade)
    {
        // Drawn first so that the flask stands in front of the glow. Grade 3 alone gets it,
        // together with the star at the end.
        if (grade == 3) c.Fill(Shape.Circle(48, 54, 44), Paint.Radial(48, 54, 44, new Color32(255, 220, 100, 150), new Color32(255, 200, 60, 0)));
        Shape bulb = cone ? Shape.Polygon(40, 34, 56, 34, 78, 84, 18, 84).Grow(2) : Shape.Circle(48, 62, 25);
        var neck = Shape.RoundRect(40, 16, 56, 42, 3);
        var glass = bulb.Union(neck);
        c.Badge(glass, new Color32(220, 240, 255, 255), Ink, 4, 0);
        // The wall of glass is 3.5 thick. The liquid starts at y = 54 in a cone and 52 in a round
        // flask, and the light band that follows begins one unit higher, so these levels must be
        // changed together.
        var liquid = bulb.Grow(-3.5).Intersect(Shape.Rect(0, cone ? 54 : 52, 96, 96));
        c.Fill(liquid, Paint.Vertical(50, H(light), 88, H(dark)));
        c.Fill(Shape.Rect(0, cone ? 53 : 51, 96, cone ? 57 : 55).Intersect(bulb.Grow(-3.5)), ArtColor.Lighten(H(light), 0.4));
        c.Fill(Shape.Circle(cone ? 52 : 56, 70, 3.5).Union(Shape.Circle(cone ? 40 : 46, 78, 2.2)), new Color32(255, 255, 255, 150));
        var cork = Shape.RoundRect(37, 8, 59, 20, 4);
        c.Fill(cork.Grow(4), Ink);
        c.Fill(cork, grade >= 2 ? Paint.Vertical(8, H("#fff3a0"), 20, H("#e09a1a")) : Paint.Vertical(8, H("#d99a5b"), 20, H("#8a4f24")));
        c.Fill(Shape.Ellipse(cone ? 32 : 34, 60, 4, 10).Rotate(0.3, 34, 60).Intersect(bulb), new Color32(255, 255, 255, 170));
        if (cone)
        {
            // An hourglass mark on the elixirs: they are about cooldowns.
            var glassMark = Shape.Polygon(42, 62, 54, 62, 48, 70).Union(Shape.Polygon(48, 70, 54, 78, 42, 78));
            // The mark uses the liquid's own dark colour and would fade into it, so a pale ring
            // goes underneath.
            c.Fill(glassMark.Grow(1.5), new Color32(255, 255, 255, 200));
            c.Fill(glassMark, H(dark));
        }
        // Sparkles grow with the grade: none at 0, one of size 8 at 1, sizes 10 and 7 at 2, and 12
        // and 8 at 3.
        if (grade >= 1) Sparkle(c, 74, 22, 6 + grade * 2);
        if (grade >= 2) Sparkle(c, 20, 30, 5 + grade);
        if (grade == 3) c.Fill(Shape.Star(74, 76, 9, 4, 5).Grow(2), Ink);
        if (grade == 3) c.Fill(Shape.Star(74, 76, 9, 4, 5), H("#ffe14d"));
    }
}
