using Spire.Game;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public sealed class RebirthRulesTests : IDisposable
{
    public RebirthRulesTests() => ProcessState.Reset();

    public void Dispose() => ProcessState.Reset();

    [Theory]
    // one floor short is closed whatever the gold
    [InlineData(79, "1M", "80", "100K", false)]
    // the condition floor with exactly the gold needed is open
    [InlineData(80, "100K", "80", "100K", true)]
    [InlineData(120, "99K999", "80", "100K", false)]
    // compared as big numbers, not as texts: "1M" is more than "100K"
    [InlineData(80, "1M", "80", "100K", true)]
    [InlineData(80, "1a", "80", "999T", true)]
    // a condition that is no floor number never opens it
    [InlineData(500, "1a", "eighty", "100K", false)]
    [InlineData(500, "1a", "", "100K", false)]
    public void ARebirthNeedsTheFloorAndTheGoldHeld(int level, string coin, string condition, string consume, bool open) =>
        Assert.Equal(open, RebirthRules.CanRebirth(level, coin, condition, consume));

    [Theory]
    // draws in order: first award, second award, attack award; an award is offered when the draw is at most its chance
    [InlineData("4;20001;10000;3|2;0;10000;100", "500", new[] { 10000, 10000, 10000 }, 500, 100, 3)]
    [InlineData("4;20001;5000;3|2;0;5000;100", "500", new[] { 5000, 5001, 1 }, 500, 0, 3)]
    [InlineData("4;20001;5000;3|2;0;5000;100", "500", new[] { 5001, 5000, 1 }, 500, 100, 0)]
    // the order of the two entries does not matter
    [InlineData("2;0;10000;40|4;10001;10000;2", "10000", new[] { 1, 1, 1 }, 10000, 40, 2)]
    // a single entry offers what it holds; an unreadable one nothing
    [InlineData("4;20001;10000;3", "500", new[] { 1, 1 }, 500, 0, 3)]
    [InlineData("4;20001;10000|2;0;10000;100", "500", new[] { 1, 1 }, 500, 100, 0)]
    // an amount below 0 is no award
    [InlineData("4;20001;10000;-3|2;0;10000;-5", "500", new[] { 1, 1, 1 }, 500, 0, 0)]
    public void TheOfferIsRolledAwardByAward(string drop, string buff, int[] draws, int atc, int diamonds, int boxes)
    {
        var random = new ScriptedRandom(draws);

        var offer = RebirthRules.RollOffer(drop, buff, random);

        Assert.Equal((atc, diamonds, boxes), (offer.Atc, offer.Diamonds, offer.Boxes));
        Assert.All(random.Asked, range => Assert.Equal((1, 10001), range));
    }

    [Fact]
    public void ADoubledRebirthDropsEveryBoxTwice()
    {
        var offer = new RebirthOffer(500, 100, BoxKind.Advanced, 3);

        Assert.Equal(Enumerable.Repeat(BoxKind.Advanced, 6), offer.BoxKinds(RebirthRules.Twice));
        Assert.Equal(3, offer.BoxKinds(RebirthRules.Once).Count);
        Assert.Empty((offer with { Boxes = 0 }).BoxKinds(RebirthRules.Twice));
    }

    [Fact]
    public void TheSaveLosesTheRunAndKeepsEverythingElse()
    {
        Define.level = 83;
        var data = new GameData
        {
            current_level = 83,
            less_level = 53,
            gold_auto = "12K",
            rebirth_atc = 10000,
            rebirth_count = 1,
            diamond_count = 40,
            player_skill_count = 5,
            player_super_rate = 30,
            seal_floor = 20,
            seal_floor_auto = 28,
            atc_promote = 250,
            hp_promote = 200,
            call_speed = 80,
            power_rally = 150,
            equit_rebirth_auto_get_hero = 2,
            heroLocalDates = { [101] = new HeroLocalDate { id = 101, level = 300 }, [1] = new HeroLocalDate { id = 1, level = 50 } },
            skillLocalDates = { [5] = new SkillLocalDate { id = 5, level = 12 } },
            skillCDTime = { [9] = "2024-03-01 09:00:00" },
            tower_level_have_get_box = [5, 10, 15],
            equitLocalDates = { [1001] = new EquitLocalData { id = 1001, level = 4, value1 = "160" } },
            box_item_list = [new GameData.Box { id = 1013, box_type = BoxKind.Normal }],
        };
        var won = new[] { new GameData.Box { id = 1005, box_type = BoxKind.Advanced }, new GameData.Box { id = 1011, box_type = BoxKind.Advanced } };

        RebirthRules.ApplyToSave(data, new RebirthOffer(500, 100, BoxKind.Advanced, 1), RebirthRules.Twice, won);

        // the run is gone
        Assert.Equal((1, 1, ""), (data.current_level, data.less_level, data.gold_auto));
        Assert.Empty(data.heroLocalDates);
        Assert.Empty(data.skillLocalDates);
        Assert.Empty(data.tower_level_have_get_box);
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0, 0, 0 },
            new[] { data.player_skill_count, data.player_super_rate, data.seal_floor, data.seal_floor_auto, data.atc_promote, data.hp_promote, data.call_speed, data.power_rally });
        Assert.Equal("", data.skillCDTime[9]);
        // twice the awards, the count and the floor reached
        Assert.Equal((11000, 240, 2, 83), (data.rebirth_atc, data.diamond_count, data.rebirth_count, data.total_level_max));
        // the equipment and its effects stay; the won boxes wait behind the ones already pending
        Assert.Equal(4, data.equitLocalDates[1001].level);
        Assert.Equal(2, data.equit_rebirth_auto_get_hero);
        Assert.Equal(new[] { 1013, 1005, 1011 }, data.box_item_list.Select(b => b.id));
    }

    [Fact]
    public void BonusesNeverWrapRoundPastTheLargestCount()
    {
        var data = new GameData { rebirth_atc = int.MaxValue - 10, diamond_count = int.MaxValue - 10 };

        RebirthRules.ApplyToSave(data, new RebirthOffer(500, 100, "", 0), RebirthRules.Twice, []);

        Assert.Equal((int.MaxValue, int.MaxValue), (data.rebirth_atc, data.diamond_count));
    }

    [Theory]
    [InlineData(500, "5%")]
    [InlineData(10000, "100%")]
    // whole percent, cut down
    [InlineData(1099, "10%")]
    [InlineData(99, "0%")]
    public void TheBonusShowsInWholePercent(int tenThousandths, string shown) =>
        Assert.Equal(shown, RebirthRules.Percent(tenThousandths));
}
