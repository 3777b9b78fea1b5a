namespace Spire.Game.Host;

/// <summary>Whether the host can be reached; with no bridge in a scene nothing can be.</summary>
public static class InternetCheck
{
    public static bool IsConnect() => QelReceive.Current?.Scene?.IsNetworkReachable() ?? false;
}
