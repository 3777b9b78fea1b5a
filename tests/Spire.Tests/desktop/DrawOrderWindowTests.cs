using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Spire.Tests;

/// <summary>
/// The renderer draws quads ordered by page; the window's own check draws each screenshot's frame a second
/// time in the draw list's order and compares the two pictures pixel for pixel. A new player's first minute,
/// with the login, the naming box, the tutorial's mask over the tower and the hero list.
/// </summary>
public sealed partial class DrawOrderWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("spire-draw-order-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [WindowFact]
    public void OrderingTheDrawsByPageChangesNoPixel()
    {
        WindowFactAttribute.RequireDisplay();
        File.WriteAllText(Path.Combine(dir, "play.txt"), """
            at 1.8 screenshot login.png
            at 2.0 click-node Login/play_btn
            at 2.5 click-node InputPanel/InputName
            at 2.8 type 小明
            at 3.0 screenshot naming.png
            at 3.2 click-node InputPanel/combin_btn
            at 4.6 screenshot masked.png
            at 5.0 click-node Content/1
            at 5.3 click-node Content/1
            at 5.6 click-node Content/1
            at 6.8 screenshot heroes.png
            at 7.0 click-node Bottom/hero/normal_btn
            at 8.4 screenshot list.png
            at 8.6 quit
            """);
        var (code, log) = GameProcess.Run(dir, output, TimeSpan.FromSeconds(90), ["--input", "play.txt", "--data-dir", "data"],
            env => env["SPIRE_CHECK_DRAW_ORDER"] = "1");
        Assert.True(code == 0, $"exit code {code}\n{log}");

        var checks = CheckLine().Matches(log);
        Assert.Equal(5, checks.Count);
        foreach (Match m in checks)
        {
            Assert.Equal("0", m.Groups["differ"].Value);
            Assert.Equal("2073600", m.Groups["pixels"].Value);
        }
        // the tower and the HUD were drawn with fewer texture binds than in the list's order: the check compared two ways
        Assert.Contains(checks, m => int.Parse(m.Groups["ordered"].Value) < int.Parse(m.Groups["listed"].Value));
    }

    [GeneratedRegex(@"draw order check: (?<differ>\d+) of (?<pixels>\d+) pixels differ; (?<ordered>\d+) texture binds ordered, (?<listed>\d+) in the list's order")]
    private static partial Regex CheckLine();
}
