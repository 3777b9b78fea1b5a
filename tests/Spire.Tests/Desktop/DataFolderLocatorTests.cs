/*
 * Checks where the desktop keeps its data, without reading the real machine's settings. A table
 * passes platform, environment and home folder to `Locate` as plain values, so each platform's
 * rule runs on any system. One more test lets `LocateAndCreate` make a real folder under the
 * temporary directory and removes it afterwards.
 */
using Spire.Desktop;

namespace Spire.Tests;

public class DataFolderLocatorTests
{
    public static TheoryData<string?, string, string?, string?, string> Cases => new()
    {
        // data-dir, platform, XDG_DATA_HOME, APPDATA, expected
        { "/srv/saves", "Linux", "/xdg", null, "/srv/saves" },
        { null, "Linux", "/xdg", null, "/xdg/spire" },
        { null, "Linux", null, null, "/home/ann/.local/share/spire" },
        { null, "Linux", "", null, "/home/ann/.local/share/spire" },
        { null, "Linux", "relative/dir", null, "/home/ann/.local/share/spire" }, // XDG: relative values are ignored
        { null, "Windows", null, "/appdata", "/appdata/Spire" },
        { null, "Windows", null, null, "/home/ann/AppData/Roaming/Spire" },
        { null, "MacOS", "/xdg", null, "/home/ann/Library/Application Support/Spire" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FindsThePerUserFolder(string? dataDir, string platform, string? xdg, string? appData, string expected)
    {
        // The local function stands in for the environment: names other than these two read as
        // unset.
        string? Env(string name) => name switch { "XDG_DATA_HOME" => xdg, "APPDATA" => appData, _ => null };
        // On Windows joined paths hold backslashes, so they are turned to slashes before
        // comparing; the table then fits every system.
        Assert.Equal(expected, DataFolderLocator.Locate(dataDir, Enum.Parse<DataFolderLocator.Platform>(platform), Env, "/home/ann").Replace('\\', '/'));
    }

    [Fact]
    public void ARelativeDataDirIsMadeAbsoluteAndCreated()
    {
        string name = "spire-data-" + Guid.NewGuid().ToString("N");
        string path = DataFolderLocator.LocateAndCreate(Path.Combine(Path.GetTempPath(), name, "saves"));
        try
        {
            Assert.True(Path.IsPathRooted(path));
            Assert.True(Directory.Exists(path));
        }
        finally
        {
            // Deletes the parent with the unique name, which takes "saves" with it.
            Directory.Delete(Path.Combine(Path.GetTempPath(), name), true);
        }
    }
}
