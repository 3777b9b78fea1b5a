namespace Spire.Balance;

/// <summary>
/// The pacing goals of the runs after the first. Each of runs 2 to 10 takes 40-125% of the play of the run before:
/// under 40% is a collapse, over 125% a wall. An average pace is no goal: the offline gold of a night away lands
/// in whichever run is going when the player comes back and cuts it short, and the mean of the nine steps is
/// only run 10 against run 1, which the sessions set. Run 10 takes 10 to 20 minutes of play, a sixth to a third
/// of a session. The deep climber reaches floor 200 within 15 hours of play, and no stretch of ten minutes of
/// play passes without a purchase or a new floor.
/// </summary>
public static class RunPacing
{
    public const double Collapse = 0.40, Wall = 1.25;
    public const int LastJudgedRun = 10;
    public const double LastRunAtLeast = 10 * 60, LastRunAtMost = 20 * 60;
    public const int DeepFloor = 200;
    public const double DeepWithin = 15 * 3600;
    public const double LongestQuiet = 10 * 60;

    /// <summary>Seconds of play each run took up to its rebirth, in order (the unfinished last run left out).</summary>
    public static List<double> RunSeconds(RunLog log)
    {
        var runs = new List<double>();
        double from = 0;
        foreach (var r in log.Rebirths)
        {
            runs.Add(r.Played - from);
            from = r.Played;
        }
        return runs;
    }

    /// <summary>Whether run <paramref name="n"/> (1-based, 2 or more) of <paramref name="runs"/> is neither a collapse nor a wall, and the last judged run within its minutes; true for runs not judged.</summary>
    public static bool RunMet(IReadOnlyList<double> runs, int n)
    {
        if (n < 2 || n > LastJudgedRun || n > runs.Count)
        {
            return true;
        }
        double ratio = runs[n - 1] / runs[n - 2];
        return ratio is >= Collapse and <= Wall && (n < LastJudgedRun || runs[n - 1] is >= LastRunAtLeast and <= LastRunAtMost);
    }

    /// <summary>The geometric mean of each run's play against the run before, over runs 2 to 10 (or as many as there are); null with fewer than two. Shown, not judged.</summary>
    public static double? MeanRatio(IReadOnlyList<double> runs)
    {
        int last = Math.Min(runs.Count, LastJudgedRun);
        return last < 2 ? null : Math.Pow(runs[last - 1] / runs[0], 1.0 / (last - 1));
    }

    /// <summary>Whether a long game met the goals it can be judged by: every run it finished up to the tenth, and the quiet stretches.</summary>
    public static bool Met(RunLog log)
    {
        var runs = RunSeconds(log);
        return Enumerable.Range(2, Math.Max(0, Math.Min(runs.Count, LastJudgedRun) - 1)).All(n => RunMet(runs, n))
            && log.LongestQuiet <= LongestQuiet;
    }
}
