using System.Text.Json;
using Spire.Engine;
using Spire.Engine.Services;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// The top floor has one owner: the saved game's figure, from the moment start-up publishes the game
/// to the run. Before that the run keeps a floor of its own and leaves the file's alone.
/// </summary>
[Collection(LogCaptureCollection.Name)]
public sealed class RunFloorTests : IDisposable
{
    public RunFloorTests() => ProcessState.Reset();

    public void Dispose() => ProcessState.Reset();

    [Fact]
    public void WithAPublishedGameTheFloorIsTheSavesOwnFigureBothWays()
    {
        using var run = MainRun.Enter("\"current_level\":37");
        Assert.Equal(37, Define.level);

        run.Data.current_level = 40;
        Assert.Equal(40, Define.level);

        Define.level = 41;
        run.Quit();
        using var saved = JsonDocument.Parse(((MemoryDataFolder)run.Shell.Folder).Files[GameDataManager.game_data_name]);
        Assert.Equal(41, saved.RootElement.GetProperty("current_level").GetInt32());
    }

    [Fact]
    public void AGameReadButNotYetPublishedKeepsItsFloorApartFromTheRuns()
    {
        var host = new Engine.Hosting.HeadlessHost();
        var saved = new Node(nameof(GameDataManager), host.Scene.Root).AddComponent<GameDataManager>();
        saved.datas = new GameData { current_level = 12 };

        Define.level = 3;
        Assert.Equal((3, 12), (Define.level, saved.datas.current_level));

        saved.Publish();
        Assert.Equal(12, Define.level);
        Define.level = 13;
        Assert.Equal(13, saved.datas.current_level);
    }
}
