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
          --jobs N      plans run at once, each in its own process (default: the core count)
          --out DIR     where report.md, pacing.png and runs.json go (default balance-report)
          --plan P      a plan instead of the standard ones, e.g. AttackPerGold:0.5 or AttackPerGold:2:60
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
        int seed = 1, jobs = Environment.ProcessorCount;
        string outDir = "balance-report";
        var plans = new List<BotPlan>();
        for (int i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--minutes": minutes = double.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--seed": seed = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--jobs": jobs = Math.Max(1, int.Parse(Next(), CultureInfo.InvariantCulture)); break;
                case "--out": outDir = Next(); break;
                case "--plan": plans.Add(ParsePlan(Next(), 0, seed)); break;
                case "--help" or "-h": Console.WriteLine(Usage); return 0;
                default: Console.Error.WriteLine($"unknown argument '{args[i]}'\n{Usage}"); return 2;
            }
        }
        double seconds = minutes * 60;
        plans = plans.Count == 0 ? [.. StandardPlans(seconds, seed)] : [.. plans.Select(p => p with { Seconds = seconds, Seed = seed })];

        var wall = Stopwatch.StartNew();
        var runs = new RunLog?[plans.Count];
        Parallel.For(0, plans.Count, new ParallelOptions { MaxDegreeOfParallelism = jobs }, i =>
        {
            runs[i] = RunChild(plans[i]);
            Console.Error.WriteLine($"{plans[i].Name}: {(runs[i] is { } r ? $"floor {r.TopFloor} in {r.WallSeconds:0.0} s" : "failed")}");
        });
        var done = runs.OfType<RunLog>().ToList();
        Directory.CreateDirectory(outDir);
        File.WriteAllText(Path.Combine(outDir, "report.md"), BalanceReport.Write(done));
        File.WriteAllText(Path.Combine(outDir, "runs.json"), "[" + string.Join(",\n", done.Select(r => r.ToJson())) + "]\n");
        BalancePlot.Save(done, Path.Combine(outDir, "pacing.png"));
        Console.WriteLine(BalanceReport.Write(done));
        Console.Error.WriteLine($"{done.Count} of {plans.Count} plans in {wall.Elapsed.TotalSeconds:0.0} s of wall time; report in {outDir}");
        return done.Count == plans.Count ? 0 : 1;
    }

    /// <summary>
    /// The plans the tables are judged by: each strategy at one tap every 2 s and at two taps a second, and a
    /// player who taps the first minute and then leaves it to the companions.
    /// </summary>
    public static IEnumerable<BotPlan> StandardPlans(double seconds, int seed)
    {
        foreach (var strategy in Enum.GetValues<BuyStrategy>())
        {
            yield return new BotPlan(strategy, 0.5, seconds, seed);
            yield return new BotPlan(strategy, 2, seconds, seed);
        }
        yield return new BotPlan(BuyStrategy.AttackPerGold, 2, seconds, seed) { TapUntil = 60 };
    }

    public static BotPlan ParsePlan(string text, double seconds, int seed)
    {
        var parts = text.Split(':');
        if (parts.Length is < 2 or > 3 || !Enum.TryParse<BuyStrategy>(parts[0], true, out var strategy))
        {
            throw new ArgumentException($"a plan is STRATEGY:TAPS_PER_S[:TAP_UNTIL_S] with a strategy of {string.Join(", ", Enum.GetNames<BuyStrategy>())}: '{text}'");
        }
        var plan = new BotPlan(strategy, double.Parse(parts[1], CultureInfo.InvariantCulture), seconds, seed);
        return parts.Length == 3 ? plan with { TapUntil = double.Parse(parts[2], CultureInfo.InvariantCulture) } : plan;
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
