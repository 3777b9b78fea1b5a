using Spire.Engine.Assets;
using Spire.Game.Art;

namespace Spire.Game.Audio;

/// <summary>
/// The lucky wheel's tick as the highlight steps on: a dry wooden knock (a low body under a
/// bright click that dies at once), about 40 ms, quiet enough to repeat ten times a second.
/// </summary>
public static class WheelTick
{
    public static SoundData Build(int sampleRate = 44100)
    {
        int n = sampleRate * 40 / 1000;
        var samples = new short[n];
        double body = 0, click = 0;
        double length = n / (double)sampleRate;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)sampleRate;
            // the knock drops in pitch as it sounds, as a struck peg does
            double bend = 1 + 0.3 * DetMath.Clamp01(1 - t / 0.01);
            body = Synth.Wrap(body + 520.0 * bend / sampleRate);
            click = Synth.Wrap(click + 2600.0 / sampleRate);
            double v = 0.5 * ClickSound.Decay(t, 0.009) * Synth.Sine(body) + 0.22 * ClickSound.Decay(t, 0.0025) * Synth.Sine(click);
            double gate = DetMath.SmoothStep(0, 0.0015, t) * DetMath.Clamp01((length - t) / 0.005);
            samples[i] = (short)Math.Round(v * gate * 0.6 * 32767);
        }
        return new SoundData("wheel_tick", sampleRate, 1, samples, false);
    }
}
