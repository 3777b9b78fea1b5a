using System.Collections;
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game.Data;

namespace Spire.Game.Frame;

/// <summary>
/// The hero cap, said: a tap that summons no one because the tower holds as many player heroes as
/// allowed makes the counter jump and flash every time, and says why once for each cap. While the
/// skill that raises the cap (召唤强化) can be bought, a badge on the counter leads to it.
/// </summary>
public partial class MainFrame
{
    public const string CapFull = "英雄已满！", CapRaiseHint = "升级技能「召唤强化」可增加上限";
    public const float CapNoticeSeconds = 2.5f;
    /// <summary>The badge stays this long after a refused tap, though heroes dying lower the count meanwhile.</summary>
    public const float CapWaySeconds = 10f;
    public static readonly Color CapFlash = new(1f, 0.42f, 0.36f, 1f);

    public Node? cap_notice, hero_counter;
    public Label? cap_notice_text;
    public Button? cap_up_btn;

    // the cap the notice was last given for: the next one comes when the cap has changed
    private int cap_noticed = -1;
    private double cap_refused_at = double.NegativeInfinity;
    private int cap_notice_shows;

    /// <summary>How many times the cap's notice has been shown.</summary>
    public int CapNoticeShows => cap_notice_shows;

    private void InitHeroCap()
    {
        // the counter, its badge and the notice come from the builder
        Bind(cap_up_btn, OnCapUpBtnListener);
    }

    /// <summary>A tap on a floor summoned no one: the tower already holds <paramref name="cap"/> player heroes.</summary>
    public void OnHeroCapTap(int cap)
    {
        cap_refused_at = Scene?.Time.TimeSinceStart ?? 0;
        JumpCounter();
        RefleshCapWay();
        if (cap == cap_noticed || cap_notice == null)
        {
            return;
        }
        cap_noticed = cap;
        cap_notice_shows++;
        if (cap_notice_text != null)
        {
            cap_notice_text.Text = CapFull + "\n" + CapRaiseHint;
        }
        cap_notice.SetActive(true);
        StartCoroutine(HideCapNotice(cap_notice_shows));
    }

    private IEnumerator HideCapNotice(int show)
    {
        yield return new WaitForSeconds(CapNoticeSeconds);
        // a later notice keeps its own time
        if (show == cap_notice_shows)
        {
            cap_notice?.SetActive(false);
        }
    }

    private void JumpCounter()
    {
        if (hero_counter == null)
        {
            return;
        }
        hero_counter.KillTweens(complete: true);
        hero_counter.LocalScale = new System.Numerics.Vector3(1.15f, 1.15f, 1);
        hero_counter.TweenScale(1f, 0.25f).SetEase(Ease.OutQuad);
        if (hero_num_text != null)
        {
            hero_num_text.Node.KillTweens(complete: true);
            hero_num_text.Color = CapFlash;
            hero_num_text.TweenColor(Color.White, 0.6f);
        }
    }

    /// <summary>Shows the badge while the cap holds a tap back (or did a moment ago) and 召唤强化 can be bought.</summary>
    public void RefleshCapWay()
    {
        if (cap_up_btn == null)
        {
            return;
        }
        var data = gameData ?? GameDataManager.Instance?.datas;
        int cap = (data?.player_max_count ?? 0) + (data?.player_skill_count ?? 0) + (Define.endless_call != 0 ? Define.endless_call_max_count : 0);
        bool capped = Define.current_player_count >= cap
            || (Scene?.Time.TimeSinceStart ?? 0) - cap_refused_at < CapWaySeconds;
        bool show = data is { is_guide_over: true } && capped && CapRaiseAffordable();
        if (cap_up_btn.Node.ActiveSelf != show)
        {
            cap_up_btn.Node.SetActive(show);
        }
    }

    /// <summary>Whether 召唤强化's unlock or next level can be paid now.</summary>
    public bool CapRaiseAffordable()
    {
        int id = (int)Define.SkillId.summon_operation;
        if (SkillRecord(id) is not { } sd)
        {
            return false;
        }
        var sld = Data.skillLocalDates.GetValueOrDefault(id);
        return CheckSkillGrade(sld, sd, sld?.cost ?? sd.cost, sld?.level ?? 1);
    }

    /// <summary>The badge: the skill list, at its top, where 召唤强化 stands first.</summary>
    public void OnCapUpBtnListener()
    {
        if (TabNamed(BottomBtnName.skill) is not { } tab)
        {
            return;
        }
        if (!is_open_skill)
        {
            NormalBtnListener(tab, NormalBtn);
        }
        else
        {
            PlayBtnClickSound();
        }
        if (scroll_view?.GetComponent<ScrollView>() is { } view)
        {
            view.VerticalNormalizedPosition = 1;
        }
    }
}
