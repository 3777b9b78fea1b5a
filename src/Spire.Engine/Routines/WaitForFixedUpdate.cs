namespace Spire.Engine;

/// <summary>Yield this to resume in the next fixed step, after FixedUpdate and trigger contacts.</summary>
public sealed class WaitForFixedUpdate
{
    /// <summary>A shared instance; the wait holds no state.</summary>
    public static readonly WaitForFixedUpdate Instance = new();
}
