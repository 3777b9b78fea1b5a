using System.Diagnostics;

namespace Spire.Tests;

/// <summary>
/// Drops files onto a window of a test's own X server as a file manager does, over the X drag-and-drop
/// protocol: drop_files.py, run by the system's Python, where python3-xlib is installed (scripts/deps.sh test).
/// </summary>
internal static class FileDropper
{
    private const string Script = "drop_files.py";

    // the distribution's interpreter: a Python of the user's own does not see the packages apt installs
    private static string Python => File.Exists("/usr/bin/python3") ? "/usr/bin/python3" : "python3";

    /// <summary>Drops the files onto the window (its id as xdotool prints it); fails the test unless the window took them.</summary>
    public static void Drop(OwnXServer x, string window, params string[] paths)
    {
        var psi = new ProcessStartInfo(Python) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, Script));
        psi.ArgumentList.Add(window);
        foreach (string p in paths) psi.ArgumentList.Add(p);
        psi.Environment["DISPLAY"] = x.Display;
        using var drop = Process.Start(psi)!;
        var err = drop.StandardError.ReadToEndAsync();
        string said = drop.StandardOutput.ReadToEnd();
        Assert.True(drop.WaitForExit(60_000), $"{Script} did not end");
        Assert.True(drop.ExitCode == 0, $"{Script} {string.Join(' ', paths)}: exit {drop.ExitCode} {said}{err.Result}" +
            (err.Result.Contains("No module named 'Xlib'", StringComparison.Ordinal) ? " (scripts/deps.sh test installs python3-xlib)" : ""));
    }
}
