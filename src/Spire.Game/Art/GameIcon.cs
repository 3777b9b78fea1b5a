using Spire.Engine.Assets;

namespace Spire.Game.Art;

/// <summary>
/// The game's icon: the player hero's portrait as the hero list shows it (gold frame, gem), cut out of
/// the table heroes' page. The release packages and the running window show the same picture.
/// </summary>
public static class GameIcon
{
    /// <summary>The portrait at its own size.</summary>
    public static ImageData Portrait()
    {
        var heroes = GameArt.BuildTableHeroes();
        var portrait = heroes.Get(HeroRoster.PlayerIcon) ?? throw new InvalidOperationException($"no sprite {HeroRoster.PlayerIcon} in {heroes.Path}");
        var icon = new ImageData(portrait.Width, portrait.Height);
        for (int y = 0; y < icon.Height; y++)
            for (int x = 0; x < icon.Width; x++)
                icon.SetPixel(x, y, heroes.Page.GetPixel(portrait.X + x, portrait.Y + y));
        return icon;
    }

    /// <summary><paramref name="icon"/> doubled pixel for pixel, so its pixel art stays sharp.</summary>
    public static ImageData Doubled(ImageData icon)
    {
        var doubled = new ImageData(icon.Width * 2, icon.Height * 2);
        for (int y = 0; y < doubled.Height; y++)
            for (int x = 0; x < doubled.Width; x++)
                doubled.SetPixel(x, y, icon.GetPixel(x / 2, y / 2));
        return doubled;
    }
}
