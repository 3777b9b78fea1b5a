/*
 * Checks the play time shown in the records panel and the seconds kept in the save. Each test
 * enters the game with a chosen save, lets time pass in quarter-second frames and compares the
 * panel's text, which drops odd seconds, with total_play_seconds. Saved quits the run to get the
 * file written, so it comes after the last use of that run.
 */
using System.Text.Json;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>The records' total play time counts the time the game ran, not the days since the first start.</summary>
[Collection(LogCaptureCollection.Name)]
public sealed class PlayTimeTests
{
    /// <summary>
    /// Opens the records panel, runs one frame before reading the label, and closes it again so
    /// that later play goes on without it.
    /// </summary>
    private static string Total(MainRun run)
    {
        var records = run.Shell.Panels.recordPanel!;
        records.SetActive(true);
        run.Host.Frame();
        string shown = run.Shell.Get<Label>(ShellRun.Record + "total/game_duration").Text;
        records.SetActive(false);
        return shown;
    }

    private static void Play(MainRun run, int seconds)
    {
        // Four frames of 0.25 s make one second, so 125 seconds take 500 frames.
        for (int i = 0; i < seconds * 4; i++)
        {
            run.Host.Frame(0.25f);
        }
    }

    private static double? Saved(MainRun run)
    {
        run.Quit();
        using var doc = JsonDocument.Parse(run.Shell.Folder.ReadAllText(GameDataManager.game_data_name)!);
        // Null stands for a count that is missing or not a number.
        return doc.RootElement.TryGetProperty("total_play_seconds", out var v) && v.ValueKind == JsonValueKind.Number ? v.GetDouble() : null;
    }

    [Fact]
    public void AWeekOfAnHourADayReadsAsHoursPlayedNotDaysAway()
    {
        string firstLogin = DateTimeText.Format(ShellRun.Start.AddDays(-6));
        using var first = MainRun.Enter($"\"first_login\":\"{firstLogin}\",\"total_play_seconds\":21600");
        // 21600 s is six hours; 125 more make 21725, or 6 h 2 min 5 s, shown as 6 h 2 min.
        Play(first, 125);
        Assert.Equal("游戏时长：6小时2分钟", Total(first));
        long saved = (long)Saved(first)!.Value;
        Assert.InRange(saved, 21725, 21726);

        // the next day: the night away is not play
        using var next = MainRun.Resume(first.Shell.Folder, ShellRun.Start.AddDays(1));
        Assert.Equal("游戏时长：6小时2分钟", Total(next));
        Play(next, 60);
        Assert.Equal("游戏时长：6小时3分钟", Total(next));
    }

    [Theory]
    [InlineData("")]
    [InlineData(",\"total_play_seconds\":null")]
    [InlineData(",\"total_play_seconds\":-5")]
    [InlineData(",\"total_play_seconds\":1e300")]
    public void ASaveWithoutAUsableCountStartsFromTheTimeSinceTheFirstStartAndCountsOn(string count)
    {
        string firstLogin = DateTimeText.Format(ShellRun.Start.AddMinutes(-90));
        using var run = MainRun.Enter($"\"first_login\":\"{firstLogin}\"{count}");
        Assert.Equal("游戏时长：1小时30分钟", Total(run));

        Play(run, 61);

        Assert.Equal("游戏时长：1小时31分钟", Total(run));
        // 90 minutes are 5400 s and 61 were played, so 5461; the range leaves room for the frames
        // Total runs.
        Assert.InRange(Saved(run)!.Value, 5461, 5463);
    }

    [Fact]
    public void ANewGameCountsFromNothingAndOnlyOnceTheGameIsEntered()
    {
        using var shell = new ShellRun().Open();
        // the login screen is not play
        shell.Host.Advance(30);
        shell.EnterAsNewPlayer("新人");
        // The 30 seconds at the login screen would show up here; up to one second is allowed for
        // entering.
        Assert.InRange(PlayTimeCounter.TotalSeconds(shell.Data, shell.Host.Clock.Now), 0, 1);
        for (int i = 0; i < 8; i++)
        {
            shell.Host.Frame(0.25f);
        }
        Assert.InRange(PlayTimeCounter.TotalSeconds(shell.Data, shell.Host.Clock.Now), 2, 3);
    }
}
