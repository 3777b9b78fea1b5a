/*
 * Computes two mono 16-bit clips sample by sample, so the gallery needs no sound files. Each
 * method fills its own buffer at the shared sample rate and wraps it in a SoundData, with the last
 * argument true only for the tune.
 */
using Spire.Engine.Assets;

namespace Spire.Desktop.Gallery;

/// <summary>The gallery's click and a short looping tune, synthesised.</summary>
internal static class GalleryAudio
{
    private const int Rate = 22050;

    public static SoundData Click()
    {
        // 22050 / 14 gives 1575 samples, about 71 ms.
        var s = new short[Rate / 14];
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)Rate, fade = 1 - i / (double)s.Length;
            // The phase is quadratic in t, so the heard pitch drops from 1200 Hz to about 200 Hz,
            // not 700. The squared fade ends near zero, avoiding a pop.
            s[i] = (short)(Math.Sin(2 * Math.PI * (1200 - 500 * t * 14) * t) * 9000 * fade * fade);
        }
        return new SoundData("gallery_click", Rate, 1, s, false);
    }

    /// <summary>Eight bars of a pentatonic arpeggio over a soft bass, about 6.4 seconds.</summary>
    public static SoundData Tune()
    {
        int[] melody = [0, 2, 4, 7, 9, 7, 4, 2, 0, 4, 7, 12, 9, 7, 4, 2, 5, 9, 12, 9, 5, 4, 2, 0, 2, 4, 7, 4, 2, 0, -3, 0];
        int[] bass = [-12, -12, -15, -10];
        double beat = 0.2;
        var s = new short[(int)(melody.Length * beat * Rate)];
        for (int n = 0; n < melody.Length; n++)
        {
            // Values are semitones from middle C: 0 gives 261.6 Hz, 9 gives 440. Each bass note
            // spans eight melody notes, so 32 melody entries need four bass entries.
            double f = 440 * Math.Pow(2, (melody[n] - 9) / 12.0), fb = 440 * Math.Pow(2, (bass[n / 8] - 9) / 12.0);
            int start = (int)(n * beat * Rate), len = (int)(beat * Rate);
            for (int i = 0; i < len && start + i < s.Length; i++)
            {
                double t = i / (double)Rate, env = Math.Exp(-t * 9);
                // Melody phase restarts per note, while the bass uses start + i to run on unbroken
                // beneath. The weights sum to 0.8, so peaks stay within 5600.
                double v = Math.Sin(2 * Math.PI * f * t) * env * 0.5 + Math.Sin(2 * Math.PI * f * 2 * t) * env * 0.12
                    + Math.Sin(2 * Math.PI * fb * (start + i) / Rate) * 0.18;
                s[start + i] = (short)(v * 7000);
            }
        }
        return new SoundData("gallery_tune", Rate, 1, s, true);
    }
}
