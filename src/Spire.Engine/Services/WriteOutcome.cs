namespace Spire.Engine.Services;

/// <summary>How a whole-file write of the data folder ended.</summary>
public enum WriteOutcome
{
    /// <summary>The new file is in place.</summary>
    Written,
    /// <summary>The disk (or the user's quota) is full.</summary>
    DiskFull,
    /// <summary>The folder or the file may not be written.</summary>
    NoPermission,
    /// <summary>Something that is not a plain file (a folder, say) stands where the file goes.</summary>
    PlaceTaken,
    /// <summary>Any other failure.</summary>
    Failed,
}
