namespace Spire.Engine.Services;

/// <summary>How much a log line matters.</summary>
public enum LogLevel
{
    /// <summary>A detail for tracing the rules; shown only when asked for.</summary>
    Debug,
    /// <summary>An ordinary line.</summary>
    Info,
    /// <summary>Handled, but unexpected.</summary>
    Warning,
    /// <summary>Not handled as intended.</summary>
    Error,
}
