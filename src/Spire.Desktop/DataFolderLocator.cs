namespace Spire.Desktop;

/// <summary>
/// Where saves live: the --data-dir folder, or the platform's per-user data folder for the game
/// (Linux: $XDG_DATA_HOME/spire or ~/.local/share/spire; Windows: %APPDATA%\Spire;
/// macOS: ~/Library/Application Support/Spire). The environment is injected for tests.
/// </summary>
internal static class DataFolderLocator
{
    public enum Platform { Linux, Windows, MacOS }

    public static Platform Current =>
        OperatingSystem.IsWindows() ? Platform.Windows : OperatingSystem.IsMacOS() ? Platform.MacOS : Platform.Linux;

    /// <summary>The folder to use (not created).</summary>
    public static string Locate(string? dataDir, Platform platform, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(dataDir)) return Path.GetFullPath(dataDir);
        switch (platform)
        {
            case Platform.Windows:
                {
                    string? appData = environment("APPDATA");
                    return Path.Combine(string.IsNullOrEmpty(appData) ? Path.Combine(home, "AppData", "Roaming") : appData, "Spire");
                }
            case Platform.MacOS:
                return Path.Combine(home, "Library", "Application Support", "Spire");
            default:
                {
                    // XDG says a relative value is invalid and must be ignored.
                    string? xdg = environment("XDG_DATA_HOME");
                    string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
                    return Path.Combine(root, "spire");
                }
        }
    }

    /// <summary>The folder for this machine and command line, created when missing.</summary>
    public static string LocateAndCreate(string? dataDir)
    {
        string path = Locate(dataDir, Current, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        Directory.CreateDirectory(path);
        return path;
    }
}
