namespace Spire.Engine.Services;

/// <summary>The outcome of a write and, when it failed, the system's own words for why.</summary>
public readonly record struct WriteResult(WriteOutcome Outcome, string Message)
{
    /// <summary>A write that put the new file in place.</summary>
    public static WriteResult Done { get; } = new(WriteOutcome.Written, "");

    /// <summary>True when the new file is in place.</summary>
    public bool Ok => Outcome == WriteOutcome.Written;
}
