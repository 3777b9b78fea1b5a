using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;

namespace Spire.Tests;

/// <summary>
/// The game in a 540 x 960 window on a test's own X server, taking real X input: the window shows the
/// 1080 x 1920 canvas at half size, so the pointer is placed in canvas units. Everything the game writes
/// (it runs with --verbose) is gathered as it comes, for the test to wait on its lines.
/// </summary>
internal sealed class HalfSizeWindowGame : IDisposable
{
    private readonly OwnXServer x;
    private readonly StringBuilder log = new();
    private bool disposed;

    public Process Process { get; }

    /// <summary>The game's X window, found once it has opened.</summary>
    public string Window { get; }

    private HalfSizeWindowGame(OwnXServer x, Process process)
    {
        this.x = x;
        Process = process;
        process.ErrorDataReceived += (_, e) => Append(e.Data);
        process.OutputDataReceived += (_, e) => Append(e.Data);
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        Window = x.Xdotool("search", "--sync", "--name", "英雄登塔").Split('\n')[0].Trim();
    }

    /// <summary>Starts the game in <paramref name="dir"/> with <paramref name="args"/> after its window and trace flags.</summary>
    public static HalfSizeWindowGame Start(OwnXServer x, string dir, params string[] args) =>
        new(x, GameProcess.Start(dir, ["--verbose", "--window", "540x960", .. args], env => env["DISPLAY"] = x.Display));

    public string Text
    {
        get
        {
            lock (log) return log.ToString();
        }
    }

    public bool Seen(string text) => Text.Contains(text, StringComparison.Ordinal);

    public int Count(string pattern) => Regex.Count(Text, pattern);

    public void WaitFor(string what, Func<bool> done)
    {
        for (int i = 0; i < 600 && !done(); i++) Thread.Sleep(100);
        Assert.True(done(), $"waited 60 s for {what}:\n{Text}");
    }

    public void WaitFor(string what, string line) => WaitFor(what, () => Seen(line));

    /// <summary>The pointer to a point of the canvas, given a moment to arrive before what comes next.</summary>
    public void MoveTo(int canvasX, int canvasY)
    {
        x.Xdotool("mousemove", "--window", Window, (canvasX / 2).ToString(), (canvasY / 2).ToString());
        Thread.Sleep(100);
    }

    /// <summary>Clicks at a point of the canvas: xdotool sends each press and its release back to back, with no hold at all.</summary>
    public void Click(int canvasX, int canvasY, int times = 1)
    {
        MoveTo(canvasX, canvasY);
        x.Xdotool("click", "--repeat", times.ToString(), "--delay", "1", "1");
    }

    /// <summary>Presses 开始游戏 until it takes the click: it shows once the loading text has run.</summary>
    public void PressPlay()
    {
        WaitFor("login", () => Seen("登录成功"));
        for (int i = 0; i < 40 && Count(@"click on \S*/Login/play_btn") == 0; i++)
        {
            Click(540, 1332);
            Thread.Sleep(400);
        }
        Assert.Equal(1, Count(@"click on \S*/Login/play_btn"));
    }

    /// <summary>Ends the game if it still runs and waits until its output is all in; a second call does nothing.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (!Process.HasExited) Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }

    private void Append(string? line)
    {
        lock (log) log.AppendLine(line);
    }
}
