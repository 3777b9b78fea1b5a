/*
 * Plays the shop tab in a complete game, from the press on a row's button to the label, the saved
 * record and the file. Open starts a MainRun from a fragment of save JSON and switches to the
 * shop; Press, Buy and Row then act on and read a row by its entry id. Entry 1 pays diamonds for a
 * watched video, 2 and 3 are boxes, 4 and 5 are bonuses that grow. A video pays only once the
 * host's answer has been delivered and frames have run. Tests that span a restart serialize the
 * records of one run, or write them by hand, and start another run from them.
 */
using System.Text.Json;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>The shop tab in the whole game: rows, purchases paid in diamonds, limits, the video entry and bought boxes.</summary>
[Collection(LogCaptureCollection.Name)]
public sealed class ShopGameTests
{
    private const string Tab = MainRun.Main + "Bottom/shop/";
    private const string Reveal = MainRun.Main + "Detail/" + MainPanel.ShopRevealName;

    /// <summary>
    /// Starts a game holding the given diamonds with the shop tab open. The extra text is a list of
    /// JSON fields without a leading comma, which is put in here; a malformed fragment would break
    /// the whole save.
    /// </summary>
    private static MainRun Open(int diamonds, string more = "")
    {
        var run = MainRun.Enter($"\"diamond_count\":{diamonds}" + (more.Length > 0 ? "," + more : ""));
        run.Host.Click(Tab + "normal_btn");
        run.Host.Frame();
        return run;
    }

    /// <summary>
    /// Entry 1 has its video button where the others have a buy button, so the button's name
    /// depends on the id, here and in Press.
    /// </summary>
    private static Button Buy(MainRun run, int id) => run.Get<Button>($"Detail/Scroll View/Viewport/Content/shop_{id}/{(id == 1 ? "ad_btn" : "buy_btn")}");

    private static string Row(MainRun run, int id, string label) => run.Text($"Detail/Scroll View/Viewport/Content/shop_{id}/{label}");

    /// <summary>
    /// Clicks through the host even when the button is not interactable, which lets the tests show
    /// that a refused press changes nothing.
    /// </summary>
    private static void Press(MainRun run, int id) => run.Host.Click(MainRun.Rows + $"shop_{id}/" + (id == 1 ? "ad_btn" : "buy_btn"));

    // the advert entry's saved record, today's count left, and today's daily reset done
    private static string AdvertRecord(int dayCount, string last) =>
        $"\"shopLocalDates\":{{\"1\":{{\"id\":1,\"day_max\":5,\"day_count\":{dayCount},\"ad_last_time\":\"{last}\"}}}},"
        + $"\"last_day_time\":\"{DateTimeText.Format(ShellRun.Start)}\"";

    // a press outside the reveal card closes it
    private static void CloseReveal(MainRun run) => run.Host.ClickAt(new System.Numerics.Vector2(0, 880));

    [Fact]
    public void TheTabListsTheEntriesAfterThePlaceholderWithTheDiamondsHeld()
    {
        // Enters without Open, because the dot on the tab has to be seen before the first visit
        // clears it.
        using var run = MainRun.Enter("\"diamond_count\":260");
        Assert.True(run.Active("Bottom/shop/dot"));

        run.Host.Click(Tab + "normal_btn");

        Assert.False(run.Active("Bottom/shop/dot"));
        Assert.Equal(["shop_1", "shop_2", "shop_3", "shop_4", "shop_5"], run.Panel.shop_item_list.Select(n => n.Name));
        Assert.Equal("260", run.Text("Detail/diamond_count/count"));
        Assert.True(run.Active("Detail/Scroll View/Viewport/Content/shop_1/ad_btn"));
        Assert.False(run.Active("Detail/Scroll View/Viewport/Content/shop_1/buy_btn"));
        Assert.Equal("100", Row(run, 2, "buy_btn/cost"));
        // The count shows the purchases left today, not those made: it starts at 3/3 and ends at
        // 0/3.
        Assert.Equal("每日次数：3/3", Row(run, 2, "count"));
        // no daily limit, no count
        Assert.False(run.Active("Detail/Scroll View/Viewport/Content/shop_4/count"));
        Assert.EndsWith("<color=white>0小时0分</color>", Row(run, 5, "sec"));

        // The diamond display belongs to the shop tab and has to go when another tab opens.
        run.Host.Click(MainRun.HeroTab + "normal_btn");
        Assert.False(run.Active("Detail/diamond_count"));
    }

    [Theory]
    // entry, its price: bought with exactly the price, refused one diamond short
    [InlineData(2, 100)]
    [InlineData(3, 30)]
    [InlineData(4, 50)]
    [InlineData(5, 80)]
    public void EachEntryIsBoughtWithItsPriceAndRefusedOneDiamondShort(int id, int cost)
    {
        using (var poor = Open(cost - 1))
        {
            // The button's state and the effect of a press are checked separately: a disabled look
            // alone would not prove that the purchase is refused.
            Assert.False(Buy(poor, id).Interactable);
            Press(poor, id);
            Assert.Equal(cost - 1, poor.Data.diamond_count);
            Assert.Equal(0, poor.Data.shopLocalDates[id].level);
            Assert.Empty(poor.Data.equitLocalDates);
        }

        using var run = Open(cost);
        Assert.True(Buy(run, id).Interactable);
        Press(run, id);

        var sld = run.Data.shopLocalDates[id];
        // Holding exactly the price leaves 0 diamonds, so the price is compared inclusively.
        Assert.Equal((0, 1), (run.Data.diamond_count, sld.level));
        Assert.Equal("0", run.Text("Detail/diamond_count/count"));
        bool box = id is 2 or 3;
        // a box opens on the card at once and its piece is won; a bonus grows
        Assert.Equal(box ? 1 : 0, run.Data.equitLocalDates.Count);
        Assert.Equal(box, run.Shell.Active(Reveal));
        // The first purchase of a bonus grants its starting figure: 100 for entry 4, shown as 10%,
        // and 3600 seconds for entry 5. Boxes leave value_add at 0.
        Assert.Equal(id switch { 4 => 100, 5 => 3600, _ => 0 }, sld.value_add);
        // Nothing is left to pay with, so the row must have been refreshed after the purchase.
        Assert.False(Buy(run, id).Interactable);
    }

    [Fact]
    public void TheGrowingBonusesRaiseTheirPriceAndTheirDescription()
    {
        using var run = Open(1000);

        Press(run, 4);
        Press(run, 4);
        Press(run, 5);

        // Entry 4 costs 50, then 80, and its third purchase would cost 110. Its value goes from
        // 100 to 150, in tenths of a percent, hence the 15% below.
        Assert.Equal((150, 110), (run.Data.shopLocalDates[4].value_add, run.Data.shopLocalDates[4].cost));
        Assert.Equal("110", Row(run, 4, "buy_btn/cost"));
        Assert.EndsWith("<color=white>15%</color>", Row(run, 4, "sec"));
        Assert.EndsWith("<color=white>1小时0分</color>", Row(run, 5, "sec"));
        Assert.Equal(1000 - 50 - 80 - 80, run.Data.diamond_count);
    }

    [Fact]
    public void ABonusBoughtToItsLastPriceLevelSaysSoAndTakesNoMore()
    {
        // the offline bonus one purchase before its last price level (9)
        using var run = Open(1000, "\"shopLocalDates\":{\"4\":{\"id\":4,\"day_max\":99999,\"day_count\":99999,\"level\":9,\"cost\":320,\"cost_level\":9,\"value_add\":500}}");
        Assert.Equal(ShopItemBuilder.BuyCaption, Row(run, 4, "buy_btn/Text"));

        Press(run, 4);

        // The purchase at level 9 still goes through: 1000 - 320 leaves 680 diamonds, and 500
        // grows by 50 to 550. Only after it is the bonus full.
        Assert.Equal((550, 680), (run.Data.shopLocalDates[4].value_add, run.Data.diamond_count));
        Assert.False(Buy(run, 4).Interactable);
        Assert.Equal(ShopItemBuilder.FullCaption, Row(run, 4, "buy_btn/Text"));
        Assert.False(run.Active("Detail/Scroll View/Viewport/Content/shop_4/buy_btn/cost"));
        // 680 diamonds remain, so it is the full bonus and not the price that stops this press.
        Press(run, 4);
        Assert.Equal(680, run.Data.diamond_count);
    }

    [Fact]
    public void TheDailyLimitStopsTheBoxesUntilANewDay()
    {
        using var run = Open(1000);

        // Three boxes at 100 each use up the day and leave 700 diamonds, so the refusal afterwards
        // comes from the count. The card is closed in each pass so that the next press reaches the
        // row.
        for (int i = 0; i < 3; i++)
        {
            Assert.True(Buy(run, 2).Interactable);
            Press(run, 2);
            CloseReveal(run);
            Assert.False(run.Shell.Active(Reveal));
        }

        Assert.False(Buy(run, 2).Interactable);
        Assert.Equal("每日次数：0/3", Row(run, 2, "count"));
        Assert.Equal(700, run.Data.diamond_count);
        // the normal box has its own count
        Assert.True(Buy(run, 3).Interactable);

        // Carries the used-up records into a second game whose last reset is dated the day before;
        // that older date is what refills the count at the start.
        string shop = JsonSerializer.Serialize(run.Data.shopLocalDates, GameJson.SaveOptions);
        string yesterday = DateTimeText.Format(ShellRun.Start.AddDays(-1));
        using var tomorrow = Open(700, $"\"shopLocalDates\":{shop},\"last_day_time\":\"{yesterday}\"");
        Assert.True(Buy(tomorrow, 2).Interactable);
        Assert.Equal("每日次数：3/3", Row(tomorrow, 2, "count"));
    }

    [Fact]
    public void AClockSetBackDoesNotRefillTheDaysPurchases()
    {
        // everything was bought on a later day than the clock now reads, then the clock went back and forth
        const string usedUp = "\"shopLocalDates\":{\"2\":{\"id\":2,\"day_max\":3,\"day_count\":0,\"cost\":100}}";
        string tomorrow = DateTimeText.Format(ShellRun.Start.AddDays(1));
        // The last reset lies a day ahead of the clock. The count must stay at 0, and the later
        // date must be kept: replacing it with today's would allow a refill once the clock moves
        // forward again.
        using (var back = Open(1000, usedUp + $",\"last_day_time\":\"{tomorrow}\""))
        {
            Assert.False(Buy(back, 2).Interactable);
            Assert.Equal("每日次数：0/3", Row(back, 2, "count"));
            Assert.Equal(tomorrow, back.Data.last_day_time);
        }
        // A reset two hours before the start belongs to the same day, so it gives no refill
        // either.
        string today = DateTimeText.Format(ShellRun.Start.AddHours(-2));
        using var sameDay = Open(1000, usedUp + $",\"last_day_time\":\"{today}\"");
        Assert.False(Buy(sameDay, 2).Interactable);
    }

    [Fact]
    public void APurchaseAndAVideosDiamondsAreWrittenAtOnce()
    {
        // The box takes all 100 diamonds and the video then pays 5, so the 5 in the file proves
        // that both changes were written. The counts drop from 3 to 2 and from 5 to 4.
        using var run = Open(100);

        Press(run, 2);
        CloseReveal(run);
        Press(run, 1);
        run.Host.AppHost.Answer(7, "1");
        run.Host.RunFrames(2);

        // the file as it stands: no focus loss, no quit, well inside the periodic save's 30 s
        var saved = GameDataManager.Read(run.Shell.Folder.ReadAllText(GameDataManager.game_data_name)!, out _)!;
        Assert.Equal(5, saved.diamond_count);
        Assert.Equal((2, 4), (saved.shopLocalDates[2].day_count, saved.shopLocalDates[1].day_count));
        Assert.Single(saved.equitLocalDates);
    }

    [Fact]
    public void ABoughtBoxsPieceIsInTheEquipmentTab()
    {
        using var run = Open(100);

        Press(run, 2);

        // The piece is drawn at random, so its id is read from the save and its name looked up in
        // the equipment table.
        int id = run.Data.equitLocalDates.Keys.Single();
        var record = (EquitData)LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.equip, id)!;
        Assert.Equal(record.name, run.Shell.Get<Label>(Reveal + "/body/equit_name").Text);
        Assert.Equal(DialogPanel.NewPiece, run.Shell.Get<Label>(Reveal + "/body/state").Text);
        Assert.False(run.Shell.Active(Reveal + "/body/get_btn"));
        // opened on the spot: nothing waits on the box button
        Assert.Empty(run.Data.box_item_list);

        CloseReveal(run);
        run.Host.Click(MainRun.Main + "Bottom/equip/normal_btn");
        Assert.True(run.Active($"Detail/Scroll View/Viewport/Content/equit_{id}"));
    }

    [Fact]
    public void AWatchedVideoPaysDiamondsThenTheButtonWaitsOutItsCooldown()
    {
        using var run = Open(0);
        Assert.True(Buy(run, 1).Interactable);

        Press(run, 1);
        // The press only sends the request for the video; the diamonds must not arrive before the
        // answer.
        Assert.Equal([""], run.Host.AppHost.Sent(5));
        Assert.Equal(0, run.Data.diamond_count);
        run.Host.AppHost.Answer(7, "1");
        run.Host.RunFrames(2);

        Assert.Equal((5, 4), (run.Data.diamond_count, run.Data.shopLocalDates[1].day_count));
        Assert.Equal("5", run.Text("Detail/diamond_count/count"));
        Assert.Equal(DateTimeText.Format(run.Host.Clock.Now), run.Data.shopLocalDates[1].ad_last_time);
        Assert.False(Buy(run, 1).Interactable);
        Assert.True(run.Active("Detail/Scroll View/Viewport/Content/shop_1/count_down"));

        // 100 whole seconds of the 300 have passed, so 200 are left, shown as 03:20. The next
        // advance brings the total to 301.5 s, just past the end.
        run.Host.Advance(100.5);
        Assert.Equal("03:20", Row(run, 1, "count_down"));
        Assert.False(Buy(run, 1).Interactable);
        run.Host.Advance(201);
        Assert.True(Buy(run, 1).Interactable);
        Assert.False(run.Active("Detail/Scroll View/Viewport/Content/shop_1/count_down"));
        Assert.Equal("每日次数：4/5", Row(run, 1, "count"));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("2")]
    public void AVideoNotWatchedToTheEndPaysNothingAndStartsNoCooldown(string answer)
    {
        using var run = Open(0);

        Press(run, 1);
        run.Host.AppHost.Answer(7, answer);
        run.Host.RunFrames(2);

        Assert.Equal((0, 5), (run.Data.diamond_count, run.Data.shopLocalDates[1].day_count));
        // No stamp means no cooldown, so the player can try again at once.
        Assert.True(string.IsNullOrEmpty(run.Data.shopLocalDates[1].ad_last_time));
        Assert.True(Buy(run, 1).Interactable);
    }

    [Fact]
    public void TheLastVideoOfTheDayLeavesTheButtonOffAfterItsCooldown()
    {
        // Thirty minutes is well past the 300 s cooldown, so the video can be started, and the
        // count of 1 makes it the day's last.
        string last = DateTimeText.Format(ShellRun.Start.AddMinutes(-30));
        using var run = Open(0, AdvertRecord(1, last));

        Press(run, 1);
        run.Host.AppHost.Answer(7, "1");
        run.Host.RunFrames(2);
        // The cooldown has run out by now, so only the count of 0 can be keeping the button off.
        run.Host.Advance(301);

        Assert.Equal(0, run.Data.shopLocalDates[1].day_count);
        Assert.False(Buy(run, 1).Interactable);
        Assert.True(run.Active("Detail/Scroll View/Viewport/Content/shop_1/ad_btn/Text"));
    }

    [Fact]
    public void ReopeningTheGameDuringTheCooldownResumesItsRemainingTime()
    {
        // the video was watched 100 s before this start
        string last = DateTimeText.Format(ShellRun.Start.AddSeconds(-100));
        using var run = Open(0, AdvertRecord(4, last));

        Assert.False(Buy(run, 1).Interactable);
        // what is left of the 300 s by the game's clock now, a second or so after the start
        int left = 300 - (int)(run.Host.Clock.Now - ShellRun.Start.AddSeconds(-100)).TotalSeconds;
        // Start-up itself uses one to four seconds of the cooldown. The range confirms that the
        // wait was neither restarted at 300 nor skipped.
        Assert.InRange(left, 196, 199);
        Assert.Equal(Shop.CooldownText(left), Row(run, 1, "count_down"));
        // 205 s is more than the 199 that can be left, but far less than a full cooldown, so a
        // restarted wait would fail here.
        run.Host.Advance(205);
        Assert.True(Buy(run, 1).Interactable);
    }

    [Fact]
    public void TheOfflinePanelReadsTheBoughtBonusAndExtension()
    {
        string shop;
        using (var run = Open(1000))
        {
            Press(run, 4);
            Press(run, 5);
            shop = JsonSerializer.Serialize(run.Data.shopLocalDates, GameJson.SaveOptions);
        }

        // Two days away is longer than the time that is paid. The 13 hours shown are the limit,
        // with the bought extension of 3600 s included.
        string since = DateTimeText.Format(ShellRun.Start.AddDays(-2));
        using var away = MainRun.Enter($"\"offline_last_time\":\"{since}\",\"gold_auto\":\"10K\",\"shopLocalDates\":{shop}");

        // 13 hours of the last minute's 10K, 10% more, halved
        Assert.Equal("已经离线：13小时00分钟", away.Shell.Get<Label>(ShellRun.Ui + "Offline/have_offline_time").Text);
        // 780 minutes at 10K make 7,800K; 10% more is 8,580K, and half of that is 4,290K, written
        // 4M290K.
        Assert.Equal("4M290K", away.Shell.Get<Label>(ShellRun.Ui + "Offline/coin_num").Text);
    }
}
