namespace Spire.Tests;

/// <summary>
/// The log sink and the loaders' instances are global, so tests that swap or use them run
/// on their own: no other test's lines land in their capture, and none loses its sink.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogCaptureCollection
{
    public const string Name = "Log capture";
}
