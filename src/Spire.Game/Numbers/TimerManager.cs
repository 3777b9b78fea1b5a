using Spire.Engine;
using Spire.Engine.Services;

namespace Spire.Game.Numbers;

/// <summary>
/// Advances every registered <see cref="MyTimer"/> once per frame, in registration order.
/// Does nothing until <see cref="Init"/> has created the list. As a scene component it ticks
/// with the frame time.
/// </summary>
public class TimerManager : Component
{
    private static TimerManager? instance;

    /// <summary>
    /// The game's timer driver. Before one has been set up this creates a bare driver,
    /// which ignores timers until its <see cref="Init"/> runs in the start-up chain.
    /// </summary>
    public static TimerManager Instance => instance ??= new TimerManager();

    /// <summary>Forgets the driver, so the next <see cref="Instance"/> is a fresh one (new game, tests).</summary>
    public static void ResetInstance() => instance = null;

    public List<MyTimer>? timerList;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void Update() => Tick(Time.DeltaTime);

    public void Init() => timerList = [];

    public void AddTimer(MyTimer t)
    {
        if (timerList == null)
        {
            Log.Warn("TimerManager: a timer was added before Init and will not run");
            return;
        }
        timerList.Add(t);
    }

    public void RemoveTimer(MyTimer t) => timerList?.Remove(t);

    /// <summary>The frame step: runs each timer once and drops the ones that ended for good.</summary>
    public void Tick(float dt)
    {
        var list = timerList;
        if (list == null)
        {
            return;
        }

        // Walk by index so that timers added by a callback still run this frame.
        var i = 0;
        while (i < list.Count)
        {
            var t = list[i];
            t.Run(dt);
            var remove = !t.isActive && t.isDestroy;

            // A callback may have removed entries, this timer included; find where it is now
            // so the walk neither skips an entry nor removes the wrong one.
            var at = i < list.Count && ReferenceEquals(list[i], t) ? i : list.IndexOf(t);
            if (at < 0)
            {
                continue;
            }
            if (remove)
            {
                list.RemoveAt(at);
                i = at;
            }
            else
            {
                i = at + 1;
            }
        }
    }
}
