/*
 * Tests the background tune and the button click by measuring their samples, and the tune's score
 * before it becomes sound. The music is built once into a static field that several tests read.
 * Compose gives the notes for a seed and Build the finished samples, so melody rules are checked
 * on the score and loop, level and clipping on the samples.
 */
using Spire.Engine.Assets;
using Spire.Game;

namespace Spire.Tests;

public class SoundTests
{
    private static readonly SoundData Music = GameAudio.BuildMusic();

    [Fact]
    public void TheTuneLoopsWithoutAClick()
    {
        var s = Music.Samples;
        Assert.True(Music.Loop);
        // The length sums below count one sample per moment, which holds only for a single
        // channel.
        Assert.Equal(1, Music.Channels);
        Assert.InRange(Music.Duration, 15, 30);
        // Whole bars, so the beat carries on across the loop.
        double steps = s.Length / (BackgroundTune.StepSeconds * Music.SampleRate);
        Assert.Equal(BackgroundTune.Bars * BackgroundTune.StepsPerBar, steps, 1e-6);
        // The jump from the last sample to the first is no bigger than an ordinary step
        // between neighbours, which a hard cut at the seam would not be.
        int seam = Math.Abs(s[0] - s[^1]);
        var steps2 = new List<int>(s.Length);
        for (int i = 1; i < s.Length; i++) steps2.Add(Math.Abs(s[i] - s[i - 1]));
        // Sorted so that the value 99% of the way along can be read by index: of 400000 steps, the
        // one at 396000. The seam must stay within that as well as under a fixed limit.
        steps2.Sort();
        Assert.True(seam <= steps2[(int)(steps2.Count * 0.99)], $"seam {seam}");
        Assert.True(seam < 1000, $"seam {seam}");
    }

    [Fact]
    public void TheTuneIsAudibleAndNeverClips()
    {
        int peak = Music.Samples.Max(x => Math.Abs((int)x));
        Assert.InRange(peak, 16000, 30000);
        // A mean far from zero would be a constant offset, which wastes headroom and can click at
        // the start and stop.
        double mean = Music.Samples.Average(x => (double)x);
        Assert.InRange(mean, -300, 300);
    }

    [Fact]
    public void SameSeedSameTuneAndAnotherSeedAnotherMelody()
    {
        Assert.Equal(Music.Samples, BackgroundTune.Build(GameAudio.MusicSeed).Samples);
        // Only pitches are compared, so a change of timing alone would not count as another
        // melody.
        var a = BackgroundTune.Compose(1).Lead.Select(n => n.Midi).ToList();
        var b = BackgroundTune.Compose(2).Lead.Select(n => n.Midi).ToList();
        Assert.NotEqual(a, b);
    }

    [Fact]
    public void EveryLeadNoteIsInThePentatonicScaleAndInsideTheLoop()
    {
        var score = BackgroundTune.Compose(GameAudio.MusicSeed);
        // Semitones above C that make up the major pentatonic scale. Note 69 gives 69 % 12 = 9 and
        // passes; note 65 gives 5 and fails.
        int[] pentatonic = [0, 2, 4, 7, 9];
        Assert.All(score.Lead, n =>
        {
            Assert.Contains(n.Midi % 12, pentatonic);
            Assert.InRange(n.Step, 0, score.Steps - 1);
        });
        // Asks for more than three lead notes a bar on average, so a nearly empty melody cannot
        // pass the checks above.
        Assert.True(score.Lead.Count > BackgroundTune.Bars * 3);
    }

    [Fact]
    public void TheClickIsShortSoftEdgedAndSilentAtBothEnds()
    {
        var click = GameAudio.BuildClick();
        Assert.False(click.Loop);
        Assert.InRange(click.Duration, 0.02, 0.12);
        Assert.Equal(0, click.Samples[0]);
        Assert.InRange((int)click.Samples[^1], -50, 50);
        int peak = click.Samples.Max(x => Math.Abs((int)x));
        Assert.InRange(peak, 8000, 30000);
        // No snap at the start: the first millisecond stays well below the peak.
        int early = click.Samples.Take(click.SampleRate / 1000).Max(x => Math.Abs((int)x));
        Assert.True(early < peak / 2, $"early {early} of {peak}");
    }
}
