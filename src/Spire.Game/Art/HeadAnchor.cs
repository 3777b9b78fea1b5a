namespace Spire.Game.Art;

/// <summary>Top centre and half width of a creature's head in design units, where horns and crowns go.</summary>
public readonly record struct HeadAnchor(double U, double V, double HalfWidth);
