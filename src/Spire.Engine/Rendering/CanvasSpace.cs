using System.Numerics;

namespace Spire.Engine.Rendering;

/// <summary>
/// Conversions between canvas units ((0, 0) the centre, y up) and canvas pixels as on a screenshot
/// ((0, 0) the top-left corner, y down; 1080 x 1920).
/// </summary>
public static class CanvasSpace
{
    /// <summary>A canvas point as a pixel position from the top-left.</summary>
    public static Vector2 ToTopLeft(Vector2 canvas) => new(canvas.X + Scene.CanvasWidth / 2, Scene.CanvasHeight / 2 - canvas.Y);

    /// <summary>A pixel position from the top-left as a canvas point.</summary>
    public static Vector2 FromTopLeft(Vector2 pixel) => new(pixel.X - Scene.CanvasWidth / 2, Scene.CanvasHeight / 2 - pixel.Y);
}
