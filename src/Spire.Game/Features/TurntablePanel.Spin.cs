using System.Collections;
using System.Globalization;
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game.Data;
using Spire.Game.Host;
using Spire.Game.Numbers;
using Spire.Game.UiKit;
using EngineLog = Spire.Engine.Services.Log;

namespace Spire.Game.Features;

// The spin: the video, the pick, the running highlight, the pop-up and the grant.
public partial class TurntablePanel
{
    /// <summary>Seconds the highlight stays on each slot it passes.</summary>
    public const float StepSeconds = 0.1f;
    public const int Laps = 3;
    public const float PopSeconds = 0.2f, HoldSeconds = 2f;
    public const float LightTurnSeconds = 1.5f;

    // A spin runs from the watched video to the pop-up's end. Its slot is chosen at the start and
    // its award granted at the pop-up; closing the panel in between settles it at once, so a
    // watched video never goes unpaid.
    private bool spinning;
    private bool granted;
    private int select_index = -1;

    /// <summary>Whether a spin (or its pop-up) is running.</summary>
    public bool IsSpinning => spinning;

    public void OnBeginBtnListener()
    {
        PlayBtnClickSound();
        if (spinning)
        {
            return;
        }
        if (gameData!.turntable_ad_count <= 0)
        {
            ShowBox.Instance?.SetShowBox(no_spins_tip, begin_btn?.Node);
            return;
        }
        if (AdManager.Instance is not { } ads)
        {
            Error("no advert manager; the wheel cannot be paid for");
            return;
        }
        if (begin_btn != null)
        {
            // stays off until the spin is over, or until the panel opens again when no video comes
            begin_btn.Interactable = false;
        }
        ads.ShowReward(ReceiveADCallback);
    }

    /// <summary>The video was watched: the spin starts (the wheel shows again if it was closed meanwhile).</summary>
    public void ReceiveADCallback()
    {
        if (!Node.ActiveInHierarchy)
        {
            Node.SetActive(true);
        }
        StartLottery();
    }

    public void StartLottery()
    {
        if (spinning)
        {
            Warn("a spin is already running; the second one is dropped");
            return;
        }
        if (turntable_items_list.Count == 0)
        {
            Error("the wheel has no slots; nothing to spin");
            if (begin_btn != null)
            {
                begin_btn.Interactable = true;
            }
            return;
        }
        if (begin_btn != null)
        {
            begin_btn.Interactable = false;
        }
        int select = Rand(probability, probability_total);
        WatchTheSaves();
        spinning = true;
        granted = false;
        select_index = select;
        StartCoroutine(Lottery(select));
    }

    /// <summary>The weighted pick of a slot, with the scene's draws.</summary>
    public int Rand(int[] rate, int total) => WeightedPick.Rand(Draws, rate, total);

    /// <summary>
    /// The highlight moves one slot every <see cref="StepSeconds"/>: three laps from where it
    /// stands, then from slot 0 on to the chosen slot, which stays lit.
    /// </summary>
    public IEnumerator Lottery(int select)
    {
        int n = turntable_items_list.Count;
        for (int step = 0; step < Laps * n; step++)
        {
            Highlight((pre_index + step) % n);
            yield return new WaitForSeconds(StepSeconds);
        }
        for (int i = 0; i <= select; i++)
        {
            Highlight(i);
            yield return new WaitForSeconds(StepSeconds);
        }
        var slot = turntable_items_list[select];
        pre_select = slot.mask;
        pre_index = select;
        ShowGetPanel(slot);
        SetFrashCount();
        yield return new WaitForSeconds(PopSeconds);
        HideGetPanel();
        yield return new WaitForSeconds(HoldSeconds);
        HideGetPanelEnd();
    }

    private void Highlight(int index)
    {
        SoundManager.Instance?.PlayTickSound();
        for (int i = 0; i < turntable_items_list.Count; i++)
        {
            turntable_items_list[i].mask?.Node.SetActive(i == index);
        }
    }

    /// <summary>The pop-up with the won slot; the spin is counted and the award granted here.</summary>
    public void ShowGetPanel(TurntableItem item)
    {
        if (get_panel != null)
        {
            get_panel.Node.SetActive(true);
            get_panel.id = item.id;
            if (get_panel.icon != null && item.icon?.Sprite is { } sprite)
            {
                get_panel.icon.Sprite = sprite;
                get_panel.icon.SetNativeSize();
            }
            if (get_panel.item_name != null)
            {
                get_panel.item_name.Text = item.item_name?.Text ?? "";
            }
            get_panel.Node.LocalScale = new System.Numerics.Vector3(0, 0, 1);
            get_panel.Node.TweenScale(1f, PopSeconds);
            TurnLight(get_panel.light);
        }
        SoundManager.Instance?.PlayRevealSound();
        Grant(item);
    }

    private void Grant(TurntableItem item)
    {
        if (granted)
        {
            return;
        }
        granted = true;
        gameData!.turntable_ad_count = Math.Max(0, gameData.turntable_ad_count - 1);
        SetAwarValue(item.award);
        // the prize and the spin it cost reach the file together
        GameDataManager.Instance?.SaveSoon("a wheel prize");
    }

    // The rays repeat every 30 degrees: a half turn that starts again from nought turns on seamlessly.
    private static void TurnLight(Node? light)
    {
        if (light == null)
        {
            return;
        }
        light.KillTweens();
        light.LocalRotation = 0;
        light.TweenRotate(180, LightTurnSeconds).SetEase(Ease.Linear).SetLoops(-1);
    }

    /// <summary>The pop-up holds its size for a while before it goes.</summary>
    public void HideGetPanel()
    {
        if (get_panel != null)
        {
            get_panel.Node.TweenScale(1f, HoldSeconds);
        }
    }

    /// <summary>The spin is over: the pop-up goes, the slots are reshuffled and the countdown starts again.</summary>
    public void HideGetPanelEnd()
    {
        if (get_panel != null)
        {
            get_panel.Node.KillTweens();
            get_panel.light?.KillTweens();
            get_panel.Node.SetActive(false);
        }
        spinning = false;
        select_index = -1;
        RefleshAward(true);
        if (begin_btn != null)
        {
            begin_btn.Interactable = true;
        }
        var data = gameData!;
        data.turntable_last_change_value = DateTimeText.Format(TimeUtil.NotBefore(DateTimeText.Parse(data.turntable_last_change_value), Now));
        SetFrashTime(ReshuffleMinutes);
        SetFrashCount();
    }

    // Leaving the app mid-spin: the prize is paid before the save is written; the spin runs on to its pop-up.
    private void PayBeforeTheSave()
    {
        if (spinning && !granted && select_index >= 0 && select_index < turntable_items_list.Count)
        {
            Grant(turntable_items_list[select_index]);
        }
    }

    private GameDataManager? settlingWith;

    private void WatchTheSaves()
    {
        if (settlingWith == null && GameDataManager.Instance is { } saves)
        {
            settlingWith = saves;
            saves.Settling += PayBeforeTheSave;
        }
    }

    protected override void OnDestroy()
    {
        if (settlingWith != null)
        {
            settlingWith.Settling -= PayBeforeTheSave;
            settlingWith = null;
        }
        base.OnDestroy();
    }

    // Closed or destroyed mid-spin: the routine has stopped, so the spin ends here, paid.
    protected override void OnDisable()
    {
        if (!spinning || Scene == null)
        {
            return;
        }
        if (!granted && select_index >= 0 && select_index < turntable_items_list.Count)
        {
            Grant(turntable_items_list[select_index]);
        }
        HideGetPanelEnd();
    }

    /// <summary>Grants one award text: gold, diamonds, pieces, boxes or automatic output.</summary>
    public void SetAwarValue(string award)
    {
        EngineLog.Debug("turntable award:" + award);
        if (!AwardText.TryParse(award, out var a))
        {
            Error($"award \"{award}\" is not 'type;id;third;amount'; nothing granted");
            return;
        }
        switch (a.Kind)
        {
            case Define.AwardType.coin:
                if (!NumberUtil.IsNumber(a.Amount) || a.AmountNumber <= 0)
                {
                    Error($"gold award \"{award}\" is not a whole amount; nothing granted");
                    return;
                }
                DailyAward.AddGold(a.Amount);
                break;
            case Define.AwardType.diamond:
                DailyAward.AddDiamonds(gameData!, a.AmountNumber);
                break;
            case Define.AwardType.equit:
                DailyAward.AwardEquipment(turntable_add_equit_event, a.IdNumber, DailyAward.Count(a, 1, "wheel"), "wheel");
                break;
            case Define.AwardType.box:
                DropoutBoxes(a.Id, DailyAward.Count(a, 1, "wheel"));
                break;
            case Define.AwardType.auto:
                DailyAward.AddGold(AutoOutput(a));
                break;
            default:
                Warn($"award type {a.Type.ToString(CultureInfo.InvariantCulture)} is unknown; nothing granted");
                break;
        }
    }

    /// <summary>Boxes of kind <paramref name="key"/>, each filled at once into the pending boxes.</summary>
    public void DropoutBoxes(string key, int count) => DailyAward.DropBoxes(add_box_event, key, count, Draws, "wheel");
}
