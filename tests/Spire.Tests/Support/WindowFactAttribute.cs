using Spire.Desktop;

namespace Spire.Tests;

/// <summary>
/// A test that opens the game's window. Without a display it is reported as skipped, not passed; on a
/// build machine (the <c>CI</c> variable set) it runs anyway and fails, so a missing X server cannot hide it.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    /// <summary>Only where the test's subject exists (signals): elsewhere it is skipped.</summary>
    public bool LinuxOnly { get; set; }

    /// <summary>Sends real X pointer events: needs Xvfb and xdotool (skipped without them, failed on a build machine).</summary>
    public bool RealPointer { get; set; }

    public override string? Skip
    {
        get => base.Skip ?? SkipReason(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux(), LinuxOnly)
            ?? (RealPointer && !OwnXServer.ToolsPresent() && !IsBuildMachine(Environment.GetEnvironmentVariable)
                ? "needs Xvfb and xdotool (scripts/deps.sh test installs them)" : null);
        set => base.Skip = value;
    }

    /// <summary>Why the test cannot run here, or null when it runs (and fails by itself if the window cannot open).</summary>
    internal static string? SkipReason(Func<string, string?> environment, bool onLinux, bool linuxOnly)
    {
        if (linuxOnly && !onLinux) return "Linux only";
        if (GameWindow.HasDisplay(environment, out _) || IsBuildMachine(environment)) return null;
        return "no display: the window tests need an X server (./test.sh runs them under xvfb-run)";
    }

    /// <summary>True when the <c>CI</c> variable says this is a build machine ("true", "1", ...; not "false" or "0").</summary>
    internal static bool IsBuildMachine(Func<string, string?> environment) =>
        environment("CI") is { Length: > 0 } ci && ci != "0" && !ci.Equals("false", StringComparison.OrdinalIgnoreCase);

    /// <summary>Fails the running test when there is no display: reached only where it was not skipped, on a build machine.</summary>
    internal static void RequireDisplay()
    {
        Assert.True(GameWindow.HasDisplay(Environment.GetEnvironmentVariable, out string why),
            $"CI is set but there is no display, so the window tests cannot run: {why}");
    }
}
