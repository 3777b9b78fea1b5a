/*
 * Checks where the game window opens and how that place is remembered. WindowPlacement.Choose
 * takes the work area, an asked size and the remembered file's text; the asked size comes first,
 * then a usable remembered place, then a new window of the default shape. WriteTo, ReadFrom and
 * Parse are run against a temporary folder for the file side. The last theory stands apart and
 * checks the sizes SideBars steps through for its blur.
 */
using Spire.Desktop;

namespace Spire.Tests;

public class WindowPlacementTests
{
    /// <summary>
    /// The work area for the remembered and asked cases. Its default window is 670, 40, 580, 1032,
    /// so that result below means the remembered place was refused.
    /// </summary>
    private static readonly WindowRect FullHd = new(0, 0, 1920, 1080);

    /// <summary>
    /// For 1920 x 1080 the height is 1080 - 32 - 2 * 8 = 1032 and the width 1032 * 9 / 16 = 580.5,
    /// cut to 580. Then x = (1920 - 580) / 2 = 670 and y = 8 + 32 = 40. In the narrow row the width
    /// is 400 - 16 = 384 and the height 682.
    /// </summary>
    [Theory]
    // work area, then the window: x, y, width, height (inner area; a 32-pixel title bar and 8-pixel margins left free)
    [InlineData(0, 0, 1920, 1080, 670, 40, 580, 1032)]
    [InlineData(0, 0, 1280, 720, 451, 40, 378, 672)]
    [InlineData(1920, 24, 1080, 1896, 1940, 64, 1039, 1848)] // a second monitor below a top panel
    [InlineData(0, 0, 400, 1600, 8, 475, 384, 682)] // narrow: the width decides
    public void ANewWindowIsTheLargest9By16TheWorkAreaHolds(int ax, int ay, int aw, int ah, int x, int y, int w, int h)
    {
        var (place, _) = WindowPlacement.Choose(new WindowRect(ax, ay, aw, ah), null, null);
        Assert.Equal(new WindowRect(x, y, w, h), place);
    }

    /// <summary>
    /// Bad text must lead to the default place and not to an exception: a fraction, a missing side,
    /// an array, cut-off JSON and an empty text each have a row.
    /// </summary>
    [Theory]
    [InlineData("""{"x":100,"y":200,"width":600,"height":700}""", 100, 200, 600, 700)]
    [InlineData("""{"x":-400,"y":900,"width":600,"height":500}""", -400, 900, 600, 500)] // 200 pixels of its title bar still on the screen
    [InlineData("""{"x":5000,"y":200,"width":600,"height":700}""", 670, 40, 580, 1032)] // off the screen
    [InlineData("""{"x":100,"y":-300,"width":600,"height":700}""", 670, 40, 580, 1032)] // title bar above the top
    [InlineData("""{"x":100,"y":1070,"width":600,"height":700}""", 670, 40, 580, 1032)] // title bar below the bottom
    [InlineData("""{"x":0,"y":40,"width":2400,"height":700}""", 670, 40, 580, 1032)] // wider than this screen
    [InlineData("""{"x":100,"y":200,"width":50,"height":700}""", 670, 40, 580, 1032)] // a side out of range
    [InlineData("""{"x":100,"y":200,"width":600.5,"height":700}""", 670, 40, 580, 1032)]
    [InlineData("""{"x":100,"y":200,"width":600}""", 670, 40, 580, 1032)]
    [InlineData("""[100,200,600,700]""", 670, 40, 580, 1032)]
    [InlineData("""{"x":1""", 670, 40, 580, 1032)]
    [InlineData("", 670, 40, 580, 1032)] // unreadable
    public void ARememberedPlaceIsUsedOnlyWhenItReadsWellAndLiesOnTheScreen(string file, int x, int y, int w, int h)
    {
        var (place, _) = WindowPlacement.Choose(FullHd, null, file);
        Assert.Equal(new WindowRect(x, y, w, h), place);
    }

    [Fact]
    public void TheAskedSizeWinsOverTheRememberedPlaceAndIsCentred()
    {
        // The remembered place is valid here, so it loses by rank alone. Centring leaves the title
        // bar and margins free: x = (1920 - 800) / 2 = 560, y = 40 + (1032 - 700) / 2 = 206.
        var (place, why) = WindowPlacement.Choose(FullHd, (800, 700), """{"x":100,"y":200,"width":600,"height":700}""");
        Assert.Equal(new WindowRect(560, 206, 800, 700), place);
        Assert.Contains("--window", why);
    }

    [Fact]
    public void APlaceIsKeptAsASmallFileAndReadBackAndALinkOrAnOversizedFileIsNotRead()
    {
        string dir = Directory.CreateTempSubdirectory("spire-window-place-").FullName;
        try
        {
            WindowPlacement.WriteTo(dir, new WindowRect(-20, 35, 640, 1000));
            Assert.Equal(new WindowRect(-20, 35, 640, 1000), WindowPlacement.Parse(WindowPlacement.ReadFrom(dir)!));
            // No temporary file may be left beside the saved one.
            Assert.Empty(Directory.GetFiles(dir, "*.tmp"));

            // Leading spaces keep the JSON valid, so the size alone can be the reason it is not
            // read.
            File.WriteAllText(Path.Combine(dir, WindowPlacement.FileName), new string(' ', 5000) + """{"x":1,"y":2,"width":600,"height":700}""");
            Assert.Equal("", WindowPlacement.ReadFrom(dir));

            string elsewhere = Path.Combine(dir, "elsewhere.json");
            File.WriteAllText(elsewhere, """{"x":1,"y":2,"width":600,"height":700}""");
            // The old file has to go first, because a link cannot be created over an existing
            // name.
            File.Delete(Path.Combine(dir, WindowPlacement.FileName));
            File.CreateSymbolicLink(Path.Combine(dir, WindowPlacement.FileName), elsewhere);
            Assert.Equal("", WindowPlacement.ReadFrom(dir));
            // A missing file gives null, while one that is there but refused gives an empty text;
            // Choose accepts both.
            Assert.Null(WindowPlacement.ReadFrom(Path.Combine(dir, "missing")));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Each step halves both sides and rounds up: 405 becomes 203, then 102, 51, 26 and 13. In
    /// these rows 26 x 45 is still halved, while 20 x 30 is small enough to stop.
    /// </summary>
    [Theory]
    [InlineData(405, 720, "203x360 102x180 51x90 26x45 13x23")]
    [InlineData(540, 960, "270x480 135x240 68x120 34x60 17x30")]
    [InlineData(27, 48, "14x24")]
    [InlineData(20, 30, "20x30")] // small already: one step of its own size
    public void TheBlurHalvesTheCanvasDownToAFewDozenPixels(int w, int h, string steps) =>
        Assert.Equal(steps, string.Join(' ', SideBars.StepSizes(w, h).Select(s => $"{s.Width}x{s.Height}")));
}
