using System.Collections;
using System.Globalization;
using System.Numerics;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.Battle;
using Spire.Game.Data;
using Spire.Game.Frame;
using Spire.Game.Heroes;
using Spire.Game.Numbers;
using Spire.Game.Skills;
using Spire.Game.UiKit;

namespace Spire.Game.Rebirth;

/// <summary>
/// The rebirth tab: its card with the condition and the offer rolled when the card is built, the
/// confirmation, and the rebirth itself: the save changes in one step and is written that frame,
/// then the rows, the tower, the heroes and the monsters start again, the free heroes come, and
/// the boxes won fly to the box button.
/// </summary>
public class RebirthTab : MainPanelTab
{
    public const int ListTopSpacing = 100;
    public const float BoxShowerStep = 0.1f, BoxShowerEnd = 1f;
    public const string Attack = "攻击+", Boxes = "宝箱+", Diamonds = "钻石+";
    public const string CurrentAttack = "当前攻击+", PerRebirthAttack = "每次重生攻击+";
    public const string RebirthDone = "转生成功！攻击永久+", RebirthClosed = "还未达到转生条件";
    public const string SingleAward = "本次获得：", DoubleAward = "观看视频后获得双倍：";

    public List<RebirthItem> rebirth_items = [];
    public int single_atc, single_box, single_diamond;
    public List<string> box_id_list = [];
    public RebirthOffer rebirth_offer = RebirthOffer.None;
    public MyVoidEvent? rebirth_event;
    public MyIntStringEvent? rebirth_box_item_event;

    /// <summary>The confirmation and its parts; from the builder.</summary>
    public Node? rebirth_confirm;
    public Label? rebirth_confirm_award;
    public Button? rebirth_confirm_btn, rebirth_cancel_btn;
    private int confirm_times;
    private RebirthOffer? video_offer;

    // rebirth boxes already pending in the save but still flying to the box button, by kind
    internal readonly Dictionary<string, int> boxes_in_flight = new(StringComparer.Ordinal);

    public void SetRebirthEvent(MyVoidEvent e) => rebirth_event = e;

    /// <summary>Start-up: the red dot follows the condition; the confirmation is wired.</summary>
    public void Init()
    {
        string condition = Tables.GetSettingValue(nameof(Define.SettingKey.rebirth_condition));
        if (!TableNumber.TryInt(condition, out _))
        {
            Warn($"rebirth condition \"{condition}\" is not a floor number; rebirth stays closed");
        }
        Panel.SetDot(Define.DotId.rebirth, CheckEnablRebirth());
        Bind(rebirth_confirm_btn, OnRebirthConfirmBtnListener);
        Bind(rebirth_cancel_btn, OnRebirthCancelBtnListener);
    }

    public void Open()
    {
        ShowList(ListTopSpacing);
        // the card is taller than a row
        if (DetailParent?.GetComponent<GridLayoutGroup>() is { } grid)
        {
            grid.CellSize = new Vector2(RebirthItemBuilder.Width, RebirthItemBuilder.Height);
        }
        if (item_list.Count == 0)
        {
            BuildRebirthItem();
        }
        else
        {
            foreach (var node in item_list)
            {
                node.SetActive(true);
            }
            CheckRebirth();
        }
        Panel.is_open_rebirth = true;
        Panel.is_detail_open = true;
    }

    /// <summary>Whether a rebirth is allowed now, by the settings.</summary>
    public bool CheckEnablRebirth() =>
        CheckEnablRebirth(Tables.GetSettingValue(nameof(Define.SettingKey.rebirth_condition)),
            Tables.GetSettingValue(nameof(Define.SettingKey.rebirth_consume)));

    /// <summary>Whether the tower has reached the condition's floor and the gold held is at least the consume amount.</summary>
    public bool CheckEnablRebirth(string rebirth_condition, string rebirth_consume) =>
        RebirthRules.CanRebirth(Define.level, Define.coin, rebirth_condition, rebirth_consume);

    /// <summary>The built card again: the buttons by the condition, the bonus so far and the count.</summary>
    public void CheckRebirth()
    {
        bool can = CheckEnablRebirth();
        foreach (var item in rebirth_items)
        {
            SetInteractable(item.single_btn, can);
            SetInteractable(item.double_btn, can);
            SetText(item.current_text, CurrentAttack + RebirthRules.Percent(Data.rebirth_atc));
            SetText(item.rebirth_count, RebirthCountText);
            SetText(item.condition_text, ConditionText());
        }
    }

    /// <summary>A tap on an award: its picture and text go to the description.</summary>
    public void OnAwardBtnListener(Node award)
    {
        Panel.PlayBtnClickSound();
        foreach (var item in rebirth_items)
        {
            SelectAward(item, award);
        }
    }

    public void OnSingleRebirthBtnListener()
    {
        Panel.PlayBtnClickSound();
        OpenRebirthConfirm(RebirthRules.Once);
    }

    public void OnDoubleRebirthBtnListener()
    {
        Panel.PlayBtnClickSound();
        OpenRebirthConfirm(RebirthRules.Twice);
    }

    /// <summary>The doubled rebirth's video was watched to the end.</summary>
    public void OnRecieveRebirthDoubleBtnAdCallback()
    {
        // the video pays for the offer it was asked for: not for one rolled after a rebirth made meanwhile
        if (!ReferenceEquals(video_offer, rebirth_offer) || rebirth_items.Count == 0)
        {
            Warn("the doubled rebirth's video ended after its offer was gone; nothing done");
            return;
        }
        video_offer = null;
        Rebirth(RebirthRules.Twice);
    }

    public void OnRebirthConfirmBtnListener()
    {
        Panel.PlayBtnClickSound();
        rebirth_confirm?.SetActive(false);
        if (!CheckEnablRebirth())
        {
            // the gold was spent while the question was open
            ShowBox.Instance?.SetShowBox(RebirthClosed);
            CheckRebirth();
            return;
        }
        if (confirm_times == RebirthRules.Twice)
        {
            video_offer = rebirth_offer;
            MainFrame.ShowRewardVideo(OnRecieveRebirthDoubleBtnAdCallback);
        }
        else
        {
            Rebirth(RebirthRules.Once);
        }
    }

    public void OnRebirthCancelBtnListener()
    {
        Panel.PlayBtnClickSound();
        rebirth_confirm?.SetActive(false);
    }

    /// <summary>
    /// A rebirth granting the offer <paramref name="single_double"/> times. The save takes all of
    /// it in one step and is written at the end of the frame, so a game killed at any moment loads
    /// either the run before or the new one.
    /// </summary>
    public void Rebirth(int single_double)
    {
        if (rebirth_items.Count == 0)
        {
            // the offer is granted once: a second answer for one video finds it gone
            Warn("rebirth without an offer on the card; nothing done");
            return;
        }
        var data = Data;
        var offer = rebirth_offer;
        var boxes = DrawRebirthBoxes(offer.BoxKinds(single_double));
        Vector3 from = rebirth_items[0].box?.Position ?? Vector3.Zero;

        Panel.SetDot(Define.DotId.rebirth, false);
        int diamonds_before = data.diamond_count;
        RebirthRules.ApplyToSave(data, offer, single_double, boxes);
        RebirthRules.ResetRunState();
        foreach (var box in boxes)
        {
            boxes_in_flight[box.box_type!] = boxes_in_flight.GetValueOrDefault(box.box_type!) + 1;
        }
        try
        {
            Panel.ResetRowsForRebirth();
            // the shower runs on the panel, as every routine of the screen
            Panel.StartCoroutine(PlayDropBox(boxes, from));
            ClearRebirthItem();
            Panel.CloseDetailPanel();
            rebirth_event?.Invoke();
            Panel.Tab<SkillTab>().InitSkill();
            Panel.Tab<HeroTab>().InitHero();
            Panel.RefleshUI();
            RebirthAdd();
        }
        catch
        {
            // whatever broke on screen, the save must still load as the new run
            if (!data.heroLocalDates.ContainsKey(Define.player_id))
            {
                GameDataManager.Instance?.SetDefault();
            }
            // written now: the frame this broke in may never reach its end-of-frame save
            GameDataManager.Instance?.Save();
            throw;
        }
        // the save after the rebirth is written at the end of this very frame, before anything else can happen
        MainFrame.SaveSoon("rebirth");
        FlashRebirth();
        AwardPops.Diamonds((long)data.diamond_count - diamonds_before);
        SoundManager.Instance?.PlayRebirthSound();
        ShowBox.Instance?.SetShowBox(RebirthDone + RebirthRules.Percent(single_double * offer.Atc));
    }

    /// <summary>Free heroes after a rebirth: the next companions by id, as many as the hat piece gives.</summary>
    public void RebirthAdd()
    {
        var data = Data;
        for (int i = 0; i < data.equit_rebirth_auto_get_hero; i++)
        {
            int id = data.heroLocalDates.Count;
            // the saved count is not trusted for a length: it stops at the last companion
            if (HeroTab.HeroRecord(id) is not { } hero || hero.id != id)
            {
                break;
            }
            Panel.Tab<HeroTab>().AddHero(id);
        }
    }

    /// <summary>The box shower: each box flies from the card's box slot to the box button, one every 0.1 s.</summary>
    public IEnumerator PlayDropBox(IReadOnlyList<GameData.Box> boxes, Vector3 from)
    {
        for (int i = 0; i < boxes.Count; i++)
        {
            CreateBox(boxes[i].id, boxes[i].box_type ?? BoxKind.Normal, from + Scatter(i));
            yield return new WaitForSeconds(BoxShowerStep);
        }
        yield return new WaitForSeconds(BoxShowerEnd);
        boxes_in_flight.Clear();
        Panel.RefleshLeft();
    }

    /// <summary>One flying box of the shower, under the detail panel.</summary>
    public void CreateBox(int id, string box_type, Vector3 position)
    {
        var node = Resources.Instantiate(BoxItem.Prefab, Panel.detail_panel);
        if (node?.GetComponent<BoxItem>() is not { } box)
        {
            Error($"no usable template '{BoxItem.Prefab}'; a rebirth box is pending unseen");
            node?.Destroy();
            return;
        }
        node.Position = position;
        box.id = id;
        box.box_type = box_type;
        box.normal_box?.SetActive(BoxKind.IsNormal(box_type));
        box.advance_box?.SetActive(!BoxKind.IsNormal(box_type));
        SetRebirthBoxItemEvent();
        box.SetBoxEvent(rebirth_box_item_event);
        box.MoveToTarget(Panel.GetBoxBtnPos());
    }

    public void SetRebirthBoxItemEvent()
    {
        if (rebirth_box_item_event == null)
        {
            rebirth_box_item_event = new MyIntStringEvent();
            rebirth_box_item_event.AddListener(OnRebirthBoxItemListener);
        }
    }

    /// <summary>A rebirth box reached the box button; it was pending from the rebirth on, so only the count moves.</summary>
    public void OnRebirthBoxItemListener(int id, string box_type)
    {
        if (boxes_in_flight.TryGetValue(box_type, out int n) && n > 0)
        {
            boxes_in_flight[box_type] = n - 1;
        }
        Panel.RefleshLeft();
    }

    /// <summary>Boxes of <paramref name="box_type"/> still flying: pending in the save, not yet on the button.</summary>
    public int BoxesInFlight(string? box_type) => box_type != null ? boxes_in_flight.GetValueOrDefault(box_type) : 0;

    private string RebirthCountText => "重生:" + Data.rebirth_count.ToString(CultureInfo.InvariantCulture) + "次";

    private void BuildRebirthItem()
    {
        var node = Resources.Instantiate(RebirthItem.Prefab, DetailParent);
        if (node?.GetComponent<RebirthItem>() is not { } item)
        {
            Error($"no usable template '{RebirthItem.Prefab}'; the rebirth tab stays empty");
            node?.Destroy();
            return;
        }
        node.Name = "rebirth_item";
        rebirth_offer = RebirthRules.RollOffer(Tables.GetSettingValue(nameof(Define.SettingKey.rebirth_drop)),
            Tables.GetSettingValue(nameof(Define.SettingKey.rebirth_buff_atc)), Scene!.Random);
        single_atc = rebirth_offer.Atc;
        single_box = rebirth_offer.Boxes;
        single_diamond = rebirth_offer.Diamonds;
        box_id_list = [.. rebirth_offer.BoxKinds(1)];

        SetText(item.equit_text, Attack + RebirthRules.Percent(single_atc));
        item.equit?.SetActive(single_atc > 0);
        SetText(item.box_text, Boxes + single_box.ToString(CultureInfo.InvariantCulture));
        item.box?.SetActive(single_box > 0);
        if (item.box_icon is { } boxIcon)
        {
            Panel.awardAtlas ??= Resources.LoadAtlas(GameArt.AwardPath);
            boxIcon.Sprite = Panel.awardAtlas?.Get((BoxKind.IsNormal(rebirth_offer.BoxKind) ? Define.AwardName.bx : Define.AwardName.baoxiang).ToString()) ?? boxIcon.Sprite;
        }
        SetText(item.diamon_text, Diamonds + single_diamond.ToString(CultureInfo.InvariantCulture));
        item.diamond?.SetActive(single_diamond > 0);
        string consume = NumberUtil.Trim(Tables.GetSettingValue(nameof(Define.SettingKey.rebirth_consume)));
        SetText(item.single_coin_num, consume);
        SetText(item.double_coin_num, consume);

        foreach (var (slot, button) in new[] { (item.equit, item.equit_btn), (item.box, item.box_btn), (item.diamond, item.diamond_btn) })
        {
            if (slot != null)
            {
                var award = slot;
                Bind(button, () => OnAwardBtnListener(award));
            }
        }
        Bind(item.double_btn, OnDoubleRebirthBtnListener);
        Bind(item.single_btn, OnSingleRebirthBtnListener);
        rebirth_items.Add(item);
        item_list.Add(node);
        CheckRebirth();
        // the attack bonus is described first, as the award every rebirth gives
        var first = item.equit is { ActiveSelf: true } ? item.equit : item.box is { ActiveSelf: true } ? item.box : item.diamond;
        if (first != null)
        {
            SelectAward(item, first);
        }
    }

    private void SelectAward(RebirthItem item, Node award)
    {
        // the award's picture and line are those of the card it sits on
        var owner = award.Parent?.GetComponent<RebirthItem>() ?? item;
        if (item.sec_icon != null && owner.IconOf(award) is { } icon)
        {
            item.sec_icon.Sprite = icon.Sprite;
        }
        SetText(item.sec_text, AwardDescription(owner, award));
        foreach (var slot in new[] { item.equit, item.box, item.diamond })
        {
            if (slot?.GetComponent<Image>() is { } frame)
            {
                frame.Sprite = Resources.GetSprite(GameArt.UiPath, slot == award ? "award_slot_on" : "award_slot");
            }
        }
    }

    private string AwardDescription(RebirthItem item, Node award) =>
        award == item.equit ? PerRebirthAttack + RebirthRules.Percent(single_atc)
        : item.TextOf(award)?.Text ?? "";

    private string ConditionText()
    {
        string condition = Tables.GetSettingValue(nameof(Define.SettingKey.rebirth_condition));
        string consume = NumberUtil.Trim(Tables.GetSettingValue(nameof(Define.SettingKey.rebirth_consume)));
        bool floorMet = TableNumber.TryInt(condition, out int floor) && Define.level >= floor;
        bool goldMet = NumberUtil.Compare(Define.coin, consume) >= 0;
        // how far the tower is, and the gold held against the gold asked, which is only held, not paid
        string floorText = "到达第" + Label.EscapeMarkup(condition) + "层 " + SkillTab.Num(Define.level) + "/" + Label.EscapeMarkup(condition);
        string goldText = "持有金币 " + NumberUtil.Trim(Define.coin) + "/" + consume;
        return "条件：" + Met(floorMet, floorText) + "   " + Met(goldMet, goldText) + NotSpent;
    }

    /// <summary>Said after the gold condition: the gold need only be held (it is not charged; the new run starts with its own).</summary>
    public const string NotSpent = "（仅需持有）";

    private static string Met(bool met, string text) => (met ? "<color=#8CFF6A>" : "<color=#FF8A7A>") + text + "</color>";

    private void OpenRebirthConfirm(int times)
    {
        if (!CheckEnablRebirth())
        {
            ShowBox.Instance?.SetShowBox(RebirthClosed);
            return;
        }
        confirm_times = times;
        var offer = rebirth_offer;
        var parts = new List<string> { Attack + RebirthRules.Percent(times * offer.Atc) };
        if (offer.Boxes > 0)
        {
            parts.Add(Boxes + (times * offer.Boxes).ToString(CultureInfo.InvariantCulture));
        }
        if (offer.Diamonds > 0)
        {
            parts.Add(Diamonds + (times * offer.Diamonds).ToString(CultureInfo.InvariantCulture));
        }
        SetText(rebirth_confirm_award, (times == RebirthRules.Twice ? DoubleAward : SingleAward) + string.Join("  ", parts));
        rebirth_confirm?.SetActive(true);
    }

    private List<GameData.Box> DrawRebirthBoxes(IReadOnlyList<string> kinds)
    {
        var boxes = new List<GameData.Box>();
        foreach (string kind in kinds)
        {
            if (DropList.PickEquipment(kind, Tables.GetSettingValue(kind), Scene!.Random) is { } id)
            {
                boxes.Add(new GameData.Box { id = id, box_type = kind });
            }
            else
            {
                Log("random index > box values");
            }
        }
        return boxes;
    }

    private void ClearRebirthItem()
    {
        foreach (var node in item_list)
        {
            node.Destroy();
        }
        item_list.Clear();
        rebirth_items.Clear();
    }

    // a burst of light over the screen as the new run begins
    private void FlashRebirth()
    {
        if (Panel.detail_panel is not { } detail_panel)
        {
            return;
        }
        var flash = Ui.Under(detail_panel, "rebirth_flash").At(0, 0, 400, 400).Sprite(GameArt.UiPath, "rebirth_glow");
        flash.Node.LocalScale = new Vector3(0.3f, 0.3f, 1);
        flash.Node.TweenScale(6f, 0.6f);
        var node = flash.Node;
        flash.Image.TweenFade(0, 0.6f).OnComplete(() => node.Destroy());
    }

    private static Vector3 Scatter(int i) => new(((i % 5) - 2) * 18f, ((i / 5) % 3 - 1) * 14f, 0);
}
