using Spire.Game.Art;

namespace Spire.Game.Audio;

/// <summary>
/// Small deterministic building blocks for the generated sounds: pitches, oscillators and a
/// tiny envelope. Only + - * / and exact library calls, so the samples are the same everywhere.
/// </summary>
public static class Synth
{
    // Equal-tempered semitone ratios, written out rather than computed with Math.Pow.
    private static readonly double[] Semitones =
    [
        1.0, 1.0594630943592953, 1.122462048309373, 1.189207115002721, 1.2599210498948732, 1.3348398541700344,
        1.4142135623730951, 1.4983070768766815, 1.5874010519681994, 1.681792830507429, 1.7817974362806785, 1.8877486253633868,
    ];

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double NoteFrequency(int midi)
    {
        int d = midi - 69;
        int octave = (int)Math.Floor(d / 12.0);
        return Math.ScaleB(440.0 * Semitones[d - octave * 12], octave);
    }

    /// <summary>Keeps a phase in [0, 1).</summary>
    public static double Wrap(double phase) => phase - Math.Floor(phase);

    public static double Sine(double phase) => DetMath.Sin(phase * DetMath.Tau);

    public static double Triangle(double phase)
    {
        double p = Wrap(phase);
        return p < 0.5 ? 4 * p - 1 : 3 - 4 * p;
    }

    /// <summary>
    /// A square wave with its jumps smoothed over one sample (PolyBLEP), so high notes do
    /// not fold back into harsh aliasing at low sample rates.
    /// </summary>
    public static double Square(double phase, double step, double duty = 0.5)
    {
        double p = Wrap(phase);
        double v = p < duty ? 1 : -1;
        v += Blep(p, step);
        v -= Blep(Wrap(p - duty + 1), step);
        return v;
    }

    /// <summary>
    /// Attack, decay to sustain, and a release after the note ends; t and the times in seconds.
    /// </summary>
    public static double Envelope(double t, double length, double attack, double decay, double sustain, double release)
    {
        if (t < 0) return 0;
        double level;
        if (t < attack) level = t / attack;
        else if (t < attack + decay) level = 1 - (1 - sustain) * ((t - attack) / decay);
        else level = sustain;
        if (t > length)
        {
            double r = (t - length) / release;
            if (r >= 1) return 0;
            // The level the note had when it was let go, fading on a smooth curve.
            double held = length < attack ? length / attack : length < attack + decay ? 1 - (1 - sustain) * ((length - attack) / decay) : sustain;
            double k = 1 - r;
            return held * k * k;
        }
        return level;
    }

    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
