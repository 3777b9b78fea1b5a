/*
 * Judges the game from outside, by its exit code, its console output and the screenshot it writes.
 * StartGame launches the child process in a temporary directory; RunGame adds a time limit and
 * collects both output streams. The signal test uses StartGame directly because it has to act
 * while the game is running. Tests that need a window ask HasDisplay first, and the picture checks
 * rest on Count and Near.
 */
using System.Diagnostics;
using System.Text;
using Spire.Desktop;
using Spire.Engine.Assets;
using Xunit.Abstractions;

namespace Spire.Tests;

/// <summary>
/// Runs the built game (Spire.dll is copied next to the tests) in a child process under
/// the X server that ./test.sh starts, and checks what it drew and how it ends.
/// </summary>
public class DesktopWindowTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Each test case gets its own directory, which is also the child's working directory, so files
    /// it writes by relative path go away with it.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("spire-desktop-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void DemoCanvasIsDrawnAndWrittenAsScreenshot()
    {
        // A plain return counts as a pass in xUnit; the reason appears only in the test output.
        if (!HasDisplay()) return;
        // The "out" folder does not exist yet, so the game has to create it to write the picture.
        string shot = Path.Combine(dir, "out", "shot.png");
        var (code, log) = RunGame(TimeSpan.FromSeconds(60), "--frames", "30", "--screenshot", shot);
        Assert.True(code == 0, $"exit code {code}\n{log}");
        Assert.Contains("30 frames run", log);

        var png = PngReader.Read(shot);
        // Checked first because the samples below use fixed coordinates and the alpha message
        // divides by a width of 1080.
        Assert.Equal((1080, 1920), (png.Width, png.Height));

        // The right way up: the gradient's top colour at the top.
        AssertNear(DemoScene.BackgroundTop, png[10, 4], 6, "top of the canvas");
        // Row 1915 is four rows above the last one, 1919, just as row 4 is four below the first;
        // the tolerance leaves room for the gradient's change over those rows.
        AssertNear(DemoScene.BackgroundBottom, png[10, 1915], 6, "bottom of the canvas");

        // Opaque everywhere: translucent drawing must not punch alpha holes in the canvas.
        for (int i = 3; i < png.Rgba.Length; i += 4)
            Assert.True(png.Rgba[i] == 255, $"pixel {i / 4 % 1080},{i / 4 / 1080} has alpha {png.Rgba[i]}");

        // Title: four hanzi, one em each, centred. Real glyphs differ from one another;
        // a missing font's boxes would all be the same.
        int em = (int)DemoScene.TitleSize, left = 540 - 2 * em, top = (int)DemoScene.TitleTop;
        int[] ink = new int[4];
        // Each glyph is counted in its own cell, one em wide and one and a half high. The four
        // cells run side by side from 540 - 2 em to 540 + 2 em.
        for (int g = 0; g < 4; g++)
            ink[g] = Count(png, left + g * em, top, em, (int)(em * 1.5f), p => Near(DemoScene.TitleColor, p, 40));
        output.WriteLine("title ink per glyph: " + string.Join(", ", ink));
        // An empty cell falls below the range and a solid block above it. With an em of 60, for
        // example, a glyph must have between 300 and 2400 pixels of ink.
        Assert.All(ink, n => Assert.InRange(n, em * em / 12, em * em * 2 / 3));
        Assert.Equal(4, ink.Distinct().Count());

        // Sprites drawn with hard pixels: their exact atlas colours.
        var area = DemoScene.SpriteArea;
        foreach (Color32 c in new[] { DemoScene.SlimeColor, DemoScene.GemColor, DemoScene.CheckerA, DemoScene.CheckerB })
        {
            int n = Count(png, (int)area.X, (int)area.Y, (int)area.Width, (int)area.Height, p => Near(c, p, 0));
            Assert.True(n > 1000, $"sprite colour {c} drawn on {n} pixels");
        }

        // Box i is sampled at x = 110 + 232 * i on row 680, so at 110, 342, 574 and so on. If the
        // demo's boxes move, these numbers must follow.
        for (int i = 0; i < DemoScene.BoxColors.Length; i++)
            AssertNear(DemoScene.BoxColors[i], png[90 + i * 232 + 20, 680], 0, $"box {i}");

        var colours = new HashSet<int>();
        // Red, green and blue are packed into one int so that the set counts distinct colours;
        // alpha is left out because it was found to be 255 everywhere above.
        for (int i = 0; i < png.Rgba.Length; i += 4) colours.Add(png.Rgba[i] << 16 | png.Rgba[i + 1] << 8 | png.Rgba[i + 2]);
        Assert.True(colours.Count > 200, $"only {colours.Count} colours");
    }

    [Fact]
    public void TerminateSignalEndsTheLoopCleanly()
    {
        if (!OperatingSystem.IsLinux() || !HasDisplay()) return;
        // The high frame count keeps the game from finishing by itself before the signal arrives.
        using var p = StartGame("--frames", "100000");
        var log = new StringBuilder();
        var opened = new ManualResetEventSlim();
        // The handler runs on another thread while the test reads the log, hence the lock around
        // the builder. The event holds the signal back until the game reports its window open.
        p.ErrorDataReceived += (_, e) =>
        {
            lock (log) log.AppendLine(e.Data);
            if (e.Data == "window open") opened.Set();
        };
        p.BeginErrorReadLine();
        try
        {
            Assert.True(opened.Wait(TimeSpan.FromSeconds(60)), "the window never opened\n" + log);
            using (var kill = Process.Start("kill", ["-TERM", p.Id.ToString()])) kill.WaitForExit();
            Assert.True(p.WaitForExit(TimeSpan.FromSeconds(20)), "still running after SIGTERM");
            // The timed wait can return before the last error lines have been delivered; the wait
            // without a limit also waits for the end of the redirected stream, where the SIGTERM
            // line is expected.
            p.WaitForExit();
            lock (log)
            {
                Assert.True(p.ExitCode == 0, $"exit code {p.ExitCode}\n{log}");
                Assert.Contains("quit requested (SIGTERM)", log.ToString());
            }
        }
        finally
        {
            // Disposing a Process does not stop it, so a failed assertion would otherwise leave
            // the game running.
            if (!p.HasExited) p.Kill();
        }
    }

    /// <summary>
    /// These cases do not ask for a display, so the options must be dealt with before a window is
    /// opened. A mistake ends with code 2, a request for help with 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frobnicate" }, 2, "unknown option --frobnicate")]
    [InlineData(new[] { "--frames", "x" }, 2, "whole number")]
    [InlineData(new[] { "--help" }, 0, "--screenshot PATH")]
    public void CommandLineMistakesExitWithoutAWindow(string[] args, int expectedCode, string says)
    {
        var (code, log) = RunGame(TimeSpan.FromSeconds(30), args);
        Assert.Equal(expectedCode, code);
        Assert.Contains(says, log);
    }

    [Fact]
    public void WithoutADisplayItSaysSoInsteadOfCrashing()
    {
        if (!OperatingSystem.IsLinux()) return;
        // The variables are removed from the child's environment only. Code 1 sets a missing
        // display apart from the 2 of a bad option.
        var (code, log) = RunGame(TimeSpan.FromSeconds(30), env => { env.Remove("DISPLAY"); env.Remove("WAYLAND_DISPLAY"); }, "--frames", "1");
        Assert.Equal(1, code);
        Assert.Contains("No display", log);
    }

    private bool HasDisplay()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        const string why = "no DISPLAY: the window tests need an X server (./test.sh runs them under xvfb-run)";
        // With CI set to "true" a missing display fails the test, so a build machine cannot pass
        // without drawing anything.
        Assert.False(Environment.GetEnvironmentVariable("CI") == "true", why);
        output.WriteLine("skipped: " + why);
        return false;
    }

    private (int Code, string Log) RunGame(TimeSpan timeout, params string[] args) => RunGame(timeout, null, args);

    private (int Code, string Log) RunGame(TimeSpan timeout, Action<IDictionary<string, string?>>? env, params string[] args)
    {
        using var p = StartGame(env, args);
        // Both reads start before the wait: a child that fills an unread pipe blocks, and the wait
        // would then run into its time limit.
        Task<string> err = p.StandardError.ReadToEndAsync();
        Task<string> stdout = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill();
            Assert.Fail($"the game did not end within {timeout.TotalSeconds} s");
        }
        p.WaitForExit();
        // Standard output is put before standard error, so the order of lines in the log is not
        // the order in time.
        string log = stdout.Result + err.Result;
        output.WriteLine(log);
        return (p.ExitCode, log);
    }

    private Process StartGame(params string[] args) => StartGame(null, args);

    private Process StartGame(Action<IDictionary<string, string?>>? env, string[] args)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "Spire.dll");
        Assert.True(File.Exists(dll), $"{dll} is missing: the test project should copy the game next to the tests");
        var psi = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = dir,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(dll);
        // Arguments are passed as a list, so a path with spaces needs no quoting.
        foreach (string a in args) psi.ArgumentList.Add(a);
        // Has to run before the start, since the child receives the environment as it stands then.
        env?.Invoke(psi.Environment);
        return Process.Start(psi)!;
    }

    private static int Count(PngReader png, int x0, int y0, int w, int h, Func<(byte R, byte G, byte B, byte A), bool> match)
    {
        int n = 0;
        for (int y = y0; y < y0 + h; y++)
        for (int x = x0; x < x0 + w; x++)
            if (match(png[x, y])) n++;
        return n;
    }

    /// <summary>
    /// Channels are compared one by one and alpha is ignored.
    /// </summary>
    private static bool Near(Color32 c, (byte R, byte G, byte B, byte A) p, int tolerance) =>
        Math.Abs(c.R - p.R) <= tolerance && Math.Abs(c.G - p.G) <= tolerance && Math.Abs(c.B - p.B) <= tolerance;

    private static void AssertNear(Color32 c, (byte R, byte G, byte B, byte A) p, int tolerance, string where) =>
        Assert.True(Near(c, p, tolerance), $"{where}: expected {c}, got {p}");
}
