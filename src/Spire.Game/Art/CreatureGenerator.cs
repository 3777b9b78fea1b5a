/*
 * Builds a monster in two stages: ChooseLook turns seed, tier and kind into a CreatureLook, and
 * Draw paints that look once per frame, after which Generate enlarges both figures. Draw sets up a
 * BodySpace that carries the frame's squash or lift, hands it to the drawing method of the kind,
 * and adds the aura last. Horns, Crown, Eyes, Mouth and Cheeks are shared by those methods, which
 * call the ones that suit the body and supply the anchors. Both stages are driven by sequences of
 * random draws, so adding, removing or reordering a draw changes the monsters of existing seeds.
 */
using Spire.Engine.Assets;

namespace Spire.Game.Art;

/// <summary>
/// Two-frame pixel monsters from a seed. The seed picks a body plan, a palette, eyes, mouth
/// and decorations; frame two squashes (or, for flyers, lifts) frame one so the idle
/// animation reads as breathing. Monsters face left, towards the heroes walking in.
/// </summary>
public static partial class CreatureGenerator
{
    /// <summary>Screen pixels per logical pixel.</summary>
    public const int PixelScale = 4;

    /// <summary>
    /// Reordering or resizing any of these palettes changes which colours existing seeds get.
    /// </summary>
    private static readonly string[] BrightBodies =
        ["#6fd25a", "#4fb6ff", "#ff7eb6", "#a77bff", "#ff9a3c", "#ff5d5d", "#3fd6c3", "#ffd23f", "#b4e05a", "#e06ad2", "#5a7dff", "#c98b5a"];
    private static readonly string[] StoneBodies = ["#a9a39b", "#8d9bb0", "#c2a27c", "#8a9a7a", "#9b8fb0"];
    private static readonly string[] PaleBodies = ["#e4f4ff", "#ece0ff", "#dcffe9", "#ffe3f0", "#fff6d8"];
    private static readonly string[] Accents = ["#ffc93c", "#ff7a59", "#59d1ff", "#ff5fa2", "#8cff6a", "#b08cff"];
    private static readonly string[] HornColours = ["#f2e4c4", "#ffd25e", "#7a6a8e", "#e8eef7"];
    private static readonly string[] GlowColours = ["#ffe14d", "#5ff0ff", "#ff5f7a", "#b6ff5a", "#ff9b3d"];

    private static readonly Color32 Pupil = ArtColor.Hex("#1b1024");
    private static readonly Color32 EyeWhite = ArtColor.Hex("#ffffff");
    private static readonly Color32 Tongue = ArtColor.Hex("#ff6f8e");
    private static readonly Color32 Blush = ArtColor.Hex("#ff8fb1");
    private static readonly ColorRamp Gold = ColorRamp.FromHex("#ffc93c");
    private static readonly ColorRamp Leaf = ColorRamp.FromHex("#5fcf4a");

    /// <summary>Empty logical pixels kept round the design square, room for outlines and the glow.</summary>
    public const int Margin = 2;

    /// <summary>Design units to logical pixels by tier: elites and bosses are drawn bigger.</summary>
    public static double DesignScale(CreatureTier tier) => tier switch
    {
        CreatureTier.Elite => 1.125,
        CreatureTier.Boss => 1.25,
        _ => 1,
    };

    /// <summary>Logical size of a monster's (square) frame by tier: 36, 40 or 44.</summary>
    public static int LogicalSize(CreatureTier tier) => (int)(32 * DesignScale(tier)) + 2 * Margin;

    /// <summary>Both frames of the monster of this seed, at PixelScale.</summary>
    public static CreatureFrames Generate(ulong seed, CreatureTier tier = CreatureTier.Normal, CreatureKind? kind = null, int scale = PixelScale)
    {
        // Both frames are painted from this one look, so they can differ only by the frame number
        // passed to Draw.
        var look = ChooseLook(seed, tier, kind);
        int size = LogicalSize(tier);
        return new CreatureFrames(look, Draw(look, size, 0).Render(scale), Draw(look, size, 1).Render(scale));
    }

    /// <summary>What the seed decides: body plan (unless given), colours and features.</summary>
    public static CreatureLook ChooseLook(ulong seed, CreatureTier tier, CreatureKind? kind = null)
    {
        var rnd = new ArtRandom(ArtRandom.Mix(seed, 0xC0FFEE));
        // A given kind skips this draw, so the later ones come from an earlier point in the
        // sequence: forcing the kind a seed would have picked anyway can still give another look.
        // The cast needs the enum's values to run from 0 without gaps.
        var k = kind ?? (CreatureKind)rnd.Next(Enum.GetValues<CreatureKind>().Length);
        string bodyHex = k switch
        {
            CreatureKind.Golem => rnd.Pick(StoneBodies),
            CreatureKind.Ghost => rnd.Pick(PaleBodies),
            _ => rnd.Pick(BrightBodies),
        };
        ColorRamp.ToHsv(ArtColor.Hex(bodyHex), out double h, out double s, out double v);
        h += rnd.Range(-8.0, 8.0);
        // Bosses get a deeper, darker body. Ghosts are left out and keep their pale colour.
        if (tier == CreatureTier.Boss && k != CreatureKind.Ghost)
        {
            s = Math.Min(1, s + 0.1);
            v *= 0.82;
        }
        var body = ColorRamp.FromHsv(h, s, v);
        // The mushroom's belly ramp paints its stem and feet, so it is a fixed cream. The others
        // get a pale tint of the body: a value of 0.8 becomes 0.95, and anything from 0.9 up
        // becomes 1.
        var belly = k == CreatureKind.Mushroom
            ? ColorRamp.FromHex("#f6e7c8")
            : ColorRamp.FromHsv(ArtColor.HueToward(h, 45, 20), s * 0.35, Math.Min(1, v * 0.5 + 0.55));
        var accent = ColorRamp.FromHex(rnd.Pick(Accents));
        var horn = ColorRamp.FromHex(rnd.Pick(HornColours));
        var glow = ColorRamp.FromHex(rnd.Pick(GlowColours));

        // An entry listed twice, such as Big here or Smile and None below, raises the odds of that
        // choice.
        EyeStyle eyes = k switch
        {
            CreatureKind.Golem => EyeStyle.Glow,
            CreatureKind.Ghost => rnd.Pick(new[] { EyeStyle.Big, EyeStyle.Dot, EyeStyle.Happy }),
            _ => rnd.Pick(new[] { EyeStyle.Dot, EyeStyle.Big, EyeStyle.Sclera, EyeStyle.Happy, EyeStyle.Angry, EyeStyle.Big }),
        };
        MouthStyle mouth = rnd.Pick(new[] { MouthStyle.Smile, MouthStyle.Fangs, MouthStyle.Open, MouthStyle.Cat, MouthStyle.None, MouthStyle.Smile });
        // Kinds that get None here take no draw for it, and their drawing methods do not call
        // Horns.
        HornStyle horns = k switch
        {
            CreatureKind.Slime or CreatureKind.Beast or CreatureKind.Ghost or CreatureKind.Golem =>
                rnd.Pick(new[] { HornStyle.None, HornStyle.None, HornStyle.Nubs, HornStyle.Curved, HornStyle.Unicorn, HornStyle.Sprout }),
            _ => HornStyle.None,
        };
        bool spikes = rnd.Chance(40);
        bool cheeks = rnd.Chance(45);
        int variant = rnd.Next(3);

        // Boss features overwrite the picks after they are made, so the tier never changes the
        // number of draws: a seed keeps its variant and detail seed in each tier.
        if (tier == CreatureTier.Boss)
        {
            eyes = k == CreatureKind.Golem ? EyeStyle.Glow : EyeStyle.Angry;
            mouth = MouthStyle.Grin;
            // The four kinds named here have no Horns call, so they keep None.
            if (k is not (CreatureKind.Dragon or CreatureKind.Bird or CreatureKind.Bat or CreatureKind.Mushroom)) horns = HornStyle.Curved;
            spikes = true;
            cheeks = false;
        }
        // The last draw becomes the detail seed, which places spots, bubbles and cracks apart from
        // the choices above.
        return new CreatureLook(k, tier, body, belly, accent, horn, glow, eyes, mouth, horns, spikes, cheeks, variant, rnd.NextULong());
    }

    /// <summary>One frame (0 or 1) at logical resolution.</summary>
    public static PixelFigure Draw(CreatureLook look, int size, int frame)
    {
        var fig = new PixelFigure(size, size);
        // Reverses LogicalSize: a boss frame of 44 gives 40 / 32 = 1.25. Deriving it from size
        // keeps the 32 design units inside the margins.
        double scale = (size - 2 * Margin) / 32.0;
        bool flyer = look.Kind is CreatureKind.Ghost or CreatureKind.Bat;
        double ground = size - Margin - 1;
        const double flyHeight = 2.5;
        // Frame 1 of a walker is squashed by 0.07, so v 20 drops to 18.6 while widths grow by
        // about 4%. Flyers keep their shape and rise from 2.5 to 3.5 units. The ceiling allows for
        // the higher lift in both frames: at normal size it is 31 for walkers and 27.5 for flyers,
        // and either one lands on pixel row 2 at its highest.
        var space = new BodySpace(size / 2.0, ground, scale,
            flyer ? 0 : frame * 0.07,
            flyer ? flyHeight + frame : 0,
            (ground - 2) / scale - (flyer ? flyHeight + 1 : 0));
        // A flyer's shadow stays on the ground and shrinks as the body rises, which makes the lift
        // readable.
        double shadowWidth = flyer ? (frame == 0 ? 8.5 : 7.5) : 11;
        fig.Shadow(size / 2.0, ground + 0.4, shadowWidth * scale, 1.7 * scale, 80);

        // Details (spots, cracks) must land in the same place on both frames.
        var rnd = new ArtRandom(look.DetailSeed);
        switch (look.Kind)
        {
            case CreatureKind.Slime: DrawSlime(fig, look, space, frame, rnd); break;
            case CreatureKind.Beast: DrawBeast(fig, look, space, frame, rnd); break;
            case CreatureKind.Bird: DrawBird(fig, look, space, frame, rnd); break;
            case CreatureKind.Golem: DrawGolem(fig, look, space, frame, rnd); break;
            case CreatureKind.Ghost: DrawGhost(fig, look, space, frame, rnd); break;
            case CreatureKind.Dragon: DrawDragon(fig, look, space, frame, rnd); break;
            case CreatureKind.Mushroom: DrawMushroom(fig, look, space, frame, rnd); break;
            default: DrawBat(fig, look, space, frame, rnd); break;
        }

        // The aura follows the outline of the finished figure, so it has to come after every part.
        if (look.Tier != CreatureTier.Normal) Aura(fig, look.Tier == CreatureTier.Boss ? ArtColor.Hex("#ff4a5a") : ArtColor.Hex("#ffd84a"));
        return fig;
    }

    /// <summary>Horns and sprouts sit behind the head: call before drawing it.</summary>
    private static void Horns(PixelFigure fig, CreatureLook look, BodySpace s, HeadAnchor a)
    {
        // The anchor is the top of the head and half its width, in design units, so horns scale
        // with the tier.
        double u = a.U, v = a.V, w = a.HalfWidth;
        bool big = look.Tier == CreatureTier.Boss;
        // Horns may not grow out of the frame: room left above the head, the same on both frames.
        double room = s.Ceiling - v;
        switch (look.Horns)
        {
            case HornStyle.Nubs:
                fig.Part(s.Circle(u - w * 0.5, v - 0.6, 2.1), look.Horn);
                fig.Part(s.Circle(u + w * 0.5, v - 0.6, 2.1), look.Horn);
                break;
            case HornStyle.Curved:
                {
                    // Boss horns want 7.5 units, but a boss beast anchored at 24.5 has only 31.2 -
                    // 24.5 = 6.7 left, and a normal ghost gets 3 of its 5.
                    double len = Math.Min(big ? 7.5 : 5, room);
                    fig.Part(s.Poly(u - w * 0.55 - 2, v - 2, u - w * 0.55 + 1.8, v - 2, u - w * 0.55 - 2.2, v + len * 0.6, u - w * 1.05, v + len), look.Horn, PixelShade.Flat);
                    fig.Part(s.Poly(u + w * 0.55 - 1.8, v - 2, u + w * 0.55 + 2, v - 2, u + w * 1.05, v + len, u + w * 0.55 + 2.2, v + len * 0.6), look.Horn, PixelShade.Flat);
                    break;
                }
            case HornStyle.Unicorn:
                fig.Part(s.Poly(u - 2.2, v - 1.5, u + 2.2, v - 1.5, u - 0.6, v + Math.Min(7, room)), look.Horn, PixelShade.Flat);
                break;
            case HornStyle.Sprout:
                {
                    // Short of room the sprout sits lower, its stem hidden in the head.
                    double sv = v + Math.Min(0, room - 6.5);
                    // The leaves top out 5.9 units above sv, so 6.5 units of room are enough. A
                    // normal ghost has 3, which lowers the whole sprout by 3.5.
                    fig.Part(s.Capsule(u, sv - 1.5, u + 0.3, sv + 3, 0.55), Leaf, PixelShade.Flat);
                    fig.Part(s.Ellipse(u - 2.6, sv + 3.6, 2.6, 1.5), Leaf, PixelShade.Flat);
                    fig.Part(s.Ellipse(u + 2.8, sv + 4.4, 2.6, 1.5), Leaf, PixelShade.Flat);
                    break;
                }
        }
    }

    /// <summary>Elites get a gold crown; call after the head.</summary>
    private static void Crown(PixelFigure fig, CreatureLook look, BodySpace s, HeadAnchor a)
    {
        if (look.Tier != CreatureTier.Elite) return;
        // A unicorn horn or sprout stands in the middle of the head, so the crown moves 4.5 units
        // back to leave it visible. The base sits 0.8 below the anchor so that it overlaps the
        // head.
        double u = a.U + (look.Horns == HornStyle.Unicorn || look.Horns == HornStyle.Sprout ? 4.5 : 0), v = a.V - 0.8;
        fig.Part(s.Poly(u - 4, v - 0.5, u - 4, v + 4.5, u - 2, v + 2.2, u, v + 5.2, u + 2, v + 2.2, u + 4, v + 4.5, u + 4, v - 0.5), Gold, PixelShade.Flat);
        fig.Plot(s.PX(u), s.PY(v + 1.2), ArtColor.Hex("#ff4a6a"));
    }

    /// <summary>
    /// Eyes with their top-left pixel at (x, y); the second eye sits spacing pixels to the right
    /// (none when spacing is 0, for creatures seen from the side).
    /// </summary>
    private static void Eyes(PixelFigure fig, CreatureLook look, int x, int y, int spacing)
    {
        Draw1(x, false);
        if (spacing > 0) Draw1(x + spacing, true);

        void Draw1(int ex, bool right)
        {
            // Patterns are in logical pixels and do not grow with the tier; only their anchor
            // does. The final case is EyeStyle.Glow, which takes its colours from the look's glow
            // ramp.
            string[] rows = look.Eyes switch
            {
                EyeStyle.Dot => ["wk", "kk", "kk"],
                EyeStyle.Big => [".kk.", "kwkk", "kkkk", ".kk."],
                EyeStyle.Sclera => [".ww.", "wkkw", "kwkw", ".ww."],
                EyeStyle.Happy => [".kk.", "k..k"],
                EyeStyle.Angry => right ? ["...kk", ".kkk.", "kwkk.", ".kk.."] : ["kk...", ".kkk.", ".kwkk", "..kk."],
                _ => ["hg", "gg"],
            };
            // Angry eyes are five pixels wide instead of four. Moving the right one left by a
            // pixel keeps its outer edge where a four-pixel eye would end, and at spacing 6 the
            // pair touches without overlapping: columns 0 to 4 and 5 to 9.
            int ox = look.Eyes == EyeStyle.Angry ? (right ? -1 : 0) : 0;
            // The happy arc has two rows, so it drops by one to sit in the middle of the four rows
            // of a Big eye.
            int oy = look.Eyes switch { EyeStyle.Happy => 1, _ => 0 };
            fig.Stamp(ex + ox, y + oy, rows, ch => ch switch
            {
                'k' => Pupil,
                'w' => EyeWhite,
                'g' => look.Glow.Light,
                'h' => look.Glow.Highlight,
                _ => null,
            }, insideOnly: true);
        }
    }

    /// <summary>Mouth with its top-left pixel at (x, y).</summary>
    private static void Mouth(PixelFigure fig, CreatureLook look, int x, int y)
    {
        // Grin is reached only through the boss override in ChooseLook. MouthStyle.None falls to
        // the last case and draws nothing.
        string[]? rows = look.Mouth switch
        {
            MouthStyle.Smile => ["k..k", ".kk."],
            MouthStyle.Fangs => ["kkkk", "w..w"],
            MouthStyle.Open => [".kk.", "krrk", ".kk."],
            MouthStyle.Cat => ["k.k.k", ".k.k."],
            MouthStyle.Grin => ["kkkkkk", "kwrrwk", ".kkkk."],
            _ => null,
        };
        if (rows == null) return;
        fig.Stamp(x, y, rows, ch => ch switch
        {
            'k' => Pupil,
            'w' => EyeWhite,
            'r' => Tongue,
            _ => null,
        }, insideOnly: true);
    }

    private static void Cheeks(PixelFigure fig, CreatureLook look, int x, int y, int spacing)
    {
        if (!look.Cheeks) return;
        // Mixing the blush with the body's base tone lets the cheeks suit any body colour.
        var c = ArtColor.Lerp(look.Body.Base, Blush, 0.6);
        fig.Dot(x, y, c);
        fig.Dot(x + 1, y, c);
        if (spacing <= 0) return;
        fig.Dot(x + spacing, y, c);
        fig.Dot(x + spacing + 1, y, c);
    }

    /// <summary>Two rings of soft glow around the figure for elites and bosses.</summary>
    private static void Aura(PixelFigure fig, Color32 colour)
    {
        var solid = fig.Solid;
        // Order matters here. The outer ring is grown from the full dilated mask before the body
        // is cut from ring1; grown from a hollow ring, it would also spread inward over the
        // figure.
        var ring1 = solid.Dilated();
        var ring2 = ring1.Dilated().Cut(ring1);
        // The result is dropped, so this relies on Cut changing ring1 in place. Without it the
        // inner glow would be painted over the whole body.
        ring1.Cut(solid);
        var img = fig.Logical;
        for (int y = 0; y < fig.Height; y++)
            for (int x = 0; x < fig.Width; x++)
            {
                if (ring1[x, y]) img.SetPixel(x, y, colour with { A = 150 });
                else if (ring2[x, y]) img.SetPixel(x, y, colour with { A = 60 });
            }
    }
}
