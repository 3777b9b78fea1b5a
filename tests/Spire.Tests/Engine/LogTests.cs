/*
 * Checks when debug lines are built, what they cost and where they go. Log.Sink and Log.ShowDebug
 * are static and shared by the whole process, so each test instance saves them in its fields and
 * Dispose puts them back. The collection attribute keeps these tests from running beside others in
 * the same collection, which would otherwise see each other's changes.
 */
using Spire.Engine.Services;

namespace Spire.Tests;

/// <summary>Debug lines cost nothing while they are off, and read the same as before when they are on.</summary>
[Collection(LogCaptureCollection.Name)]
public sealed class LogTests : IDisposable
{
    private readonly Action<LogLevel, string> sink = Log.Sink;
    private readonly bool shown = Log.ShowDebug;
    private int evaluated;

    public void Dispose()
    {
        Log.Sink = sink;
        Log.ShowDebug = shown;
    }

    /// <summary>
    /// Called from inside an interpolated string, so the counter tells whether the values in it
    /// were evaluated at all.
    /// </summary>
    private string Counted(string value)
    {
        evaluated++;
        return value;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnInterpolatedDebugLineIsBuiltOnlyWhileDebugLinesAreShown(bool show)
    {
        var lines = new List<(LogLevel, string)>();
        Log.Sink = (level, message) => lines.Add((level, message));
        Log.ShowDebug = show;
        float rate = 1.5f;

        Log.Debug($"super hero harm:{Counted("12K345")} rate:{rate} id:{1001}");
        Log.Debug("plain line");

        // Zero while off means the call skips the whole interpolation, not just the writing of the
        // finished line.
        Assert.Equal(show ? 1 : 0, evaluated);
        if (show)
            Assert.Equal([(LogLevel.Debug, "super hero harm:12K345 rate:1.5 id:1001"), (LogLevel.Debug, "plain line")], lines);
        else
            Assert.Empty(lines);
    }

    [Fact]
    public void ADebugLineWhileOffAllocatesNothing()
    {
        // Throws so that a line that slips through fails the test; being static, the lambda
        // captures nothing.
        Log.Sink = static (_, _) => throw new InvalidOperationException("a debug line reached the sink while off");
        Log.ShowDebug = false;
        string atc = "5M300K";
        int id = 7;
        // The first call may allocate while it is being compiled, so it is made before the
        // measurement starts.
        Log.Debug($"super hero harm:{atc} id:{id}"); // compiled and warmed

        // The count is for this thread alone, so work on other threads does not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            Log.Debug($"super hero harm:{atc} id:{id} at {i}");
            Log.Debug("super hero immune harm:");
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void TheDefaultSinkWritesDebugLinesToStandardErrorOnlyWhenShown()
    {
        var previous = Console.Error;
        var err = new StringWriter();
        Console.SetError(err);
        try
        {
            Log.ShowDebug = false;
            Log.Debug($"hidden {42}");
            Log.Warn("a warning");
            Log.ShowDebug = true;
            Log.Debug($"shown {42}");
        }
        finally
        {
            Console.SetError(previous);
        }
        // The warning passes with debug lines off and carries its level in brackets, while the
        // debug line is written bare.
        Assert.Equal(["[Warning] a warning", "shown 42"], err.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }
}
