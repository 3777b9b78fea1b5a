namespace Spire.Engine.Services;

/// <summary>What stands under a name in the data folder.</summary>
public enum EntryKind
{
    /// <summary>Nothing.</summary>
    Missing,
    /// <summary>A plain file.</summary>
    File,
    /// <summary>A folder.</summary>
    Other,
    /// <summary>A symbolic link, whatever it points at: never read or written through.</summary>
    Link,
    /// <summary>A pipe, a device or a socket: reading one may block for ever or never end.</summary>
    Special,
}
