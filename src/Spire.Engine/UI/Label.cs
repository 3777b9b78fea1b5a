using System.Numerics;
using System.Text;
using Spire.Engine.Assets;
using Spire.Engine.Rendering;
using Spire.Engine.Text;

namespace Spire.Engine.UI;

/// <summary>
/// A text label. With <see cref="SupportRichText"/> it reads <c>&lt;color=#rrggbb&gt;...&lt;/color&gt;</c>
/// (also #rrggbbaa and a few colour names), <c>&lt;size=n&gt;</c>, <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c> and the
/// entities &amp;lt; &amp;gt; &amp;amp;; anything else is shown as written. Text from players must go
/// through <see cref="EscapeMarkup"/> first. The glyph mesh (6 vertices per character) is laid out
/// through the scene's <see cref="IFontMetrics"/> and rebuilt only when something changed.
/// </summary>
public sealed class Label : Graphic
{
    private static readonly IFontMetrics FallbackMetrics = new ApproximateFontMetrics();
    private char[] chars = new char[16];
    private int length;
    private string? text = "";
    // made on the first layout: most labels of a busy battle (floating numbers on floors out of view) never have one
    private List<UIVertex> vertices = NoVertices;
    private List<Glyph> glyphs = NoGlyphs;
    private List<Line> lines = NoLines;
    private List<IMeshModifier> modifiers = NoModifiers;
    private static readonly List<UIVertex> NoVertices = new();
    private static readonly List<Glyph> NoGlyphs = new();
    private static readonly List<Line> NoLines = new();
    private static readonly List<IMeshModifier> NoModifiers = new();
    private bool dirty = true;
    private Vector2 builtSize;
    private float fontSize = 32;
    private TextAnchor alignment = TextAnchor.MiddleCenter;
    private bool richText = true, wrap = true, truncate;
    private float lineSpacing = 1;
    private TextFit fit;
    private float minFontSize;
    private float preferredWidth, preferredHeight;

    /// <summary>Creates a label; labels do not take presses unless <see cref="Graphic.RaycastTarget"/> is set.</summary>
    public Label() => RaycastTarget = false;

    /// <summary>The text as written (markup included).</summary>
    public string Text
    {
        get => text ??= new string(chars, 0, length);
        set
        {
            value ??= "";
            if (ReferenceEquals(value, text)) return;
            SetText(value.AsSpan());
            text = value;
        }
    }

    /// <summary>Sets the text from characters without making a string (for counters updated every frame).</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(chars.AsSpan(0, length))) return;
        if (value.Length > chars.Length) chars = new char[Math.Max(value.Length, chars.Length * 2)];
        value.CopyTo(chars);
        length = value.Length;
        text = null;
        dirty = true;
    }

    /// <summary>Read markup (true) or show every character as written (false).</summary>
    public bool SupportRichText { get => richText; set { if (richText != value) { richText = value; dirty = true; } } }

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get => fontSize; set { if (fontSize != value) { fontSize = value; dirty = true; } } }

    /// <summary>Where the text block sits in the rectangle (default centred).</summary>
    public TextAnchor Alignment { get => alignment; set { if (alignment != value) { alignment = value; dirty = true; } } }

    /// <summary>Break lines at the rectangle's width (true) or let them run past it. Lines break after blanks and between
    /// Chinese characters, never with closing punctuation at a line's start or an opening bracket at its end (<see cref="LineBreaks"/>).</summary>
    public bool WrapLines { get => wrap; set { if (wrap != value) { wrap = value; dirty = true; } } }

    /// <summary>Drop lines that do not fit the rectangle's height (the first line always stays).</summary>
    public bool TruncateLines { get => truncate; set { if (truncate != value) { truncate = value; dirty = true; } } }

    /// <summary>What happens to text wider than the rectangle; anything but <see cref="TextFit.Overflow"/> keeps it on one line.</summary>
    public TextFit Fit { get => fit; set { if (fit != value) { fit = value; dirty = true; } } }

    /// <summary>Smallest size <see cref="TextFit.Shrink"/> goes to before cutting (0: half the font size).</summary>
    public float MinFontSize { get => minFontSize; set { if (minFontSize != value) { minFontSize = value; dirty = true; } } }

    /// <summary>The character that ends a cut text.</summary>
    public const char Ellipsis = '\u2026';

    /// <summary>Multiplier of the line height.</summary>
    public float LineSpacing { get => lineSpacing; set { if (lineSpacing != value) { lineSpacing = value; dirty = true; } } }

    /// <summary>The glyph mesh in the node's space: 6 vertices per character, after mesh modifiers.</summary>
    public IReadOnlyList<UIVertex> Vertices { get { EnsureMesh(); return vertices; } }

    /// <summary>Number of characters in the mesh.</summary>
    public int CharacterCount { get { EnsureMesh(); return vertices.Count / 6; } }

    /// <summary>Width of the longest line as laid out.</summary>
    public float PreferredWidth { get { EnsureMesh(); return preferredWidth; } }

    /// <summary>Height of all lines as laid out.</summary>
    public float PreferredHeight { get { EnsureMesh(); return preferredHeight; } }

    /// <inheritdoc />
    public override void SetMeshDirty() => dirty = true;

    /// <summary>The text with '&amp;' and '&lt;' written as entities, so a rich-text label shows it literally.</summary>
    public static string EscapeMarkup(string? raw)
    {
        if (string.IsNullOrEmpty(raw)) return "";
        if (raw.AsSpan().IndexOfAny('<', '&') < 0) return raw;
        var sb = new StringBuilder(raw.Length + 8);
        foreach (char ch in raw)
        {
            if (ch == '<') sb.Append("&lt;");
            else if (ch == '&') sb.Append("&amp;");
            else sb.Append(ch);
        }
        return sb.ToString();
    }

    /// <summary>The text with markup removed and entities decoded, as it is shown.</summary>
    public string VisibleText
    {
        get
        {
            EnsureMesh();
            var sb = new StringBuilder(glyphs.Count);
            foreach (var g in glyphs)
                if (g.Codepoint == '\n') sb.Append('\n'); else sb.Append(char.ConvertFromUtf32(g.Codepoint));
            return sb.ToString();
        }
    }

    internal override void CollectDraws(DrawList list)
    {
        EnsureMesh();
        for (int i = 0; i + 5 < vertices.Count; i += 6)
        {
            var tl = vertices[i];
            int cp = tl.Codepoint;
            if (cp == ' ' || cp == '\t' || cp == 0x3000 || tl.Color.A == 0) continue;
            ref var c = ref list.Add(DrawKind.Glyph, Node);
            c.Codepoint = cp;
            c.FontSize = tl.FontSize;
            c.Color = tl.Color;
            c.P0 = Node.TransformPoint(V2(vertices[i + 4].Position));
            c.P1 = Node.TransformPoint(V2(tl.Position));
            c.P2 = Node.TransformPoint(V2(vertices[i + 1].Position));
            c.P3 = Node.TransformPoint(V2(vertices[i + 2].Position));
        }
    }

    private static Vector2 V2(Vector3 v) => new(v.X, v.Y);

    private IFontMetrics Metrics => Node.Scene?.Fonts ?? FallbackMetrics;

    private void EnsureMesh()
    {
        var size = Node.Size;
        if (!dirty && size == builtSize) return;
        dirty = false;
        builtSize = size;
        if (vertices == NoVertices)
        {
            vertices = new List<UIVertex>();
            glyphs = new List<Glyph>();
            lines = new List<Line>();
            modifiers = new List<IMeshModifier>();
        }
        Parse();
        if (fit != TextFit.Overflow && size.X > 0) FitToWidth(size.X);
        Layout(size);
        modifiers.Clear();
        Node.GetComponents(modifiers);
        for (int i = 0; i < modifiers.Count; i++)
            if (modifiers[i] is Component { Enabled: true }) modifiers[i].ModifyMesh(vertices);
    }

    private struct Glyph
    {
        public int Codepoint;
        public Color32 Color;
        public float Size;
        public float Advance;
    }

    private struct Line
    {
        public int Start, End;
        public float Width, Size;
    }

    private void Parse()
    {
        glyphs.Clear();
        var metrics = Metrics;
        var baseColor = DrawColor;
        Span<Color32> colors = stackalloc Color32[8];
        Span<float> sizes = stackalloc float[8];
        int colorDepth = 0, sizeDepth = 0;
        var s = chars.AsSpan(0, length);
        for (int i = 0; i < s.Length; i++)
        {
            char ch = s[i];
            if (ch == '\r') continue;
            if (richText && ch == '<' && TryTag(s, i, out int end, colors, ref colorDepth, sizes, ref sizeDepth, baseColor.A))
            {
                i = end;
                continue;
            }
            int cp = ch;
            if (richText && ch == '&')
            {
                if (Starts(s, i, "&lt;")) { cp = '<'; i += 3; }
                else if (Starts(s, i, "&gt;")) { cp = '>'; i += 3; }
                else if (Starts(s, i, "&amp;")) { cp = '&'; i += 4; }
            }
            else if (char.IsHighSurrogate(ch) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
            {
                cp = char.ConvertToUtf32(ch, s[i + 1]);
                i++;
            }
            float sz = sizeDepth > 0 ? sizes[sizeDepth - 1] : fontSize;
            var col = colorDepth > 0 ? colors[colorDepth - 1] : baseColor.ToColor32();
            glyphs.Add(new Glyph { Codepoint = cp, Color = col, Size = sz, Advance = cp == '\n' ? 0 : metrics.Advance(cp, sz) });
        }
    }

    // One line that fits the width: smaller glyphs first (Shrink), then as many as fit followed by "…".
    private void FitToWidth(float width)
    {
        var metrics = Metrics;
        for (int i = 0; i < glyphs.Count; i++)
        {
            if (glyphs[i].Codepoint == '\n')
            {
                var g = glyphs[i];
                g.Codepoint = ' ';
                g.Advance = metrics.Advance(' ', g.Size);
                glyphs[i] = g;
            }
        }
        float used = GlyphWidth(0, glyphs.Count);
        if (used <= width + 0.01f) return;
        if (fit == TextFit.Shrink)
        {
            float floor = minFontSize > 0 ? minFontSize : fontSize / 2;
            float smallest = MathF.Min(1, floor / fontSize);
            float scale = MathF.Max(smallest, width / used);
            // advances are not quite linear in the size (hinting, kerning of the face): step down until it fits
            for (int tries = 0; tries < 12; tries++)
            {
                used = 0;
                for (int i = 0; i < glyphs.Count; i++)
                {
                    var g = glyphs[i];
                    used += metrics.Advance(g.Codepoint, g.Size * scale);
                }
                if (used <= width + 0.01f || scale <= smallest) break;
                scale = MathF.Max(smallest, scale * MathF.Min(0.98f, width / used));
            }
            for (int i = 0; i < glyphs.Count; i++)
            {
                var g = glyphs[i];
                g.Size *= scale;
                g.Advance = metrics.Advance(g.Codepoint, g.Size);
                glyphs[i] = g;
            }
            if (used <= width + 0.01f) return;
        }
        var last = glyphs[^1];
        var dots = new Glyph { Codepoint = Ellipsis, Color = last.Color, Size = last.Size, Advance = metrics.Advance(Ellipsis, last.Size) };
        int keep = glyphs.Count;
        while (keep > 0 && GlyphWidth(0, keep) + dots.Advance > width + 0.01f) keep--;
        // a cut text never ends on a blank before the "…"
        while (keep > 0 && glyphs[keep - 1].Codepoint == ' ') keep--;
        glyphs.RemoveRange(keep, glyphs.Count - keep);
        glyphs.Add(dots);
    }

    private float GlyphWidth(int start, int end)
    {
        float w = 0;
        for (int i = start; i < end; i++) w += glyphs[i].Advance;
        return w;
    }

    private static bool Starts(ReadOnlySpan<char> s, int i, string what) => s[i..].StartsWith(what, StringComparison.Ordinal);

    private bool TryTag(ReadOnlySpan<char> s, int i, out int end, Span<Color32> colors, ref int colorDepth,
        Span<float> sizes, ref int sizeDepth, float alpha)
    {
        end = i;
        int close = s[i..].IndexOf('>');
        if (close < 2 || close > 40) return false;
        var tag = s.Slice(i + 1, close - 1);
        end = i + close;
        if (tag is "b" or "/b" or "i" or "/i") return true;
        if (tag is "/color")
        {
            if (colorDepth > 0) colorDepth--;
            return true;
        }
        if (tag is "/size")
        {
            if (sizeDepth > 0) sizeDepth--;
            return true;
        }
        if (tag.StartsWith("color="))
        {
            var v = tag[6..].Trim('"');
            Color? c = v.Length > 0 && v[0] == '#' ? Color.FromHex(v) : Named(v);
            if (c == null || colorDepth == colors.Length) return false;
            var tint = Tint;
            colors[colorDepth++] = new Color(c.Value.R * tint.R, c.Value.G * tint.G, c.Value.B * tint.B, c.Value.A * alpha * tint.A).ToColor32();
            return true;
        }
        if (tag.StartsWith("size="))
        {
            if (!float.TryParse(tag[5..], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float sz)
                || sz <= 0 || sizeDepth == sizes.Length) return false;
            sizes[sizeDepth++] = sz;
            return true;
        }
        return false;
    }

    private static Color? Named(ReadOnlySpan<char> name) => name switch
    {
        "red" => new Color(1, 0, 0),
        "green" => new Color(0, 0.5f, 0),
        "lime" => new Color(0, 1, 0),
        "blue" => new Color(0, 0, 1),
        "white" => Color.White,
        "black" => Color.Black,
        "yellow" => new Color(1, 0.92f, 0.016f),
        "orange" => new Color(1, 0.65f, 0),
        "grey" or "gray" => new Color(0.5f, 0.5f, 0.5f),
        "cyan" => new Color(0, 1, 1),
        "magenta" => new Color(1, 0, 1),
        _ => null,
    };

    private void Layout(Vector2 rect)
    {
        lines.Clear();
        vertices.Clear();
        float maxWidth = wrap && fit == TextFit.Overflow && rect.X > 0 ? rect.X : float.PositiveInfinity;
        // lastBreak: the latest glyph of this line that may start the next one
        int start = 0, lastBreak = -1;
        float width = 0, lineSize = 0;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (g.Codepoint == '\n')
            {
                lines.Add(new Line { Start = start, End = i, Width = width, Size = lineSize > 0 ? lineSize : g.Size });
                start = i + 1; width = 0; lineSize = 0; lastBreak = -1;
                continue;
            }
            if (i > start && LineBreaks.CanBreakBetween(glyphs[i - 1].Codepoint, g.Codepoint)) lastBreak = i;
            if (width + g.Advance > maxWidth + 0.01f && i > start)
            {
                // a run with no break in it (a long word) is cut where it overflows
                int breakAt = lastBreak > start ? lastBreak : i;
                float w = 0, sz = 0;
                for (int k = start; k < breakAt; k++) { w += glyphs[k].Advance; sz = MathF.Max(sz, glyphs[k].Size); }
                lines.Add(new Line { Start = start, End = breakAt, Width = w, Size = sz });
                start = breakAt; width = 0; lineSize = 0; lastBreak = -1;
                for (int k = start; k < i; k++)
                {
                    width += glyphs[k].Advance;
                    lineSize = MathF.Max(lineSize, glyphs[k].Size);
                    if (k > start && LineBreaks.CanBreakBetween(glyphs[k - 1].Codepoint, glyphs[k].Codepoint)) lastBreak = k;
                }
                if (i > start && LineBreaks.CanBreakBetween(glyphs[i - 1].Codepoint, g.Codepoint)) lastBreak = i;
            }
            width += g.Advance;
            lineSize = MathF.Max(lineSize, g.Size);
        }
        lines.Add(new Line { Start = start, End = glyphs.Count, Width = width, Size = lineSize > 0 ? lineSize : fontSize });

        var metrics = Metrics;
        float total = 0;
        preferredWidth = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            total += metrics.LineHeight(lines[i].Size) * lineSpacing;
            preferredWidth = MathF.Max(preferredWidth, lines[i].Width);
        }
        preferredHeight = total;

        var (rx, ry, rw, rh) = Node.LocalRect;
        int col = (int)alignment % 3, row = (int)alignment / 3;
        float top = row switch { 0 => ry + rh, 1 => ry + rh / 2 + total / 2, _ => ry + total };
        float lineTop = top;
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            float lh = metrics.LineHeight(line.Size) * lineSpacing;
            if (truncate && li > 0 && rh > 0 && lineTop - lh < ry - 0.01f) break;
            float x = col switch { 0 => rx, 1 => rx + rw / 2 - line.Width / 2, _ => rx + rw - line.Width };
            for (int i = line.Start; i < line.End; i++)
            {
                var g = glyphs[i];
                if (g.Codepoint == '\n') continue;
                float gt = lineTop - (lh - g.Size) / 2, gb = gt - g.Size;
                float x1 = x + g.Advance;
                var v = new UIVertex { Color = g.Color, Codepoint = g.Codepoint, FontSize = g.Size };
                v.Position = new Vector3(x, gt, 0); vertices.Add(v);
                v.Position = new Vector3(x1, gt, 0); vertices.Add(v);
                v.Position = new Vector3(x1, gb, 0); vertices.Add(v);
                vertices.Add(v);
                v.Position = new Vector3(x, gb, 0); vertices.Add(v);
                v.Position = new Vector3(x, gt, 0); vertices.Add(v);
                x = x1;
            }
            lineTop -= lh;
        }
    }
}
