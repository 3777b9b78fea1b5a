using Spire.Balance;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// The bot plays the first five minutes of the real game with the real tables: the early pacing it
/// measures guards the tables against a careless change, and what it records must be what the game did.
/// </summary>
[Collection(LogCaptureCollection.Name)]
public class BalanceBotTests
{
    private const double FiveMinutes = 5 * 60;

    [Theory]
    [InlineData(BuyStrategy.AttackPerGold, 0.5)]
    [InlineData(BuyStrategy.AttackPerGold, 2)]
    [InlineData(BuyStrategy.SaveForCompanion, 0.5)]
    public void TheFirstCompanionAndFloorTenArriveWithinTheirTargets(BuyStrategy strategy, double tapsPerSecond)
    {
        using var bot = BalanceBot.Start(new BotPlan(strategy, tapsPerSecond, FiveMinutes));
        var log = bot.Run();

        foreach (var name in new[] { Milestone.FirstKill, Milestone.FirstCompanion, Milestone.Floor10 })
        {
            var target = PacingTarget.All.Single(t => t.Milestone == name);
            Assert.True(target.Met(log.At(name)), $"{name} at {BalanceReport.Clock(log.At(name))}, the goal is {target.Text}");
        }
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void TheLogIsWhatTheGameDid()
    {
        using var bot = BalanceBot.Start(new BotPlan(BuyStrategy.AttackPerGold, 2, FiveMinutes));
        var log = bot.Run();

        // the tutorial was played through its hole to the end, then the purchases went through the panels
        Assert.True(bot.Data.is_guide_over);
        Assert.Equal(log.Purchases.Count(p => p.Kind == PurchaseKind.HeroUnlock), bot.Data.heroLocalDates.Count - 1);
        Assert.Equal(log.Purchases.Count(p => p.Kind is PurchaseKind.HeroLevel or PurchaseKind.HeroUnlock),
            bot.Data.heroLocalDates.Values.Sum(h => h.level) - 1);
        Assert.Equal(log.Purchases.Count(p => p.Kind is PurchaseKind.SkillLevel or PurchaseKind.SkillUnlock),
            bot.Data.skillLocalDates.Values.Sum(s => s.level));
        Assert.True(log.Purchases.Select(p => p.Time).SequenceEqual(log.Purchases.Select(p => p.Time).Order()));
        Assert.Equal(Define.level, log.TopFloor);
        Assert.True(log.At(Milestone.Floor10) is { } f10 && log.Gold.First(g => g.Minute * 60 >= f10).Floor >= 10);
        // one income sample a minute, summing to the gold earned in those minutes
        Assert.Equal([1.0, 2, 3, 4, 5], log.Gold.Select(g => g.Minute));
        Assert.True(log.Gold.Sum(g => g.GoldPerMinute) <= GoldValue.Of(bot.Data.total_total_coin));
        // never faster than the plan's rate; slower only while the finger is busy on the panels and pop-ups
        Assert.InRange(log.Taps, 2 * FiveMinutes * 0.7, 2 * FiveMinutes + 1);
        Assert.True(log.Seconds >= FiveMinutes);
    }

    [Fact]
    public void APlayerWhoLeavesComesBackToOfflineGoldAndTheRunKeepsItsClock()
    {
        var plan = new BotPlan(BuyStrategy.AttackPerGold, 2, 36 * 60) { TapUntil = 60, AwayAfter = 3 * 60, AwayFor = 30 * 60 };
        using var bot = BalanceBot.Start(plan);
        bot.Run(3 * 60 - 1);
        double earned = GoldValue.Of(bot.Data.total_total_coin);
        var owned = bot.Data.heroLocalDates.ToDictionary(h => h.Key, h => h.Value.level);

        var log = bot.Run();

        Assert.Equal(1, log.TimesAway);
        // the run ends with the visit to the panels under way, a few seconds past its time at most
        Assert.InRange(log.Seconds, plan.Seconds, plan.Seconds + 10);
        Assert.Equal(log.Seconds - plan.AwayFor, log.PlayedSeconds, 3);
        // the save carried the heroes over, and half a minute's rate for half an hour came in at once
        Assert.All(owned, h => Assert.True(bot.Data.heroLocalDates[h.Key].level >= h.Value));
        var back = log.Gold.Single(g => g.Minute == 34);
        Assert.True(back.GoldPerMinute > 10 * log.Gold.Single(g => g.Minute == 3).GoldPerMinute,
            $"{back.GoldPerMinute} gold in the minute of the return, {log.Gold.Single(g => g.Minute == 3).GoldPerMinute} in minute 3");
        Assert.All(log.Gold.Where(g => g.Minute is > 4 and < 33), g => Assert.Equal(0, g.GoldPerMinute));
        Assert.True(GoldValue.Of(bot.Data.total_total_coin) > earned);
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void ACheapestFirstBuyerNeverLeavesACheaperAffordableBuyForADearerOne()
    {
        using var bot = BalanceBot.Start(new BotPlan(BuyStrategy.Cheapest, 0.5, 60));
        bot.Run();
        var offers = bot.Offers();
        var pick = bot.Pick(offers)!;
        Assert.Equal(offers.Where(o => o.Worth > 0).Min(o => o.Cost), pick.Cost);
    }

    [Theory]
    [InlineData("0", 0)]
    [InlineData("999", 999)]
    [InlineData("1K", 1000)]
    [InlineData("12K345", 12345)]
    [InlineData("5M300K", 5300000)]
    [InlineData("2B7M", 2007000000)]
    [InlineData("not a number", 0)]
    public void GoldTextsReadAsTheirValue(string text, double value) => Assert.Equal(value, GoldValue.Of(text));

    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(12345, "12.3K")]
    [InlineData(5300000, "5.3M")]
    public void ReportFiguresUseTheGameUnits(double value, string text) => Assert.Equal(text, BalanceReport.Short(value));

    [Fact]
    public void TheReportMarksMissedGoalsAndUnreachedMilestones()
    {
        var log = new RunLog { Plan = "p", Seconds = 600 };
        log.Reach(Milestone.FirstKill, 12);
        log.Reach(Milestone.Floor10, 400);
        var md = BalanceReport.Write([log]);
        var row = md.Split('\n').First(l => l.StartsWith("| p |", StringComparison.Ordinal));
        var cells = row.Split('|').Select(c => c.Trim()).ToArray();
        // plan, first kill, first companion, floor 10, ...
        Assert.Equal("0:12", cells[2]);
        Assert.Equal("- ✗", cells[3]);
        Assert.Equal("6:40 ✗", cells[4]);
        Assert.Equal("-", cells[5]);
    }

    [Fact]
    public void SeedsFoldIntoMediansAndAMilestoneHalfTheRunsMissIsNotReached()
    {
        RunLog Run(int top, double? floor10, double? floor51, params double[] income)
        {
            var log = new RunLog { Plan = "p", Seconds = 180, TopFloor = top };
            if (floor10 is { } a) log.Reach(Milestone.Floor10, a);
            if (floor51 is { } b) log.Reach(Milestone.Floor51, b);
            log.Gold.AddRange(income.Select((g, i) => new GoldSample(i + 1, g, top)));
            log.Purchases.Add(new PurchaseRecord(top, PurchaseKind.HeroLevel, "h", "1"));
            return log;
        }
        var median = RunMedian.Of([Run(60, 100, null, 5, 50), Run(40, 300, 2000, 1, 10), Run(50, 200, null, 3, 30), Run(70, null, 1000, 9, 90)]);

        Assert.Equal("p (median of 4 seeds)", median.Plan);
        Assert.Equal(300, median.At(Milestone.Floor10));
        Assert.Null(median.At(Milestone.Floor51));
        Assert.Equal([5.0, 50], median.Gold.Select(g => g.GoldPerMinute));
        Assert.Equal(60, median.TopFloor);
        // the purchases are those of the run whose last floor is the median one
        Assert.Equal(60, median.Purchases.Single().Time);
    }

    [Fact]
    public void APlanReadsFromTheCommandLine()
    {
        Assert.Equal(new BotPlan(BuyStrategy.AttackPerGold, 2, 60, 3) { TapUntil = 60 }, BalanceCommand.ParsePlan("attackpergold:2:60", 60, 3));
        Assert.Equal(new BotPlan(BuyStrategy.Cheapest, 0.5, 60, 3) { TapUntil = 0, AwayAfter = 600, AwayFor = 1200 },
            BalanceCommand.ParsePlan("Cheapest:0.5:0:600:1200", 60, 3));
        Assert.Throws<ArgumentException>(() => BalanceCommand.ParsePlan("Hoard:2", 60, 3));
        Assert.Throws<ArgumentException>(() => BalanceCommand.ParsePlan("Cheapest:2:60:600", 60, 3));
    }
}
