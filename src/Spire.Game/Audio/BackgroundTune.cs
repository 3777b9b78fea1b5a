/*
 * Composes a sixteen-bar loop as lists of notes and then synthesises it into 16-bit mono samples.
 * Build calls Compose, which turns the seed into a score timed in sixteenth steps, and then
 * Render, which sends each note through its instrument's method into one shared LoopMixer and
 * converts the sum at the end. Compose knows nothing of the sample rate and Render nothing of the
 * seed. The random generator and the scale index pass from one MelodyBar call to the next, so the
 * order of those calls decides the melody.
 */
using Spire.Engine.Assets;
using Spire.Game.Art;

namespace Spire.Game.Audio;

/// <summary>
/// The looping background tune: sixteen bars in C major pentatonic over a four-chord
/// progression, a soft square/triangle lead, a bouncing triangle bass, a quiet arpeggio and
/// light drums. The seed writes the melody; form and sound stay the same. The loop is
/// seamless because every note's tail wraps round into the start of the buffer.
/// </summary>
public static class BackgroundTune
{
    /// <summary>
    /// Compose reads Chords and its own list of melody bars once per bar up to this count, so both
    /// must hold at least this many entries.
    /// </summary>
    public const int Bars = 16;
    public const int StepsPerBar = 16;

    /// <summary>Length of a sixteenth note in seconds (about 138 beats a minute).</summary>
    public const double StepSeconds = 2400.0 / 22050.0;

    // Chord of each bar as (root pitch class, minor): C Am F G | C Am F G | F G Em Am | F G C G.
    private static readonly (int Root, bool Minor)[] Chords =
    [
        (0, false), (9, true), (5, false), (7, false),
        (0, false), (9, true), (5, false), (7, false),
        (5, false), (7, false), (4, true), (9, true),
        (5, false), (7, false), (0, false), (7, false),
    ];

    // C major pentatonic from E4 to D6.
    private static readonly int[] Scale = [64, 67, 69, 72, 74, 76, 79, 81, 84, 86];

    // Lead rhythms as (start, length) in steps; the last two leave room to breathe at phrase ends.
    private static readonly (int Start, int Length)[][] Rhythms =
    [
        [(0, 4), (4, 2), (6, 2), (8, 4), (12, 4)],
        [(0, 2), (2, 2), (4, 4), (8, 2), (10, 2), (12, 4)],
        [(0, 3), (3, 3), (6, 2), (8, 2), (10, 2), (12, 2), (14, 2)],
        [(0, 4), (6, 2), (8, 4), (12, 2), (14, 2)],
        [(0, 6), (6, 2), (8, 8)],
        [(0, 4), (4, 4), (8, 8)],
    ];

    /// <summary>
    /// The same seed and rate give the same samples. At the default rate a step is 2400 samples, so
    /// the 256 steps make 614,400 samples, just under 28 seconds.
    /// </summary>
    public static SoundData Build(ulong seed, int sampleRate = 22050)
    {
        var score = Compose(seed);
        return new SoundData("bgm", sampleRate, 1, Render(score, sampleRate), true);
    }

    /// <summary>
    /// Each random draw shifts the ones after it, so adding, removing or reordering a MelodyBar
    /// call changes the melody from that point on.
    /// </summary>
    public static TuneScore Compose(ulong seed)
    {
        var rnd = new ArtRandom(ArtRandom.Mix(seed, 0x7E57));
        var lead = new List<TuneNote>();
        var a = new List<TuneNote>[4];
        // Index 3 is MIDI 72 in Scale, where the walk sets out; the first note is already one
        // random move away from it.
        int idx = 3;
        for (int bar = 0; bar < 4; bar++) a[bar] = MelodyBar(rnd, bar, ref idx, bar == 3);
        var b = new List<TuneNote>[4];
        // The B part starts two scale degrees above where the A part ended, capped at index 7.
        // With MelodyBar leaving idx at 8 at most, an end at 8 gives min(7, 10) = 7.
        idx = Math.Min(Scale.Length - 3, idx + 2);
        for (int bar = 0; bar < 4; bar++) b[bar] = MelodyBar(rnd, 8 + bar, ref idx, bar == 3);
        // The alternative endings restart from a fixed index, since they follow repeated A bars
        // and not the B part that was drawn just before.
        idx = 3;
        var aEnd = MelodyBar(rnd, 7, ref idx, true);
        idx = 4;
        var last2 = MelodyBar(rnd, 14, ref idx, false);
        var last = MelodyBar(rnd, 15, ref idx, true);

        // A A' B A'': the second A ends differently; the last one turns back towards the start.
        List<TuneNote>[] bars = [a[0], a[1], a[2], a[3], a[0], a[1], a[2], aEnd, b[0], b[1], b[2], b[3], a[0], a[1], last2, last];
        // Snapping happens when a bar is placed, because a repeated bar can meet another chord.
        // The first A bar lies over C in bars 0 and 4 but over F in bar 12, where an opening G
        // (67) moves to A (69).
        for (int bar = 0; bar < Bars; bar++)
            foreach (var n in bars[bar])
                lead.Add(new TuneNote(bar * StepsPerBar + n.Step % StepsPerBar, n.Length, SnapStrong(n, bar), n.Velocity));

        var bass = new List<TuneNote>();
        var arp = new List<TuneNote>();
        var kick = new List<TuneNote>();
        var snare = new List<TuneNote>();
        var hat = new List<TuneNote>();
        for (int bar = 0; bar < Bars; bar++)
        {
            int s0 = bar * StepsPerBar;
            var (root, minor) = Chords[bar];
            int r = 36 + root;
            if (r > 43) r -= 12;
            if (r < 36) r += 12;
            // The bounce comes from root, octave, root, fifth, octave, fifth; over C that is 36,
            // 48, 36, 43, 48, 43.
            bass.Add(new TuneNote(s0, 3, r, 1));
            bass.Add(new TuneNote(s0 + 4, 2, r + 12, 0.75));
            bass.Add(new TuneNote(s0 + 6, 2, r, 0.85));
            bass.Add(new TuneNote(s0 + 8, 3, r + 7, 0.95));
            bass.Add(new TuneNote(s0 + 12, 2, r + 12, 0.75));
            bass.Add(new TuneNote(s0 + 14, 2, r + 7, 0.8));

            // The arpeggio stays out for the first four bars, so the repeat of the A part sounds
            // fuller than its first statement.
            if (bar >= 4)
            {
                int[] tones = [0, minor ? 3 : 4, 7, 12];
                // Up the chord, down and up again, in eighths. Roots above 7 drop an octave to
                // keep the register close: A minor gives 57, 60, 64, 69, 64, 60, 64, 69.
                int[] order = [0, 1, 2, 3, 2, 1, 2, 3];
                for (int k = 0; k < 8; k++)
                    arp.Add(new TuneNote(s0 + k * 2, 2, 60 + root + tones[order[k]] - (root > 7 ? 12 : 0), k % 2 == 0 ? 0.8 : 0.6));
            }

            // Drum notes carry pitch 0 because Kick, Snare and Hat read only the step and the
            // velocity; their lengths have no effect on the sound either.
            kick.Add(new TuneNote(s0, 4, 0, 1));
            kick.Add(new TuneNote(s0 + 8, 4, 0, 0.9));
            // An extra soft kick in the third bar of each group of four pushes towards the group's
            // end.
            if (bar % 4 == 2) kick.Add(new TuneNote(s0 + 11, 2, 0, 0.6));
            snare.Add(new TuneNote(s0 + 4, 2, 0, 0.9));
            snare.Add(new TuneNote(s0 + 12, 2, 0, 0.9));
            // Two quiet, rising hits close the last bar and lead back into bar 0 when the loop
            // repeats.
            if (bar == Bars - 1)
            {
                snare.Add(new TuneNote(s0 + 14, 1, 0, 0.5));
                snare.Add(new TuneNote(s0 + 15, 1, 0, 0.65));
            }
            // The hats double their pace in the B part. Steps on the beat are skipped, so a normal
            // bar has hits at 2, 6, 10 and 14, and a busy one has twelve, the odd steps at half
            // strength.
            bool busy = bar >= 8 && bar < 12;
            for (int st = 0; st < StepsPerBar; st += busy ? 1 : 2)
                if (st % 4 != 0) hat.Add(new TuneNote(s0 + st, 1, 0, st % 2 == 0 ? 0.9 : 0.45));
        }
        return new TuneScore(lead, bass, arp, kick, snare, hat, Bars * StepsPerBar);
    }

    /// <summary>One bar of melody by a random walk on the scale, with chord tones on the strong beats.</summary>
    private static List<TuneNote> MelodyBar(ArtRandom rnd, int bar, ref int idx, bool phraseEnd)
    {
        // The first four rhythms serve ordinary bars and the last two phrase ends, so a new rhythm
        // must go into the right group and the numbers here must follow.
        var rhythm = phraseEnd ? Rhythms[4 + rnd.Next(2)] : Rhythms[rnd.Next(4)];
        var notes = new List<TuneNote>();
        // Single steps up and down appear twice, which makes them twice as likely as any other
        // move.
        int[] moves = [-2, -1, -1, 0, 1, 1, 2, -3, 3];
        foreach (var (start, length) in rhythm)
        {
            // The clamp keeps the index inside Scale, and the two checks below then pull it off
            // the outermost notes. From 8 a move of +3 clamps to 9 and ends at 8, so the walk
            // yields MIDI 67 to 84 only.
            idx = Math.Clamp(idx + moves[rnd.Next(moves.Length)], 0, Scale.Length - 1);
            // Keep to the middle of the range so the tune does not wander off.
            if (idx <= 0) idx = 1;
            if (idx >= Scale.Length - 1) idx = Scale.Length - 2;
            double vel = start == 0 ? 1 : start % 4 == 0 ? 0.88 : 0.76;
            notes.Add(new TuneNote(start, length, Scale[idx], vel));
        }
        return notes;
    }

    /// <summary>A note on beat one or three moves to the nearest chord tone of its bar.</summary>
    private static int SnapStrong(TuneNote n, int bar)
    {
        // Steps 0 and 8 are beats one and three; notes elsewhere keep the pitch of the walk.
        if (n.Step % 8 != 0) return n.Midi;
        var (root, minor) = Chords[bar];
        // Pitch classes from 0 to 11, hence the modulo. For G the tones are 7, 11 and 2, and as 11
        // is missing from Scale only G and D can be chosen.
        int[] tones = [root, (root + (minor ? 3 : 4)) % 12, (root + 7) % 12];
        int best = n.Midi, bestDist = int.MaxValue;
        foreach (int m in Scale)
        {
            if (Array.IndexOf(tones, m % 12) < 0) continue;
            int d = Math.Abs(m - n.Midi);
            // Strictly less means a tie goes to the lower note, as Scale ascends: 74 over C is 2
            // away from both 72 and 76 and becomes 72.
            if (d < bestDist)
            {
                bestDist = d;
                best = m;
            }
        }
        return best;
    }

    /// <summary>
    /// The voices' own gains set the balance between instruments; ToPcm comes last because it must
    /// see the whole sum to scale its loudest sample to 0.72 of full range. A score with notes
    /// needs a positive Steps, since LoopMixer wraps by the buffer's length.
    /// </summary>
    public static short[] Render(TuneScore score, int sampleRate)
    {
        double stepSamples = StepSeconds * sampleRate;
        int total = (int)Math.Round(score.Steps * stepSamples);
        var mix = new LoopMixer(total);
        foreach (var n in score.Lead) Lead(mix, n, stepSamples, sampleRate);
        foreach (var n in score.Bass) Bass(mix, n, stepSamples, sampleRate);
        foreach (var n in score.Arp) Pluck(mix, n, stepSamples, sampleRate);
        foreach (var n in score.Kick) Kick(mix, n, stepSamples, sampleRate);
        // The hit's index seeds its noise, so successive hits differ while each render repeats
        // exactly.
        for (int i = 0; i < score.Snare.Count; i++) Snare(mix, score.Snare[i], stepSamples, sampleRate, (ulong)i);
        for (int i = 0; i < score.Hat.Count; i++) Hat(mix, score.Hat[i], stepSamples, sampleRate, (ulong)i);
        return mix.ToPcm(0.72);
    }

    /// <summary>
    /// Rounds from the step number and not from the previous start, so errors do not add up. At
    /// 16000 Hz a step is about 1741.5 samples and step 3 starts at 5224, where three rounded-down
    /// steps would give 5223.
    /// </summary>
    private static long Start(TuneNote n, double stepSamples) => (long)Math.Round(n.Step * stepSamples);

    /// <summary>One-pole low-pass coefficient for a cut-off, without Math.Exp.</summary>
    private static double LowPass(double cutoff, int sampleRate)
    {
        // The result lies between 0 and 1 for a positive cut-off, so the filters stay stable. For
        // 2600 Hz at 22050 it is about 0.43.
        double w = DetMath.Tau * cutoff;
        return w / (sampleRate + w);
    }

    private static void Lead(LoopMixer mix, TuneNote n, double stepSamples, int sr)
    {
        double f = Synth.NoteFrequency(n.Midi);
        // Held for 85 percent of the written length, then released; the loop must run through the
        // release too, or the note would be cut off. A four-step note lasts 0.37 + 0.12 seconds
        // and rings slightly into the next.
        double len = n.Length * stepSamples / sr * 0.85;
        const double release = 0.12;
        int count = (int)((len + release) * sr);
        long start = Start(n, stepSamples);
        double phase = 0, lp = 0, a = LowPass(2600, sr);
        for (int i = 0; i < count; i++)
        {
            double t = i / (double)sr;
            // Vibrato sets in after 0.15 seconds and grows over the next 0.2 to 0.4 percent of the
            // pitch, so short notes stay almost straight.
            double vib = t > 0.15 ? 0.004 * DetMath.Clamp01((t - 0.15) / 0.2) * DetMath.Sin(DetMath.Tau * 5.5 * t) : 0;
            double step = f * (1 + vib) / sr;
            // The phase is summed sample by sample because the pitch varies; computing it from
            // frequency times t would make it jump.
            phase = Synth.Wrap(phase + step);
            double sq = Synth.Square(phase, step, 0.5);
            lp += a * (sq - lp);
            double v = 0.55 * lp + 0.45 * Synth.Triangle(phase);
            mix.Add(start + i, v * Synth.Envelope(t, len, 0.008, 0.14, 0.6, release) * n.Velocity * 0.2);
        }
    }

    private static void Bass(LoopMixer mix, TuneNote n, double stepSamples, int sr)
    {
        double f = Synth.NoteFrequency(n.Midi);
        double len = n.Length * stepSamples / sr * 0.8;
        const double release = 0.06;
        int count = (int)((len + release) * sr);
        long start = Start(n, stepSamples);
        double phase = 0, lp = 0, a = LowPass(700, sr);
        for (int i = 0; i < count; i++)
        {
            double t = i / (double)sr;
            double step = f / sr;
            phase = Synth.Wrap(phase + step);
            // A one-pole filter at 700 Hz takes the edge off the square, which adds body under the
            // louder triangle.
            lp += a * (Synth.Square(phase, step) - lp);
            double v = 0.75 * Synth.Triangle(phase) + 0.35 * lp;
            mix.Add(start + i, v * Synth.Envelope(t, len, 0.005, 0.1, 0.7, release) * n.Velocity * 0.26);
        }
    }

    private static void Pluck(LoopMixer mix, TuneNote n, double stepSamples, int sr)
    {
        double f = Synth.NoteFrequency(n.Midi);
        // The ring time is fixed and ignores the note's length. By 0.35 seconds the decay is down
        // to about 0.5 percent, so the cut is hardly audible.
        int count = (int)(0.35 * sr);
        long start = Start(n, stepSamples);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            double t = i / (double)sr;
            phase = Synth.Wrap(phase + f / sr);
            double env = DetMath.SmoothStep(0, 0.004, t) * ClickSound.Decay(t, 0.09);
            mix.Add(start + i, Synth.Triangle(phase) * env * n.Velocity * 0.07);
        }
    }

    private static void Kick(LoopMixer mix, TuneNote n, double stepSamples, int sr)
    {
        int count = (int)(0.3 * sr);
        long start = Start(n, stepSamples);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            double t = i / (double)sr;
            // The pitch falls from 148 Hz to 48: about 82 Hz after 0.03 seconds, and exactly 48
            // from 0.24, where Decay reaches zero.
            double f = 48 + 100 * ClickSound.Decay(t, 0.03);
            phase = Synth.Wrap(phase + f / sr);
            double env = DetMath.SmoothStep(0, 0.002, t) * ClickSound.Decay(t, 0.11);
            mix.Add(start + i, Synth.Sine(phase) * env * n.Velocity * 0.34);
        }
    }

    private static void Snare(LoopMixer mix, TuneNote n, double stepSamples, int sr, ulong hit)
    {
        var noise = new ArtRandom(ArtRandom.Mix(0x5A4E, hit));
        int count = (int)(0.22 * sr);
        long start = Start(n, stepSamples);
        double phase = 0, prev = 0, lp = 0, a = LowPass(4500, sr);
        for (int i = 0; i < count; i++)
        {
            double t = i / (double)sr;
            double x = noise.NextDouble() * 2 - 1;
            // The difference between neighbouring noise samples removes the lows; the low-pass
            // after it then trims the highs, leaving a band of noise.
            double hp = x - prev;
            prev = x;
            lp += a * (hp - lp);
            phase = Synth.Wrap(phase + 190.0 / sr);
            double env = DetMath.SmoothStep(0, 0.0015, t);
            // The noise decays more slowly than the 190 Hz tone, so the hit starts with a knock
            // and ends in a rattle.
            double v = lp * 0.55 * ClickSound.Decay(t, 0.06) + Synth.Sine(phase) * 0.5 * ClickSound.Decay(t, 0.035);
            mix.Add(start + i, v * env * n.Velocity * 0.17);
        }
    }

    private static void Hat(LoopMixer mix, TuneNote n, double stepSamples, int sr, ulong hit)
    {
        var noise = new ArtRandom(ArtRandom.Mix(0x4A7, hit));
        int count = (int)(0.07 * sr);
        long start = Start(n, stepSamples);
        double prev = 0;
        for (int i = 0; i < count; i++)
        {
            double t = i / (double)sr;
            double x = noise.NextDouble() * 2 - 1;
            // Same differencing as in Snare but with no low-pass after it, which keeps the hat
            // thin and bright.
            double hp = x - prev;
            prev = x;
            double env = DetMath.SmoothStep(0, 0.001, t) * ClickSound.Decay(t, 0.018);
            mix.Add(start + i, hp * env * n.Velocity * 0.045);
        }
    }
}
