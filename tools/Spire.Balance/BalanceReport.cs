/*
 * Turns finished runs into one markdown text of four tables (milestones, buying gaps, income, run
 * totals), each with a row per run in the order given, and a closing list of problems when there
 * are any. Write builds it from top to bottom in a single StringBuilder and returns it; saving and
 * printing are left to the caller. Clock and ShortGold format times and gold for the cells, and
 * the plot borrows ShortGold for its gold axis. Numbers go through the invariant culture, so the
 * text doesn't change with the machine's locale.
 */
using System.Globalization;
using System.Text;

namespace Spire.Balance;

/// <summary>The markdown report of a set of runs: milestones against the goals, purchase gaps, income by time.</summary>
public static class BalanceReport
{
    /// <summary>The windows, in game minutes, whose purchase gaps the report shows.</summary>
    public static readonly (double From, double To)[] GapWindows = [(0, 10), (10, 30), (30, 60), (60, 120)];

    /// <summary>The minutes at which the income table samples each run.</summary>
    public static readonly int[] IncomeMinutes = [1, 3, 5, 10, 20, 30, 45, 60, 90, 120];

    public static string Write(IReadOnlyList<RunLog> runs)
    {
        var md = new StringBuilder();
        md.AppendLine("### Milestones (game time, m:ss)");
        md.AppendLine();
        md.Append("| plan |");
        foreach (var m in Milestone.All)
        {
            md.Append(' ').Append(m).Append(" |");
        }
        md.AppendLine();
        md.Append("|---|");
        // One separator cell per milestone: markdown needs as many here as in the header, so both
        // are driven by the same array.
        md.AppendLine(string.Concat(Enumerable.Repeat("---|", Milestone.All.Length)));
        foreach (var run in runs)
        {
            md.Append("| ").Append(run.Plan).Append(" |");
            foreach (var m in Milestone.All)
            {
                var target = PacingTarget.For(run.Strategy).FirstOrDefault(t => t.Milestone == m);
                // No mark has two meanings: the run's strategy has no goal for this milestone, or
                // the goal was met.
                string mark = target == null ? "" : target.Met(run.At(m)) ? "" : " ✗";
                md.Append(' ').Append(Clock(run.At(m))).Append(mark).Append(" |");
            }
            md.AppendLine();
        }
        md.AppendLine();
        md.Append("Goals: ");
        md.AppendLine(string.Join("; ", PacingTarget.For(BuyStrategy.AttackPerGold).Select(t => $"{t.Milestone} {t.Text}"))
            + "; for the newcomer: " + string.Join("; ", PacingTarget.For(BuyStrategy.Newcomer).Select(t => $"{t.Milestone} {t.Text}"))
            + ". ✗ marks a goal missed, \"-\" a milestone not reached in the run.");
        md.AppendLine();

        md.AppendLine("### Median gap between buying visits (s)");
        md.AppendLine();
        md.AppendLine(Invariant($"A visit is the purchases made in one go (less than {RunLog.VisitGap:0} s apart); the single purchases' median gap follows in brackets."));
        md.AppendLine();
        md.Append("| plan | purchases | visits |");
        foreach (var (from, to) in GapWindows)
        {
            md.Append(Invariant($" {from:0}-{to:0} min |"));
        }
        md.AppendLine();
        md.AppendLine("|---|---|---|" + string.Concat(Enumerable.Repeat("---|", GapWindows.Length)));
        foreach (var run in runs)
        {
            md.Append("| ").Append(run.Plan).Append(Invariant($" | {run.Purchases.Count} | {run.Visits().Count} |"));
            foreach (var (from, to) in GapWindows)
            {
                // The windows are in minutes and MedianGap is asked in seconds, so 10-30 min
                // becomes 600 to 1800.
                var visit = run.MedianGap(from * 60, to * 60, visits: true);
                var single = run.MedianGap(from * 60, to * 60);
                // The visit gap alone decides between figures and a dash; the single purchases'
                // gap is only shown beside it.
                md.Append(visit is { } v ? Invariant($" {v:0} ({single:0}) |") : " - |");
            }
            md.AppendLine();
        }
        md.AppendLine();

        md.AppendLine("### Gold per minute (and top floor) at minute");
        md.AppendLine();
        md.Append("| plan |");
        foreach (int m in IncomeMinutes)
        {
            md.Append(Invariant($" {m} |"));
        }
        md.AppendLine();
        md.AppendLine("|---|" + string.Concat(Enumerable.Repeat("---|", IncomeMinutes.Length)));
        foreach (var run in runs)
        {
            md.Append("| ").Append(run.Plan).Append(" |");
            foreach (int m in IncomeMinutes)
            {
                // Sample minutes are doubles, so they are matched within 0.01 min (0.6 s) rather
                // than by equality. A minute without a sample, such as 90 in a run of 60, gives
                // null and prints a dash.
                var s = run.Gold.FirstOrDefault(g => Math.Abs(g.Minute - m) < 0.01);
                md.Append(s == null ? " - |" : $" {ShortGold(s.GoldPerMinute)} ({s.Floor.ToString(CultureInfo.InvariantCulture)}) |");
            }
            md.AppendLine();
        }
        md.AppendLine();

        md.AppendLine("### Runs");
        md.AppendLine();
        // Header, separator and row are written out by hand here, so a new column has to be added
        // to all three in the same position.
        md.AppendLine("| plan | game time | played | wall time | speed-up | top floor | companions | taps | boxes | timed skills | adverts | sign-ins | wheel | shop | times away |");
        md.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var run in runs)
        {
            // Speed-up is played time over wall time: 7200 s played in 12 s shows x600. The floor
            // of 1e-3 keeps a wall time of zero from dividing by zero.
            md.AppendLine(Invariant($"| {run.Plan} | {Clock(run.Seconds)} | {Clock(run.PlayedSeconds)} | {run.WallSeconds:0.0} s | x{run.PlayedSeconds / Math.Max(run.WallSeconds, 1e-3):0} | {run.TopFloor} | {run.Companions} | {run.Taps} | {run.BoxesOpened} | {run.SkillsRun} | {run.AdvertsWatched} | {run.SignIns} | {run.WheelSpins} | {run.ShopBuys} | {run.TimesAway} |"));
        }
        var problems = runs.SelectMany(r => r.Problems.Select(p => $"- {r.Plan}: {p}")).ToList();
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

    /// <summary>Game seconds as m:ss (h:mm:ss from an hour), "-" for none.</summary>
    public static string Clock(double? seconds)
    {
        if (seconds is not { } s)
        {
            return "-";
        }
        // Rounding comes before the split so that it carries over: 59.6 s gives 1:00, and 3599.7 s
        // gives 1:00:00.
        var t = TimeSpan.FromSeconds(Math.Round(s));
        // TotalHours is used for the text since Hours restarts at each day: 90000 s prints
        // 25:00:00, not 1:00:00.
        return t.TotalHours >= 1
            ? Invariant($"{(int)t.TotalHours}:{t.Minutes:00}:{t.Seconds:00}")
            : Invariant($"{(int)t.TotalMinutes}:{t.Seconds:00}");
    }

    /// <summary>A gold figure in the game's own units: 1K234, 5M300K.</summary>
    public static string ShortGold(double v)
    {
        if (v < 1000)
        {
            return Invariant($"{v:0}");
        }
        int level = 0;
        // Each division by 1000 moves one symbol up: 5300000 becomes 5.3 at level 2 and takes
        // symbol[1]. The length check stops at the last symbol, so larger values keep a number of
        // 1000 or more in front of it.
        while (v >= 1000 && level < Game.Numbers.NumberUtil.symbol.Length)
        {
            v /= 1000;
            level++;
        }
        return Invariant($"{v:0.#}") + Game.Numbers.NumberUtil.symbol[level - 1];
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is given; a plain string
    /// argument would already have been formatted in the current one.
    /// </summary>
    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
