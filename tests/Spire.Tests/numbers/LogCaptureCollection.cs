namespace Spire.Tests;

// The log sink and the loaders' instances are global, so tests that use them run alone.
[CollectionDefinition(Name, DisableParallelization = true)]
public class LogCaptureCollection
{
    public const string Name = "Log capture";
}
