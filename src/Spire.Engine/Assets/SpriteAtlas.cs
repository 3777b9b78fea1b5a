namespace Spire.Engine.Assets;

/// <summary>
/// One atlas page and its sprites by name, loaded by resource path ("Atlas/Hero").
/// The backend uploads <see cref="Page"/> once and draws every sprite of it from that texture.
/// </summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    /// <summary>The resource path the atlas is known by.</summary>
    public string Path { get; }

    /// <summary>The page holding every sprite's pixels.</summary>
    public ImageData Page { get; }

    /// <summary>How the page is sampled when drawn; smooth unless the atlas says otherwise.</summary>
    public Sampling Sampling { get; init; } = Sampling.Smooth;

    /// <summary>Creates an empty atlas over a page; sprites are added with <see cref="Add"/>.</summary>
    public SpriteAtlas(string path, ImageData page)
    {
        Path = path;
        Page = page;
    }

    /// <summary>The sprites in the order they were added.</summary>
    public IEnumerable<Sprite> Sprites => sprites.Values;

    /// <summary>Adds (or replaces) a named rectangle of the page.</summary>
    public Sprite Add(string name, int x, int y, int width, int height, float pivotX = 0.5f, float pivotY = 0.5f)
    {
        var s = new Sprite(name, this, x, y, width, height, pivotX, pivotY);
        sprites[name] = s;
        return s;
    }

    /// <summary>The sprite of that name, or null.</summary>
    public Sprite? Get(string name) => sprites.GetValueOrDefault(name);
}
