/*
 * Runs CoinUtil.Add and CoinUtil.Sub against a started game that has no gold, and compares five
 * figures at once. Given sets the figures, one call changes them, and Totals reads them back, so a
 * figure that moves when it should not fails the test as well. The captured log shows whether a
 * purchase ran at all.
 */
using Spire.Engine.Services;
using Spire.Game;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public sealed class CoinUtilTests : IDisposable
{
    /// <summary>
    /// Field initializers run in order, so the log is already captured when the game starts.
    /// </summary>
    private readonly LogCapture log = new();
    private readonly GameRun run = new GameRun(new MemoryDataFolder(), settings: new() { ["initial_gold"] = "0" }).Start();

    public void Dispose()
    {
        run.Dispose();
        log.Dispose();
    }

    /// <summary>
    /// Coin and Saved are read separately so that a difference between the two would show.
    /// </summary>
    private (string Coin, string Saved, string SinceReset, string? Ever, string Minute) Totals() =>
        (Define.coin, run.Data.current_coin!, Define.current_add_coin, run.Data.total_total_coin, Define.gold_auto);

    private void Given(string coin, string sinceReset = "0", string? ever = null, string minute = "")
    {
        Define.coin = run.Data.current_coin = coin;
        Define.current_add_coin = sinceReset;
        run.Data.total_total_coin = ever;
        Define.gold_auto = minute;
    }

    [Fact]
    public void ANewGameWithNoGoldTakesTheFirstEarningAsItsExactText()
    {
        Assert.Equal(("0", "0", "0", null, "0"), Totals());

        // "1000" is not in normal form: a sum would give "1K", only a copy keeps it.
        CoinUtil.Add("1000");

        Assert.Equal(("1000", "1000", "1000", "1000", "1K"), Totals());
    }

    /// <summary>
    /// In the second row 7 and 3K make 3K7, that is 3007: the digits after the K are the units. An
    /// empty total counts as zero.
    /// </summary>
    [Theory]
    [InlineData("5", "5", "", "", "10", "15", "15", "10", "10")]
    [InlineData("1K", "2K", "3K", "7", "3K", "4K", "5K", "6K", "3K7")]
    [InlineData("1K", "0", "0", "", "2K", "3K", "2K", "2K", "2K")]
    public void AnOrdinaryEarningRaisesAllFourTotals(string coin, string sinceReset, string ever, string minute,
        string amount, string expectCoin, string expectSinceReset, string expectEver, string expectMinute)
    {
        Given(coin, sinceReset, ever, minute);

        CoinUtil.Add(amount);

        Assert.Equal((expectCoin, expectCoin, expectSinceReset, (string?)expectEver, expectMinute), Totals());
    }

    /// <summary>
    /// Row two adds 200 * 1.5 = 300 to both 100 and 5. Even a goldup of 0 leaves the rate at 7,
    /// unlike the call without that argument.
    /// </summary>
    [Theory]
    [InlineData("100", "200", 0f, "300", "205")]
    [InlineData("100", "200", 0.5f, "400", "305")]
    [InlineData("0", "1000", 0f, "1000", "1K5")]
    [InlineData("0", "200", 1f, "400", "405")]
    public void AMultipliedEarningLeavesThePerMinuteRateAlone(string coin, string amount, float goldup, string expectCoin, string expectEarned)
    {
        Given(coin, sinceReset: "5", ever: "5", minute: "7");

        CoinUtil.Add(amount, goldup);

        Assert.Equal((expectCoin, expectCoin, expectEarned, expectEarned, "7"), Totals());
    }

    /// <summary>
    /// In the third row 1999 less a fifth is 1599.2, and 8K400 is left of 10K, so the price taken
    /// is 1600.
    /// </summary>
    [Theory]
    [InlineData("1K", "100", 0f, "900")]
    [InlineData("1K", "100", 0.2f, "920")]
    [InlineData("10K", "1K999", 0.2f, "8K400")]
    [InlineData("500", "500", 0f, "0")]
    [InlineData("5", "2K", 0f, "0")]
    [InlineData("1M", "2a", 0f, "0")]
    public void APurchaseTakesThePriceLessTheDiscountAndNeverGoesBelowZero(string coin, string amount, float reduce, string expect)
    {
        Given(coin, sinceReset: "9", ever: "9", minute: "9");

        CoinUtil.Sub(amount, reduce);

        Assert.Equal((expect, expect, "9", (string?)"9", "9"), Totals());
        // The debug line quotes the gold held before the purchase, and is expected only when the
        // purchase leaves nothing.
        Assert.Equal(expect == "0" ? 1 : 0, log.At(LogLevel.Debug).Count(l => l.StartsWith($"coin:{coin} sub_coin:")));
    }

    [Theory]
    [InlineData("0", "100")]
    [InlineData("100", "0")]
    public void APurchaseWithNoGoldOrAtNoPriceDoesNothing(string coin, string amount)
    {
        Given(coin);
        // Counted after Given, so lines from the setup do not matter. With gold at 0 the text
        // alone could not tell a skipped purchase from one that ended at zero.
        var before = log.Lines.Count;

        CoinUtil.Sub(amount, 0);

        Assert.Equal(coin, Define.coin);
        Assert.Equal(before, log.Lines.Count);
    }
}
