namespace Spire.Balance;

/// <summary>
/// Runs of one plan over several seeds folded into one log: each milestone at its median time (reached only
/// when more than half the runs reached it), the income and the top floor of each minute at their medians,
/// and the purchases of the run whose final floor is the median one.
/// </summary>
public static class RunMedian
{
    public static RunLog Of(IReadOnlyList<RunLog> runs)
    {
        if (runs.Count == 1)
        {
            return runs[0];
        }
        var middle = runs.OrderBy(r => r.TopFloor).ThenBy(r => r.Seconds).ElementAt(runs.Count / 2);
        var log = new RunLog
        {
            Plan = $"{runs[0].Plan} (median of {runs.Count} seeds)",
            Strategy = runs[0].Strategy,
            Seconds = Median(runs.Select(r => r.Seconds)),
            PlayedSeconds = Median(runs.Select(r => r.PlayedSeconds)),
            WallSeconds = runs.Average(r => r.WallSeconds),
            TopFloor = (int)Median(runs.Select(r => (double)r.TopFloor)),
            Companions = (int)Median(runs.Select(r => (double)r.Companions)),
            Taps = (int)Median(runs.Select(r => (double)r.Taps)),
            BoxesOpened = (int)Median(runs.Select(r => (double)r.BoxesOpened)),
            SkillsRun = (int)Median(runs.Select(r => (double)r.SkillsRun)),
            AdvertsWatched = (int)Median(runs.Select(r => (double)r.AdvertsWatched)),
            TimesAway = (int)Median(runs.Select(r => (double)r.TimesAway)),
            SignIns = (int)Median(runs.Select(r => (double)r.SignIns)),
            WheelSpins = (int)Median(runs.Select(r => (double)r.WheelSpins)),
            ShopBuys = (int)Median(runs.Select(r => (double)r.ShopBuys)),
            Purchases = middle.Purchases,
            Problems = [.. runs.SelectMany(r => r.Problems).Distinct()],
        };
        foreach (var m in Milestone.All)
        {
            // a run that never got there counts as the slowest
            double t = Median(runs.Select(r => r.At(m) ?? double.PositiveInfinity));
            if (!double.IsPositiveInfinity(t))
            {
                log.Reach(m, t);
            }
        }
        int minutes = runs.Min(r => r.Gold.Count);
        for (int i = 0; i < minutes; i++)
        {
            log.Gold.Add(new GoldSample(runs[0].Gold[i].Minute,
                Median(runs.Select(r => r.Gold[i].GoldPerMinute)), (int)Median(runs.Select(r => (double)r.Gold[i].Floor))));
        }
        return log;
    }

    /// <summary>The median; of an even count, the higher of the two middle values (so a milestone half the runs missed stays missed).</summary>
    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
