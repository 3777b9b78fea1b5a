using Spire.Game.Data;
using Spire.Game.Frame;
using Spire.Game.Numbers;

namespace Spire.Game.Heroes;

/// <summary>
/// Bulk purchases: x10, x100, x1000 and x10000 raise a hero to the next multiple of the step.
/// The price sums the price chain over those levels (the current price and one chained value
/// per level bought); it is computed once per hero, step and level and kept, with the chain's
/// last value from which the next price follows.
/// </summary>
public partial class HeroTab
{
    public Dictionary<int, MainFrame.Level_Gold> grade_ten_cost = [];
    public Dictionary<int, string> grade_ten_level_gold = [];
    public Dictionary<int, MainFrame.Level_Gold> grade_hunder_cost = [];
    public Dictionary<int, string> grade_hunder_level_gold = [];
    public Dictionary<int, MainFrame.Level_Gold> grade_thousand_cost = [];
    public Dictionary<int, string> grade_thousand_level_gold = [];
    public Dictionary<int, MainFrame.Level_Gold> grade_tenthousand_cost = [];
    public Dictionary<int, string> grade_tenthousand_level_gold = [];

    public bool CheckTenGrade(HeroData hd, HeroLocalDate hld) => CheckGrade(10, hd, hld, grade_ten_cost, grade_ten_level_gold);

    public bool CheckHundredGrade(HeroData hd, HeroLocalDate hld) => CheckGrade(100, hd, hld, grade_hunder_cost, grade_hunder_level_gold);

    public bool CheckThousandGrade(HeroData hd, HeroLocalDate hld) => CheckGrade(1000, hd, hld, grade_thousand_cost, grade_thousand_level_gold);

    public bool CheckTenThousandGrade(HeroData hd, HeroLocalDate hld) => CheckGrade(10000, hd, hld, grade_tenthousand_cost, grade_tenthousand_level_gold);

    public void OnGradeTenBtnListener(int id) => OnBulkBtn(id, 10, grade_ten_cost, grade_ten_level_gold);

    public void OnGradeHundredBtnListener(int id) => OnBulkBtn(id, 100, grade_hunder_cost, grade_hunder_level_gold);

    public void OnGradeThousandBtnListener(int id) => OnBulkBtn(id, 1000, grade_thousand_cost, grade_thousand_level_gold);

    public void OnGradeTenThousandBtnListener(int id) => OnBulkBtn(id, 10000, grade_tenthousand_cost, grade_tenthousand_level_gold);

    /// <summary>Levels a bulk step buys from <paramref name="level"/>: up to the next multiple of the step, 1 to step.</summary>
    public static int BulkLevels(int step, int level) => step - level % step;

    private bool CheckGrade(int step, HeroData hd, HeroLocalDate hld, Dictionary<int, MainFrame.Level_Gold> cost_list, Dictionary<int, string> level_gold_list)
    {
        string total = BulkCost(step, hd, hld, cost_list, level_gold_list, out _);
        if (step == 10 && Define.coin == "0")
        {
            return false;
        }
        LowerHeroCost(total);
        return Define.coin != "0" && NumberUtil.Compare(Define.coin, total) >= 0;
    }

    private void OnBulkBtn(int id, int step, Dictionary<int, MainFrame.Level_Gold> cost_list, Dictionary<int, string> level_gold_list)
    {
        Panel.PlayBtnClickSound();
        if (Data.heroLocalDates.TryGetValue(id, out var hld) && HeroRecord(id) is { } hd)
        {
            string total = BulkCost(step, hd, hld, cost_list, level_gold_list, out _);
            if (NumberUtil.Compare(Define.coin, total) < 0)
            {
                return;
            }
            SubMoreLevel(step, hd, hld, cost_list, level_gold_list);
            SetHeroValue(hld);
            Dialog?.AddUpGrade(GetAddAttack(id, hld.atc, hld.level));
        }
        Panel.StartCoroutine(CheckHeroUpgrade());
    }

    /// <summary>Buys the levels of step <paramref name="intLevel"/> at the cached summed price.</summary>
    public void SubMoreLevel(int intLevel, HeroData hd, HeroLocalDate hld, Dictionary<int, MainFrame.Level_Gold> cost_list, Dictionary<int, string> level_gold_list)
    {
        int n = BulkLevels(intLevel, hld.level);
        string total = BulkCost(intLevel, hd, hld, cost_list, level_gold_list, out string seed);
        Log($"id:{hld.id}   cost:{total}");
        CoinUtil.Sub(total, Equipment.GetReduction(hld.id));
        hld.hp = SuperpositionHp(n, hd, hld, true);
        hld.atc = SuperpositionAtc(n, hd, hld, true);
        // saturating: a level or a total at the top of its range stays there instead of wrapping negative
        int level = SavedRecordRules.AddCapped(hld.level, n);
        hld.level = level;
        Define.total_hero_level = SavedRecordRules.AddCapped(Define.total_hero_level, n);
        hld.gold = LevelSeries.Grow(seed, HeroDataUtil.GetGoldUp(hd, level + 1));
        lowest_hero_cost = hld.gold;
    }

    /// <summary>
    /// The summed price of <paramref name="count"/> levels: the current price plus the chain's
    /// next <paramref name="count"/> values; <paramref name="level_cost"/> is the last of them.
    /// </summary>
    public string SuperpositionGold(int count, HeroData hd, HeroLocalDate hld, out string level_cost)
    {
        int level = hld.level;
        return NumberUtil.SumSeries(hld.gold ?? "0", count, k => HeroDataUtil.GetGold(hd, level + k),
            k => HeroDataUtil.GetGoldUp(hd, level + k) / 10000f, out level_cost);
    }

    /// <summary>With <paramref name="is_sub"/> the hit points after <paramref name="count"/> more levels, else the chain's sum.</summary>
    public string SuperpositionHp(int count, HeroData hd, HeroLocalDate hld, bool is_sub)
    {
        int level = hld.level;
        return Superposition(count, hld.hp, is_sub, k => HeroDataUtil.GetHp(hd, level + k), k => HeroDataUtil.GetHpUp(hd, level + k) / 10000f);
    }

    public string SuperpositionAtc(int count, HeroData hd, HeroLocalDate hld, bool is_sub)
    {
        int level = hld.level;
        return Superposition(count, hld.atc, is_sub, k => HeroDataUtil.GetAct(hd, level + k), k => HeroDataUtil.GetActUp(hd, level + k) / 10000f);
    }

    private static string Superposition(int count, string? start, bool is_sub, Func<int, string> band, Func<int, float> up) =>
        is_sub
            ? NumberUtil.StepSeries(start ?? "0", count, band, up)
            : NumberUtil.SumSeries(start ?? "0", count, band, up, out _);

    // The step's cached total for the hero's level, computed and stored when missing or stale.
    private string BulkCost(int step, HeroData hd, HeroLocalDate hld, Dictionary<int, MainFrame.Level_Gold> cost_list,
        Dictionary<int, string> level_gold_list, out string seed)
    {
        if (cost_list.TryGetValue(hld.id, out var cached) && cached.level == hld.level
            && level_gold_list.TryGetValue(hld.id, out var cachedSeed))
        {
            seed = cachedSeed;
            return cached.gold;
        }
        string total = SuperpositionGold(BulkLevels(step, hld.level), hd, hld, out seed);
        if (cached != null)
        {
            cached.level = hld.level;
            cached.gold = total;
        }
        else
        {
            cost_list[hld.id] = new MainFrame.Level_Gold { level = hld.level, gold = total };
        }
        level_gold_list[hld.id] = seed;
        return total;
    }
}
