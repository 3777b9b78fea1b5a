/*
 * Checks the rule that decides whether a window test runs or is skipped, and that this assembly
 * contains no such test. SkipReason gets the environment as a lookup function and the platform as
 * a flag, so cases can describe another machine without changing this one. A null reason means
 * that the test runs.
 */
namespace Spire.Tests;

public class WindowFactTests
{
    /// <summary>
    /// With no display, CI decides: unset, empty, "false" and "0" skip the test, while "true" and
    /// "1" let it run.
    /// </summary>
    [Theory]
    [InlineData(":99", null, null, false, null)]
    [InlineData(null, "wayland-0", null, false, null)]
    [InlineData(null, null, null, false, "no display")]
    [InlineData(null, null, "", false, "no display")]
    [InlineData(null, null, "false", false, "no display")]
    [InlineData(null, null, "0", false, "no display")]
    // a build machine without its X server runs the test, which then fails instead of passing unseen
    [InlineData(null, null, "true", false, null)]
    [InlineData(null, null, "1", false, null)]
    [InlineData(":99", null, "true", false, null)]
    public void AWindowTestRunsWithADisplayOrOnABuildMachineAndIsSkippedOtherwise(
        string? display, string? wayland, string? ci, bool linuxOnly, string? skipSays)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland, ["CI"] = ci };
        // An absent key gives null, just as an unset environment variable does.
        string? reason = WindowFactAttribute.SkipReason(name => env.GetValueOrDefault(name), onLinux: true, linuxOnly);
        if (skipSays == null) Assert.Null(reason);
        else Assert.Contains(skipSays, reason);
    }

    [Fact]
    public void ALinuxOnlyWindowTestIsSkippedElsewhereEvenOnABuildMachine()
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = ":99", ["CI"] = "true" };
        // A display and CI are both present, so only the platform can be the cause of the skip;
        // the next line shows the same machine running a test that is not limited to Linux.
        Assert.Equal("Linux only", WindowFactAttribute.SkipReason(name => env.GetValueOrDefault(name), onLinux: false, linuxOnly: true));
        Assert.Null(WindowFactAttribute.SkipReason(name => env.GetValueOrDefault(name), onLinux: false, linuxOnly: false));
    }
}

public class TestProjectTests
{
    // a window test here would run with the headless ones, not beside them in tests/Spire.WindowTests
    [Fact]
    public void NoTestOfTheHeadlessProjectOpensAWindow()
    {
        // Looks at public methods, inherited ones included, for either window attribute placed on
        // the method itself.
        var windowTests = typeof(TestProjectTests).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods().Where(m => m.IsDefined(typeof(WindowFactAttribute), false) || m.IsDefined(typeof(WindowTheoryAttribute), false))
                .Select(m => $"{t.Name}.{m.Name}"))
            .ToList();
        Assert.True(windowTests.Count == 0, "move these to tests/Spire.WindowTests: " + string.Join(", ", windowTests));
    }
}
