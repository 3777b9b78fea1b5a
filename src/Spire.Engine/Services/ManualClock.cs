namespace Spire.Engine.Services;

/// <summary>A clock that moves only when told to; for tests and replays.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    /// <inheritdoc />
    public DateTime Now { get; set; } = start;

    /// <summary>Moves the clock forward (or back, for a negative span).</summary>
    public void Advance(TimeSpan by) => Now += by;
}
