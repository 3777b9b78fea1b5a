using Spire.Engine.Services;

namespace Spire.Tests;

/// <summary>
/// A memory folder whose writes run on the writes' own thread and wait there at a gate the test
/// opens; each write notes whether the bytes it was handed were still the same when it wrote them.
/// </summary>
internal sealed class GatedFolder : IDataFolder
{
    public MemoryDataFolder Inner { get; } = new();
    public ManualResetEventSlim Gate { get; } = new(initialState: true);
    /// <summary>When set, every write fails for this cause once it passes the gate.</summary>
    public WriteOutcome? FailsWith { get; set; }
    public int Started { get; private set; }
    /// <summary>Writes whose bytes changed between the hand-over and the write.</summary>
    public int Overwritten => overwritten;

    private int overwritten;

    public PendingWrite BeginWrite(string name, ReadOnlyMemory<byte> utf8)
    {
        Started++;
        byte[] handed = utf8.ToArray();
        return PendingWrite.Start(() =>
        {
            Gate.Wait();
            if (!utf8.Span.SequenceEqual(handed)) Interlocked.Increment(ref overwritten);
            if (FailsWith is { } cause) return new WriteResult(cause, $"refused ({cause})");
            lock (Inner) Inner.WriteAllText(name, System.Text.Encoding.UTF8.GetString(handed));
            return WriteResult.Done;
        });
    }

    public string? ReadAllText(string name)
    {
        lock (Inner) return Inner.ReadAllText(name);
    }

    public bool WriteAllText(string name, string text)
    {
        lock (Inner) return Inner.WriteAllText(name, text);
    }

    public bool Exists(string name)
    {
        lock (Inner) return Inner.Exists(name);
    }

    public void Delete(string name)
    {
        lock (Inner) Inner.Delete(name);
    }

    public bool Move(string from, string target)
    {
        lock (Inner) return Inner.Move(from, target);
    }
}
