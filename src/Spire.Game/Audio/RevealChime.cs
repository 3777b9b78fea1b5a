using Spire.Engine.Assets;

namespace Spire.Game.Audio;

/// <summary>
/// The box reveal's chime: four bell notes rising through a major chord (C E G C), each a sine
/// with a soft octave and a quick attack, ringing out over the next; about 0.7 s in all.
/// </summary>
public static class RevealChime
{
    private static readonly int[] Notes = [84, 88, 91, 96];
    private const double NoteGap = 0.075, Ring = 0.18, Tail = 0.02;

    public static SoundData Build(int sampleRate = 44100) =>
        BellRun.Render("reveal", sampleRate, NoteGap * (Notes.Length - 1) + Ring * 3 + Tail, Tail, Notes.Length, NoteGap, Voice);

    private static double Voice(int k, double local)
    {
        double f = Synth.NoteFrequency(Notes[k]);
        double body = ClickSound.Decay(local, Ring) * BellRun.Attack(local);
        double partial = Synth.Sine(Synth.Wrap(f * local)) + 0.3 * Synth.Sine(Synth.Wrap(2 * f * local)) * ClickSound.Decay(local, Ring / 3);
        // the last note rings a little louder: the piece is in
        return (k == Notes.Length - 1 ? 0.34 : 0.26) * body * partial;
    }
}
