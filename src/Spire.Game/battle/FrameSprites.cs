using Spire.Engine.Assets;
using Spire.Engine.Services;

namespace Spire.Game;

/// <summary>The two animation frames of a hero or monster picture, named after its base name.</summary>
internal static class FrameSprites
{
    /// <summary>
    /// Adds "base.first" and "base.second" of the atlas to <paramref name="into"/>, where the
    /// base is <paramref name="spritename"/> up to its first dot; a missing frame is logged and skipped.
    /// </summary>
    public static void Add(SpriteAtlas? atlas, string spritename, string first, string second, List<Sprite> into, string what)
    {
        int dot = spritename.IndexOf('.');
        string baseName = dot < 0 ? spritename : spritename[..dot];
        foreach (string frame in (ReadOnlySpan<string>)[baseName + first, baseName + second])
        {
            if (atlas?.Get(frame) is { } s)
            {
                into.Add(s);
            }
            else
            {
                Log.Warn($"{what} frame '{frame}' not found in '{atlas?.Path}'");
            }
        }
    }
}
