using Spire.Engine.Assets;

namespace Spire.Tests;

/// <summary>A set of atlases built once for all the tests of a class that look at it.</summary>
public abstract class AtlasSetFixture(IReadOnlyList<SpriteAtlas> atlases)
{
    public IReadOnlyList<SpriteAtlas> Atlases { get; } = atlases;

    public SpriteAtlas Get(string path) => Atlases.Single(a => a.Path == path);
}
