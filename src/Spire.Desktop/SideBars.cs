using System.Numerics;
using Raylib_cs;

namespace Spire.Desktop;

/// <summary>
/// What fills the window beside the canvas when its shape is not 9:16: the game's own picture, blurred and
/// darkened, stretched over the whole window, with a shadow along the canvas's edges, instead of black bars.
/// The blur is the frame halved again and again with linear filtering (each step averages 2 x 2 pixels) down
/// to a few dozen pixels, then stretched back up, also with linear filtering. It is made a few times a second
/// (see <see cref="BlurSchedule"/>), not every frame: stretched over the window every frame, it costs little.
/// </summary>
internal sealed class SideBars : IDisposable
{
    /// <summary>The blurred picture's height in pixels: the smaller, the softer.</summary>
    public const int BlurHeight = 40;

    public static readonly Color Shade = new(78, 74, 92, 255);

    private readonly List<RenderTexture2D> steps = [];
    private readonly BlurSchedule schedule = new();
    private int sourceWidth, sourceHeight;

    /// <summary>Whether a window of this shape shows bars at all.</summary>
    public static bool Needed(in Letterbox box) => box.OffsetX >= 1 || box.OffsetY >= 1;

    /// <summary>Before the window's frame is begun, at <paramref name="now"/> seconds: the blurred copy of the canvas, when it is due.</summary>
    public void Update(Texture2D canvas, in Letterbox box, double now)
    {
        if (!Needed(box))
        {
            // what the bars showed when they went is old when they come back
            schedule.Invalidate();
            return;
        }
        if (canvas.Width != sourceWidth || canvas.Height != sourceHeight)
        {
            Rebuild(canvas.Width, canvas.Height);
            schedule.Invalidate();
        }
        if (!schedule.Due(now)) return;
        Raylib.SetTextureFilter(canvas, TextureFilter.Bilinear);
        Texture2D from = canvas;
        bool flipped = true; // render textures are stored bottom-up
        foreach (var step in steps)
        {
            Raylib.BeginTextureMode(step);
            var source = new Rectangle(0, 0, from.Width, flipped ? -from.Height : from.Height);
            Raylib.DrawTexturePro(from, source, new Rectangle(0, 0, step.Texture.Width, step.Texture.Height), Vector2.Zero, 0, Color.White);
            Raylib.EndTextureMode();
            from = step.Texture;
        }
        // the canvas itself is copied pixel for pixel
        Raylib.SetTextureFilter(canvas, TextureFilter.Point);
    }

    /// <summary>Inside the window's frame, before the canvas: the blurred picture over the whole window, then the shadows.</summary>
    public void Draw(in Letterbox box, int windowWidth, int windowHeight)
    {
        if (!Needed(box) || steps.Count == 0) return;
        var small = steps[^1].Texture;
        // as large as covers the window, centred; cut where it overhangs
        float scale = Math.Max(windowWidth / (float)small.Width, windowHeight / (float)small.Height);
        float w = small.Width * scale, h = small.Height * scale;
        // an even number of steps leaves it upside down, an odd number the right way up
        bool upsideDown = steps.Count % 2 == 0;
        var source = new Rectangle(0, 0, small.Width, upsideDown ? -small.Height : small.Height);
        Raylib.DrawTexturePro(small, source, new Rectangle((windowWidth - w) / 2, (windowHeight - h) / 2, w, h), Vector2.Zero, 0, Shade);
        var edge = new Color(0, 0, 0, 150);
        var clear = new Color(0, 0, 0, 0);
        const int shadow = 24;
        if (box.OffsetX >= 1)
        {
            Raylib.DrawRectangleGradientH((int)box.OffsetX - shadow, 0, shadow, windowHeight, clear, edge);
            Raylib.DrawRectangleGradientH((int)box.OffsetX + box.PixelWidth, 0, shadow, windowHeight, edge, clear);
        }
        if (box.OffsetY >= 1)
        {
            Raylib.DrawRectangleGradientV(0, (int)box.OffsetY - shadow, windowWidth, shadow, clear, edge);
            Raylib.DrawRectangleGradientV(0, (int)box.OffsetY + box.PixelHeight, windowWidth, shadow, edge, clear);
        }
    }

    /// <summary>The sizes of the halving steps from a canvas of this size down to about <see cref="BlurHeight"/> pixels tall.</summary>
    public static List<(int Width, int Height)> StepSizes(int width, int height)
    {
        var sizes = new List<(int, int)>();
        while (height > BlurHeight && width > 2)
        {
            width = Math.Max(1, (width + 1) / 2);
            height = Math.Max(1, (height + 1) / 2);
            sizes.Add((width, height));
        }
        if (sizes.Count == 0) sizes.Add((Math.Max(1, width), Math.Max(1, height)));
        return sizes;
    }

    private void Rebuild(int width, int height)
    {
        Unload();
        sourceWidth = width;
        sourceHeight = height;
        foreach (var (w, h) in StepSizes(width, height))
        {
            var step = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(step.Texture, TextureFilter.Bilinear);
            steps.Add(step);
        }
    }

    private void Unload()
    {
        foreach (var step in steps) Raylib.UnloadRenderTexture(step);
        steps.Clear();
    }

    public void Dispose() => Unload();
}
