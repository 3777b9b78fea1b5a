using Raylib_cs;
using Spire.Engine.Assets;

namespace Spire.Desktop;

/// <summary>
/// Pictures on the GPU, uploaded once per <see cref="ImageData"/> (by reference) on first use,
/// so every sprite of an atlas page draws from one texture and raylib can batch them.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<ImageData, Texture2D> textures = new(ReferenceEqualityComparer.Instance);

    public int Count => textures.Count;

    /// <summary>
    /// Gives each page's pixels up once uploaded: the game's atlases never change after they are made.
    /// A page that is refreshed keeps its pixels.
    /// </summary>
    public bool ReleaseAfterUpload { get; set; }

    /// <summary>
    /// Given-up pixels the collector may keep before they are handed back to the system.
    /// A page's pixels and its GPU copy (under software GL, in this process too) are both held for the moment of
    /// its upload; letting every given-up page wait for a later collection stacked the whole first frame's pages on
    /// top of their copies, the highest memory of a session.
    /// </summary>
    private const long HandBackBytes = 4L << 20;

    private long givenUpBytes;

    public bool TryGet(ImageData page, out Texture2D texture) => textures.TryGetValue(page, out texture);

    /// <summary>The page's texture; <paramref name="smooth"/> (bilinear) only matters on the first call.</summary>
    public Texture2D Get(ImageData page, bool smooth)
    {
        if (textures.TryGetValue(page, out Texture2D t)) return t;
        t = Upload(page);
        Raylib.SetTextureFilter(t, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        // Nothing tiles: with the default repeat, smooth sampling at a picture's edge blends in the
        // opposite edge (the hills' dark foot drew a line along their top).
        Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        textures[page] = t;
        if (ReleaseAfterUpload)
        {
            // the GPU (under software GL, the driver's own memory) has the picture now
            givenUpBytes += page.Pixels.LongLength;
            page.ReleasePixels();
            if (givenUpBytes >= HandBackBytes) HandBack();
        }
        return t;
    }

    // Pages are large objects, which only a full collection takes back, and only an aggressive one gives the
    // memory to the system at once; with the heap this small it costs a few milliseconds.
    private void HandBack()
    {
        givenUpBytes = 0;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>Uploads the page again on its next use, after its pixels were changed.</summary>
    public void Refresh(ImageData page)
    {
        if (page.PixelsReleased || !textures.Remove(page, out Texture2D t)) return;
        Rlgl.DrawRenderBatchActive(); // queued quads still point at the old texture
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

    public void Dispose()
    {
        foreach (Texture2D t in textures.Values) Raylib.UnloadTexture(t);
        textures.Clear();
    }
}
