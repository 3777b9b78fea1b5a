namespace Spire.Tests;

/// <summary>
/// Tests that swap the global log sink run on their own, so no other test's lines land in
/// their capture and no other test loses its sink to them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class NumberLogCollection
{
    public const string Name = "numbers log";
}
