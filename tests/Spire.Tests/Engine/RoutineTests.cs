/*
 * Checks when coroutines start, resume and stop, with frames stepped by hand on a headless host.
 * Runner holds the routines under test and writes to Marks at each step, so a test can tell from
 * the list what ran and when. Each test runs some frames, starts a routine and compares the marks.
 */
using System.Collections;
using Spire.Engine;
using Spire.Engine.Hosting;

namespace Spire.Tests;

public class RoutineTests
{
    private sealed class Runner : Component
    {
        /// <summary>
        /// Holds whatever suits the routine: a time for Wait, negative step numbers for the nested
        /// pair, a frame number for Forever.
        /// </summary>
        public List<double> Marks = new();
        public IEnumerator Wait(float s)
        {
            yield return new WaitForSeconds(s);
            Marks.Add(Time.TimeSinceStart);
        }
        public IEnumerator Outer()
        {
            Marks.Add(-1);
            yield return Inner();
            Marks.Add(-3);
        }
        private IEnumerator Inner()
        {
            yield return null;
            Marks.Add(-2);
        }
        public IEnumerator Forever() { while (true) { Marks.Add(Time.FrameCount); yield return null; } }
    }

    [Theory]
    [InlineData(0.25f, 1.25)] // frames land on 1.0 exactly: that frame ends the wait
    [InlineData(0.15f, 1.2)]  // started at 0.15, due 1.15: the first frame past it is 1.2
    [InlineData(1f / 60f, 1.0 + 1.0 / 60.0)]
    public void AOneSecondWaitEndsOnTheFirstFrameAtOrPastItsDueTime(float dt, double expected)
    {
        using var host = new HeadlessHost { FrameDelta = dt };
        var r = new Node("n", host.Scene.Root).AddComponent<Runner>();
        // One frame goes by first, so the routine starts at time dt and not at zero; with 0.25 the
        // wait is due at 1.25.
        host.RunFrames(1);
        r.StartCoroutine(r.Wait(1f));
        // Two seconds' worth of frames, well past the due time, so that a second mark would also
        // be caught.
        host.RunFrames((int)(2 / dt));
        Assert.Single(r.Marks);
        Assert.Equal(expected, r.Marks[0], 4);
    }

    [Fact]
    public void NestedRoutinesRunInsideTheOuterOne()
    {
        using var host = new HeadlessHost();
        var r = new Node("n", host.Scene.Root).AddComponent<Runner>();
        host.RunFrames(1);
        r.StartCoroutine(r.Outer());
        // Starting a routine runs it at once up to its first yield: -1 is there before another
        // frame has passed.
        Assert.Equal(new double[] { -1 }, r.Marks);
        host.RunFrames(1);
        // The inner routine ends and the outer one goes on within the same frame, with no extra
        // frame lost between them.
        Assert.Equal(new double[] { -1, -2, -3 }, r.Marks);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop")]
    public void RoutinesStopWithTheirNode(string how)
    {
        using var host = new HeadlessHost();
        var n = new Node("n", host.Scene.Root);
        var r = n.AddComponent<Runner>();
        host.RunFrames(1);
        var routine = r.StartCoroutine(r.Forever());
        host.RunFrames(2);
        int before = r.Marks.Count;
        switch (how)
        {
            case "deactivate": n.SetActive(false); break;
            case "destroy": n.Destroy(); break;
            default: r.StopAllCoroutines(); break;
        }
        host.RunFrames(1);
        // Switching the node on again must not bring the old routine back.
        if (how == "deactivate") n.SetActive(true);
        host.RunFrames(3);
        Assert.False(routine.IsRunning);
        // Allows at most one mark after the stop; a routine still running would add one in every
        // frame.
        Assert.InRange(r.Marks.Count, before, before + 1);
    }

    [Fact]
    public void ARoutineStartedDuringUpdateResumesNextFrameNotTheSameOne()
    {
        using var host = new HeadlessHost();
        Runner? r = null;
        var n = new Node("n", host.Scene.Root);
        // The lambda reads r only when it runs, in frame 2, by which time the runner has been
        // added and assigned.
        n.AddComponent(new Probe { OnUpdate = p => { if (p.Time.FrameCount == 2) r!.StartCoroutine(r.Forever()); } });
        r = n.AddComponent<Runner>();
        host.RunFrames(3);
        // The start itself marks frame 2 and the next mark is from frame 3. Resuming in the same
        // frame would give 2, 2, 3.
        Assert.Equal(new double[] { 2, 3 }, r.Marks);
    }
}
