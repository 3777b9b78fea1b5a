/*
 * Builds the reveal chime and checks its length, ends and peak, then counts its notes from jumps
 * in loudness.
 */
using Spire.Game;

namespace Spire.Tests;

public class RevealChimeTests
{
    [Fact]
    public void TheChimeIsShortUnclippedAndSilentAtBothEnds()
    {
        var chime = GameAudio.BuildReveal();
        Assert.False(chime.Loop);
        Assert.InRange(chime.Duration, 0.4, 1.0);
        Assert.Equal(0, chime.Samples[0]);
        Assert.InRange((int)chime.Samples[^1], -50, 50);
        int peak = chime.Samples.Max(x => Math.Abs((int)x));
        Assert.InRange(peak, 8000, 30000);
        // four notes: the sound starts again three times after the first
        int window = chime.SampleRate / 100;
        // One peak per hundredth of a second; an incomplete window at the end is dropped.
        var loudness = Enumerable.Range(0, chime.Samples.Length / window)
            .Select(w => chime.Samples.Skip(w * window).Take(window).Max(x => Math.Abs((int)x))).ToArray();
        // With a peak of 16000, a step from 2000 to 2700 counts, as it passes both 2600 and 2000.
        // A rise spread over two windows can count twice, hence the upper limit of 6.
        int rises = loudness.Zip(loudness.Skip(1)).Count(p => p.Second > p.First * 1.3 && p.Second > peak / 8);
        Assert.InRange(rises, 3, 6);
    }
}
