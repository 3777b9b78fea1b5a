using System.Numerics;
using Raylib_cs;
using Spire.Engine.Assets;

namespace Spire.Desktop;

/// <summary>
/// What a scene draws the canvas with: shapes, sprites and text, in canvas pixels
/// (origin top-left, y down). Only valid between the window's BeginCanvas and EndCanvas.
/// Draws that share a texture (one atlas, or the glyph pages) are batched by raylib, so
/// callers should keep such draws together.
/// </summary>
internal sealed class CanvasRenderer(GlyphCache text, TextureCache textures)
{
    public GlyphCache Text { get; } = text;
    public TextureCache Textures { get; } = textures;

    public void FillRect(Rectangle r, Color32 c) => Raylib.DrawRectangleRec(r, c.ToRaylib());

    /// <summary>A rectangle with corners of <paramref name="radius"/> canvas pixels.</summary>
    public void FillRoundedRect(Rectangle r, float radius, Color32 c)
    {
        float shorter = Math.Min(r.Width, r.Height);
        if (shorter <= 0) return;
        Raylib.DrawRectangleRounded(r, Math.Clamp(2 * radius / shorter, 0f, 1f), 12, c.ToRaylib());
    }

    public void FillVerticalGradient(Rectangle r, Color32 top, Color32 bottom) =>
        Raylib.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, top.ToRaylib(), bottom.ToRaylib());

    public void DrawSprite(Sprite sprite, Rectangle dest, Color32 tint, float rotation = 0f, Vector2 origin = default) =>
        Textures.DrawSprite(sprite, dest, tint, rotation, origin);

    public void DrawNineSlice(Sprite sprite, Rectangle dest, int border, Color32 tint) =>
        Textures.DrawNineSlice(sprite, dest, border, border, border, border, tint);

    public float DrawText(ReadOnlySpan<char> s, Vector2 topLeft, float size, Color32 color, float scale = 1f) =>
        Text.DrawText(s, topLeft, size, color, scale);

    /// <summary>Draws one line centred on <paramref name="centreX"/>.</summary>
    public void DrawTextCentred(ReadOnlySpan<char> s, float centreX, float top, float size, Color32 color) =>
        Text.DrawText(s, new Vector2(centreX - Text.MeasureWidth(s, size) / 2f, top), size, color);
}
