/*
 * Feeds command lines to `DesktopOptions.TryParse` and compares what comes out. `Split` cuts a
 * line into arguments; the parsed options, or the error, are then written as a short summary, so
 * each case stays one row of text. The groups cover the everyday flags, the measuring flags, the
 * host's flags, fixed steps and window size, and the last test compares the help text with the
 * list of public flags.
 */
using Spire.Desktop;

namespace Spire.Tests;

public class DesktopOptionsTests
{
    /// <summary>
    /// An option not given prints as nothing after its "=", which tells unset from zero. The rows
    /// mix "--flag value" with "--flag=value", as both must work. The font keeps its ":2" here, and
    /// after -h the rest of the line is still parsed.
    /// </summary>
    public static TheoryData<string, string> GoodLines => new()
    {
        // command line, the options it should give (as a short summary)
        { "", "data= seed= frames= shot= input= font= help=False" },
        { "--frames 30 --screenshot out/shot.png", "data= seed= frames=30 shot=out/shot.png input= font= help=False" },
        { "--data-dir /saves/d --seed -7 --input moves.txt", "data=/saves/d seed=-7 frames= shot= input=moves.txt font= help=False" },
        { "--font=/f/a.ttc:2 --frames=1", "data= seed= frames=1 shot= input= font=/f/a.ttc:2 help=False" },
        { "--help", "data= seed= frames= shot= input= font= help=True" },
        { "-h --seed=-3", "data= seed=-3 frames= shot= input= font= help=True" },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void GoodCommandLinesParse(string line, string expected)
    {
        // The parser's error is passed as the assertion's message, so a failing row says why it
        // was refused.
        Assert.True(DesktopOptions.TryParse(Split(line), out var o, out string error), error);
        Assert.Equal(expected,
            $"data={o.DataDir} seed={o.Seed} frames={o.Frames} shot={o.ScreenshotPath} input={o.InputScript} font={o.Font} help={o.Help}");
    }

    /// <summary>
    /// Each row names only a telling part of the message, so the wording around it may change. A
    /// missing value differs from an empty one: "--frames" needs a value, while "--frames=" has
    /// one, the empty text, which is no whole number. A following argument that starts with "--" is
    /// not taken as a value, so "--screenshot --frames 3" fails at the screenshot.
    /// </summary>
    [Theory]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames ten", "whole number")]
    [InlineData("--frames 0", "at least 1")]
    [InlineData("--seed 1.5", "whole number")]
    [InlineData("--screenshot --frames 3", "--screenshot needs a value")]
    [InlineData("--data-dir=", "non-empty")]
    [InlineData("--frobnicate", "unknown option --frobnicate")]
    [InlineData("shot.png", "unexpected argument")]
    [InlineData("--frames 3 --frames 4", "more than once")]
    [InlineData("--help=yes", "takes no value")]
    [InlineData("-h=yes", "unknown option -h=yes")]
    [InlineData("--frames=", "--frames needs a whole number, got \"\"")]
    public void BadCommandLinesSayWhy(string line, string because)
    {
        Assert.False(DesktopOptions.TryParse(Split(line), out _, out string error));
        Assert.Contains(because, error);
    }

    /// <summary>
    /// The scene after --stress is optional: "--stress --fps 0" gives none, while "--stress battle"
    /// takes the next word. Just one word is taken, so a second "battle" is a stray argument.
    /// Without --fps the target is 60, and 0 means uncapped.
    /// </summary>
    [Theory]
    [InlineData("--stress --fps 0", "stress=True battle=False fps=0")]
    [InlineData("--stress battle --stats", "stress=True battle=True fps=60")]
    [InlineData("--fps 0 --stress=battle", "stress=True battle=True fps=0")]
    [InlineData("--stress --frames 5", "stress=True battle=False fps=60")]
    [InlineData("--stress empty --stats", "stress=True battle=False empty=True fps=60")]
    [InlineData("--stress dragons", "error: --stress knows only \"battle\" or \"empty\"")]
    [InlineData("--stress=", "error: --stress knows only \"battle\" or \"empty\" (or no scene name), got \"\"")]
    [InlineData("--stress --gallery", "stress=True battle=False fps=60")]
    [InlineData("--stress battle battle", "error: unexpected argument")]
    [InlineData("--fps -1", "error: --fps needs 0 (uncapped) or more")]
    [InlineData("--verbose=yes", "error: --verbose takes no value")]
    public void HiddenMeasuringFlags(string line, string expected)
    {
        // "empty=True" is printed only when set, so rows about other scenes need not mention it.
        string got = DesktopOptions.TryParse(Split(line), out var o, out string error)
            ? $"stress={o.Stress} battle={o.StressBattle}{(o.StressEmpty ? " empty=True" : "")} fps={o.TargetFps}"
            : "error: " + error;
        // Comparing the start lets a row give just the beginning of a long error.
        Assert.StartsWith(expected, got);
    }

    /// <summary>
    /// Without flags, videos are watched and the network is on. "Watch" is only the default: the
    /// error lists three words that can be given. The option is `NoNetwork`, so the summary turns
    /// it round to read as network on or off.
    /// </summary>
    [Theory]
    [InlineData("", "ads=Watch network=True")]
    [InlineData("--ads complete", "ads=Complete network=True")]
    [InlineData("--ads=skip --no-network", "ads=Skip network=False")]
    [InlineData("--no-network --ads unavailable", "ads=Unavailable network=False")]
    [InlineData("--ads", "error: --ads needs a value")]
    [InlineData("--ads always", "error: --ads knows complete, skip or unavailable")]
    [InlineData("--no-network=yes", "error: --no-network takes no value")]
    [InlineData("--no-network --no-network", "error: --no-network is given more than once")]
    public void HostFlags(string line, string expected)
    {
        string got = DesktopOptions.TryParse(Split(line), out var o, out string error)
            ? $"ads={o.Ads} network={!o.NoNetwork}"
            : "error: " + error;
        Assert.StartsWith(expected, got);
    }

    /// <summary>
    /// `FrameRateCap` is worked out from two flags. With fixed steps it is 0, even when --fps asks
    /// for 30, as in the third row; without them it is the --fps value, or 60. Steps run from 1 to
    /// 15, and the rows test both ends and the first value beyond each.
    /// </summary>
    [Theory]
    [InlineData("", "steps= cap=60")]
    [InlineData("--fixed-step 4", "steps=4 cap=0")]
    [InlineData("--fixed-step=1 --fps 30", "steps=1 cap=0")]
    [InlineData("--fps 30", "steps= cap=30")]
    [InlineData("--fixed-step 15", "steps=15 cap=0")]
    [InlineData("--fixed-step 0", "error: --fixed-step needs 1 to 15 steps a frame")]
    [InlineData("--fixed-step 16", "error: --fixed-step needs 1 to 15 steps a frame")]
    [InlineData("--fixed-step", "error: --fixed-step needs a value")]
    [InlineData("--fixed-step fast", "error: --fixed-step needs a whole number")]
    public void FixedStepsLeaveTheFrameRateUncapped(string line, string expected)
    {
        string got = DesktopOptions.TryParse(Split(line), out var o, out string error)
            ? $"steps={o.FixedStep} cap={o.FrameRateCap}"
            : "error: " + error;
        Assert.StartsWith(expected, got);
    }

    /// <summary>
    /// Width and height must both be there, joined by a small "x" and within limits: 100 is too
    /// narrow and 99999 too high. "-800x700" starts with a single dash, so it is taken as the value
    /// and refused as a size, not as a missing value.
    /// </summary>
    [Theory]
    [InlineData("", "window=0x0")] // not given: the window fits the screen or takes its last place
    [InlineData("--window 800x700", "window=800x700")]
    [InlineData("--window=1280x1024", "window=1280x1024")]
    [InlineData("--window 800", "error: --window needs a size such as 800x1000")]
    [InlineData("--window 800x", "error: --window needs a size")]
    [InlineData("--window -800x700", "error: --window needs a size")]
    [InlineData("--window 100x700", "error: --window needs a size")]
    [InlineData("--window 800x99999", "error: --window needs a size")]
    [InlineData("--window 800X700", "error: --window needs a size")]
    [InlineData("--window", "error: --window needs a value")]
    public void WindowSize(string line, string expected)
    {
        string got = DesktopOptions.TryParse(Split(line), out var o, out string error)
            ? $"window={o.WindowWidth}x{o.WindowHeight}"
            : "error: " + error;
        Assert.StartsWith(expected, got);
    }

    /// <summary>
    /// Flag lines are those indented by exactly two spaces; deeper lines continue a description and
    /// are skipped. The flag with its value name ends at the first double space, so the help must
    /// keep at least two spaces before each description. Order counts, and a new public flag has to
    /// be added to this list.
    /// </summary>
    [Fact]
    public void TheHelpHasALineForEachFlagAPlayerOrAScriptGivesAndNoneForTheMeasuringOnes()
    {
        var flags = DesktopOptions.Usage.Split('\n').Where(l => l.StartsWith("  --", StringComparison.Ordinal))
            .Select(l => l.Trim().Split("  ")[0]).ToList();
        Assert.Equal(new[]
        {
            "--data-dir DIR", "--seed N", "--frames N", "--screenshot PATH", "--input FILE", "--print-tree FILE", "--font PATH[:N]",
            "--verbose", "--ads MODE", "--no-network", "--window WxH", "--fixed-step N", "--help",
        }, flags);
        // Checks one continuation line with its indent, which keeps the description column
        // aligned.
        Assert.Contains("                      they draw: a script plays the same each run", DesktopOptions.Usage);
    }

    /// <summary>
    /// Cuts at spaces only and knows no quotes, so no value in the rows can hold a space. An empty
    /// line gives no arguments at all.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
