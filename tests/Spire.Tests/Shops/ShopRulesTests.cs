/*
 * Tests the shop's rules on their own, without a scene: who may buy, what a purchase changes, the
 * video's cooldown and the texts shown. Shop's methods take the save data, the entry's saved
 * record, its table row, the random source and the time as arguments, so each test builds just
 * what it needs. Entry makes the table row and Shop.NewRecord the record that matches it. Buy
 * returns whether the purchase happened and gives the kind of box won, or null when there is none.
 */
using Spire.Game;

namespace Spire.Tests;

public class ShopRulesTests
{
    /// <summary>
    /// A fixed time passed in as the present, so the cooldown cases do not depend on the machine's
    /// clock.
    /// </summary>
    private static readonly DateTime Now = new(2024, 3, 1, 12, 0, 0);

    /// <summary>
    /// Builds a table row with only the fields a test cares about. In type, the number after the
    /// semicolon is the figure a growing bonus grants at its first purchase.
    /// </summary>
    private static ShopData Entry(int id, int cost = 10, int day_max = 5, string type = "0;0", int cost_up = 0, int cost_per = 0, int value = 0) =>
        new() { id = id, name = "entry", sec = "", cost = cost, day_max = day_max, type = type, cost_up = cost_up, cost_per = cost_per, value = value };

    [Theory]
    // the advert entry needs only today's count
    [InlineData(1, 0, 1, 0, true)]
    [InlineData(1, 1000, 0, 0, false)]
    // the boxes: the price and today's count
    [InlineData(2, 100, 1, 0, true)]
    [InlineData(2, 99, 1, 0, false)]
    [InlineData(2, 100, 0, 0, false)]
    [InlineData(3, 100, 1, 0, true)]
    [InlineData(3, 99, 3, 0, false)]
    // the growing bonuses also stop past their highest price level
    [InlineData(4, 100, 1, 2, true)]
    [InlineData(4, 100, 1, 3, false)]
    [InlineData(5, 99, 1, 0, false)]
    [InlineData(5, 100, 0, 0, false)]
    // no such entry
    [InlineData(6, 1000, 5, 0, false)]
    [InlineData(0, 1000, 5, 0, false)]
    public void AnEntryCanBeBoughtWithTheDiamondsTodaysCountAndRoomToGrow(int id, int diamonds, int day_count, int cost_level, bool can)
    {
        // The price of 100 sits in the record while the table row keeps its default of 10. The
        // refusals at 99 diamonds therefore show that the record's current price counts, as it
        // must for entries whose price rises.
        var sld = new ShopLocalData { id = id, cost = 100, day_count = day_count, day_max = 5, cost_level = cost_level };

        Assert.Equal(can, Shop.CanBuy(sld, Entry(id, cost_per: 2), diamonds));
    }

    [Fact]
    public void TheOfflineBonusStartsAtItsTypeAndGrowsByItsValueAtARisingPrice()
    {
        // The first purchase costs 10 of 25 diamonds, grants the 100 from type and raises the
        // price by 5 to 15. The second spends the remaining 15, adds the value of 50 and sets the
        // price to 20.
        var sd = Entry(4, cost: 10, day_max: 99999, type: "4;100", cost_up: 5, cost_per: 9, value: 50);
        var sld = Shop.NewRecord(sd);
        var data = new GameData { diamond_count = 25 };

        Assert.True(Shop.Buy(data, sld, sd, new ScriptedRandom(), out var box));
        Assert.Null(box);
        Assert.Equal((15, 100, 15, 1), (data.diamond_count, sld.value_add, sld.cost, sld.level));
        Assert.EndsWith("<color=white>10%</color>", Shop.Describe(sld, "当前提升：", 5));

        Assert.True(Shop.Buy(data, sld, sd, new ScriptedRandom(), out _));
        Assert.Equal((0, 150, 20, 2), (data.diamond_count, sld.value_add, sld.cost, sld.cost_level));
        Assert.Equal("当前提升：<color=white>15%</color>", Shop.Describe(sld, "当前提升：", 5));
    }

    [Fact]
    public void AHighestPriceLevelOfTwoAllowsThreePurchases()
    {
        // The purchases are made at price levels 0, 1 and 2 and cost 1, 2 and 3; level 3 is past
        // cost_per, so the fourth is refused. The first grants 3600 and the other two 1800 each,
        // 7200 in all.
        var sd = Entry(5, cost: 1, day_max: 99999, type: "5;3600", cost_up: 1, cost_per: 2, value: 1800);
        var sld = Shop.NewRecord(sd);
        var data = new GameData { diamond_count = 1000 };

        int bought = 0;
        // The loop ends through the price level alone: 1000 diamonds and 99999 a day are never
        // used up.
        while (Shop.Buy(data, sld, sd, new ScriptedRandom(), out _))
        {
            bought++;
        }

        Assert.Equal(3, bought);
        Assert.Equal(3600 + 2 * 1800, sld.value_add);
        Assert.Equal(1000 - (1 + 2 + 3), data.diamond_count);
    }

    [Fact]
    public void ARefusedPurchaseChangesNothing()
    {
        var sd = Entry(2, cost: 100);
        var sld = Shop.NewRecord(sd);
        // One diamond short: the diamonds, the day's count and the level all have to stay as they
        // were.
        var data = new GameData { diamond_count = 99 };

        Assert.False(Shop.Buy(data, sld, sd, new ScriptedRandom(), out var box));

        Assert.Null(box);
        Assert.Equal((99, 5, 0), (data.diamond_count, sld.day_count, sld.level));
    }

    [Theory]
    // a draw from 0 to 100: 0 to 20 upgrade the box, 21 of the 101 draws
    [InlineData(0, BoxKind.Advanced)]
    [InlineData(20, BoxKind.Advanced)]
    [InlineData(21, BoxKind.Normal)]
    [InlineData(100, BoxKind.Normal)]
    public void TheNormalBoxIsSometimesUpgraded(int draw, string kind)
    {
        var random = new ScriptedRandom(draw);
        var sd = Entry(3, cost: 30);

        Assert.True(Shop.Buy(new GameData { diamond_count = 30 }, Shop.NewRecord(sd), sd, random, out var box));

        Assert.Equal(kind, box);
        // One draw is made per purchase. The upper bound of 101 is exclusive, so 100 is the
        // highest possible draw.
        Assert.Equal((0, 101), random.Asked.Single());
    }

    [Fact]
    public void TheAdvancedBoxIsAlwaysAdvancedAndTheAdvertIsNoPurchase()
    {
        var advanced = Entry(2, cost: 100);
        var advert = Entry(1, cost: 0);
        // The first purchase takes all 100 diamonds, but the advert costs 0 and has its whole day
        // left, so its refusal comes from being the video entry.
        var data = new GameData { diamond_count = 100 };

        Assert.True(Shop.Buy(data, Shop.NewRecord(advanced), advanced, new ScriptedRandom(), out var box));
        Assert.Equal(BoxKind.Advanced, box);
        // diamonds for a video come only from the video's answer
        Assert.False(Shop.Buy(data, Shop.NewRecord(advert), advert, new ScriptedRandom(), out _));
        Assert.Equal(0, data.diamond_count);
    }

    [Fact]
    public void AWatchedVideoPaysTheDiamondsAndStartsTheCooldownNow()
    {
        var sld = Shop.NewRecord(Entry(1, day_max: 5));
        var data = new GameData { diamond_count = 7 };

        // 7 diamonds become 12, and one of the day's 5 videos is used. Measured at the moment of
        // the stamp, the whole 300 s is still left.
        Shop.GrantAdvert(data, sld, 5, Now);

        Assert.Equal((12, 4), (data.diamond_count, sld.day_count));
        Assert.Equal(DateTimeText.Format(Now), sld.ad_last_time);
        Assert.Equal(300, Shop.CooldownLeft(sld.ad_last_time, Now, 300));
    }

    /// <summary>
    /// What is left is the cooldown minus the time since the stamp, kept between 0 and 300: a video
    /// 100 s ago leaves 200, one exactly 300 s ago leaves 0. A stamp in the future gives the full
    /// 300, so the wait cannot grow beyond one cooldown.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("", 0)]
    [InlineData("2024-03-01 11:58:20", 200)]
    [InlineData("2024-03-01 11:55:00", 0)]
    [InlineData("2024-03-01 11:54:59", 0)]
    // the answer at the very second of the video: the whole cooldown
    [InlineData("2024-03-01 12:00:00", 300)]
    // a clock set back before the video never shortens the wait
    [InlineData("2024-03-01 12:10:00", 300)]
    [InlineData("2025-01-01 00:00:00", 300)]
    // a stamp that is no date-time leaves the button usable
    [InlineData("soon", 0)]
    public void TheCooldownLeftCountsFromTheLastVideo(string? last, int left) =>
        Assert.Equal(left, Shop.CooldownLeft(last, Now, 300));

    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(300, "05:00")]
    [InlineData(3599, "59:59")]
    public void TheCooldownShowsMinutesAndSeconds(int seconds, string shown) => Assert.Equal(shown, Shop.CooldownText(seconds));

    /// <summary>
    /// The figure is in seconds: 5400 is one hour and 1800 s, so 30 minutes. Neither part is padded
    /// with zeros.
    /// </summary>
    [Theory]
    [InlineData(5400, "1小时30分")]
    [InlineData(3600, "1小时0分")]
    [InlineData(0, "0小时0分")]
    [InlineData(19800, "5小时30分")]
    public void TheOfflineExtensionReadsInHoursAndMinutes(int seconds, string shown) => Assert.Equal(shown, Shop.Duration(seconds));

    /// <summary>
    /// Each entry cuts as many characters as its own figure has: two for *5, four for 100% and
    /// three for 20%. Entry 1's figure comes from the last argument, the diamonds a video pays.
    /// Only the opening bracket of the table's text is escaped, which is enough to stop it from
    /// starting a tag.
    /// </summary>
    [Theory]
    // the last characters of the table's text give way to the entry's figure in white
    [InlineData(1, "观看一段视频即可领取钻石*5", "观看一段视频即可领取钻石<color=white>*5</color>")]
    [InlineData(2, "获得高级装备的概率100%", "获得高级装备的概率<color=white>100%</color>")]
    [InlineData(3, "升级为高级宝箱，概率20%", "升级为高级宝箱，概率<color=white>20%</color>")]
    // a text shorter than what it loses is no crash
    [InlineData(2, "概率", "<color=white>100%</color>")]
    // the table's own text is never read as markup
    [InlineData(3, "<b>箱</b>的概率20%", "&lt;b>箱&lt;/b>的概率<color=white>20%</color>")]
    public void ADescriptionEndsInItsFigure(int id, string sec, string expected) =>
        Assert.Equal(expected, Shop.Describe(new ShopLocalData { id = id }, sec, 5));

    [Fact]
    public void TheDailyCountHidesWithoutALimit()
    {
        // A limit of 99999 stands for no limit and gives null, which hides the label. 10000 is
        // still an ordinary limit and is shown.
        Assert.Equal("每日次数：2/3", Shop.DailyText(new ShopLocalData { day_count = 2, day_max = 3 }));
        Assert.Null(Shop.DailyText(new ShopLocalData { day_count = 99999, day_max = 99999 }));
        Assert.Equal("每日次数：10000/10000", Shop.DailyText(new ShopLocalData { day_count = 10000, day_max = 10000 }));
    }

    [Fact]
    public void ANewRecordStartsWithTheTablesPriceAndTheWholeDay()
    {
        var sld = Shop.NewRecord(Entry(4, cost: 50, day_max: 99999, type: "4;100"));

        // The day's count starts at the limit and counts down. value_add is 0 although type names
        // 100, because that figure is granted only by the first purchase.
        Assert.Equal((4, 50, 99999, 99999, 0, 0, 0), (sld.id, sld.cost, sld.day_max, sld.day_count, sld.value_add, sld.level, sld.cost_level));
    }
}
