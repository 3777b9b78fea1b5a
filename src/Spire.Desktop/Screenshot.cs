using Raylib_cs;
using Spire.Engine.Services;

namespace Spire.Desktop;

/// <summary>Writes a render target (the canvas drawn at its own 1080 x 1920) as a PNG file.</summary>
internal static class Screenshot
{
    public static bool Save(Texture2D canvas, string path)
    {
        string full = Path.GetFullPath(path);
        try
        {
            string? dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"screenshot folder for {full} cannot be made: {e.Message}");
            return false;
        }
        Image image = Raylib.LoadImageFromTexture(canvas);
        // Render textures read back bottom-up.
        Raylib.ImageFlipVertical(ref image);
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (ok) Log.Info($"screenshot written to {full}");
        else Log.Error($"screenshot could not be written to {full}");
        return ok;
    }
}
