namespace Spire.Engine.Services;

/// <summary>
/// The debug log. Lines carry no meaning for the game's logic; they are for people
/// reading what happened. The host decides where they go.
/// </summary>
public static class Log
{
    /// <summary>Where lines go; the default writes to standard error, debug lines only when <see cref="ShowDebug"/> is on.</summary>
    public static Action<LogLevel, string> Sink { get; set; } = WriteToStandardError;

    /// <summary>Whether the default sink writes debug lines (the window's <c>--verbose</c>).</summary>
    public static bool ShowDebug { get; set; }

    /// <summary>A detail of what the game's rules did, for someone tracing them.</summary>
    public static void Debug(string message) => Sink(LogLevel.Debug, message);

    /// <summary>An ordinary line.</summary>
    public static void Info(string message) => Sink(LogLevel.Info, message);

    /// <summary>Something unexpected that the game handled (bad input, a missing item).</summary>
    public static void Warn(string message) => Sink(LogLevel.Warning, message);

    /// <summary>A fault the game could not handle as intended.</summary>
    public static void Error(string message) => Sink(LogLevel.Error, message);

    private static void WriteToStandardError(LogLevel level, string message)
    {
        if (level == LogLevel.Debug && !ShowDebug) return;
        Console.Error.WriteLine(level is LogLevel.Info or LogLevel.Debug ? message : $"[{level}] {message}");
    }
}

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
