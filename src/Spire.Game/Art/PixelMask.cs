/*
 * Holds a grid of booleans that PixelFigure uses to decide which pixels a sprite part covers.
 * Shapes enter through Of, Add or Cut, which test pixel centres in ForPixelsOf, and masks of the
 * same size are then combined cell by cell. Add, Cut and Keep change the mask they are called on
 * and return it for chaining, while Clone, Dilated, Eroded and Shifted leave it alone and return a
 * new one. A caller that must keep its mask therefore clones it first.
 */
using System.Runtime.CompilerServices;

namespace Spire.Game.Art;

/// <summary>A yes/no grid at the logical (chunky) resolution of a pixel sprite.</summary>
public sealed class PixelMask
{
    /// <summary>
    /// Row by row from the top: pixel (x, y) sits at y * Width + x.
    /// </summary>
    private readonly bool[] bits;

    public int Width { get; }
    public int Height { get; }

    public PixelMask(int width, int height)
    {
        Width = width;
        Height = height;
        bits = new bool[width * height];
    }

    /// <summary>
    /// Outside the grid, reads give false and writes are dropped, so neighbour tests need no edge
    /// checks. The uint cast turns -1 into a huge number, letting one comparison reject both ends.
    /// </summary>
    public bool this[int x, int y]
    {
        get => (uint)x < (uint)Width && (uint)y < (uint)Height && bits[y * Width + x];
        set
        {
            if ((uint)x < (uint)Width && (uint)y < (uint)Height) bits[y * Width + x] = value;
        }
    }

    public bool IsEmpty => Array.IndexOf(bits, true) < 0;

    public int Count
    {
        get
        {
            int n = 0;
            foreach (bool b in bits) if (b) n++;
            return n;
        }
    }

    /// <summary>Sets every pixel whose centre lies inside the shape.</summary>
    public PixelMask Add(Shape s)
    {
        ForPixelsOf(s, (x, y) => bits[y * Width + x] = true);
        return this;
    }

    /// <summary>Clears every pixel whose centre lies inside the shape.</summary>
    public PixelMask Cut(Shape s)
    {
        ForPixelsOf(s, (x, y) => bits[y * Width + x] = false);
        return this;
    }

    public PixelMask Add(PixelMask o)
    {
        for (int i = 0; i < bits.Length; i++) bits[i] |= o.bits[i];
        return this;
    }

    public PixelMask Cut(PixelMask o)
    {
        for (int i = 0; i < bits.Length; i++) bits[i] &= !o.bits[i];
        return this;
    }

    /// <summary>
    /// The index is shared, so both masks must have the same width and height; a shorter o would
    /// throw.
    /// </summary>
    public PixelMask Keep(PixelMask o)
    {
        for (int i = 0; i < bits.Length; i++) bits[i] &= o.bits[i];
        return this;
    }

    public PixelMask Clone()
    {
        var m = new PixelMask(Width, Height);
        Array.Copy(bits, m.bits, bits.Length);
        return m;
    }

    /// <summary>This mask grown by one pixel to the four sides.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public PixelMask Dilated()
    {
        // Written to a fresh mask, because growing in place would let new pixels spread further
        // within the same pass.
        var m = new PixelMask(Width, Height);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                m.bits[y * Width + x] = this[x, y] || this[x - 1, y] || this[x + 1, y] || this[x, y - 1] || this[x, y + 1];
        return m;
    }

    /// <summary>This mask shrunk by one pixel from the four sides.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public PixelMask Eroded()
    {
        // Pixels on the grid's border are cleared too, since their outside neighbour reads as
        // false. A 3x3 block keeps only its centre.
        var m = new PixelMask(Width, Height);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                m.bits[y * Width + x] = this[x, y] && this[x - 1, y] && this[x + 1, y] && this[x, y - 1] && this[x, y + 1];
        return m;
    }

    public PixelMask Shifted(int dx, int dy)
    {
        var m = new PixelMask(Width, Height);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (bits[y * Width + x]) m[x + dx, y + dy] = true;
        return m;
    }

    /// <summary>Inclusive bounds of the set pixels; false when empty.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Bounds(out int minX, out int minY, out int maxX, out int maxY)
    {
        // Inverted start values let the first set pixel replace all four; an empty mask leaves
        // maxX at -1.
        minX = Width; minY = Height; maxX = -1; maxY = -1;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (bits[y * Width + x])
                {
                    if (x < minX) minX = x;
                    if (x > maxX) maxX = x;
                    if (y < minY) minY = y;
                    if (y > maxY) maxY = y;
                }
        return maxX >= 0;
    }

    public static PixelMask Of(int width, int height, Shape s) => new PixelMask(width, height).Add(s);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ForPixelsOf(Shape s, Action<int, int> act)
    {
        // Clamping to the grid lets the callbacks index bits unchecked. A shape spanning x 2.3 to
        // 5.2 scans columns 1 to 7.
        int x0 = Math.Max(0, (int)Math.Floor(s.MinX) - 1), y0 = Math.Max(0, (int)Math.Floor(s.MinY) - 1);
        int x1 = Math.Min(Width - 1, (int)Math.Ceiling(s.MaxX) + 1), y1 = Math.Min(Height - 1, (int)Math.Ceiling(s.MaxY) + 1);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                if (s.Distance(x + 0.5, y + 0.5) <= 0) act(x, y);
    }
}
