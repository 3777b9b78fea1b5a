/*
 * Checks how TimerManager walks its list while timers end, reset, add or remove each other from
 * their callbacks. Most tests build timers with the Timer helper, call Tick by hand and compare
 * the names logged in runs with what is left in timerList. The last test lets a headless scene
 * drive the manager instead. Init has to come before timers are added, since the list is null
 * until then.
 */
using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Game;

namespace Spire.Tests;

// The scene test below registers a driver as the shared instance.
[Collection(LogCaptureCollection.Name)]
public class TimerManagerTests
{
    private readonly TimerManager manager = new();
    private readonly List<string> runs = [];

    /// <summary>
    /// xUnit builds a new instance for each test, so the manager and the log of runs start empty
    /// every time.
    /// </summary>
    public TimerManagerTests() => manager.Init();

    // totalTime 0 ends on the first advance.
    private MyTimer Timer(string name, float totalTime, bool isDestroy)
    {
        // The name is logged on each tick the timer takes part in, the one it ends on included.
        var timer = new MyTimer(totalTime, isDestroy, false) { onStay = () => runs.Add(name) };
        manager.AddTimer(timer);
        return timer;
    }

    [Fact]
    public void DoesNothingBeforeInit()
    {
        var idle = new TimerManager();
        idle.Tick(1);
        Assert.Null(idle.timerList);
    }

    [Fact]
    public void RunsInOrderAndDropsOnlyEndedTimersMarkedForDestruction()
    {
        Timer("a", 0, true);
        Timer("b", 0, true);
        var kept = Timer("c", 0, false);
        var running = Timer("d", 10, true);

        // a and b end and are dropped, c ends but stays as an inactive entry, and d has used only
        // 0.1 of its 10 seconds.
        manager.Tick(0.1f);

        Assert.Equal(["a", "b", "c", "d"], runs);
        Assert.Equal([kept, running], manager.timerList);
        Assert.False(kept.isActive);

        // Reset makes the kept timer run again; its total time is 0, so it logs once more and ends
        // in the next tick.
        kept.Reset();
        manager.Tick(0.1f);
        Assert.Equal(["a", "b", "c", "d", "c", "d"], runs);
    }

    [Fact]
    public void TimerAddedByACallbackRunsInTheSameFrame()
    {
        var added = new MyTimer(10, false, false) { onEnter = () => runs.Add("added") };
        var first = Timer("first", 0, true);
        // The list grows while it is being walked, so the walk has to notice the new entry and
        // still drop the ended one.
        first.onEnd = () => manager.AddTimer(added);

        manager.Tick(0.1f);

        Assert.Equal(["first", "added"], runs);
        Assert.Equal([added], manager.timerList);
    }

    [Fact]
    public void TimerResetByItsEndCallbackStays()
    {
        var timer = Timer("t", 0, true);
        // The timer is active again by the time its callback returns, so whether to drop it must
        // be decided after the callback, not before.
        timer.onEnd = timer.Reset;

        manager.Tick(0.1f);
        manager.Tick(0.1f);

        Assert.Equal(["t", "t"], runs);
        Assert.Equal([timer], manager.timerList);
    }

    [Fact]
    public void TimerThatRemovesItselfDoesNotTakeItsNeighbourAlong()
    {
        var self = Timer("self", 0, true);
        // By the time the callback returns, the neighbour has moved into this slot; a removal by
        // the old index would take it out.
        self.onEnd = () => manager.RemoveTimer(self);
        var next = Timer("next", 10, true);

        manager.Tick(0.1f);

        Assert.Equal(["self", "next"], runs);
        Assert.Equal([next], manager.timerList);
    }

    [Fact]
    public void CallbackRemovingAnEarlierTimerSkipsNothing()
    {
        var earlier = Timer("earlier", 10, false);
        var remover = Timer("remover", 0, true);
        // Removing an earlier entry shifts the later ones down by one, and a plain index walk
        // would step over "last".
        remover.onEnd = () => manager.RemoveTimer(earlier);
        var last = Timer("last", 10, false);

        manager.Tick(0.1f);

        Assert.Equal(["earlier", "remover", "last"], runs);
        Assert.Equal([last], manager.timerList);
    }

    [Fact]
    public void OnASceneItAdvancesItsTimersByTheFrameTime()
    {
        using var host = new HeadlessHost();
        var node = new Node("timers", host.Scene.Root);
        var driver = node.AddComponent(new TimerManager());
        driver.Init();
        var ended = 0;
        driver.AddTimer(new MyTimer(1f, true, false) { onEnd = () => ended++ });

        // 0.95 seconds leaves the one-second timer running; the further 0.1 takes it to 1.05 and
        // ends it, once.
        host.Advance(0.95);
        Assert.Equal(0, ended);
        host.Advance(0.1);
        Assert.Equal(1, ended);
        Assert.Empty(driver.timerList!);
        // Clears the shared instance so that later tests do not find this scene's driver.
        TimerManager.ResetInstance();
    }
}
