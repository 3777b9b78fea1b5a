using StbImageSharp;

namespace Spire.Tests;

/// <summary>A PNG file's pixels as a decoder other than the game's own reads them: RGBA, rows from the top.</summary>
internal sealed class PngReader
{
    public int Width { get; }
    public int Height { get; }
    /// <summary>RGBA, rows from the top.</summary>
    public byte[] Rgba { get; }

    private PngReader(int w, int h, byte[] rgba)
    {
        Width = w;
        Height = h;
        Rgba = rgba;
    }

    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * 4;
            return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
        }
    }

    public static PngReader Read(string path) => Decode(File.ReadAllBytes(path));

    public static PngReader Decode(byte[] png)
    {
        var image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        return new PngReader(image.Width, image.Height, image.Data);
    }
}
