using Raylib_cs;
using Spire.Engine.Assets;
using Spire.Engine.Audio;
using Spire.Engine.Services;

namespace Spire.Desktop;

/// <summary>
/// Sound through raylib's device. Short sounds are loaded once per <see cref="SoundData"/>
/// and played through aliases, so the same click can overlap itself; looping sounds
/// (music) stream from a WAV in raylib-owned memory. Without a device every call is a
/// quiet no-op. <see cref="Update"/> runs once a frame.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    private readonly Dictionary<SoundData, Sound> loaded = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Playing> playing = [];
    private readonly List<int> finished = [];
    private int nextHandle = 1;
    private bool ready;

    private sealed class Playing
    {
        public Sound Alias;
        public Music Music;
        public byte* MusicBytes;
        public bool IsMusic;
    }

    public bool Ready => ready;

    /// <param name="tryDevice">Whether to open the device at all: false on a machine with nowhere to play (see <see cref="PlaybackDevice"/>).</param>
    public RaylibAudio(bool tryDevice)
    {
        if (!tryDevice)
        {
            Log.Info("no sound device found: sound is off");
            return;
        }
        Raylib.InitAudioDevice();
        ready = Raylib.IsAudioDeviceReady();
        if (!ready) Log.Info("no sound device: sound is off");
    }

    public float MasterVolume
    {
        set
        {
            if (ready) Raylib.SetMasterVolume(Math.Clamp(value, 0f, 1f));
        }
    }

    public int Play(SoundData sound, float volume = 1f)
    {
        if (!ready || sound.Samples.Length == 0) return 0;
        volume = Math.Clamp(volume, 0f, 1f);
        int handle = nextHandle++;
        if (sound.Loop)
        {
            byte[] wav = WavEncoder.Encode(sound);
            // raylib reads the stream's bytes long after this call: they must not move or be collected.
            byte* bytes = (byte*)Raylib.MemAlloc((uint)wav.Length);
            wav.CopyTo(new Span<byte>(bytes, wav.Length));
            sbyte* type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
            Music music = Raylib.LoadMusicStreamFromMemory(type, bytes, wav.Length);
            if (music.FrameCount == 0)
            {
                Raylib.MemFree(bytes);
                Log.Warn($"music {sound.Name} could not be loaded");
                return 0;
            }
            music.Looping = true;
            Raylib.SetMusicVolume(music, volume);
            Raylib.PlayMusicStream(music);
            playing[handle] = new Playing { Music = music, MusicBytes = bytes, IsMusic = true };
        }
        else
        {
            if (!loaded.TryGetValue(sound, out Sound s))
            {
                Wave wave = Raylib.LoadWaveFromMemory(".wav", WavEncoder.Encode(sound));
                s = Raylib.LoadSoundFromWave(wave);
                Raylib.UnloadWave(wave);
                loaded[sound] = s;
            }
            if (s.FrameCount == 0) return 0;
            Sound alias = Raylib.LoadSoundAlias(s);
            Raylib.SetSoundVolume(alias, volume);
            Raylib.PlaySound(alias);
            playing[handle] = new Playing { Alias = alias };
        }
        return handle;
    }

    public void Silence(int handle)
    {
        if (playing.Remove(handle, out Playing? p)) Release(p);
    }

    public bool IsPlaying(int handle) =>
        playing.TryGetValue(handle, out Playing? p) && (p.IsMusic || Raylib.IsSoundPlaying(p.Alias));

    /// <summary>Feeds the music streams and lets go of sounds that have ended.</summary>
    public void Update()
    {
        if (playing.Count == 0) return;
        finished.Clear();
        foreach (var (handle, p) in playing)
        {
            if (p.IsMusic) Raylib.UpdateMusicStream(p.Music);
            else if (!Raylib.IsSoundPlaying(p.Alias)) finished.Add(handle);
        }
        foreach (int h in finished) Silence(h);
    }

    private static void Release(Playing p)
    {
        if (p.IsMusic)
        {
            Raylib.StopMusicStream(p.Music);
            Raylib.UnloadMusicStream(p.Music);
            Raylib.MemFree(p.MusicBytes);
        }
        else
        {
            Raylib.StopSound(p.Alias);
            Raylib.UnloadSoundAlias(p.Alias);
        }
    }

    public void Dispose()
    {
        if (!ready) return;
        foreach (Playing p in playing.Values) Release(p);
        playing.Clear();
        foreach (Sound s in loaded.Values) Raylib.UnloadSound(s);
        loaded.Clear();
        Raylib.CloseAudioDevice();
        ready = false;
    }
}
