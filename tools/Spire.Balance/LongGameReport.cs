/*
 * Builds one Markdown text from the logs of finished runs, where the outer list is the plans and
 * the inner one the seeds of a plan. Three tables follow each other: the pace from rebirth to
 * rebirth judged against RunPacing's limits, the separate seeds, and the figures over days of
 * play, with a list of problems at the end when there are any. Deep decides whether a plan's pace
 * is judged, and numbers go through Invariant so that the text does not change with the machine's
 * culture.
 */
using System.Globalization;
using System.Text;

namespace Spire.Balance;

/// <summary>The long game's report: how long each run took against the one before, and the figures of days of play.</summary>
public static class LongGameReport
{
    /// <summary>
    /// Caps both the run columns of the pace table and the runs and floors listed for each seed.
    /// </summary>
    public const int ShownRuns = 30;

    public static string Write(IReadOnlyList<IReadOnlyList<RunLog>> plans)
    {
        var md = new StringBuilder();
        // the runs past the judged ones are shown a few more, then summed up in the seed table
        int most = Math.Min(ShownRuns, plans.SelectMany(p => p).Select(r => r.Rebirths.Count).DefaultIfEmpty(0).Max());
        md.AppendLine("### Minutes of play from one rebirth to the next (median of the seeds), and against the run before");
        md.AppendLine();
        md.Append("| plan |");
        for (int n = 1; n <= most; n++)
        {
            md.Append(Invariant($" run {n} |"));
        }
        md.AppendLine(" runs 2-10 against the run before (mean) | seeds on pace |");
        // One column for each run, plus the two closing ones for the mean and the seeds on pace;
        // the plan's own column is the leading part.
        md.AppendLine("|---|" + string.Concat(Enumerable.Repeat("---|", most + 2)));
        foreach (var seeds in plans)
        {
            // One list of run lengths in seconds for each seed; the lists may differ in length.
            var runs = seeds.Select(RunPacing.RunSeconds).ToList();
            // the deep climber rebirths when stalled, not as soon as it may: its runs' pace is not judged
            bool judged = !Deep(seeds);
            md.Append("| ").Append(Name(seeds)).Append(" |");
            var medians = new List<double>();
            for (int n = 1; n <= most; n++)
            {
                // a run half the seeds never finished is not finished
                double t = RunMedian.Median(runs.Select(r => r.Count >= n ? r[n - 1] : double.PositiveInfinity));
                if (double.IsPositiveInfinity(t))
                {
                    // A seed with run n + 1 also has run n, so once a column is missing the later
                    // ones are too. That keeps medians free of gaps: medians[n - 1] is run n.
                    md.Append(" - |");
                    continue;
                }
                // Added before the ratio and the mark are worked out, so the run before sits at n
                // - 2 and RunMet finds run n in the list.
                medians.Add(t);
                // With medians of 600 s and then 540 s, run 2 is printed as "9 (90%)". Run 1 has
                // nothing before it and gets no ratio.
                string ratio = n >= 2 ? Invariant($" ({100 * t / medians[n - 2]:0}%)") : "";
                string mark = !judged || RunPacing.RunMet(medians, n) ? "" : " ✗";
                md.Append(Invariant($" {t / 60:0.#}{ratio}{mark} |"));
            }
            // The mean ratio is marked when it falls outside Faster to Slower, for judged plans
            // only; a null mean is shown as a dash.
            string mean = RunPacing.MeanRatio(medians) is { } m
                ? Invariant($"{100 * m:0}%{(!judged || m is >= RunPacing.Faster and <= RunPacing.Slower ? "" : " ✗")}")
                : "-";
            md.AppendLine(judged ? Invariant($" {mean} | {seeds.Count(RunPacing.Met)}/{seeds.Count} |") : $" {mean} | (not judged) |");
        }
        md.AppendLine();
        // The limits in this sentence are read from RunPacing, the same constants the marks here
        // compare with, so changing one there changes text and marks together.
        md.AppendLine(Invariant($"Goals: runs 2 to {RunPacing.LastJudgedRun} take on average {100 * RunPacing.Faster:0}-{100 * RunPacing.Slower:0}% of the play of the run before (the geometric mean), none less than {100 * RunPacing.Collapse:0}% or more than {100 * RunPacing.Wall:0}% of it, run {RunPacing.LastJudgedRun} at least {RunPacing.LastRunAtLeast / 60:0} minutes; no more than {RunPacing.LongestQuiet / 60:0} minutes of play without a purchase or a new floor; the deep climber on floor {RunPacing.DeepFloor} within {RunPacing.DeepWithin / 3600:0} hours of play. ✗ marks a goal missed. \"Seeds on pace\" counts the seeds whose every judged run and every quiet stretch met the goals."));
        md.AppendLine();

        md.AppendLine("### Each seed's runs (minutes of play)");
        md.AppendLine();
        md.AppendLine(Invariant($"| plan | seed | first {ShownRuns} runs | floors they reached | runs in all | the last ten runs' median | floor reached by any run |"));
        md.AppendLine("|---|---|---|---|---|---|---|");
        foreach (var seeds in plans)
        {
            // This number is the log's position within its plan, counted from 1, not the seed
            // value the run was played with.
            int seed = 0;
            foreach (var log in seeds)
            {
                seed++;
                var runs = RunPacing.RunSeconds(log);
                // With fewer than ten runs TakeLast gives them all; without a finished run there
                // is nothing to take a median of.
                string lastTen = runs.Count == 0 ? "-" : Invariant($"{RunMedian.Median(runs.TakeLast(10)) / 60:0.#}");
                // The run lengths are joined into plain text before Invariant sees them, so each
                // needs the invariant culture of its own.
                md.AppendLine(Invariant($"| {Name(seeds)} | {seed} | {string.Join(", ", runs.Take(ShownRuns).Select(r => (r / 60).ToString("0.#", CultureInfo.InvariantCulture)))} | {string.Join(", ", log.Rebirths.Take(ShownRuns).Select(r => r.Floor))} | {runs.Count} | {lastTen} | {log.HighestFloor} |"));
            }
        }
        md.AppendLine();

        md.AppendLine("### Days of play (medians of the seeds; the largest numbers are the largest of any seed)");
        md.AppendLine();
        md.Append("| plan | played | game days | rebirths | highest floor |");
        // These columns grow with BalanceBot.LongFloors; the rows below walk the same array, which
        // keeps cells under their headings.
        foreach (int floor in BalanceBot.LongFloors)
        {
            md.Append(Invariant($" floor {floor} (play) |"));
        }
        md.AppendLine(" longest quiet (min) | most gold held | hit points on the highest floor | highest hero level | diamonds | equipment levels | sign-ins | wheel | adverts | shop | wall time | in the game's frames | frames | speed-up |");
        // 22 - 4 gives the 18 fixed columns after the plan: four before the floors and fourteen
        // behind them. A column added to the heading has to be counted here and filled in the row
        // as well.
        md.AppendLine("|---|" + string.Concat(Enumerable.Repeat("---|", 22 + BalanceBot.LongFloors.Length - 4)));
        foreach (var seeds in plans)
        {
            // Each figure takes its own median, so one row can mix values from different seeds.
            double M(Func<RunLog, double> f) => RunMedian.Median(seeds.Select(f));
            md.Append(Invariant($"| {Name(seeds)} | {BalanceReport.Clock(M(r => r.PlayedSeconds))} | {M(r => r.Seconds) / 86400:0.0} | {M(r => r.Rebirths.Count):0} | {M(r => r.HighestFloor):0} |"));
            bool deep = Deep(seeds);
            foreach (int floor in BalanceBot.LongFloors)
            {
                // Must be spelled exactly as the keys of PlayedMilestones, such as "floor 200", or
                // the floor counts as never reached.
                string key = $"floor {floor}";
                // A seed that never reached the floor counts as infinitely late instead of being
                // left out, so it pulls the median up.
                double t = RunMedian.Median(seeds.Select(r => r.PlayedMilestones.TryGetValue(key, out double v) ? v : double.PositiveInfinity));
                // Only the deep climber is held to this goal. An infinite time fails the
                // comparison too, so a floor not reached is marked beside its dash.
                string mark = deep && floor == RunPacing.DeepFloor && !(t <= RunPacing.DeepWithin) ? " ✗" : "";
                md.Append(double.IsPositiveInfinity(t) ? $" -{mark} |" : $" {BalanceReport.Clock(t)}{mark} |");
            }
            double quiet = M(r => r.LongestQuiet);
            // Compared by value, since as text "900K" would sort above "5M300K"; the winner is
            // still printed as the game wrote it.
            string gold = seeds.Select(r => r.HighestGold).MaxBy(GoldValue.Of) ?? "0";
            string hp = seeds.Select(r => r.HighestHp).MaxBy(GoldValue.Of) ?? "0";
            // The share of time in the game's frames divides the sums over the seeds, while the
            // speed-up averages each seed's own ratio: 36,000 s played in 60 s is x600. Logs
            // without frames show dashes, and the 1e-3 keeps a zero wall time from dividing.
            md.AppendLine(Invariant($" {quiet / 60:0.#}{(quiet > RunPacing.LongestQuiet ? " ✗" : "")} | {gold} | {hp} | {M(r => r.HighestHeroLevel):0} | {M(r => r.Diamonds):0} | {M(r => r.EquipmentLevels):0} | {M(r => r.SignIns):0} | {M(r => r.WheelSpins):0} | {M(r => r.AdvertsWatched):0} | {M(r => r.ShopBuys):0} | {seeds.Average(r => r.WallSeconds):0} s | {(seeds.Sum(r => r.Frames) == 0 ? "-" : Invariant($"{100 * seeds.Sum(r => r.GameWallSeconds) / Math.Max(1e-3, seeds.Sum(r => r.WallSeconds)):0}%"))} | {(seeds.Sum(r => r.Frames) == 0 ? "-" : Invariant($"{seeds.Average(r => r.Frames) / 1000:0}K"))} | x{seeds.Average(r => r.PlayedSeconds / Math.Max(r.WallSeconds, 1e-3)):0} |"));
        }
        // The plan's name is part of the text, so Distinct merges the same problem across seeds of
        // one plan but keeps it apart for another.
        var problems = plans.SelectMany(p => p).SelectMany(r => r.Problems.Select(p => $"- {r.Plan}: {p}")).Distinct().ToList();
        if (problems.Count > 0)
        {
            md.AppendLine();
            md.AppendLine("What the bot could not do:");
            md.AppendLine();
            foreach (var p in problems)
            {
                md.AppendLine(p);
            }
        }
        return md.ToString();
    }

    /// <summary>
    /// Either sign is enough: the flag in the log, or the word "stall" that BotPlan.Name writes for
    /// a plan with RebirthAfterStall. The first seed speaks for the whole plan, so the list must
    /// not be empty.
    /// </summary>
    private static bool Deep(IReadOnlyList<RunLog> seeds) => seeds[0].RebirthsOnStall || seeds[0].Plan.Contains("stall", StringComparison.Ordinal);

    private static string Name(IReadOnlyList<RunLog> seeds) => seeds[0].Plan + (seeds.Count > 1 ? Invariant($" ({seeds.Count} seeds)") : "");

    /// <summary>
    /// Taking a FormattableString delays the formatting, so the numbers in the holes get the
    /// invariant culture; a hole that already holds text passes unchanged.
    /// </summary>
    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
