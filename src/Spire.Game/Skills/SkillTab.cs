using System.Collections;
using System.Globalization;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.Data;
using Spire.Game.Frame;
using Spire.Game.Heroes;
using Spire.Game.Numbers;
using Spire.Game.UiKit;

namespace Spire.Game.Skills;

/// <summary>
/// The skill tab: one row per skill of the skill table, built on the first opening. A skill is
/// unlocked, then levelled to its cap; some need other skills first, the two seals are held back
/// by the tower's floor, and the eye previews the next level for two seconds. Each skill's value
/// goes where its reader looks for it: the saved game for the eight passive ones, the running
/// state for the four timed ones while they run.
/// </summary>
public class SkillTab : MainPanelTab
{
    public const int auto_seal_floor_unlock_level = 51;
    /// <summary>The cheapest pending price after a level-up or a rebirth, before the check pass lowers it.</summary>
    public const string NoSkillCost = "999zz999zy";
    public const string GradeCaption = "升级", MaxLevelCaption = "满级";
    public const string SealFloorShort = "封印的楼层不足！", AutoSealLocked = "需达到51层解锁条件！";
    public const float SkillPreviewSeconds = 2;

    private const string PreviewColor = "<color=#00FF92>", EndColor = "</color>";

    public List<SkillItem> skill_item_list = [];
    /// <summary>The cheapest price of a skill level that can be bought, for the tab's red dot.</summary>
    public string lowest_skill_cost = MainFrame.NoCost;
    public SpriteAtlas? skillAtlas;
    public List<int> record_skill_next_level_id = [];
    public bool is_look_skill_next_level;
    public MyBoolEvent? seal_floor_event;
    public MyVoidEvent? call_speed_event;

    public override void HideRows()
    {
        foreach (var row in skill_item_list)
        {
            if (row.Node.ActiveSelf)
            {
                row.Node.SetActive(false);
            }
        }
    }

    public void SetSealFloorEvent(MyBoolEvent e) => seal_floor_event = e;

    public void SetCallSpeedEvent(MyVoidEvent e) => call_speed_event = e;

    /// <summary>Start-up and after a rebirth: every unlocked skill's value in place, and the cheapest pending price noted.</summary>
    public void InitSkill()
    {
        var saved = Data.skillLocalDates;
        foreach (var (id, sld) in saved.ToArray())
        {
            SetSkillValue(id, sld.value_init);
        }
        foreach (var sd in SkillRecords())
        {
            if (saved.Count == 0)
            {
                if (NumberUtil.Compare(sd.cost, lowest_skill_cost) >= 0)
                {
                    continue;
                }
                lowest_skill_cost = sd.cost;
                Log($"lowest_skill_cost01:{sd.cost}");
            }
            var sld = saved.GetValueOrDefault(sd.id);
            string candidate = sld?.cost ?? sd.cost;
            int level = sld?.level ?? 1;
            if (CheckSkillGradeLowestCost(sld, sd, candidate, level) && NumberUtil.Compare(candidate, lowest_skill_cost) < 0)
            {
                lowest_skill_cost = candidate;
                Log($"lowest_skill_cost:{candidate}");
            }
        }
        Panel.RefleshMiddleUI();
    }

    public void Open()
    {
        ShowEmptyList();
        Panel.Tab<HeroTab>().SetHeroScrollView();
        if (skill_item_list.Count == 0)
        {
            BuildSkillRows();
        }
        else
        {
            foreach (var row in skill_item_list)
            {
                row.Node.SetActive(true);
            }
            CheckAllSkillGrade();
        }
        Panel.is_open_skill = true;
        Panel.is_detail_open = true;
    }

    private void BuildSkillRows()
    {
        skillAtlas ??= Resources.LoadAtlas(GameArt.SkillPath);
        var records = LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.skill);
        for (int p = 1; p < records.Length; p++)
        {
            if (records[p] is not SkillData sd || sd.id == 0)
            {
                continue;
            }
            var node = Resources.Instantiate(SkillItem.Prefab, DetailParent);
            var row = node?.GetComponent<SkillItem>();
            if (row == null)
            {
                Error($"no usable template '{SkillItem.Prefab}'; the skill list stays empty");
                node?.Destroy();
                return;
            }
            node!.Name = sd.name;
            FillSkillRow(row, sd);
            skill_item_list.Add(row);
        }
    }

    private void FillSkillRow(SkillItem row, SkillData sd)
    {
        row.id = sd.id;
        row.skill_type = sd.type;
        row.demand = sd.demand;
        row.max_level = sd.maxLevel;
        if (row.icon != null)
        {
            row.icon.Sprite = skillAtlas?.Get(sd.icon);
            SpriteUtil.SetSpriteFit(row.icon, SkillItemBuilder.IconFit);
        }
        SetText(row.skill_name, Label.EscapeMarkup(sd.name));
        SetText(row.sec, sd.sec);
        CheckSkillType(sd, row);
        int id = sd.id;
        FitEffectLines(row, id);
        if (Data.skillLocalDates.TryGetValue(id, out var sld))
        {
            row.is_unlock = true;
            SetText(row.level_num, Num(sld.level));
            SetText(row.coin_num, sld.cost);
            SetText(row.value_init_num, SkillDateUtil.Fill(id, Shown(SetSkillValue(id, sld.value_init))));
            row.grade_btn?.Node.SetActive(true);
            row.skill_lock?.SetActive(false);
            SetInteractable(row.grade_btn, CheckSkillGrade(sld, sd, sld.cost ?? "", sld.level));
            SetText(row.grade_btn_text, CheckSkillMaxLevel(sd, GradeCaption, sld.level));
            BindUnlockedRow(row);
        }
        else
        {
            SetText(row.level_num, "1");
            SetText(row.coin_num, sd.cost);
            SetText(row.value_init_num, SkillDateUtil.Fill(id, Num(ChangeSkillValueInit(id, sd.value_init))));
            row.unlock_btn?.Node.SetActive(true);
            Bind(row.unlock_btn, () => OnUnlockBtnListener(id));
            row.skill_lock?.SetActive(true);
            bool a = CheckSkillGrade(null, sd, sd.cost, 1);
            SetInteractable(row.unlock_btn, a);
            row.get_btn_lock?.SetActive(!a);
        }
    }

    private void BindUnlockedRow(SkillItem row)
    {
        int id = row.id;
        Bind(row.grade_btn, () => OnSkillGradeBtnListener(id));
        Bind(row.next_level_btn, () => OnSkillNextLevelBtnListener(row));
        row.next_level_btn?.Node.SetActive(true);
    }

    // an effect of two lines (the encouragement's speeds) is set smaller so both stay inside the row
    private static void FitEffectLines(SkillItem row, int id)
    {
        if (row.value_init_num != null && SkillDateUtil.GetCurrentText(id, false).Contains('\n'))
        {
            row.value_init_num.FontSize = SkillItemBuilder.TwoLineEffectSize;
            row.value_init_num.LineSpacing = SkillItemBuilder.TwoLineEffectSpacing;
            row.value_init_num.Node.LocalPosition = SkillItemBuilder.TwoLineEffectAt;
            if (row.sec != null)
            {
                row.sec.Node.LocalPosition = SkillItemBuilder.TwoLineSecAt;
            }
        }
    }

    public void OnUnlockBtnListener(int id)
    {
        Log("skill OnUnlockBtnListener");
        Panel.PlayBtnClickSound();
        var row = SkillRowOf(id);
        if (row != null && !Data.skillLocalDates.ContainsKey(id) && SkillRecord(id) is { } sd)
        {
            if (id == (int)Define.SkillId.seal_floor && sd.value_init >= Define.level)
            {
                Log(SealFloorShort);
                ShowBox.Instance?.SetShowBox(SealFloorShort);
                return;
            }
            if (id == (int)Define.SkillId.seal_floor_auto && Define.level < auto_seal_floor_unlock_level)
            {
                Log(AutoSealLocked);
                ShowBox.Instance?.SetShowBox(AutoSealLocked);
                return;
            }
            // the button's state is at most a second old: the gold may have gone since
            if (!CheckSkillGrade(null, sd, sd.cost, 1))
            {
                return;
            }
            var sld = new SkillLocalDate
            {
                id = id,
                level = 1,
                name = sd.name,
                value_init = sd.value_init,
                cd = sd.cd,
                duration = sd.duration,
                cost = NumberUtil.Mul(sd.cost, sd.cost_add / 1000f),
            };
            CoinUtil.Sub(sd.cost, 0);
            row.is_unlock = true;
            row.grade_btn?.Node.SetActive(true);
            BindUnlockedRow(row);
            row.skill_lock?.SetActive(false);
            row.unlock_btn?.Node.SetActive(false);
            row.get_btn_lock?.SetActive(false);
            Data.skillLocalDates[id] = sld;
            SetInteractable(row.grade_btn, CheckSkillGrade(sld, sd, sld.cost, 1));
            SetText(row.grade_btn_text, CheckSkillMaxLevel(sd, GradeCaption, 1));
            SetText(row.coin_num, sld.cost);
            lowest_skill_cost = sld.cost;
            SetText(row.value_init_num, SkillDateUtil.Fill(id, Shown(SetSkillValue(id, sld.value_init))));
            if (id == (int)Define.SkillId.seal_floor)
            {
                seal_floor_event?.Invoke(false);
            }
            else if (id == (int)Define.SkillId.seal_floor_auto)
            {
                seal_floor_event?.Invoke(true);
            }
        }
        Panel.UnlockSkillBtn(id);
        CheckAllSkillGrade();
        Panel.RefleshMiddleUI();
    }

    public void OnSkillGradeBtnListener(int id)
    {
        Log($"skill OnGradeBtnListener:{Num(id)}");
        Panel.PlayBtnClickSound();
        if (id == (int)Define.SkillId.seal_floor && Data.seal_floor >= Define.level)
        {
            return;
        }
        var row = SkillRowOf(id);
        if (row != null && Data.skillLocalDates.TryGetValue(id, out var sld) && SkillRecord(id) is { } sd)
        {
            int step = ValueAdd(sd);
            if (id == (int)Define.SkillId.seal_floor)
            {
                int next = sld.value_init + step;
                Log($"next level value init:{Num(next)}   level:{Num(Define.level)}");
                if (next >= Define.level)
                {
                    Log(SealFloorShort);
                    ShowBox.Instance?.SetShowBox(SealFloorShort);
                    return;
                }
            }
            string price = sld.cost ?? "";
            if (sld.level >= sd.maxLevel || price.Length == 0 || NumberUtil.Compare(Define.coin, price) < 0)
            {
                return;
            }
            CoinUtil.Sub(price, 0);
            sld.level++;
            sld.cost = NumberUtil.Mul(price, sd.cost_add / 1000f);
            sld.value_init += step;
            SetText(row.level_num, Num(sld.level));
            SetText(row.coin_num, sld.cost);
            lowest_skill_cost = NoSkillCost;
            SetText(row.value_init_num, SkillDateUtil.Fill(id, Shown(SetSkillValue(id, sld.value_init))));
            SetInteractable(row.grade_btn, CheckSkillGrade(sld, sd, sld.cost, sld.level));
            SetText(row.grade_btn_text, CheckSkillMaxLevel(sd, GradeCaption, sld.level));
            if (id == (int)Define.SkillId.seal_floor)
            {
                seal_floor_event?.Invoke(false);
            }
            else if (id == (int)Define.SkillId.seal_floor_auto)
            {
                Log("seal floor auto");
                seal_floor_event?.Invoke(true);
            }
            else if (MainFrame.IsTimed(id) && MainFrame.RunningValue(id) != 0)
            {
                // the battle takes the stronger value at once
                Panel.skill_active_event?.Invoke(id);
            }
        }
        CheckAllSkillGrade();
        Panel.RefleshMiddleUI();
    }

    public void OnSkillNextLevelBtnListener(SkillItem item)
    {
        int id = item.id;
        if (!Data.skillLocalDates.TryGetValue(id, out var sld) || record_skill_next_level_id.Contains(id)
            || SkillRecord(id) is not { } sd || sld.level + 1 > sd.maxLevel)
        {
            return;
        }
        record_skill_next_level_id.Add(id);
        is_look_skill_next_level = true;
        var csp = new MainFrame.CurrentSkillProperty
        {
            value_init = item.value_init_num?.Text ?? "",
            level = item.level_num?.Text ?? "",
            cost = item.coin_num?.Text ?? "",
        };
        SetInteractable(item.grade_btn, false);
        SetText(item.level_num, PreviewColor + Num(sld.level + 1) + EndColor);
        string next = Shown(GetSkillValueInit(id, sld.value_init + ValueAdd(sd)));
        string text = SkillDateUtil.Fill(id, next).Replace("当前", "下一级");
        SetText(item.value_init_num, PreviewColor + text + EndColor);
        // the preview's end runs on the panel, as every routine of the screen
        Panel.StartCoroutine(EndSkillNextLevel(csp, item));
    }

    public IEnumerator EndSkillNextLevel(MainFrame.CurrentSkillProperty csp, SkillItem item)
    {
        yield return new WaitForSeconds(SkillPreviewSeconds);
        SetText(item.value_init_num, csp.value_init);
        SetText(item.level_num, csp.level);
        if (csp.cost.Length > 0 && NumberUtil.Compare(Define.coin, csp.cost) >= 0)
        {
            SetInteractable(item.grade_btn, true);
        }
        record_skill_next_level_id.Remove(item.id);
        if (record_skill_next_level_id.Count == 0)
        {
            is_look_skill_next_level = false;
        }
    }

    /// <summary>Every row's buttons by the gold, the demands and the caps; lowers the cheapest pending price for the red dot.</summary>
    public void CheckAllSkillGrade()
    {
        if (is_look_skill_next_level)
        {
            return;
        }
        foreach (var row in skill_item_list)
        {
            if (SkillRecord(row.id) is not { } sd)
            {
                continue;
            }
            string candidate;
            int level;
            if (Data.skillLocalDates.TryGetValue(row.id, out var sld))
            {
                row.grade_btn?.Node.SetActive(true);
                row.skill_lock?.SetActive(false);
                SetInteractable(row.grade_btn, CheckSkillGrade(sld, sd, row.coin_num?.Text ?? "", sld.level));
                candidate = sld.cost ?? "";
                level = sld.level;
            }
            else
            {
                bool a = CheckSkillGrade(null, sd, sd.cost, 1);
                SetInteractable(row.unlock_btn, a);
                row.get_btn_lock?.SetActive(!a);
                candidate = sd.cost;
                level = 1;
            }
            if (candidate.Length > 0 && CheckSkillGradeLowestCost(sld, sd, candidate, level)
                && NumberUtil.Compare(candidate, lowest_skill_cost) < 0)
            {
                lowest_skill_cost = candidate;
            }
        }
    }

    /// <summary>Whether the next level (or the unlock) can be bought now: below the cap, demand met, gold enough.</summary>
    public bool CheckSkillGrade(SkillLocalDate? sld, SkillData sd, string cost, int current_level)
    {
        if (!CheckSkillGradeLowestCost(sld, sd, cost, current_level))
        {
            return false;
        }
        return Define.coin != "0" && cost.Length > 0 && NumberUtil.Compare(Define.coin, cost) >= 0;
    }

    /// <summary>Whether the skill has a next level to buy at all: below the cap and its demand met.</summary>
    public bool CheckSkillGradeLowestCost(SkillLocalDate? sld, SkillData sd, string cost, int current_level) =>
        current_level < sd.maxLevel && IsUnlockDemand(sld, sd.demand);

    public static string CheckSkillMaxLevel(SkillData sd, string btn_name, int current_level) =>
        current_level >= sd.maxLevel ? MaxLevelCaption : btn_name;

    /// <summary>
    /// A demand is empty, or one or two skill ids joined by ";", all of which must be unlocked.
    /// An id that cannot be read is never met: a damaged table keeps the skill locked.
    /// </summary>
    public bool IsUnlockDemand(SkillLocalDate? sld, string? demand)
    {
        if (string.IsNullOrWhiteSpace(demand))
        {
            return true;
        }
        var parts = demand.Split(';');
        for (int i = 0; i < parts.Length && i < 2; i++)
        {
            string part = parts[i].Trim();
            if (part.Length == 0 && i > 0)
            {
                continue;
            }
            if (!int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int need) || !Data.skillLocalDates.ContainsKey(need))
            {
                return false;
            }
        }
        return true;
    }

    public static void CheckSkillType(SkillData sd, SkillItem item)
    {
        bool advanced = sd.type == "1";
        item.item_bg_advance?.SetActive(advanced);
        item.item_bg_normal?.SetActive(!advanced);
    }

    /// <summary>
    /// Puts a skill's value where its reader looks and returns the number its row shows. The
    /// timed skills' values are only replaced while they run: this never starts one.
    /// </summary>
    public float SetSkillValue(int id, int value)
    {
        if (SkillFields.TrySet(Data, id, value))
        {
            if (id == (int)Define.SkillId.call_speed)
            {
                call_speed_event?.Invoke();
            }
        }
        else if (MainFrame.IsTimed(id) && MainFrame.RunningValue(id) != 0)
        {
            MainFrame.SetRunningValue(id, value);
        }
        return GetSkillValueInit(id, value);
    }

    /// <summary>The number a skill's row shows for a value: per-mille values as percent, counts as they are.</summary>
    public static float GetSkillValueInit(int id, int value) => ShownAsPercent(id) ? value / 10f : value;

    /// <summary>The number a locked row shows for its first level: the percent in whole numbers.</summary>
    public static int ChangeSkillValueInit(int id, int value) =>
        id is (int)Define.SkillId.super_hero or >= (int)Define.SkillId.atc_promote and <= (int)Define.SkillId.teleport_strengthen
            ? value * 100 / 1000
            : value;

    /// <summary>Rebirth: every skill's value back to nothing, and the summoning told.</summary>
    public void SetSkillValueInit()
    {
        SkillFields.ClearAll(Data);
        Define.cordial = 0;
        Define.golden_time = 0;
        Define.teleport_strengthen = 0;
        Define.endless_call = 0;
        call_speed_event?.Invoke();
    }

    public void ReleaseSkill() => skill_item_list.Clear();

    private static bool ShownAsPercent(int id) =>
        id is (int)Define.SkillId.super_hero or >= (int)Define.SkillId.atc_promote and <= (int)Define.SkillId.teleport_strengthen;

    /// <summary>A shown number in its shortest decimal form: "2.5", "3".</summary>
    private static string Shown(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    internal static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The per-level step of a skill; a step that cannot be read adds nothing.</summary>
    private int ValueAdd(SkillData sd)
    {
        if (int.TryParse(sd.value_add, NumberStyles.Integer, CultureInfo.InvariantCulture, out int step))
        {
            return step;
        }
        Warn($"skill {sd.id} value_add '{sd.value_add}' is not an integer; levels add nothing");
        return 0;
    }

    private SkillItem? SkillRowOf(int id)
    {
        foreach (var row in skill_item_list)
        {
            if (row.id == id)
            {
                return row;
            }
        }
        return null;
    }

    internal static SkillData? SkillRecord(int id) => SkillTable.Record(id);

    /// <summary>The skill records that are rows, in table order (the hidden first record and id 0 left out).</summary>
    internal static IEnumerable<SkillData> SkillRecords() => SkillTable.Rows();
}
