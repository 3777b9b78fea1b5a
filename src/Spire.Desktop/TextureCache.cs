using System.Numerics;
using Raylib_cs;
using Spire.Engine.Assets;

namespace Spire.Desktop;

/// <summary>
/// Atlas pages on the GPU: each <see cref="SpriteAtlas"/> page is uploaded once, on first
/// use, and every sprite of it is drawn from that one texture so raylib can batch them.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<SpriteAtlas, Texture2D> textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SpriteAtlas, bool> smooth = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Pixel art is drawn with point sampling (hard pixels) unless an atlas is marked
    /// smooth here, before or after its first use.
    /// </summary>
    public void SetSmooth(SpriteAtlas atlas, bool bilinear)
    {
        smooth[atlas] = bilinear;
        if (textures.TryGetValue(atlas, out Texture2D t))
            Raylib.SetTextureFilter(t, bilinear ? TextureFilter.Bilinear : TextureFilter.Point);
    }

    public Texture2D Get(SpriteAtlas atlas)
    {
        if (textures.TryGetValue(atlas, out Texture2D t)) return t;
        t = Upload(atlas.Page);
        Raylib.SetTextureFilter(t, smooth.GetValueOrDefault(atlas) ? TextureFilter.Bilinear : TextureFilter.Point);
        textures[atlas] = t;
        return t;
    }

    /// <summary>Uploads the page again after its pixels were changed.</summary>
    public void Refresh(SpriteAtlas atlas)
    {
        if (!textures.Remove(atlas, out Texture2D t)) return;
        Raylib.UnloadTexture(t);
    }

    private static unsafe Texture2D Upload(ImageData page)
    {
        fixed (byte* p = page.Pixels)
        {
            // An Image over our own bytes: raylib copies them to the GPU and keeps nothing.
            var image = new Image
            {
                Data = p,
                Width = page.Width,
                Height = page.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    /// <summary>
    /// Draws a sprite into <paramref name="dest"/> (canvas pixels), turned by
    /// <paramref name="rotation"/> degrees about <paramref name="origin"/> (relative to dest's top-left).
    /// Negative dest sizes mirror the sprite.
    /// </summary>
    public void DrawSprite(Sprite sprite, Rectangle dest, Color32 tint, float rotation = 0f, Vector2 origin = default)
    {
        var source = new Rectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height);
        if (dest.Width < 0)
        {
            source.Width = -source.Width;
            dest.Width = -dest.Width;
        }
        if (dest.Height < 0)
        {
            source.Height = -source.Height;
            dest.Height = -dest.Height;
        }
        Raylib.DrawTexturePro(Get(sprite.Atlas), source, dest, origin, rotation, tint.ToRaylib());
    }

    /// <summary>Draws a sprite as a 9-slice: the borders (in sprite pixels) keep their size, the middle stretches.</summary>
    public void DrawNineSlice(Sprite sprite, Rectangle dest, int left, int top, int right, int bottom, Color32 tint)
    {
        var info = new NPatchInfo
        {
            Source = new Rectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height),
            Left = left,
            Top = top,
            Right = right,
            Bottom = bottom,
            Layout = NPatchLayout.NinePatch,
        };
        Raylib.DrawTextureNPatch(Get(sprite.Atlas), info, dest, Vector2.Zero, 0f, tint.ToRaylib());
    }

    public void Dispose()
    {
        foreach (Texture2D t in textures.Values) Raylib.UnloadTexture(t);
        textures.Clear();
    }
}
