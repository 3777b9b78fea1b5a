/*
 * Checks how InstanceLock tells a lock held by another open from a folder where the lock merely
 * cannot be made. One theory prepares the lock file's place in a temporary folder, calls Take and
 * compares HeldElsewhere with Held; the other hands error numbers straight to IsLockConflict.
 */
using Spire.Desktop;

namespace Spire.Tests;

/// <summary>Only a lock another game holds refuses the start; a folder that is merely odd is played.</summary>
public sealed class InstanceLockTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each one starts with an empty folder of its
    /// own, which Dispose removes.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("spire-lock-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    private string LockFile => Path.Combine(dir, InstanceLock.FileName);

    [Theory]
    [InlineData("nothing there", false, true)]
    [InlineData("held by another open", true, false)]
    [InlineData("a folder in its place", false, false)]
    [InlineData("a link to a file elsewhere", false, true)]
    public void OnlyALockHeldElsewhereMeansAnotherGame(string setup, bool elsewhere, bool held)
    {
        FileStream? other = null;
        switch (setup)
        {
            case "held by another open":
                // FileShare.None makes this open handle play the other game; it has to stay open
                // while Take runs.
                other = new FileStream(LockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                break;
            case "a folder in its place":
                Directory.CreateDirectory(LockFile);
                break;
            case "a link to a file elsewhere":
                File.WriteAllText(Path.Combine(dir, "victim.txt"), "kept");
                File.CreateSymbolicLink(LockFile, Path.Combine(dir, "victim.txt"));
                break;
        }
        // A null resource is allowed in a using, so the setups without a second handle pass
        // through here too. Both handles are closed before the link's target is read below.
        using (other)
        using (var taken = InstanceLock.Take(dir))
        {
            Assert.Equal((elsewhere, held), (taken.HeldElsewhere, taken.Held));
        }
        // The lock may be taken through the link, but the file it points to must keep its text.
        if (setup == "a link to a file elsewhere")
        {
            Assert.Equal("kept", File.ReadAllText(Path.Combine(dir, "victim.txt")));
        }
    }

    // the system's answers by errno: a lock conflict, then a read-only filesystem, a missing permission, a full disk, a folder
    [Theory]
    [InlineData(11, true)]
    [InlineData(30, false)]
    [InlineData(13, false)]
    [InlineData(28, false)]
    [InlineData(21, false)]
    public void AFailedOpenIsALockConflictOnlyForTheLocksOwnError(int errno, bool conflict)
    {
        // The numbers are Linux errno values, carried in the exception's HResult; elsewhere the
        // case ends without checking.
        if (!OperatingSystem.IsLinux()) return;
        Assert.Equal(conflict, InstanceLock.IsLockConflict(new IOException("refused", errno)));
    }
}
