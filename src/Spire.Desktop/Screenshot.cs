/*
 * Reads a texture back from the GPU, encodes it and writes the file, reporting an I/O or access
 * failure as a log line and false rather than an exception; raylib's window must still be open,
 * since the readback needs its graphics context.
 */
using Raylib_cs;
using Spire.Engine.Assets;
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
            // The folder comes before the readback, so an unusable path costs no GPU copy or
            // encoding; an existing folder is left as it is.
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"screenshot folder for {full} cannot be made: {e.Message}");
            return false;
        }
        byte[] png = PngEncoder.Encode(ReadBack(canvas));
        try
        {
            File.WriteAllBytes(full, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"screenshot could not be written to {full}: {e.Message}");
            return false;
        }
        Log.Info($"screenshot written to {full}");
        return true;
    }

    // the target's pixels as RGBA rows from the top (render textures read back bottom-up)
    private static unsafe ImageData ReadBack(Texture2D canvas)
    {
        Image image = Raylib.LoadImageFromTexture(canvas);
        try
        {
            // The copy below counts four bytes a pixel: 1080 x 1920 gives 8,294,400.
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Raylib.ImageFlipVertical(ref image);
            var pixels = new ImageData(image.Width, image.Height);
            // Copied out because the finally block frees raylib's native pixels before the caller
            // sees the result.
            new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).CopyTo(pixels.Pixels);
            return pixels;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
