using System.Runtime.InteropServices;

namespace Spire.Tests;

/// <summary>Named pipes for the hostile-folder checks.</summary>
internal static class Fifo
{
    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    /// <summary>Makes a pipe at the path; 0 when it was made.</summary>
    public static int Make(string path) => mkfifo(path, 0x180);

    /// <summary>True when the path (not followed) is a pipe.</summary>
    public static bool IsPipe(string path)
    {
        var psi = new System.Diagnostics.ProcessStartInfo("stat", ["-c", "%F", path]) { RedirectStandardOutput = true };
        using var p = System.Diagnostics.Process.Start(psi)!;
        string kind = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return kind.Contains("fifo", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// After a while, opens the pipe (wherever it has been moved to, or not) for writing and closes it, so a
    /// reader waiting on it sees its end; disposing stops the wait.
    /// </summary>
    public static IDisposable ReleaseAfter(string path, TimeSpan after)
    {
        // set, never disposed: the thread may look at it after the caller is done
        var stop = new ManualResetEvent(false);
        var thread = new Thread(() =>
        {
            if (stop.WaitOne(after)) return;
            try
            {
                // a reader blocked on it is let go; with none, this waits in a background thread that dies with the run
                using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Write);
            }
            catch (Exception)
            {
                // moved aside or never read: nobody waits on it
            }
        })
        { IsBackground = true };
        thread.Start();
        return new Stop(stop);
    }

    private sealed class Stop(ManualResetEvent stop) : IDisposable
    {
        public void Dispose() => stop.Set();
    }
}
