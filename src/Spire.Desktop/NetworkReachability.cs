using System.Net.NetworkInformation;
using Spire.Engine.Services;

namespace Spire.Desktop;

/// <summary>Whether the machine can reach a network: some interface other than loopback is up.</summary>
internal static class NetworkReachability
{
    private static long? checkedAt;
    private static bool last;

    /// <summary>The answer, asked of the system at most every two seconds (listing interfaces is not cheap).</summary>
    public static bool IsReachableCached()
    {
        long now = Environment.TickCount64;
        if (checkedAt is long at && now - at < 2000) return last;
        checkedAt = now;
        return last = IsReachable();
    }

    public static bool IsReachable()
    {
        try
        {
            foreach (NetworkInterface n in NetworkInterface.GetAllNetworkInterfaces())
                if (n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                    return true;
        }
        catch (NetworkInformationException e)
        {
            // The system would not list its interfaces: say so, and answer as if offline.
            Log.Warn($"network interfaces could not be listed: {e.Message}");
        }
        return false;
    }
}
