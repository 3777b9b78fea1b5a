namespace Spire.Engine.Services;

/// <summary>The player's clipboard, drops and export folder held in memory: headless runs and tests.</summary>
public sealed class MemoryPlayerFiles : IPlayerFiles
{
    private readonly List<string> dropped = [];

    /// <summary>The clipboard's text (null: no clipboard at all).</summary>
    public string? Clipboard { get; set; } = "";

    /// <summary>False makes every clipboard write fail.</summary>
    public bool ClipboardWorks { get; set; } = true;

    /// <summary>The exported games.</summary>
    public MemoryDataFolder ExportFolder { get; } = new();

    /// <inheritdoc />
    public IDataFolder Exports => ExportFolder;

    /// <summary>A path dropped onto the window, handed over at the next <see cref="TakeDropped"/>.</summary>
    public void Drop(string path) => dropped.Add(path);

    /// <inheritdoc />
    public string? ReadClipboard() => Clipboard;

    /// <inheritdoc />
    public bool WriteClipboard(string text)
    {
        if (!ClipboardWorks || Clipboard == null) return false;
        Clipboard = text;
        return true;
    }

    /// <inheritdoc />
    public IReadOnlyList<string> TakeDropped()
    {
        if (dropped.Count == 0) return [];
        var taken = dropped.ToArray();
        dropped.Clear();
        return taken;
    }
}
