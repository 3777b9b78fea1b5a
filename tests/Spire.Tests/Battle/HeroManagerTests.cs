/*
 * Checks how the hero manager fills and empties the battle: the cap on player heroes, companions
 * that summon themselves on a countdown, equipment bonuses by level, rebirth, and summoning by tap
 * or hold. Player heroes are counted in Define.current_player_count, companions by id in
 * heroCountList, with their countdowns in heroTimeList. Tests switch a companion on with
 * SetHeroAuto and then step the battle, fifty steps to the second. Define holds static values, so
 * tests set the ones they rely on after starting the run.
 */
using Spire.Engine;
using Spire.Game;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public class HeroManagerTests
{
    /// <summary>
    /// In the first case endless summoning is off, so its 300 places don't count and the cap is 12.
    /// In the second the cap is 10 + 2 + 20 = 32, and the last 8 of 40 attempts are refused.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 13, 12)] // 10 + 2: the 13th is refused
    [InlineData(5, 20, 40, 32)] // endless summoning adds its 20
    public void PlayerHeroesAreCappedAtTheBaseCountPlusTheSkillPlusEndlessSummoning(
        int endlessCall, int endlessMax, int attempts, int created)
    {
        using var run = BattleRun.Stepped().Start();
        Define.endless_call = endlessCall;
        Define.endless_call_max_count = endlessMax;

        // ToList makes the summons happen once, here. Left lazy, the query would summon again each
        // time an assertion went through it.
        var made = Enumerable.Range(0, attempts).Select(_ => run.Heroes.CreatePlayer(1)).ToList();

        Assert.Equal(created, made.Count(h => h != null));
        Assert.All(made.Take(created), h => Assert.NotNull(h));
        Assert.Null(made[^1]);
        Assert.Equal(created, Define.current_player_count);
        Assert.Equal(created, run.Heroes.heroList.Count);
    }

    [Fact]
    public void ADeadPlayerHeroFreesItsPlaceUnderTheCap()
    {
        using var run = BattleRun.Stepped().Start();
        // The whole list is built before its first hero is picked, which fills all twelve places;
        // taking the first of a lazy query would summon only one.
        var first = Enumerable.Range(0, 12).Select(_ => run.Heroes.CreatePlayer(1)!).ToList()[0];
        Assert.Null(run.Heroes.CreatePlayer(1));
        first.Death();
        Assert.NotNull(run.Heroes.CreatePlayer(1));
    }

    /// <summary>
    /// A chance of 1000 doubles the summon, but the limit of 50 comes first: with 49 copies alive
    /// only one more fits, with 50 none.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 1)]
    [InlineData(1000f, 0, 2)] // the double summon
    [InlineData(1000f, 49, 1)] // still within 50 live copies
    [InlineData(0f, 50, 0)] // full: none, but the countdown restarts
    public void ACompanionSummonsItselfOnItsCountdownOntoTheLowestActiveFloor(
        float doubleRota, int liveCopies, int created)
    {
        using var run = BattleRun.Stepped(level: 3, lessLevel: 2).Start();
        run.Heroes.equit_add_double_hero_rota = doubleRota;
        run.Main.SetHeroAuto(BattleRun.Companion, true);
        // Only the counter is raised, with no heroes behind it, so heroList afterwards holds just
        // the new summons. It is set after SetHeroAuto and before the first step.
        run.Heroes.heroCountList[BattleRun.Companion] = liveCopies;

        run.Steps(90); // 1.8 s of its 2
        Assert.Empty(run.Heroes.heroList);
        // Brings the total to 2.3 seconds. The countdown ran out at about 2 and began again, so
        // some 1.7 seconds are left, within the range checked below.
        run.Steps(25);

        Assert.Equal(created, run.Heroes.heroList.Count);
        Assert.All(run.Heroes.heroList, h => Assert.Equal((BattleRun.Companion, 2), (h.hero!.id, h.tower_level)));
        Assert.Equal(liveCopies + created, run.Heroes.heroCountList[BattleRun.Companion]);
        Assert.InRange(run.Heroes.heroTimeList[BattleRun.Companion], 1.5f, 2f);
        // Companions take none of the player heroes' places.
        Assert.Equal(0, Define.current_player_count);
    }

    [Fact]
    public void ACompanionThatFindsNoFloorTakesNoPlaceUnderItsCap()
    {
        using var run = BattleRun.Stepped(level: 3, lessLevel: 2).Start();
        run.Heroes.equit_add_double_hero_rota = 1000f;
        run.Main.SetHeroAuto(BattleRun.Companion, true);
        // a lowest floor the tower view has no item for: every summon fails
        Define.less_level = 40;

        run.Steps(500); // four countdowns of 2 seconds, two heroes each

        Assert.Empty(run.Heroes.heroList);
        Assert.Equal(0, run.Heroes.heroCountList[BattleRun.Companion]);
        Define.less_level = 2;
        // 2.4 seconds hold one more countdown, hence one double summon. Had the failed summons
        // been counted, the counter would stand well above the two heroes that exist.
        run.Steps(120);
        Assert.Equal(2, run.Heroes.heroList.Count);
        Assert.Equal(2, run.Heroes.heroCountList[BattleRun.Companion]);
    }

    [Fact]
    public void ACompanionSwitchedOffKeepsItsCopiesAndSwitchedOnAgainStartsFromItsBaseInterval()
    {
        using var run = BattleRun.Stepped().Start();
        run.Main.SetHeroAuto(BattleRun.Companion, true);
        run.Steps(110);
        Assert.Single(run.Heroes.heroList);

        run.Main.SetHeroAuto(BattleRun.Companion, false);
        Assert.Empty(run.Heroes.heroTimeList);
        // Three seconds are longer than the interval of 2, so a countdown still running would have
        // brought a second copy.
        run.Steps(150);
        Assert.Single(run.Heroes.heroList);

        run.Main.SetHeroAuto(BattleRun.Companion, true);
        // Read before any step, so the fresh interval is still whole.
        Assert.Equal(2f, run.Heroes.heroTimeList[BattleRun.Companion]);
    }

    /// <summary>
    /// Bonuses add up as the level passes each threshold: 10 below 1000, 10 + 20 from 1000, and 10
    /// + 20 + 40 from 10000. The cases sit on both sides of each limit.
    /// </summary>
    [Theory]
    [InlineData(999, 10f)]
    [InlineData(1000, 30f)]
    [InlineData(9999, 30f)]
    [InlineData(10000, 70f)]
    public void EquipmentBonusesCountByTheBandOfTheHeroLevel(int level, float bonus)
    {
        using var run = BattleRun.Stepped();
        var m = run.Heroes;
        m.AddAttack(1001, 10, m.equit_add_atc_list);
        m.AddAttack(1002, 20, m.equit_add_atcup1000_list);
        m.AddAttack(1003, 40, m.equit_add_atcup10000_list);
        m.AddHp(1004, 1, m.equit_add_hp_list);
        // The same id replaces its earlier entry; if the two were added, the hit point bonus would
        // come to 11 and not 10.
        m.AddHp(1004, 10, m.equit_add_hp_list); // overwrites
        m.AddHp(1005, 20, m.equit_add_hpup1000_list);
        m.AddHp(1006, 40, m.equit_add_hpup10000_list);

        Assert.Equal(bonus, m.GetEquitAddAttack(level));
        Assert.Equal(bonus, m.GetEquitAddHp(level));
    }

    [Fact]
    public void RebirthRemovesEveryHeroAndEveryCompanionCountdown()
    {
        using var run = BattleRun.Stepped().Start();
        run.Heroes.CreatePlayer(1);
        run.Heroes.CreateHero(BattleRun.Companion, 1);
        run.Heroes.SetHeroAuto(BattleRun.Companion, true);
        // The nodes are kept aside, because rebirth empties heroList and they could not be reached
        // through it afterwards.
        var nodes = run.Heroes.heroList.Select(h => h.Node).ToList();

        run.Heroes.SetRebirth();
        run.Host.Frame();

        Assert.All(nodes, n => Assert.True(n.IsDestroyed));
        Assert.Empty(run.Heroes.heroList);
        Assert.Empty(run.Heroes.heroTimeList);
        Assert.Empty(run.Heroes.heroCountList);
    }

    [Fact]
    public void ATapOnAFloorSummonsThePlayerHeroThereAndATapBesideTheTowerDoesNot()
    {
        using var run = BattleRun.Stepped(level: 2).Start();
        var item = run.Tower.GetItem(2)!;

        run.Host.ClickAt(item.WorldCenter);
        // Far outside the tower. A summon from this press would give a second hero and fail the
        // Single check.
        run.Host.ClickAt(new System.Numerics.Vector2(5000, 5000));

        var hero = Assert.Single(run.Heroes.heroList);
        Assert.Equal((BattleRun.Player, 2), (hero.hero!.id, hero.tower_level));
        Assert.Same(item, hero.Node.Parent);
    }

    [Fact]
    public void HoldingOnAFloorDuringEndlessSummoningSummonsAtItsRate()
    {
        using var run = BattleRun.Stepped().Start();
        Define.endless_call = 10;
        // Raises the cap to 32, well above the eleven heroes expected at most, so the count shows
        // the rate and not the cap.
        Define.endless_call_max_count = 20;
        run.Main.PressSkillBtn((int)Define.SkillId.endless_call);
        var at = run.Tower.GetItem(1)!.WorldCenter;

        // No release is queued until the steps are done, so the press counts as held all through
        // them. The frame after the release lets the input be handled.
        run.Scene.Input.QueuePointerDown(at);
        run.Steps(50); // one second held
        run.Scene.Input.QueuePointerUp(at);
        run.Host.Frame();

        // the tap and about ten held ones (a countdown restarted at 0 loses a frame now and then)
        Assert.InRange(run.Heroes.heroList.Count, 8, 11);
    }
}
