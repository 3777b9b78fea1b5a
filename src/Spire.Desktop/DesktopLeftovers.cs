using Spire.Engine.Services;

namespace Spire.Desktop;

/// <summary>
/// The window's own files in the data folder, written as the save is (a temporary file, then a rename): what a
/// write killed halfway left of them is removed at start, by the game that holds the folder.
/// </summary>
internal static class DesktopLeftovers
{
    /// <summary>The names the window writes that way: its last place and the host's cloud save.</summary>
    public static readonly string[] Names = [WindowPlacement.FileName, DesktopHost.ArchiveFile];

    public static void Remove(IDataFolder folder) => folder.RemoveStaleTemporaries(Names);
}
