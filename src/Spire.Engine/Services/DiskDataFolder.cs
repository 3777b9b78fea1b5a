using System.Runtime.InteropServices;
using System.Text;

namespace Spire.Engine.Services;

/// <summary>
/// A data folder on disk. A write goes to a temporary file made new in the same folder, is flushed
/// to the disk and then renamed over the old file, and the folder is flushed after the rename, so a
/// crash or power cut mid-save leaves either the old file or the new one, never half of one.
/// </summary>
/// <remarks>
/// The temporary file is always created afresh: whatever stands under its name (a file a killed
/// write left, or a link someone planted) is unlinked first, and the create refuses to open an
/// existing entry, so a write never goes through a link into another file. The rename replaces a
/// link at the target itself rather than writing into what it points at.
/// </remarks>
public sealed class DiskDataFolder : IDataFolder
{
    /// <summary>The ending of the temporary file of a write in progress.</summary>
    public const string TemporaryEnding = ".tmp";

    private static readonly UTF8Encoding Utf8 = new(false);

    private static bool folderFlushWorks = true;

    // the write running on its own thread, if any; every call from the game waits for it first
    private PendingWrite? underWay;

    /// <summary>Uses (and creates) the folder.</summary>
    /// <param name="path">The folder.</param>
    /// <param name="writeInBackground">
    /// <see cref="BeginWrite"/> writes and flushes on a thread of its own, so the caller does not
    /// wait for the disk; otherwise it writes before it returns.
    /// </param>
    public DiskDataFolder(string path, bool writeInBackground = false)
    {
        Path = path;
        WritesInBackground = writeInBackground;
        Directory.CreateDirectory(path);
    }

    /// <summary>The folder.</summary>
    public string Path { get; }

    /// <summary>True when <see cref="BeginWrite"/> returns before the file is on the disk.</summary>
    public bool WritesInBackground { get; }

    // One write at a time, and nothing read, renamed or removed beside it.
    private void Settle()
    {
        if (underWay is { } write)
        {
            write.Wait();
            underWay = null;
        }
    }

    private string File(string name) => System.IO.Path.Combine(Path, System.IO.Path.GetFileName(name));

    /// <inheritdoc />
    public string? ReadAllText(string name)
    {
        var read = ReadAtMost(name, int.MaxValue / 4);
        if (read.Bytes == null) return null;
        try { return new UTF8Encoding(false, throwOnInvalidBytes: false).GetString(read.Bytes); }
        catch (ArgumentException) { return null; }
    }

    /// <inheritdoc />
    public FileRead ReadAtMost(string name, long limit)
    {
        Settle();
        string path = File(name);
        var kind = EntryTypes.Of(path);
        if (kind != EntryKind.File) return new FileRead(kind, null, -1);
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
            long length = stream.Length;
            if (length > limit) return new FileRead(EntryKind.File, null, length);
            // the length is only what the file held at the open: the read itself stops past the limit
            var bytes = new byte[(int)Math.Min(length, limit) + 1];
            int filled = 0;
            while (true)
            {
                if (filled == bytes.Length)
                {
                    if (filled > limit) return new FileRead(EntryKind.File, null, filled);
                    Array.Resize(ref bytes, (int)Math.Min(Math.Max(bytes.Length * 2L, 4096), limit + 1));
                }
                int n = stream.Read(bytes, filled, bytes.Length - filled);
                if (n == 0) break;
                filled += n;
            }
            if (filled > limit) return new FileRead(EntryKind.File, null, filled);
            Array.Resize(ref bytes, filled);
            return new FileRead(EntryKind.File, bytes, filled);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"could not read '{name}': {e.Message}");
            return new FileRead(EntryKind.File, null, -1, e.Message);
        }
    }

    /// <inheritdoc />
    public bool WriteAllText(string name, string text)
    {
        var result = Write(name, text);
        if (!result.Ok) Log.Error($"could not write '{name}': {result.Message}");
        return result.Ok;
    }

    /// <inheritdoc />
    public WriteResult Write(string name, string text) => Write(name, Utf8.GetBytes(text));

    /// <inheritdoc />
    public WriteResult Write(string name, ReadOnlySpan<byte> utf8)
    {
        Settle();
        return WriteNow(name, utf8);
    }

    /// <inheritdoc />
    public PendingWrite BeginWrite(string name, ReadOnlyMemory<byte> utf8)
    {
        Settle();
        if (!WritesInBackground)
        {
            return PendingWrite.Finished(WriteNow(name, utf8.Span));
        }
        var write = PendingWrite.Start(() => WriteNow(name, utf8.Span));
        underWay = write;
        return write;
    }

    // The whole safe replacement; runs on the game thread or on the write's own.
    private WriteResult WriteNow(string name, ReadOnlySpan<byte> utf8)
    {
        string target = File(name), temp = target + TemporaryEnding;
        if (Directory.Exists(target))
            return new WriteResult(WriteOutcome.PlaceTaken, $"'{target}' is a folder");
        bool created = false;
        try
        {
            if (Directory.Exists(temp))
                return new WriteResult(WriteOutcome.PlaceTaken, $"'{temp}' is a folder");
            // unlinks a file or a link, never what a link points at
            System.IO.File.Delete(temp);
            // unbuffered: the bytes go to the file in one write call, not through a copy
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                created = true;
                stream.Write(utf8);
                // The rename below must not reach the disk before the bytes do.
                stream.Flush(flushToDisk: true);
            }
            System.IO.File.Move(temp, target, overwrite: true);
            created = false;
            // the new file is in place, but a folder that cannot be flushed may lose it to a power cut:
            // told as a failed write, so the player hears of it and the next save tries again
            string? unflushed = FlushFolder();
            return unflushed == null ? WriteResult.Done : new WriteResult(WriteOutcome.Failed, unflushed);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (created)
            {
                try { System.IO.File.Delete(temp); }
                catch (Exception) { /* removed at the next start */ }
            }
            return new WriteResult(Classify(e), e.Message);
        }
    }

    /// <summary>The kind of a failed write from the system's error.</summary>
    public static WriteOutcome Classify(Exception e)
    {
        if (e is UnauthorizedAccessException) return WriteOutcome.NoPermission;
        if (e is not IOException) return WriteOutcome.Failed;
        int code = e.HResult;
        if (OperatingSystem.IsWindows())
        {
            // ERROR_HANDLE_DISK_FULL, ERROR_DISK_FULL, ERROR_WRITE_PROTECT, ERROR_ACCESS_DENIED
            return (code & 0xFFFF) switch
            {
                0x27 or 0x70 => WriteOutcome.DiskFull,
                0x13 or 0x05 => WriteOutcome.NoPermission,
                _ => WriteOutcome.Failed,
            };
        }
        // errno: ENOSPC; EDQUOT on Linux and on macOS; EROFS, EACCES, EPERM; EISDIR
        return code switch
        {
            28 => WriteOutcome.DiskFull,
            122 when OperatingSystem.IsLinux() => WriteOutcome.DiskFull,
            69 when OperatingSystem.IsMacOS() => WriteOutcome.DiskFull,
            30 or 13 or 1 => WriteOutcome.NoPermission,
            21 => WriteOutcome.PlaceTaken,
            _ => WriteOutcome.Failed,
        };
    }

    /// <inheritdoc />
    public bool Exists(string name)
    {
        Settle();
        return EntryTypes.Of(File(name)) is not (EntryKind.Missing or EntryKind.Other);
    }

    /// <inheritdoc />
    public EntryInfo Probe(string name)
    {
        Settle();
        string path = File(name);
        var kind = EntryTypes.Of(path);
        if (kind != EntryKind.File) return new EntryInfo(kind, -1);
        try
        {
            // opened, not read: a plain file, so the open cannot wait on a writer
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return new EntryInfo(EntryKind.File, stream.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new EntryInfo(EntryKind.File, -1);
        }
    }

    /// <inheritdoc />
    public string Where(string name) => File(name);

    /// <inheritdoc />
    public void Delete(string name)
    {
        Settle();
        try { System.IO.File.Delete(File(name)); }
        catch (Exception e) { Log.Warn($"could not delete '{name}': {e.Message}"); }
    }

    /// <inheritdoc />
    public bool Move(string from, string target)
    {
        Settle();
        string source = File(from), destination = File(target);
        try
        {
            if (EntryTypes.Of(destination) != EntryKind.Missing) return false;
            var kind = EntryTypes.Of(source);
            if (kind == EntryKind.Other) Directory.Move(source, destination);
            else if (kind != EntryKind.Missing) System.IO.File.Move(source, destination, overwrite: false);
            else return false;
            string? unflushed = FlushFolder();
            if (unflushed != null) Log.Warn($"renamed '{from}' to '{target}', but {unflushed}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not rename '{from}' to '{target}': {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Moves a link, a pipe, a device or a folder standing under the name out of the way (renamed, never
    /// followed), so the file can be made new there; the name it now has, or null when a plain file or
    /// nothing stands there, or when it could not be moved.
    /// </summary>
    public string? SetAsideUnlessPlain(string name, DateTime now)
    {
        Settle();
        var kind = EntryTypes.Of(File(name));
        if (kind is EntryKind.Missing or EntryKind.File) return null;
        string stamp = now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string aside = $"{name}.damaged-{stamp}";
        for (int n = 2; EntryTypes.Of(File(aside)) != EntryKind.Missing; n++) aside = $"{name}.damaged-{stamp}-{n}";
        if (!Move(name, aside)) return null;
        Log.Warn($"'{name}' is a {kind switch { EntryKind.Link => "link", EntryKind.Other => "folder", _ => "pipe or device" }}, not a file; moved aside as '{aside}'");
        return aside;
    }

    /// <inheritdoc />
    public void RemoveStaleTemporaries(IEnumerable<string> names)
    {
        Settle();
        foreach (string name in names)
        {
            // only the game's own temporary names: a shared folder may hold the player's *.tmp files
            string entry = File(name) + TemporaryEnding;
            try
            {
                var kind = EntryTypes.Of(entry);
                if (kind is EntryKind.Missing or EntryKind.Other) continue;
                System.IO.File.Delete(entry);
                Log.Info($"removed '{System.IO.Path.GetFileName(entry)}', left by a save that was cut short");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warn($"could not remove '{System.IO.Path.GetFileName(entry)}': {e.Message}");
            }
        }
    }

    // A rename lives in the folder's own record: until that reaches the disk, a power cut can
    // bring the old name back. Null when the record is on the disk (or the system has no way to
    // flush a folder); otherwise what the system said.
    private string? FlushFolder()
    {
        if (OperatingSystem.IsWindows() || !folderFlushWorks) return null;
        try
        {
            int fd = Posix.open(Path, 0);
            if (fd < 0) return $"the data folder could not be opened to flush it (errno {Marshal.GetLastPInvokeError()})";
            int flushed = Posix.fsync(fd);
            int flushError = Marshal.GetLastPInvokeError();
            int closed = Posix.close(fd);
            int closeError = Marshal.GetLastPInvokeError();
            // EINVAL, ENOTSUP: this file system keeps no folder records to flush
            if (flushed != 0 && flushError is 22 or 95)
            {
                folderFlushWorks = false;
                Log.Warn($"the data folder's file system does not flush folders (errno {flushError})");
                return null;
            }
            if (flushed != 0) return $"the data folder could not be flushed to the disk (errno {flushError})";
            if (closed != 0) return $"the data folder could not be closed after its flush (errno {closeError})";
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            folderFlushWorks = false;
            Log.Warn($"the data folder cannot be flushed on this system: {e.Message}");
            return null;
        }
    }

    private static class Posix
    {
        private const string Lib = "libc";

        [DllImport(Lib, SetLastError = true)]
        internal static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport(Lib, SetLastError = true)]
        internal static extern int fsync(int fd);

        [DllImport(Lib, SetLastError = true)]
        internal static extern int close(int fd);
    }
}
