using System.Numerics;
using Raylib_cs;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.Rendering;
using Spire.Engine.Services;

namespace Spire.Desktop;

/// <summary>
/// Draws a scene's <see cref="DrawList"/> into the canvas target (between the window's BeginCanvas and
/// EndCanvas), at any size: every vertex and clip is scaled from canvas units to target pixels, and
/// glyphs are rasterised at the pixel size they end up on the target. Between two clip changes (or a
/// material) the quads are gathered and ordered by page (an atlas, a glyph page) where that shows the same
/// (<see cref="DrawBatcher"/>); each page's batch is one texture bind and one Begin/End in raylib's vertex
/// batch, so one draw call.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly GlyphCache text;
    private readonly TextureCache textures;
    private readonly HoleMaskShader? holeMask;
    private readonly DrawBatcher batcher = new();

    public SceneRenderer(GlyphCache text, TextureCache textures, HoleMaskShader? holeMask)
    {
        this.text = text;
        this.textures = textures;
        this.holeMask = holeMask;
        // a full glyph atlas starts over: what was gathered must be drawn from its old contents first
        text.BeforeClear = Flush;
    }

    /// <summary>Draws the quads in the list's own order, page changes and all (to compare with the ordered frame).</summary>
    public bool KeepListOrder
    {
        get => batcher.LookBack == 1;
        set => batcher.LookBack = value ? 1 : DefaultLookBack;
    }

    private const int DefaultLookBack = 64;

    /// <summary>How many pictures have been uploaded so far.</summary>
    public int UploadedPages => textures.Count;

    private const float HalfWidth = Scene.CanvasWidth / 2, HalfHeight = Scene.CanvasHeight / 2;

    private readonly HashSet<string> unknownShaders = new(StringComparer.Ordinal);
    private Resources? resources;
    private Vector2 scale = Vector2.One;

    /// <summary>Texture binds in the last frame, each one draw call.</summary>
    public int TextureSwitches { get; private set; }

    /// <summary>A canvas point (centre origin, y up) in target pixels (top-left origin, y down).</summary>
    public static Vector2 ToPixels(Vector2 canvas, Vector2 scale) => new((canvas.X + HalfWidth) * scale.X, (HalfHeight - canvas.Y) * scale.Y);

    /// <summary>A clip rectangle in canvas units as a scissor box in target pixels, rounded outwards.</summary>
    public static (int X, int Y, int Width, int Height) ScissorBox(Vector2 min, Vector2 max, Vector2 scale)
    {
        Vector2 a = ToPixels(new Vector2(min.X, max.Y), scale), b = ToPixels(new Vector2(max.X, min.Y), scale);
        // a hair of float error must not widen the box by a whole pixel
        int x0 = (int)MathF.Floor(a.X + 1e-3f), x1 = (int)MathF.Ceiling(b.X - 1e-3f);
        int y0 = (int)MathF.Floor(a.Y + 1e-3f), y1 = (int)MathF.Ceiling(b.Y - 1e-3f);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>Draws the list into the current target; <paramref name="pixelScale"/> is target pixels per canvas unit.</summary>
    public void Render(DrawList list, Resources sceneResources, Vector2 pixelScale)
    {
        resources = sceneResources;
        scale = pixelScale;
        TextureSwitches = 0;
        batcher.Clear();
        // Mirrored nodes turn their quads around; nothing here has a back side.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        var commands = list.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly DrawCommand c = ref commands[i];
            switch (c.Kind)
            {
                case DrawKind.Quad:
                    Quad(in c, TextureOf(c.Texture));
                    break;
                case DrawKind.Glyph:
                    Glyph(in c);
                    break;
                case DrawKind.RawImage:
                    RawImage(in c);
                    break;
                case DrawKind.PushClip:
                    {
                        Flush();
                        var (x, y, w, h) = ScissorBox(c.ClipMin, c.ClipMax, scale);
                        Raylib.BeginScissorMode(x, y, w, h); // raylib flips y for the render texture itself
                        break;
                    }
                case DrawKind.PopClip:
                    Flush();
                    if (c.HasClip)
                    {
                        var (x, y, w, h) = ScissorBox(c.ClipMin, c.ClipMax, scale);
                        Raylib.BeginScissorMode(x, y, w, h);
                    }
                    else Raylib.EndScissorMode();
                    break;
            }
        }
        Flush();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
        Rlgl.EnableBackfaceCulling();
        resources = null;
    }

    private bool allUploaded;

    /// <summary>
    /// Uploads one of the scene's atlas pages that nothing has drawn yet, if there is one: called once a frame, it
    /// has the art on the GPU while the login shows, instead of in the frame that enters the battle (some
    /// 20 MB of monsters, heroes and icons were uploaded there at once).
    /// </summary>
    public void UploadAhead(Resources sceneResources)
    {
        if (allUploaded) return;
        foreach (SpriteAtlas a in sceneResources.Atlases)
        {
            if (a.Page.PixelsReleased || textures.TryGet(a.Page, out _)) continue;
            textures.Get(a.Page, a.Sampling == Sampling.Smooth);
            return;
        }
        allUploaded = true;
    }

    private uint TextureOf(ImageData? page)
    {
        if (page == null) return Rlgl.GetTextureIdDefault();
        if (textures.TryGet(page, out Texture2D t)) return t.Id;
        return textures.Get(page, SmoothPage(page)).Id;
    }

    // Asked once per page, at its upload; a picture outside any atlas is smoothed.
    private bool SmoothPage(ImageData page)
    {
        if (resources != null)
            foreach (SpriteAtlas a in resources.Atlases)
                if (ReferenceEquals(a.Page, page)) return a.Sampling == Sampling.Smooth;
        return true;
    }

    private void Quad(in DrawCommand c, uint texture)
    {
        Vector2 p0 = ToPixels(c.P0, scale), p1 = ToPixels(c.P1, scale), p2 = ToPixels(c.P2, scale), p3 = ToPixels(c.P3, scale);
        Emit(texture, c.Color, p0, p1, p2, p3, c.Uv0, c.Uv1, c.Uv2, c.Uv3);
    }

    // The gathered quads into raylib's batch, page by page; before anything that changes its state
    // (scissor, shader, a glyph atlas starting over, the end of the frame).
    private void Flush()
    {
        for (int b = 0; b < batcher.BatchCount; b++)
        {
            // When raylib's vertex buffer fills mid-batch it flushes on its own and keeps this texture and mode.
            Rlgl.SetTexture(batcher.TextureOf(b));
            Rlgl.Begin((int)DrawMode.Quads);
            for (int i = batcher.FirstOf(b); i >= 0; i = batcher.Next(i))
            {
                ref readonly QuadItem q = ref batcher.Item(i);
                Rlgl.Color4ub(q.Color.R, q.Color.G, q.Color.B, q.Color.A);
                // raylib's own order (top-left, bottom-left, bottom-right, top-right)
                Rlgl.TexCoord2f(q.Uv1.X, q.Uv1.Y); Rlgl.Vertex2f(q.P1.X, q.P1.Y);
                Rlgl.TexCoord2f(q.Uv0.X, q.Uv0.Y); Rlgl.Vertex2f(q.P0.X, q.P0.Y);
                Rlgl.TexCoord2f(q.Uv3.X, q.Uv3.Y); Rlgl.Vertex2f(q.P3.X, q.P3.Y);
                Rlgl.TexCoord2f(q.Uv2.X, q.Uv2.Y); Rlgl.Vertex2f(q.P2.X, q.P2.Y);
            }
            Rlgl.End();
        }
        TextureSwitches += batcher.BatchCount;
        batcher.Clear();
    }

    /// <summary>One quad, gathered: corners bottom-left, top-left, top-right, bottom-right (pixels).</summary>
    private void Emit(uint texture, Color32 color, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3) =>
        batcher.Add(texture, color, p0, p1, p2, p3, uv0, uv1, uv2, uv3);

    private void Glyph(in DrawCommand c)
    {
        if (c.FontSize <= 0) return;
        // The em box: FontSize tall and one advance wide in the label's space, turned and scaled with its node.
        // Measured in target pixels, so the glyph is rasterised at the size it is seen.
        Vector2 topLeft = ToPixels(c.P1, scale), bottomLeft = ToPixels(c.P0, scale), topRight = ToPixels(c.P2, scale);
        Vector2 down = bottomLeft - topLeft, across = topRight - topLeft;
        float height = down.Length();
        if (height <= 0) return;
        down /= height;
        float width = across.Length();
        Vector2 right = width > 0 ? across / width : new Vector2(-down.Y, down.X);
        float drawn = height; // the font size in target pixels
        if (!text.TryGetGlyphImage(c.Codepoint, drawn, out Texture2D page, out Rectangle src, out Vector2 off, out Vector2 ext)) return;

        // The label centres the em box in a line of LineHeight; the baseline sits Ascent below that line's top.
        float baseline = text.Ascent(drawn) + (drawn - text.LineHeight(drawn)) / 2f;
        Vector2 pen = topLeft + down * baseline;
        bool upright = MathF.Abs(right.X - 1) < 1e-4f && MathF.Abs(down.Y - 1) < 1e-4f;
        if (upright) pen = new Vector2(MathF.Round(pen.X), MathF.Round(pen.Y)); // whole pixels keep strokes sharp

        Vector2 gTopLeft = pen + right * off.X + down * off.Y;
        Vector2 gx = right * ext.X, gy = down * ext.Y;
        float iw = 1f / page.Width, ih = 1f / page.Height;
        float u0 = src.X * iw, u1 = (src.X + src.Width) * iw, v0 = src.Y * ih, v1 = (src.Y + src.Height) * ih;
        Emit(page.Id, c.Color,
            gTopLeft + gy, gTopLeft, gTopLeft + gx, gTopLeft + gx + gy,
            new Vector2(u0, v1), new Vector2(u0, v0), new Vector2(u1, v0), new Vector2(u1, v1));
    }

    private void RawImage(in DrawCommand c)
    {
        uint texture = TextureOf(c.Texture);
        var material = c.Material;
        if (material == null)
        {
            Quad(in c, texture);
            return;
        }
        ShaderMap map = resources?.ShaderFor(material.ShaderName) ?? new ShaderMap(material.ShaderName, new Dictionary<string, string>());
        if (map.Shader != HoleMaskShader.Name || holeMask == null)
        {
            // a hole mask that failed to compile was reported at load
            if (map.Shader != HoleMaskShader.Name && unknownShaders.Add(material.ShaderName))
                Log.Warn($"no shader named \"{material.ShaderName}\": drawn as a plain picture");
            Quad(in c, texture);
            return;
        }
        Flush();
        holeMask.Begin(material, map, scale);
        Quad(in c, texture);
        Flush();
        HoleMaskShader.End();
    }

    public void Dispose() => holeMask?.Dispose();
}
