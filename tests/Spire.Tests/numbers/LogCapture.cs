/*
 * Replaces the global log sink with one that records each line and counts warnings. The previous
 * sink receives nothing meanwhile, so nested captures must be disposed in reverse order to restore
 * it properly.
 */
using Spire.Engine.Services;

namespace Spire.Tests;

/// <summary>Collects log lines while alive and puts the previous sink back when disposed.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string> previous;
    private readonly List<(LogLevel Level, string Message)> lines = [];

    public LogCapture()
    {
        previous = Log.Sink;
        Log.Sink = (level, message) =>
        {
            lines.Add((level, message));
            if (level == LogLevel.Warning)
                WarningCount++;
        };
    }

    /// <summary>
    /// Builds a new list on each read, so a result kept earlier does not grow.
    /// </summary>
    public IReadOnlyList<string> Warnings =>
        lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();

    public int WarningCount { get; private set; }

    public void Dispose() => Log.Sink = previous;
}
