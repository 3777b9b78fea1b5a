/*
 * Turns a seed, or a look already chosen, into three pixel pictures of one hero. Generate gets the
 * class and colours from ChooseLook, and Render then calls Draw once per frame with that same
 * look, so the frames match. Draw paints from back to front: BackGear, far limbs, body, near leg,
 * Head, Weapon; the order of calls decides what covers what. Body coordinates count upwards from
 * the ground and forwards to the right of the centre line, and BodySpace turns them into pixels.
 * No state is kept between calls.
 */
using Spire.Engine.Assets;

namespace Spire.Game.Art;

/// <summary>
/// Small pixel heroes, facing right (they walk in from the left). A hero is a chibi figure:
/// big head, short body, and a hat and a weapon that go with its class. The walk is two
/// frames: legs apart, then legs together with the body a pixel higher.
/// </summary>
public static class HeroGenerator
{
    /// <summary>Logical width; the frame is taller (LogicalHeight) to leave room for hats and plumes.</summary>
    public const int LogicalSize = 26;
    /// <summary>
    /// The ground line lies 2 rows above the bottom edge, which leaves 28 rows for the figure. The
    /// tallest hat, the mage's, reaches 25.8, or 26.8 in the lifted frame, so anything much higher
    /// would be cut off.
    /// </summary>
    public const int LogicalHeight = 30;
    /// <summary>
    /// Used when the caller gives no scale: 26 by 30 logical pixels times 4 is 104 by 120.
    /// </summary>
    public const int PixelScale = 4;

    /// <summary>
    /// These become the look's Leather, so they also colour belts, quivers, bows and weapon shafts.
    /// </summary>
    private static readonly string[] BootColours = ["#8a5a34", "#6e4a36", "#5a4632"];
    /// <summary>
    /// Adding, removing or reordering entries in a palette changes which colour a given seed picks.
    /// </summary>
    private static readonly string[] SkinTones = ["#ffdcb8", "#f5c596", "#e0a878", "#b97a52"];
    private static readonly string[] HairColours = ["#6b4226", "#ffd35c", "#2f2a3a", "#d9542c", "#f2f0ea", "#8a5a3c"];
    private static readonly Color32 Eye = ArtColor.Hex("#1b1024");
    private static readonly ColorRamp Bone = ColorRamp.FromHex("#f2e4c4");

    /// <summary>
    /// The same seed, class and scale give the same frames; a null class lets the seed choose one.
    /// </summary>
    public static HeroFrames Generate(ulong seed, HeroClass? heroClass = null, int scale = PixelScale)
    {
        return Render(ChooseLook(seed, heroClass), scale);
    }

    /// <summary>The three frames of a hero whose look is already chosen (or adjusted).</summary>
    public static HeroFrames Render(HeroLook look, int scale = PixelScale) =>
        new(look, Draw(look, 0).Render(scale), Draw(look, 1).Render(scale), Draw(look, 2).Render(scale));

    /// <summary>
    /// Picks run in a fixed order: class if none is given, then skin, hair, cloth, trim, boots and
    /// magic. Moving or adding a pick shifts the later ones and recolours existing heroes. Naming a
    /// class skips the first draw, so one seed can give other colours than when it chose that class
    /// itself.
    /// </summary>
    public static HeroLook ChooseLook(ulong seed, HeroClass? heroClass = null)
    {
        var rnd = new ArtRandom(ArtRandom.Mix(seed, 0x4E50));
        // The count covers the whole enum, so Champion can come up by chance too.
        var c = heroClass ?? (HeroClass)rnd.Next(Enum.GetValues<HeroClass>().Length);
        string[] cloth = c switch
        {
            HeroClass.Warrior => ["#d94b3f", "#3f7fd9", "#e08a2e"],
            HeroClass.Knight => ["#3f6fd9", "#c23b4a", "#2f9e7a"],
            HeroClass.Mage => ["#7a4fd6", "#3357c9", "#c2409a"],
            HeroClass.Archer => ["#4f9e3a", "#2f8f6a", "#8a7a2a"],
            HeroClass.Priest => ["#f2efe6", "#e6eefa", "#fbf0d6"],
            HeroClass.Rogue => ["#4a4660", "#3b2f4f", "#2f4a4f"],
            HeroClass.Berserker => ["#8a5a34", "#6e4a36", "#9a3b2e"],
            HeroClass.Champion => ["#4a8af0"],
            _ => ["#2f8fbf", "#b84a2e", "#5a4fc2"],
        };
        // The default covers the classes without trim colours of their own; a class added to the
        // enum would land here, and in the default cloth above.
        string[] trim = c switch
        {
            HeroClass.Priest => ["#ffc93c", "#59b8ff"],
            HeroClass.Champion => ["#ffc93c"],
            HeroClass.Rogue => ["#d94b5a", "#8a4fd6", "#3fb8a0"],
            _ => ["#ffc93c", "#ff6b5b", "#59d1ff", "#f2f0ea"],
        };
        // A champion's "magic" colour is its cape.
        string[] magic = c == HeroClass.Champion ? ["#243f9a"] : ["#5ff0ff", "#ff7ae0", "#ffe14d", "#8cff6a"];
        return new HeroLook(c,
            ColorRamp.FromHex(rnd.Pick(SkinTones)),
            ColorRamp.FromHex(rnd.Pick(HairColours)),
            ColorRamp.FromHex(rnd.Pick(cloth)),
            ColorRamp.FromHex(rnd.Pick(trim)),
            ColorRamp.FromHex(c == HeroClass.Priest ? "#ffd35c" : "#a9b7cc"),
            ColorRamp.FromHex(rnd.Pick(BootColours)),
            ColorRamp.FromHex(rnd.Pick(magic)));
    }

    /// <summary>Frame 0 stands, 1 has the legs apart, 2 the legs together a pixel higher.</summary>
    public static PixelFigure Draw(HeroLook look, int frame)
    {
        // Any other frame number draws the standing pose, since only 1 and 2 are tested for.
        const int size = LogicalSize, height = LogicalHeight;
        var fig = new PixelFigure(size, height);
        fig.Shadow(size / 2.0, height - 1.6, 6.5, 1.5, 80);
        // Two spaces share one centre: ground stays put for the feet, while s carries body, head
        // and weapon and rises a pixel in frame 2. Using s for the legs would make the hero hop.
        var ground = new BodySpace(size / 2.0, height - 2, 1, 0, 0);
        var s = frame == 2 ? ground.Lifted(1) : ground;
        // Each leg moves this far outwards, so in frame 1 the far leg spans -4.5 to -2.1 and the
        // near leg 2.1 to 4.5.
        double step = frame == 1 ? 1.3 : 0;
        bool robe = look.Class is HeroClass.Mage or HeroClass.Priest;

        BackGear(fig, look, s);
        // Far leg and arm first, a tone darker so the near ones stand out.
        var farCloth = ColorRamp.FromColor(look.Cloth.Shade);
        if (!robe)
        {
            // The leg grows by the body's lift to stay joined to it. Standing, its top at 3.8
            // overlaps the body's lower edge at 3; lifted, 4.8 overlaps 4.
            fig.Part(ground.Box(-3.2 - step, 0, -0.8 - step, 3.8 + (frame == 2 ? 1 : 0), 0.6), look.Leather, PixelShade.Flat);
        }
        fig.Part(s.Box(-5.2, 5, -3, 9.2, 1), farCloth, PixelShade.Flat);

        if (robe)
        {
            // The hem is set at minus the lift, which cancels the rise: in frame 2 it is -1 in the
            // lifted space, exactly the ground line. A robe hides the legs, so the stride shows
            // only as a hem 0.39 wider on each side.
            fig.Part(s.Poly(-4, 9.5, 4, 9.5, 5.2 + step * 0.3, -s.Lift, -5.2 - step * 0.3, -s.Lift), look.Cloth);
            fig.Mark(s.Box(-0.8, 0, 0.8, 9, 0), look.Trim, PixelShade.Flat);
        }
        else
        {
            fig.Part(s.Box(-3.6, 3, 3.6, 9.8, 1.5), look.Cloth);
            // The near leg comes after the body so that it lies in front, unlike the far leg.
            fig.Part(ground.Box(0.8 + step, 0, 3.2 + step, 3.8 + (frame == 2 ? 1 : 0), 0.6), look.Leather, PixelShade.Flat);
            fig.Mark(s.Box(-3.6, 4, 3.6, 5, 0), look.Leather, PixelShade.None);
            fig.Dot(s.PX(1), s.PY(4.5), look.Trim.Light);
        }

        Head(fig, look, s);
        Weapon(fig, look, s, frame);
        return fig;
    }

    /// <summary>
    /// Draws what hangs behind the hero, at mostly negative positions because the hero faces right.
    /// It must run before the body, which covers the inner edges. Classes not listed carry nothing
    /// on their backs.
    /// </summary>
    private static void BackGear(PixelFigure fig, HeroLook look, BodySpace s)
    {
        switch (look.Class)
        {
            case HeroClass.Knight:
            case HeroClass.Lancer:
                fig.Part(s.Poly(-3, 10, 2, 10, -2, 1.5, -7, 2.5), look.Trim, PixelShade.Flat);
                break;
            case HeroClass.Archer:
                fig.Part(s.Box(-6.5, 6, -3.5, 12, 1).Rotate(-0.35, s.X(-5), s.Y(9)), look.Leather, PixelShade.Flat);
                fig.Part(s.Poly(-6.8, 12, -4.8, 14.5, -3.6, 11.5), look.Trim, PixelShade.Flat);
                break;
            case HeroClass.Rogue:
                fig.Part(s.Poly(-3, 11.8, -3, 9.4, -8.5, 6, -9.8, 8.2), look.Trim, PixelShade.Flat);
                break;
            // Magic serves as the cape colour here, so changing it in a champion's look recolours
            // the cape.
            case HeroClass.Champion:
                // The cape streams back from the shoulders, its hem a little lifted.
                fig.Part(s.Poly(-2.5, 10.6, 2, 10.6, -3.5, 0.6, -7.2, 1.4, -9.4, 3.4), look.Magic);
                fig.Mark(s.Poly(-8.2, 2.8, -3.4, 1.3, -3.6, 0.6, -7.2, 1.4, -9, 3.2), look.Trim, PixelShade.Flat);
                break;
        }
    }

    /// <summary>
    /// Knight and Archer return early because helmet and hood replace the bare head. The others get
    /// back hair, head, headgear and face, in that order.
    /// </summary>
    private static void Head(PixelFigure fig, HeroLook look, BodySpace s)
    {
        var head = s.Circle(0.3, 14.8, 5.6);
        // Pixel position of the rear eye's upper dot; Face places the other dots from it.
        int ex = s.PX(1.8), ey = s.PY(14.8);
        switch (look.Class)
        {
            case HeroClass.Knight:
                fig.Part(s.Circle(0.3, 15, 6), look.Metal);
                fig.Part(s.Ellipse(-1.2, 21.6, 3.6, 1.8).Rotate(-0.3, s.X(-1.2), s.Y(21.6)), look.Trim);
                // A row and a column of dark dots form the visor slits in place of a face. Pixel
                // rows grow downwards, so the loop starts at the higher body position, 14.5, and
                // ends at 11.8.
                for (int x = s.PX(0.8); x <= s.PX(5.4); x++) fig.Dot(x, s.PY(14.5), Eye);
                for (int y = s.PY(14.5); y <= s.PY(11.8); y++) fig.Dot(s.PX(3.4), y, Eye);
                fig.Mark(s.Box(-5.5, 17.2, 6, 17.9, 0), look.Metal.Shade);
                return;
            case HeroClass.Archer:
                fig.Part(s.Poly(-4, 19.5, -9, 12, -5, 14), look.Cloth, PixelShade.Flat);
                fig.Part(s.Circle(0.3, 15.2, 6.2), look.Cloth);
                fig.Part(s.Ellipse(2.4, 14, 3.7, 3.6), look.Skin);
                fig.Part(s.Ellipse(1.6, 17.6, 3.2, 1.2), look.Hair, PixelShade.Flat);
                // The hood's opening sits further forward and lower than a bare head, so the face
                // moves one pixel right and down.
                Face(fig, look, ex + 1, ey + 1);
                return;
        }

        // Hair at the back of the head shows below hats and helmets.
        fig.Part(s.Box(-5.9, 10.2, -2, 17, 2), look.Hair, PixelShade.Flat);
        fig.Part(head, look.Skin);
        switch (look.Class)
        {
            case HeroClass.Warrior:
            case HeroClass.Lancer:
            case HeroClass.Berserker:
                // Horns and plume are drawn before the helmet, which then hides their roots.
                if (look.Class == HeroClass.Berserker)
                {
                    fig.Part(s.Poly(-4.5, 18.5, -8.5, 23.5, -6.2, 17.5), Bone, PixelShade.Flat);
                    fig.Part(s.Poly(4.5, 18.5, 8.5, 23.5, 6.5, 17.5), Bone, PixelShade.Flat);
                }
                if (look.Class == HeroClass.Lancer) fig.Part(s.Poly(-1, 20.5, -7, 24, -4, 19.5), look.Trim, PixelShade.Flat);
                // Cutting the ellipse at 16.6 leaves a dome, and the band marked next covers the
                // cut edge.
                fig.Part(s.Ellipse(0.3, 17, 6.3, 4.6).Intersect(s.Above(16.6)), look.Metal);
                fig.Mark(s.Box(-6, 16.6, 7, 17.4, 0), look.Metal.Shade);
                if (look.Class == HeroClass.Warrior) fig.Part(s.Capsule(0.3, 22, 0.3, 23.2, 0.9), look.Trim, PixelShade.Flat);
                break;
            case HeroClass.Mage:
                fig.Part(s.Poly(-4.4, 18.8, 4.8, 18.8, 2.6, 22.6, -0.5, 24.6, -5, 25.8, -2.8, 22.8), look.Cloth);
                fig.Part(s.Ellipse(0.3, 18.5, 7.6, 1.6), look.Cloth, PixelShade.Flat);
                fig.Mark(s.Box(-3.8, 19.2, 3.8, 20.2, 0), look.Trim, PixelShade.None);
                fig.Dot(s.PX(-0.5), s.PY(22.8), look.Trim.Highlight);
                break;
            case HeroClass.Priest:
                fig.Part(s.Box(-3.6, 17.5, 4, 24.5, 2.4), look.Cloth);
                fig.Mark(s.Box(-0.3, 19, 0.9, 23.3, 0), look.Trim.Base);
                fig.Mark(s.Box(-1.6, 21, 2.2, 22, 0), look.Trim.Base);
                break;
            default:
                // Rogue and Champion wear no hat, so their hair is a cap cut off above the eyes,
                // with a fringe at the front.
                fig.Part(s.Ellipse(-0.4, 17.2, 6, 4.2).Intersect(s.Above(look.Class == HeroClass.Rogue ? 16.2 : 15.4)), look.Hair);
                fig.Part(s.Poly(2.6, 17.8, 6.4, 15.6, 5.6, 18.4), look.Hair, PixelShade.Flat);
                break;
        }
        // The crown needs the hair from the default case beneath it.
        if (look.Class == HeroClass.Champion)
        {
            fig.Part(s.Poly(-4.2, 18.4, -4.2, 21.8, -2, 20.2, 0.3, 23, 2.6, 20.2, 4.8, 21.8, 4.8, 18.4), look.Trim, PixelShade.Flat);
            fig.Dot(s.PX(0.3), s.PY(19.4), ArtColor.Hex("#ff3d6e"));
        }
        // The face follows the headgear so that no brim or fringe can cover the eyes; the rogue's
        // mask comes later still because it must lie over the lower face.
        Face(fig, look, ex, ey);
        if (look.Class == HeroClass.Rogue)
            fig.Mark(s.Box(-6, 9.4, 6.5, 11.8, 0.5), look.Trim, PixelShade.Flat);
    }

    /// <summary>
    /// Takes the upper pixel of the rear eye. With x at 10, the eyes fill columns 10 and 13 for two
    /// rows, and the cheeks are single dots at 9 and 14 in the row below.
    /// </summary>
    private static void Face(PixelFigure fig, HeroLook look, int x, int y)
    {
        fig.Dot(x, y, Eye);
        fig.Dot(x, y + 1, Eye);
        fig.Dot(x + 3, y, Eye);
        fig.Dot(x + 3, y + 1, Eye);
        var blush = ArtColor.Lerp(look.Skin.Base, ArtColor.Hex("#ff8fb1"), 0.45);
        fig.Dot(x - 1, y + 2, blush);
        fig.Dot(x + 4, y + 2, blush);
    }

    /// <summary>
    /// Weapon first, then arm and hand, so the fist closes over the grip. In frame 1 the hand and
    /// weapon swing 0.6 forwards while the arm stays in place.
    /// </summary>
    private static void Weapon(PixelFigure fig, HeroLook look, BodySpace s, int frame)
    {
        double swing = frame == 1 ? 0.6 : 0;
        var hand = s.Circle(3.8 + swing, 5.6, 1.3);
        var arm = s.Box(2.6, 5.6, 4.8, 9.4, 1);
        switch (look.Class)
        {
            case HeroClass.Warrior:
            case HeroClass.Champion:
                fig.Part(s.Capsule(5.2 + swing, 7.5, 9.2 + swing, 16, 0.75), look.Metal, PixelShade.Flat);
                fig.Part(s.Capsule(3 + swing, 7.6, 6.8 + swing, 5.9, 0.6), look.Trim, PixelShade.Flat);
                break;
            case HeroClass.Knight:
                // The sword is held on the rear side, because the shield takes up the front.
                fig.Part(s.Capsule(-5 + swing, 7, -8 + swing, 16.5, 0.75), look.Metal, PixelShade.Flat);
                break;
            case HeroClass.Berserker:
                fig.Part(s.Capsule(4.5 + swing, 3, 6.8 + swing, 15, 0.6), look.Leather, PixelShade.Flat);
                // A circle bitten out of the ellipse's front edge shapes the axe blade.
                fig.Part(s.Ellipse(8.2 + swing, 13.5, 2.8, 3.4).Subtract(s.Circle(10.6 + swing, 13.5, 1.8)), look.Metal);
                break;
            case HeroClass.Lancer:
                fig.Part(s.Capsule(1.5 + swing, 1, 9.5 + swing, 17.5, 0.55), look.Leather, PixelShade.Flat);
                fig.Part(s.Poly(8.6 + swing, 16.2, 11 + swing, 21, 10.6 + swing, 15.4), look.Metal, PixelShade.Flat);
                break;
            case HeroClass.Rogue:
                fig.Part(s.Capsule(5 + swing, 5.5, 8.2 + swing, 9.5, 0.6), look.Metal, PixelShade.Flat);
                break;
            case HeroClass.Mage:
            case HeroClass.Priest:
                fig.Part(s.Capsule(5.5 + swing, 0.8, 5.5 + swing, 14.5, 0.6), look.Leather, PixelShade.Flat);
                if (look.Class == HeroClass.Mage) fig.Part(s.Circle(5.5 + swing, 16.2, 1.9), look.Magic);
                else fig.Part(s.Poly(5.5 + swing, 19, 7.4 + swing, 16.2, 5.5 + swing, 13.8, 3.6 + swing, 16.2), look.Trim, PixelShade.Flat);
                break;
            case HeroClass.Archer:
                // The rectangle keeps only the part of the ring in front of the string; 1000
                // merely reaches past the picture. At 3.6 from the centre, a radius of 6.5 gives a
                // half height of about 5.4, so the bow ends near 13.9 and 3.1, just within the
                // string drawn from 14.2 to 2.8.
                fig.Part(s.Circle(3 + swing, 8.5, 6.5).Shell(1.3).Intersect(Shape.Rect(s.X(6.6 + swing), 0, 1000, 1000)), look.Leather, PixelShade.Flat);
                for (int y = s.PY(14.2); y <= s.PY(2.8); y++) fig.Plot(s.PX(6.6 + swing), y, look.Leather.Outline);
                break;
        }
        fig.Part(arm, look.Cloth, PixelShade.Flat);
        fig.Part(hand, look.Skin, PixelShade.Flat);
        // The shield comes last and covers the arm and hand behind it. It ignores the swing, so it
        // stays still against the body through the walk.
        if (look.Class == HeroClass.Knight)
        {
            var shield = s.Poly(1.2, 10, 7.2, 10, 7.2, 6, 4.2, 2, 1.2, 6);
            fig.Part(shield, look.Trim);
            fig.Mark(s.Poly(2.6, 8.8, 5.8, 8.8, 5.8, 6.2, 4.2, 4, 2.6, 6.2), look.Cloth, PixelShade.Flat);
        }
    }
}
