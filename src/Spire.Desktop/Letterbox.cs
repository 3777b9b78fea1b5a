using System.Numerics;
using Raylib_cs;

namespace Spire.Desktop;

/// <summary>
/// Where the fixed canvas sits in a window of any size: as large as fits, centred on whole
/// pixels, black bars on the long side; the size of the render target that fills that area
/// one to one; and the way back from window pixels to canvas pixels.
/// </summary>
internal readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, int CanvasWidth, int CanvasHeight, int PixelWidth, int PixelHeight)
{
    public const int VirtualWidth = 1080;
    public const int VirtualHeight = 1920;

    public static Letterbox For(int windowWidth, int windowHeight, int canvasWidth = VirtualWidth, int canvasHeight = VirtualHeight)
    {
        float scale = Math.Min(windowWidth / (float)canvasWidth, windowHeight / (float)canvasHeight);
        if (!(scale > 0)) scale = 0; // minimised window
        // A render target needs at least one pixel.
        int pw = Math.Max(1, (int)MathF.Round(canvasWidth * scale)), ph = Math.Max(1, (int)MathF.Round(canvasHeight * scale));
        return new Letterbox(scale,
            MathF.Floor((windowWidth - pw) / 2f),
            MathF.Floor((windowHeight - ph) / 2f),
            canvasWidth, canvasHeight, pw, ph);
    }

    /// <summary>Canvas units to render-target pixels, per axis (the target is a whole number of pixels).</summary>
    public Vector2 PixelScale => new(PixelWidth / (float)CanvasWidth, PixelHeight / (float)CanvasHeight);

    /// <summary>The canvas's rectangle in window pixels.</summary>
    public Rectangle Destination => new(OffsetX, OffsetY, PixelWidth, PixelHeight);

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
        canvas = (window - new Vector2(OffsetX, OffsetY)) / PixelScale;
        return canvas.X >= 0 && canvas.Y >= 0 && canvas.X < CanvasWidth && canvas.Y < CanvasHeight;
    }
}
