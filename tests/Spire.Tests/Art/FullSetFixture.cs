using Spire.Game;

namespace Spire.Tests;

/// <summary>Every atlas the game reads.</summary>
public sealed class FullSetFixture() : AtlasSetFixture(GameArt.BuildAll());
