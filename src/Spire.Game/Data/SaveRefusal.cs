namespace Spire.Game.Data;

/// <summary>Why a game handed in (a code, a dropped file, a backup) is not taken.</summary>
public enum SaveRefusal
{
    /// <summary>Taken: nothing refused.</summary>
    None,
    /// <summary>Nothing there: an empty clipboard, an empty file or copy.</summary>
    Empty,
    /// <summary>Text that is no save code and no saved game.</summary>
    NotACode,
    /// <summary>A code with its end missing.</summary>
    Cut,
    /// <summary>A code whose checksum does not match what it holds.</summary>
    Altered,
    /// <summary>A code of a version older than any this game reads.</summary>
    OldVersion,
    /// <summary>A code of a version newer than this game.</summary>
    NewerVersion,
    /// <summary>More than any saved game holds.</summary>
    TooLarge,
    /// <summary>Readable, but not a saved game of this game (another JSON, a table, a picture).</summary>
    NotASave,
    /// <summary>Meant as a saved game, but broken (cut JSON, wrong types).</summary>
    Damaged,
    /// <summary>A folder, not a file.</summary>
    Folder,
    /// <summary>A link: the game does not read through one.</summary>
    Link,
    /// <summary>The system would not let it be read.</summary>
    Unreadable,
    /// <summary>A dropped path where no file is (moved away since, or a place that is no file of this machine).</summary>
    Missing,
}
