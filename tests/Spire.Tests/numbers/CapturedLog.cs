using Spire.Engine.Services;

namespace Spire.Tests;

/// <summary>Collects log lines while alive. Use only in the <see cref="LogCaptureCollection"/>: the sink is global.</summary>
internal sealed class CapturedLog : IDisposable
{
    private readonly Action<LogLevel, string> previous;

    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    public CapturedLog()
    {
        previous = Log.Sink;
        Log.Sink = (level, message) => Lines.Add((level, message));
    }

    public IEnumerable<string> At(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Message);

    public void Dispose() => Log.Sink = previous;
}
