using System.Diagnostics;

namespace Spire.Tests;

/// <summary>
/// An X server of the test's own (Xvfb on a free display), so real pointer events sent with xdotool reach
/// only this test's window, never another test's window opened on top of it.
/// </summary>
internal sealed class OwnXServer : IDisposable
{
    private readonly Process server;

    private OwnXServer(Process server, string display)
    {
        this.server = server;
        Display = display;
    }

    /// <summary>":N", for the DISPLAY of the processes started on it.</summary>
    public string Display { get; }

    /// <summary>Whether Xvfb and xdotool are on the PATH (scripts/deps.sh test installs both).</summary>
    public static bool ToolsPresent() => OnPath("Xvfb") && OnPath("xdotool");

    public static OwnXServer Start(int width = 1280, int height = 1024)
    {
        var psi = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // the server picks a free display and writes its number on the given descriptor
        foreach (string a in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        var p = Process.Start(psi)!;
        _ = p.StandardError.ReadToEndAsync();
        var line = p.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || line.Result is not { Length: > 0 } number)
        {
            p.Kill();
            throw new InvalidOperationException("Xvfb did not say which display it took");
        }
        return new OwnXServer(p, ":" + number.Trim());
    }

    /// <summary>Runs xdotool on this server and returns what it printed; a failure fails the test.</summary>
    public string Xdotool(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = Display;
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(30_000), $"xdotool {string.Join(' ', args)} did not end");
        Assert.True(p.ExitCode == 0, $"xdotool {string.Join(' ', args)}: exit {p.ExitCode} {err.Result}");
        return output;
    }

    public void Dispose()
    {
        try
        {
            server.Kill();
            server.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
            // already gone
        }
        server.Dispose();
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(d => d.Length > 0 && File.Exists(Path.Combine(d, tool)));
}
