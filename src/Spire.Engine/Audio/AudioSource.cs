using Spire.Engine.Assets;

namespace Spire.Engine.Audio;

/// <summary>A player on a node: a clip, loop and volume, played through the scene's audio output.</summary>
public sealed class AudioSource : Component
{
    private int handle;

    /// <summary>The sound to play.</summary>
    public SoundData? Clip { get; set; }
    /// <summary>Play again and again until stopped.</summary>
    public bool Loop { get; set; }
    /// <summary>Volume from 0 to 1.</summary>
    public float Volume { get; set; } = 1f;
    /// <summary>True while the clip plays.</summary>
    public bool IsPlaying => handle != 0 && Scene != null && Scene.Audio.IsPlaying(handle);

    /// <summary>Starts the clip (stopping a previous play).</summary>
    public void Play()
    {
        Stop();
        if (Clip == null || Scene == null) return;
        var clip = Loop == Clip.Loop ? Clip : Clip with { Loop = Loop };
        handle = Scene.Audio.Play(clip, Volume);
    }

    /// <summary>Plays a sound once on top of whatever plays.</summary>
    public void PlayOneShot(SoundData clip, float volumeScale = 1f)
    {
        if (Scene == null) return;
        Scene.Audio.Play(clip.Loop ? clip with { Loop = false } : clip, Volume * volumeScale);
    }

    /// <summary>Stops the clip.</summary>
    public void Stop()
    {
        if (handle != 0) Scene?.Audio.Silence(handle);
        handle = 0;
    }

    /// <inheritdoc />
    protected override void OnDisable() => Stop();
}
