using Spire.Game.Data;
using Spire.Game.Host;
using Spire.Game.Numbers;
using Spire.Game.UiKit;

namespace Spire.Game.Frame;

// The three advert boosts of the right column: speed, gold and automatic summoning. A watched video
// starts one for its duration; each has a daily number of uses.
public partial class MainFrame
{
    public const string NoUsesLeft = "今天次数已经用完！";

    /// <summary>The boost whose video is being watched.</summary>
    public ADSkills? ad_skill;

    public ADSkills? speed_skill, coinup_skill, auto_skill;

    /// <summary>The boosts' pop-ups, handed over by the panel manager from their own layer.</summary>
    public AdvertPopups? advert_popups;

    /// <summary>Builds the three boosts from the settings and the saved uses; a boost still running resumes with its effect.</summary>
    public void InitADSkill()
    {
        speed_skill = InitADSkill(speed_btn, Define.SkillId.ad_speed, Define.SettingKey.ad_speed, Define.SettingKey.ad_speed_time,
            Define.SettingKey.ad_speed_limit, advert_popups?.Speed);
        coinup_skill = InitADSkill(coinup_btn, Define.SkillId.ad_gold, Define.SettingKey.ad_gold, Define.SettingKey.ad_gold_time,
            Define.SettingKey.ad_gold_limit, advert_popups?.Gold);
        auto_skill = InitADSkill(auto_btn, Define.SkillId.ad_auto, Define.SettingKey.ad_auto, Define.SettingKey.ad_auto_time,
            Define.SettingKey.ad_auto_limit, advert_popups?.Auto);
        if (!watchingTheDay && SettingManager.Instance is { } settings)
        {
            watchingTheDay = true;
            settings.DayBegan += OnDayBegan;
        }
    }

    private bool watchingTheDay;

    // past midnight in a running game: each boost shows the uses the new day gave back
    private void OnDayBegan(GameData data)
    {
        foreach (var skill in new[] { speed_skill, coinup_skill, auto_skill })
        {
            if (skill != null && data.adSkillLocalDates.TryGetValue(skill.GetId(), out var saved))
            {
                skill.SetLeftCount(saved.count);
            }
        }
    }

    private ADSkills? InitADSkill(Spire.Engine.UI.Button? button, Define.SkillId id, Define.SettingKey valueKey,
        Define.SettingKey timeKey, Define.SettingKey limitKey, ADItem? popup)
    {
        if (button == null || gameData == null)
        {
            return null;
        }
        var skill = button.Node.GetComponent<ADSkills>() ?? button.Node.AddComponent<ADSkills>();
        var settings = SettingManager.Instance;
        skill.Init((int)id, Setting(settings, valueKey), Setting(settings, timeKey), Setting(settings, limitKey));
        if (skill_active_event != null)
        {
            skill.SetSkillADEvent(skill_active_event);
        }
        skill.ad_item = popup;
        if (gameData.adSkillLocalDates.TryGetValue((int)id, out var saved))
        {
            // a saved file is outside input: uses stay between none and the larger of the two limits
            int most = Math.Max(0, Math.Max(saved.limit, skill.GetSkillLimit()));
            if (saved.count < 0 || saved.count > most)
            {
                Spire.Engine.Services.Log.Warn($"boost {(int)id}: {saved.count} uses saved, kept to 0..{most}");
                saved.count = Math.Clamp(saved.count, 0, most);
            }
            saved.id = (int)id;
            skill.SetLeftCount(saved.count);
        }
        else
        {
            saved = new ADSkillLocalDate { id = (int)id, last_time = "", limit = skill.GetSkillLimit(), count = skill.GetSkillLimit() };
            gameData.adSkillLocalDates[(int)id] = saved;
            skill.SetLeftCount(skill.GetSkillLimit());
        }
        skill.SetDuaLastTime(saved.last_time);
        if (!skill.IsDuationOver(saved.last_time))
        {
            skill.BeginDuaTime(saved.last_time);
            SetActiveSkillValue(skill);
        }
        if (skill.ad_item is { } item)
        {
            // the dimmed screen and the close button both close the pop-up
            Bind(item.dim_btn, OnADPanelCloseListener);
            Bind(item.close_btn, OnADPanelCloseListener);
            // each boost has a pop-up of its own, so its video button is bound to it once
            Bind(item.ad_btn, () => OnADSkillBtnListener(skill));
        }
        return skill;
    }

    private static int Setting(SettingManager? settings, Define.SettingKey key) =>
        TableNumber.Setting(key.ToString(), settings?.GetValue(key));

    public void OnSpeedBtnListener() => InitADPanel(speed_skill);

    public void OnCoinupBtnListener() => InitADPanel(coinup_skill);

    public void OnAutoBtnListener() => InitADPanel(auto_skill);

    /// <summary>Opens the boost's pop-up; its advert button works only while the boost is not running.</summary>
    public void InitADPanel(ADSkills? skill_btn)
    {
        PlayBtnClickSound();
        if (skill_btn?.ad_item is not { } item)
        {
            Spire.Engine.Services.Log.Warn("MainPanel: a boost without its pop-up");
            return;
        }
        item.Node.SetActive(true);
        if (item.ad_btn != null)
        {
            item.ad_btn.Interactable = skill_btn.GetLeftTime() <= 0;
        }
        item.SetText(skill_btn.GetDuaTime(), skill_btn.GetDuaTime(), skill_btn.GetSkillLimit(), skill_btn.GetLeftCount());
    }

    /// <summary>The pop-up's advert button: with uses left, a rewarded video; the boost starts only when it was watched.</summary>
    public void OnADSkillBtnListener(ADSkills skill)
    {
        PlayBtnClickSound();
        if (gameData == null || !gameData.adSkillLocalDates.TryGetValue(skill.GetId(), out var saved) || saved.count < 1)
        {
            ShowBox.Instance?.SetShowBox(NoUsesLeft);
            return;
        }
        ad_skill = skill;
        if (AdManager.Instance is { } ads)
        {
            ads.ShowReward(OnReceiveADSkillCallback);
        }
        else
        {
            Spire.Engine.Services.Log.Error("MainPanel: no advert manager; boosts cannot be played");
        }
    }

    /// <summary>The video was watched: one use is spent and the boost runs for its full duration.</summary>
    public void OnReceiveADSkillCallback()
    {
        OnADPanelCloseListener();
        var skill = ad_skill;
        if (skill == null || gameData == null || !gameData.adSkillLocalDates.TryGetValue(skill.GetId(), out var saved))
        {
            return;
        }
        // a boost already running (a second answer, a clock set back) neither restarts nor spends a use
        if (skill.GetLeftTime() > 0 || saved.count < 1)
        {
            return;
        }
        saved.count -= 1;
        // a new boost always runs its whole duration: timed from the last start, a clock set back would cut it short
        skill.BeginFullDuration();
        skill.SetLeftCount(saved.count);
        SetActiveSkillValue(skill);
        saved.last_time = DateTimeText.Format(Scene!.Clock.Now);
        GameDataManager.Instance?.SaveSoon($"advert boost {saved.id} earned");
    }

    public void OnADPanelCloseListener()
    {
        PlayBtnClickSound();
        foreach (var skill in new[] { speed_skill, coinup_skill, auto_skill })
        {
            if (skill?.ad_item is { } item)
            {
                item.isCheck = false;
                item.Node.SetActive(false);
            }
        }
    }

    /// <summary>Puts the boost's value into its run-time field and tells the battle.</summary>
    public void SetActiveSkillValue(ADSkills skill)
    {
        ADSkills.SetRunningValue(skill.GetId(), skill.GetSkillValue());
        skill_active_event?.Invoke(skill.GetId());
    }
}
