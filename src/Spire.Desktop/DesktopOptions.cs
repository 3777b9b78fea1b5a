using System.Globalization;
using Spire.Engine.Hosting;

namespace Spire.Desktop;

/// <summary>The command line of the game: automation flags for scripts and tests.</summary>
internal sealed record DesktopOptions
{
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? InputScript { get; init; }
    public string? PrintTree { get; init; }
    public string? Font { get; init; }
    public bool Help { get; init; }
    public bool Verbose { get; init; }
    public AdsMode Ads { get; init; } = AdsMode.Watch;
    public bool NoNetwork { get; init; }
    /// <summary>0 when not given: the window opens where it was last, else as large as the screen holds.</summary>
    public int WindowWidth { get; init; }
    public int WindowHeight { get; init; }
    /// <summary>Steps of <see cref="FixedStepSeconds"/> run per drawn frame, or null to follow the wall clock.</summary>
    public int? FixedStep { get; init; }

    /// <summary>The game time of one fixed step: a frame of a 60 Hz display.</summary>
    public const float FixedStepSeconds = 1f / 60;

    /// <summary>Most fixed steps a frame may run: a quarter of a second, the longest frame the game simulates.</summary>
    public const int MaxFixedSteps = 15;

    /// <summary>Smallest and largest window a --window size may ask for.</summary>
    public const int MinWindowSide = 120, MaxWindowSide = 8192;

    // Hidden, for measuring and the desktop tests: a heavy demo scene (or, with "battle", a staged late-game
    // battle), the widget gallery and the frame-rate cap (0 = uncapped).
    public bool Stress { get; init; }
    public bool StressBattle { get; init; }
    /// <summary>"--stress empty": the window with nothing in its scene, the baseline of the game's memory.</summary>
    public bool StressEmpty { get; init; }
    public bool Gallery { get; init; }
    public bool Stats { get; init; }
    public int TargetFps { get; init; } = 60;

    /// <summary>The frame rate the window holds to: none in fixed steps, whose game time does not follow the wall clock.</summary>
    public int FrameRateCap => FixedStep == null ? TargetFps : 0;

    private static readonly FlagTable<DesktopOptions> Table = new FlagTable<DesktopOptions>("Spire [options]",
            "Environment: SPIRE_FONT=PATH[:N] is used when --font is not given.")
        .Path("--data-dir", "DIR", "folder for the save file and settings", (o, v) => o with { DataDir = v })
        .Whole("--seed", "seed of the random source (integer)", _ => null, (o, n) => o with { Seed = n })
        .Whole("--frames", "run N frames, then quit as a player would", n => n < 1 ? $"--frames needs at least 1, got {n}" : null,
            (o, n) => o with { Frames = n })
        .Path("--screenshot", "PATH", "after the last frame, write the 1080x1920 canvas as PNG", (o, v) => o with { ScreenshotPath = v })
        .Path("--input", "FILE", "an action script to play", (o, v) => o with { InputScript = v })
        .Path("--print-tree", "FILE", "at exit, write every active node with its rectangle", (o, v) => o with { PrintTree = v })
        .Path("--font", "PATH[:N]", "a font file to try first (N: face index in a .ttc)", (o, v) => o with { Font = v })
        .Switch("--verbose", "also log the game's debug lines (warnings and errors always show)", o => o with { Verbose = true })
        .Add("--ads", "MODE", "rewarded videos: complete, skip or unavailable (default: the 5-second video)", (o, v) => v switch
        {
            "complete" => o with { Ads = AdsMode.Complete },
            "skip" => o with { Ads = AdsMode.Skip },
            "unavailable" => o with { Ads = AdsMode.Unavailable },
            _ => $"--ads knows complete, skip or unavailable, got \"{v}\"",
        })
        .Switch("--no-network", "the host cannot be reached: no-network warning, requests dropped", o => o with { NoNetwork = true })
        .Add("--window", "WxH", "the window's size at start in pixels (default: where it was last, else as large as the screen holds; it can be resized)",
            (o, v) => TryParseSize(v ?? "", out int w, out int h)
                ? o with { WindowWidth = w, WindowHeight = h }
                : $"--window needs a size such as 800x1000 (each side {MinWindowSide} to {MaxWindowSide}), got \"{v}\"")
        .Whole("--fixed-step", """
            every drawn frame runs N steps of 1/60 s of game time, frames as fast as
            they draw: a script plays the same each run, faster than real time
            """, n => n is < 1 or > MaxFixedSteps ? $"--fixed-step needs 1 to {MaxFixedSteps} steps a frame, got {n}" : null,
            (o, n) => o with { FixedStep = n })
        .Switch("--help", "show this help", o => o with { Help = true })
        .Switch("-h", null, o => o with { Help = true })
        // measuring: a heavy demo scene (or a staged late-game battle, or nothing), the widget gallery, frame timings, the frame-rate cap
        .Optional("--stress", null, (o, v) => v is null or "battle" or "empty"
            ? o with { Stress = true, StressBattle = v == "battle", StressEmpty = v == "empty" }
            : $"--stress knows only \"battle\" or \"empty\" (or no scene name), got \"{v}\"")
        .Switch("--gallery", null, o => o with { Gallery = true })
        .Switch("--stats", null, o => o with { Stats = true })
        .Whole("--fps", null, n => n < 0 ? $"--fps needs 0 (uncapped) or more, got {n}" : null, (o, n) => o with { TargetFps = n });

    /// <summary>What --help prints: a line for each flag that is not hidden.</summary>
    public static string Usage => Table.Usage;

    /// <summary>Reads the arguments; on failure <paramref name="error"/> says which flag was wrong and why.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error) =>
        Table.TryParse(args, new DesktopOptions(), out options, out error);

    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        int x = text.IndexOf('x', StringComparison.Ordinal);
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinWindowSide and <= MaxWindowSide && height is >= MinWindowSide and <= MaxWindowSide;
    }
}
