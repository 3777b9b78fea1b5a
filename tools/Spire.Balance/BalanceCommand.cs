using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Spire.Engine.Services;

namespace Spire.Balance;

/// <summary>
/// The command line: runs the standard plans (or one), each in a process of its own since the game keeps
/// process-wide state, several at once, and writes the report, the plot and the raw logs.
/// </summary>
public static class BalanceCommand
{
    public const string Usage = """
        Spire.Balance [--minutes N] [--seed N] [--jobs N] [--out DIR] [--plan STRATEGY:TAPS_PER_S[:TAP_UNTIL_S]]...
          --minutes N   game minutes each plan plays (default 120)
          --seed N      seed of the game's random draws (default 1)
          --seeds N     plays each plan with N seeds (seed, seed+1, ...) and reports the medians (default 1)
          --jobs N      plans run at once, each in its own process (default: the core count)
          --out DIR     where report.md, pacing.png and runs.json go (default balance-report)
          --tables DIR  play the table files found there (npc.json, hero.json, ...) instead of the shipped ones
          --without H   leaves a habit out (OpenBoxes, RunTimedSkills, WatchAdvertBoosts, TakeSignInAward, SpinTheWheel,
                        VisitTheShop, Rebirth); repeat for more
          --long H      the long game instead: H hours of play in sessions of an hour twice a day (the time away
                        paid as offline gold), rebirths as each plan says; writes long-report.md and long.png
          --deep MIN    the plans given with --plan rebirth only once their top floor has held MIN minutes of play
          --runs FILE   reports the runs of an earlier runs.json instead of playing (repeat to put several together;
                        with --long, as a long game)
          --keep-saves  writes each run's save to DIR/saves/<n>/GameData.json (open it with ./play.sh --data-dir),
                        and the save from just before the rebirth of its highest floor to DIR/saves/<n>/highest
          --plan P      a plan instead of the standard ones: STRATEGY:TAPS_PER_S[:TAP_UNTIL_S[:STAY_S:AWAY_S]],
                        e.g. AttackPerGold:0.5, or AttackPerGold:2:60:600:1200 (taps the first minute, then
                        closes the game for 20 min after every 10 min in it)
        """;

    public static int Run(string[] args)
    {
        Log.Sink = static (_, _) => { };
        if (args.Length == 2 && args[0] == "--child")
        {
            var plan = JsonSerializer.Deserialize<BotPlan>(args[1]) ?? throw new ArgumentException("no plan");
            using var bot = BalanceBot.Start(plan);
            Console.Out.WriteLine(bot.Run().ToJson());
            return 0;
        }
        double minutes = 120;
        int seed = 1, seeds = 1, jobs = Environment.ProcessorCount;
        string outDir = "balance-report";
        string? tables = null;
        bool keepSaves = false;
        double? longHours = null, deepMinutes = null;
        var without = new List<string>();
        var runFiles = new List<string>();
        var plans = new List<BotPlan>();
        for (int i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--minutes": minutes = double.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--seed": seed = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--seeds": seeds = Math.Max(1, int.Parse(Next(), CultureInfo.InvariantCulture)); break;
                case "--jobs": jobs = Math.Max(1, int.Parse(Next(), CultureInfo.InvariantCulture)); break;
                case "--out": outDir = Next(); break;
                case "--tables": tables = Path.GetFullPath(Next()); break;
                case "--keep-saves": keepSaves = true; break;
                case "--deep": deepMinutes = double.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--long": longHours = double.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--without": without.Add(Next()); break;
                case "--runs": runFiles.Add(Next()); break;
                case "--plan": plans.Add(ParsePlan(Next(), 0, seed)); break;
                case "--help" or "-h": Console.WriteLine(Usage); return 0;
                default: Console.Error.WriteLine($"unknown argument '{args[i]}'\n{Usage}"); return 2;
            }
        }
        // a mistyped folder would quietly play the shipped tables and report them as the trial
        if (tables != null && (!Directory.Exists(tables) || Directory.GetFiles(tables, "*.json").Length == 0))
        {
            Console.Error.WriteLine($"--tables: no table files (*.json) in {tables}");
            return 2;
        }
        double seconds = minutes * 60;
        if (deepMinutes is { } deep)
        {
            plans = [.. plans.Select(p => p with { RebirthAfterStall = deep * 60 })];
        }
        if (longHours is { } hours)
        {
            plans = plans.Count == 0 ? [.. LongPlans(hours * 3600, seed)] : [.. plans.Select(p => AsLongGame(p, hours * 3600) with { Seed = seed })];
        }
        else
        {
            plans = plans.Count == 0 ? [.. StandardPlans(seconds, seed)] : [.. plans.Select(p => p with { Seconds = seconds, Seed = seed })];
        }
        plans = [.. plans.SelectMany(p => Enumerable.Range(0, seeds).Select(k => p with { TablesFolder = tables, Seed = seed + k, Without = [.. without] }))];
        if (keepSaves)
        {
            plans = [.. plans.Select((p, i) => p with { SaveFolder = Path.GetFullPath(Path.Combine(outDir, "saves", (i + 1).ToString(CultureInfo.InvariantCulture))) })];
        }

        var wall = Stopwatch.StartNew();
        var runs = new RunLog?[runFiles.Count > 0 ? 0 : plans.Count];
        Parallel.For(0, runs.Length, new ParallelOptions { MaxDegreeOfParallelism = jobs }, i =>
        {
            runs[i] = RunChild(plans[i]);
            Console.Error.WriteLine($"{plans[i].Name}: {(runs[i] is { } r ? $"floor {r.TopFloor} in {r.WallSeconds:0.0} s" : "failed")}");
        });
        var done = runs.OfType<RunLog>().ToList();
        bool allDone = done.Count == plans.Count;
        if (runFiles.Count > 0)
        {
            allDone = true;
            done = [.. runFiles.SelectMany(f => JsonSerializer.Deserialize<List<RunLog>>(File.ReadAllText(f), RunLog.JsonOptions) ?? [])];
        }
        Directory.CreateDirectory(outDir);
        File.WriteAllText(Path.Combine(outDir, "runs.json"), "[" + string.Join(",\n", done.Select(r => r.ToJson())) + "]\n");
        if (longHours != null)
        {
            var bySeeds = done.GroupBy(r => r.Plan).Select(g => (IReadOnlyList<RunLog>)[.. g]).ToList();
            string longReport = LongGameReport.Write(bySeeds);
            File.WriteAllText(Path.Combine(outDir, "long-report.md"), longReport);
            LongGamePlot.Save(bySeeds, Path.Combine(outDir, "long.png"));
            Console.WriteLine(longReport);
            Console.Error.WriteLine($"{done.Count} of {(runFiles.Count > 0 ? done.Count : plans.Count)} plans in {wall.Elapsed.TotalSeconds:0.0} s of wall time; report in {outDir}");
            return allDone ? 0 : 1;
        }
        var medians = done.GroupBy(r => r.Plan).Select(g => RunMedian.Of([.. g])).ToList();
        string report = BalanceReport.Write(medians);
        File.WriteAllText(Path.Combine(outDir, "report.md"), report);
        BalancePlot.Save(medians, Path.Combine(outDir, "pacing.png"));
        Console.WriteLine(report);
        Console.Error.WriteLine($"{done.Count} of {(runFiles.Count > 0 ? done.Count : plans.Count)} plans in {wall.Elapsed.TotalSeconds:0.0} s of wall time; report in {outDir}");
        return allDone ? 0 : 1;
    }

    /// <summary>
    /// The plans the tables are judged by: each strategy at one tap every 2 s and at two taps a second, and a
    /// player who taps the first minute and then leaves it to the companions.
    /// </summary>
    public static IEnumerable<BotPlan> StandardPlans(double seconds, int seed)
    {
        foreach (var strategy in Enum.GetValues<BuyStrategy>().Where(s => s != BuyStrategy.Newcomer))
        {
            yield return new BotPlan(strategy, 0.5, seconds, seed);
            yield return new BotPlan(strategy, 2, seconds, seed);
        }
        // the newcomer taps twice a second and buys what lights up
        yield return new BotPlan(BuyStrategy.Newcomer, 2, seconds, seed);
        // the idle player: taps the first minute, then leaves the game open, away 20 minutes after every 40
        yield return new BotPlan(BuyStrategy.AttackPerGold, 2, seconds, seed) { TapUntil = 60, AwayAfter = 40 * 60, AwayFor = 20 * 60 };
        // and one who is away most of the time: the tower climbs only while the game is open
        yield return new BotPlan(BuyStrategy.AttackPerGold, 2, seconds, seed) { TapUntil = 60, AwayAfter = 10 * 60, AwayFor = 20 * 60 };
    }

    /// <summary>Sessions of an hour, twice a day: the game stays closed eleven hours between them.</summary>
    public const double SessionSeconds = 3600, AwaySeconds = 11 * 3600;
    /// <summary>The deep climber rebirths only once its top floor has held this long.</summary>
    public const double DeepStall = 10 * 60;

    /// <summary>
    /// The plans the long game is judged by: the attack buyer at both tap rates, the companion saver and the
    /// newcomer, all rebirthing as soon as they may, and the deep climber, who rebirths only when stalled.
    /// </summary>
    public static IEnumerable<BotPlan> LongPlans(double playSeconds, int seed)
    {
        yield return AsLongGame(new BotPlan(BuyStrategy.AttackPerGold, 0.5, 0, seed), playSeconds);
        yield return AsLongGame(new BotPlan(BuyStrategy.AttackPerGold, 2, 0, seed), playSeconds);
        yield return AsLongGame(new BotPlan(BuyStrategy.SaveForCompanion, 2, 0, seed), playSeconds);
        yield return AsLongGame(new BotPlan(BuyStrategy.Newcomer, 2, 0, seed), playSeconds);
        yield return AsLongGame(new BotPlan(BuyStrategy.AttackPerGold, 2, 0, seed) { RebirthAfterStall = DeepStall }, playSeconds);
    }

    /// <summary>A plan played as a long game: <paramref name="playSeconds"/> of play in sessions, the clock running on between them.</summary>
    public static BotPlan AsLongGame(BotPlan plan, double playSeconds) => plan with
    {
        PlayFor = playSeconds,
        AwayAfter = SessionSeconds,
        AwayFor = AwaySeconds,
        Seconds = playSeconds + Math.Ceiling(playSeconds / SessionSeconds) * AwaySeconds,
    };

    public static BotPlan ParsePlan(string text, double seconds, int seed)
    {
        var parts = text.Split(':');
        if (parts.Length is < 2 or > 5 or 4 || !Enum.TryParse<BuyStrategy>(parts[0], true, out var strategy))
        {
            throw new ArgumentException($"a plan is STRATEGY:TAPS_PER_S[:TAP_UNTIL_S[:STAY_S:AWAY_S]] with a strategy of {string.Join(", ", Enum.GetNames<BuyStrategy>())}: '{text}'");
        }
        double At(int i) => double.Parse(parts[i], CultureInfo.InvariantCulture);
        var plan = new BotPlan(strategy, At(1), seconds, seed);
        if (parts.Length >= 3)
        {
            plan = plan with { TapUntil = At(2) };
        }
        if (parts.Length == 5)
        {
            plan = plan with { AwayAfter = At(3), AwayFor = At(4) };
        }
        return plan;
    }

    private static RunLog? RunChild(BotPlan plan)
    {
        string self = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // run as "dotnet Spire.Balance.dll": the child needs the assembly named
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        }
        start.ArgumentList.Add("--child");
        start.ArgumentList.Add(JsonSerializer.Serialize(plan));
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0)
        {
            Console.Error.WriteLine($"{plan.Name} failed ({child.ExitCode}):\n{errors.Result}");
            return null;
        }
        return RunLog.FromJson(output.Trim());
    }
}
