using Spire.Engine.Assets;
using Spire.Game;

namespace Spire.Tests;

/// <summary>The first set of atlases, built once for all the tests that look at it.</summary>
public sealed class FirstSetFixture
{
    public IReadOnlyList<SpriteAtlas> Atlases { get; } = GameArt.BuildFirstSet();

    public SpriteAtlas Get(string path) => Atlases.Single(a => a.Path == path);
}
