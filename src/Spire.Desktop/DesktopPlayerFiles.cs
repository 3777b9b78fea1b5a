using Raylib_cs;
using Spire.Engine.Services;

namespace Spire.Desktop;

/// <summary>
/// The window's clipboard and the files dropped onto it, and the "exports" folder inside the data
/// folder, made when the first game is exported. Raylib is asked on the window's thread only.
/// </summary>
internal sealed class DesktopPlayerFiles(string dataDir) : IPlayerFiles
{
    public const string ExportFolderName = "exports";

    private readonly List<string> dropped = [];
    private DiskDataFolder? exports;

    public IDataFolder Exports => exports ??= new DiskDataFolder(Path.Combine(dataDir, ExportFolderName));

    public string? ReadClipboard() => Raylib.GetClipboardText_() ?? "";

    public bool WriteClipboard(string text)
    {
        Raylib.SetClipboardText(text);
        // X11 hands the text over only when asked: reading it back says whether the window holds it now
        return Raylib.GetClipboardText_() == text;
    }

    /// <summary>Once a frame: takes what was dropped onto the window since the last frame.</summary>
    public void PollDrops()
    {
        if (!Raylib.IsFileDropped()) return;
        foreach (string path in Raylib.GetDroppedFiles())
        {
            Log.Info($"dropped onto the window: {path}");
            dropped.Add(path);
        }
    }

    public IReadOnlyList<string> TakeDropped()
    {
        if (dropped.Count == 0) return [];
        var taken = dropped.ToArray();
        dropped.Clear();
        return taken;
    }
}
