using Spire.Engine.Assets;
using Spire.Game.Art;

namespace Spire.Game.Audio;

/// <summary>
/// The button click: a short, soft "pop" of two sine partials a fifth apart with a quick
/// attack (no snap) and a fast decay, pitched down slightly as it starts.
/// </summary>
public static class ClickSound
{
    public static SoundData Build(int sampleRate = 44100)
    {
        int n = sampleRate * 70 / 1000;
        var samples = new short[n];
        double p1 = 0, p2 = 0;
        double attack = 0.0025;
        double fade = 0.006;
        double length = n / (double)sampleRate;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)sampleRate;
            double bend = 1 + 0.12 * DetMath.Clamp01(1 - t / 0.012);
            p1 = Synth.Wrap(p1 + 1320.0 * bend / sampleRate);
            p2 = Synth.Wrap(p2 + 1980.0 * bend / sampleRate);
            double env1 = Decay(t, 0.016), env2 = Decay(t, 0.008);
            double v = 0.62 * env1 * Synth.Sine(p1) + 0.3 * env2 * Synth.Sine(p2);
            double gate = DetMath.SmoothStep(0, attack, t) * DetMath.Clamp01((length - t) / fade);
            samples[i] = (short)Math.Round(v * gate * 0.8 * 32767);
        }
        return new SoundData("click", sampleRate, 1, samples, false);
    }

    /// <summary>e^(-t / tau) from a rational approximation; exact enough for a decay curve.</summary>
    internal static double Decay(double t, double tau)
    {
        // (1 - x/8)^8 ~ e^-x, clamped at zero once it has died away.
        double k = 1 - t / tau / 8;
        if (k <= 0) return 0;
        k *= k; k *= k; k *= k;
        return k;
    }
}
