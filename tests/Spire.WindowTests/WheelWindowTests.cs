using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Spire.Tests;

/// <summary>
/// Real X wheel notches on the game's window (xdotool on an X server of the test's own): a quick spin over the
/// tower of a 40-floor save, many notches to a frame, takes the tower down to floor 1, every notch counted.
/// </summary>
public sealed class WheelWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("spire-wheel-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [WindowFact(LinuxOnly = true, RealPointer = true)]
    public void AQuickSpinDownOverTheTowerTakesItToFloorOne()
    {
        using var x = OwnXServer.Start();
        Directory.CreateDirectory(Path.Combine(dir, "data"));
        File.WriteAllText(Path.Combine(dir, "data", "GameData.json"),
            """{"player_name":"小明","is_guide_over":true,"guide_index":4,"current_level":40}""");
        // the game ends itself well after the spin, if the test has not ended it first
        File.WriteAllText(Path.Combine(dir, "end.txt"), "at 60 quit\n");
        using var game = GameProcess.Start(dir,
            ["--data-dir", "data", "--verbose", "--window", "540x960", "--input", "end.txt", "--print-tree", "tree.txt"],
            env => env["DISPLAY"] = x.Display);
        var log = new System.Text.StringBuilder();
        game.ErrorDataReceived += (_, e) => { lock (log) log.AppendLine(e.Data); };
        game.OutputDataReceived += (_, e) => { lock (log) log.AppendLine(e.Data); };
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
        try
        {
            string window = x.Xdotool("search", "--sync", "--name", "英雄登塔").Split('\n')[0].Trim();
            WaitFor(log, "login", () => Text(log).Contains("登录成功", StringComparison.Ordinal));
            // 开始游戏 shows once the loading text has run: pressed until it takes the click
            for (int i = 0; i < 40 && !Text(log).Contains("click on UI/PanelManager/Login/play_btn", StringComparison.Ordinal); i++)
            {
                MoveTo(x, window, 540, 1332);
                x.Xdotool("click", "1");
                Thread.Sleep(400);
            }
            Thread.Sleep(1500);
            // the middle of the tower, clear of the HUD's buttons; a canvas of 1080 x 1920 shown at half size
            MoveTo(x, window, 540, 1000);
            // 45 notches a millisecond apart, several to a frame: 6,750 units, past the tower's 6,130 to its foot
            x.Xdotool("click", "--repeat", "45", "--delay", "1", "5");
            WaitFor(log, "the spin", () => Notches(log) == -45);
            Thread.Sleep(500);
            using (var kill = System.Diagnostics.Process.Start("kill", ["-TERM", game.Id.ToString()])) kill!.WaitForExit();
            Assert.True(game.WaitForExit(20_000), "still running after SIGTERM");
            game.WaitForExit();

            string tree = File.ReadAllText(Path.Combine(dir, "tree.txt"));
            // floor 1 stands on the view's foot, above the tab row's 200 pixels; the top floors are no longer built
            Assert.Matches(@"(?m)^UI/PanelManager/Tower/Scroll View/Viewport/Content/1\t\S+\t1530\t\S+\t190$", tree);
            Assert.DoesNotMatch(@"(?m)^UI/PanelManager/Tower/Scroll View/Viewport/Content/40\t", tree);
            Assert.Contains("pointer: clicks read as X input events", Text(log));
        }
        finally
        {
            if (!game.HasExited) game.Kill();
            game.WaitForExit();
            output.WriteLine(Text(log));
        }
    }

    private static void MoveTo(OwnXServer x, string window, int canvasX, int canvasY)
    {
        x.Xdotool("mousemove", "--window", window, (canvasX / 2).ToString(), (canvasY / 2).ToString());
        Thread.Sleep(100);
    }

    // the notches the tower's view was handed, summed over the frames they came in
    private static float Notches(System.Text.StringBuilder log) =>
        Regex.Matches(Text(log), @"wheel (-?[\d.]+) at \d+,\d+ on UI/PanelManager/Tower/Scroll View")
            .Sum(m => float.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));

    private static string Text(System.Text.StringBuilder log)
    {
        lock (log) return log.ToString();
    }

    private static void WaitFor(System.Text.StringBuilder log, string what, Func<bool> done)
    {
        for (int i = 0; i < 300 && !done(); i++) Thread.Sleep(100);
        Assert.True(done(), $"waited 30 s for {what}:\n{Text(log)}");
    }
}
