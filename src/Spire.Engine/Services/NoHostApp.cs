namespace Spire.Engine.Services;

/// <summary>No host at all: requests go nowhere, nothing is ready, no answer ever comes.</summary>
public sealed class NoHostApp : IHostApp
{
    /// <inheritdoc />
    public void SendMessage(int code, string message) { }

    /// <inheritdoc />
    public bool GetIntersFlag() => false;

    /// <inheritdoc />
    public bool GetVideoFlag() => false;

    /// <inheritdoc />
    public bool GetBigNativeFlag() => false;

    /// <inheritdoc />
    public bool IsSupportExit() => false;
}
