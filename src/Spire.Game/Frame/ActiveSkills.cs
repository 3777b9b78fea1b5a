using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.Services;
using Spire.Engine.UI;
using Spire.Game.Numbers;
using Spire.Game.UiKit;

namespace Spire.Game.Frame;

/// <summary>
/// One button of the timed-skill bar: locked, ready, running (the effect is on and the duration
/// counts down) or cooling down (a veil sweeps away as the cooldown counts down). Both countdowns
/// run on the game's timers; a restart picks them up again from the saved activation time.
/// </summary>
public class ActiveSkills : Component
{
    public const float IconSize = 80;

    public int skill_id;
    public int cd_time, dua_time;
    public int record_cd_time, record_dua_time;

    // the button's parts, handed over by the bar's builder
    public Image? icon;
    public Label? cd_down_time, dua_down_time;
    public Image? mask_img;
    public Node? lock_icon;

    public MyTimer? cdTimer, duaTimer;
    public MyIntEvent? skill_active_event;

    public Button? Button => Node.GetComponent<Button>();

    protected override void OnDestroy()
    {
        // a destroyed button's timers must not keep calling into it
        if (duaTimer != null)
        {
            TimerManager.Instance.RemoveTimer(duaTimer);
        }
        if (cdTimer != null)
        {
            TimerManager.Instance.RemoveTimer(cdTimer);
        }
    }

    public void Init(int skill_id, int cd_time, int dua_time)
    {
        this.skill_id = skill_id;
        this.cd_time = record_cd_time = Math.Max(0, cd_time);
        this.dua_time = record_dua_time = Math.Max(0, dua_time);
    }

    public int GetId() => skill_id;

    public void SetSkillActiveEvent(MyIntEvent? e) => skill_active_event = e;

    public void SetIcon(Sprite? sprite)
    {
        if (icon != null)
        {
            icon.Sprite = sprite;
            SpriteUtil.SetSpriteFit(icon, IconSize);
        }
    }

    public void SetLock(bool islock)
    {
        lock_icon?.SetActive(islock);
    }

    /// <summary>Whether the duration begun at <paramref name="last_time"/> has ended.</summary>
    public bool IsDuationOver(string? last_time)
    {
        if (Elapsed(last_time) is not int e)
        {
            return true;
        }
        // a start in the future (the clock was set back) brings no effect back
        return e < 0 || e > 0 && e >= record_dua_time;
    }

    /// <summary>Whether the cooldown that followed the duration begun at <paramref name="last_time"/> has ended.</summary>
    public bool IsCdOver(string? last_time)
    {
        if (Elapsed(last_time) is not int e)
        {
            return true;
        }
        if (e < 0)
        {
            // a start in the future: the whole cooldown is still to run, never more
            return false;
        }
        long sinceEnd = (long)e - dua_time;
        return sinceEnd > 0 && sinceEnd >= record_cd_time;
    }

    /// <summary>The duration left of an activation at <paramref name="last_time"/>, never beyond the full one.</summary>
    public void SetDuaLastTime(string? last_time)
    {
        if (Elapsed(last_time) is int e && e > 0 && e < record_dua_time)
        {
            dua_time = record_dua_time - e;
        }
    }

    /// <summary>The cooldown left after an activation at <paramref name="last_time"/>: it runs from the end of the duration.</summary>
    public void SetCdLastTime(string? last_time)
    {
        if (Elapsed(last_time) is int e && e >= 0)
        {
            long sinceEnd = (long)e - dua_time;
            if (sinceEnd > 0 && sinceEnd < record_cd_time)
            {
                cd_time = record_cd_time - (int)sinceEnd;
            }
        }
    }

    public void BeginDuaTime(string? last_time)
    {
        SetDuaLastTime(last_time);
        SetInteractable(false);
        duaTimer ??= NewTimer(OnDuaInterval, OnDuaStart, OnDuaExit);
        duaTimer.totalTime = dua_time;
        duaTimer.Reset();
    }

    public void BeginCdTime(string? last_time)
    {
        SetCdLastTime(last_time);
        if (DateTimeText.Parse(last_time) is { } last)
        {
            Log.Debug($"last_time:{DateTimeText.Format(last)}   cd:{cd_time}");
        }
        SetInteractable(false);
        cdTimer ??= NewTimer(OnInterval, OnStart, OnExit);
        cdTimer.totalTime = cd_time;
        cdTimer.Reset();
    }

    /// <summary>Stops both countdowns and clears the button's face.</summary>
    public void ResetDowntime()
    {
        if (duaTimer != null)
        {
            duaTimer.isPause = true;
        }
        if (cdTimer != null)
        {
            cdTimer.isPause = true;
        }
        mask_img?.Node.SetActive(false);
        cd_down_time?.Node.SetActive(false);
        dua_down_time?.Node.SetActive(false);
        cd_time = record_cd_time;
        dua_time = record_dua_time;
    }

    /// <summary>The skill's effect stops.</summary>
    public void SetDefineValue() => MainFrame.SetRunningValue(skill_id, 0);

    /// <summary>Whether the skill's effect is on now.</summary>
    public bool IsRunning => duaTimer is { isActive: true, isPause: false };

    /// <summary>Whether the cooldown is counting down now.</summary>
    public bool IsCoolingDown => cdTimer is { isActive: true, isPause: false };

    public void OnDuaStart()
    {
        ShowCountdown(dua_down_time, dua_time);
        SetInteractable(false);
    }

    public void OnDuaInterval(object? args)
    {
        dua_time = Math.Max(0, dua_time - 1);
        ShowCountdown(dua_down_time, dua_time);
    }

    public void OnDuaExit()
    {
        dua_down_time?.Node.SetActive(false);
        if (duaTimer != null)
        {
            duaTimer.isPause = true;
        }
        SetDefineValue();
        dua_time = record_dua_time;
        skill_active_event?.Invoke(skill_id);
        cd_time = record_cd_time;
        BeginCdTime(null);
    }

    public void OnStart()
    {
        ShowCountdown(cd_down_time, cd_time);
        if (mask_img != null)
        {
            mask_img.FillAmount = Share();
            mask_img.Node.SetActive(true);
        }
        SetInteractable(false);
    }

    public void OnInterval(object? args)
    {
        cd_time = Math.Max(0, cd_time - 1);
        ShowCountdown(cd_down_time, cd_time);
        if (mask_img != null)
        {
            mask_img.FillAmount = Share();
        }
    }

    public void OnExit()
    {
        cd_down_time?.Node.SetActive(false);
        mask_img?.Node.SetActive(false);
        if (cdTimer != null)
        {
            cdTimer.isPause = true;
        }
        SetInteractable(true);
        cd_time = record_cd_time;
    }

    private float Share() => record_cd_time > 0 ? Math.Clamp(cd_time / (float)record_cd_time, 0f, 1f) : 0f;

    private static void ShowCountdown(Label? label, int seconds)
    {
        if (label != null)
        {
            label.Text = CountdownText.Format(seconds);
            label.Node.SetActive(true);
        }
    }

    private void SetInteractable(bool on)
    {
        if (Button is { } b)
        {
            b.Interactable = on;
        }
    }

    private MyTimer NewTimer(IntervalAct interval, Action start, Action end)
    {
        var t = new MyTimer(0, false, true) { onEnter = start, onEnd = end };
        t.SetInterval(1, interval, null);
        TimerManager.Instance.AddTimer(t);
        return t;
    }

    // Seconds since the saved activation, negative when it lies in the future; null for never.
    private int? Elapsed(string? last_time) => Scene is { } scene ? TimeUtil.SecondsSince(last_time, scene.Clock.Now) : null;
}
