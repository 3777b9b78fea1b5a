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
        using var game = HalfSizeWindowGame.Start(x, dir, "--data-dir", "data", "--input", "end.txt", "--print-tree", "tree.txt");
        try
        {
            game.PressPlay();
            Thread.Sleep(1500);
            // the middle of the tower, clear of the HUD's buttons
            game.MoveTo(540, 1000);
            // 45 notches a millisecond apart, several to a frame: 6,750 units, past the tower's 6,130 to its foot
            x.Xdotool("click", "--repeat", "45", "--delay", "1", "5");
            game.WaitFor("the spin", () => Notches(game.Text) == -45);
            Thread.Sleep(500);
            using (var kill = System.Diagnostics.Process.Start("kill", ["-TERM", game.Process.Id.ToString()])) kill!.WaitForExit();
            Assert.True(game.Process.WaitForExit(20_000), "still running after SIGTERM");
            game.Process.WaitForExit();

            string tree = File.ReadAllText(Path.Combine(dir, "tree.txt"));
            // floor 1 stands on the view's foot, above the tab row's 200 pixels; the top floors are no longer built
            Assert.Matches(@"(?m)^UI/PanelManager/Tower/Scroll View/Viewport/Content/1\t\S+\t1530\t\S+\t190$", tree);
            Assert.DoesNotMatch(@"(?m)^UI/PanelManager/Tower/Scroll View/Viewport/Content/40\t", tree);
            Assert.Contains("pointer: clicks read as X input events", game.Text);
        }
        finally
        {
            game.Dispose();
            output.WriteLine(game.Text);
        }
    }

    // the notches the tower's view was handed, summed over the frames they came in
    private static float Notches(string log) =>
        Regex.Matches(log, @"wheel (-?[\d.]+) at \d+,\d+ on UI/PanelManager/Tower/Scroll View")
            .Sum(m => float.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
}
