/*
 * Keeps each file as a string in one dictionary; the interface's default Write, BeginWrite and
 * ReadAtMost all end in the methods here, so a write has finished on return and raises WriteCount
 * once.
 */
namespace Spire.Engine.Services;

/// <summary>A data folder held in memory, for tests.</summary>
public sealed class MemoryDataFolder : IDataFolder
{
    /// <summary>
    /// Ordinal keys are case-sensitive: "Save" and "save" are two files.
    /// </summary>
    private readonly Dictionary<string, string> files = new(StringComparer.Ordinal);

    /// <summary>The files by name.</summary>
    public IReadOnlyDictionary<string, string> Files => files;
    /// <summary>Number of writes so far.</summary>
    public int WriteCount { get; private set; }
    /// <inheritdoc />
    public string? ReadAllText(string name) => files.GetValueOrDefault(name);
    /// <inheritdoc />
    public bool WriteAllText(string name, string text) { files[name] = text; WriteCount++; return true; }
    /// <inheritdoc />
    public bool Exists(string name) => files.ContainsKey(name);
    /// <inheritdoc />
    public EntryInfo Probe(string name) =>
        files.TryGetValue(name, out var text) ? new EntryInfo(EntryKind.File, System.Text.Encoding.UTF8.GetByteCount(text)) : EntryInfo.Missing;
    /// <inheritdoc />
    public void Delete(string name) => files.Remove(name);
    /// <inheritdoc />
    public bool Move(string from, string target)
    {
        // Both checks come before any change, so a refused move alters nothing; moving a name onto
        // itself is refused too.
        if (!files.TryGetValue(from, out var text) || files.ContainsKey(target)) return false;
        files.Remove(from);
        // Bypasses WriteAllText, so a move leaves WriteCount as it was.
        files[target] = text;
        return true;
    }
}
