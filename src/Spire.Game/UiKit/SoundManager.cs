using System.Numerics;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.Audio;

namespace Spire.Game.UiKit;

/// <summary>The sound switchboard: the background music (player given at login), the button click, the box reveal's chime and the wheel's tick.</summary>
public class SoundManager : Component
{
    public const string CameraTag = "MainCamera";

    private static SoundManager? instance;

    /// <summary>The registered sound manager, or null before it is created.</summary>
    public static SoundManager? Instance => instance;

    /// <summary>Forgets the registered one, for a scene dropped without destroying its nodes.</summary>
    internal static void ResetInstance() => instance = null;

    public AudioSource? bg_sound;
    public SoundData? menu_clip;
    public SoundData? reveal_clip;
    public SoundData? tick_clip;
    public SoundData? rebirth_clip;

    /// <summary>Button sounds allowed.</summary>
    public bool is_play_music = true;

    /// <summary>Where the click is played: the camera's position.</summary>
    public Vector3 at_point;

    // plays the clicks; one-shots overlap, so quick taps each sound
    private AudioSource? clickSource;

    protected override void Awake()
    {
        instance = this;
        at_point = Scene?.FindWithTag(CameraTag)?.Position ?? Vector3.Zero;
        clickSource = GetComponent<AudioSource>() ?? Node.AddComponent<AudioSource>();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void PlayMenuSound()
    {
        if (is_play_music && menu_clip != null)
        {
            // a 2D game: the listener sits at the camera, so every click is heard at full volume
            clickSource?.PlayOneShot(menu_clip);
        }
    }

    /// <summary>The chime of a box opening; the sound switch silences it with the clicks.</summary>
    public void PlayRevealSound()
    {
        if (is_play_music && reveal_clip != null)
        {
            clickSource?.PlayOneShot(reveal_clip);
        }
    }

    /// <summary>The wheel's tick as its highlight steps on; silenced with the clicks.</summary>
    public void PlayTickSound()
    {
        if (is_play_music && tick_clip != null)
        {
            clickSource?.PlayOneShot(tick_clip);
        }
    }

    /// <summary>The fanfare of a rebirth; the sound switch silences it with the clicks.</summary>
    public void PlayRebirthSound()
    {
        if (is_play_music && rebirth_clip != null)
        {
            clickSource?.PlayOneShot(rebirth_clip);
        }
    }

    public void PlayBackgroundSound(bool is_play)
    {
        if (bg_sound == null)
        {
            return;
        }
        if (is_play)
        {
            if (!bg_sound.IsPlaying)
            {
                bg_sound.Play();
            }
        }
        else
        {
            bg_sound.Stop();
        }
    }

    public void InitSoundAudioSource(AudioSource? bg)
    {
        bg_sound = bg;
    }

    public void SetIsPlayMusic(bool is_play)
    {
        is_play_music = is_play;
    }
}
