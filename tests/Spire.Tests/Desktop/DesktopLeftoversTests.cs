using Spire.Desktop;
using Spire.Engine.Services;

namespace Spire.Tests;

/// <summary>What a killed write of the window's own files left behind goes at start; nothing else of the folder does.</summary>
public sealed class DesktopLeftoversTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("spire-leftovers-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void TheTemporaryFilesOfTheWindowsPlaceAndCloudSaveGoAndNothingElse()
    {
        string[] names = ["window.json", "window.json.tmp", "cloud_archive.json.tmp", "events.jsonl", "events.jsonl.tmp", "notes.tmp", "window.json.tmp.old"];
        foreach (string name in names)
        {
            File.WriteAllText(Path.Combine(dir, name), "{\"x\":");
        }

        DesktopLeftovers.Remove(new DiskDataFolder(dir));

        Assert.Equal(["events.jsonl", "events.jsonl.tmp", "notes.tmp", "window.json", "window.json.tmp.old"],
            Directory.GetFiles(dir).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }
}
