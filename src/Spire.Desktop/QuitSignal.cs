using System.Runtime.InteropServices;
using Spire.Engine.Services;

namespace Spire.Desktop;

/// <summary>
/// A request to end the game, from the window's close box, the frame limit or a signal
/// (SIGTERM, SIGINT, SIGHUP). Signals only set the flag: the main loop ends the game
/// on its own thread, so the save and the unloads run as on a normal close.
/// </summary>
internal sealed class QuitSignal : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];
    private string? reason;

    public bool Requested => Volatile.Read(ref reason) != null;
    public string? Reason => Volatile.Read(ref reason);

    /// <summary>Asks the loop to end; later requests keep the first reason (a signal may come twice).</summary>
    public void Request(string why)
    {
        if (Interlocked.CompareExchange(ref reason, why, null) == null)
            Log.Info($"quit requested ({why})");
    }

    /// <summary>Turns the termination signals into quit requests instead of killing the process.</summary>
    public static QuitSignal ListenToSignals()
    {
        var q = new QuitSignal();
        foreach (PosixSignal s in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                q.registrations.Add(PosixSignalRegistration.Create(s, c =>
                {
                    c.Cancel = true;
                    q.Request(c.Signal.ToString());
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // SIGHUP does not exist on Windows; closing the console is seen as the window closing there.
            }
        }
        return q;
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
