using Spire.Engine.Assets;

namespace Spire.Game;

/// <summary>
/// The box reveal's chime: four bell notes rising through a major chord (C E G C), each a sine
/// with a soft octave and a quick attack, ringing out over the next; about 0.7 s in all.
/// </summary>
public static class RevealChime
{
    private static readonly int[] Notes = [84, 88, 91, 96];
    private const double NoteGap = 0.075, Ring = 0.18, Tail = 0.02;

    public static SoundData Build(int sampleRate = 44100)
    {
        double length = NoteGap * (Notes.Length - 1) + Ring * 3 + Tail;
        int n = (int)(sampleRate * length);
        var samples = new short[n];
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)sampleRate;
            double v = 0;
            for (int k = 0; k < Notes.Length; k++)
            {
                double local = t - k * NoteGap;
                if (local < 0)
                {
                    continue;
                }
                double f = Synth.NoteFrequency(Notes[k]);
                double attack = DetMath.SmoothStep(0, 0.004, local);
                double body = ClickSound.Decay(local, Ring) * attack;
                double partial = Synth.Sine(Synth.Wrap(f * local)) + 0.3 * Synth.Sine(Synth.Wrap(2 * f * local)) * ClickSound.Decay(local, Ring / 3);
                // the last note rings a little louder: the piece is in
                v += (k == Notes.Length - 1 ? 0.34 : 0.26) * body * partial;
            }
            double fadeOut = DetMath.Clamp01((length - t) / Tail);
            samples[i] = (short)Math.Round(Math.Clamp(v * fadeOut, -1, 1) * 0.8 * 32767);
        }
        return new SoundData("reveal", sampleRate, 1, samples, false);
    }
}
