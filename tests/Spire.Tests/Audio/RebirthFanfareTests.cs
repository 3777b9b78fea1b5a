/*
 * Builds the rebirth fanfare and measures its samples: length, silent ends, peak level, and how
 * loud it still is late in the sound.
 */
using Spire.Game;

namespace Spire.Tests;

public class RebirthFanfareTests
{
    [Fact]
    public void TheFanfareRunsUpItsNotesThenHoldsTheTopOneUnclippedAndSilentAtBothEnds()
    {
        var fanfare = GameAudio.BuildRebirth();
        Assert.False(fanfare.Loop);
        Assert.InRange(fanfare.Duration, 1.0, 1.6);
        Assert.Equal(0, fanfare.Samples[0]);
        Assert.InRange((int)fanfare.Samples[^1], -50, 50);
        // Widened to int first, because Math.Abs on a short throws for -32768.
        int peak = fanfare.Samples.Max(x => Math.Abs((int)x));
        Assert.InRange(peak, 8000, 30000);
        // the held top note still sounds well after the run is over
        int window = fanfare.SampleRate / 100;
        int heldAt = (int)(fanfare.SampleRate * 0.75);
        // Takes the loudest sample within a hundredth of a second from 0.75 s on, since a single
        // sample could fall on a zero crossing.
        int held = fanfare.Samples.Skip(heldAt).Take(window).Max(x => Math.Abs((int)x));
        Assert.True(held > peak / 6, $"the top note has died away ({held} of {peak})");
    }
}
