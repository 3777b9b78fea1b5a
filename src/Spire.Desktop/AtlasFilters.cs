using Spire.Game;

namespace Spire.Desktop;

/// <summary>
/// How each atlas page is sampled, in one table. Creatures and heroes are pixel art blown up
/// in whole blocks: point sampling keeps the blocks hard. Interface pieces and icons are
/// drawn anti-aliased and stretched (9-slice) or shrunk: bilinear keeps their edges smooth.
/// </summary>
internal static class AtlasFilters
{
    private static readonly Dictionary<string, bool> SmoothByPath = new(StringComparer.Ordinal)
    {
        [GameArt.UiPath] = true,
        [GameArt.IconPath] = true,
        [GameArt.HeroPath] = false,
        [GameArt.NormalPath] = false,
        [GameArt.ElitePath] = false,
        [GameArt.BossPath] = false,
    };

    /// <summary>Bilinear (true) or point (false); pages not in the table, and pictures outside any atlas, are smoothed.</summary>
    public static bool IsSmooth(string atlasPath) => SmoothByPath.GetValueOrDefault(atlasPath, true);
}
