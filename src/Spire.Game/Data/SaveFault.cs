namespace Spire.Game.Data;

/// <summary>Why a file in the place of the saved game could not be used.</summary>
public enum SaveFault
{
    /// <summary>It is not valid JSON of a saved game (cut short, binary, nested too deep, not an object).</summary>
    Damaged,
    /// <summary>Larger than any saved game can be; set aside without reading it.</summary>
    TooLarge,
    /// <summary>A folder stands in its place.</summary>
    NotAFile,
    /// <summary>It exists but the system would not let it be read.</summary>
    Unreadable,
    /// <summary>Valid JSON, but holding neither a player hero nor a name.</summary>
    NotASave,
    /// <summary>Nothing in it: no progress, yet not the file it should be.</summary>
    Empty,
    /// <summary>A link to another file: never read or written through.</summary>
    Link,
    /// <summary>A pipe, a device or a socket: reading it may never end.</summary>
    Special,
}
