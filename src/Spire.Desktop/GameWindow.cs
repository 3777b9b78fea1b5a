using System.Numerics;
using Raylib_cs;
using Spire.Engine.Services;

namespace Spire.Desktop;

/// <summary>
/// The native window and the virtual canvas it shows. The 1080 x 1920 canvas is drawn into a
/// render texture the size of its letterboxed area on screen (scaled per vertex, text rasterised
/// at its real size), which is then copied one to one into the window: a small window fills few
/// pixels, a large one gets crisp text. Screenshots draw the frame again at 1080 x 1920.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "英雄登塔";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303;

    private RenderTexture2D canvas, fullSize;
    private bool open;
    private int windowedWidth = DefaultWidth, windowedHeight = DefaultHeight, windowedX, windowedY;
    private readonly SideBars bars = new();

    public Letterbox Letterbox { get; private set; }
    /// <summary>The canvas at 1080 x 1920, as drawn by the last <see cref="BeginFullSizeCanvas"/>.</summary>
    public Texture2D FullSizeTexture => fullSize.Texture;

    /// <summary>Canvas units to pixels of the target being drawn.</summary>
    public System.Numerics.Vector2 CanvasScale { get; private set; } = System.Numerics.Vector2.One;
    public bool Focused { get; private set; } = true;

    /// <summary>
    /// Whether a display server is there to open a window on. Without one raylib's
    /// InitWindow crashes the process instead of failing, so this is asked first.
    /// </summary>
    public static bool HasDisplay(Func<string, string?> environment, out string message)
    {
        message = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return true;
        message = "No display: neither DISPLAY nor WAYLAND_DISPLAY is set, so no window can open. "
            + "Run the game inside a desktop session, or headless with: xvfb-run -a dotnet Spire.dll";
        return false;
    }

    /// <summary>
    /// Opens the window at the size asked, else where it was last (<paramref name="remembered"/>, the text kept in
    /// the data folder), else as large as the screen holds (see <see cref="WindowPlacement"/>).
    /// </summary>
    public static GameWindow Open(int targetFps, (int Width, int Height)? asked = null, string? remembered = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // hidden until it has its place: no flash of a window at the wrong size
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | (targetFps == 60 ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(asked?.Width ?? DefaultWidth, asked?.Height ?? DefaultHeight, Title);
        Raylib.SetExitKey(KeyboardKey.Null); // Esc is the game's back key, not "close"
        WindowIcon.Set();
        Raylib.SetWindowMinSize(DefaultWidth / 4, DefaultHeight / 4);
        Raylib.SetTargetFPS(targetFps);
        var (place, why) = WindowPlacement.Choose(ScreenWorkArea.Find(), asked, remembered);
        Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Log.Info($"window {place.Width}x{place.Height} at {place.X},{place.Y}: {why}");
        var w = new GameWindow { open = true, windowedWidth = place.Width, windowedHeight = place.Height };
        w.UpdateLetterbox();
        return w;
    }

    /// <summary>The window's place in the windowed state (kept across a full-screen spell), for the next start.</summary>
    public WindowRect Place
    {
        get
        {
            if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) return new WindowRect(windowedX, windowedY, windowedWidth, windowedHeight);
            var at = Raylib.GetWindowPosition();
            return new WindowRect((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
    }

    public static bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Once a frame, before input: follows resizes and reports focus changes (true = changed).</summary>
    public bool PollFocus()
    {
        UpdateLetterbox();
        bool focused = Raylib.IsWindowFocused();
        if (focused == Focused) return false;
        Focused = focused;
        return true;
    }

    // Also after a resize or a full-screen switch: the target follows the area the canvas fills on screen.
    private void UpdateLetterbox()
    {
        Letterbox = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (canvas.Id != 0 && canvas.Texture.Width == Letterbox.PixelWidth && canvas.Texture.Height == Letterbox.PixelHeight) return;
        if (canvas.Id != 0) Raylib.UnloadRenderTexture(canvas);
        canvas = Raylib.LoadRenderTexture(Letterbox.PixelWidth, Letterbox.PixelHeight);
        // Copied pixel for pixel into the window: nothing to smooth.
        Raylib.SetTextureFilter(canvas.Texture, TextureFilter.Point);
    }

    /// <summary>
    /// Borderless full screen: under X11 it keeps the desktop's video mode (no mode switch,
    /// no black flash), and raylib gives the old size and place back when toggled off.
    /// </summary>
    public void ToggleFullscreen()
    {
        bool wasFull = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (!wasFull)
        {
            windowedWidth = Raylib.GetScreenWidth();
            windowedHeight = Raylib.GetScreenHeight();
            var at = Raylib.GetWindowPosition();
            (windowedX, windowedY) = ((int)at.X, (int)at.Y);
        }
        Raylib.ToggleBorderlessWindowed();
        if (wasFull && (Raylib.GetScreenWidth() != windowedWidth || Raylib.GetScreenHeight() != windowedHeight))
            Raylib.SetWindowSize(windowedWidth, windowedHeight);
        UpdateLetterbox();
        Log.Info(wasFull ? "windowed" : "full screen");
    }

    /// <summary>Starts drawing into the on-screen canvas (scaled to <see cref="CanvasScale"/>).</summary>
    public void BeginCanvas(Color clear)
    {
        CanvasScale = Letterbox.PixelScale;
        Begin(canvas, clear);
    }

    /// <summary>Starts drawing the canvas at its own 1080 x 1920, for a screenshot.</summary>
    public void BeginFullSizeCanvas(Color clear)
    {
        if (fullSize.Id == 0) fullSize = Raylib.LoadRenderTexture(Letterbox.VirtualWidth, Letterbox.VirtualHeight);
        CanvasScale = System.Numerics.Vector2.One;
        Begin(fullSize, clear);
    }

    private static void Begin(RenderTexture2D target, Color clear)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(clear);
        // Colour blends as usual but alpha accumulates towards opaque, so translucent
        // drawing never leaves holes in the canvas (they would show as dark spots and
        // as transparent pixels in screenshots).
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static void EndCanvas()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Shows the canvas letterboxed in the window, the game's blurred picture beside it, and ends the frame.</summary>
    public void Present()
    {
        bars.Update(canvas.Texture, Letterbox, Raylib.GetTime());
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        bars.Draw(Letterbox, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // Render textures are stored bottom-up: a negative source height shows them the right way up.
        var source = new Rectangle(0, 0, canvas.Texture.Width, -canvas.Texture.Height);
        Raylib.DrawTextureRec(canvas.Texture, source, new Vector2(Letterbox.OffsetX, Letterbox.OffsetY), Color.White);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        Raylib.UnloadRenderTexture(canvas);
        bars.Dispose();
        if (fullSize.Id != 0) Raylib.UnloadRenderTexture(fullSize);
        Raylib.CloseWindow();
    }
}
