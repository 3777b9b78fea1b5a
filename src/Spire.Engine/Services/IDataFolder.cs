namespace Spire.Engine.Services;

/// <summary>The game's private writable folder, read and written as whole files by name.</summary>
public interface IDataFolder
{
    /// <summary>The file's text, or null when it does not exist or cannot be read.</summary>
    string? ReadAllText(string name);
    /// <summary>Writes the whole file (replacing it); false when it could not be written.</summary>
    bool WriteAllText(string name, string text);
    /// <summary>True when the file exists.</summary>
    bool Exists(string name);
    /// <summary>Removes the file if it exists.</summary>
    void Delete(string name);
    /// <summary>Renames a file, bytes untouched; false when <paramref name="from"/> is missing, <paramref name="target"/> exists or the rename failed.</summary>
    bool Move(string from, string target);

    /// <summary>Writes the whole file (replacing it) and says how that went.</summary>
    WriteResult Write(string name, string text) =>
        WriteAllText(name, text) ? WriteResult.Done : new WriteResult(WriteOutcome.Failed, "the file could not be written");

    /// <summary>Writes UTF-8 bytes as the whole file (replacing it) and says how that went.</summary>
    WriteResult Write(string name, ReadOnlySpan<byte> utf8) => Write(name, System.Text.Encoding.UTF8.GetString(utf8));

    /// <summary>
    /// Starts writing UTF-8 bytes as the whole file; the caller leaves them untouched until the
    /// write has ended. A folder runs one write at a time: anything else asked of it first waits
    /// for the write under way. Unless a folder says otherwise, the write is done before this returns.
    /// </summary>
    PendingWrite BeginWrite(string name, ReadOnlyMemory<byte> utf8) => PendingWrite.Finished(Write(name, utf8.Span));

    /// <summary>What stands under the name, without reading it.</summary>
    EntryInfo Probe(string name) => Exists(name) ? new EntryInfo(EntryKind.File, -1) : EntryInfo.Missing;

    /// <summary>Where the player finds the file: the full path on disk, the bare name elsewhere.</summary>
    string Where(string name) => name;

    /// <summary>
    /// The bytes of a plain file of at most <paramref name="limit"/> bytes; a larger one is not read
    /// past the limit, and a link, a folder, a pipe or a device is not read at all.
    /// </summary>
    FileRead ReadAtMost(string name, long limit)
    {
        var probe = Probe(name);
        if (probe.Kind != EntryKind.File) return new FileRead(probe.Kind, null, -1);
        var text = ReadAllText(name);
        if (text == null) return new FileRead(EntryKind.File, null, -1, "the file could not be read");
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        return bytes.Length > limit ? new FileRead(EntryKind.File, null, bytes.Length) : new FileRead(EntryKind.File, bytes, bytes.Length);
    }

    /// <summary>Removes what a write killed halfway left behind: the temporary files of these names only.</summary>
    void RemoveStaleTemporaries(IEnumerable<string> names)
    {
    }
}
