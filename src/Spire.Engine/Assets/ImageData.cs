namespace Spire.Engine.Assets;

/// <summary>
/// A picture held in memory as straight (not premultiplied) RGBA, 8 bits a channel,
/// rows from the top. The art generators write these and the backend uploads them.
/// </summary>
public sealed class ImageData
{
    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>
    /// Width * Height * 4 bytes: R, G, B, A per pixel, row by row from the top; empty once
    /// <see cref="ReleasePixels"/> has given them up.
    /// </summary>
    public byte[] Pixels { get; private set; }

    /// <summary>True once the pixels are given up: the picture lives on in the backend's copy only.</summary>
    public bool PixelsReleased { get; private set; }

    /// <summary>
    /// Gives the pixels up, for a picture that never changes once the backend has its copy: a window
    /// would otherwise hold every atlas twice. Reading a pixel afterwards gives transparent.
    /// </summary>
    public void ReleasePixels()
    {
        Pixels = [];
        PixelsReleased = true;
    }

    /// <summary>Creates a transparent picture.</summary>
    public ImageData(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    /// <summary>Wraps existing pixels; the array must hold exactly Width * Height * 4 bytes.</summary>
    public ImageData(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"expected {width * height * 4} bytes, got {pixels.Length}", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    /// <summary>The colour at (x, y); transparent outside the picture.</summary>
    public Color32 GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || PixelsReleased) return default;
        int i = (y * Width + x) * 4;
        return new Color32(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Sets the colour at (x, y); points outside the picture are ignored.</summary>
    public void SetPixel(int x, int y, Color32 c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || PixelsReleased) return;
        int i = (y * Width + x) * 4;
        Pixels[i] = c.R;
        Pixels[i + 1] = c.G;
        Pixels[i + 2] = c.B;
        Pixels[i + 3] = c.A;
    }
}
