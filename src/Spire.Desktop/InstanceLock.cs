using Spire.Engine.Services;

namespace Spire.Desktop;

/// <summary>
/// One game per data folder: a lock on a file in the folder, held while the game runs and let go
/// by the system when the process ends in any way, a kill included. Two games on one folder would
/// each write their own progress over the other's.
/// </summary>
internal sealed class InstanceLock : IDisposable
{
    public const string FileName = "spire.lock";

    private readonly FileStream? held;

    private InstanceLock(FileStream? held) => this.held = held;

    /// <summary>True when another game holds the folder.</summary>
    public bool HeldElsewhere { get; private init; }

    /// <summary>True while this game holds the folder's lock.</summary>
    public bool Held => held != null;

    /// <summary>
    /// Takes the folder's lock. Only a lock another process holds means another game; a folder where
    /// no lock file can be made or opened (read-only, no permission, a full disk) is played without one.
    /// </summary>
    public static InstanceLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            // a link planted under the name is taken away, not followed
            if (new FileInfo(path).LinkTarget != null) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"no lock on the data folder: '{FileName}' is a link that cannot be removed ({e.Message}); a second game on it would not be stopped");
            return new InstanceLock(null);
        }
        Exception? failed;
        try
        {
            // the system's lock on the open file: no other process can open it while it is held
            return new InstanceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failed = e;
        }
        if (failed is IOException io && IsLockConflict(io))
        {
            Log.Warn($"the data folder is in use by another game: {io.Message}");
            return new InstanceLock(null) { HeldElsewhere = true };
        }
        // a folder that cannot be written may still hold a lock file from an earlier run: locked for reading
        if (File.Exists(path) && EntryTypes.Of(path) == EntryKind.File)
        {
            try
            {
                var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
                Log.Warn($"the data folder cannot be written ({failed.Message}); its lock is held for reading");
                return new InstanceLock(stream);
            }
            catch (IOException e) when (IsLockConflict(e))
            {
                Log.Warn($"the data folder is in use by another game: {e.Message}");
                return new InstanceLock(null) { HeldElsewhere = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failed = e;
            }
        }
        Log.Warn($"no lock on the data folder ({failed.Message}); the game plays, and a second game on it would not be stopped");
        return new InstanceLock(null);
    }

    /// <summary>
    /// Whether a failed open means the file is locked by another process, and nothing else: a read-only
    /// filesystem, a missing permission or a full disk fail the open too, and are no second game.
    /// </summary>
    public static bool IsLockConflict(IOException e)
    {
        int code = e.HResult;
        if (OperatingSystem.IsWindows())
        {
            // ERROR_SHARING_VIOLATION, ERROR_LOCK_VIOLATION
            return (code & 0xFFFF) is 0x20 or 0x21;
        }
        // EWOULDBLOCK from the lock: 11 on Linux, 35 on macOS
        return OperatingSystem.IsMacOS() ? code == 35 : code == 11;
    }

    public void Dispose() => held?.Dispose();
}
