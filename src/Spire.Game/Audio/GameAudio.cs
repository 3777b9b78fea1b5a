using Spire.Engine.Assets;

namespace Spire.Game.Audio;

/// <summary>The game's sounds, generated at start-up from fixed seeds: the click, the box reveal's chime, the wheel's tick, the rebirth's fanfare and the music.</summary>
public static class GameAudio
{
    public const ulong MusicSeed = 0x70E7_5000;

    public static SoundData BuildClick() => ClickSound.Build();

    public static SoundData BuildReveal() => RevealChime.Build();

    public static SoundData BuildTick() => WheelTick.Build();

    public static SoundData BuildRebirth() => RebirthFanfare.Build();

    public static SoundData BuildMusic() => BackgroundTune.Build(MusicSeed);
}
