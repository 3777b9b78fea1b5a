/*
 * Gives MainPanel's callers the hero tab's members under the panel's own names, with all state
 * kept in the tab. The builder must set the tab before an instance member is used; the constants,
 * BulkLevels and HeroRecord need no tab. InitDetail starts it, NormalBtnListener opens it through
 * OpenHeroPanel, and while is_open_hero is set CheckTabsOnceASecond starts CheckHeroUpgrade as a
 * coroutine. The same check compares the player's coins with lowest_hero_cost to set the tab's
 * dot. ReleaseTabs and ResetRowsForRebirth both finish with the heroes by way of ReleaseHero.
 */
using System.Collections;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Data;
using Spire.Game.Heroes;
using Spire.Game.UiKit;

namespace Spire.Game.MainScreen;

/// <summary>The hero tab's names on the panel, for the rules and callers that use them; the tab does the work.</summary>
public partial class MainPanel
{
    /// <summary>
    /// Constant expressions may only use other constants, so the tab has to keep these const for
    /// the panel to compile.
    /// </summary>
    public const int TenBand = HeroTab.TenBand, HundredBand = HeroTab.HundredBand;
    public const string StoppedSuffix = HeroTab.StoppedSuffix;
    public const string PreviewOpen = HeroTab.PreviewOpen, PreviewClose = HeroTab.PreviewClose;
    public const float PreviewSeconds = HeroTab.PreviewSeconds;
    public const float PortraitFit = HeroTab.PortraitFit;
    public const float RowPitch = HeroTab.RowPitch;
    public const float PlayerIntervalX = HeroTab.PlayerIntervalX;
    public const string IntervalCaption = HeroTab.IntervalCaption, PlayerInterval = HeroTab.PlayerInterval;

    /// <summary>The hero tab; handed over by the builder.</summary>
    public HeroTab hero = null!;

    /// <summary>
    /// Four dictionaries of Level_Gold and four of text, one pair for each grade step. SubMoreLevel
    /// takes one of each kind as cost_list and level_gold_list; since the types are the same for
    /// every step, a pair mixed from two steps compiles without a warning.
    /// </summary>
    public Dictionary<int, Level_Gold> grade_ten_cost { get => hero.grade_ten_cost; set => hero.grade_ten_cost = value; }
    public Dictionary<int, Level_Gold> grade_hunder_cost { get => hero.grade_hunder_cost; set => hero.grade_hunder_cost = value; }
    public Dictionary<int, Level_Gold> grade_thousand_cost { get => hero.grade_thousand_cost; set => hero.grade_thousand_cost = value; }
    public Dictionary<int, Level_Gold> grade_tenthousand_cost { get => hero.grade_tenthousand_cost; set => hero.grade_tenthousand_cost = value; }
    public Dictionary<int, string> grade_ten_level_gold { get => hero.grade_ten_level_gold; set => hero.grade_ten_level_gold = value; }
    public Dictionary<int, string> grade_hunder_level_gold { get => hero.grade_hunder_level_gold; set => hero.grade_hunder_level_gold = value; }
    public Dictionary<int, string> grade_thousand_level_gold { get => hero.grade_thousand_level_gold; set => hero.grade_thousand_level_gold = value; }
    public Dictionary<int, string> grade_tenthousand_level_gold { get => hero.grade_tenthousand_level_gold; set => hero.grade_tenthousand_level_gold = value; }
    public bool is_check_hero_grade { get => hero.is_check_hero_grade; set => hero.is_check_hero_grade = value; }
    public bool is_look_hero_next_level { get => hero.is_look_hero_next_level; set => hero.is_look_hero_next_level = value; }
    public List<int> record_hero_next_level_id { get => hero.record_hero_next_level_id; set => hero.record_hero_next_level_id = value; }
    /// <summary>
    /// This is the tab's live list. ResetRowsForRebirth walks it to destroy the rows' nodes before
    /// it calls ReleaseHero, so the list must still be filled at that point.
    /// </summary>
    public List<HeroItem> hero_item_list { get => hero.hero_item_list; set => hero.hero_item_list = value; }
    /// <summary>
    /// A number kept as text, so it has to be compared with NumberUtil.Compare and not as a string:
    /// by ordinal order "9" would come after "10". A rebirth sets it to NoSkillCost, because the
    /// rows the old price came from are gone.
    /// </summary>
    public string lowest_hero_cost { get => hero.lowest_hero_cost; set => hero.lowest_hero_cost = value; }
    public SpriteAtlas? heroAtlas { get => hero.heroAtlas; set => hero.heroAtlas = value; }
    /// <summary>
    /// OnRowsHidden sets this to true when the panel's rows are hidden.
    /// </summary>
    public bool hero_stop_flash { get => hero.hero_stop_flash; set => hero.hero_stop_flash = value; }
    public MyIntEvent? hero_get_event { get => hero.hero_get_event; set => hero.hero_get_event = value; }
    public MyIntBoolEvent? hero_auto_event { get => hero.hero_auto_event; set => hero.hero_auto_event = value; }

    public bool CheckTenGrade(HeroData hd, HeroLocalDate hld) => hero.CheckTenGrade(hd, hld);

    public bool CheckHundredGrade(HeroData hd, HeroLocalDate hld) => hero.CheckHundredGrade(hd, hld);

    public bool CheckThousandGrade(HeroData hd, HeroLocalDate hld) => hero.CheckThousandGrade(hd, hld);

    public bool CheckTenThousandGrade(HeroData hd, HeroLocalDate hld) => hero.CheckTenThousandGrade(hd, hld);

    /// <summary>
    /// The button handlers take only a hero's id, unlike the checks above, which are given both
    /// records by the caller.
    /// </summary>
    public void OnGradeTenBtnListener(int id) => hero.OnGradeTenBtnListener(id);

    public void OnGradeHundredBtnListener(int id) => hero.OnGradeHundredBtnListener(id);

    public void OnGradeThousandBtnListener(int id) => hero.OnGradeThousandBtnListener(id);

    public void OnGradeTenThousandBtnListener(int id) => hero.OnGradeTenThousandBtnListener(id);

    public void SubMoreLevel(int intLevel, HeroData hd, HeroLocalDate hld, Dictionary<int, Level_Gold> cost_list, Dictionary<int, string> level_gold_list) => hero.SubMoreLevel(intLevel, hd, hld, cost_list, level_gold_list);

    /// <summary>
    /// Returns one text and hands back a second through level_cost, so a single call yields both
    /// results; the out value is set whenever the call returns normally.
    /// </summary>
    public string SuperpositionGold(int count, HeroData hd, HeroLocalDate hld, out string level_cost) => hero.SuperpositionGold(count, hd, hld, out level_cost);

    /// <summary>
    /// The count is a number of levels as an int, while the result is text, as are the other
    /// amounts here; is_sub is passed on for the tab to interpret.
    /// </summary>
    public string SuperpositionHp(int count, HeroData hd, HeroLocalDate hld, bool is_sub) => hero.SuperpositionHp(count, hd, hld, is_sub);

    public string SuperpositionAtc(int count, HeroData hd, HeroLocalDate hld, bool is_sub) => hero.SuperpositionAtc(count, hd, hld, is_sub);

    /// <summary>
    /// Hand the returned IEnumerator to StartCoroutine, as CheckTabsOnceASecond does; something has
    /// to step through it for its work to be carried out.
    /// </summary>
    public IEnumerator CheckHeroUpgrade() => hero.CheckHeroUpgrade();

    /// <summary>
    /// The two overloads are used differently: this one returns a sequence for a coroutine, while
    /// the one that takes a record is an ordinary call that is finished when it returns.
    /// </summary>
    public IEnumerator SetHeroValue() => hero.SetHeroValue();

    public void SetHeroValue(HeroLocalDate hld) => hero.SetHeroValue(hld);

    public void OnGetBtnListener(int id) => hero.OnGetBtnListener(id);

    public void OnGradeBtnListener(int id) => hero.OnGradeBtnListener(id);

    public void SetHeroAutoBtn(HeroItem item, bool is_auto) => hero.SetHeroAutoBtn(item, is_auto);

    /// <summary>
    /// With an item the call concerns that row; the overload with only the bool names no row.
    /// Dropping the first argument therefore still compiles but calls a different method.
    /// </summary>
    public void OnHeroAutoBtnListener(HeroItem item, bool is_auto) => hero.OnHeroAutoBtnListener(item, is_auto);

    public void OnHeroAutoBtnListener(bool is_auto) => hero.OnHeroAutoBtnListener(is_auto);

    public void OnShowNextLevelBtnListener(HeroItem item) => hero.OnShowNextLevelBtnListener(item);

    public IEnumerator EndShowNextLevel(CurrentHeroProperty chp, HeroItem item) => hero.EndShowNextLevel(chp, item);

    /// <summary>
    /// Accepts null for the amount, as do the three methods after it for their texts, and is
    /// declared to return a text that is not null.
    /// </summary>
    public string GetAddHp(string? hp, int level) => hero.GetAddHp(hp, level);

    public string GetAddAttack(int id, string? atc, int level) => hero.GetAddAttack(id, atc, level);

    public string GetAddGold(string? gold, int id) => hero.GetAddGold(gold, id);

    public string GetSpainTime(string? birth_time) => hero.GetSpainTime(birth_time);

    public void SetHeroGetEvent(MyIntEvent e) => hero.SetHeroGetEvent(e);

    public void SetHeroAutoEvent(MyIntBoolEvent e) => hero.SetHeroAutoEvent(e);

    public void InitHero() => hero.InitHero();

    public void NextHero(int hero_list_len) => hero.NextHero(hero_list_len);

    public void SetSelectItem() => hero.SetSelectItem();

    public void SetHeroScrollView() => hero.SetHeroScrollView();

    public void AddHero(int id) => hero.AddHero(id);

    /// <summary>
    /// Runs after the other hero clean-up: ResetRowsForRebirth calls it once the rows' nodes are
    /// destroyed, and ReleaseTabs calls it last, when hero_item_list is already empty.
    /// </summary>
    public void ReleaseHero() => hero.ReleaseHero();

    /// <summary>
    /// Null is a possible answer, so the node has to be checked before use.
    /// </summary>
    public Node? GetHeroPlayerObj() => hero.GetHeroPlayerObj();

    /// <summary>
    /// During the tutorial NormalBtnListener calls this before it reports step 2, so the handlers
    /// of that event find the open call already made.
    /// </summary>
    public void OpenHeroPanel() => hero.Open();

    public static int BulkLevels(int step, int level) => HeroTab.BulkLevels(step, level);

    /// <summary>
    /// Looks the record up through the type, so it can be called before the tab is set; the result
    /// may be null.
    /// </summary>
    internal static HeroData? HeroRecord(int id) => HeroTab.HeroRecord(id);

}
