using Spire.Game;

namespace Spire.Tests;

/// <summary>The first set of atlases.</summary>
public sealed class FirstSetFixture() : AtlasSetFixture(GameArt.BuildFirstSet());
