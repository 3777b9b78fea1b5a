using Spire.Engine.Assets;
using Spire.Game.Art;

namespace Spire.Game.Audio;

/// <summary>
/// A run of bell notes, each entering <c>noteGap</c> seconds after the one before and ringing on
/// over the next: the shape of the box reveal's chime and the rebirth's fanfare. Each sound gives
/// only its voice, the value of note <c>k</c> at <c>local</c> seconds after it entered.
/// </summary>
public static class BellRun
{
    /// <summary>The notes' sum over <paramref name="length"/> seconds, faded out over the last <paramref name="tail"/>.</summary>
    public static SoundData Render(string name, int sampleRate, double length, double tail, int notes, double noteGap,
        Func<int, double, double> voice)
    {
        int n = (int)(sampleRate * length);
        var samples = new short[n];
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)sampleRate;
            double v = 0;
            for (int k = 0; k < notes; k++)
            {
                double local = t - k * noteGap;
                if (local >= 0)
                {
                    v += voice(k, local);
                }
            }
            double fadeOut = DetMath.Clamp01((length - t) / tail);
            samples[i] = (short)Math.Round(Math.Clamp(v * fadeOut, -1, 1) * 0.8 * 32767);
        }
        return new SoundData(name, sampleRate, 1, samples, false);
    }

    /// <summary>A bell's quick attack: silent at its start, full after 4 ms.</summary>
    public static double Attack(double local) => DetMath.SmoothStep(0, 0.004, local);
}
