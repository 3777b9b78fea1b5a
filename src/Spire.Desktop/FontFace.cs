using System.IO.MemoryMappedFiles;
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
    /// <remarks>
    /// The file is mapped, not read: a Chinese face is some 20 MB, of which drawing the game's texts
    /// touches a few, and only those become resident.
    /// </remarks>
    public static FontFace? Load(FontPath path)
    {
        MemoryMappedFile map;
        MemoryMappedViewAccessor view;
        try
        {
            map = MemoryMappedFile.CreateFromFile(path.File, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
            view = map.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warn($"font {path.File} cannot be read: {e.Message}");
            return null;
        }
        byte* p = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref p);
        var face = new Mapping(map, view);
        p += view.PointerOffset;
        long length = (long)view.SafeMemoryMappedViewHandle.ByteLength - view.PointerOffset;
        // stb_truetype trusts the file's own offsets: one past its end would read beyond the mapping
        if (!DirectoryFits(p, Math.Min(length, new FileInfo(path.File).Length)))
        {
            Log.Warn($"font {path.File} is damaged: its tables point past its end");
            face.Dispose();
            return null;
        }
        int count = stbtt_GetNumberOfFonts(p);
        int offset = stbtt_GetFontOffsetForIndex(p, path.Index);
        if (offset < 0)
        {
            Log.Warn($"font {path.File} has no face {path.Index} ({count} faces)");
            face.Dispose();
            return null;
        }
        var info = new stbtt_fontinfo();
        if (stbtt_InitFont(info, p, offset) == 0)
        {
            Log.Warn($"font {path} is not a font stb_truetype can read");
            info.Dispose();
            face.Dispose();
            return null;
        }
        return new FontFace(path, info) { mapping = face };
    }

    // Every face's table directory, and every table it lists, lies inside the file.
    private static bool DirectoryFits(byte* p, long length)
    {
        static uint U32(byte* b) => (uint)(b[0] << 24 | b[1] << 16 | b[2] << 8 | b[3]);
        static int U16(byte* b) => b[0] << 8 | b[1];
        if (length < 12)
        {
            return false;
        }
        bool collection = p[0] == 't' && p[1] == 't' && p[2] == 'c' && p[3] == 'f';
        long faces = collection ? U32(p + 8) : 1;
        if (collection && 12 + 4 * faces > length)
        {
            return false;
        }
        for (long i = 0; i < faces; i++)
        {
            long start = collection ? U32(p + 12 + 4 * i) : 0;
            if (start + 12 > length)
            {
                return false;
            }
            long tables = U16(p + start + 4);
            if (start + 12 + 16 * tables > length)
            {
                return false;
            }
            for (long t = 0; t < tables; t++)
            {
                byte* record = p + start + 12 + 16 * t;
                if ((long)U32(record + 8) + U32(record + 12) > length)
                {
                    return false;
                }
            }
        }
        return true;
    }

    // The mapped file under a face; stb_truetype reads it in place.
    private sealed class Mapping(MemoryMappedFile map, MemoryMappedViewAccessor view) : IDisposable
    {
        public void Dispose()
        {
            view.SafeMemoryMappedViewHandle.ReleasePointer();
            view.Dispose();
            map.Dispose();
        }
    }

    private Mapping? mapping;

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
        mapping?.Dispose();
        mapping = null;
    }
}
