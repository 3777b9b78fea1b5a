using Spire.Desktop;

namespace Spire.Tests;

public class NetworkReachabilityTests
{
    [Fact]
    public void TheCachedAnswerIsTheSystemsFromTheFirstCall()
    {
        // The first call must ask the system; a stale "unreachable" would lock a new player out.
        Assert.Equal(NetworkReachability.IsReachable(), NetworkReachability.IsReachableCached());
    }
}
