using Spire.Engine.Assets;
using Spire.Engine.Services;

namespace Spire.Game.Art;

/// <summary>
/// Backgrounds of the tower's floor items: a brick wall between two pillars, windows and
/// torches, and the stone ledge the heroes walk on. Floors stack one above the other in any
/// order of kinds, so every picture starts and ends with the same dark seam rows; the pillars
/// and the roof cap line up across floors.
/// </summary>
public static partial class FloorGenerator
{
    public const int Width = 1080;
    public const int Height = 190;

    /// <summary>First row of the ledge's top face: where feet stand.</summary>
    public const int LedgeTop = 156;

    /// <summary>Rows of seam colour at the top and bottom of every floor picture.</summary>
    public const int SeamRows = 2;

    public const int PillarWidth = 44;

    /// <summary>Height of the roof cap that sits on the top floor.</summary>
    public const int TopHeight = 320;

    private const int BrickW = 64, BrickH = 22, PillarBlock = 38, SlabW = 96;

    public static readonly Color32 SeamColour = ArtColor.Hex("#140e14");

    /// <summary>
    /// "normal", "elite", "boss": floor backgrounds by floor kind; "lock": the overlay of a sealed
    /// floor, drawn over its background; "locked": a sealed normal floor in one picture; "top":
    /// the roof above the highest floor.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = ["normal", "elite", "boss", "lock", "locked", "top"];

    public static ImageData? Draw(string name, ulong seed = GameArt.Seed)
    {
        switch (name)
        {
            case "normal": return Floor(FloorStyle.Normal, 0, seed);
            case "elite": return Floor(FloorStyle.Elite, 1, seed);
            case "boss": return Floor(FloorStyle.Boss, 2, seed);
            case "lock": return new ImageData(Width, Height, (byte[])LockOverlay().Pixels.Clone());
            case "locked": return Sealed(Floor(FloorStyle.Normal, 0, seed));
            case "top": return Top(seed);
            default:
                Log.Warn($"no floor picture named '{name}'");
                return null;
        }
    }

    /// <summary>A copy of a floor picture as a sealed floor: washed out grey, boarded and chained.</summary>
    public static ImageData Sealed(ImageData floor)
    {
        var img = new ImageData(floor.Width, floor.Height, (byte[])floor.Pixels.Clone());
        Grey(img);
        ImageOps.Over(LockOverlay(), img, 0, 0);
        return img;
    }

    private static ImageData Floor(FloorStyle st, int kind, ulong seed)
    {
        var img = new ImageData(Width, Height);
        var rnd = new ArtRandom(ArtRandom.Mix(seed, 0xF100, (ulong)kind));
        ulong bricks = rnd.NextULong();
        var light = new LightMap();
        // Torch and lava light is worked out first so the bricks are lit as they are laid.
        foreach (int tx in TorchXs(kind)) light.Glow(tx, 74, 170, 0.75, st.Glow);
        if (kind == 2)
        {
            light.Rising(LedgeTop, 120, 0.7, st.Glow);
            light.Glow(Width / 2.0, 66, 120, 0.35, st.Flame);
        }
        if (kind == 1) light.Glow(Width / 2.0, 60, 260, 0.25, st.Glow);

        // Every pixel of the masonry depends only on its own position, so rows can be laid in parallel.
        Parallel.For(0, Height, y =>
        {
            for (int x = 0; x < Width; x++)
            {
                Color32 c;
                if (y < SeamRows || y >= Height - SeamRows) c = SeamColour;
                else if (x < PillarWidth || x >= Width - PillarWidth) c = Pillar(st, x, y, bricks);
                else if (y >= LedgeTop) c = Ledge(st, x, y, bricks);
                else
                {
                    c = WallBrick(st, x, y, bricks);
                    // The ledge above casts a shadow on the top of the wall, the pillars on its sides.
                    double shade = 0.5 + 0.5 * DetMath.SmoothStep(SeamRows, 46, y);
                    double side = Math.Min(x - PillarWidth, Width - PillarWidth - 1 - x);
                    shade *= 0.72 + 0.28 * DetMath.SmoothStep(0, 26, side);
                    c = light.Apply(c, x, y, shade);
                }
                img.SetPixel(x, y, c);
            }
        });

        var canvas = new Canvas(img);
        Decorate(canvas, st, kind, rnd);
        return img;
    }

    /// <summary>Torch positions along the wall by floor kind.</summary>
    private static int[] TorchXs(int kind) => kind switch
    {
        1 => [540],
        2 => [150, 930],
        _ => [150, 540, 930],
    };

    private static Color32 WallBrick(FloorStyle st, int x, int y, ulong seed)
    {
        int ly = y - SeamRows;
        int row = ly / BrickH;
        int shift = row % 2 == 0 ? 0 : BrickW / 2;
        int lx = x + shift;
        int col = lx / BrickW;
        int ix = lx % BrickW, iy = ly % BrickH;
        if (ix < 2 || iy < 2) return Speckle(st.Mortar, x, y, seed, 0.06);
        uint h = Hash(seed, col, row);
        var c = ArtColor.Lerp(st.Stone, st.StoneAlt, (h & 0xFF) / 255.0);
        double tone = ((h >> 8) & 0xFF) / 255.0 - 0.5;
        c = tone > 0 ? ArtColor.Lighten(c, tone * 0.16) : ArtColor.Darken(c, -tone * 0.2);
        // Bevel: lit top and left, shaded bottom and right, as if light came from above.
        if (iy == 2) c = ArtColor.Lighten(c, 0.2);
        else if (iy == 3 || ix == 2) c = ArtColor.Lighten(c, 0.09);
        else if (iy == BrickH - 1 || ix == BrickW - 1) c = ArtColor.Darken(c, 0.22);
        // A chipped corner here and there.
        if (((h >> 16) & 7) == 0 && ix > BrickW - 9 && iy < 6 + (BrickW - ix) / 2 && iy > 1) c = ArtColor.Darken(c, 0.3);
        return Speckle(c, x, y, seed, 0.08);
    }

    private static Color32 Pillar(FloorStyle st, int x, int y, ulong seed)
    {
        bool left = x < PillarWidth;
        int ix = left ? x : Width - 1 - x;
        // Blocks of PillarBlock rows that divide the floor height, so pillars line up across floors.
        int iy = y % PillarBlock;
        var stone = ArtColor.Darken(ArtColor.Lerp(st.Stone, st.Slab, 0.5), 0.12);
        Color32 c;
        if (iy == 0 || iy == PillarBlock - 1) c = st.Mortar;
        else
        {
            uint h = Hash(seed, left ? -1 : -2, y / PillarBlock);
            c = ArtColor.Lighten(stone, (h & 0x3F) / 640.0);
            if (iy == 1) c = ArtColor.Lighten(c, 0.18);
            else if (iy == PillarBlock - 2) c = ArtColor.Darken(c, 0.25);
        }
        // Rounded column: dark at the outer edge, lit in the middle, a dark line on the inner edge.
        double t = ix / (double)(PillarWidth - 1);
        double shade = 0.62 + 0.5 * DetMath.Sin(t * DetMath.Pi * 0.95);
        if (ix >= PillarWidth - 3) return ArtColor.Darken(st.Mortar, 0.2);
        c = Scale(c, shade);
        return Speckle(c, x, y, seed, 0.07);
    }

    private static Color32 Ledge(FloorStyle st, int x, int y, ulong seed)
    {
        int ly = y - LedgeTop;
        int bottom = Height - SeamRows;
        if (ly == 0) return ArtColor.Lighten(st.Slab, 0.35);
        if (ly < 9)
        {
            // The walking surface, lit from above, a little darker towards the wall.
            var top = ArtColor.Lerp(ArtColor.Lighten(st.Slab, 0.12), st.Slab, ly / 9.0);
            return Speckle(top, x, y, seed, 0.06);
        }
        if (ly == 9) return ArtColor.Darken(st.Slab, 0.45);
        // Under the front face the seam of the next floor begins.
        if (y >= bottom - 4) return ArtColor.Lerp(ArtColor.Darken(st.Slab, 0.6), SeamColour, (y - (bottom - 4)) / 4.0);
        int fy = ly - 10;
        int lx = x + (x / 7 % 2);
        int col = (lx + 30) / SlabW, ix = (lx + 30) % SlabW;
        if (ix < 2) return ArtColor.Darken(st.Slab, 0.55);
        uint h = Hash(seed, col, -7);
        var c = ArtColor.Darken(st.Slab, 0.1 + (h & 0x1F) / 300.0);
        if (fy == 0) c = ArtColor.Lighten(c, 0.15);
        if (ix == 2) c = ArtColor.Lighten(c, 0.1);
        if (ix == SlabW - 1) c = ArtColor.Darken(c, 0.2);
        c = ArtColor.Darken(c, fy / 60.0);
        return Speckle(c, x, y, seed, 0.07);
    }

    /// <summary>Fine grit: a few pixels a shade darker, fixed by position.</summary>
    private static Color32 Speckle(Color32 c, int x, int y, ulong seed, double amount)
    {
        return (Hash(seed ^ 0x5EC, x, y) & 7) switch
        {
            0 => ArtColor.Darken(c, amount),
            1 => ArtColor.Lighten(c, amount * 0.6),
            _ => c,
        };
    }

    /// <summary>A quick integer hash of a grid cell: plenty for grit and brick tones, many times cheaper than Mix.</summary>
    private static uint Hash(ulong seed, int x, int y)
    {
        uint h = (uint)seed ^ (uint)(seed >> 32);
        h ^= (uint)x * 0x9E3779B1u;
        h = (h ^ (h >> 15)) * 0x2C1B3C6Du;
        h ^= (uint)y * 0x85EBCA77u;
        h = (h ^ (h >> 12)) * 0x297A2D39u;
        return h ^ (h >> 15);
    }

    private static Color32 Scale(Color32 c, double k) =>
        new((byte)Math.Min(255, (int)(c.R * k)), (byte)Math.Min(255, (int)(c.G * k)), (byte)Math.Min(255, (int)(c.B * k)), c.A);

    /// <summary>Washes the picture out to a cold grey, leaving the seam rows as they are.</summary>
    private static void Grey(ImageData img)
    {
        // Grey of the pixel's brightness, a third of the way to a cold blue-grey, then a quarter darker.
        var cold = ArtColor.Hex("#5a6070");
        byte[] p = img.Pixels;
        for (int i = SeamRows * img.Width * 4; i < (img.Height - SeamRows) * img.Width * 4; i += 4)
        {
            int l = (p[i] * 299 + p[i + 1] * 587 + p[i + 2] * 114) / 1000;
            p[i] = (byte)((l * 65 + cold.R * 35) * 75 / 10000);
            p[i + 1] = (byte)((l * 65 + cold.G * 35) * 75 / 10000);
            p[i + 2] = (byte)((l * 65 + cold.B * 35) * 75 / 10000);
        }
    }
}
