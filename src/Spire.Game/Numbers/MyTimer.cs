namespace Spire.Game.Numbers;

/// <summary>
/// A countdown advanced by <see cref="TimerManager"/> with the frame time. Runs once from
/// zero to <see cref="totalTime"/>, with optional enter, per-frame, interval and end callbacks.
/// </summary>
public class MyTimer
{
    public float curtime;
    public float totalTime;
    public bool isActive;
    public bool isDestroy;
    public bool isPause;

    public float intervalTime;
    public float curInterval;
    public IntervalAct? onInterval;
    public object? args;

    public Action? onEnter;
    public bool isOnEnter;
    public Action? onStay;
    public Action? onEnd;

    public MyTimer(float totalTime, bool isDestroy, bool isPause)
    {
        this.totalTime = totalTime;
        this.isDestroy = isDestroy;
        this.isPause = isPause;
        curtime = 0;
        isActive = true;
    }

    public void SetInterval(float interval, IntervalAct intervalFunc, object? args)
    {
        intervalTime = interval;
        curInterval = 0;
        onInterval = intervalFunc;
        this.args = args;
    }

    /// <summary>Starts a new run from zero; <see cref="onEnter"/> fires again on the next advance.</summary>
    public void Reset()
    {
        curtime = 0;
        curInterval = 0;
        isPause = false;
        isActive = true;
        isOnEnter = false;
    }

    public float GetRemainTime() => totalTime - curtime;

    /// <summary>One advance by the frame time <paramref name="dt"/>.</summary>
    public void Run(float dt)
    {
        if (isPause || !isActive)
        {
            return;
        }

        if (onEnter != null && !isOnEnter)
        {
            isOnEnter = true;
            onEnter();
        }

        onStay?.Invoke();

        curtime += dt;

        if (onInterval != null)
        {
            curInterval += dt;
            // The excess over the period is dropped: a long frame stretches the period
            // instead of firing twice.
            if (curInterval > intervalTime)
            {
                onInterval(args);
                curInterval = 0;
            }
        }

        if (curtime > totalTime)
        {
            curtime = 0;
            isActive = false;
            onEnd?.Invoke();
        }
    }
}
