namespace Spire.Tests;

/// <summary>A table of cases that open the game's window: skipped without a display as <see cref="WindowFactAttribute"/> is.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public override string? Skip
    {
        get => base.Skip ?? WindowFactAttribute.SkipReason(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux(), linuxOnly: false);
        set => base.Skip = value;
    }
}
