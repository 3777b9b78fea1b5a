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
            var target = PacingTarget.For(strategy).Single(t => t.Milestone == name);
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
    public void ReportFiguresUseTheGameUnits(double value, string text) => Assert.Equal(text, BalanceReport.ShortGold(value));

    [Fact]
    public void TheReportMarksMissedGoalsAndUnreachedMilestones()
    {
        var log = new RunLog { Plan = "p", Seconds = 600 };
        log.Reach(Milestone.FirstKill, 12);
        log.Reach(Milestone.Floor10, 400);
        var md = BalanceReport.Write([log]);
        var row = md.Split('\n').First(l => l.StartsWith("| p |", StringComparison.Ordinal));
        var cells = row.Split('|').Select(c => c.Trim()).ToArray();
        // plan, first kill, first companion, two companions, floor 10, ...
        Assert.Equal("0:12", cells[2]);
        Assert.Equal("- ✗", cells[3]);
        Assert.Equal("-", cells[4]);
        Assert.Equal("6:40 ✗", cells[5]);
        Assert.Equal("-", cells[6]);
    }

    [Fact]
    public void TheNewcomerIsHeldToItsOwnGoals()
    {
        var log = new RunLog { Plan = "n", Strategy = BuyStrategy.Newcomer, Seconds = 600 };
        log.Reach(Milestone.FirstKill, 12);
        log.Reach(Milestone.TwoCompanions, 310);
        log.Reach(Milestone.Floor10, 200);
        var row = BalanceReport.Write([log]).Split('\n').First(l => l.StartsWith("| n |", StringComparison.Ordinal));
        var cells = row.Split('|').Select(c => c.Trim()).ToArray();
        // floor 10 at 3:20 is late for the others but on time for a newcomer; no first companion goal, no floor 51 goal
        Assert.Equal(["0:12", "-", "5:10 ✗", "3:20", "-", "-"], cells[2..8]);
    }

    [Fact]
    public void TheNewcomerBuysOnlyWhatLightsUpAndGetsItsSecondCompanionInTime()
    {
        using var bot = BalanceBot.Start(new BotPlan(BuyStrategy.Newcomer, 2, FiveMinutes));
        var log = bot.Run();

        foreach (var name in new[] { Milestone.FirstKill, Milestone.TwoCompanions, Milestone.Floor10 })
        {
            var target = PacingTarget.For(BuyStrategy.Newcomer).Single(t => t.Milestone == name);
            Assert.True(target.Met(log.At(name)), $"{name} at {BalanceReport.Clock(log.At(name))}, the goal is {target.Text}");
        }
        // it looks at the lists every 20 s and buys in bursts there, never in between
        var looks = log.Visits();
        Assert.All(looks.Zip(looks.Skip(1), (a, b) => b - a), gap => Assert.True(gap >= BalanceBot.NewcomerLooksEvery - 1, $"looks {gap:0.0} s apart"));
        // no advert boost watched, the shop found through its red dot only
        Assert.Equal(0, log.AdvertsWatched);
        Assert.Equal(log.Purchases.Count(p => p.Kind is PurchaseKind.HeroLevel or PurchaseKind.HeroUnlock),
            bot.Data.heroLocalDates.Values.Sum(h => h.level) - 1);
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void RunsAreJudgedAgainstTheRunBefore()
    {
        RunLog Game(params double[] runMinutes)
        {
            var log = new RunLog { Plan = "g" };
            double played = 0;
            foreach (double m in runMinutes)
            {
                played += m * 60;
                log.Rebirths.Add(new RebirthRecord(played, played, 80, 0, 0));
            }
            return log;
        }
        var steady = Game(100, 60, 42, 32, 26, 21, 17.5, 14.5, 12, 10);
        Assert.Equal([6000.0, 3600, 2520, 1920, 1560, 1260, 1050, 870, 720, 600], RunPacing.RunSeconds(steady));
        Assert.True(RunPacing.Met(steady));
        Assert.Equal(0.8, RunPacing.MeanRatio(RunPacing.RunSeconds(Game(100, 90, 64)))!.Value, 6);
        // a collapse to a few minutes, a wall, and a last run under ten minutes each miss
        Assert.False(RunPacing.RunMet(RunPacing.RunSeconds(Game(100, 30)), 2));
        Assert.False(RunPacing.RunMet(RunPacing.RunSeconds(Game(100, 130)), 2));
        // a session's offline gold cuts one run short and the next looks slow beside it: no miss while the pace holds
        var sessions = Game(100, 50, 55, 30, 33, 18, 20, 12, 13.5, 11);
        Assert.True(RunPacing.Met(sessions));
        // runs that barely shorten leave run 10 far over twenty minutes, though none of them is a wall
        Assert.False(RunPacing.Met(Game(100, 95, 90, 86, 82, 78, 74, 70, 67, 64)));
        Assert.False(RunPacing.RunMet(RunPacing.RunSeconds(Game(100, 60, 42, 32, 26, 21, 17.5, 14.5, 12, 9.5)), 10));
        Assert.False(RunPacing.RunMet(RunPacing.RunSeconds(Game(100, 60, 42, 32, 30, 28, 26, 24, 22, 21)), 10));
        Assert.True(RunPacing.RunMet(RunPacing.RunSeconds(Game(100, 60, 42, 32, 30, 28, 26, 24, 22, 20)), 10));
        // no mean pace is judged: a short first run and slow steps after it meet the goal while each step stays in bounds
        Assert.True(RunPacing.Met(Game(30, 29, 28, 27, 26, 25, 24, 22, 20, 18)));
        Assert.False(RunPacing.Met(Game(30, 29, 28, 27, 26, 25, 24, 22, 8, 18)));
        // past the tenth the runs are not judged
        Assert.True(RunPacing.RunMet(RunPacing.RunSeconds(Game(100, 60, 42, 32, 26, 21, 17.5, 14.5, 12, 10, 10)), 11));
        steady.LongestQuiet = 11 * 60;
        Assert.False(RunPacing.Met(steady));
    }

    // the deep climber's stall is ten minutes; a run started in a session's last forty minutes would leave the night
    // to a low floor's income, unless the stalled tower pays nothing anyway
    [Theory]
    [InlineData(300, 3000, true, true)]
    [InlineData(300, 3000, false, true)]
    [InlineData(599, 3000, true, true)]
    [InlineData(600, 3000, true, false)]
    [InlineData(900, 2400, true, false)]
    [InlineData(900, 2399, true, true)]
    [InlineData(3000, 60, true, true)]
    [InlineData(3000, 60, false, false)]
    [InlineData(900, double.PositiveInfinity, true, false)]
    public void TheDeepClimberRebirthsOnlyOnceStalledAndNotLateInASession(double heldFor, double sessionLeft, bool towerPays, bool waits) =>
        Assert.Equal(waits, Rebirth.Waits(600, heldFor, sessionLeft, towerPays));

    [Fact]
    public void GoldForHundredsOfLevelsIsSpentAHundredAtATimeAndLoggedLevelByLevel()
    {
        using var bot = BalanceBot.Start(new BotPlan(BuyStrategy.AttackPerGold, 2, FiveMinutes));
        bot.Run(60);
        int before = bot.Data.heroLocalDates[Define.player_id].level;
        int logged = bot.Log.Purchases.Count;
        // a night's offline gold: far more than a visit's dozen single levels would spend
        CoinUtil.Add("50M");
        bot.OpenTabList("hero");
        bot.Settle(60);
        var level = bot.Offers().Single(o => o.Kind == PurchaseKind.HeroLevel && o.Id == Define.player_id);

        Assert.True(bot.Buy(level));

        // the x100 button raises the hero to the next hundred
        Assert.True(before < 100, $"the player's hero was already at level {before}");
        Assert.Equal(100, bot.Data.heroLocalDates[Define.player_id].level);
        Assert.Equal(100 - before, bot.Log.Purchases.Count - logged);
        Assert.All(bot.Log.Purchases.Skip(logged), p => Assert.Equal(PurchaseKind.HeroLevel, p.Kind));
    }

    [Fact]
    public void TheIncomeStillShowsAfterGoldFarBeyondItCameIn()
    {
        using var bot = BalanceBot.Start(new BotPlan(BuyStrategy.AttackPerGold, 2, FiveMinutes));
        bot.Run(60);
        // a deep climber's night, spent: gold whose size would swallow a minute's kills in a run-long sum
        CoinUtil.Add("100c");
        bot.Run(1);
        CoinUtil.Sub(Define.coin, 0);
        bot.Run(75);

        // the minute after it is only the kills'
        Assert.InRange(bot.Income, 1e-3, 1e15);
    }

    [Fact]
    public void ALongGamePlaysSessionsAndNotesEachRebirth()
    {
        var standard = BalanceCommand.AsLongGame(new BotPlan(BuyStrategy.AttackPerGold, 2, 0), 2.5 * 3600);
        Assert.Equal((3600.0, 11 * 3600.0, 2.5 * 3600 + 3 * 11 * 3600), (standard.AwayAfter, standard.AwayFor, standard.Seconds));
        // an hour of play in sessions of 20 minutes, 11 hours apart: morning, evening, the next morning
        var plan = BalanceCommand.AsLongGame(new BotPlan(BuyStrategy.SaveForCompanion, 2, 0), 3600) with { AwayAfter = 1200, Seconds = 3600 + 3 * 11 * 3600 };
        using var bot = BalanceBot.Start(plan);
        var log = bot.Run();

        Assert.InRange(log.PlayedSeconds, 3600, 3610);
        Assert.Equal(2, log.TimesAway);
        // the second morning signs in again: the days turn while the game is closed
        Assert.Equal(2, log.SignIns);
        Assert.Equal(bot.Data.rebirth_count, log.Rebirths.Count);
        Assert.True(log.Rebirths.Count >= 1, "no rebirth in an hour of play with the offline gold of two nights");
        Assert.All(log.Rebirths, r => Assert.True(r.Floor >= 80, $"a rebirth from floor {r.Floor}"));
        // one sample every ten minutes of play, the time away left out
        Assert.Equal([0.0, 10, 20, 30, 40, 50], log.LongGame.Take(6).Select(s => s.PlayedMinute));
        Assert.True(log.HighestFloor >= log.Rebirths.Max(r => r.Floor));
        Assert.True(log.LongestQuiet is > 0 and < 600, $"{log.LongestQuiet:0} s without a purchase or a floor");
        Assert.Empty(log.Problems);
    }
}
