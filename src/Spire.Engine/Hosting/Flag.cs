namespace Spire.Engine.Hosting;

/// <summary>
/// One flag of a command line: its name, what its value is called in the help (null: a switch, which takes
/// none), its help (null: hidden from --help) and what it does to the options, or why it cannot.
/// </summary>
public sealed record Flag<T>(string Name, string? Value, string? Help, Func<T, string?, FlagOutcome<T>> Apply)
    where T : class
{
    /// <summary>"--stress" or "--stress battle": a value only when the next word is not a flag (none: null).</summary>
    public bool ValueOptional { get; init; }

    /// <summary>May be given more than once, each adding to the options (a list of plans, of files).</summary>
    public bool Repeatable { get; init; }
}
