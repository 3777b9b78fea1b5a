/*
 * Checks the rules that decide which tests run where. SkipReason says whether a window test is
 * skipped, given the environment and the platform; a reflection test keeps such tests out of this
 * assembly; and SplitTestFramework.Selects decides whether a test class belongs to the named part
 * of a split run. The rules get their inputs as arguments, so the cases do not depend on the
 * machine's own display or CI settings.
 */
namespace Spire.Tests;

public class WindowFactTests
{
    /// <summary>
    /// A null reason means the test runs. Either display variable is enough by itself; without one,
    /// CI decides, and there an empty text, "false" and "0" count as not being a build machine.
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
        // A stored null and a missing key both read as null, which is how an unset variable looks
        // to SkipReason.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland, ["CI"] = ci };
        string? reason = WindowFactAttribute.SkipReason(name => env.GetValueOrDefault(name), onLinux: true, linuxOnly);
        if (skipSays == null) Assert.Null(reason);
        else Assert.Contains(skipSays, reason);
    }

    [Fact]
    public void ALinuxOnlyWindowTestIsSkippedElsewhereEvenOnABuildMachine()
    {
        // With a display and CI both set, the platform is the one thing left that can cause the
        // skip; the second call drops linuxOnly and the reason goes away.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = ":99", ["CI"] = "true" };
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
        // Looks through the public methods of this test assembly for either window attribute. A
        // new attribute for window tests has to be added to this condition, or its tests go
        // unnoticed.
        var windowTests = typeof(TestProjectTests).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods().Where(m => m.IsDefined(typeof(WindowFactAttribute), false) || m.IsDefined(typeof(WindowTheoryAttribute), false))
                .Select(m => $"{t.Name}.{m.Name}"))
            .ToList();
        // Uses a message instead of an empty-list assertion so that a failure lists the methods to
        // move.
        Assert.True(windowTests.Count == 0, "move these to tests/Spire.WindowTests: " + string.Join(", ", windowTests));
    }
}

public class SplitTestFrameworkTests
{
    /// <summary>
    /// K/N narrows "alone" and never widens it: "alone 2/3" refuses Spire.Tests.A when it does not
    /// run alone, although its name falls in that part. As the name decides, the tests of one class
    /// stay together.
    /// </summary>
    [Theory]
    // no part named: every test
    [InlineData(null, true, "Spire.Tests.A", true)]
    [InlineData("", false, "Spire.Tests.A", true)]
    [InlineData("together", false, "Spire.Tests.A", true)]
    [InlineData("together", true, "Spire.Tests.A", false)]
    [InlineData("alone", true, "Spire.Tests.A", true)]
    [InlineData("alone", false, "Spire.Tests.A", false)]
    // the parts of the lone tests, by the class's name: "Spire.Tests.A" falls in the second of three, "Spire.Tests.B" in the third
    [InlineData("alone 2/3", true, "Spire.Tests.A", true)]
    [InlineData("alone 1/3", true, "Spire.Tests.A", false)]
    [InlineData("alone 3/3", true, "Spire.Tests.A", false)]
    [InlineData("alone 3/3", true, "Spire.Tests.B", true)]
    [InlineData("alone 2/3", false, "Spire.Tests.A", false)]
    [InlineData("alone 1/1", true, "Spire.Tests.B", true)]
    public void APartPicksItsTests(string? part, bool runsAlone, string testClass, bool picked)
    {
        Assert.Equal(picked, SplitTestFramework.Selects(part, runsAlone, testClass));
    }

    /// <summary>
    /// K must lie in 1 to N, so 0/3, 4/3 and 1/0 fail; the space before K is required, and a word
    /// that merely begins with "alone" is not accepted.
    /// </summary>
    [Theory]
    [InlineData("alone 0/3")]
    [InlineData("alone 4/3")]
    [InlineData("alone 1/0")]
    [InlineData("alone1/3")]
    [InlineData("alones")]
    public void AWrongPartIsRefusedInsteadOfRunningNothing(string part)
    {
        var e = Assert.Throws<ArgumentException>(() => SplitTestFramework.Selects(part, true, "Spire.Tests.A"));
        Assert.Contains("expected together, alone or alone K/N", e.Message);
    }
}
