using Raylib_cs;
using Spire.Engine.Services;

namespace Spire.Desktop;

/// <summary>
/// With SPIRE_CHECK_DRAW_ORDER set, every screenshot's frame is drawn a second time in the draw list's own
/// order and the two pictures are compared pixel for pixel: the renderer orders quads by page only where
/// that cannot show, and this is how a window run proves it on the game's real frames.
/// </summary>
internal static class DrawOrderCheck
{
    public static bool Wanted => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SPIRE_CHECK_DRAW_ORDER"));

    /// <summary>Draws the frame both ways with <paramref name="draw"/> (which returns the 1080 x 1920 target) and logs how many pixels differ.</summary>
    public static unsafe int Run(SceneRenderer renderer, Func<Texture2D> draw)
    {
        int ordered = renderer.TextureSwitches;
        Image a = Raylib.LoadImageFromTexture(draw());
        renderer.KeepListOrder = true;
        Image b;
        int inListOrder;
        try
        {
            b = Raylib.LoadImageFromTexture(draw());
            inListOrder = renderer.TextureSwitches;
        }
        finally
        {
            renderer.KeepListOrder = false;
        }
        int pixels = a.Width * a.Height, differ = 0;
        var pa = new ReadOnlySpan<uint>(a.Data, pixels);
        var pb = new ReadOnlySpan<uint>(b.Data, pixels);
        for (int i = 0; i < pixels; i++)
            if (pa[i] != pb[i]) differ++;
        Raylib.UnloadImage(a);
        Raylib.UnloadImage(b);
        Log.Info($"draw order check: {differ} of {pixels} pixels differ; {ordered} texture binds ordered, {inListOrder} in the list's order");
        return differ;
    }
}
