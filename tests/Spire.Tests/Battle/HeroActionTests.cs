/*
 * Follows single heroes through the stepped battle: landing, walking, hopping at a monster,
 * climbing, taking hits and dying. Each test starts a BattleRun, makes heroes through its hero
 * manager and moves the simulation by fixed steps, fifty to the second. Chance is pinned by
 * setting the run's Draw, and the saved data and the manager's equipment bonuses set the odds.
 * Values that a hero takes over when it is made have to be set before CreatePlayer.
 */
using Spire.Engine;
using Spire.Engine.Physics;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public class HeroActionTests
{
    /// <summary>
    /// Steps until the hero walks, giving up after 100 steps; the assertion then names the failed
    /// landing, so that later checks don't fail for a puzzling reason. The floor must have room for
    /// one more player hero, as CreatePlayer gives null at the cap.
    /// </summary>
    private static HeroAction Landed(BattleRun run, int floor = 1)
    {
        var hero = run.Heroes.CreatePlayer(floor)!;
        run.Steps(100, () => hero.is_walk);
        Assert.True(hero.is_walk, "the hero landed");
        return hero;
    }

    [Fact]
    public void AHopLasts49StepsAndCarriesTheHeroAbout94UnitsBackToTheGround()
    {
        using var run = BattleRun.Stepped().Start();
        var hero = Landed(run);
        // With no walking speed, the distance measured below is that of the hop alone. Resting the
        // hero exactly at posHight gives the landing a known height to be compared with.
        hero.SetSpeed(0);
        hero.Node.LocalPosition = hero.Node.LocalPosition with { Y = hero.posHight };
        var from = hero.Node.LocalPosition;

        hero.Strike();
        int steps = 1 + run.Steps(200, () => !hero.is_attack);

        Assert.Equal(49, steps);
        Assert.InRange(from.X - hero.Node.LocalPosition.X, 93.5f, 94.5f);
        // The last step may carry the hero a little below its resting height, by less than 4
        // units, but must not leave it above.
        Assert.True(hero.Node.LocalPosition.Y <= hero.posHight && hero.Node.LocalPosition.Y > hero.posHight - 4);
        Assert.True(hero.is_walk);
    }

    [Fact]
    public void AHeroWalksThroughAFloorWhoseMonsterIsDeadClimbsAndStrikesTheNextFloorsMonster()
    {
        using var run = BattleRun.Stepped(level: 2).Start();
        var strikes = new List<int>();
        run.Main.onHeroAttack!.AddListener((floor, _) => strikes.Add(floor));
        // This direct call clears floor 1 without adding to strikes, so the single entry expected
        // later is the hero's own strike on floor 2.
        run.Main.HeroAttack(1, "999zz");
        run.Steps(60); // the floor-2 monster arms itself after a second

        var hero = run.Heroes.CreatePlayer(1)!;
        run.Steps(400, () => strikes.Count > 0);

        Assert.Equal([2], strikes);
        Assert.Equal(2, hero.tower_level);
        Assert.Same(run.Tower.GetItem(2), hero.Node.Parent);
        Assert.True(NumberUtil.Compare(run.Npcs.npcList[2].current_hp, run.Npcs.npcList[2].npc.hp) < 0);
    }

    [Fact]
    public void AHeroOnAFloorSealedDuringItsWalkHurriesOffLandsOnTheLowestActiveFloorAndWalksOnAtItsStep()
    {
        using var run = BattleRun.Stepped(level: 3).Start();
        run.Data.seal_floor = 1;
        var hero = Landed(run);
        // Read before the sealing, because walkPos.X is raised while the hero hurries off. The
        // same value must be back once it has landed on floor 2.
        float step = hero.walkPos.X;

        run.Main.SetSealFloor(false);
        Assert.Equal(2, Define.less_level);
        Assert.Equal(step + 2 * hero.walk_speed, hero.walkPos.X);

        run.Steps(300, () => hero.tower_level != 1);
        Assert.Equal(2, hero.tower_level);
        Assert.Same(run.Tower.GetItem(2), hero.Node.Parent);
        Assert.False(hero.is_seal_floor);
        Assert.Equal(step, hero.walkPos.X);
    }

    /// <summary>
    /// The saved rate is in tenths of a percent: 55 becomes 5, so a draw of 5 wins and 6 loses.
    /// Equipment points are added as they are, and a draw equal to the chance still wins.
    /// </summary>
    [Theory]
    [InlineData(55, 0f, 5, true)]
    [InlineData(55, 0f, 6, false)] // the tenth is truncated
    [InlineData(0, 2.5f, 2, true)]
    [InlineData(0, 2.5f, 3, false)] // equipment points are not
    [InlineData(1000, 0f, 100, true)]
    public void TheSuperHeroRollTakesTheSavedChanceInWholePercentPlusTheEquipmentPoints(
        int rate, float rota, int draw, bool super)
    {
        using var run = BattleRun.Stepped().Start();
        // Made before the rate and the draw are set, so the outcome comes from the direct roll
        // below and not from the one at creation.
        var hero = run.Heroes.CreatePlayer(1)!;
        run.Data.player_super_rate = rate;
        run.Draw = draw;
        Assert.Equal(super, hero.ChangeToSuperHero(run.Data, rota));
    }

    [Fact]
    public void ASuperHeroIsTintedLargerStandsHigherAndHasDoubleAttackAndHitPoints()
    {
        using var run = BattleRun.Stepped().Start();
        var plain = run.Heroes.CreatePlayer(1)!;
        // A rate of 1000 is 100 percent, which makes the next hero super whatever the draw; the
        // plain one had to be made first.
        run.Data.player_super_rate = 1000;
        var super = run.Heroes.CreatePlayer(1)!;

        Assert.False(plain.is_super_hero);
        Assert.True(super.is_super_hero);
        Assert.Equal(("10", "100"), (plain.hero!.act, plain.hero.hp));
        Assert.Equal(("20", "200", "200"), (super.hero!.act, super.hero.hp, super.current_hp));
        Assert.Equal(plain.Node.Size * GameArt.SuperHeroScale, super.Node.Size);
        Assert.Equal(Color.FromColor32(GameArt.SuperHeroTint), super.GetComponent<Image>()!.Color);
        Assert.Equal(plain.posHight + 20, super.posHight);
    }

    /// <summary>
    /// A super hero starts with 200 hit points. A halved hit of 10 leaves 195, a full one 190. Here
    /// the chance must exceed the draw, so 100 percent against a draw of 100 is not enough, unlike
    /// in the super hero roll, where a tie wins.
    /// </summary>
    [Theory]
    [InlineData(1000, 99, "195")] // immune 100 percent: halved unless the draw is 100
    [InlineData(1000, 100, "190")]
    [InlineData(0, 1, "190")]
    public void ASuperHeroHalvesAHitWhenItsChanceBeatsTheDraw(float immune, int draw, string hpAfter)
    {
        using var run = BattleRun.Stepped().Start();
        run.Data.player_super_rate = 1000;
        run.Heroes.equit_add_immune_harm = immune;
        var hero = run.Heroes.CreatePlayer(1)!;
        run.Draw = draw;

        hero.OnReceiveAttack("10");

        Assert.Equal(hpAfter, hero.current_hp);
    }

    [Fact]
    public void APlainHeroNeverHalvesAHit()
    {
        using var run = BattleRun.Stepped().Start();
        // This chance and the draw of 1 would halve the hit for a super hero; the plain one loses
        // the full 10 of its 100.
        run.Heroes.equit_add_immune_harm = 1000;
        var hero = run.Heroes.CreatePlayer(1)!;
        run.Draw = 1;
        hero.OnReceiveAttack("10");
        Assert.Equal("90", hero.current_hp);
    }

    [Fact]
    public void DeathSwitchesTheColliderOffDropsTheHeroFromTheCountsAndRemovesItsNodeOnTheNextStep()
    {
        using var run = BattleRun.Stepped().Start();
        var hero = Landed(run);
        Assert.Equal(1, Define.current_player_count);

        hero.OnReceiveAttack("100");

        Assert.True(hero.is_death);
        Assert.False(hero.GetComponent<BoxCollider2D>()!.Enabled);
        // Checked before any step runs: the count and the list must let go of the hero within the
        // hit itself, while the node gets two steps to disappear.
        Assert.Equal(0, Define.current_player_count);
        Assert.DoesNotContain(hero, run.Heroes.heroList);
        run.Steps(2);
        Assert.True(hero.Node.IsDestroyed);
    }

    [Fact]
    public void HeroesKilledByAMonsterStrikingBackLeaveTheTower()
    {
        using var run = BattleRun.Stepped().Start();
        // Has to precede CreatePlayer, since the hero takes its hit points from this record. With
        // 3 left, one strike of 4 kills.
        run.Data.heroLocalDates[BattleRun.Player].hp = "3"; // the monster hits for 4
        // 1.2 seconds, enough for the new monster to get past its first second, in which it
        // neither strikes nor is hit.
        run.Steps(60);
        var hero = run.Heroes.CreatePlayer(1)!;

        run.Steps(300, () => hero.Node.IsDestroyed);

        Assert.True(hero.Node.IsDestroyed);
        Assert.Empty(run.Heroes.heroList);
        Assert.Equal(0, Define.current_player_count);
    }
}
