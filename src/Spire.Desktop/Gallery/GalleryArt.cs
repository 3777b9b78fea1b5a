/*
 * Computes each picture pixel by pixel from formulas, so no image file is read. Build calls one
 * method per atlas; each creates a page, paints its pictures into separate rectangles and
 * registers the same rectangles by name. Interface pieces and the rounded mask share RoundRect,
 * which works from a distance to the edge, while icons and creatures test each pixel with an
 * inside-or-outside function and outline whatever borders the shape. The methods keep no state
 * between calls, so they may run in any order.
 */
using Spire.Engine.Assets;

namespace Spire.Desktop.Gallery;

/// <summary>
/// The gallery's own pictures, drawn in code: smooth interface pieces (panels, buttons, bar, boxes),
/// a page of 16 x 16 pixel-art icons and two-frame creatures, and the background gradient.
/// </summary>
internal static class GalleryArt
{
    public const string UiPath = "Atlas/UI_Gallery", IconPath = "Atlas/Icon_Gallery", CreaturePath = "Atlas/Creature_Gallery", BgPath = "Atlas/Bg_Gallery";
    /// <summary>
    /// The position in this array is the icon's column on the page, and the name is both its sprite
    /// name and the key of the shape and colour switches in Icons. A ninth name would need a page
    /// wider than 128 pixels.
    /// </summary>
    public static readonly string[] IconNames = ["coin", "gem", "sword", "shield", "potion", "star", "heart", "key"];
    /// <summary>
    /// Each name takes two neighbouring columns, one per frame, and is registered with the frame as
    /// suffix, such as "bat_1".
    /// </summary>
    public static readonly string[] CreatureNames = ["slime", "bat", "ghost", "knight"];

    public static readonly Color32 Gold = new(0xFF, 0xD5, 0x4A);
    public static readonly Color32 PanelFill = new(0x2A, 0x1E, 0x3C, 235);
    public static readonly Color32 BgTop = new(0x14, 0x22, 0x44), BgBottom = new(0x3C, 0x16, 0x40);

    public static SpriteAtlas[] Build() => [Ui(), Icons(), Creatures(), Background()];

    private static SpriteAtlas Ui()
    {
        // The rectangles are laid out by hand, and RoundRect overwrites rather than blends, so
        // they must not overlap. The area from x 64 to 191 and y 96 to 127 is still free.
        var page = new ImageData(256, 128);
        var a = new SpriteAtlas(UiPath, page);
        // The position and size given here must be repeated in the Add that follows, or the sprite
        // would cut out the wrong part of the page.
        RoundRect(page, 0, 0, 64, 64, 18, 4, new(0xE8, 0xB8, 0x4A), PanelFill, new(0x3A, 0x2C, 0x52, 240));
        a.Add("panel", 0, 0, 64, 64);
        RoundRect(page, 64, 0, 64, 64, 22, 3, new(0x1E, 0x5E, 0x20), new(0x7C, 0xD0, 0x52), new(0x3E, 0x9A, 0x34));
        a.Add("button_green", 64, 0, 64, 64);
        RoundRect(page, 128, 0, 64, 64, 22, 3, new(0x8A, 0x3A, 0x0A), new(0xFF, 0xB8, 0x4A), new(0xE0, 0x70, 0x1C));
        a.Add("button_orange", 128, 0, 64, 64);
        RoundRect(page, 192, 0, 64, 64, 22, 3, new(0x30, 0x30, 0x38), new(0xB0, 0xB0, 0xBC), new(0x78, 0x78, 0x86));
        a.Add("button_gray", 192, 0, 64, 64);
        RoundRect(page, 0, 64, 64, 32, 14, 3, new(0x10, 0x0C, 0x18), new(0x20, 0x18, 0x2C), new(0x30, 0x26, 0x40));
        a.Add("bar_bg", 0, 64, 64, 32);
        RoundRect(page, 64, 64, 64, 32, 14, 0, default, new(0xFF, 0xE0, 0x6A), new(0xE0, 0x40, 0x30));
        a.Add("bar_fill", 64, 64, 64, 32);
        RoundRect(page, 128, 64, 32, 32, 8, 3, new(0xE8, 0xB8, 0x4A), new(0x24, 0x1A, 0x30), new(0x24, 0x1A, 0x30));
        a.Add("box", 128, 64, 32, 32);
        RoundRect(page, 160, 64, 32, 32, 8, 0, default, new(0x9C, 0xF0, 0x6A), new(0x40, 0xB0, 0x40));
        a.Add("check", 160, 64, 32, 32);
        RoundRect(page, 192, 64, 64, 64, 16, 3, new(0x6A, 0x58, 0x8A), new(0x18, 0x12, 0x22, 230), new(0x22, 0x1A, 0x30, 230));
        a.Add("field", 192, 64, 64, 64);
        RoundRect(page, 0, 96, 64, 32, 12, 2, new(0x5A, 0x4A, 0x78), new(0x46, 0x36, 0x60), new(0x34, 0x28, 0x4A));
        a.Add("cell", 0, 96, 64, 32);
        return a;
    }

    /// <summary>An anti-aliased rounded rectangle: an outline of <paramref name="rim"/> pixels and a vertical fill gradient.</summary>
    private static void RoundRect(ImageData page, int x0, int y0, int w, int h, float r, float rim, Color32 rimColor, Color32 top, Color32 bottom)
    {
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            // Measured from the rectangle's centre to the pixel's centre, hence the half pixel;
            // this keeps the shape symmetrical.
            float px = x + 0.5f - w / 2f, py = y + 0.5f - h / 2f;
            float qx = MathF.Abs(px) - (w / 2f - r), qy = MathF.Abs(py) - (h / 2f - r);
            // Signed distance to the rounded edge, negative inside. For the panel (64 x 64, r 18),
            // the pixel at x 0, y 32 has qx 17.5 and qy -13.5, so d is -0.5 and it is fully
            // covered; the corner pixel has 17.5 twice, so d is about 6.7 and it is skipped.
            float d = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0)) + MathF.Min(MathF.Max(qx, qy), 0) - r;
            // Coverage falls from 1 to 0 over the one pixel around the edge, which smooths the
            // curve.
            float cover = Math.Clamp(0.5f - d, 0, 1);
            if (cover <= 0) continue;
            // Dividing by h - 1 makes the last row exactly the bottom colour, and requires h to be
            // above 1.
            Color32 fill = Lerp(top, bottom, y / (float)(h - 1));
            // a soft highlight along the top third
            if (y < h / 3) fill = Lerp(fill, Color32.White, 0.18f * (1 - y / (h / 3f)));
            // With a rim of 4, d of -3.5 still gives the full rim colour and -4.5 gives pure fill.
            // Without the test for rim > 0, a rimless shape would still mix rimColor into its edge
            // pixels.
            Color32 c = rim > 0 ? Lerp(fill, rimColor, Math.Clamp(d + rim + 0.5f, 0, 1)) : fill;
            page.SetPixel(x0 + x, y0 + y, c with { A = (byte)(c.A * cover) });
        }
    }

    private static SpriteAtlas Icons()
    {
        var page = new ImageData(128, 16);
        var a = new SpriteAtlas(IconPath, page);
        Color32 outline = new(0x20, 0x14, 0x10);
        for (int i = 0; i < IconNames.Length; i++)
        {
            // Every icon owns a 16-pixel column; the loops below stay inside it, so an outline is
            // cut at the border and cannot spill into the next icon.
            int ox = i * 16;
            // Shapes are written around the icon's centre with y pointing up, each axis running
            // from -7.5 to 7.5. The last arm draws the key, and would also catch a name that has
            // no arm of its own.
            Func<float, float, bool> inside = IconNames[i] switch
            {
                "coin" => (x, y) => x * x + y * y < 42,
                "gem" => (x, y) => MathF.Abs(x) + MathF.Abs(y + 1) < 7 && y > -5,
                "sword" => (x, y) => (MathF.Abs(x - y) < 1.6f && x > -4) || (MathF.Abs(x + y + 6) < 1.2f && MathF.Abs(x + 4) < 3),
                "shield" => (x, y) => MathF.Abs(x) < 6 && y > -6 && y < 3 + (6 - MathF.Abs(x)) * 0.7f && !(y > 3 && MathF.Abs(x) > 8 - y),
                "potion" => (x, y) => (x * x + (y - 2) * (y - 2) < 26) || (MathF.Abs(x) < 1.6f && y < -2 && y > -7),
                "star" => (x, y) => Star(x, y),
                "heart" => (x, y) => Heart(x, y),
                _ => (x, y) => ((x + 3) * (x + 3) + (y + 3) * (y + 3) < 10 && (x + 3) * (x + 3) + (y + 3) * (y + 3) > 3) || (MathF.Abs(x - y) < 1.3f && x > -1 && x < 6) || (MathF.Abs(x - 4) < 1 && MathF.Abs(y - 1) < 2),
            };
            Color32 main = IconNames[i] switch
            {
                "coin" => new(0xFF, 0xC8, 0x2A), "gem" => new(0x3A, 0xD0, 0xFF), "sword" => new(0xD8, 0xE0, 0xF0),
                "shield" => new(0x4A, 0x7A, 0xE8), "potion" => new(0xE8, 0x3A, 0x6A), "star" => new(0xFF, 0xE6, 0x4A),
                "heart" => new(0xFF, 0x48, 0x48), _ => new(0xE0, 0xA8, 0x30),
            };
            for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
            {
                float fx = x - 7.5f, fy = 7.5f - y;
                if (inside(fx, fy))
                {
                    // fx + fy equals x - y, so the shading runs diagonally: pixels with a
                    // difference above 4 are lightened towards the upper right, those below -5 are
                    // darkened towards the lower left.
                    bool light = fx + fy < -1 ? false : fx + fy > 4;
                    page.SetPixel(ox + x, y, light ? Lerp(main, Color32.White, 0.45f) : fx + fy < -5 ? Lerp(main, Color32.Black, 0.3f) : main);
                }
                else if (inside(fx + 1, fy) || inside(fx - 1, fy) || inside(fx, fy + 1) || inside(fx, fy - 1))
                    page.SetPixel(ox + x, y, outline);
            }
            a.Add(IconNames[i], ox, 0, 16, 16);
        }
        return a;
    }

    private static bool Star(float x, float y)
    {
        float ang = MathF.Atan2(y, x), r = MathF.Sqrt(x * x + y * y);
        // k swings between 0 and 1 five times around the circle and peaks straight up, so the
        // radius reaches 7.2 at the points and shrinks to 3 between them.
        float k = MathF.Cos(5 * (ang - MathF.PI / 2)) * 0.5f + 0.5f;
        return r < 3 + 4.2f * k;
    }

    private static bool Heart(float x, float y)
    {
        // Scales the unit heart curve to 6.5 pixels; the + 1 below moves it one pixel down, as y
        // points up here.
        x /= 6.5f;
        y = (y + 1) / 6.5f;
        float a = x * x + y * y - 1;
        return a * a * a - x * x * y * y * y < 0;
    }

    private static SpriteAtlas Creatures()
    {
        var page = new ImageData(128, 16);
        var a = new SpriteAtlas(CreaturePath, page);
        for (int i = 0; i < CreatureNames.Length; i++)
            for (int f = 0; f < 2; f++)
            {
                // Frame 1 of the bat (i = 1) lands at (1 * 2 + 1) * 16 = 48.
                int ox = (i * 2 + f) * 16;
                DrawCreature(page, ox, CreatureNames[i], f);
                a.Add($"{CreatureNames[i]}_{f}", ox, 0, 16, 16, 0.5f, 0f);
            }
        return a;
    }

    private static void DrawCreature(ImageData page, int ox, string kind, int frame)
    {
        Color32 body, dark;
        Func<float, float, bool> inside;
        switch (kind)
        {
            case "slime":
                body = new(0x5C, 0xD0, 0x5A); dark = new(0x1E, 0x6A, 0x2A);
                // Squashing widens the body as it lowers it: the height drops from 10 to 8.2 while
                // the half-width grows from 7.5 to about 9.1, where the cell's sides cut it off.
                float squash = frame == 0 ? 1f : 0.82f;
                inside = (x, y) => { float dx = x / (7.5f / squash), dy = (y - 0) / (10f * squash); return y >= 0 && dx * dx + dy * dy <= 1; };
                break;
            case "bat":
                body = new(0x8A, 0x5C, 0xC8); dark = new(0x38, 0x20, 0x5A);
                // Tilts the wings: at |x| = 7.5 they span about 8.3 to 11.8 when lifted and 5.3 to
                // 8.1 when lowered.
                float lift = frame == 0 ? 3 : -1;
                inside = (x, y) => ((x * x) / 9 + (y - 8) * (y - 8) / 12 < 1) || (MathF.Abs(x) > 2 && MathF.Abs(x) < 8 && y > 6 + MathF.Abs(x) * 0.1f * lift && y < 9 + lift * (MathF.Abs(x) / 8));
                break;
            case "ghost":
                body = new(0xE8, 0xF0, 0xFF); dark = new(0x6A, 0x7A, 0xA0);
                // The frame shifts the phase of the sine along the lower hem, so the hem ripples
                // while the head stays still.
                inside = (x, y) => (x * x + (y - 9) * (y - 9) < 30) || (MathF.Abs(x) < 5.5f && y > 2 + MathF.Sin(x * 1.5f + frame * 2) && y < 9);
                break;
            default:
                body = new(0x4A, 0x8A, 0xE8); dark = new(0x1A, 0x2A, 0x5A);
                int step = frame;
                // Between the frames both legs move two pixels left, from centres 3 and -1 to 1
                // and -3, and the bar at the side rises from 8 to 9.
                inside = (x, y) => (MathF.Abs(x) < 3.5f && y > 4 && y < 11) || (x * x + (y - 12.5f) * (y - 12.5f) < 7) || (MathF.Abs(x - 2 + step * 2 - 1) < 1.2f && y <= 4 && y >= 0) || (MathF.Abs(x + 2 + step * 2 - 1) < 1.2f && y <= 4 && y >= 0) || (x > 3 && x < 8 && MathF.Abs(y - 8 - step) < 0.8f);
                break;
        }
        for (int y = 0; y < 16; y++)
        for (int x = 0; x < 16; x++)
        {
            // Unlike the icons, height counts up from the cell's bottom row, so y = 0 in the
            // shapes above is the ground.
            float fx = x - 7.5f, fy = 15 - y;
            if (inside(fx, fy)) page.SetPixel(ox + x, y, fy < 3 ? Lerp(body, dark, 0.35f) : body);
            else if (inside(fx + 1, fy) || inside(fx - 1, fy) || inside(fx, fy + 1) || inside(fx, fy - 1)) page.SetPixel(ox + x, y, dark);
        }
        // eyes
        int eyeY = kind == "knight" ? 3 : kind == "bat" ? 7 : 8 - (kind == "slime" && frame == 1 ? -1 : 0);
        // Columns 5 and 10 mirror each other about the centre at 7.5. The eyes come after the body
        // because they overwrite its pixels; the squashed slime's sit one row lower to follow its
        // body.
        foreach (int ex in new[] { 5, 10 })
        {
            page.SetPixel(ox + ex, eyeY, Color32.White);
            page.SetPixel(ox + ex, eyeY + 1, kind == "bat" ? new Color32(0xFF, 0x30, 0x30) : Color32.Black);
        }
    }

    /// <summary>
    /// Colour changes only from row to row, so four columns are enough; dividing by 255 makes the
    /// last of the 256 rows exactly BgBottom.
    /// </summary>
    private static SpriteAtlas Background()
    {
        var page = new ImageData(4, 256);
        for (int y = 0; y < 256; y++)
            for (int x = 0; x < 4; x++)
                page.SetPixel(x, y, Lerp(BgTop, BgBottom, y / 255f));
        var a = new SpriteAtlas(BgPath, page);
        a.Add("gradient", 0, 0, 4, 256);
        return a;
    }

    /// <summary>A white rounded rectangle, for a raw image that should not show square corners.</summary>
    public static ImageData RoundedMask(int w, int h, float radius)
    {
        var page = new ImageData(w, h);
        // White at both ends keeps the gradient and highlight from tinting the mask, so only the
        // alpha at the corners shapes it.
        RoundRect(page, 0, 0, w, h, radius, 0, default, Color32.White, Color32.White);
        return page;
    }

    /// <summary>
    /// Blends alpha along with the colours and drops fractions. Nothing clamps t, so it must lie
    /// within 0 to 1 for the result to stay between a and b.
    /// </summary>
    public static Color32 Lerp(Color32 a, Color32 b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));
}
