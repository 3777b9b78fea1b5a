using Spire.Engine.Assets;

namespace Spire.Engine.Audio;

/// <summary>
/// Where sounds are played. The window plays them through its sound device (or not at
/// all when there is none); headless runs record what was asked.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts a sound; a looping one plays until stopped. Returns a handle for <see cref="Silence"/>.</summary>
    int Play(SoundData sound, float volume = 1f);

    /// <summary>Stops a sound started by <see cref="Play"/>; unknown handles are ignored.</summary>
    void Silence(int handle);

    /// <summary>True while the sound of that handle is still playing.</summary>
    bool IsPlaying(int handle);
}
