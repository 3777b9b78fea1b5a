using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Game.Art;
using Spire.Game.Audio;

namespace Spire.Game.Scenes;

/// <summary>The game's atlases and sounds, generated once per process and registered with each scene.</summary>
public static class GameAssets
{
    private static readonly Lazy<IReadOnlyList<SpriteAtlas>> Atlases = new(GameArt.BuildAll);
    private static readonly Lazy<SoundData> ClickSound = new(GameAudio.BuildClick), Music = new(GameAudio.BuildMusic),
        RevealSound = new(GameAudio.BuildReveal), TickSound = new(GameAudio.BuildTick), RebirthSound = new(GameAudio.BuildRebirth);

    /// <summary>
    /// Starts making the atlases on the thread pool: the window calls it before it opens, so the art is made
    /// while the window and the font load rather than after them. The first scene to register the atlases
    /// waits for whatever is left; a failure comes out there.
    /// </summary>
    public static void BeginMaking() => _ = Task.Run(() => Atlases.Value);

    public static SoundData Click => ClickSound.Value;

    public static SoundData Tune => Music.Value;

    public static SoundData Reveal => RevealSound.Value;

    public static SoundData Tick => TickSound.Value;

    public static SoundData Rebirth => RebirthSound.Value;

    public static void RegisterWith(Resources resources)
    {
        foreach (var atlas in Atlases.Value)
        {
            resources.RegisterAtlas(atlas);
        }
        resources.RegisterSound(Click);
        resources.RegisterSound(Tune);
        resources.RegisterSound(Reveal);
        resources.RegisterSound(Tick);
        resources.RegisterSound(Rebirth);
    }
}
