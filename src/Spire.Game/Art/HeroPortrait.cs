using Spire.Engine.Assets;

namespace Spire.Game.Art;

/// <summary>
/// Head-and-shoulders portraits for the hero rows: the standing hero's upper half, enlarged,
/// in a rounded frame over a glow of its own colours. The player hero's frame is gold.
/// </summary>
public static class HeroPortrait
{
    public const int Size = 128;

    /// <summary>Screen pixels per logical pixel of the hero inside the frame.</summary>
    public const int Zoom = 5;

    private static readonly Color32 Ink = ArtColor.Hex("#1a1228");

    public static ImageData Draw(HeroLook look, bool player)
    {
        var c = new Canvas(Size, Size);
        var outer = Shape.RoundRect(4, 4, Size - 4, Size - 6, 22);
        var inner = outer.Grow(-8);
        c.Fill(outer.Translate(0, 3), new Color32(0, 0, 0, 90), 3);
        c.Fill(outer.Grow(2.5), Ink);
        var rimTop = player ? ArtColor.Hex("#fff3a0") : ArtColor.Hex("#eef4ff");
        var rimBottom = player ? ArtColor.Hex("#d98a0e") : ArtColor.Hex("#6a7fa8");
        c.Fill(outer, Paint.Vertical(4, rimTop, Size - 6, rimBottom));
        c.Fill(inner.Grow(2), ArtColor.Darken(rimBottom, 0.45));
        c.Fill(inner, Paint.Radial(Size / 2.0, Size * 0.42, Size * 0.62, ArtColor.Lighten(look.Cloth.Light, 0.35), look.Cloth.Dark));
        // Soft rays behind the head.
        for (int i = 0; i < 8; i++)
            c.Fill(Shape.Polygon(64, 56, 58, -40, 70, -40).Rotate(i * DetMath.Pi / 4 + 0.2, 64, 56).Intersect(inner), new Color32(255, 255, 255, 28));

        var figure = HeroGenerator.Draw(look, 0).Logical;
        // The head's centre sits near (13, 13) of the logical frame; put it a little above the middle.
        const int ox = Size / 2 - 13 * Zoom - Zoom / 2, oy = 58 - 13 * Zoom;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                if (inner.Distance(x + 0.5, y + 0.5) > -0.5) continue;
                int lx = (x - ox) / Zoom, ly = (y - oy) / Zoom;
                if (x < ox || y < oy) continue;
                var p = figure.GetPixel(lx, ly);
                // The ground shadow does not belong in a portrait.
                if (p.A == 0 || p.A < 255 && ly >= figure.Height - 3) continue;
                c.Blend(x, y, p, 1);
            }
        // Gloss on the frame's top edge, and a gem for the player.
        c.Fill(outer.Intersect(Shape.Rect(0, 0, Size, 14)).Subtract(inner.Grow(2)), new Color32(255, 255, 255, 90));
        if (player)
        {
            var gem = Shape.Polygon(64, 0, 74, 9, 64, 18, 54, 9);
            c.Fill(gem.Grow(2.5), Ink);
            c.Fill(gem, Paint.Vertical(0, ArtColor.Hex("#ff9ab8"), 18, ArtColor.Hex("#d81e5a")));
            c.Fill(Shape.Polygon(64, 3, 69, 8, 60, 8), new Color32(255, 255, 255, 180));
        }
        return c.Image;
    }
}
