using System.Numerics;
using Spire.Desktop;

namespace Spire.Tests;

public class LetterboxTests
{
    [Theory]
    // window size, expected scale and offsets of the 1080 x 1920 canvas
    [InlineData(540, 960, 0.5f, 0f, 0f)]        // exactly 9:16
    [InlineData(1280, 1024, 0.5333333f, 352f, 0f)] // wider: bars left and right
    [InlineData(540, 1200, 0.5f, 0f, 120f)]     // taller: bars above and below
    [InlineData(2160, 3840, 2f, 0f, 0f)]
    public void CanvasFitsCentred(int w, int h, float scale, float ox, float oy)
    {
        var box = Letterbox.For(w, h);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(ox, box.OffsetX, 2);
        Assert.Equal(oy, box.OffsetY, 2);
        Assert.Equal(w, box.Destination.Width + 2 * box.OffsetX, 2);
        Assert.Equal(h, box.Destination.Height + 2 * box.OffsetY, 2);
    }

    [Theory]
    // window size, expected render-target size: whole pixels, never empty
    [InlineData(540, 960, 540, 960)]
    [InlineData(1280, 1024, 576, 1024)]
    [InlineData(541, 961, 541, 961)]  // 540.56 rounds up, not down
    [InlineData(1, 1, 1, 1)]
    [InlineData(0, 0, 1, 1)]
    public void TheRenderTargetIsTheAreaOnScreen(int w, int h, int pw, int ph)
    {
        var box = Letterbox.For(w, h);
        Assert.Equal((pw, ph), (box.PixelWidth, box.PixelHeight));
        Assert.Equal(box.OffsetX, MathF.Floor(box.OffsetX));
    }

    [Theory]
    // window size, a window point, on canvas?, expected canvas point
    [InlineData(540, 960, 270f, 480f, true, 540f, 960f)]
    [InlineData(540, 960, 0f, 0f, true, 0f, 0f)]
    [InlineData(1280, 1024, 352f + 288f, 512f, true, 540f, 960f)] // centre of a wide window
    [InlineData(1280, 1024, 100f, 512f, false, 0f, 0f)]           // left bar
    [InlineData(1280, 1024, 1200f, 10f, false, 0f, 0f)]           // right bar
    [InlineData(540, 1200, 270f, 60f, false, 0f, 0f)]             // top bar
    [InlineData(540, 1200, 270f, 1150f, false, 0f, 0f)]           // bottom bar
    [InlineData(540, 1200, 10f, 130f, true, 20f, 20f)]            // just inside the top-left
    [InlineData(0, 0, 0f, 0f, false, 0f, 0f)]                     // minimised
    public void WindowPointsMapBackToTheCanvas(int w, int h, float x, float y, bool inside, float cx, float cy)
    {
        var box = Letterbox.For(w, h);
        Assert.Equal(inside, box.TryToCanvas(new Vector2(x, y), out Vector2 c));
        if (!inside) return;
        Assert.Equal(cx, c.X, 1);
        Assert.Equal(cy, c.Y, 1);
    }
}
