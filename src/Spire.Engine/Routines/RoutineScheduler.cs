/*
 * Resumes routines at three points: the frame pass, the fixed step and the end of the frame. Run
 * advances a routine to its first yield at once, and Park files it by what it yielded. Each later
 * pass swaps its list with an empty spare before resuming, so routines parked meanwhile join the
 * next pass.
 */
namespace Spire.Engine;

/// <summary>Holds waiting routines by what they wait for and resumes them at their place in the frame.</summary>
internal sealed class RoutineScheduler(Scene scene)
{
    private List<Routine> frame = new(), frameNext = new();
    private List<Routine> fixedStep = new(), fixedNext = new();
    private List<Routine> endOfFrame = new(), endNext = new();

    /// <summary>
    /// Stopped routines still count until their list's next pass drops them.
    /// </summary>
    public int WaitingCount => frame.Count + fixedStep.Count + endOfFrame.Count;

    public void Run(Routine r) => Park(r, r.Advance(scene));

    private void Park(Routine r, object? y)
    {
        // Finished, stopped or failed routines are dropped here.
        if (!r.IsRunning) return;
        r.QueuedFrame = scene.Time.FrameCount;
        r.WaitingFor = null;
        switch (y)
        {
            case WaitForFixedUpdate:
                fixedStep.Add(r);
                break;
            case WaitForEndOfFrame:
                endOfFrame.Add(r);
                break;
            case WaitForSeconds w:
                r.Due = scene.Time.TimeSinceStart + w.Seconds;
                frame.Add(r);
                break;
            case Routine other:
                r.WaitingFor = other;
                r.Due = double.NegativeInfinity;
                frame.Add(r);
                break;
            default:
                // Null or any unrecognised value waits one frame.
                r.Due = double.NegativeInfinity;
                frame.Add(r);
                break;
        }
    }

    /// <summary>Routines waiting for the next frame, for seconds or for another routine; never ones queued this frame.</summary>
    public void RunFrame()
    {
        (frame, frameNext) = (frameNext, frame);
        long now = scene.Time.FrameCount;
        // The margin absorbs rounding: 0.1f is about 0.1000000015, so a wait begun at 2.0 still
        // ends at 2.1.
        double t = scene.Time.TimeSinceStart + 1e-6;
        for (int i = 0; i < frameNext.Count; i++)
        {
            var r = frameNext[i];
            if (!r.IsRunning) continue;
            // A stopped routine also releases its waiter, in this same pass if the waiter comes
            // later in the list.
            bool ready = r.QueuedFrame < now && r.Due <= t && (r.WaitingFor == null || !r.WaitingFor.IsRunning);
            if (!ready) { frame.Add(r); continue; }
            Park(r, r.Advance(scene));
        }
        frameNext.Clear();
    }

    public void RunFixed() => Drain(ref fixedStep, ref fixedNext);

    public void RunEndOfFrame() => Drain(ref endOfFrame, ref endNext);

    private void Drain(ref List<Routine> list, ref List<Routine> spare)
    {
        (list, spare) = (spare, list);
        // Yielding the same wait again adds to the other list, so this loop ends.
        var work = spare;
        for (int i = 0; i < work.Count; i++)
        {
            var r = work[i];
            if (r.IsRunning) Park(r, r.Advance(scene));
        }
        work.Clear();
    }
}
