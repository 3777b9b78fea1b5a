using Spire.Engine.Assets;

namespace Spire.Game;

/// <summary>The game's two sounds, generated at start-up from fixed seeds.</summary>
public static class GameAudio
{
    public const ulong MusicSeed = 0x70E7_5000;

    public static SoundData BuildClick() => ClickSound.Build();

    public static SoundData BuildMusic() => BackgroundTune.Build(MusicSeed);
}
