using System.Globalization;
using Xunit.Abstractions;

namespace Spire.Tests;

/// <summary>
/// The tutorial in its window (a child process under the tests' X server): a new player's script
/// presses each step's control by its path, a screenshot is taken at every step, and the drawn
/// hole lies where the step's anchor was put.
/// </summary>
public sealed class GuideWindowTests(ITestOutputHelper output) : IDisposable
{
    private const string Anchors = "UI/PanelManager/Guide/points/point_";

    private readonly string dir = Directory.CreateTempSubdirectory("spire-guide-window-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [WindowFact]
    public void EachStepIsDrawnWithItsHoleOnTheControlItPointsAt()
    {
        WindowFactAttribute.RequireDisplay();
        // after the last step the list is opened again without the cover, to see the close button undimmed;
        // the anchors stay where their steps put them, for the tree at exit
        File.WriteAllText(Path.Combine(dir, "guide.txt"), """
            at 2.0 click-node Login/play_btn
            at 2.5 click-node InputPanel/InputName
            at 2.8 type 小明
            at 3.2 click-node InputPanel/combin_btn
            at 4.6 screenshot step0.png
            at 5.0 click-node Content/1
            at 5.3 click-node Content/1
            at 5.6 click-node Content/1
            at 6.8 screenshot step1.png
            at 7.0 click-node Bottom/hero/normal_btn
            at 8.4 screenshot step2.png
            at 8.6 click-node Detail/见习剑士/get_btn
            at 10.0 screenshot step3.png
            at 10.2 click-node Detail/close_btn
            at 10.8 click-node Bottom/hero/normal_btn
            at 11.8 screenshot open.png
            at 12.0 quit
            """);
        var (code, log) = RunGame("--input", "guide.txt", "--print-tree", "tree.txt", "--data-dir", "data");
        Assert.True(code == 0, $"exit code {code}\n{log}");

        // heroes and their numbers share names; the paths asked for here are one each
        var tree = File.ReadAllLines(Path.Combine(dir, "tree.txt")).Select(l => l.Split('\t')).DistinctBy(f => f[0]).ToDictionary(f => f[0]);
        var shots = Enumerable.Range(0, 4).Select(i => PngReader.Read(Path.Combine(dir, $"step{i}.png"))).ToArray();
        var open = PngReader.Read(Path.Combine(dir, "open.png"));
        // each anchor's middle is bright in its own step and dimmed in a neighbouring one where the
        // same thing is drawn there: floor 1 and the tab row in the first two, the unlock button in the third
        (int Step, int Other)[] pairs = [(0, 1), (1, 0), (2, 3)];
        foreach (var (step, other) in pairs)
        {
            var (x, y) = Middle(tree[Anchors + step.ToString(CultureInfo.InvariantCulture)]);
            double lit = Luma(shots[step], x, y), dim = Luma(shots[other], x, y);
            output.WriteLine($"step {step}: anchor middle at {x},{y}: {lit:0} in its step, {dim:0} in step {other}");
            // the veil halves the light; the three heroes of step 1 walking past floor 1's middle lift its
            // dimmed figure by a few levels, so the margin leaves room for them and none for a missing hole
            Assert.True(lit > 1.5 * dim + 5, $"step {step}: {lit:0} in the hole against {dim:0} under the veil");
        }
        // the close button (under the third step's tip before) shows in its hole as it does with no cover at all,
        // while the head at the top left is dimmed in every step
        var (cx, cy) = Middle(tree[Anchors + "3"]);
        double inHole = Luma(shots[3], cx, cy), bare = Luma(open, cx, cy);
        Assert.True(Math.Abs(inHole - bare) < 0.15 * bare, $"the close button: {inHole:0} in its hole, {bare:0} without the cover");
        var (hx, hy) = Middle(tree["UI/PanelManager/Main/Top/player_detail/head_btn"]);
        foreach (var shot in shots)
        {
            Assert.True(Luma(shot, hx, hy) < 0.6 * Luma(open, hx, hy), $"the head: {Luma(shot, hx, hy):0} under the veil, {Luma(open, hx, hy):0} without");
        }
    }

    private static (int X, int Y) Middle(string[] row)
    {
        float F(int i) => float.Parse(row[i], CultureInfo.InvariantCulture);
        return ((int)(F(1) + F(3) / 2), (int)(F(2) + F(4) / 2));
    }

    // mean brightness of a small box, so a hero walking by or an antialiased edge weighs little
    private static double Luma(PngReader png, int cx, int cy)
    {
        double sum = 0;
        int n = 0;
        for (int y = cy - 12; y <= cy + 12; y++)
            for (int x = cx - 12; x <= cx + 12; x++)
            {
                var p = png[Math.Clamp(x, 0, png.Width - 1), Math.Clamp(y, 0, png.Height - 1)];
                sum += (p.R * 299 + p.G * 587 + p.B * 114) / 1000.0;
                n++;
            }
        return sum / n;
    }

    private (int Code, string Log) RunGame(params string[] args) => GameProcess.Run(dir, output, TimeSpan.FromSeconds(90), [.. GameProcess.FixedSteps, .. args]);
}
