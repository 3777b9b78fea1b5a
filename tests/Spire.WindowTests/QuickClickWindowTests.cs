using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Spire.Tests;

/// <summary>
/// Real X pointer events on the game's window (xdotool on an X server of the test's own): a press and its
/// release sent back to back, inside one frame, are a click; two such clicks in one frame are two taps; a key
/// pressed and let go as quickly still presses what it stands for.
/// </summary>
public sealed class QuickClickWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("spire-quick-click-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [WindowFact(LinuxOnly = true, RealPointer = true)]
    public void ZeroHoldClicksLandOnButtonsAndFloorsAndAQuickKeyOnItsTab()
    {
        using var x = OwnXServer.Start();
        Directory.CreateDirectory(Path.Combine(dir, "data"));
        File.WriteAllText(Path.Combine(dir, "data", "GameData.json"),
            """{"player_name":"小明","is_guide_over":true,"guide_index":4,"player_max_count":500}""");
        // the game ends itself well after the clicks; a 540 x 960 window shows the canvas at half size
        File.WriteAllText(Path.Combine(dir, "end.txt"), "at 40 quit\n");
        using var game = GameProcess.Start(dir, ["--data-dir", "data", "--verbose", "--window", "540x960", "--input", "end.txt"],
            env => env["DISPLAY"] = x.Display);
        var log = new System.Text.StringBuilder();
        game.ErrorDataReceived += (_, e) => { lock (log) log.AppendLine(e.Data); };
        game.OutputDataReceived += (_, e) => { lock (log) log.AppendLine(e.Data); };
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
        try
        {
            string window = x.Xdotool("search", "--sync", "--name", "英雄登塔").Split('\n')[0].Trim();
            WaitFor(log, "login", () => Seen(log, "登录成功"));
            // 开始游戏 shows once the loading text has run: pressed until it takes the click
            for (int i = 0; i < 40 && Count(log, @"click on \S*/Login/play_btn") == 0; i++)
            {
                Click(x, window, 540, 1332, 1);
                Thread.Sleep(400);
            }
            Assert.Equal(1, Count(log, @"click on \S*/Login/play_btn"));
            Thread.Sleep(1500);
            // the hero tab, opened and closed: each quick click one click
            for (int i = 0; i < 6; i++)
            {
                Click(x, window, 108, 1832, 1);
                Thread.Sleep(250);
            }
            // floor 1: two clicks a millisecond apart are two taps
            Click(x, window, 400, 1640, 2);
            Thread.Sleep(1000);
            // a key pressed and let go back to back: the skill tab's key presses its tab
            x.Xdotool("key", "2");
            Thread.Sleep(1000);
            Assert.Equal(6, Count(log, @"click on \S*/Main/Bottom/hero/(normal|select)_btn"));
            Assert.Equal(2, Count(log, @"pointer down at \d+,\d+ on \S*/Tower/"));
            Assert.Equal(1, Count(log, @"click on \S*/Main/Bottom/skill/normal_btn"));
            Assert.Contains("pointer: clicks read as X input events", Text(log));
        }
        finally
        {
            if (!game.HasExited) game.Kill();
            game.WaitForExit();
            output.WriteLine(Text(log));
        }
    }

    // xdotool's click sends the press and the release back to back: no hold at all
    private static void Click(OwnXServer x, string window, int canvasX, int canvasY, int times)
    {
        x.Xdotool("mousemove", "--window", window, (canvasX / 2).ToString(), (canvasY / 2).ToString());
        Thread.Sleep(100);
        x.Xdotool("click", "--repeat", times.ToString(), "--delay", "1", "1");
    }

    private static string Text(System.Text.StringBuilder log)
    {
        lock (log) return log.ToString();
    }

    private static bool Seen(System.Text.StringBuilder log, string text) => Text(log).Contains(text, StringComparison.Ordinal);

    private static int Count(System.Text.StringBuilder log, string pattern) => Regex.Count(Text(log), pattern);

    private static void WaitFor(System.Text.StringBuilder log, string what, Func<bool> done)
    {
        for (int i = 0; i < 300 && !done(); i++) Thread.Sleep(100);
        Assert.True(done(), $"waited 30 s for {what}:\n{Text(log)}");
    }
}
