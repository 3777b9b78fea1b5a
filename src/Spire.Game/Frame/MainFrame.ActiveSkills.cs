using Spire.Engine;
using Spire.Game.Art;
using Spire.Game.Data;
using Spire.Game.Numbers;
using Spire.Game.UiKit;

namespace Spire.Game.Frame;

/// <summary>
/// The bar of the four timed skills in the middle strip: a button per skill, locked until the
/// skill is unlocked in the skill tab. A tap puts the skill's value into the running state for
/// its duration, then the cooldown runs; the activation time is saved, so a restart resumes both.
/// </summary>
public partial class MainFrame
{
    public List<Node> skill_active_list = [];
    public MyIntEvent? skill_active_event;

    public void SetSkillActiveEvent(MyIntEvent e) => skill_active_event = e;

    /// <summary>Assigns the timed skills to the bar's buttons in table order and resumes what a restart interrupted.</summary>
    public void InitActiveSkill()
    {
        skillAtlas ??= Resources.LoadAtlas(GameArt.SkillPath);
        int next = 0;
        foreach (var sd in SkillRecords())
        {
            if (!IsTimed(sd.id))
            {
                continue;
            }
            if (next >= skill_active_list.Count)
            {
                Warn($"no bar button left for timed skill {sd.id}");
                break;
            }
            var askill = skill_active_list[next++].GetComponent<ActiveSkills>();
            if (askill == null)
            {
                continue;
            }
            askill.Init(sd.id, sd.cd, sd.duration);
            askill.SetIcon(skillAtlas?.Get(sd.icon));
            Bind(askill.Button, () => OnSkillBtnListener(askill));
            askill.SetSkillActiveEvent(skill_active_event);
            if (Data.skillLocalDates.TryGetValue(sd.id, out var sld))
            {
                SetInteractable(askill.Button, true);
                askill.SetLock(false);
                string last = Data.skillCDTime.GetValueOrDefault(sd.id) ?? "";
                if (!askill.IsDuationOver(last))
                {
                    SetRunningValue(sd.id, sld.value_init);
                    skill_active_event?.Invoke(sd.id);
                    askill.BeginDuaTime(last);
                }
                else if (!askill.IsCdOver(last))
                {
                    askill.BeginCdTime(last);
                }
            }
            else
            {
                SetInteractable(askill.Button, false);
                askill.SetLock(true);
            }
        }
    }

    /// <summary>
    /// Start-up, once the pieces' effects are in: a timed skill still running or cooling down from before
    /// the restart is timed again at the lengths its equipment gives it. Restored before the pieces, a
    /// lengthened activation lost what the player paid for (45 s restarted at +35 s had already ended).
    /// </summary>
    public void RestoreActiveSkillsWithEquipment()
    {
        foreach (var node in skill_active_list)
        {
            if (node.GetComponent<ActiveSkills>() is not { } askill || !IsTimed(askill.GetId())
                || !Data.skillLocalDates.TryGetValue(askill.GetId(), out var sld))
            {
                continue;
            }
            int id = askill.GetId();
            int cd = GetActiveSkillCd(id, sld.cd), dur = GetActiveSkillDuration(id, sld.duration);
            string last = Data.skillCDTime.GetValueOrDefault(id) ?? "";
            if ((cd == askill.record_cd_time && dur == askill.record_dua_time) || string.IsNullOrEmpty(last))
            {
                continue;
            }
            Spire.Engine.Services.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"timed skill {id} restored at its equipment's lengths: {dur} s running, {cd} s cooling down (the table's {askill.record_dua_time} s and {askill.record_cd_time} s)"));
            bool wasRunning = askill.IsRunning;
            askill.ResetDowntime();
            askill.Init(id, cd, dur);
            if (!askill.IsDuationOver(last))
            {
                SetRunningValue(id, sld.value_init);
                askill.BeginDuaTime(last);
            }
            else
            {
                askill.SetDefineValue();
                if (!askill.IsCdOver(last))
                {
                    askill.BeginCdTime(last);
                }
                else
                {
                    SetInteractable(askill.Button, true);
                }
            }
            if (wasRunning != askill.IsRunning)
            {
                skill_active_event?.Invoke(id);
            }
        }
    }

    /// <summary>A tap on a bar button: the skill runs for its duration, then cools down.</summary>
    public void OnSkillBtnListener(ActiveSkills askill)
    {
        PlayBtnClickSound();
        int id = askill.GetId();
        // a locked, running or cooling skill never starts again
        if (!Data.skillLocalDates.TryGetValue(id, out var sld) || askill.IsRunning || askill.IsCoolingDown)
        {
            return;
        }
        int cd = sld.cd, dur = sld.duration;
        if (IsTimed(id))
        {
            SetRunningValue(id, sld.value_init);
            cd = GetActiveSkillCd(id, cd);
            dur = GetActiveSkillDuration(id, dur);
        }
        askill.Init(id, cd, dur);
        // a fresh activation always runs in full: the last one's time would only matter to a
        // clock set back since, and then it would cut this one short
        askill.BeginDuaTime(DateTimeText.Never);
        Data.skillCDTime[id] = DateTimeText.Format(Scene!.Clock.Now);
        skill_active_event?.Invoke(id);
    }

    /// <summary>The skill was unlocked: its bar button opens.</summary>
    public void UnlockSkillBtn(int id)
    {
        foreach (var node in skill_active_list)
        {
            if (node.GetComponent<ActiveSkills>() is { } askill && askill.GetId() == id)
            {
                askill.SetLock(false);
                SetInteractable(askill.Button, true);
            }
        }
    }

    /// <summary>Rebirth: every bar button stops and locks, and its activation time is forgotten.</summary>
    public void LockAllActiveSkillBtn()
    {
        foreach (var node in skill_active_list)
        {
            if (node.GetComponent<ActiveSkills>() is not { } askill)
            {
                continue;
            }
            askill.ResetDowntime();
            askill.SetLock(true);
            SetInteractable(askill.Button, false);
            if (Data.skillCDTime.ContainsKey(askill.GetId()))
            {
                Data.skillCDTime[askill.GetId()] = DateTimeText.Never;
            }
        }
    }

    /// <summary>A timed skill's duration in whole seconds after the equipment that lengthens it.</summary>
    public int GetActiveSkillDuration(int id, int duration) => Math.Max(0, GetEquitSkillDuration(id, duration));

    /// <summary>A timed skill's cooldown in whole seconds after the equipment that shortens it.</summary>
    public int GetActiveSkillCd(int id, int cd) => Math.Max(0, GetEquitSkillCd(id, cd));

    internal static bool IsTimed(int id) => id is >= (int)Define.SkillId.cordial and <= (int)Define.SkillId.endless_call;

    /// <summary>The value a timed skill has in the running state now; 0 while it does not run.</summary>
    public static float RunningValue(int id) => (Define.SkillId)id switch
    {
        Define.SkillId.cordial => Define.cordial,
        Define.SkillId.golden_time => Define.golden_time,
        Define.SkillId.teleport_strengthen => Define.teleport_strengthen,
        Define.SkillId.endless_call => Define.endless_call,
        _ => 0,
    };

    /// <summary>Puts a timed skill's value where the battle reads it: its value while it runs, 0 once it ends.</summary>
    internal static void SetRunningValue(int id, int value)
    {
        switch ((Define.SkillId)id)
        {
            case Define.SkillId.cordial:
                Define.cordial = value;
                break;
            case Define.SkillId.golden_time:
                Define.golden_time = value;
                break;
            case Define.SkillId.teleport_strengthen:
                Define.teleport_strengthen = value;
                break;
            case Define.SkillId.endless_call:
                Define.endless_call = value;
                break;
        }
    }
}
