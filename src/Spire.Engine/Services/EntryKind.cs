namespace Spire.Engine.Services;

/// <summary>What stands under a name in the data folder.</summary>
public enum EntryKind
{
    /// <summary>Nothing.</summary>
    Missing,
    /// <summary>A plain file (or a link to one).</summary>
    File,
    /// <summary>A folder or anything else that is not a file to read.</summary>
    Other,
}
