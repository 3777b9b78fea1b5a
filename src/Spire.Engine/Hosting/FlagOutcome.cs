namespace Spire.Engine.Hosting;

/// <summary>What one flag made of the options: the new options, or the error that says why not.</summary>
public readonly record struct FlagOutcome<T>(T? Options, string Error)
    where T : class
{
    /// <summary>The flag did its work.</summary>
    public static implicit operator FlagOutcome<T>(T options) => new(options, "");

    /// <summary>The flag could not: why.</summary>
    public static implicit operator FlagOutcome<T>(string error) => new(null, error);
}
