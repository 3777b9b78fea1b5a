using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// The gold has one owner, the saved game once one is loaded, and a change event: what shows the
/// gold redraws on it, so it must come exactly when the gold moves.
/// </summary>
[Collection(LogCaptureCollection.Name)]
public sealed class CoinChangedTests : IDisposable
{
    public CoinChangedTests() => ProcessState.Reset();

    public void Dispose() => ProcessState.Reset();

    [Theory]
    [InlineData("0", 0)]
    [InlineData("5", 1)]
    [InlineData("1K", 1)]
    public void ASetRaisesOnlyWhenTheGoldMoves(string next, int raised)
    {
        int count = 0;
        Define.CoinChanged += () => count++;

        Define.coin = next;

        Assert.Equal(raised, count);
        Assert.Equal(next, Define.coin);
    }

    [Fact]
    public void EveryStepOfTheLedgerIsHeardAndAResetForgetsTheListeners()
    {
        var heard = new List<string>();
        Define.CoinChanged += () => heard.Add(Define.coin);

        CoinUtil.Add("30");
        CoinUtil.Sub("10", 0);
        CoinUtil.Sub("0", 0);

        Assert.Equal(["30", "20"], heard);

        ProcessState.Reset();
        Define.coin = "7";
        Assert.Equal(["30", "20"], heard);
    }

    [Fact]
    public void WithASavedGameTheGoldIsTheSavesOwnFigureBothWays()
    {
        using var run = MainRun.Enter("\"current_coin\":\"12K345\"");
        Assert.Equal("12K345", Define.coin);

        CoinUtil.Add("655");
        Assert.Equal("13K", run.Data.current_coin);

        run.Data.current_coin = "7K";
        Assert.Equal("7K", Define.coin);
        CoinUtil.Sub("2K", 0);
        Assert.Equal("5K", run.Data.current_coin);
        run.Host.Frame();
        Assert.Equal("5K", run.Text("Top/coin_detail/coin_num"));
    }
}
