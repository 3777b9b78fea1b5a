/*
 * Each test writes a timed input script into a temporary folder, three of them with a starting
 * save as well, and lets RunGame play it through in the game's own process. Nothing talks to the
 * game while it runs; the script's clock drives it, so script and save must be in place before the
 * launch. The outcome is then judged from what is left behind: the exit code, which screenshots
 * exist (their pixels are not compared) and the raw JSON of GameData.json, so the tests depend on
 * the save's key names.
 */
using System.Text.Json;
using Xunit.Abstractions;

namespace Spire.Tests;

/// <summary>
/// The game in its window (a child process under the tests' X server) with the desktop host: leaving through
/// the exit question, and an advert boost, the daily awards and a doubled rebirth through the host's video.
/// </summary>
public sealed class HostWindowTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Opening steps for a run with no save: enter the game, type a name and confirm it. The text
    /// ends without a line break, so whatever is appended has to begin with one.
    /// </summary>
    private const string NewPlayer = """
        at 2.0 click-node Login/play_btn
        at 2.5 click-node InputPanel/InputName
        at 2.8 type 小明
        at 3.2 click-node InputPanel/combin_btn
        """;

    /// <summary>
    /// xUnit builds a new instance for each test, so no save or screenshot carries over from one
    /// test to the next.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("spire-host-window-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [WindowFact]
    public void EscapeAsksFirstCancelKeepsPlayingAndQuitSavesAndEnds()
    {
        WindowFactAttribute.RequireDisplay();
        // The blank first line of the appended text is what separates its first step from the last
        // step of NewPlayer; without it the two would run together on one line.
        File.WriteAllText(Path.Combine(dir, "exit.txt"), NewPlayer + """

            at 5.0 key Escape
            at 5.4 screenshot question.png
            at 5.6 click-node ExitAsk/cancel_btn
            at 6.2 screenshot playing.png
            at 6.5 key Escape
            at 7.0 click-node ExitAsk/quit_btn
            at 20 screenshot too-late.png
            """);
        var (code, log) = RunGame("--input", "exit.txt", "--data-dir", "data");
        // Checked before any file is opened, so a failed run reports its log rather than a missing
        // save.
        Assert.True(code == 0, $"exit code {code}\n{log}");
        Assert.True(File.Exists(Path.Combine(dir, "question.png")));
        Assert.True(File.Exists(Path.Combine(dir, "playing.png")), "取消 did not keep the game going");
        // The script has no quit line, so only the button can end the run early; a game still
        // alive at 20 s would leave this picture.
        Assert.False(File.Exists(Path.Combine(dir, "too-late.png")), "退出 did not end the game");
        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "data", "GameData.json")));
        Assert.Equal("小明", save.RootElement.GetProperty("player_name").GetString());
    }

    [WindowFact]
    public void ABoostRunsAfterAVideoCompletedByTheHost()
    {
        WindowFactAttribute.RequireDisplay();
        // a player past the tutorial, whose cover would keep the boosts shut
        Directory.CreateDirectory(Path.Combine(dir, "data"));
        File.WriteAllText(Path.Combine(dir, "data", "GameData.json"), """{"player_name":"小明","is_guide_over":true,"guide_index":4}""");
        File.WriteAllText(Path.Combine(dir, "boost.txt"), """
            at 2.0 click-node Login/play_btn
            at 5.0 click-node Right/speed_btn
            at 5.5 click-node ad_speed_panel/ad_btn
            at 7.5 screenshot running.png
            at 7.8 quit
            """);
        var (code, log) = RunGame("--input", "boost.txt", "--data-dir", "data", "--ads", "complete");
        Assert.True(code == 0, $"exit code {code}\n{log}");
        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "data", "GameData.json")));
        // The starting save has no such entry, so it has to come from this run; GetProperty throws
        // if the key is absent, which fails the test too.
        var speed = save.RootElement.GetProperty("adSkillLocalDates").GetProperty("13");
        Assert.Equal(4, speed.GetProperty("count").GetInt32());
        Assert.NotEqual("", speed.GetProperty("last_time").GetString());
    }

    [WindowFact]
    public void TheDoubledSignInAndAWheelSpinArePaidThroughTheHostsVideo()
    {
        WindowFactAttribute.RequireDisplay();
        Directory.CreateDirectory(Path.Combine(dir, "data"));
        File.WriteAllText(Path.Combine(dir, "data", "GameData.json"),
            """{"player_name":"小明","is_guide_over":true,"gold_auto":"2K","current_coin":"1K"}""");
        File.WriteAllText(Path.Combine(dir, "daily.txt"), """
            at 2.0 click-node Login/play_btn
            at 3.0 click-node Left/sign_in_btn
            at 3.5 click-node Sign_in/double_btn
            at 4.5 screenshot calendar.png
            at 4.8 click-node Sign_in/close_btn
            at 5.2 click-node Left/turntable_btn
            at 5.8 click-node Turntable/begin_btn
            at 7.2 screenshot spinning.png
            at 13.0 quit
            """);
        var (code, log) = RunGame("--input", "daily.txt", "--data-dir", "data", "--ads", "complete");
        Assert.True(code == 0, $"exit code {code}\n{log}");
        Assert.True(File.Exists(Path.Combine(dir, "calendar.png")) && File.Exists(Path.Combine(dir, "spinning.png")));
        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "data", "GameData.json")));
        // The starting 1K counts as well: 1K + 2 × (5 × 2K) = 21K. Taken only once, the award
        // would leave 11K, which neither accepted text matches.
        var root = save.RootElement;
        // day 1 is 5 minutes of 2K a minute, taken twice; the wheel may have added its 200
        Assert.Contains(root.GetProperty("current_coin").GetString(), new[] { "21K", "21K200" });
        Assert.Equal(1, root.GetProperty("sign_day_count").GetInt32());
        Assert.True(root.GetProperty("is_sign_double_award").GetBoolean());
        Assert.Equal(4, root.GetProperty("turntable_ad_count").GetInt32());
    }

    [WindowFact]
    public void TheDoubledRebirthPaidThroughTheHostsVideoThenABoxBoughtInTheShop()
    {
        WindowFactAttribute.RequireDisplay();
        Directory.CreateDirectory(Path.Combine(dir, "data"));
        File.WriteAllText(Path.Combine(dir, "data", "GameData.json"),
            """{"player_name":"小明","is_guide_over":true,"current_level":80,"less_level":51,"current_coin":"250K","gold_auto":"60K","diamond_count":40}""");
        File.WriteAllText(Path.Combine(dir, "rebirth.txt"), """
            at 2.0 click-node Login/play_btn
            at 3.0 click-node Bottom/rebirth/normal_btn
            at 3.5 screenshot card.png
            at 3.8 click-node rebirth_item/double_btn
            at 4.2 click-node rebirth_confirm/bg/confirm_btn
            at 4.6 screenshot shower.png
            at 6.5 click-node Bottom/shop/normal_btn
            at 7.0 click-node shop_3/buy_btn
            at 7.5 screenshot bought.png
            at 8.0 quit
            """);
        var (code, log) = RunGame("--input", "rebirth.txt", "--data-dir", "data", "--ads", "complete");
        Assert.True(code == 0, $"exit code {code}\n{log}");
        // Each picture shows that the script got that far with the game still running; the file
        // name is the failure message.
        Assert.All(new[] { "card.png", "shower.png", "bought.png" }, f => Assert.True(File.Exists(Path.Combine(dir, f)), f));
        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "data", "GameData.json")));
        var root = save.RootElement;
        // twice the offer: +200% attack, 200 diamonds, six advanced boxes; then 30 diamonds for a normal box
        Assert.Equal(1, root.GetProperty("current_level").GetInt32());
        Assert.Equal(1, root.GetProperty("rebirth_count").GetInt32());
        Assert.Equal(20000, root.GetProperty("rebirth_atc").GetInt32());
        // The starting 40 would pay for the box alone, so the sum is what proves the doubled
        // reward: 210 here, against 110 for a single one and 10 for none.
        Assert.Equal(40 + 200 - 30, root.GetProperty("diamond_count").GetInt32());
        // Still six after the purchase: the box from the shop is not kept in this list, and shows
        // up instead as the one entry expected in equitLocalDates.
        Assert.Equal(6, root.GetProperty("box_item_list").GetArrayLength());
        Assert.Single(root.GetProperty("equitLocalDates").EnumerateObject());
    }

    /// <summary>
    /// The game works inside the test's folder, which is why scripts, screenshots and the data
    /// folder are passed as bare names. The shared FixedSteps arguments go ahead of the test's own,
    /// and the run is given 90 s, well beyond the latest scripted step at 20 s.
    /// </summary>
    private (int Code, string Log) RunGame(params string[] args) => GameProcess.Run(dir, output, TimeSpan.FromSeconds(90), [.. GameProcess.FixedSteps, .. args]);
}
