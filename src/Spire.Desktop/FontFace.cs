using Spire.Engine.Services;
using StbTrueTypeSharp;
using static StbTrueTypeSharp.StbTrueType;

namespace Spire.Desktop;

/// <summary>
/// One face of a .ttf/.otf/.ttc file, read with stb_truetype. Sizes are em sizes in
/// pixels, times <see cref="Balance"/>, which the face chain sets so that Latin from a
/// fallback face stands as tall as Latin in the first face.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private stbtt_fontinfo? info;
    private readonly float unitsPerEm;

    public FontPath Path { get; }
    public float Balance { get; set; } = 1f;
    public int Ascent { get; }
    public int Descent { get; }
    public int LineGap { get; }

    private FontFace(FontPath path, stbtt_fontinfo info)
    {
        Path = path;
        this.info = info;
        int a, d, g;
        stbtt_GetFontVMetrics(info, &a, &d, &g);
        Ascent = a;
        Descent = d;
        LineGap = g;
        // Scale for a 1-pixel em gives units per em back without reading the head table ourselves.
        unitsPerEm = 1f / stbtt_ScaleForMappingEmToPixels(info, 1f);
    }

    /// <summary>Loads a face; null (with a log line) when the file is missing, damaged or has no such index.</summary>
    public static FontFace? Load(FontPath path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path.File);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"font {path.File} cannot be read: {e.Message}");
            return null;
        }
        int offset;
        int count;
        fixed (byte* p = bytes)
        {
            count = stbtt_GetNumberOfFonts(p);
            offset = stbtt_GetFontOffsetForIndex(p, path.Index);
        }
        if (offset < 0)
        {
            Log.Warn($"font {path.File} has no face {path.Index} ({count} faces)");
            return null;
        }
        stbtt_fontinfo? info = CreateFont(bytes, offset);
        if (info == null)
        {
            Log.Warn($"font {path} is not a font stb_truetype can read");
            return null;
        }
        return new FontFace(path, info);
    }

    private stbtt_fontinfo Info => info ?? throw new ObjectDisposedException(nameof(FontFace));

    /// <summary>The face's glyph for a character; 0 when the face does not have it.</summary>
    public int GlyphIndex(int codepoint) => stbtt_FindGlyphIndex(Info, codepoint);

    /// <summary>Pixels per font unit at an em size of <paramref name="size"/> pixels.</summary>
    public float Scale(float size) => size * Balance / unitsPerEm;

    /// <summary>Advance width in font units.</summary>
    public int AdvanceUnits(int glyph)
    {
        int adv, lsb;
        stbtt_GetGlyphHMetrics(Info, glyph, &adv, &lsb);
        return adv;
    }

    public int KernUnits(int glyph1, int glyph2) => stbtt_GetGlyphKernAdvance(Info, glyph1, glyph2);

    /// <summary>Height of the capital H above the baseline in ems; 0 when the face has no H.</summary>
    public float CapHeightEm()
    {
        int g = GlyphIndex('H');
        if (g == 0) return 0f;
        int x0, y0, x1, y1;
        stbtt_GetGlyphBitmapBox(Info, g, 1f, 1f, &x0, &y0, &x1, &y1);
        return -y0 / unitsPerEm;
    }

    /// <summary>The glyph's bitmap box at a scale, relative to the pen on the baseline (y down).</summary>
    public (int X0, int Y0, int X1, int Y1) BitmapBox(int glyph, float scale)
    {
        int x0, y0, x1, y1;
        stbtt_GetGlyphBitmapBox(Info, glyph, scale, scale, &x0, &y0, &x1, &y1);
        return (x0, y0, x1, y1);
    }

    /// <summary>Rasterises a glyph into 8-bit coverage, <paramref name="stride"/> bytes a row.</summary>
    public void Rasterise(int glyph, float scale, Span<byte> output, int width, int height, int stride)
    {
        fixed (byte* p = output)
            stbtt_MakeGlyphBitmap(Info, p, width, height, stride, scale, scale, glyph);
    }

    public void Dispose()
    {
        info?.Dispose();
        info = null;
    }
}
