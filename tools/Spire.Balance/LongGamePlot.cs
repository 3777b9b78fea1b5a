/*
 * Turns the finished runs of several plans into one PNG of four stacked plots that share hours of
 * play as their x axis. A single pass over the plans picks one representative run for each and
 * adds its line to all four plots in the same colour, so the legend on the floor plot serves the
 * others too. Titles and axes are set after that pass, and the file is written last.
 */
using ScottPlot;

namespace Spire.Balance;

/// <summary>
/// The long game's picture over hours of play, one line per plan (its median seed): the floor with each
/// rebirth marked, the gold per minute on a log scale, the diamonds held and the equipment levels owned.
/// </summary>
public static class LongGamePlot
{
    public static void Save(IReadOnlyList<IReadOnlyList<RunLog>> plans, string path, int width = 1600, int height = 1400)
    {
        var multi = new Multiplot();
        multi.AddPlots(4);
        var floors = multi.GetPlot(0);
        var gold = multi.GetPlot(1);
        var diamonds = multi.GetPlot(2);
        var equipment = multi.GetPlot(3);
        var palette = new ScottPlot.Palettes.Category10();
        for (int i = 0; i < plans.Count; i++)
        {
            var seeds = plans[i];
            // The seed is chosen by highest floor, and index Count / 2 takes the upper middle of
            // an even count: the third of four, the second of three. A plan must hold at least one
            // run, since an empty list throws here.
            var run = seeds.OrderBy(r => r.HighestFloor).ElementAt(seeds.Count / 2);
            var colour = palette.GetColor(i);
            double[] hours = [.. run.LongGame.Select(s => s.PlayedMinute / 60)];
            var line = floors.Add.ScatterLine(hours, run.LongGame.Select(s => (double)s.Floor).ToArray());
            line.Color = colour;
            line.LineWidth = 2;
            line.LegendText = run.Plan;
            foreach (var r in run.Rebirths)
            {
                // Rebirths are timed in seconds of play and samples in minutes, hence 3600 here
                // against 60 above.
                var mark = floors.Add.Marker(r.Played / 3600, r.Floor);
                mark.Color = colour;
                mark.Size = 8;
            }
            // The plot gets the logarithm itself, so 1,000,000 gold is drawn at 6; the floor of 1
            // keeps a minute without income at 0 instead of minus infinity.
            var g = gold.Add.ScatterLine(hours, run.LongGame.Select(s => Math.Log10(Math.Max(1, s.GoldPerMinute))).ToArray());
            g.Color = colour;
            var d = diamonds.Add.ScatterLine(hours, run.LongGame.Select(s => (double)s.Diamonds).ToArray());
            d.Color = colour;
            d.LineWidth = 2;
            var e = equipment.Add.ScatterLine(hours, run.LongGame.Select(s => (double)s.EquipmentLevels).ToArray());
            e.Color = colour;
            e.LineWidth = 2;
        }
        floors.Title("Top floor over hours of play (dots: a rebirth, at the floor its run reached)");
        floors.XLabel("hours of play");
        floors.YLabel("top floor");
        floors.ShowLegend(Alignment.UpperLeft);
        gold.Title("Gold per minute (over the last minute, every ten minutes of play)");
        gold.XLabel("hours of play");
        // Ticks fall on whole powers of ten, and the label undoes the logarithm: a tick at 6 is
        // shown as the gold amount 10^6.
        gold.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            IntegerTicksOnly = true,
            LabelFormatter = v => BalanceReport.ShortGold(Math.Pow(10, v)),
        };
        diamonds.Title("Diamonds held");
        diamonds.XLabel("hours of play");
        equipment.Title("Equipment levels owned (sum over the pieces)");
        equipment.XLabel("hours of play");
        multi.SavePng(path, width, height);
    }
}
