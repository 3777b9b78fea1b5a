using System.Globalization;
using Spire.Engine.Hosting;

namespace Spire.Balance;

/// <summary>The bot's command line: which plans to play, how long, with which seeds and tables, and where the report goes.</summary>
public sealed record BalanceOptions
{
    public double Minutes { get; init; } = 120;
    public int Seed { get; init; } = 1;
    public int Seeds { get; init; } = 1;
    public int Jobs { get; init; } = Environment.ProcessorCount;
    public string OutDir { get; init; } = "balance-report";
    /// <summary>A folder of table files played instead of the shipped ones, as a full path (null: the shipped tables).</summary>
    public string? Tables { get; init; }
    public IReadOnlyList<string> Without { get; init; } = [];
    /// <summary>Hours of play of the long game (null: the first runs).</summary>
    public double? LongHours { get; init; }
    public double? DeepMinutes { get; init; }
    public IReadOnlyList<string> RunFiles { get; init; } = [];
    public bool KeepSaves { get; init; }
    /// <summary>The plans given with --plan, before the run's length and seed are set (none: the standard plans).</summary>
    public IReadOnlyList<BotPlan> Plans { get; init; } = [];
    public bool Help { get; init; }

    private const string PlanForm = "STRATEGY:TAPS_PER_S[:TAP_UNTIL_S[:STAY_S:AWAY_S]]";

    private static readonly string[] HabitNames = [.. BotHabits.All().Select(h => h.GetType().Name)];

    private static readonly FlagTable<BalanceOptions> Table = new FlagTable<BalanceOptions>("Spire.Balance [options]")
        .Number("--minutes", "N", "game minutes each plan plays (default 120)", Positive("--minutes"), (o, n) => o with { Minutes = n })
        .Whole("--seed", "seed of the game's random draws (default 1)", _ => null, (o, n) => o with { Seed = n })
        .Whole("--seeds", "plays each plan with N seeds (seed, seed+1, ...) and reports the medians (default 1)",
            n => n < 1 ? $"--seeds needs at least 1, got {n}" : null, (o, n) => o with { Seeds = n })
        .Whole("--jobs", "plans run at once, each in its own process (default: the core count)",
            n => n < 1 ? $"--jobs needs at least 1, got {n}" : null, (o, n) => o with { Jobs = n })
        .Path("--out", "DIR", "where report.md, pacing.png and runs.json go (default balance-report)", (o, v) => o with { OutDir = v })
        .Path("--tables", "DIR", "play the table files found there (npc.json, hero.json, ...) instead of the shipped ones", (o, v) =>
        {
            // a mistyped folder would quietly play the shipped tables and report them as the trial
            string full = System.IO.Path.GetFullPath(v);
            return Directory.Exists(full) && Directory.GetFiles(full, "*.json").Length > 0
                ? o with { Tables = full }
                : $"--tables: no table files (*.json) in {full}";
        })
        .Repeated("--without", "H", $"""
            leaves a habit out, repeat for more: one of {string.Join(", ", HabitNames[..4])},
            {string.Join(", ", HabitNames[4..])}
            """, (o, v) => HabitNames.Contains(v, StringComparer.Ordinal)
                ? o with { Without = [.. o.Without, v!] }
                : $"--without knows the habits {string.Join(", ", HabitNames)}, got \"{v}\"")
        .Number("--long", "H", """
            the long game instead: H hours of play in sessions of an hour twice a day (the time
            away paid as offline gold), rebirths as each plan says; writes long-report.md and long.png
            """, Positive("--long"), (o, n) => o with { LongHours = n })
        .Number("--deep", "MIN", "the plans given with --plan rebirth only once their top floor has held MIN minutes of play",
            n => n < 0 ? $"--deep needs 0 or more minutes, got {n.ToString(CultureInfo.InvariantCulture)}" : null, (o, n) => o with { DeepMinutes = n })
        .Repeated("--runs", "FILE", """
            reports the runs of an earlier runs.json instead of playing (repeat to put several
            together; with --long, as a long game)
            """, (o, v) => File.Exists(v) ? o with { RunFiles = [.. o.RunFiles, v] } : $"--runs: no file {v}")
        .Switch("--keep-saves", """
            writes each run's save to DIR/saves/<n>/GameData.json (open it with ./play.sh --data-dir),
            and the save from just before the rebirth of its highest floor to DIR/saves/<n>/highest
            """, o => o with { KeepSaves = true })
        .Repeated("--plan", "P", $"""
            a plan instead of the standard ones: {PlanForm},
            e.g. AttackPerGold:0.5, or AttackPerGold:2:60:600:1200 (taps the first minute, then
            closes the game for 20 min after every 10 min in it); repeat for more
            """, (o, v) => TryParsePlan(v ?? "", out var plan, out string why) ? o with { Plans = [.. o.Plans, plan] } : why)
        .Switch("--help", "show this help", o => o with { Help = true })
        .Switch("-h", null, o => o with { Help = true });

    /// <summary>What --help prints: a line for each flag.</summary>
    public static string Usage => Table.Usage;

    /// <summary>Reads the arguments; on failure <paramref name="error"/> says which flag was wrong and why.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out BalanceOptions options, out string error) =>
        Table.TryParse(args, new BalanceOptions(), out options, out error);

    /// <summary>A plan of <see cref="PlanForm"/>, of no length and seed yet.</summary>
    public static bool TryParsePlan(string text, out BotPlan plan, out string error)
    {
        plan = new BotPlan(BuyStrategy.AttackPerGold, 0, 0);
        error = $"--plan needs {PlanForm} (a strategy of {string.Join(", ", Enum.GetNames<BuyStrategy>())}, numbers of 0 or more), got \"{text}\"";
        string[] parts = text.Split(':');
        var numbers = new double[parts.Length];
        for (int i = 1; i < parts.Length; i++)
        {
            if (!double.TryParse(parts[i], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out numbers[i]) || !double.IsFinite(numbers[i]))
            {
                return false;
            }
        }
        // a strategy given by its number ("1:2") is a typing mistake, not a plan
        if (parts.Length is < 2 or > 5 or 4 || !Enum.TryParse(parts[0], true, out BuyStrategy strategy) || !Enum.IsDefined(strategy)
            || parts[0].All(char.IsAsciiDigit))
        {
            return false;
        }
        plan = new BotPlan(strategy, numbers[1], 0);
        if (parts.Length >= 3)
        {
            plan = plan with { TapUntil = numbers[2] };
        }
        if (parts.Length == 5)
        {
            plan = plan with { AwayAfter = numbers[3], AwayFor = numbers[4] };
        }
        error = "";
        return true;
    }

    private static Func<double, string?> Positive(string name) =>
        n => n > 0 ? null : $"{name} needs more than 0, got {n.ToString(CultureInfo.InvariantCulture)}";
}
