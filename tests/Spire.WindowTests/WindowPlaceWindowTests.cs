/*
 * Starts the game three times on one temporary data folder and checks, from its log and
 * window.json, which window size it chose and stored. The runs are ordered: each reads the
 * window.json that the test or the run before it left there.
 */
using System.Text.Json;
using Xunit.Abstractions;

namespace Spire.Tests;

/// <summary>The window opens where it was when the game last ended, and keeps that place for the next start.</summary>
public sealed class WindowPlaceWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("spire-window-place-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [WindowFact]
    public void TheRememberedPlaceIsUsedAndKeptAndADamagedOneIsPassedOver()
    {
        WindowFactAttribute.RequireDisplay();
        string data = Path.Combine(dir, "data"), file = Path.Combine(data, "window.json");
        Directory.CreateDirectory(data);
        // 450x800 is itself 9:16, so only the log line, with its 50,60, tells a remembered place
        // from a computed one.
        File.WriteAllText(file, """{"x":50,"y":60,"width":450,"height":800}""");

        var (code, log) = Run();
        Assert.True(code == 0, log);
        Assert.Contains("window 450x800 at 50,60: where it was when the game last ended", log);
        using (var kept = JsonDocument.Parse(File.ReadAllText(file)))
            Assert.Equal((450, 800), (kept.RootElement.GetProperty("width").GetInt32(), kept.RootElement.GetProperty("height").GetInt32()));

        // Cut off before the closing brace, so it cannot parse as JSON; the game must still exit
        // with 0 and fall back to a computed size.
        File.WriteAllText(file, """{"x":50,"y":60,"width":450""");
        (code, log) = Run();
        Assert.True(code == 0, log);
        Assert.Contains("the remembered window place cannot be used", log);
        Assert.Contains("the largest 9:16 window the screen holds", log);

        // the size asked wins and is kept too
        (code, log) = Run("--window", "600x700");
        // 600x700 is not 9:16, so finding it in the file rules out the fallback size.
        Assert.True(code == 0, log);
        using var asked = JsonDocument.Parse(File.ReadAllText(file));
        Assert.Equal((600, 700), (asked.RootElement.GetProperty("width").GetInt32(), asked.RootElement.GetProperty("height").GetInt32()));
    }

    /// <summary>
    /// The frame limit ends each run without input, well inside the 60 seconds allowed.
    /// </summary>
    private (int Code, string Log) Run(params string[] extra) =>
        GameProcess.Run(dir, output, TimeSpan.FromSeconds(60), ["--data-dir", "data", "--frames", "20", .. extra]);
}
