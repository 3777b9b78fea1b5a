namespace Spire.Engine;

public sealed partial class Scene
{
    private double fixedAccumulator;

    /// <summary>
    /// Runs one frame of <paramref name="deltaTime"/> seconds. The order, the same for the window and for tests:
    /// <list type="number">
    /// <item>input: the events queued since the last frame become this frame's snapshot; presses, drags,
    /// releases and clicks reach widgets; the focused input field takes typed text and keys;</item>
    /// <item>host answers: the answers the host queued since the last frame reach the node "QelReceive", in order;</item>
    /// <item><c>Start</c> of components that became active since the last frame;</item>
    /// <item>fixed steps: while the accumulator holds 0.02 s, <c>FixedUpdate</c> in tree order, then trigger
    /// contacts, then routines waiting for the fixed step;</item>
    /// <item><c>Update</c> of every active, started component in tree order;</item>
    /// <item>routines waiting for the next frame, for seconds or for another routine; then tweens;</item>
    /// <item>layout of grid groups, then routines waiting for the end of the frame;</item>
    /// <item>destruction of nodes whose delay has passed;</item>
    /// <item>(draw: the backend calls <see cref="CollectDraws"/>).</item>
    /// </list>
    /// A frame longer than <see cref="FrameTime.MaxDeltaTime"/> (0.25 s) is simulated as 0.25 s, so a
    /// stall costs at most 12 fixed steps and game time falls behind instead of spiralling.
    /// Walks visit the components that existed when the walk began; components added during a walk
    /// get <c>Start</c> and their first update in the next frame, disabled ones are skipped at once.
    /// </summary>
    public void Step(float deltaTime)
    {
        float dt = Math.Clamp(deltaTime, 0f, FrameTime.MaxDeltaTime);
        Time.DeltaTime = dt;
        Time.FrameCount++;
        Time.TimeSinceStart += dt;

        // 1. input
        Input.BeginFrame();
        Input.ApplyKeyFingers(typing: FocusedInput != null);
        Pointer.Process();

        // 2. host answers
        DeliverHostAnswers();

        // 3. Start
        RunStarts();

        // 4. fixed steps
        fixedAccumulator += dt;
        while (fixedAccumulator >= FrameTime.FixedStep - 1e-7)
        {
            fixedAccumulator -= FrameTime.FixedStep;
            Time.InFixedStep = true;
            Time.FixedStepCount++;
            RebuildFixedWalk();
            RunWalk(fixedWalk, fixedKind: true);
            Physics.Step();
            Routines.RunFixed();
            Time.InFixedStep = false;
        }

        // 5. Update
        RebuildUpdateWalk();
        RunWalk(updateWalk, fixedKind: false);

        // 6. routines, then tweens
        Routines.RunFrame();
        Tweens.Update(dt);

        // 7. layout, then end-of-frame routines
        for (int i = 0; i < grids.Count; i++)
            if (grids[i].IsActiveAndEnabled) grids[i].LayoutIfChanged();
        Routines.RunEndOfFrame();

        // 8. destruction
        RunDestroys();
    }

    private void RunStarts()
    {
        // Start may enable more components; they start in this same pass.
        for (int i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            c.startQueued = false;
            if (c.destroyed || c.started || !c.activeAndEnabled) continue;
            c.started = true;
            Invoke(c, static x => x.RunStart());
        }
        startQueue.Clear();
    }

    private void RunDestroys()
    {
        if (destroyQueue.Count == 0) return;
        double now = Time.TimeSinceStart + 1e-6;
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            var (n, due) = destroyQueue[i];
            if (due > now) continue;
            n.DestroyNow();
        }
        destroyQueue.RemoveAll(static e => e.Node.destroyed);
    }
}
