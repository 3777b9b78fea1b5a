namespace Spire.Tests;

/// <summary>
/// A test of the native executable that test.sh compiles while the other tests run: it names the executable in
/// <c>SPIRE_NATIVE_GAME</c>. Without it the test is skipped (a plain <c>dotnet test</c> compiles no native
/// code); with it the test needs a display as a window test does.
/// </summary>
public sealed class NativeFactAttribute : FactAttribute
{
    public const string GameVariable = "SPIRE_NATIVE_GAME";

    /// <summary>The file test.sh writes when the compile has ended: its exit status on the first line, then its log.</summary>
    public const string DoneVariable = "SPIRE_NATIVE_DONE";

    public override string? Skip
    {
        get => base.Skip ?? (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(GameVariable))
            ? $"no native executable: ./test.sh compiles one and names it in {GameVariable}"
            : WindowFactAttribute.SkipReason(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux(), linuxOnly: true));
        set => base.Skip = value;
    }
}
