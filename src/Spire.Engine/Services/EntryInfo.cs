namespace Spire.Engine.Services;

/// <summary>What stands under a name, and its size in bytes when it is a file (-1 when unknown).</summary>
public readonly record struct EntryInfo(EntryKind Kind, long Length)
{
    /// <summary>Nothing under the name.</summary>
    public static EntryInfo Missing { get; } = new(EntryKind.Missing, -1);
}
