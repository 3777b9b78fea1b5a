using Spire.Engine.Assets;

namespace Spire.Engine.Audio;

/// <summary>An audio output that plays nothing and remembers what it was asked to play (headless runs and tests).</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly HashSet<int> looping = new();
    private int next = 1;

    /// <summary>Every sound started, in order, with its volume.</summary>
    public List<(string Name, float Volume, bool Loop)> Played { get; } = new();

    /// <inheritdoc />
    public int Play(SoundData sound, float volume = 1f)
    {
        Played.Add((sound.Name, volume, sound.Loop));
        int h = next++;
        if (sound.Loop) looping.Add(h);
        return h;
    }

    /// <inheritdoc />
    public void Silence(int handle) => looping.Remove(handle);

    /// <summary>A looping sound plays until stopped; a one-shot counts as finished at once.</summary>
    public bool IsPlaying(int handle) => looping.Contains(handle);
}
