using System.Globalization;

namespace Spire.Desktop;

/// <summary>The command line of the game: automation flags for scripts and tests.</summary>
internal sealed record DesktopOptions
{
    public const string Usage = """
        Usage: Spire [options]
          --data-dir DIR      folder for the save file and settings
          --seed N            seed of the random source (integer)
          --frames N          run N frames, then quit as a player would
          --screenshot PATH   after the last frame, write the 1080x1920 canvas as PNG
          --input FILE        an action script to play
          --print-tree FILE   at exit, write every active node with its rectangle
          --font PATH[:N]     a font file to try first (N: face index in a .ttc)
          --verbose           also log the game's debug lines (warnings and errors always show)
          --ads MODE          rewarded videos: complete, skip or unavailable (default: the 5-second video)
          --no-network        the host cannot be reached: no-network warning, requests dropped
          --window WxH        the window's size at start in pixels (default: where it was last, else as large as the screen holds; it can be resized)
          --help              show this help
        Environment: SPIRE_FONT=PATH[:N] is used when --font is not given.
        """;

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

    /// <summary>Reads the arguments; on failure <paramref name="error"/> says which flag was wrong and why.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        options = new DesktopOptions();
        error = "";
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string flag = arg;
            string? inlineValue = null;
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                flag = arg[..eq];
                inlineValue = arg[(eq + 1)..];
            }
            if (!seen.Add(flag))
            {
                error = $"{flag} is given more than once";
                return false;
            }

            switch (flag)
            {
                case "--stress":
                {
                    // an optional scene name: "--stress battle" or "--stress=battle"
                    string? scene = inlineValue;
                    if (scene == null && i + 1 < args.Count && !args[i + 1].StartsWith('-')) scene = args[++i];
                    if (scene is not (null or "battle" or "empty"))
                    {
                        error = $"--stress knows only \"battle\" or \"empty\" (or no scene name), got \"{scene}\"";
                        return false;
                    }
                    options = options with { Stress = true, StressBattle = scene == "battle", StressEmpty = scene == "empty" };
                    break;
                }
                case "--ads":
                {
                    if (!TakeValue(args, ref i, flag, inlineValue, out string value, out error)) return false;
                    AdsMode? mode = value switch
                    {
                        "complete" => AdsMode.Complete,
                        "skip" => AdsMode.Skip,
                        "unavailable" => AdsMode.Unavailable,
                        _ => null,
                    };
                    if (mode == null)
                    {
                        error = $"--ads knows complete, skip or unavailable, got \"{value}\"";
                        return false;
                    }
                    options = options with { Ads = mode.Value };
                    break;
                }
                case "--window":
                {
                    if (!TakeValue(args, ref i, flag, inlineValue, out string value, out error)) return false;
                    if (!TryParseSize(value, out int w, out int h))
                    {
                        error = $"--window needs a size such as 800x1000 (each side {MinWindowSide} to {MaxWindowSide}), got \"{value}\"";
                        return false;
                    }
                    options = options with { WindowWidth = w, WindowHeight = h };
                    break;
                }
                case "--help" or "-h":
                case "--verbose":
                case "--gallery":
                case "--stats":
                case "--no-network":
                    if (inlineValue != null)
                    {
                        error = $"{flag} takes no value";
                        return false;
                    }
                    options = flag switch
                    {
                        "--gallery" => options with { Gallery = true },
                        "--stats" => options with { Stats = true },
                        "--verbose" => options with { Verbose = true },
                        "--no-network" => options with { NoNetwork = true },
                        _ => options with { Help = true },
                    };
                    break;
                case "--data-dir" or "--screenshot" or "--input" or "--print-tree" or "--font":
                {
                    if (!TakeValue(args, ref i, flag, inlineValue, out string value, out error)) return false;
                    if (value.Length == 0)
                    {
                        error = $"{flag} needs a non-empty path";
                        return false;
                    }
                    options = flag switch
                    {
                        "--data-dir" => options with { DataDir = value },
                        "--screenshot" => options with { ScreenshotPath = value },
                        "--input" => options with { InputScript = value },
                        "--print-tree" => options with { PrintTree = value },
                        _ => options with { Font = value },
                    };
                    break;
                }
                case "--seed" or "--frames" or "--fps":
                {
                    if (!TakeValue(args, ref i, flag, inlineValue, out string value, out error)) return false;
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
                    {
                        error = $"{flag} needs a whole number, got \"{value}\"";
                        return false;
                    }
                    if (flag == "--frames" && n < 1)
                    {
                        error = $"--frames needs at least 1, got {n}";
                        return false;
                    }
                    if (flag == "--fps" && n < 0)
                    {
                        error = $"--fps needs 0 (uncapped) or more, got {n}";
                        return false;
                    }
                    options = flag switch
                    {
                        "--seed" => options with { Seed = n },
                        "--frames" => options with { Frames = n },
                        _ => options with { TargetFps = n },
                    };
                    break;
                }
                default:
                    error = arg.StartsWith('-') ? $"unknown option {flag}" : $"unexpected argument \"{arg}\"";
                    return false;
            }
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

    private static bool TakeValue(IReadOnlyList<string> args, ref int i, string flag, string? inlineValue, out string value, out string error)
    {
        error = "";
        if (inlineValue != null)
        {
            value = inlineValue;
            return true;
        }
        // A following flag is not a value: "--screenshot --frames 3" is a mistake, not a file named "--frames".
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = "";
            error = $"{flag} needs a value";
            return false;
        }
        value = args[++i];
        return true;
    }
}
