namespace Spire.Engine.UI;

/// <summary>Clips the node's children (and input to them) to its rectangle: the viewport of a scroll view.</summary>
public sealed class RectMask2D : Component
{
}
