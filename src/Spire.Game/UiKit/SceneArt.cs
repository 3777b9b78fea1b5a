/*
 * Draws a handful of pictures in code, pixel by pixel, instead of loading them. Each public
 * property reads a Lazy field, whose drawing method runs on the first read; later reads return the
 * same ImageData, so a change to its pixels would show wherever it is used. The drawing methods
 * paint back to front on a Canvas with y growing downwards, so the order of the fills decides what
 * stays visible.
 */
using Spire.Engine.Assets;
using Spire.Game.Art;

namespace Spire.Game.UiKit;

/// <summary>The few pictures the screens draw themselves: backgrounds, the tower behind the title, the dice.</summary>
public static class SceneArt
{
    public static readonly Color32 SkyTop = new(0x1A, 0x1F, 0x4E), SkyMiddle = new(0x4A, 0x2C, 0x6E), SkyBottom = new(0xE0, 0x7A, 0x5A);
    public static readonly Color32 Gold = new(0xFF, 0xD5, 0x4A), GoldDeep = new(0xE8, 0x9A, 0x1E);
    public static readonly Color32 Ink = new(0x5A, 0x34, 0x1C), Cream = new(0xFF, 0xF4, 0xDC), Outline = new(0x3A, 0x16, 0x08);

    /// <summary>
    /// Plain white so that a tint gives the final colour: Ui.Dim and the caret of Widgets.TextBox
    /// stretch and tint this one image.
    /// </summary>
    private static readonly Lazy<ImageData> white = new(() => Solid(4, 4, Color32.White));
    private static readonly Lazy<ImageData> sky = new(() => Gradient(SkyTop, SkyMiddle, SkyBottom));
    private static readonly Lazy<ImageData> tower = new(DrawTower);
    private static readonly Lazy<ImageData> dice = new(DrawDice);
    private static readonly Lazy<ImageData> hills = new(DrawHills);
    private static readonly Lazy<ImageData> guideVeil = new(DrawGuideVeil);

    public static ImageData White => white.Value;

    /// <summary>Dusk sky, top to bottom.</summary>
    public static ImageData Sky => sky.Value;

    /// <summary>The tower's silhouette with lit windows, 360 x 1000.</summary>
    public static ImageData Tower => tower.Value;

    /// <summary>A white die showing five, 96 x 96.</summary>
    public static ImageData Dice => dice.Value;

    /// <summary>Dark rolling hills along the bottom, 540 x 160 (drawn stretched to the width).</summary>
    public static ImageData Hills => hills.Value;

    /// <summary>The tutorial's veil: night-blue dusk, a little darker towards the edges (drawn stretched over the screen).</summary>
    public static ImageData GuideVeil => guideVeil.Value;

    private static ImageData Solid(int w, int h, Color32 c)
    {
        var canvas = new Canvas(w, h);
        // The rectangle overshoots the canvas by one unit on each side, so the border pixels lie
        // wholly inside the shape.
        canvas.Fill(Shape.Rect(-1, -1, w + 1, h + 1), c);
        return canvas.Image;
    }

    private static ImageData Gradient(Color32 top, Color32 middle, Color32 bottom)
    {
        // The colour changes only with height, so four columns are enough.
        var c = new Canvas(4, 512);
        c.Fill(Shape.Rect(-1, -1, 5, 513), Paint.Vertical(0, top, middle, 512, bottom));
        return c.Image;
    }

    /// <summary>
    /// The door comes last because it covers the middle window of the lowest floor (y = 882, window
    /// from 904 to 940).
    /// </summary>
    private static ImageData DrawTower()
    {
        const int w = 360, h = 1000;
        var c = new Canvas(w, h);
        var body = new Color32(0x2A, 0x1A, 0x3E);
        var edge = new Color32(0x3C, 0x28, 0x56);
        // a tapering shaft on a wide base, a crenellated top and a spire
        c.FillPolygon(body, 70, h, 290, h, 250, 260, 110, 260);
        // A lighter strip down the right side, 14 wide at the top and 18 at the foot, following
        // the shaft's slant.
        c.FillPolygon(edge, 250, 260, 290, h, 272, h, 236, 260);
        c.FillRoundRect(86, 200, 274, 270, 6, body);
        for (int i = 0; i < 5; i++)
        {
            c.FillRect(90 + i * 38, 170, 24, 40, body);
        }
        c.FillPolygon(body, 180, 20, 230, 175, 130, 175);
        c.FillCircle(180, 28, 10, new Color32(0xFF, 0xD5, 0x4A));
        // floors: bands with lit windows
        var band = new Color32(0x22, 0x14, 0x32);
        var lit = new Color32(0xFF, 0xC8, 0x5A);
        var dark = new Color32(0x4A, 0x34, 0x62);
        int n = 0;
        // Gives seven floors, at y = 330, 422 and so on to 882; 974 would pass the limit of 940.
        for (int y = 330; y < h - 60; y += 92, n++)
        {
            double t = (y - 260) / (double)(h - 260);
            // Grows from 70 at y = 260 towards 140 at the foot, where the shaft's half-width is
            // 110, so lower bands jut out further.
            double half = 70 + 70 * t;
            c.FillRect(180 - half, y - 8, half * 2, 8, band);
            for (int k = -1; k <= 1; k++)
            {
                // One window in four is dark, repeating every four floors: right on floor 0, none
                // on floor 1, left on floor 2, middle on floor 3.
                var colour = (n * 3 + k + 7) % 4 == 0 ? dark : lit;
                double x = 180 + k * half * 0.55;
                c.FillRoundRect(x - 11, y + 22, x + 11, y + 58, 10, colour);
            }
        }
        // the door
        c.FillRoundRect(150, h - 110, 210, h + 20, 28, new Color32(0x14, 0x0A, 0x1E));
        return c.Image;
    }

    private static ImageData DrawGuideVeil()
    {
        const int w = 54, h = 96;
        var c = new Canvas(w, h);
        // The corners lie about 55 from the centre, inside the radius of 59.5, so the outer colour
        // is approached but not reached.
        c.Fill(Shape.Rect(-1, -1, w + 1, h + 1), Paint.Radial(w / 2.0, h / 2.0, h * 0.62, new Color32(0x08, 0x06, 0x1c, 168), new Color32(0x04, 0x02, 0x10, 215)));
        return c.Image;
    }

    private static ImageData DrawDice()
    {
        var c = new Canvas(96, 96);
        c.Badge(Shape.RoundRect(8, 8, 88, 88, 18), Paint.Vertical(8, Color32.White, 88, new Color32(0xDC, 0xD8, 0xE8)), new Color32(0x3A, 0x2A, 0x5A), 4);
        var pip = new Color32(0xE0, 0x3A, 0x4A);
        foreach (var (x, y) in new[] { (30, 30), (66, 30), (48, 48), (30, 66), (66, 66) })
        {
            c.FillCircle(x, y, 8, pip);
        }
        return c.Image;
    }

    private static ImageData DrawHills()
    {
        const int w = 540, h = 160;
        var c = new Canvas(w, h);
        c.FillEllipse(90, 150, 220, 110, new Color32(0x2C, 0x1C, 0x40));
        c.FillEllipse(430, 160, 260, 120, new Color32(0x2C, 0x1C, 0x40));
        c.FillEllipse(260, 190, 300, 110, new Color32(0x1E, 0x12, 0x2E));
        // Covers everything from y = 120 down, so the lighter hills show only above it; the height
        // of 160 runs past the canvas bottom.
        c.FillRect(0, 120, w, h, new Color32(0x1E, 0x12, 0x2E));
        return c.Image;
    }

    /// <summary>
    /// Takes a width and height, whereas Shape.Rect takes two opposite corners.
    /// </summary>
    private static void FillRect(this Canvas c, double x, double y, double w, double h, Paint p) =>
        c.Fill(Shape.Rect(x, y, x + w, y + h), p);
}
