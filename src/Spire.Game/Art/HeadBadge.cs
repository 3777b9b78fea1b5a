using Spire.Engine.Assets;

namespace Spire.Game.Art;

/// <summary>
/// The player's head button: the middle of a hero portrait cut to a disc, in a gold ring.
/// Made from the portrait already in the hero atlas, so the head always matches the row.
/// </summary>
public static class HeadBadge
{
    public const int Size = 136;

    private const double Centre = Size / 2.0, Radius = 50;

    /// <summary>The badge for the portrait at (x, y, w, h) of an atlas page.</summary>
    public static ImageData Draw(ImageData page, int x, int y, int w, int h)
    {
        var c = new Canvas(Size, Size);
        var disc = Shape.Circle(Centre, Centre - 2, Radius);
        c.Fill(disc.Grow(12).Translate(0, 4), new Color32(0, 0, 0, 90), 4);
        c.Fill(disc.Grow(12), ArtColor.Hex("#3a1a08"));
        c.Fill(disc.Grow(9), Paint.Vertical(Centre - Radius - 9, ArtColor.Hex("#fff3a0"), Centre + Radius + 9, ArtColor.Hex("#c8761a")));
        c.Fill(disc.Grow(2.5), ArtColor.Hex("#5a2a08"));
        // the portrait's head sits a little above its middle
        double sx = x + w / 2.0, sy = y + h * 0.47;
        for (int py = 0; py < Size; py++)
            for (int px = 0; px < Size; px++)
            {
                double cover = Math.Clamp(0.5 - disc.Distance(px + 0.5, py + 0.5), 0, 1);
                if (cover <= 0) continue;
                int ux = (int)Math.Floor(sx + px - Centre), uy = (int)Math.Floor(sy + py - (Centre - 2));
                if (ux < x || uy < y || ux >= x + w || uy >= y + h) continue;
                c.Blend(px, py, page.GetPixel(ux, uy), cover);
            }
        c.Fill(disc.Grow(9).Shell(1.5).Intersect(Shape.Rect(0, 0, Size, Centre - 20)), new Color32(255, 255, 255, 150));
        c.Fill(Shape.Ellipse(Centre - 24, Centre - 34, 16, 8).Rotate(-0.6, Centre - 24, Centre - 34).Intersect(disc), new Color32(255, 255, 255, 60));
        return c.Image;
    }
}
