/*
 * Passes whenever the test project compiles and its tests can run.
 */
namespace Spire.Tests;

public class SmokeTests
{
    [Fact]
    public void SolutionBuilds() => Assert.True(true);
}
