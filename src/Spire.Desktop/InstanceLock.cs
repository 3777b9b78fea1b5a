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

    /// <summary>Takes the folder's lock. A folder where no lock file can be made is played without one.</summary>
    public static InstanceLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            // a link planted under the name is taken away, not followed
            if (new FileInfo(path).LinkTarget != null) File.Delete(path);
            // the system's lock on the open file: no other process can open it while it is held
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new InstanceLock(stream);
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Warn($"no lock on the data folder ({e.Message}); a second game on it would not be stopped");
            return new InstanceLock(null);
        }
        catch (IOException e)
        {
            Log.Warn($"the data folder is in use by another game: {e.Message}");
            return new InstanceLock(null) { HeldElsewhere = true };
        }
    }

    public void Dispose() => held?.Dispose();
}
