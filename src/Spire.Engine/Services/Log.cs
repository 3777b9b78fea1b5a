namespace Spire.Engine.Services;

/// <summary>
/// The debug log. Lines carry no meaning for the game's logic; they are for people
/// reading what happened. The host decides where they go.
/// </summary>
public static class Log
{
    /// <summary>Where lines go; the default writes to standard error.</summary>
    public static Action<LogLevel, string> Sink { get; set; } = WriteToStandardError;

    /// <summary>Whether debug lines are made at all (the window's <c>--verbose</c>, a test's capture). Off, as players run
    /// the game, a debug call costs this check: an interpolated line is not even formatted.</summary>
    public static bool ShowDebug { get; set; }

    /// <summary>A detail of what the game's rules did, for someone tracing them.</summary>
    public static void Debug(string message)
    {
        if (ShowDebug) Sink(LogLevel.Debug, message);
    }

    /// <summary>A detail built from an interpolated string, formatted only while <see cref="ShowDebug"/> is on.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public static void Debug(ref DebugLogHandler message)
    {
        if (message.Enabled) Sink(LogLevel.Debug, message.ToStringAndClear());
    }

    /// <summary>An ordinary line.</summary>
    public static void Info(string message) => Sink(LogLevel.Info, message);

    /// <summary>Something unexpected that the game handled (bad input, a missing item).</summary>
    public static void Warn(string message) => Sink(LogLevel.Warning, message);

    /// <summary>A fault the game could not handle as intended.</summary>
    public static void Error(string message) => Sink(LogLevel.Error, message);

    private static void WriteToStandardError(LogLevel level, string message)
    {
        Console.Error.WriteLine(level is LogLevel.Info or LogLevel.Debug ? message : $"[{level}] {message}");
    }
}
