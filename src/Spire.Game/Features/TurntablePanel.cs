using System.Globalization;
using System.Text;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.Services;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.Battle;
using Spire.Game.Data;
using Spire.Game.Numbers;
using Spire.Game.UiKit;

namespace Spire.Game.Features;

/// <summary>
/// The lucky wheel: a number of spins a day, each paid by a watched video. A spin picks a slot by
/// weight, runs the highlight three laps and on to it, shows the award in a pop-up and grants it.
/// The slots are reshuffled after every spin and whenever four hours have passed.
/// This file holds the opening and the layout of the slots; the spin is in its own part.
/// </summary>
public partial class TurntablePanel : PanelBase
{
    public const string frash_time_format = "重置倒计时：{0:d2}小时{1:d2}分";
    internal static readonly CompositeFormat FrashTimeText = CompositeFormat.Parse(frash_time_format);
    public const string no_spins_tip = "今天抽奖广告次数已用完！";
    /// <summary>Minutes between two reshuffles of the slots.</summary>
    public const int ReshuffleMinutes = 240;
    /// <summary>Slot icons are fitted to this square on their plates.</summary>
    public const float SlotIconFit = 92;
    /// <summary>gold_auto at or below this pays this much for a slot of automatic output.</summary>
    public const string AutoFloor = "1B";

    // the parts, handed over by the panel's builder
    public Button? close_btn, begin_btn;
    /// <summary>The spin button's video mark and its caption, shown while a spin is left today.</summary>
    public Node? begin_video, begin_video_tip;
    public Node? table;
    public TurntableItem? get_panel;
    public Label? frash_time, frash_count;
    public GameData? gameData;
    public MyIntEvent? turntable_add_equit_event;
    public MyIntStringEvent? add_box_event;
    public int[] probability = [];
    public int probability_total;
    public Node? bg_panel;
    public Node? cam;
    public bool isCheck;
    public List<TurntableItem> turntable_items_list = [];
    public SpriteAtlas? atlas;
    public int limit_count;
    public Image? pre_select;
    public int pre_index;

    public void SetTurntableAddEquitEvent(MyIntEvent e) => turntable_add_equit_event = e;

    public void SetAddBoxEvent(MyIntStringEvent e) => add_box_event = e;

    // it opens before its first frame, so every opening sets it up
    protected override void OnEnable()
    {
        isCheck = true;
        cam ??= Scene?.FindWithTag(SoundManager.CameraTag);
        gameData ??= GameDataManager.Instance?.datas;
        if (gameData == null)
        {
            Error("no saved game; the wheel cannot spin");
            gameData = new GameData();
        }
        InitTable();
    }

    protected override void SetListener()
    {
        Bind(close_btn, OnCloseBtnListener);
        Bind(begin_btn, OnBeginBtnListener);
    }

    /// <summary>Nothing to build once: every opening lays the wheel out again.</summary>
    protected override void Init()
    {
    }

    /// <summary>The day's limit, the countdown to the next reshuffle and the slots, on every opening.</summary>
    public void InitTable()
    {
        var data = gameData!;
        limit_count = TableNumber.Setting(nameof(Define.SettingKey.turntable_ad),
            SettingManager.Instance?.GetValue(Define.SettingKey.turntable_ad) ?? LoadDataManager.Instance.GetSettingValue(nameof(Define.SettingKey.turntable_ad)));
        if (data.turntable_ad_count < 0 || data.turntable_ad_count > Math.Max(limit_count, 0))
        {
            Warn($"saved spins {data.turntable_ad_count.ToString(CultureInfo.InvariantCulture)} are outside 0 to {limit_count.ToString(CultureInfo.InvariantCulture)}; kept inside");
            data.turntable_ad_count = Math.Clamp(data.turntable_ad_count, 0, Math.Max(limit_count, 0));
        }
        if (begin_btn != null)
        {
            begin_btn.Interactable = true;
        }
        pre_select?.Node.SetActive(false);
        var now = Now;
        var last = DateTimeText.Parse(data.turntable_last_change_value);
        if (last == null || data.turntableDates.Count == 0)
        {
            // the first opening, or a save that lost its slots: the table's slots in its order
            data.turntableDates = TableSlots();
            data.turntable_last_change_value = DateTimeText.Format(now);
            SetFrashTime(ReshuffleMinutes);
            RefleshAward(false);
        }
        else if (TimeUtil.GetSubHours(last.Value, now) > 3)
        {
            data.turntable_last_change_value = DateTimeText.Format(now);
            SetFrashTime(ReshuffleMinutes);
            RefleshAward(true);
        }
        else
        {
            // a clock set back before the last change waits the whole four hours, never less
            int remaining = Math.Clamp(ReshuffleMinutes - TimeUtil.GetSubMinutes(last.Value, now), 0, ReshuffleMinutes);
            SetFrashTime(remaining);
            RefleshAward(false);
        }
        SetFrashCount();
    }

    private static List<TurntableLocalDate> TableSlots()
    {
        var slots = new List<TurntableLocalDate>();
        foreach (var row in LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.turntable))
        {
            if (row is TurntableData t)
            {
                slots.Add(new TurntableLocalDate { id = t.id, name = t.name, probability = t.probability, award = t.award, icon = t.icon });
            }
        }
        return slots;
    }

    /// <summary>
    /// Lays the saved slots onto the wheel, after reshuffling them when asked. The reshuffle takes
    /// the entries out one by one at random, never the last one, so the last slot stays last.
    /// </summary>
    public void RefleshAward(bool is_rand)
    {
        Log("turntable is reflesh" + (is_rand ? "True" : "False"));
        var data = gameData!;
        // entries lost from a damaged save are dropped, not shown as empty slots
        data.turntableDates.RemoveAll(e => e == null);
        if (is_rand)
        {
            var left = data.turntableDates;
            var mixed = new List<TurntableLocalDate>(left.Count);
            while (left.Count > 0)
            {
                int i = left.Count == 1 ? 0 : Draws.Range(0, left.Count - 1);
                mixed.Add(left[i]);
                left.RemoveAt(i);
            }
            data.turntableDates = mixed;
        }
        atlas ??= Resources.LoadAtlas(GameArt.AwardPath);
        turntable_items_list.Clear();
        var weights = new List<int>();
        int k = 0;
        foreach (var child in table?.Children ?? [])
        {
            if (child.GetComponent<TurntableItem>() is not { } slot)
            {
                continue;
            }
            if (k >= data.turntableDates.Count)
            {
                // fewer slots saved than the wheel holds: the rest are not in the pick, so not shown
                child.SetActive(false);
                continue;
            }
            child.SetActive(true);
            var entry = data.turntableDates[k++];
            FillSlot(slot, entry);
            weights.Add(slot.probability);
            turntable_items_list.Add(slot);
        }
        probability = [.. weights];
        probability_total = WeightedPick.Total(probability);
        foreach (var slot in turntable_items_list)
        {
            slot.mask?.Node.SetActive(false);
        }
        if (turntable_items_list.Count > 0)
        {
            turntable_items_list[0].mask?.Node.SetActive(true);
        }
        pre_select = null;
        pre_index = 0;
    }

    private void FillSlot(TurntableItem slot, TurntableLocalDate entry)
    {
        slot.id = entry.id;
        slot.award = entry.award ?? "";
        int weight = TableNumber.Whole(entry.probability, 0, $"wheel slot {entry.id.ToString(CultureInfo.InvariantCulture)} weight");
        slot.probability = Math.Max(0, weight);
        if (slot.icon != null && atlas?.Get(entry.icon ?? "") is { } sprite)
        {
            slot.icon.Sprite = sprite;
            SpriteUtil.SetSpriteFit(slot.icon, SlotIconFit);
        }
        if (slot.item_name != null)
        {
            slot.item_name.Text = SlotName(entry.name, slot.award);
        }
    }

    /// <summary>The slot's caption: its name, or for automatic output the gold it pays now.</summary>
    public string SlotName(string? name, string award)
    {
        if (AwardText.TryParse(award, out var a) && a.Kind == Define.AwardType.auto)
        {
            return AutoOutput(a);
        }
        return name ?? "";
    }

    /// <summary>
    /// The gold of a slot of automatic output: its amount in seconds of the gold per minute, but at
    /// least "1B" while the gold per minute is at most "1B". The caption shows and the grant pays
    /// this same value.
    /// </summary>
    public string AutoOutput(AwardText award)
    {
        string perMinute = string.IsNullOrEmpty(gameData?.gold_auto) ? "0" : gameData!.gold_auto!;
        if (NumberUtil.Compare(perMinute, AutoFloor) <= 0)
        {
            return AutoFloor;
        }
        float seconds = TableNumber.Fractional(award.Amount, 0, "wheel automatic output seconds");
        return NumberUtil.Mul(perMinute, seconds / 60f);
    }

    private void SetFrashTime(int minutes)
    {
        if (frash_time != null)
        {
            frash_time.Text = string.Format(CultureInfo.InvariantCulture, FrashTimeText, minutes / 60, minutes % 60);
        }
    }

    private void SetFrashCount()
    {
        SetBeginLook();
        if (frash_count != null)
        {
            frash_count.Text = gameData!.turntable_ad_count.ToString(CultureInfo.InvariantCulture) + "/" + limit_count.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void OnCloseBtnListener()
    {
        PlayBtnClickSound();
        ClosePanel();
    }

    protected override void Update()
    {
        // a press on the backdrop around the wheel closes it, but never while a spin or its pop-up runs
        if (isCheck && !spinning && get_panel?.Node.ActiveSelf != true && BackdropPressed())
        {
            PlayBtnClickSound();
            ClosePanel();
            isCheck = false;
        }
    }

    private DateTime Now => Scene!.Clock.Now;

    private IRandom Draws => Scene?.Random ?? FallbackRandom.Draws;
}
