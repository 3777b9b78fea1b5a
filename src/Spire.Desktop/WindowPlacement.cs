using System.Globalization;
using System.Text.Json;
using Spire.Engine.Services;

namespace Spire.Desktop;

/// <summary>A window's place on the desktop: its inner area's top-left corner and size, in screen pixels.</summary>
internal readonly record struct WindowRect(int X, int Y, int Width, int Height);

/// <summary>
/// Where the window opens: the size asked with --window, else the place it had when the game last ended (kept in
/// the data folder), else the largest 9:16 window the screen's work area holds, centred. A remembered place is
/// outside input: it is used only when it reads well, its sides are in range, it fits the work area and enough
/// of its top edge lies on it to take the window by its title bar.
/// </summary>
internal static class WindowPlacement
{
    public const string FileName = "window.json";
    public const int MaxFileBytes = 4096;

    /// <summary>Room left above the inner area for the window's title bar, and round it.</summary>
    public const int TitleBar = 32, Margin = 8;

    /// <summary>How much of the title bar must lie on the work area for a remembered place to be used.</summary>
    public const int GrabWidth = 120;

    /// <summary>The place to open at, and why (for the log).</summary>
    public static (WindowRect Place, string Why) Choose(WindowRect work, (int Width, int Height)? asked, string? remembered)
    {
        if (asked is var (w, h)) return (Centred(work, w, h), "the size asked with --window");
        if (remembered != null)
        {
            if (Parse(remembered) is { } last && Usable(last, work)) return (last, "where it was when the game last ended");
            Log.Warn($"{FileName}: the remembered window place cannot be used; the window fits the screen instead");
        }
        return (Fit(work), "the largest 9:16 window the screen holds");
    }

    /// <summary>The largest 9:16 inner area that fits the work area with its title bar, centred on it.</summary>
    public static WindowRect Fit(WindowRect work)
    {
        int h = work.Height - TitleBar - 2 * Margin;
        int w = h * 9 / 16;
        if (w > work.Width - 2 * Margin)
        {
            w = work.Width - 2 * Margin;
            h = w * 16 / 9;
        }
        w = Math.Clamp(w, DesktopOptions.MinWindowSide, DesktopOptions.MaxWindowSide);
        h = Math.Clamp(h, DesktopOptions.MinWindowSide, DesktopOptions.MaxWindowSide);
        return Centred(work, w, h);
    }

    public static string Format(WindowRect r) => JsonSerializer.Serialize(new Dictionary<string, int>
    {
        ["x"] = r.X,
        ["y"] = r.Y,
        ["width"] = r.Width,
        ["height"] = r.Height,
    }, WindowPlacementJsonContext.Default.DictionaryStringInt32);

    /// <summary>The place a file holds, or null when it is not four whole numbers of sides in range.</summary>
    public static WindowRect? Parse(string text)
    {
        if (text.Length > MaxFileBytes) return null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            if (!Int(root, "x", out int x) || !Int(root, "y", out int y) || !Int(root, "width", out int w) || !Int(root, "height", out int h)) return null;
            if (w is < DesktopOptions.MinWindowSide or > DesktopOptions.MaxWindowSide || h is < DesktopOptions.MinWindowSide or > DesktopOptions.MaxWindowSide) return null;
            return new WindowRect(x, y, w, h);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Whether a remembered place still suits this screen: no larger than the work area, its title bar within reach.</summary>
    public static bool Usable(WindowRect r, WindowRect work)
    {
        if (r.Width > work.Width || r.Height + TitleBar > work.Height + TitleBar / 2) return false;
        long left = Math.Max((long)r.X, work.X), right = Math.Min((long)r.X + r.Width, (long)work.X + work.Width);
        bool barOnArea = r.Y - TitleBar / 2 >= work.Y && r.Y <= (long)work.Y + work.Height - TitleBar;
        return barOnArea && right - left >= Math.Min(GrabWidth, r.Width);
    }

    /// <summary>Reads the remembered place's text from the data folder: null when there is none or it is no small plain file.</summary>
    public static string? ReadFrom(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return null;
            if (info.LinkTarget != null || info.Length > MaxFileBytes) return "";
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{FileName} not read: {e.Message}");
            return "";
        }
    }

    /// <summary>Keeps the place for the next start, written as the save is (a new temporary file, then a rename).</summary>
    public static void WriteTo(string dataDir, WindowRect r)
    {
        var result = new DiskDataFolder(dataDir).Write(FileName, Format(r));
        if (!result.Ok) Log.Warn($"{FileName} not written: {result.Message}");
    }

    private static WindowRect Centred(WindowRect work, int w, int h) =>
        new(work.X + (work.Width - w) / 2, work.Y + TitleBar + Math.Max(0, (work.Height - TitleBar - h) / 2), w, h);

    private static bool Int(JsonElement o, string name, out int value)
    {
        value = 0;
        return o.TryGetProperty(name, out var e) && e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out value);
    }
}
