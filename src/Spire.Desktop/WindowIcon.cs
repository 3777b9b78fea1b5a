using Raylib_cs;
using Spire.Engine.Assets;
using Spire.Game.Art;

namespace Spire.Desktop;

/// <summary>Gives the window the game's icon, the picture the release packages carry, so the task bar shows it too.</summary>
internal static class WindowIcon
{
    public static unsafe void Set()
    {
        ImageData icon = GameIcon.Portrait();
        fixed (byte* p = icon.Pixels)
        {
            // raylib copies the pixels to the window system and keeps nothing
            var image = new Image
            {
                Data = p,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Raylib.SetWindowIcon(image);
        }
    }
}
