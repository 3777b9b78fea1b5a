using System.Diagnostics;
using System.Text;
using Spire.Desktop;
using Spire.Engine.Assets;
using Spire.Engine.Rendering;
using Spire.Measuring;
using Xunit.Abstractions;

namespace Spire.Tests;

/// <summary>
/// Runs the built game (Spire.dll is copied next to the tests) in a child process under
/// the X server that ./test.sh starts, and checks what it drew and how it ends.
/// </summary>
public sealed class DesktopWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("spire-desktop-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [WindowFact]
    public void GalleryIsDrawnAndWrittenAsScreenshot()
    {
        WindowFactAttribute.RequireDisplay();
        string shot = Path.Combine(dir, "out", "shot.png");
        var (code, log) = RunGame(TimeSpan.FromSeconds(60), "--frames", "60", "--screenshot", shot, "--data-dir", Path.Combine(dir, "data"));
        Assert.True(code == 0, $"exit code {code}\n{log}");
        Assert.Contains("60 frames run", log);
        // a machine without a sound card is not asked to open one: no screen of ALSA errors
        if (!Directory.Exists("/dev/snd")) Assert.DoesNotContain("ALSA", log);

        var png = PngReader.Read(shot);
        Assert.Equal((1080, 1920), (png.Width, png.Height));

        // The right way up: the background gradient's top colour at the top.
        AssertNear(WidgetGallery.BgTop, png[4, 6], 8, "top of the canvas");
        AssertNear(WidgetGallery.BgBottom, png[4, 1912], 8, "bottom of the canvas");

        // Opaque everywhere: translucent drawing must not punch alpha holes in the canvas.
        for (int i = 3; i < png.Rgba.Length; i += 4)
            Assert.True(png.Rgba[i] == 255, $"pixel {i / 4 % 1080},{i / 4 / 1080} has alpha {png.Rgba[i]}");

        // The title: nine characters of 84 px in gold. Real hanzi differ from one another;
        // a missing font's boxes would give every cell the same ink.
        int[] cells = new int[10];
        for (int x = 0; x < 1080; x++)
            for (int y = 60; y < 160; y++)
                if (Near(WidgetGallery.Gold, png[x, y], 40)) cells[x / 108]++;
        output.WriteLine("title ink per column: " + string.Join(", ", cells));
        Assert.InRange(cells.Sum(), 9 * 84 * 84 / 14, 9 * 84 * 84 * 2 / 3);
        Assert.True(cells.Where(n => n > 0).Distinct().Count() >= 6, "title glyphs look all alike");

        // Pixel-art sprites keep hard pixels: the boss's main body colour, exactly, many times over on the floor.
        var boss = WidgetGallery.FloorCast[^1];
        var bossColour = CommonestColour(GalleryAssetsFor(boss.Atlas), $"{boss.Number}.1");
        int body = Count(png, 540, 1640, 540, 240, p => Near(bossColour, p, 0));
        Assert.True(body > 800, $"boss colour {bossColour} on {body} pixels");

        // The scroll grid is clipped at its viewport: between its bottom edge and the floor only background shows.
        int bright = Count(png, 60, 1614, 960, 36, p => p.R + p.G + p.B > 300);
        Assert.True(bright == 0, $"{bright} bright pixels below the scroll viewport");

        // Rich text: the red of <color=#ff5050> appears in the info panel only through markup.
        int red = Count(png, 40, 360, 1000, 140, p => Near(new Color32(0xFF, 0x50, 0x50), p, 30));
        Assert.True(red > 300, $"rich-text red on {red} pixels");

        // The guide mask darkens the locked button but not the summon button inside its hole.
        // (probed on each button's face, left of its caption)
        var summon = png[105, 690];
        var locked = png[745, 690];
        Assert.True(summon.G > 120 && summon.G > 2 * summon.R, $"summon button under the hole is {summon}");
        Assert.True(locked.R + locked.G + locked.B < 3 * 90, $"locked button under the mask is {locked}");

        var colours = new HashSet<int>();
        for (int i = 0; i < png.Rgba.Length; i += 4) colours.Add(png.Rgba[i] << 16 | png.Rgba[i + 1] << 8 | png.Rgba[i + 2]);
        Assert.True(colours.Count > 500, $"only {colours.Count} colours");
    }

    [WindowFact]
    public void ScriptedClickChangesTheStatusLabel()
    {
        WindowFactAttribute.RequireDisplay();
        string before = Path.Combine(dir, "before.png"), after = Path.Combine(dir, "after.png");
        var centre = CanvasSpace.ToTopLeft(WidgetGallery.SummonCentre);
        File.WriteAllText(Path.Combine(dir, "click.txt"), $"""
            # click the summon button and look at the status line
            at 0.3 screenshot {before}
            at 0.4 click {centre.X} {centre.Y}
            at 0.9 screenshot {after}
            at 1.0 quit
            """);
        var (code, log) = RunGame(TimeSpan.FromSeconds(60), "--input", Path.Combine(dir, "click.txt"), "--data-dir", Path.Combine(dir, "data"));
        Assert.True(code == 0, $"exit code {code}\n{log}");
        Assert.Contains("quit requested (the game asked)", log);

        var topLeft = CanvasSpace.ToTopLeft(WidgetGallery.StatusCentre + new System.Numerics.Vector2(-WidgetGallery.StatusSize.X, WidgetGallery.StatusSize.Y) / 2);
        int x0 = (int)topLeft.X, y0 = (int)topLeft.Y, w = (int)WidgetGallery.StatusSize.X, h = (int)WidgetGallery.StatusSize.Y;
        int Clicked(string path) => Count(PngReader.Read(path), x0, y0, w, h, p => Near(WidgetGallery.ClickedColor, p, 40));
        int was = Clicked(before), now = Clicked(after);
        output.WriteLine($"status pixels in the clicked colour: before {was}, after {now}");
        Assert.True(was < 20 && now > 500, $"before {was}, after {now}");
    }

    [WindowFact]
    public void ScriptsPressNodesByPathDragAndListTheTreeWithPathsFromTheCallersFolder()
    {
        WindowFactAttribute.RequireDisplay();
        // relative paths throughout: the game runs in the test's folder
        File.WriteAllText(Path.Combine(dir, "nodes.txt"), """
            at 0.4 click-node Gallery/summon
            at 0.7 drag 540 1500 540 1150 0.3
            at 1.3 screenshot shots/after.png
            at 1.4 quit
            """);
        var (code, log) = RunGame(TimeSpan.FromSeconds(60), "--input", "nodes.txt", "--print-tree", "out/tree.txt", "--data-dir", "data");
        Assert.True(code == 0, $"exit code {code}\n{log}");
        Assert.True(Directory.Exists(Path.Combine(dir, "data")), "the data folder was not made in the caller's folder");

        var tree = File.ReadAllLines(Path.Combine(dir, "out", "tree.txt")).Select(l => l.Split('\t')).ToDictionary(f => f[0]);
        var summon = tree[WidgetGallery.SummonPath];
        var centre = CanvasSpace.ToTopLeft(WidgetGallery.SummonCentre);
        Assert.Equal(centre.X, float.Parse(summon[1], System.Globalization.CultureInfo.InvariantCulture) + float.Parse(summon[3], System.Globalization.CultureInfo.InvariantCulture) / 2, 1f);
        // the grid was dragged up: its top now lies above the viewport's
        float Top(string path) => float.Parse(tree[path][2], System.Globalization.CultureInfo.InvariantCulture);
        output.WriteLine($"viewport top {Top("Gallery/Scroll")}, content top {Top("Gallery/Scroll/Content")}");
        Assert.True(Top("Gallery/Scroll/Content") < Top("Gallery/Scroll") - 100, "the drag did not scroll the grid");

        var topLeft = CanvasSpace.ToTopLeft(WidgetGallery.StatusCentre + new System.Numerics.Vector2(-WidgetGallery.StatusSize.X, WidgetGallery.StatusSize.Y) / 2);
        int clicked = Count(PngReader.Read(Path.Combine(dir, "shots", "after.png")), (int)topLeft.X, (int)topLeft.Y,
            (int)WidgetGallery.StatusSize.X, (int)WidgetGallery.StatusSize.Y, p => Near(WidgetGallery.ClickedColor, p, 40));
        Assert.True(clicked > 500, $"the summon button's click shows on {clicked} status pixels");
    }

    [WindowTheory]
    // 60 frames of four steps are four seconds of game time, however long they take to draw
    [InlineData("--fixed-step 4", 60, "3.9", "4.1")]
    // of one step each, as long as they took: about half a second (the window holds to 60 frames a
    // second), and far from the four seconds of fixed steps even on a busy machine
    [InlineData("", 30, "0.4", "3.9")]
    public void AFrameRunsItsFixedStepsOfGameTimeOrOneFrameOfTheWallClocks(string steps, int frames, string reached, string notReached)
    {
        WindowFactAttribute.RequireDisplay();
        File.WriteAllText(Path.Combine(dir, "time.txt"), $"at {reached} log reached\nat {notReached} log not reached\n");
        string[] args = ["--gallery", .. steps.Split(' ', StringSplitOptions.RemoveEmptyEntries), "--input", "time.txt",
            "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", "data"];
        var (code, log) = GameProcess.Run(dir, output, TimeSpan.FromSeconds(60), args, program: GameProcess.Measuring);
        Assert.True(code == 0, $"exit code {code}\n{log}");
        Assert.Contains("script: reached", log);
        Assert.DoesNotContain("script: not reached", log);
    }

    [WindowTheory]
    [InlineData("Scroll/item_17", "clipped")] // in the row just below the scroll view's viewport
    [InlineData("Scroll/item_30", "off the canvas")]
    [InlineData("Buttons/nothing", "no node matches")]
    public void AScriptThatCannotPressItsNodeEndsWithAnError(string selector, string why)
    {
        WindowFactAttribute.RequireDisplay();
        File.WriteAllText(Path.Combine(dir, "bad.txt"), $"at 0.3 click-node {selector}\nat 2 quit\n");
        var (code, log) = RunGame(TimeSpan.FromSeconds(60), "--input", "bad.txt", "--data-dir", "data");
        Assert.Equal(1, code);
        Assert.Contains($"input script line 1: click-node {selector}", log);
        Assert.Contains(why, log);
    }

    [WindowFact(LinuxOnly = true)]
    public void TerminateSignalReachesTheGameAsFocusLossThenQuit()
    {
        WindowFactAttribute.RequireDisplay();
        using var p = StartGame("--frames", "100000");
        var log = new StringBuilder();
        var opened = new ManualResetEventSlim();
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
            p.WaitForExit();
            lock (log)
            {
                Assert.True(p.ExitCode == 0, $"exit code {p.ExitCode}\n{log}");
                string text = log.ToString();
                Assert.Contains("quit requested (SIGTERM)", text);
                // The game saves on both; it must hear them in this order, and each once.
                int lost = text.IndexOf("gallery: focus lost", StringComparison.Ordinal);
                int quit = text.IndexOf("gallery: quit", StringComparison.Ordinal);
                Assert.True(lost >= 0 && quit > lost, $"focus loss then quit expected\n{text}");
                Assert.Equal(quit, text.LastIndexOf("gallery: quit", StringComparison.Ordinal));
            }
        }
        finally
        {
            if (!p.HasExited) p.Kill();
        }
    }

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
        var (code, log) = RunGame(TimeSpan.FromSeconds(30), env => { env.Remove("DISPLAY"); env.Remove("WAYLAND_DISPLAY"); }, "--frames", "1");
        Assert.Equal(1, code);
        Assert.Contains("No display", log);
    }

    [Theory]
    [InlineData("--gallery")]
    [InlineData("--stress")]
    [InlineData("--stress empty")]
    public void ThePlayersExecutableNeitherCarriesNorOpensTheMeasuringScenes(string flags)
    {
        Assert.DoesNotContain(typeof(Spire.Desktop.GameWindow).Assembly.GetReferencedAssemblies(), a => a.Name == "Spire.Measuring");
        var (code, log) = GameProcess.Run(dir, output, TimeSpan.FromSeconds(30), [.. flags.Split(' '), "--frames", "1"]);
        Assert.Equal(2, code);
        Assert.Contains("measuring build", log);
    }

    private (int Code, string Log) RunGame(TimeSpan timeout, params string[] args) => RunGame(timeout, null, args);

    // these tests look at the widget gallery, not the game, and play their game seconds in fixed steps
    private (int Code, string Log) RunGame(TimeSpan timeout, Action<IDictionary<string, string?>>? env, params string[] args) =>
        GameProcess.Run(dir, output, timeout, ["--gallery", .. GameProcess.FixedSteps, .. args], env, GameProcess.Measuring);

    private Process StartGame(params string[] args) => GameProcess.Start(dir, ["--gallery", .. args], program: GameProcess.Measuring);

    private static int Count(PngReader png, int x0, int y0, int w, int h, Func<(byte R, byte G, byte B, byte A), bool> match)
    {
        int n = 0;
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
                if (match(png[x, y])) n++;
        return n;
    }

    private static SpriteAtlas GalleryAssetsFor(string path)
    {
        using var host = new Spire.Engine.Hosting.HeadlessHost();
        GalleryAssets.RegisterWith(host.Scene.Resources);
        return host.Scene.Resources.LoadAtlas(path)!;
    }

    private static Color32 CommonestColour(SpriteAtlas atlas, string sprite)
    {
        var s = atlas.Get(sprite)!;
        var counts = new Dictionary<Color32, int>();
        for (int y = s.Y; y < s.Y + s.Height; y++)
            for (int x = s.X; x < s.X + s.Width; x++)
            {
                var c = atlas.Page.GetPixel(x, y);
                if (c.A == 255) counts[c] = counts.GetValueOrDefault(c) + 1;
            }
        return counts.MaxBy(kv => kv.Value).Key;
    }

    private static bool Near(Color32 c, (byte R, byte G, byte B, byte A) p, int tolerance) =>
        Math.Abs(c.R - p.R) <= tolerance && Math.Abs(c.G - p.G) <= tolerance && Math.Abs(c.B - p.B) <= tolerance;

    private static void AssertNear(Color32 c, (byte R, byte G, byte B, byte A) p, int tolerance, string where) =>
        Assert.True(Near(c, p, tolerance), $"{where}: expected {c}, got {p}");
}
