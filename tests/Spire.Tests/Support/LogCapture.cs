using Spire.Engine.Services;

namespace Spire.Tests;

/// <summary>
/// Collects log lines while alive and puts the previous sink back when disposed.
/// The sink is global: use it only in tests of the <see cref="LogCaptureCollection"/>.
/// </summary>
internal sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string> previous;
    private readonly bool previousDebug;

    // debug lines too: the tests read what the rules did
    public LogCapture()
    {
        previous = Log.Sink;
        previousDebug = Log.ShowDebug;
        Log.Sink = (level, message) => Lines.Add((level, message));
        Log.ShowDebug = true;
    }

    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    public IEnumerable<string> At(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Message);

    public IReadOnlyList<string> Warnings => At(LogLevel.Warning).ToList();

    public int WarningCount => Lines.Count(l => l.Level == LogLevel.Warning);

    public void Dispose()
    {
        Log.Sink = previous;
        Log.ShowDebug = previousDebug;
    }
}
