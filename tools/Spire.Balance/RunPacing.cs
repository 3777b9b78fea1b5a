namespace Spire.Balance;

/// <summary>
/// The pacing goals of the runs after the first: each of runs 2 to 10 reaches its rebirth in 40-85% of the play
/// the run before it took, run 10 still takes ten minutes or more, the deep climber reaches floor 200 within
/// 15 hours of play, and no stretch of ten minutes of play passes without a purchase or a new floor.
/// </summary>
public static class RunPacing
{
    public const double Faster = 0.40, Slower = 0.85;
    public const int LastJudgedRun = 10;
    public const double LastRunAtLeast = 10 * 60;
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

    /// <summary>Whether run <paramref name="n"/> (1-based, 2 or more) of <paramref name="runs"/> keeps the pace; true for runs not judged.</summary>
    public static bool RunMet(IReadOnlyList<double> runs, int n)
    {
        if (n < 2 || n > LastJudgedRun || n > runs.Count)
        {
            return true;
        }
        double ratio = runs[n - 1] / runs[n - 2];
        return ratio is >= Faster and <= Slower && (n < LastJudgedRun || runs[n - 1] >= LastRunAtLeast);
    }

    /// <summary>Whether a long game met the goals it can be judged by: every run it finished up to the tenth, and the quiet stretches.</summary>
    public static bool Met(RunLog log)
    {
        var runs = RunSeconds(log);
        return Enumerable.Range(2, Math.Max(0, Math.Min(runs.Count, LastJudgedRun) - 1)).All(n => RunMet(runs, n))
            && log.LongestQuiet <= LongestQuiet;
    }
}
