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
        using var game = HalfSizeWindowGame.Start(x, dir, "--data-dir", "data", "--input", "end.txt");
        try
        {
            game.PressPlay();
            Thread.Sleep(1500);
            // the hero tab, opened and closed: each quick click one click
            for (int i = 0; i < 6; i++)
            {
                game.Click(108, 1832);
                Thread.Sleep(250);
            }
            // floor 1: two clicks a millisecond apart are two taps
            game.Click(400, 1640, times: 2);
            Thread.Sleep(1000);
            // a key pressed and let go back to back: the skill tab's key presses its tab
            x.Xdotool("key", "2");
            Thread.Sleep(1000);
            Assert.Equal(6, game.Count(@"click on \S*/Main/Bottom/hero/(normal|select)_btn"));
            Assert.Equal(2, game.Count(@"pointer down at \d+,\d+ on \S*/Tower/"));
            Assert.Equal(1, game.Count(@"click on \S*/Main/Bottom/skill/normal_btn"));
            Assert.Contains("pointer: clicks read as X input events", game.Text);
        }
        finally
        {
            game.Dispose();
            output.WriteLine(game.Text);
        }
    }
}
