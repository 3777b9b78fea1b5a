using Spire.Engine.Assets;

namespace Spire.Game.Art;

/// <summary>A hero standing and the two steps of its walk, same size, feet on the same line.</summary>
public sealed record HeroFrames(HeroLook Look, ImageData Stand, ImageData StepA, ImageData StepB);
