namespace Spire.Engine;

/// <summary>Yield this to resume at the end of the frame, after grid layout.</summary>
public sealed class WaitForEndOfFrame
{
    /// <summary>A shared instance; the wait holds no state.</summary>
    public static readonly WaitForEndOfFrame Instance = new();
}
