/*
 * Steps MyTimer by hand with chosen frame lengths and counts its callbacks, so no real clock is
 * involved. The tests cover the interval callback, the single end, pausing and starting again
 * through Reset.
 */
using Spire.Game;

namespace Spire.Tests;

public class MyTimerTests
{
    public static TheoryData<float, int[], int> FiveSecondRuns => new()
    {
        // Sixty 1/60 s frames add up to just under a second, so each call lands on the 61st
        // frame of its period; three hundred frames add up to just over five seconds.
        { 1 / 60f, [61, 122, 183, 244], 300 },
        // Exact quarter seconds show the strict test: reaching a full second is not enough.
        { 0.25f, [5, 10, 15, 20], 21 },
    };

    [Theory]
    [MemberData(nameof(FiveSecondRuns))]
    public void FiveSecondTimerWithOneSecondInterval(float dt, int[] intervalFrames, int endFrame)
    {
        var frame = 0;
        var calls = new List<int>();
        var ends = new List<int>();
        var enters = 0;
        var timer = new MyTimer(5, false, false) { onEnd = () => ends.Add(frame), onEnter = () => enters++ };
        timer.SetInterval(1, args =>
        {
            Assert.Equal("tick", args);
            calls.Add(frame);
        }, "tick");

        // The callbacks capture frame, so they record the step in which they fire. Running on to
        // 400, well past either end frame, shows that a finished timer calls nothing more.
        for (frame = 1; frame <= 400; frame++)
        {
            timer.Run(dt);
        }

        Assert.Equal(intervalFrames, calls);
        Assert.Equal([endFrame], ends);
        Assert.Equal(1, enters);
        Assert.False(timer.isActive);
        Assert.Equal(5f, timer.GetRemainTime());
    }

    [Fact]
    public void LongFrameCallsTheIntervalOnceAndDropsTheExcess()
    {
        var calls = 0;
        var timer = new MyTimer(100, false, false);
        timer.SetInterval(1, _ => calls++, null);

        // The 2.5 s step fires once and the 1.5 s left over are dropped. Had they been kept, the
        // next 0.5 s would make 2 s and fire again.
        timer.Run(2.5f);
        Assert.Equal(1, calls);

        timer.Run(0.5f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void PauseHoldsTheTimerAndResetStartsANewRun()
    {
        var enters = 0;
        var stays = 0;
        var ends = 0;
        // The third argument starts the timer paused, so the first step below moves neither the
        // time nor the counters.
        var timer = new MyTimer(1, false, true) { onEnter = () => enters++, onStay = () => stays++, onEnd = () => ends++ };

        timer.Run(0.5f);
        Assert.Equal((0, 0, 0f), (enters, stays, timer.curtime));

        timer.isPause = false;
        timer.Run(0.5f);
        Assert.Equal((1, 1, 0.5f), (enters, stays, timer.GetRemainTime()));

        // The first step reaches 1.1 s, counts a stay and ends the run; the second finds the timer
        // inactive and changes nothing.
        timer.Run(0.6f);
        timer.Run(0.6f);
        Assert.Equal((1, 2, 1), (enters, stays, ends));
        Assert.False(timer.isActive);

        // Reset must lift the pause as well, or the 0.25 s below would not count.
        timer.isPause = true;
        timer.Reset();
        timer.Run(0.25f);
        Assert.Equal((2, 3, 0.25f), (enters, stays, timer.curtime));
        Assert.True(timer.isActive);
    }
}
