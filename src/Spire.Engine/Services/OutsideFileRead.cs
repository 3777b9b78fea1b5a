namespace Spire.Engine.Services;

/// <summary>How reading a file from outside the game went: its bytes when <see cref="Kind"/> is Read, else empty.</summary>
public readonly record struct OutsideFileRead(OutsideFileKind Kind, byte[] Bytes, DateTime? LastWritten, string Message)
{
    /// <summary>A read that did not give bytes.</summary>
    public static OutsideFileRead Refused(OutsideFileKind kind, string message) => new(kind, [], null, message);
}
