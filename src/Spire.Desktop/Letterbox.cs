using System.Numerics;
using Raylib_cs;

namespace Spire.Desktop;

/// <summary>
/// Where the fixed canvas sits in a window of any size: as large as fits, centred,
/// black bars on the long side; and the way back from window pixels to canvas pixels.
/// </summary>
internal readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, int CanvasWidth, int CanvasHeight)
{
    public const int VirtualWidth = 1080;
    public const int VirtualHeight = 1920;

    public static Letterbox For(int windowWidth, int windowHeight, int canvasWidth = VirtualWidth, int canvasHeight = VirtualHeight)
    {
        float scale = Math.Min(windowWidth / (float)canvasWidth, windowHeight / (float)canvasHeight);
        if (!(scale > 0)) scale = 0; // minimised window
        return new Letterbox(scale,
            (windowWidth - canvasWidth * scale) / 2f,
            (windowHeight - canvasHeight * scale) / 2f,
            canvasWidth, canvasHeight);
    }

    /// <summary>The canvas's rectangle in window pixels.</summary>
    public Rectangle Destination => new(OffsetX, OffsetY, CanvasWidth * Scale, CanvasHeight * Scale);

    /// <summary>
    /// A window point in canvas pixels (origin top-left, y down). False when the point
    /// lies in a black bar (or the window has no area): such points are not on the canvas.
    /// </summary>
    public bool TryToCanvas(Vector2 window, out Vector2 canvas)
    {
        if (Scale <= 0)
        {
            canvas = default;
            return false;
        }
        canvas = new Vector2((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);
        return canvas.X >= 0 && canvas.Y >= 0 && canvas.X < CanvasWidth && canvas.Y < CanvasHeight;
    }
}
