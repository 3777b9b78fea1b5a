using Spire.Engine.Assets;

namespace Spire.Game.Art;

/// <summary>The two idle frames of a monster, same size, feet on the same line.</summary>
public sealed record CreatureFrames(CreatureLook Look, ImageData First, ImageData Second);
