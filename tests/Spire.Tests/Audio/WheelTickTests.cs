/*
 * Builds the wheel's tick and checks its length, silent ends and level, using the click as the
 * yardstick.
 */
using Spire.Game;

namespace Spire.Tests;

public class WheelTickTests
{
    [Fact]
    public void TheTickIsShortUnclippedSilentAtBothEndsAndQuieterThanAClick()
    {
        var tick = GameAudio.BuildTick();
        Assert.False(tick.Loop);
        // ten ticks a second must not run into each other
        Assert.InRange(tick.Duration, 0.02, 0.08);
        Assert.Equal(0, tick.Samples[0]);
        Assert.InRange((int)tick.Samples[^1], -50, 50);
        int peak = tick.Samples.Max(x => Math.Abs((int)x));
        // Measured from the real click, so the tick's upper limit follows any change to that
        // sound.
        int clickPeak = GameAudio.BuildClick().Samples.Max(x => Math.Abs((int)x));
        Assert.InRange(peak, 4000, clickPeak);
    }
}
