namespace Spire.Engine.Rendering;

/// <summary>
/// The window's own hole-mask shader: a material on it draws its picture everywhere except one hole, a circle
/// or a rectangle, whose rim fades over a few units. A game whose material has names of its own maps it onto
/// this one with <see cref="Resources.MapShader"/>.
/// </summary>
public static class HoleMask
{
    /// <summary>The shader's name.</summary>
    public const string Shader = "HoleMask";

    /// <summary>A float: <see cref="Circle"/> or <see cref="Rectangle"/>.</summary>
    public const string ShapeProperty = "_HoleShape";

    /// <summary>
    /// A 4-vector in canvas units ((0, 0) the canvas centre, y up): for a circle (centre x, centre y, radius,
    /// width of the soft rim), for a rectangle (left, bottom, right, top).
    /// </summary>
    public const string HoleProperty = "_Hole";

    /// <summary>Values of <see cref="ShapeProperty"/>.</summary>
    public const float Circle = 0f, Rectangle = 1f;
}
