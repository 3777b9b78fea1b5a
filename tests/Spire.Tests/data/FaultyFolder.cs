/*
 * Wraps an in-memory folder and passes calls through to it until a switch is set, so a test can
 * make a write throw or return false, or a rename be refused, and still look at the stored texts
 * through Inner.
 */
using Spire.Engine.Services;

namespace Spire.Tests;

/// <summary>A memory folder whose writes or renames can be made to fail.</summary>
internal sealed class FaultyFolder : IDataFolder
{
    public MemoryDataFolder Inner { get; } = new();
    public bool WriteThrows { get; set; }
    public bool WriteFails { get; set; }
    public bool MoveFails { get; set; }
    public int WriteAttempts { get; private set; }

    public string? ReadAllText(string name) => Inner.ReadAllText(name);

    public bool WriteAllText(string name, string text)
    {
        // Counted before either failure, so writes that throw or return false count too.
        WriteAttempts++;
        if (WriteThrows) throw new IOException("the device went away halfway through the write");
        return !WriteFails && Inner.WriteAllText(name, text);
    }

    public bool Exists(string name) => Inner.Exists(name);
    public void Delete(string name) => Inner.Delete(name);
    public bool Move(string from, string to) => !MoveFails && Inner.Move(from, to);
}
