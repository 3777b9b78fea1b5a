using Spire.Engine.Assets;
using Spire.Game;

namespace Spire.Tests;

/// <summary>Every atlas the game reads, built once for all the tests that look at them.</summary>
public sealed class FullSetFixture
{
    public IReadOnlyList<SpriteAtlas> Atlases { get; } = GameArt.BuildAll();

    public SpriteAtlas Get(string path) => Atlases.Single(a => a.Path == path);
}
