/*
 * Handles the buttons of a hero row by changing the saved hero, the gold and the row's widgets
 * together. A purchase checks the gold against the reduced price, charges it, steps the saved
 * figures, rewrites the row and then starts CheckHeroUpgrade to judge the rows against the gold
 * that is left. The summoning switches store their state in the saved hero and pass it on through
 * hero_auto_event. The preview writes only to the row, and EndShowNextLevel puts the old texts
 * back; while one runs, its flag keeps new affordability passes from starting.
 */
using System.Collections;
using System.Globalization;
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game.Battle;
using Spire.Game.Data;
using Spire.Game.Equipment;
using Spire.Game.Frame;
using Spire.Game.Numbers;

namespace Spire.Game.Heroes;

/// <summary>What the player does on a hero row: unlock, buy a level, switch summoning, preview the next level.</summary>
public partial class HeroTab
{
    /// <summary>
    /// SetHeroAutoBtn finds this mark by exact match, leading spaces and colour tag included, so
    /// code that appends it to the interval must use this constant.
    /// </summary>
    public const string StoppedSuffix = "  <color=red>已停止</color>";
    public const string PreviewOpen = "<color=#00FF92>", PreviewClose = "</color>";
    public const float PreviewSeconds = 2f;

    public bool is_look_hero_next_level;
    /// <summary>
    /// Ids of the rows now in preview. Several can overlap, so is_look_hero_next_level drops only
    /// when this list is empty.
    /// </summary>
    public List<int> record_hero_next_level_id = [];

    /// <summary>
    /// Unlocks a hero at level 1. An unknown id or too little gold ends it after the click sound,
    /// with nothing changed.
    /// </summary>
    public void OnGetBtnListener(int id)
    {
        Panel.PlayBtnClickSound();
        var row = RowOf(id);
        var hd = HeroRecord(id);
        // the price the button was lit for and the ledger takes: after the equipment's reduction
        if (row == null || hd == null || NumberUtil.Compare(Define.coin, GetAddGold(hd.gold_1, id)) < 0)
        {
            return;
        }
        // The ledger gets the full price and the reduction separately, whereas GetAddGold gives
        // the reduced price used for the check and the label.
        CoinUtil.Sub(hd.gold_1, Equipment.GetReduction(id));
        // Both price buttons occupy the same place in the row, so one has to be hidden as the
        // other appears.
        row.get_btn?.Node.SetActive(false);
        row.grade_btn?.Node.SetActive(true);
        ShowAutoSwitches(row);
        row.isGet = true;
        // Hit points and attack are those of level 1, but gold already holds the price of the next
        // purchase, level 2. It is stored before the equipment's reduction, which is applied again
        // whenever the price is shown or charged.
        var hld = new HeroLocalDate
        {
            id = id,
            level = 1,
            hero_name = row.hero_name?.Text ?? hd.name,
            hp = hd.hp_1,
            atc = hd.atc_1,
            gold = NextGold(hd, 2, hd.gold_1),
            speed = RowSpeed(row, hd),
            auto = true,
        };
        string price = GetAddGold(hld.gold, id);
        SetText(row.gold_num, price);
        lowest_hero_cost = price;
        // The record goes in before NextHero reads the count, so the count includes the hero just
        // unlocked.
        Data.heroLocalDates.TryAdd(id, hld);
        GameDataManager.Instance?.SaveSoon($"hero {id} unlocked");
        NextHero(Data.heroLocalDates.Count);
        hero_get_event?.Invoke(id);
        Define.total_hero_level++;
        Dialog?.AddGetHero(row.icon?.Sprite, hld.hero_name, hld.atc, false);
        if (Panel.InGuideStep(3))
        {
            Panel.guide_click_event?.Invoke(3);
        }
        Panel.StartCoroutine(CheckHeroUpgrade());
    }

    /// <summary>
    /// Buys one level. From level 9, hit points and attack step to their level 10 values and gold
    /// becomes the price of level 11.
    /// </summary>
    public void OnGradeBtnListener(int id)
    {
        Panel.PlayBtnClickSound();
        if (!Data.heroLocalDates.TryGetValue(id, out var hld) || HeroRecord(id) is not { } hd
            || NumberUtil.Compare(Define.coin, GetAddGold(hld.gold, id)) < 0)
        {
            return;
        }
        int level = SavedRecordRules.AddCapped(hld.level, 1);
        hld.level = level;
        Define.total_hero_level = SavedRecordRules.AddCapped(Define.total_hero_level, 1);
        // Charge before hld.gold is overwritten below, or the player would pay the following
        // level's price.
        CoinUtil.Sub(hld.gold ?? "0", Equipment.GetReduction(id));
        hld.hp = NextHp(hd, level, hld.hp);
        hld.atc = NextAtc(hd, level, hld.atc);
        hld.gold = NextGold(hd, level + 1, hld.gold);
        hld.speed = hd.speed;
        string price = GetAddGold(hld.gold, id);
        string attack = GetAddAttack(id, hld.atc, level);
        if (RowOf(id) is { } row)
        {
            SetText(row.level_num, level.ToString(CultureInfo.InvariantCulture));
            SetText(row.hp_num, GetAddHp(hld.hp, level));
            SetText(row.atc_num, attack);
            SetText(row.gold_num, price);
            SetText(row.speed_num, SpeedText(hd.speed));
            // Stays dark until an affordability pass finds that the new, higher price can be paid.
            SetInteractable(row.grade_btn, false);
        }
        lowest_hero_cost = price;
        Dialog?.AddUpGrade(attack);
        Panel.StartCoroutine(CheckHeroUpgrade());
    }

    /// <summary>Shows the row's summoning state and tells the battle; the player's hero is summoned by taps only.</summary>
    public void SetHeroAutoBtn(HeroItem item, bool is_auto)
    {
        if (item.id == Define.player_id)
        {
            return;
        }
        // The mark is removed when summoning starts and added at most once when it stops, so
        // repeated calls do not pile it up. Hero 1's row never gets it here.
        if (item.duation is { } interval)
        {
            string text = interval.Text;
            if (is_auto)
            {
                interval.Text = text.Replace(StoppedSuffix, "", StringComparison.Ordinal).TrimEnd();
            }
            else if (item.id != 1 && !text.EndsWith(StoppedSuffix, StringComparison.Ordinal))
            {
                interval.Text = text + StoppedSuffix;
            }
        }
        item.auto_btn?.Node.SetActive(is_auto);
        item.not_auto_btn?.Node.SetActive(!is_auto);
        hero_auto_event?.Invoke(item.id, is_auto);
    }

    public void OnHeroAutoBtnListener(HeroItem item, bool is_auto)
    {
        Panel.PlayBtnClickSound();
        if (Data.heroLocalDates.TryGetValue(item.id, out var hld))
        {
            hld.auto = is_auto;
        }
        SetHeroAutoBtn(item, is_auto);
    }

    /// <summary>Hero 1's row switches summoning for every owned hero at once.</summary>
    public void OnHeroAutoBtnListener(bool is_auto)
    {
        Panel.PlayBtnClickSound();
        foreach (var row in hero_item_list)
        {
            if (row.id == 1)
            {
                row.one_open_btn?.Node.SetActive(!is_auto);
                row.one_close_btn?.Node.SetActive(is_auto);
            }
            // Locked heroes are skipped: they have no saved record to hold the switch.
            if (Data.heroLocalDates.TryGetValue(row.id, out var hld))
            {
                hld.auto = is_auto;
                SetHeroAutoBtn(row, is_auto);
            }
        }
    }

    /// <summary>For two seconds the row shows the next level's figures; buying is held meanwhile.</summary>
    public void OnShowNextLevelBtnListener(HeroItem item)
    {
        // A second press during a preview is ignored; otherwise the coloured preview texts would
        // be captured as the ones to restore.
        if (!Data.heroLocalDates.TryGetValue(item.id, out var hld) || record_hero_next_level_id.Contains(item.id)
            || HeroRecord(item.id) is not { } hd)
        {
            return;
        }
        record_hero_next_level_id.Add(item.id);
        is_look_hero_next_level = true;
        int next = hld.level + 1;
        string hp = NextHp(hd, next, hld.hp);
        string atc = NextAtc(hd, next, hld.atc);
        // Taken before the texts are overwritten. The price label is not changed by the preview;
        // its text is kept to decide later whether the upgrade button lights.
        var chp = new MainFrame.CurrentHeroProperty
        {
            hp = item.hp_num?.Text ?? "",
            atc = item.atc_num?.Text ?? "",
            gold = item.gold_num?.Text ?? "",
            speed = item.speed_num?.Text ?? "",
            level = item.level_num?.Text ?? "",
        };
        SetText(item.hp_num, PreviewOpen + GetAddHp(hp, hld.level) + PreviewClose);
        SetText(item.atc_num, PreviewOpen + GetAddAttack(item.id, atc, hld.level) + PreviewClose);
        SetText(item.speed_num, PreviewOpen + SpeedText(hd.speed) + PreviewClose);
        SetText(item.level_num, PreviewOpen + next.ToString(CultureInfo.InvariantCulture) + PreviewClose);
        foreach (var button in PurchaseButtons(item))
        {
            SetInteractable(button, false);
        }
        Panel.StartCoroutine(EndShowNextLevel(chp, item));
    }

    public IEnumerator EndShowNextLevel(MainFrame.CurrentHeroProperty chp, HeroItem item)
    {
        yield return new WaitForSeconds(PreviewSeconds);
        SetText(item.hp_num, chp.hp);
        SetText(item.atc_num, chp.atc);
        SetText(item.speed_num, chp.speed);
        SetText(item.level_num, chp.level);
        SetInteractable(item.grade_btn, NumberUtil.Compare(Define.coin, chp.gold) >= 0);
        // The bulk buttons can all be enabled without a price check, because the affordability
        // pass controls them by showing or hiding, and the preview leaves that alone.
        SetInteractable(item.ten_grade_btn, true);
        SetInteractable(item.handred_grade_btn, true);
        SetInteractable(item.thousand_grade_btn, true);
        SetInteractable(item.tenthousand_grade_btn, true);
        record_hero_next_level_id.Remove(item.id);
        if (record_hero_next_level_id.Count == 0)
        {
            is_look_hero_next_level = false;
        }
    }

    private static Button?[] PurchaseButtons(HeroItem item) =>
        [item.grade_btn, item.ten_grade_btn, item.handred_grade_btn, item.thousand_grade_btn, item.tenthousand_grade_btn];

    // The unlocked hero keeps the speed its row shows, in thousandths. Read as a decimal:
    // in binary floating point "0.7" times 1000 truncates to 699.
    private static int RowSpeed(HeroItem row, HeroData hd)
    {
        // Digits beyond thousandths are cut, not rounded: "1.2345" gives 1234. A missing label or
        // text that is not a plain number falls back to the hero table's speed.
        if (row.speed_num != null
            && decimal.TryParse(row.speed_num.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out decimal shown))
        {
            return (int)decimal.Truncate(shown * 1000);
        }
        return hd.speed;
    }

    /// <summary>
    /// The battle screen is looked up on first use and kept. While none is found the result is
    /// null, callers skip their message, and the next use searches again.
    /// </summary>
    private DialogPanel? Dialog => (screen ??= Scene?.FindComponent<IBattleScreen>())?.Dialog;

    private IBattleScreen? screen;

    /// <summary>The equipment tab, whose pieces raise the heroes' figures and cut their prices.</summary>
    private EquipmentTab Equipment => equipment ??= Panel.Tab<EquipmentTab>();

    private EquipmentTab? equipment;
}
