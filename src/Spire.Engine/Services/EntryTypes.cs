using System.Runtime.InteropServices;

namespace Spire.Engine.Services;

/// <summary>
/// What a path is, looked at without following a link and without opening it: opening a pipe to
/// read waits for a writer, and a device never ends.
/// </summary>
public static class EntryTypes
{
    private static bool statxWorks = OperatingSystem.IsLinux();

    /// <summary>The kind of entry at <paramref name="path"/>.</summary>
    public static EntryKind Of(string path)
    {
        FileSystemInfo info = new FileInfo(path);
        try
        {
            if (info.LinkTarget != null) return EntryKind.Link;
        }
        catch (IOException)
        {
            // a name that cannot be examined is treated as what the checks below find
        }
        if (Directory.Exists(path)) return EntryKind.Other;
        if (!File.Exists(path)) return EntryKind.Missing;
        return IsSpecial(path) ? EntryKind.Special : EntryKind.File;
    }

    // Windows keeps pipes and devices out of the folder tree; macOS and Linux do not.
    private static bool IsSpecial(string path)
    {
        const int typeMask = 0xF000, regular = 0x8000;
        if (OperatingSystem.IsLinux() && statxWorks)
        {
            try
            {
                // statx's record is laid out alike on every architecture: the mode is the 16 bits at 28
                var record = new byte[256];
                // AT_FDCWD, AT_SYMLINK_NOFOLLOW, STATX_TYPE
                if (Posix.statx(-100, path, 0x100, 1, record) != 0) return false;
                int mode = BitConverter.ToUInt16(record, 28);
                return (mode & typeMask) != regular;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                statxWorks = false;
                Log.Warn($"file kinds cannot be told on this system: {e.Message}");
                return false;
            }
        }
        if (OperatingSystem.IsMacOS())
        {
            try
            {
                // the 64-bit-inode record: a 32-bit device number, then the 16-bit mode
                var record = new byte[256];
                int failed = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? Posix.lstat64(path, record) : Posix.lstat(path, record);
                if (failed != 0) return false;
                int mode = BitConverter.ToUInt16(record, 4);
                return (mode & typeMask) != regular;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                return false;
            }
        }
        return false;
    }

    private static class Posix
    {
        [DllImport("libc", SetLastError = true)]
        internal static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] record);

        [DllImport("libc", SetLastError = true)]
        internal static extern int lstat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] record);

        [DllImport("libc", EntryPoint = "lstat$INODE64", SetLastError = true)]
        internal static extern int lstat64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] record);
    }
}
