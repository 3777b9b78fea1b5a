/*
 * Checks the bulk level purchases of the hero tab: the level they land on, what they charge, when
 * a cached sum is used again and what a rebirth clears. Each test enters a game with hero 1 saved
 * at a chosen level, calls the panel directly and reads back the saved hero, the gold or the
 * caches. HeroChain works out expected sums from the hero table, apart from the panel. Gold and
 * the total level are static on Define, so a test that depends on them sets or records them before
 * it acts.
 */
using Spire.Game;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public class BulkUpgradeTests
{
    /// <summary>
    /// The first three values are step, starting level and level reached. From 20 a x10 purchase
    /// goes ten levels to 30, but from 15 only five, to 20; 95 and 99 both stop at 100 and so end
    /// with the same hp, attack and next price.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30, "3K250", "472", "126", "870")]
    [InlineData(10, 15, 20, "1K42", "237", "60", "439")]
    [InlineData(100, 99, 100, "87K831", "54K699", "15K120", "92K671")]
    [InlineData(100, 95, 100, "236K547", "54K699", "15K120", "92K671")]
    [InlineData(1000, 450, 1000, "823c", "39c553b", "11c436b", "65c628b")]
    public void ABulkPurchaseRaisesTheHeroToTheNextMultipleAndChargesTheCurrentPricePlusEachChainedOne(
        int step, int level, int reached, string goldLeft, string hp, string atc, string nextPrice)
    {
        using var run = MainRun.Enter(heroes: [(1, level)]);
        var hd = HeroChain.Record(1);
        var saved = run.Hero(1);
        // the summed price: the current price, then one chained value per level bought
        string c = saved.gold!, total = c;
        // The saved price already belongs to level + 1, yet the chain is stepped from level + 1
        // again, so 20 to 30 sums eleven terms: the current price and ten chained ones.
        for (int j = level + 1; j <= reached; j++)
        {
            c = HeroChain.Step(hd, "gold", j, c);
            total = NumberUtil.Add(total, c);
        }
        // One and a half sums leave half a sum after paying: for 20 to 30 the sum is 6K499, so
        // 3K250 remains.
        Define.coin = NumberUtil.Mul(total, 1.5f);
        int totalLevel = Define.total_hero_level;
        run.OpenHeroTab();

        Bulk(run.Panel, step)(1);

        Assert.Equal(reached, saved.level);
        Assert.Equal(goldLeft, Define.coin);
        Assert.Equal((hp, atc), (saved.hp, saved.atc));
        Assert.Equal(nextPrice, saved.gold);
        Assert.Equal(totalLevel + reached - level, Define.total_hero_level);
        Assert.Equal(saved.level.ToString(), run.Row(1).level_num!.Text);
    }

    /// <summary>
    /// At 99 the saved price is already gold_100, and the single chained step to 100 gives gold_100
    /// again, so the sum is 87K831 twice.
    /// </summary>
    [Fact]
    public void AtLevel99TheX100PriceIsTheBandPriceTwiceAndLandsOnTheBandValues()
    {
        using var run = MainRun.Enter(heroes: [(1, 99)]);
        var hd = HeroChain.Record(1);
        var saved = run.Hero(1);
        Assert.Equal("175K662", run.Panel.SuperpositionGold(1, hd, saved, out string seed));
        Assert.Equal(hd.gold_100, seed);
        Assert.Equal(hd.hp_100, run.Panel.SuperpositionHp(1, hd, saved, true));
        Assert.Equal("29K250", run.Panel.SuperpositionAtc(1, hd, saved, false));
    }

    [Fact]
    public void TheCachedTotalServesTheSameLevelAndASinglePurchasePricesTheNextBulkAnew()
    {
        using var run = MainRun.Enter(heroes: [(1, 20)]);
        var hd = HeroChain.Record(1);
        var saved = run.Hero(1);
        var panel = run.Panel;
        Define.coin = "1M";
        run.OpenHeroTab();
        Assert.True(panel.CheckTenGrade(hd, saved));
        var entry = panel.grade_ten_cost[1];
        Assert.Equal(20, entry.level);
        // a marked total proves the purchase reads the cache instead of summing again
        entry.gold = "7";
        Assert.True(panel.CheckTenGrade(hd, saved));
        Assert.Same(entry, panel.grade_ten_cost[1]);

        panel.OnGradeBtnListener(1);
        run.FinishCheckPass();
        Assert.Equal(21, saved.level);
        // From 21 the next multiple of ten is nine levels away, hence 9 and not 10.
        string fresh = panel.SuperpositionGold(9, hd, saved, out _);
        Assert.Equal("6K89", fresh);
        panel.OnGradeTenBtnListener(1);
        Assert.Equal(30, saved.level);
        Assert.Equal("994K", Define.coin);
        // The entry taken at level 20 is refilled in place: its level no longer matched the
        // hero's, so the marked 7 gave way to the new sum.
        Assert.Equal((21, fresh), (entry.level, entry.gold));
    }

    [Fact]
    public void AnUnaffordableBulkPurchaseChangesNothingAndASecondTapDuringTheCheckPassBuysTheNextStep()
    {
        using var run = MainRun.Enter(heroes: [(1, 20)]);
        var saved = run.Hero(1);
        Define.coin = "300";
        run.OpenHeroTab();
        run.Panel.OnGradeTenBtnListener(1);
        Assert.Equal((20, "300"), (saved.level, Define.coin));

        Define.coin = "999zz";
        run.Panel.OnGradeTenBtnListener(1);
        Assert.True(run.Panel.is_check_hero_grade);
        // the second step is priced from the new level, not from the sum cached for level 20
        Assert.Equal("13K765", run.Panel.SuperpositionGold(10, HeroChain.Record(1), saved, out _));
        run.Panel.OnGradeTenBtnListener(1);
        Assert.Equal(40, saved.level);
        // Both sums are too small to show against 999zz, so only the level tells that they were
        // bought.
        Assert.Equal("999zz", Define.coin);
        run.FinishCheckPass();
        run.Panel.OnGradeTenBtnListener(1);
        Assert.Equal(50, saved.level);
    }

    [Fact]
    public void AnEquipmentPriceCutMakesThePurchaseCheaperButNotTheButtonEarlier()
    {
        using var run = MainRun.Enter(heroes: [(1, 20)]);
        var hd = HeroChain.Record(1);
        var saved = run.Hero(1);
        var panel = run.Panel;
        string total = panel.SuperpositionGold(10, hd, saved, out _);
        Assert.Equal("6K499", total);
        panel.equit_add_reduce_hero_cost = 500;
        // This gold lies between the halved price, 3K250, and the full sum, 6K499; the check
        // refuses it because it compares with the full sum.
        Define.coin = NumberUtil.Mul(total, 0.9f);
        Assert.False(panel.CheckTenGrade(hd, saved));

        Define.coin = total;
        panel.OnGradeTenBtnListener(1);
        Assert.Equal(30, saved.level);
        Assert.Equal("3K249", Define.coin);
    }

    [Fact]
    public void ARebirthReleaseDropsTheSmallStepsCachesAndKeepsTheLargeOnes()
    {
        using var run = MainRun.Enter(heroes: [(1, 20)]);
        var hd = HeroChain.Record(1);
        var panel = run.Panel;
        // The checks fill the caches for hero 1 first, so the release has entries to drop or keep.
        panel.CheckTenGrade(hd, run.Hero(1));
        panel.CheckHundredGrade(hd, run.Hero(1));
        panel.CheckThousandGrade(hd, run.Hero(1));
        panel.CheckTenThousandGrade(hd, run.Hero(1));

        panel.ReleaseHero();

        Assert.Empty(panel.grade_ten_cost);
        Assert.Empty(panel.grade_hunder_level_gold);
        Assert.Single(panel.grade_thousand_cost);
        Assert.Single(panel.grade_tenthousand_level_gold);
    }

    private static Action<int> Bulk(MainPanel panel, int step) => step switch
    {
        10 => panel.OnGradeTenBtnListener,
        100 => panel.OnGradeHundredBtnListener,
        1000 => panel.OnGradeThousandBtnListener,
        _ => panel.OnGradeTenThousandBtnListener,
    };
}
