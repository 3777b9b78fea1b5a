using Spire.Engine.Services;

namespace Spire.Tests;

/// <summary>A memory folder whose writes or renames can be made to fail.</summary>
internal sealed class FaultyFolder : IDataFolder
{
    public MemoryDataFolder Inner { get; } = new();
    public bool WriteThrows { get; set; }
    public bool WriteFails { get; set; }
    public bool MoveFails { get; set; }
    /// <summary>When set, every write fails for this cause, as a full disk or a read-only folder would.</summary>
    public WriteOutcome? FailsWith { get; set; }
    public int WriteAttempts { get; private set; }

    public string? ReadAllText(string name) => Inner.ReadAllText(name);

    public bool WriteAllText(string name, string text) => Write(name, text).Ok;

    public WriteResult Write(string name, string text)
    {
        WriteAttempts++;
        if (WriteThrows) throw new IOException("the device went away halfway through the write");
        if (FailsWith is { } cause) return new WriteResult(cause, $"refused ({cause})");
        return !WriteFails && Inner.WriteAllText(name, text) ? WriteResult.Done : new WriteResult(WriteOutcome.Failed, "refused");
    }

    public bool Exists(string name) => Inner.Exists(name);
    public EntryInfo Probe(string name) => Inner.Probe(name);
    public void Delete(string name) => Inner.Delete(name);
    public bool Move(string from, string target) => !MoveFails && Inner.Move(from, target);
}
