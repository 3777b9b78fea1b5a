using System.Diagnostics;
using Xunit.Abstractions;

namespace Spire.Tests;

/// <summary>The built game as a child process started in a test's own folder, as play.sh starts it from the caller's.</summary>
internal static class GameProcess
{
    /// <summary>
    /// Flags of a scripted window test: fifteen steps of 1/60 s of game time a frame, frames as fast as they
    /// draw, so the script's game seconds pass several times faster than the wall clock's.
    /// </summary>
    public static readonly string[] FixedSteps = ["--fixed-step", "15"];

    /// <summary>The game players run, and the measuring build with the gallery and the stress scenes.</summary>
    public const string Game = "Spire.dll", Measuring = "Spire.Measuring.dll";

    /// <summary>Starts the game (or <paramref name="program"/>) in <paramref name="dir"/> with both output streams redirected for the caller to read.</summary>
    public static Process Start(string dir, IEnumerable<string> args, Action<IDictionary<string, string?>>? env = null, string program = Game)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, program);
        Assert.True(File.Exists(dll), $"{dll} is missing: the test project should copy the game next to the tests");
        var psi = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = dir,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(dll);
        foreach (string a in args) psi.ArgumentList.Add(a);
        env?.Invoke(psi.Environment);
        return Process.Start(psi)!;
    }

    /// <summary>
    /// Runs the game to its end and returns its exit code and everything it wrote (also handed to the
    /// test's output); a game still running after <paramref name="timeout"/> is killed and the test fails.
    /// </summary>
    public static (int Code, string Log) Run(string dir, ITestOutputHelper output, TimeSpan timeout, IEnumerable<string> args,
        Action<IDictionary<string, string?>>? env = null, string program = Game)
    {
        using var p = Start(dir, args, env, program);
        // both streams are drained at once: a full pipe would stall the game
        Task<string> err = p.StandardError.ReadToEndAsync(), stdout = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill();
            Assert.Fail($"the game did not end within {timeout.TotalSeconds} s");
        }
        p.WaitForExit();
        string log = stdout.Result + err.Result;
        output.WriteLine(log);
        return (p.ExitCode, log);
    }
}
