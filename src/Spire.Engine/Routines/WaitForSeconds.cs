namespace Spire.Engine;

/// <summary>Yield this to wait that many seconds of game time; the routine resumes on the first frame at or past the due time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    /// <summary>The wait in seconds.</summary>
    public float Seconds { get; } = seconds;
}
