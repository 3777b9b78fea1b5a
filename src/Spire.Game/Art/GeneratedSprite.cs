using Spire.Engine.Assets;

namespace Spire.Game.Art;

/// <summary>One generated picture waiting to be packed into an atlas, with its nine-slice borders.</summary>
public sealed record GeneratedSprite(string Name, ImageData Image, SliceBorder Border = default, float PivotX = 0.5f, float PivotY = 0.5f);
