using System.Globalization;
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Spire.Tests.SplitTestFramework", "Spire.Tests")]

namespace Spire.Tests;

/// <summary>
/// xunit as usual, except that the <c>SPIRE_TESTS</c> variable may pick a part of the tests:
/// <c>together</c> the ones that run in parallel, <c>alone</c> the ones whose collections must run with
/// no other test beside them (the log capture's), and <c>alone K/N</c> the K-th of N parts of those, split
/// by test class. test.sh runs the parts at once, each in a process of its own whose global state no other
/// part shares, so the one-at-a-time tests no longer queue behind each other and the parallel ones.
/// </summary>
public sealed class SplitTestFramework(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    public const string Variable = "SPIRE_TESTS";

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    /// <summary>Whether a test of <paramref name="testClass"/> belongs to the part named by <paramref name="part"/> (null or empty: every test).</summary>
    internal static bool Selects(string? part, bool runsAlone, string testClass)
    {
        if (string.IsNullOrEmpty(part)) return true;
        if (part == "together") return !runsAlone;
        if (part == "alone") return runsAlone;
        var words = part.Split(' ', '/');
        if (words is ["alone", var k, var n] && int.TryParse(k, NumberStyles.None, CultureInfo.InvariantCulture, out int index)
            && int.TryParse(n, NumberStyles.None, CultureInfo.InvariantCulture, out int parts) && index >= 1 && index <= parts)
        {
            return runsAlone && Fnv1a(testClass) % (uint)parts == index - 1;
        }
        throw new ArgumentException($"{Variable}=\"{part}\": expected together, alone or alone K/N (1 <= K <= N)");
    }

    // a hash of the class's name that is the same in every process and on every machine
    private static uint Fnv1a(string text)
    {
        uint hash = 2166136261;
        foreach (char c in text) hash = (hash ^ c) * 16777619;
        return hash;
    }

    private static bool RunsAlone(ITestCase test) =>
        test.TestMethod.TestClass.TestCollection.CollectionDefinition?.GetCustomAttributes(typeof(CollectionDefinitionAttribute))
            .Any(a => a.GetNamedArgument<bool>(nameof(CollectionDefinitionAttribute.DisableParallelization))) == true;

    private sealed class Executor(AssemblyName name, ISourceInformationProvider info, IMessageSink sink)
        : XunitTestFrameworkExecutor(name, info, sink)
    {
        protected override void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink,
            ITestFrameworkExecutionOptions executionOptions)
        {
            string? part = Environment.GetEnvironmentVariable(Variable);
            var picked = testCases.Where(t => Selects(part, RunsAlone(t), t.TestMethod.TestClass.Class.Name)).ToList();
            base.RunTestCases(picked, executionMessageSink, executionOptions);
        }
    }
}
