using Spire.Engine.Assets;

namespace Spire.Game.Art;

/// <summary>
/// The small pictures of a fight on a floor: the box lying beside a monster, the health bar
/// over it, and the burst behind a big hit's number.
/// </summary>
public static class BattleGenerator
{
    public const int BarWidth = 100, BarHeight = 16;

    /// <summary>Where the fill sits inside the bar's frame, in pixels from the frame's top-left.</summary>
    public const int FillInset = 3;

    private static readonly Color32 Ink = ArtColor.Hex("#1a1228");

    /// <summary>
    /// "box_normal" and "box_advance": the dropped box on a floor (and the HUD box buttons);
    /// "blood_bg" and "blood_fill": the health bar's frame and its horizontal fill;
    /// "hurt_crit": a burst to lay behind a large damage number.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = ["box_normal", "box_advance", "blood_bg", "blood_fill", "hurt_crit"];

    public static ImageData Draw(string name) => name switch
    {
        "box_normal" => Box(false),
        "box_advance" => Box(true),
        "blood_bg" => BarFrame(),
        "blood_fill" => BarFill(),
        _ => Burst(),
    };

    private static ImageData Box(bool advanced)
    {
        const int size = 88;
        var c = new Canvas(size, size);
        c.Fill(Shape.Ellipse(44, 80, 34, 6), new Color32(20, 12, 30, 110), 3);
        var chest = IconGenerator.Draw(advanced ? "box_advance" : "box_normal", 80)!;
        ImageOps.Over(chest, c.Image, 4, 0);
        return c.Image;
    }

    private static ImageData BarFrame()
    {
        var c = new Canvas(BarWidth, BarHeight);
        var box = Shape.RoundRect(0.5, 0.5, BarWidth - 0.5, BarHeight - 0.5, 6);
        c.Fill(box, Ink);
        c.Fill(box.Grow(-2), Paint.Vertical(2, ArtColor.Hex("#3a1a22"), BarHeight - 2, ArtColor.Hex("#5a2a34")));
        return c.Image;
    }

    private static ImageData BarFill()
    {
        const int w = BarWidth - 2 * FillInset, h = BarHeight - 2 * FillInset;
        var c = new Canvas(w, h);
        var bar = Shape.Rect(0, 0, w, h);
        c.Fill(bar, Paint.Vertical(0, ArtColor.Hex("#ff8a7a"), ArtColor.Hex("#f0302e"), h, ArtColor.Hex("#a8101e")), 0.5);
        c.Fill(Shape.Rect(0, 1, w, 3), new Color32(255, 255, 255, 110), 0.5);
        return c.Image;
    }

    private static ImageData Burst()
    {
        var c = new Canvas(112, 72);
        var burst = Shape.Star(56, 36, 34, 20, 10);
        var wide = Shape.Polygon(2, 36, 30, 24, 56, 4, 82, 24, 110, 36, 82, 48, 56, 68, 30, 48);
        var all = burst.Union(wide);
        c.Fill(all.Grow(3), new Color32(120, 20, 0, 200));
        c.Fill(all, Paint.Radial(56, 36, 56, ArtColor.Hex("#fff6a0"), ArtColor.Hex("#ff7a1a")));
        c.Fill(Shape.Star(56, 36, 22, 12, 10), new Color32(255, 255, 230, 170));
        return c.Image;
    }
}
