namespace Spire.Engine.Services;

/// <summary>
/// The bytes of a plain file read whole, or why they were not: <see cref="Kind"/> says what stands
/// under the name, <see cref="Bytes"/> is null unless it was read.
/// </summary>
public readonly record struct FileRead(EntryKind Kind, byte[]? Bytes, long Length, string? Error = null)
{
    /// <summary>Nothing under the name.</summary>
    public static FileRead Missing { get; } = new(EntryKind.Missing, null, -1);

    /// <summary>A plain file larger than the limit asked for: not read past it.</summary>
    public bool TooLarge => Kind == EntryKind.File && Bytes == null && Error == null;
}
