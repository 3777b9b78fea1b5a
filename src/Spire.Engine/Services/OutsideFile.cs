namespace Spire.Engine.Services;

/// <summary>
/// Reads a file the player points at (dropped onto the window): only a plain file, never through a
/// link, and never more than a limit, however large the file says it is or grows while read.
/// </summary>
public static class OutsideFile
{
    /// <summary>The file's bytes, or why it is not read: a link, a folder, a pipe or device, nothing there, more than <paramref name="limit"/> bytes.</summary>
    public static OutsideFileRead Read(string path, long limit)
    {
        FileSystemInfo info;
        try
        {
            info = new FileInfo(path);
            if (info.LinkTarget != null) return OutsideFileRead.Refused(OutsideFileKind.Link, $"'{path}' is a link to '{info.LinkTarget}'");
            if (Directory.Exists(path)) return OutsideFileRead.Refused(OutsideFileKind.Folder, $"'{path}' is a folder");
            if (!info.Exists) return OutsideFileRead.Refused(OutsideFileKind.Missing, $"'{path}' is not there");
            if (EntryTypes.Of(path) == EntryKind.Special) return OutsideFileRead.Refused(OutsideFileKind.Special, $"'{path}' is a pipe or a device, not a file");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return OutsideFileRead.Refused(OutsideFileKind.Unreadable, e.Message);
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (stream.Length > limit) return OutsideFileRead.Refused(OutsideFileKind.TooLarge, $"'{path}' holds {stream.Length} bytes");
            var bytes = new byte[stream.Length];
            int got = 0;
            while (got < bytes.Length)
            {
                int n = stream.Read(bytes, got, bytes.Length - got);
                if (n == 0) break;
                got += n;
            }
            // read to the length it had when opened: a device or a file that grows gives no more
            if (got < bytes.Length) Array.Resize(ref bytes, got);
            return new OutsideFileRead(OutsideFileKind.Read, bytes, ((FileInfo)info).LastWriteTime, "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return OutsideFileRead.Refused(OutsideFileKind.Unreadable, e.Message);
        }
    }
}
