using System.Collections;
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game.Data;
using Spire.Game.Numbers;

namespace Spire.Game.Heroes;

/// <summary>
/// The hero rows kept current, one row per frame: the affordability pass that enables the
/// purchase buttons and notes the cheapest price, and the refresh of the shown figures.
/// </summary>
public partial class HeroTab
{
    public const int TenBand = 5000, HundredBand = 50000;

    public bool is_check_hero_grade;

    // A purchase made while a pass runs asks for another pass: the rows already checked saw the old gold.
    private bool check_hero_grade_again;

    /// <summary>
    /// Which purchases the gold allows, row by row; one pass at a time, none during a preview. A
    /// pass asked for while one runs is run straight after it. Purchases are not held back by a
    /// pass: each handler checks the gold itself, so a row lit a frame too long cannot overspend.
    /// </summary>
    public IEnumerator CheckHeroUpgrade()
    {
        if (is_check_hero_grade)
        {
            check_hero_grade_again = true;
            yield break;
        }
        if (is_look_hero_next_level)
        {
            yield break;
        }
        is_check_hero_grade = true;
        do
        {
            check_hero_grade_again = false;
            yield return CheckHeroRows();
        }
        while (check_hero_grade_again && !is_look_hero_next_level);
        is_check_hero_grade = false;
    }

    private IEnumerator CheckHeroRows()
    {
        // a copy: a purchase during the pass may add a row
        var rows = hero_item_list.ToArray();
        foreach (var row in rows)
        {
            if (Define.coin == "0")
            {
                SetInteractable(row.grade_btn, false);
                row.ten_grade_btn?.Node.SetActive(false);
                row.handred_grade_btn?.Node.SetActive(false);
                continue;
            }
            if (Data.heroLocalDates.TryGetValue(row.id, out var hld))
            {
                CheckOwnedRow(row, hld);
            }
            else if (HeroRecord(row.id) is { } hd)
            {
                string price = GetAddGold(hd.gold_1, row.id);
                LowerHeroCost(price);
                SetInteractable(row.get_btn, NumberUtil.Compare(Define.coin, price) >= 0);
            }
            yield return WaitForEndOfFrame.Instance;
        }
    }

    private void CheckOwnedRow(HeroItem row, HeroLocalDate hld)
    {
        string price = GetAddGold(hld.gold, row.id);
        LowerHeroCost(price);
        if (NumberUtil.Compare(Define.coin, price) < 0)
        {
            SetInteractable(row.grade_btn, false);
            Show(row.ten_grade_btn, false);
            Show(row.handred_grade_btn, false);
            Show(row.thousand_grade_btn, false);
            Show(row.tenthousand_grade_btn, false);
            return;
        }
        SetInteractable(row.grade_btn, true);
        if (HeroRecord(row.id) is not { } hd)
        {
            return;
        }
        if (hld.level < TenBand)
        {
            bool ten = CheckTenGrade(hd, hld);
            Show(row.ten_grade_btn, ten);
            Show(row.handred_grade_btn, ten && CheckHundredGrade(hd, hld));
        }
        else if (hld.level < HundredBand)
        {
            if (CheckHundredGrade(hd, hld))
            {
                Show(row.handred_grade_btn, true);
                MoveToTenSlot(row, row.handred_grade_btn);
                Show(row.thousand_grade_btn, CheckThousandGrade(hd, hld));
            }
            else
            {
                Show(row.ten_grade_btn, false);
                Show(row.handred_grade_btn, false);
                Show(row.thousand_grade_btn, false);
            }
        }
        else if (CheckThousandGrade(hd, hld))
        {
            Show(row.thousand_grade_btn, true);
            MoveToTenSlot(row, row.thousand_grade_btn);
            Show(row.tenthousand_grade_btn, CheckTenThousandGrade(hd, hld));
        }
        else
        {
            Show(row.ten_grade_btn, false);
            Show(row.handred_grade_btn, false);
            Show(row.thousand_grade_btn, false);
            Show(row.tenthousand_grade_btn, false);
        }
    }

    private static void MoveToTenSlot(HeroItem row, Button? button)
    {
        if (button != null && row.ten_grade_btn != null)
        {
            button.Node.LocalPosition = row.ten_grade_btn.Node.LocalPosition;
        }
    }

    /// <summary>Rewrites the rows' figures from the saved heroes, one row per frame, until the list is hidden.</summary>
    public IEnumerator SetHeroValue()
    {
        yield return new WaitForSeconds(0.1f);
        for (int i = 0; i < hero_item_list.Count && !hero_stop_flash; i++)
        {
            var row = hero_item_list[i];
            if (Data.heroLocalDates.TryGetValue(row.id, out var hld))
            {
                WriteOwned(row, hld);
                if (row.id != Define.player_id)
                {
                    WriteInterval(row);
                    SetHeroAutoBtn(row, row.auto_btn?.Node.ActiveSelf ?? false);
                }
            }
            else if (HeroRecord(row.id) is { } hd)
            {
                SetText(row.hp_num, GetAddHp(hd.hp_1, 1));
                SetText(row.atc_num, GetAddAttack(hd.id, hd.atc_1, 1));
                if (row.id != Define.player_id)
                {
                    WriteInterval(row);
                }
            }
            yield return WaitForEndOfFrame.Instance;
        }
    }

    /// <summary>The row of one saved hero, at once.</summary>
    public void SetHeroValue(HeroLocalDate hld)
    {
        var row = RowOf(hld.id);
        if (row == null)
        {
            return;
        }
        WriteOwned(row, hld);
        if (row.id != Define.player_id)
        {
            WriteInterval(row);
        }
    }

    // A stopped hero keeps its "stopped" mark when the interval is rewritten.
    private void WriteInterval(HeroItem row)
    {
        if (HeroRecord(row.id) is not { } hd)
        {
            return;
        }
        string text = IntervalCaption + GetSpainTime(hd.birth);
        if (row.id != 1 && Data.heroLocalDates.TryGetValue(row.id, out var hld) && !hld.auto)
        {
            text += StoppedSuffix;
        }
        SetText(row.duation, text);
    }

    private static void Show(Button? button, bool on) => button?.Node.SetActive(on);
}
