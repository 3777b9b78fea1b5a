using Xunit.Abstractions;

namespace Spire.Tests;

/// <summary>
/// The settings' export and import in the real window: the exported file lands in the data folder's
/// "exports" with the save's very bytes, and its code, put on the window's clipboard, is read back by
/// the import and previewed.
/// </summary>
public sealed class SaveTransferWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("spire-saves-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [WindowFact]
    public void AnExportedCodeOnTheClipboardIsImportedIntoThePreview()
    {
        WindowFactAttribute.RequireDisplay();
        string data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "GameData.json"), """{"player_name":"窗口者","is_guide_over":true,"current_level":12,"rebirth_count":4}""");
        File.WriteAllText(Path.Combine(dir, "play.txt"), """
            at 4.0 click-node Login/play_btn
            at 6.0 click-node player_detail/head_btn
            at 7.0 click-node Setting/export_btn
            at 7.6 click-node Notice/bg/ok_btn
            at 8.0 click-node Setting/import_btn
            at 9.0 quit
            """);
        var (code, log) = GameProcess.Run(dir, output, TimeSpan.FromSeconds(90),
            [.. GameProcess.FixedSteps, "--data-dir", "data", "--input", "play.txt", "--print-tree", "tree.txt", "--ads", "complete"]);
        Assert.True(code == 0, $"exit code {code}\n{log}");

        var exported = Assert.Single(Directory.GetFiles(Path.Combine(data, "exports")));
        Assert.Matches(@"spire-\d{8}-\d{6}\.json$", exported);
        Assert.Contains($"exported the game to '{exported}'", log);
        Assert.Contains("and its code to the clipboard", log);
        // the player's game as a save (the game plays on after it, so the quit's save differs in its timers)
        string text = File.ReadAllText(exported);
        Assert.StartsWith("""{"player_name":"窗口者",""", text);
        Assert.Contains("\"rebirth_count\":4,", text);

        var tree = File.ReadAllLines(Path.Combine(dir, "tree.txt"));
        Assert.Contains(tree, l => l.StartsWith("UI/PanelManager/SavePreview/bg/confirm_btn\t", StringComparison.Ordinal));
        Assert.DoesNotContain(tree, l => l.StartsWith("UI/Notice/bg\t", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(data, "GameData.json.history-*"));
    }
}
