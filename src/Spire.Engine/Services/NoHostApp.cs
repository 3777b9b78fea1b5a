namespace Spire.Engine.Services;

/// <summary>No host at all: requests go nowhere, every question is answered no, no answer ever comes.</summary>
public sealed class NoHostApp : IHostApp
{
    /// <inheritdoc />
    public void SendMessage(int code, string message) { }

    /// <inheritdoc />
    public bool Ask(string question) => false;
}
