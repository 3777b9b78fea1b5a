using Spire.Engine.Assets;

namespace Spire.Game.Audio;

/// <summary>
/// The rebirth's fanfare: a quick run of bell notes up two octaves of a major chord (C E G C E G
/// C), each with a soft fifth above it, then the top note held with a slow shimmer; about 1.3 s.
/// </summary>
public static class RebirthFanfare
{
    private static readonly int[] Notes = [72, 76, 79, 84, 88, 91, 96];
    private const double NoteGap = 0.06, Ring = 0.22, Held = 0.55, Tail = 0.03;

    public static SoundData Build(int sampleRate = 44100) =>
        BellRun.Render("rebirth", sampleRate, NoteGap * (Notes.Length - 1) + Held + Ring + Tail, Tail, Notes.Length, NoteGap, Voice);

    private static double Voice(int k, double local)
    {
        bool last = k == Notes.Length - 1;
        double f = Synth.NoteFrequency(Notes[k]);
        // the top note is held before it rings out, with a slow shimmer on it
        double ring = last ? (local < Held ? 1 : ClickSound.Decay(local - Held, Ring)) * (0.85 + 0.15 * Synth.Sine(Synth.Wrap(6 * local))) : ClickSound.Decay(local, Ring);
        double body = ring * BellRun.Attack(local);
        double partial = Synth.Sine(Synth.Wrap(f * local)) + 0.25 * Synth.Sine(Synth.Wrap(1.5 * f * local)) * ClickSound.Decay(local, Ring / 2);
        return (last ? 0.3 : 0.22) * body * partial;
    }
}
