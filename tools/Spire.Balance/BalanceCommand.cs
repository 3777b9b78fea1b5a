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
        if (!BalanceOptions.TryParse(args, out var options, out string error))
        {
            Console.Error.WriteLine($"Spire.Balance: {error}");
            Console.Error.WriteLine("Run with --help to see the options.");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(BalanceOptions.Usage);
            return 0;
        }
        int seed = options.Seed;
        string outDir = options.OutDir;
        var runFiles = options.RunFiles;
        double? longHours = options.LongHours;
        var plans = options.Plans.ToList();
        double seconds = options.Minutes * 60;
        if (options.DeepMinutes is { } deep)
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
        plans = [.. plans.SelectMany(p => Enumerable.Range(0, options.Seeds).Select(k => p with { TablesFolder = options.Tables, Seed = seed + k, Without = [.. options.Without] }))];
        if (options.KeepSaves)
        {
            plans = [.. plans.Select((p, i) => p with { SaveFolder = Path.GetFullPath(Path.Combine(outDir, "saves", (i + 1).ToString(CultureInfo.InvariantCulture))) })];
        }

        var wall = Stopwatch.StartNew();
        var runs = new RunLog?[runFiles.Count > 0 ? 0 : plans.Count];
        Parallel.For(0, runs.Length, new ParallelOptions { MaxDegreeOfParallelism = options.Jobs }, i =>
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
