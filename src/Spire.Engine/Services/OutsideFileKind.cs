namespace Spire.Engine.Services;

/// <summary>What a path from outside the game turned out to be.</summary>
public enum OutsideFileKind
{
    /// <summary>A plain file, read whole.</summary>
    Read,
    /// <summary>Nothing there.</summary>
    Missing,
    /// <summary>A folder.</summary>
    Folder,
    /// <summary>A symbolic link (or junction): not followed, so no file elsewhere is read in its name.</summary>
    Link,
    /// <summary>A pipe or a device: never opened, since opening a pipe waits for a writer and a device never ends.</summary>
    Special,
    /// <summary>Larger than the limit; not read.</summary>
    TooLarge,
    /// <summary>There, but the system would not let it be read.</summary>
    Unreadable,
}
