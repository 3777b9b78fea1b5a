/*
 * Draws each body plan as a stack of parts, with one method per CreatureKind, called from the
 * switch in Draw. Shapes are built through the BodySpace, so tier size, squash and lift are
 * already in them, while eyes, mouths and cheeks are anchored with PX and PY and then drawn in
 * whole logical pixels. Call order is depth order: Horns comes before the head that hides its
 * base, the face and Crown after it. Bird, ghost, dragon and bat also change pose by frame; the
 * others move only through the squash. The random source restarts for each frame, so a method has
 * to make the same draws in both.
 */
namespace Spire.Game.Art;

// One drawing per body plan, back to front. Design units: 32 across, u < 0 towards the face,
// v up from the ground; see BodySpace.
public static partial class CreatureGenerator
{
    /// <summary>
    /// C# defines no initialisation order between the static fields of a partial class's separate
    /// files, so this ramp and Spot are built from literals and must not read a colour field
    /// declared next to Draw.
    /// </summary>
    private static readonly ColorRamp Beak = ColorRamp.FromHex("#ffae2e");
    private static readonly ColorRamp Spot = ColorRamp.FromHex("#fff8ee");

    private static void DrawSlime(PixelFigure fig, CreatureLook look, BodySpace s, int frame, ArtRandom rnd)
    {
        // The ellipse reaches down to v -0.5 and the cut at 0 gives it a flat base. Squash scales
        // heights from v 0, so that base stays on the ground line in both frames.
        var body = s.Ellipse(0, 10, 12.5, 10.5).Intersect(s.Above(0));
        if (look.Variant == 1) body = body.Union(s.Poly(-5.5, 16.5, 0.5, 25, 5.5, 16.5));
        // The peak of variant 1 ends at v 25 where the plain body stops at 20.5, so its horns and
        // crown start 1.5 units higher.
        var head = new HeadAnchor(0, look.Variant == 1 ? 21.5 : 20, 7);
        Horns(fig, look, s, head);
        fig.Part(body, look.Body);
        int bubbles = rnd.Next(3);
        // Arguments are evaluated left to right, so each bubble draws u, then v, then radius.
        // Swapping them moves the bubbles of existing seeds.
        for (int i = 0; i < bubbles; i++)
            fig.Mark(s.Circle(rnd.Range(2.5, 8.0), rnd.Range(3.0, 8.0), rnd.Range(0.8, 1.3)), look.Body.Light);
        fig.Mark(s.Ellipse(-6.5, 15, 2.4, 1.6), look.Body.Highlight);
        fig.Dot(s.PX(-2.5), s.PY(17.5), look.Body.Highlight);
        Eyes(fig, look, s.PX(-6.5), s.PY(12.5), 7);
        Cheeks(fig, look, s.PX(-8.5), s.PY(8), 11);
        Mouth(fig, look, s.PX(-4), s.PY(7.5));
        Crown(fig, look, s, head);
    }

    private static void DrawBeast(PixelFigure fig, CreatureLook look, BodySpace s, int frame, ArtRandom rnd)
    {
        fig.Part(s.Box(2, 0, 7, 5, 2), look.Body, PixelShade.Flat);
        if (look.Variant != 2)
        {
            fig.Part(s.Capsule(7, 6, 11.5, 9.5, 2).Union(s.Capsule(11.5, 9.5, 12, 14, 1.7)), look.Body, PixelShade.Flat);
            fig.Part(s.Circle(12, 15.5, 2.7), look.Belly);
        }
        if (look.Spikes)
        {
            fig.Part(s.Poly(1, 13.5, 4.5, 18, 6, 13), look.Accent, PixelShade.Flat);
            fig.Part(s.Poly(5, 12, 9.5, 15, 8.5, 10), look.Accent, PixelShade.Flat);
        }
        // Covers the base of the spikes, the root of the tail and the top of the far leg, which is
        // why those come first. The near leg follows so that it stands in front.
        fig.Part(s.Ellipse(0.5, 8, 8.5, 7), look.Body);
        fig.Part(s.Box(-7, 0, -2, 5, 2), look.Body, PixelShade.Flat);
        fig.Mark(s.Ellipse(-1.5, 7.5, 4.8, 4.2), look.Belly);
        fig.Part(s.Ellipse(-7.5, 7.5, 2.6, 3.2), look.Body);

        var head = new HeadAnchor(-1.5, 24.5, 7);
        var inner = ArtColor.Lerp(look.Body.Light, Blush, 0.55);
        switch (look.Variant)
        {
            case 0:
                fig.Part(s.Poly(-10.5, 19.5, -9.5, 28.5, -3.5, 23.5), look.Body, PixelShade.Flat);
                fig.Part(s.Poly(0.5, 23.5, 6.5, 28.5, 7.5, 19.5), look.Body, PixelShade.Flat);
                break;
            case 1:
                fig.Part(s.Circle(-8.5, 23, 3.2), look.Body);
                fig.Part(s.Circle(5, 23, 3.2), look.Body);
                break;
            default:
                fig.Part(s.Ellipse(-6, 25.5, 2.4, 5), look.Body, PixelShade.Flat);
                fig.Part(s.Ellipse(1.5, 25.5, 2.4, 5), look.Body, PixelShade.Flat);
                break;
        }
        // Variant 2 has tall ears where horns would go: the left curved horn would start between u
        // -7.35 and -3.55, right across the ear at -8.4 to -3.6.
        if (look.Variant != 2) Horns(fig, look, s, head);
        fig.Part(s.Ellipse(-1.5, 17.5, 9, 7.5), look.Body);
        // Inner ears wait until the head is drawn, because the head overlaps the lower part of the
        // ears and would paint over them. Their cases must match the ear shapes chosen above.
        switch (look.Variant)
        {
            case 0:
                fig.Mark(s.Poly(-9.3, 22, -8.8, 26.5, -5.5, 24), inner);
                fig.Mark(s.Poly(2.5, 24, 5.8, 26.5, 6.2, 22), inner);
                break;
            case 1:
                fig.Mark(s.Circle(-8.8, 23.5, 1.3), inner);
                fig.Mark(s.Circle(5.3, 23.5, 1.3), inner);
                break;
            default:
                fig.Mark(s.Ellipse(-6, 26, 0.9, 3.2), inner);
                fig.Mark(s.Ellipse(1.5, 26, 0.9, 3.2), inner);
                break;
        }
        fig.Mark(s.Ellipse(-6.5, 14.8, 4, 3), look.Belly);
        fig.Dot(s.PX(-9.5), s.PY(16.6), Pupil);
        fig.Dot(s.PX(-8.5), s.PY(16.6), Pupil);
        Eyes(fig, look, s.PX(-9), s.PY(21.5), 7);
        Cheeks(fig, look, s.PX(-10.5), s.PY(17.2), 10);
        Mouth(fig, look, s.PX(-8.3), s.PY(14.6));
        Crown(fig, look, s, head);
    }

    private static void DrawBird(PixelFigure fig, CreatureLook look, BodySpace s, int frame, ArtRandom rnd)
    {
        fig.Part(s.Box(-4.5, -0.5, -2.5, 4, 0.3), Beak, PixelShade.Flat);
        fig.Part(s.Box(1, -0.5, 3, 4, 0.3), Beak, PixelShade.Flat);
        fig.Part(s.Poly(7, 8.5, 15.5, 15.5, 16, 11, 14.5, 7.5), look.Accent, PixelShade.Flat);
        fig.Part(s.Ellipse(-2.5, 22, 1.4, 3).Rotate(-0.45, s.X(-2.5), s.Y(22)), look.Accent, PixelShade.Flat);
        fig.Part(s.Ellipse(0.8, 22.8, 1.4, 3.2).Rotate(0.15, s.X(0.8), s.Y(22.8)), look.Accent, PixelShade.Flat);
        fig.Part(s.Ellipse(0, 11.5, 10, 9.5), look.Body);
        fig.Mark(s.Ellipse(-3.5, 8.5, 6, 5.5), look.Belly);
        // The wing's base tone is the body's Shade, so it stands out against the body it lies on.
        var wingRamp = ColorRamp.FromColor(look.Body.Shade);
        // Frame 1 raises the wing's centre from v 10.5 to 13.5 and tilts it further. Rotate works
        // on shapes already in pixels, so its pivot goes through s.X and s.Y too; here it is the
        // wing's own centre.
        var wing = frame == 0
            ? s.Ellipse(4, 10.5, 5.5, 3.8).Rotate(-0.4, s.X(4), s.Y(10.5))
            : s.Ellipse(5, 13.5, 5.5, 3.4).Rotate(-0.9, s.X(5), s.Y(13.5));
        fig.Part(wing, wingRamp);
        fig.Part(s.Poly(-8, 15, -13, 12.5, -8, 10), Beak, PixelShade.Flat);
        // Four dots, at u -12, -11, -10 and -9, form the line between the halves of the beak.
        for (double u = -12; u < -8; u += 1) fig.Dot(s.PX(u), s.PY(12.4), Beak.Dark);
        // Spacing 0 gives one eye and one cheek, as the bird is seen from the side.
        Eyes(fig, look, s.PX(-6), s.PY(18), 0);
        Cheeks(fig, look, s.PX(-5), s.PY(12.5), 0);
        Crown(fig, look, s, new HeadAnchor(-0.5, 20.5, 5));
    }

    private static void DrawGolem(PixelFigure fig, CreatureLook look, BodySpace s, int frame, ArtRandom rnd)
    {
        // The far arm is built from the darker Shade and drawn first, so it recedes behind the
        // torso.
        var stoneBack = ColorRamp.FromColor(look.Body.Shade);
        fig.Part(s.Box(7, 5, 12.5, 16, 2), stoneBack, PixelShade.Flat);
        fig.Part(s.Box(-7.5, 0, -2.5, 5, 1.5), look.Body, PixelShade.Flat);
        fig.Part(s.Box(2.5, 0, 7.5, 5, 1.5), look.Body, PixelShade.Flat);
        fig.Part(s.Box(-9.5, 4, 9.5, 19.5, 4), look.Body);
        // Unlike the beast's, these spikes come after the torso and stand in front of its top
        // edge; the head then covers part of the first one.
        if (look.Spikes)
        {
            fig.Part(s.Poly(3.5, 18, 6.5, 26.5, 9, 18), look.Glow, PixelShade.Flat);
            fig.Part(s.Poly(7.5, 16, 11.5, 22.5, 11, 14.5), look.Glow, PixelShade.Flat);
        }
        var head = new HeadAnchor(-1.5, 26, 5.5);
        Horns(fig, look, s, head);
        fig.Part(s.Box(-7.5, 17, 4.5, 26, 3), look.Body);
        fig.Mark(s.Box(-7.5, 25.3, 4.5, 27, 1.5), Leaf, PixelShade.Flat);
        for (int i = 0; i < 3; i++) fig.Dot(s.PX(rnd.Range(-6.5, 3.5)), s.PY(24.4), Leaf.Shade);

        // Cracks: short diagonal walks over the chest.
        for (int c = 0; c < 2; c++)
        {
            // Only the start of a crack is in design units. The walk below moves in whole pixels,
            // so a crack is four pixels tall at each tier.
            int x = s.PX(rnd.Range(-6.0, 6.0)), y = s.PY(rnd.Range(8.0, 15.0));
            int dir = rnd.Chance(50) ? 1 : -1;
            for (int step = 0; step < 4; step++)
            {
                fig.Dot(x, y, look.Body.Dark);
                // With dir 1 and the results yes, no, yes, the dots land at offsets (0,0), (1,1),
                // (1,2) and (2,3). The draw after the last dot changes no pixel, but it still
                // advances the sequence the next crack starts from.
                if (rnd.Chance(60)) x += dir;
                y += 1;
            }
        }
        // A glowing rune in the chest.
        int rx = s.PX(0), ry = s.PY(13);
        fig.Dot(rx, ry, look.Glow.Highlight);
        fig.Dot(rx - 1, ry, look.Glow.Light);
        fig.Dot(rx + 1, ry, look.Glow.Light);
        fig.Dot(rx, ry - 1, look.Glow.Light);
        fig.Dot(rx, ry + 1, look.Glow.Light);

        // Joined into one part, arm and fist have no seam between them. Drawn this late, they pass
        // in front of the torso's left edge.
        fig.Part(s.Box(-14, 7, -8, 16, 2.5).Union(s.Circle(-11, 5.5, 3.6)), look.Body);
        Eyes(fig, look, s.PX(-5.5), s.PY(22.5), 5);
        if (look.Tier == CreatureTier.Boss) Mouth(fig, look, s.PX(-5), s.PY(20));
        Crown(fig, look, s, head);
    }

    private static void DrawGhost(PixelFigure fig, CreatureLook look, BodySpace s, int frame, ArtRandom rnd)
    {
        double phase = frame * 1.6;
        double cx = s.X(0), halfWidth = 9.5 * s.Scale, top = s.Y(15);
        // The skirt is an intersection: the largest of the side, top and hem distances is negative
        // only inside all three. The hem waves between v 1.5 and 4.9, and phase slides the wave
        // between frames: at u 0 it sits at 4.9 in frame 0 and about 3.15 in frame 1. The bounds
        // passed last must enclose the shape, so they run down to v 0, below the lowest hem.
        var skirt = new Shape((x, y) =>
        {
            double u = (x - cx) / s.Scale;
            double bottom = s.Y(3.2 + 1.7 * DetMath.Cos(u * 1.0 + phase));
            return Math.Max(Math.Abs(x - cx) - halfWidth, Math.Max(top - y, y - bottom));
        }, cx - halfWidth, top, cx + halfWidth, s.Y(0));
        var head = new HeadAnchor(0, 24.5, 6.5);
        Horns(fig, look, s, head);
        // The circle is as wide as the skirt at v 15, where the skirt begins, so the two join
        // without a step.
        fig.Part(s.Circle(0, 15, 9.5).Union(skirt), look.Body);
        fig.Mark(s.Ellipse(-5.5, 20, 2.2, 1.5), look.Body.Highlight);
        // The hands swing in opposite directions: in frame 1 the left is at v 10.8 and the right
        // at 9.2, before the lift.
        fig.Part(s.Ellipse(-10, 10 + frame * 0.8, 2.6, 2), look.Body);
        fig.Part(s.Ellipse(10, 10 - frame * 0.8, 2.6, 2), look.Body);
        Eyes(fig, look, s.PX(-6.5), s.PY(17.5), 7);
        Cheeks(fig, look, s.PX(-8), s.PY(13), 11);
        Mouth(fig, look, s.PX(-4), s.PY(12.5));
        Crown(fig, look, s, head);
    }

    private static void DrawDragon(PixelFigure fig, CreatureLook look, BodySpace s, int frame, ArtRandom rnd)
    {
        // Both poses share the root at (2, 13); frame 1 lowers the tips, from v 26 to 22 for the
        // highest.
        var wing = frame == 0
            ? s.Poly(2, 13, 7, 25, 10, 22.5, 13, 26, 15.5, 19, 12, 12)
            : s.Poly(2, 13, 8.5, 23, 11.5, 20.5, 15.5, 22, 15.5, 15.5, 11, 11);
        fig.Part(wing, look.Accent, PixelShade.Flat);
        fig.Part(s.Capsule(6, 4.5, 11.5, 5.5, 2.6).Union(s.Capsule(11.5, 5.5, 14, 9.5, 1.9)), look.Body, PixelShade.Flat);
        fig.Part(s.Poly(12.5, 8.5, 16, 14.5, 11.5, 11.5), look.Accent, PixelShade.Flat);
        fig.Part(s.Box(3, 0, 7.5, 4.5, 1.5), look.Body, PixelShade.Flat);
        if (look.Spikes)
        {
            fig.Part(s.Poly(-0.5, 13.5, 2, 17.5, 4, 13.5), look.Accent, PixelShade.Flat);
            fig.Part(s.Poly(4, 12.5, 7, 15.5, 7.5, 11), look.Accent, PixelShade.Flat);
        }
        fig.Part(s.Ellipse(1.5, 8, 7.5, 7), look.Body);
        fig.Mark(s.Ellipse(-2.5, 7, 4.2, 5.2), look.Belly, PixelShade.Flat);
        // Three stripes, at v 4.5, 6.7 and 8.9; the next would be 11.1, past the limit.
        for (double v = 4.5; v < 11; v += 2.2)
            fig.Mark(s.Box(-7, v, 2, v + 0.5, 0), look.Belly.Shade);
        fig.Part(s.Box(-5.5, 0, -1, 4.5, 1.5), look.Body, PixelShade.Flat);
        // The dragon has its own fixed horns, since ChooseLook gives this kind HornStyle.None.
        fig.Part(s.Poly(-3.5, 21, 2.5, 27.5, 0.5, 20), look.Horn, PixelShade.Flat);
        fig.Part(s.Poly(-7.5, 21.5, -6, 28, -2.5, 21.5), look.Horn, PixelShade.Flat);
        fig.Part(s.Ellipse(-4.5, 17.5, 6.5, 5.5).Union(s.Box(-13.5, 13, -5, 19, 3)), look.Body);
        fig.Dot(s.PX(-12), s.PY(18), Pupil);
        for (double u = -12.5; u < -7; u += 1) fig.Dot(s.PX(u), s.PY(14.6), look.Body.Dark);
        fig.Dot(s.PX(-10), s.PY(13.8), EyeWhite);
        fig.Part(s.Ellipse(-5, 7.5, 2.2, 2.8), look.Body);
        Eyes(fig, look, s.PX(-7.5), s.PY(21), 0);
        Crown(fig, look, s, new HeadAnchor(-4, 22.5, 4.5));
    }

    private static void DrawMushroom(PixelFigure fig, CreatureLook look, BodySpace s, int frame, ArtRandom rnd)
    {
        fig.Part(s.Ellipse(-3.5, 1.2, 2.6, 1.6), look.Belly, PixelShade.Flat);
        fig.Part(s.Ellipse(3.5, 1.2, 2.6, 1.6), look.Belly, PixelShade.Flat);
        fig.Part(s.Box(-6.5, 0.8, 6.5, 14, 4.5), look.Belly);
        fig.Part(s.Ellipse(-7.3, 6, 1.8, 2.4), look.Belly);
        // Cutting the ellipse at v 11 gives the cap a flat underside. It is drawn over the stem,
        // whose top reaches v 14.
        var cap = s.Ellipse(0, 14, 13.5, 10).Intersect(s.Above(11));
        fig.Part(cap, look.Body);
        (double u, double v, double r)[] spots = [(-7, 18, 2.3), (0.5, 21.5, 2), (7, 17, 2), (-2, 15.5, 1.4), (3.5, 13.5, 1.2), (10.5, 13, 1.1), (-10, 13.5, 1.1)];
        // Each spot takes one draw whether it shows or not, so a spot added at the end of the list
        // leaves the earlier ones as they were for existing seeds.
        foreach (var (u, v, r) in spots)
            if (rnd.Chance(65)) fig.Mark(s.Circle(u, v, r), Spot, PixelShade.Flat);
        Eyes(fig, look, s.PX(-4.5), s.PY(10), 6);
        Cheeks(fig, look, s.PX(-6), s.PY(6), 9);
        Mouth(fig, look, s.PX(-2.5), s.PY(5.5));
        Crown(fig, look, s, new HeadAnchor(0, 23.5, 6));
    }

    private static void DrawBat(PixelFigure fig, CreatureLook look, BodySpace s, int frame, ArtRandom rnd)
    {
        double sx = s.X(-4.5), sy = s.Y(15);
        var wing = s.Poly(-5, 17, -9, 21.5, -14.5, 22.5, -14.5, 17, -14, 12.5, -12, 15, -10.5, 11, -8.5, 13.5, -6, 10, -4.5, 12);
        // The flap turns the wing about the shoulder at (-4.5, 15). It has to come before the
        // mirroring below, so that the right wing copies the same pose.
        if (frame == 1) wing = wing.Rotate(-0.45, sx, sy);
        fig.Part(wing, look.Accent, PixelShade.Flat);
        fig.Part(wing.MirrorX(s.X(0)), look.Accent, PixelShade.Flat);
        fig.Part(s.Poly(-6.5, 18, -6.5, 25.5, -2, 20.5), look.Body, PixelShade.Flat);
        fig.Part(s.Poly(2, 20.5, 6.5, 25.5, 6.5, 18), look.Body, PixelShade.Flat);
        fig.Part(s.Box(-3.5, 5.5, -1.5, 8, 0.5), look.Body, PixelShade.Flat);
        fig.Part(s.Box(1.5, 5.5, 3.5, 8, 0.5), look.Body, PixelShade.Flat);
        fig.Part(s.Circle(0, 14, 7.5), look.Body);
        fig.Mark(s.Ellipse(-1, 11, 4, 3.2), look.Belly);
        Eyes(fig, look, s.PX(-5), s.PY(17), 6);
        Mouth(fig, look, s.PX(-3), s.PY(12.5));
        Crown(fig, look, s, new HeadAnchor(0, 21, 5));
    }
}
