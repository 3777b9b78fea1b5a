using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game.Data;
using Spire.Game.Numbers;
using Spire.Game.UiKit;

namespace Spire.Game.Frame;

/// <summary>
/// One advert boost on its button: its value, duration and daily uses, the countdown shown on the button
/// while it runs, and the duration timer. A run survives a restart through the saved start time.
/// </summary>
public class ADSkills : Component
{
    public const string Idle = "未激活";
    // the phone's 17 and 20 points, on this 1080-wide canvas; the idle line as large as the caption
    // above it, so "未激活" still reads in a small window
    public const float IdleFontSize = 26, RunningFontSize = 20 * 1.5f;

    public int skill_id;
    public int skill_value;
    public int left_count;
    public int skill_limit;
    public int dua_time, record_dua_time;
    public MyTimer? duaTimer;
    public MyIntEvent? skill_ad_event;
    public ADItem? ad_item;

    // the button's parts, handed over by the main panel's builder: its state line and the plates under
    // it, and the light behind the button
    public Button? button;
    public Label? dua_down_time;
    public Node? idle_plate, running_plate;
    public Node? glow;

    private bool begun;

    /// <summary>Seconds the light behind a running boost takes for a twelfth of a turn (its rays repeat every 30 degrees).</summary>
    public const float GlowTurnSeconds = 1f;

    protected override void OnDestroy()
    {
        if (duaTimer != null)
        {
            TimerManager.Instance.RemoveTimer(duaTimer);
        }
    }

    public void Init(int skill_id, int skill_value, int dua_time, int skill_limit)
    {
        // a boost shows idle from its first set-up on; a saved run shows itself after
        if (!begun)
        {
            begun = true;
            ShowIdle();
        }
        this.skill_id = skill_id;
        this.skill_value = skill_value;
        this.dua_time = dua_time;
        record_dua_time = dua_time;
        this.skill_limit = skill_limit;
    }

    public void SetLeftCount(int count) => left_count = count;

    public int GetId() => skill_id;

    public int GetSkillValue() => skill_value;

    public int GetSkillLimit() => skill_limit;

    public int GetLeftCount() => left_count;

    public int GetDuaTime() => record_dua_time;

    /// <summary>Seconds left of a running boost; 0 when it is not running.</summary>
    public int GetLeftTime() => duaTimer == null || duaTimer.isPause || !duaTimer.isActive ? 0 : dua_time;

    public void SetSkillADEvent(MyIntEvent e) => skill_ad_event = e;

    public void SetDownTime(int seconds)
    {
        if (dua_down_time != null)
        {
            dua_down_time.Text = CountdownText.Format(seconds);
        }
    }

    /// <summary>Runs the boost for what is left of its duration since <paramref name="last_time"/> (the full duration when none is left).</summary>
    public void BeginDuaTime(string? last_time)
    {
        SetDuaLastTime(last_time);
        if (dua_time <= 0)
        {
            dua_time = record_dua_time;
        }
        if (duaTimer == null)
        {
            duaTimer = new MyTimer(dua_time, false, true);
            duaTimer.SetInterval(1f, OnDuaInterval, null);
            duaTimer.onEnter = OnDuaStart;
            duaTimer.onEnd = OnDuaExit;
            TimerManager.Instance.AddTimer(duaTimer);
        }
        duaTimer.totalTime = dua_time;
        duaTimer.Reset();
    }

    /// <summary>Starts the boost now for its whole duration.</summary>
    public void BeginFullDuration()
    {
        dua_time = record_dua_time;
        BeginDuaTime(null);
    }

    /// <summary>What is left of the duration after a start at <paramref name="last_time"/>.</summary>
    public void SetDuaLastTime(string? last_time)
    {
        if (string.IsNullOrEmpty(last_time) || Elapsed(last_time) is not int e)
        {
            return;
        }
        Spire.Engine.Services.Log.Debug($"minu:{e}   record_dua_time:{record_dua_time}");
        if (e > 0 && e < record_dua_time)
        {
            dua_time = record_dua_time - e;
        }
    }

    /// <summary>Whether a boost started at <paramref name="last_time"/> has ended by now.</summary>
    public bool IsDuationOver(string? last_time)
    {
        if (string.IsNullOrEmpty(last_time))
        {
            return true;
        }
        // A start the clock cannot place, or one in the future (the clock was set back), counts as ended:
        // a boost never lasts longer than its duration.
        if (Elapsed(last_time) is not int e || e < 0)
        {
            return true;
        }
        return e > 0 && e >= record_dua_time;
    }

    /// <summary>The effect stops.</summary>
    public void SetDefineValue() => SetRunningValue(skill_id, 0);

    /// <summary>Puts a boost's value where the battle reads it: its value while it runs, 0 once it ends.</summary>
    public static void SetRunningValue(int id, int value)
    {
        switch ((Define.SkillId)id)
        {
            case Define.SkillId.ad_speed:
                Define.ad_speed = value;
                break;
            case Define.SkillId.ad_gold:
                Define.ad_gold = value;
                break;
            case Define.SkillId.ad_auto:
                Define.ad_auto = value;
                break;
        }
    }

    public void OnDuaStart()
    {
        if (dua_down_time != null)
        {
            dua_down_time.FontSize = RunningFontSize;
            dua_down_time.Node.SetActive(true);
        }
        SetDownTime(dua_time);
        if (button != null)
        {
            button.Interactable = false;
        }
        ShowRunning(true);
    }

    /// <summary>Whether the button looks busy: the light turning behind it and its state on a green plate.</summary>
    public bool LooksRunning => glow is { ActiveSelf: true };

    private void ShowRunning(bool running)
    {
        idle_plate?.SetActive(!running);
        running_plate?.SetActive(running);
        if (glow == null)
        {
            return;
        }
        glow.KillTweens();
        glow.LocalRotation = 0;
        glow.SetActive(running);
        if (running)
        {
            glow.TweenRotate(-30, GlowTurnSeconds).SetEase(Ease.Linear).SetLoops(-1);
        }
    }

    public void OnDuaInterval(object? args)
    {
        if (duaTimer == null)
        {
            return;
        }
        dua_time = (int)duaTimer.GetRemainTime();
        SetDownTime(dua_time);
    }

    public void OnDuaExit()
    {
        if (button != null)
        {
            button.Interactable = true;
        }
        if (duaTimer != null)
        {
            duaTimer.isPause = true;
        }
        SetDefineValue();
        SetDownTime(0);
        ShowIdle();
        dua_time = record_dua_time;
        skill_ad_event?.Invoke(skill_id);
    }

    private void ShowIdle()
    {
        if (dua_down_time != null)
        {
            dua_down_time.Text = Idle;
            dua_down_time.FontSize = IdleFontSize;
        }
        ShowRunning(false);
    }

    // Seconds since the saved start, negative when the clock now reads earlier; null for never.
    private int? Elapsed(string last_time) => Scene is { } scene ? TimeUtil.SecondsSince(last_time, scene.Clock.Now) : null;
}
