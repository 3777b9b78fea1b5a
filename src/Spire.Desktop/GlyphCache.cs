using System.Numerics;
using System.Text;
using Raylib_cs;
using Spire.Engine.Assets;
using Spire.Engine.Services;
using Spire.Engine.Text;

namespace Spire.Desktop;

/// <summary>
/// Text from a chain of faces: a character missing from one face comes from the next.
/// Glyphs are rasterised on demand at the pixel size they appear on the canvas (rounded),
/// so text is crisp on the 1080 x 1920 canvas; they live in a few grey+alpha atlas pages,
/// so a run of text is one texture and raylib batches it into one draw.
/// Measuring needs no window; drawing does (pages are made on the first draw).
/// </summary>
internal sealed class GlyphCache : IFontMetrics, IDisposable
{
    private const int PageSize = 1024;
    private const int MaxPages = 4;
    private const int MinPixels = 4;
    private const int MaxPixels = 256;
    // Latin caps of a typical Chinese UI face stand at about this much of the em.
    private const float DefaultCapHeightEm = 0.72f;

    private readonly FontFace[] faces;
    private readonly Dictionary<int, (int Face, int Glyph)> resolved = [];
    private readonly Dictionary<int, float> advanceEm = [];
    private readonly Dictionary<long, GlyphEntry> glyphs = [];
    private readonly Dictionary<long, float> kernEm = [];
    private readonly List<(Texture2D Texture, SkylinePacker Packer)> pages = [];
    private byte[] coverage = new byte[64 * 64];
    private byte[] greyAlpha = new byte[64 * 64 * 2];
    private bool warnedFull;

    /// <summary>How many times the full atlas was started over (each one flushes raylib's batch).</summary>
    public int Clears { get; private set; }

    /// <summary>Called when every page is full, just before the atlas starts over: a renderer that gathers quads draws them.</summary>
    public Action? BeforeClear { get; set; }

    private readonly record struct GlyphEntry(int Page, Rectangle Source, float OffsetX, float OffsetY);

    public GlyphCache(IReadOnlyList<FontFace> faces)
    {
        this.faces = [.. faces];
        float target = this.faces.Length > 0 && this.faces[0].CapHeightEm() is > 0 and var first ? first : DefaultCapHeightEm;
        for (int i = 1; i < this.faces.Length; i++)
        {
            float cap = this.faces[i].CapHeightEm();
            if (cap > 0) this.faces[i].Balance = target / cap;
        }
    }

    /// <summary>Loads the faces of a chain, skipping files that fail (each logged).</summary>
    public static GlyphCache Load(IReadOnlyList<FontPath> chain)
    {
        var loaded = new List<FontFace>();
        foreach (FontPath p in chain)
            if (FontFace.Load(p) is { } f) loaded.Add(f);
        if (loaded.Count == 0) Log.Error("no usable font was found: text will not be drawn. " + FontLocator.InstallHint);
        else Log.Info("fonts: " + string.Join(", ", loaded.Select(f => f.Path.ToString())));
        return new GlyphCache(loaded);
    }

    public IReadOnlyList<FontFace> Faces => faces;

    /// <summary>True when some face has the character (false means it is drawn as a box).</summary>
    public bool Covers(int codepoint) => faces.Length > 0 && Resolve(codepoint).Glyph != 0;

    private (int Face, int Glyph) Resolve(int codepoint)
    {
        if (resolved.TryGetValue(codepoint, out var r)) return r;
        r = (0, 0); // not in any face: the first face's "missing" box
        for (int i = 0; i < faces.Length; i++)
        {
            int g = faces[i].GlyphIndex(codepoint);
            if (g != 0)
            {
                r = (i, g);
                break;
            }
        }
        resolved[codepoint] = r;
        return r;
    }

    public float Advance(int codepoint, float size)
    {
        if (faces.Length == 0) return size * 0.55f;
        if (!advanceEm.TryGetValue(codepoint, out float em))
        {
            var (f, g) = Resolve(codepoint);
            em = faces[f].AdvanceUnits(g) * faces[f].Scale(1f);
            advanceEm[codepoint] = em;
        }
        return em * size;
    }

    public float Ascent(float size) => faces.Length == 0 ? size * 0.8f : faces[0].Ascent * faces[0].Scale(size);

    public float LineHeight(float size)
    {
        if (faces.Length == 0) return size * 1.2f;
        FontFace f = faces[0];
        return (f.Ascent - f.Descent + f.LineGap) * f.Scale(size);
    }

    /// <summary>Width of one line of text (no line breaks) at a size.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float size)
    {
        float w = 0;
        int prev = -1;
        foreach (Rune r in text.EnumerateRunes())
        {
            w += Advance(r.Value, size) + Kern(prev, r.Value, size);
            prev = r.Value;
        }
        return w;
    }

    private float Kern(int prev, int cp, float size)
    {
        if (prev < 0 || faces.Length == 0) return 0;
        // Kerning goes through the font's GPOS tables, slow enough to matter for hundreds of labels a frame.
        long key = ((long)prev << 21) | (uint)cp;
        if (!kernEm.TryGetValue(key, out float em))
        {
            var a = Resolve(prev);
            var b = Resolve(cp);
            em = a.Face != b.Face ? 0 : faces[a.Face].KernUnits(a.Glyph, b.Glyph) * faces[a.Face].Scale(1f);
            kernEm[key] = em;
        }
        return em * size;
    }

    /// <summary>
    /// Draws text with its first line's top-left at <paramref name="topLeft"/> (canvas
    /// pixels, y down); "\n" starts a new line. <paramref name="scale"/> scales the drawn
    /// text without changing <paramref name="size"/> (for scaled nodes). Returns the width
    /// of the widest line.
    /// </summary>
    public float DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float size, Color32 color, float scale = 1f)
    {
        if (faces.Length == 0) return 0;
        float drawn = size * scale;
        float baseline = topLeft.Y + Ascent(drawn);
        float x = topLeft.X, widest = 0;
        int prev = -1;
        foreach (Rune r in text.EnumerateRunes())
        {
            int cp = r.Value;
            if (cp == '\n')
            {
                widest = Math.Max(widest, x - topLeft.X);
                x = topLeft.X;
                baseline += LineHeight(drawn);
                prev = -1;
                continue;
            }
            x += Kern(prev, cp, drawn);
            DrawGlyph(cp, new Vector2(x, baseline), drawn, color);
            x += Advance(cp, drawn);
            prev = cp;
        }
        return Math.Max(widest, x - topLeft.X);
    }

    /// <summary>Draws one character with its pen at <paramref name="pen"/> on the baseline.</summary>
    public void DrawGlyph(int codepoint, Vector2 pen, float size, Color32 color)
    {
        if (faces.Length == 0 || codepoint is ' ' or '\t' or '\r') return;
        int px = Math.Clamp((int)MathF.Round(size), MinPixels, MaxPixels);
        if (!TryGetGlyph(codepoint, px, out GlyphEntry e) || e.Source.Width == 0) return;
        float k = size / px;
        // At the raster size, land on whole pixels so strokes stay sharp.
        Vector2 at = k == 1f
            ? new Vector2(MathF.Round(pen.X) + e.OffsetX, MathF.Round(pen.Y) + e.OffsetY)
            : new Vector2(pen.X + e.OffsetX * k, pen.Y + e.OffsetY * k);
        var dest = new Rectangle(at.X, at.Y, e.Source.Width * k, e.Source.Height * k);
        Raylib.DrawTexturePro(pages[e.Page].Texture, e.Source, dest, Vector2.Zero, 0f, color.ToRaylib());
    }

    /// <summary>
    /// The picture of a character at <paramref name="size"/> canvas pixels: its page, the rectangle on the
    /// page, and where its top-left corner and far corner sit relative to the pen on the baseline (y down).
    /// False for blanks and when nothing can be drawn.
    /// </summary>
    public bool TryGetGlyphImage(int codepoint, float size, out Texture2D texture, out Rectangle source, out Vector2 offset, out Vector2 extent)
    {
        texture = default;
        source = default;
        offset = extent = default;
        if (faces.Length == 0 || codepoint is ' ' or '\t' or '\r' or '\n') return false;
        int px = Math.Clamp((int)MathF.Round(size), MinPixels, MaxPixels);
        if (!TryGetGlyph(codepoint, px, out GlyphEntry e) || e.Source.Width == 0) return false;
        float k = size / px;
        texture = pages[e.Page].Texture;
        source = e.Source;
        offset = new Vector2(e.OffsetX * k, e.OffsetY * k);
        extent = new Vector2(e.Source.Width * k, e.Source.Height * k);
        return true;
    }

    private bool TryGetGlyph(int codepoint, int px, out GlyphEntry entry)
    {
        long key = ((long)codepoint << 10) | (uint)px;
        if (glyphs.TryGetValue(key, out entry)) return true;

        var (fi, g) = Resolve(codepoint);
        FontFace face = faces[fi];
        float scale = face.Scale(px);
        var (x0, y0, x1, y1) = face.BitmapBox(g, scale);
        int w = x1 - x0, h = y1 - y0;
        if (w <= 0 || h <= 0)
        {
            entry = new GlyphEntry(0, default, 0, 0);
            glyphs[key] = entry;
            return true;
        }
        // One pixel of clear border keeps bilinear sampling from reading the neighbour.
        if (!Place(w + 2, h + 2, out int page, out int ax, out int ay)) return false;

        if (coverage.Length < w * h) coverage = new byte[w * h * 2];
        if (greyAlpha.Length < (w + 2) * (h + 2) * 2) greyAlpha = new byte[(w + 2) * (h + 2) * 4];
        Span<byte> cov = coverage.AsSpan(0, w * h);
        cov.Clear();
        face.Rasterise(g, scale, cov, w, h, w);
        int pw = w + 2, ph = h + 2;
        Span<byte> ga = greyAlpha.AsSpan(0, pw * ph * 2);
        ga.Clear();
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int o = ((y + 1) * pw + x + 1) * 2;
                ga[o] = 255;
                ga[o + 1] = cov[y * w + x];
            }
        // Only the clear border's grey matters for bilinear edges: white keeps tinted text from darkening at its rim.
        for (int i = 0; i < ga.Length; i += 2) ga[i] = 255;
        Raylib.UpdateTextureRec(pages[page].Texture, new Rectangle(ax, ay, pw, ph), (ReadOnlySpan<byte>)ga);

        entry = new GlyphEntry(page, new Rectangle(ax + 1, ay + 1, w, h), x0, y0);
        glyphs[key] = entry;
        return true;
    }

    private bool Place(int w, int h, out int page, out int x, out int y)
    {
        x = y = 0;
        for (page = 0; page < pages.Count; page++)
            if (pages[page].Packer.TryPack(w, h, out x, out y)) return true;
        if (pages.Count < MaxPages)
        {
            pages.Add((NewPage(), new SkylinePacker(PageSize, PageSize)));
            page = pages.Count - 1;
            return pages[page].Packer.TryPack(w, h, out x, out y);
        }
        // Every page is full: start over; glyphs in use are rasterised again as they are drawn.
        if (!warnedFull)
        {
            Log.Warn($"glyph atlas full ({MaxPages} pages of {PageSize}px); clearing it");
            warnedFull = true;
        }
        BeforeClear?.Invoke(); // quads gathered but not yet drawn
        Rlgl.DrawRenderBatchActive(); // quads already queued must draw from the old contents
        Clears++;
        glyphs.Clear();
        foreach (var p in pages) p.Packer.Clear();
        page = 0;
        return pages[0].Packer.TryPack(w, h, out x, out y);
    }

    private static unsafe Texture2D NewPage()
    {
        byte[] blank = new byte[PageSize * PageSize * 2];
        for (int i = 0; i < blank.Length; i += 2) blank[i] = 255;
        Texture2D t;
        fixed (byte* p = blank)
        {
            var image = new Image
            {
                Data = p,
                Width = PageSize,
                Height = PageSize,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedGrayAlpha,
            };
            t = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        return t;
    }

    public void Dispose()
    {
        foreach (var p in pages) Raylib.UnloadTexture(p.Texture);
        pages.Clear();
        glyphs.Clear();
        foreach (FontFace f in faces) f.Dispose();
    }
}
