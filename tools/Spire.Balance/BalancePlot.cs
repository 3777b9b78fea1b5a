using ScottPlot;

namespace Spire.Balance;

/// <summary>The report's picture: the top floor over game time, and the gold per minute on a log scale, one line per plan.</summary>
public static class BalancePlot
{
    public static void Save(IReadOnlyList<RunLog> runs, string path, int width = 1400, int height = 1000)
    {
        var multi = new Multiplot();
        multi.AddPlots(2);
        var floors = multi.GetPlot(0);
        var gold = multi.GetPlot(1);
        var palette = new ScottPlot.Palettes.Category10();
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var colour = palette.GetColor(i);
            double[] minutes = [0, .. run.Gold.Select(g => g.Minute)];
            double[] tops = [1, .. run.Gold.Select(g => (double)g.Floor)];
            var line = floors.Add.ScatterLine(minutes, tops);
            line.Color = colour;
            line.LineWidth = 2;
            line.LegendText = run.Plan.Replace(" (median of ", " (", StringComparison.Ordinal);
            // minutes without gold (the game closed) leave a gap in the line rather than a slope across them
            var segment = new List<GoldSample>();
            foreach (var sample in run.Gold.Append(new GoldSample(double.NaN, 0, 0)))
            {
                if (sample.GoldPerMinute > 0)
                {
                    segment.Add(sample);
                    continue;
                }
                if (segment.Count > 0)
                {
                    var g = gold.Add.ScatterLine(segment.Select(x => x.Minute).ToArray(), segment.Select(x => Math.Log10(x.GoldPerMinute)).ToArray());
                    g.Color = colour;
                    g.LineWidth = 2;
                    segment.Clear();
                }
            }
        }
        foreach (var target in PacingTarget.For(BuyStrategy.AttackPerGold))
        {
            int floor = Milestone.Floors.FirstOrDefault(f => f.Name == target.Milestone).Floor;
            if (floor > 0)
            {
                var mark = floors.Add.Marker(target.Latest / 60, floor);
                mark.Size = 14;
                mark.Shape = MarkerShape.OpenCircle;
                mark.Color = Colors.Black;
            }
        }
        floors.Title("Top floor over game time (circles: the latest a goal allows)");
        floors.XLabel("game minutes");
        floors.YLabel("top floor");
        // the lower right stays empty: every run has climbed well above it by then
        floors.ShowLegend(Alignment.LowerRight);
        gold.Title("Gold per minute");
        gold.XLabel("game minutes");
        gold.YLabel("gold per minute");
        gold.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            IntegerTicksOnly = true,
            LabelFormatter = v => BalanceReport.ShortGold(Math.Pow(10, v)),
        };
        multi.SavePng(path, width, height);
    }
}
