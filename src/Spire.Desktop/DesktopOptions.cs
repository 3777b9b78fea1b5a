using System.Globalization;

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

    // One row a flag: its name, what its value is called in the help (null: a switch, which takes none), its
    // help (null: hidden, for measuring and the desktop tests) and what it does to the options, or why it cannot.
    private sealed record Flag(string Name, string? Value, string? Help, Func<DesktopOptions, string?, Outcome> Apply)
    {
        /// <summary>"--stress" or "--stress battle": a value only when the next word is not a flag (none: null).</summary>
        public bool ValueOptional { get; init; }
    }

    private readonly record struct Outcome(DesktopOptions? Options, string Error)
    {
        public static implicit operator Outcome(DesktopOptions options) => new(options, "");
        public static implicit operator Outcome(string error) => new(null, error);
    }

    private static readonly Flag[] Flags =
    [
        Path("--data-dir", "DIR", "folder for the save file and settings", (o, v) => o with { DataDir = v }),
        Whole("--seed", "seed of the random source (integer)", _ => null, (o, n) => o with { Seed = n }),
        Whole("--frames", "run N frames, then quit as a player would", n => n < 1 ? $"--frames needs at least 1, got {n}" : null,
            (o, n) => o with { Frames = n }),
        Path("--screenshot", "PATH", "after the last frame, write the 1080x1920 canvas as PNG", (o, v) => o with { ScreenshotPath = v }),
        Path("--input", "FILE", "an action script to play", (o, v) => o with { InputScript = v }),
        Path("--print-tree", "FILE", "at exit, write every active node with its rectangle", (o, v) => o with { PrintTree = v }),
        Path("--font", "PATH[:N]", "a font file to try first (N: face index in a .ttc)", (o, v) => o with { Font = v }),
        Switch("--verbose", "also log the game's debug lines (warnings and errors always show)", o => o with { Verbose = true }),
        new("--ads", "MODE", "rewarded videos: complete, skip or unavailable (default: the 5-second video)", (o, v) => v switch
        {
            "complete" => o with { Ads = AdsMode.Complete },
            "skip" => o with { Ads = AdsMode.Skip },
            "unavailable" => o with { Ads = AdsMode.Unavailable },
            _ => $"--ads knows complete, skip or unavailable, got \"{v}\"",
        }),
        Switch("--no-network", "the host cannot be reached: no-network warning, requests dropped", o => o with { NoNetwork = true }),
        new("--window", "WxH", "the window's size at start in pixels (default: where it was last, else as large as the screen holds; it can be resized)",
            (o, v) => TryParseSize(v ?? "", out int w, out int h)
                ? o with { WindowWidth = w, WindowHeight = h }
                : $"--window needs a size such as 800x1000 (each side {MinWindowSide} to {MaxWindowSide}), got \"{v}\""),
        Whole("--fixed-step", """
            every drawn frame runs N steps of 1/60 s of game time, frames as fast as
            they draw: a script plays the same each run, faster than real time
            """, n => n is < 1 or > MaxFixedSteps ? $"--fixed-step needs 1 to {MaxFixedSteps} steps a frame, got {n}" : null,
            (o, n) => o with { FixedStep = n }),
        Switch("--help", "show this help", o => o with { Help = true }),
        Switch("-h", null, o => o with { Help = true }),
        // measuring: a heavy demo scene (or a staged late-game battle, or nothing), the widget gallery, frame timings, the frame-rate cap
        new("--stress", null, null, (o, v) => v is null or "battle" or "empty"
            ? o with { Stress = true, StressBattle = v == "battle", StressEmpty = v == "empty" }
            : $"--stress knows only \"battle\" or \"empty\" (or no scene name), got \"{v}\"") { ValueOptional = true },
        Switch("--gallery", null, o => o with { Gallery = true }),
        Switch("--stats", null, o => o with { Stats = true }),
        Whole("--fps", null, n => n < 0 ? $"--fps needs 0 (uncapped) or more, got {n}" : null, (o, n) => o with { TargetFps = n }),
    ];

    private static Flag Switch(string name, string? help, Func<DesktopOptions, DesktopOptions> set) => new(name, null, help, (o, _) => set(o));

    private static Flag Path(string name, string value, string help, Func<DesktopOptions, string, DesktopOptions> set) =>
        new(name, value, help, (o, v) => string.IsNullOrEmpty(v) ? $"{name} needs a non-empty path" : set(o, v));

    private static Flag Whole(string name, string? help, Func<int, string?> refuse, Func<DesktopOptions, int, DesktopOptions> set) =>
        new(name, "N", help, (o, v) => !int.TryParse(v ?? "", NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)
            ? $"{name} needs a whole number, got \"{v}\""
            : refuse(n) is { } why ? why : set(o, n));

    /// <summary>What --help prints: a line for each flag that is not hidden.</summary>
    public static string Usage
    {
        get
        {
            var text = new System.Text.StringBuilder("Usage: Spire [options]\n");
            foreach (Flag flag in Flags.Where(f => f.Help != null))
            {
                string[] help = flag.Help!.Split('\n');
                text.Append("  ").Append((flag.Value == null ? flag.Name : $"{flag.Name} {flag.Value}").PadRight(20)).Append(help[0]).Append('\n');
                foreach (string more in help.Skip(1)) text.Append(' ', 22).Append(more).Append('\n');
            }
            return text.Append("Environment: SPIRE_FONT=PATH[:N] is used when --font is not given.").ToString();
        }
    }

    /// <summary>Reads the arguments; on failure <paramref name="error"/> says which flag was wrong and why.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        options = new DesktopOptions();
        error = "";
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // "--flag value" or "--flag=value"
            int eq = arg.IndexOf('=');
            bool inline = arg.StartsWith("--", StringComparison.Ordinal) && eq > 2;
            string name = inline ? arg[..eq] : arg;
            Flag? flag = Array.Find(Flags, f => f.Name == name);
            if (flag == null)
            {
                error = arg.StartsWith('-') ? $"unknown option {name}" : $"unexpected argument \"{arg}\"";
                return false;
            }
            if (!seen.Add(name))
            {
                error = $"{name} is given more than once";
                return false;
            }
            string? value = inline ? arg[(eq + 1)..] : null;
            if (flag.Value == null && !flag.ValueOptional && inline)
            {
                error = $"{name} takes no value";
                return false;
            }
            if (flag.Value != null && !inline)
            {
                // A following flag is not a value: "--screenshot --frames 3" is a mistake, not a file named "--frames".
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    error = $"{name} needs a value";
                    return false;
                }
                value = args[++i];
            }
            else if (flag.ValueOptional && !inline && i + 1 < args.Count && !args[i + 1].StartsWith('-'))
            {
                value = args[++i];
            }
            Outcome outcome = flag.Apply(options, value);
            if (outcome.Options == null)
            {
                error = outcome.Error;
                return false;
            }
            options = outcome.Options;
        }
        return true;
    }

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
