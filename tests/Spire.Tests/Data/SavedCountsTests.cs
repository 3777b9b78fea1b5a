using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// A save without the hero cap or the day's wheel spins (an older or hand-cut file) takes the new
/// game's values; only keys of the saved game itself count, not a record's field of the same name.
/// </summary>
[Collection(LogCaptureCollection.Name)]
public sealed class SavedCountsTests : IDisposable
{
    private readonly LogCapture log = new();
    private readonly GameRun run = new();

    public void Dispose()
    {
        run.Dispose();
        log.Dispose();
    }

    [Theory]
    [InlineData("""{"player_max_count":999,"turntable_ad_count":7}""", true, true)]
    [InlineData("""{"turntable_ad_count":7}""", false, true)]
    [InlineData("""{"player_max_count":999,"turntable_ad_count":null}""", true, false)]
    [InlineData("""{"heroLocalDates":{"1":{"player_max_count":999,"turntable_ad_count":7}},"x":[{"player_max_count":1}]}""", false, false)]
    [InlineData("""{"a":{"b":[1,{"c":null}]},"player_max_count":999,"turntable_ad_count":7}""", true, true)]
    public void OnlyTheGamesOwnKeysKeepTheirCounts(string json, bool capKept, bool spinsKept)
    {
        run.Start();
        int newCap = run.Data.player_max_count, newSpins = run.Data.turntable_ad_count;
        var data = new GameData { player_max_count = 999, turntable_ad_count = 7 };

        GameDataManager.FillNewGameCounts(json, data);

        Assert.Equal((capKept ? 999 : newCap, spinsKept ? 7 : newSpins), (data.player_max_count, data.turntable_ad_count));
    }
}
