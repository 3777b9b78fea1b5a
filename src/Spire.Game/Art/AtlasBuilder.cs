using Spire.Engine.Assets;

namespace Spire.Game.Art;

/// <summary>Collects generated pictures and packs them into one atlas page.</summary>
public sealed class AtlasBuilder(string path, int padding = 2)
{
    private readonly List<GeneratedSprite> sprites = [];

    public string Path { get; } = path;

    public int Count => sprites.Count;

    public AtlasBuilder Add(GeneratedSprite sprite)
    {
        sprites.Add(sprite);
        return this;
    }

    public AtlasBuilder Add(string name, ImageData image, SliceBorder border = default) => Add(new GeneratedSprite(name, image, border));

    /// <summary>Nine-slice borders of the sprites that have them, by sprite name.</summary>
    public IReadOnlyDictionary<string, SliceBorder> Borders =>
        sprites.Where(s => !s.Border.IsNone).ToDictionary(s => s.Name, s => s.Border, StringComparer.Ordinal);

    /// <summary>The page and its sprites; <paramref name="sampling"/> is how the window samples the page.</summary>
    public SpriteAtlas Build(Sampling sampling = Sampling.Smooth)
    {
        var pack = AtlasPacker.Pack([.. sprites.Select(s => (s.Name, s.Image.Width, s.Image.Height))], padding);
        var page = new ImageData(pack.Width, pack.Height);
        var atlas = new SpriteAtlas(Path, page) { Sampling = sampling };
        // Sprites are added in the order they were given, so atlas.Sprites lists them that way.
        foreach (var s in sprites)
        {
            var r = pack.Rects[s.Name];
            ImageOps.Blit(s.Image, page, r.X, r.Y);
            atlas.Add(s.Name, r.X, r.Y, r.Width, r.Height, s.PivotX, s.PivotY);
        }
        return atlas;
    }
}
