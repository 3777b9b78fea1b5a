using System.Diagnostics;
using System.Text;
using Spire.Desktop;
using Spire.Game;
using Xunit.Abstractions;

namespace Spire.Tests;

/// <summary>Two starts on one data folder: the second one says so and leaves the first one's files alone.</summary>
public sealed class SecondInstanceTests(ITestOutputHelper output) : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("spire-twice-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    // the pause of the first game is a signal
    [WindowFact(LinuxOnly = true)]
    public void ASecondStartOnAFolderInUseShowsTheDialogAndExitsWithoutWriting()
    {
        WindowFactAttribute.RequireDisplay();
        string data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        string save = Path.Combine(data, GameDataManager.game_data_name);
        File.WriteAllText(save, """{"player_name":"先来的","current_level":3}""");

        using var first = Start("--data-dir", data, "--frames", "100000");
        var firstLog = new StringBuilder();
        var opened = new ManualResetEventSlim();
        first.ErrorDataReceived += (_, e) =>
        {
            lock (firstLog) firstLog.AppendLine(e.Data);
            if (e.Data == "window open") opened.Set();
        };
        first.BeginErrorReadLine();
        try
        {
            Assert.True(opened.Wait(TimeSpan.FromSeconds(30)), "the first game's window never opened\n" + firstLog);
            // the first game has read its save by now and kept its copy; paused, it holds its lock
            // but cannot write when the second window takes the focus from it. A write of its own may be
            // caught halfway, its temporary held shut: the folder is read once every thread has stopped.
            Signal("STOP", first);
            Assert.True(WaitUntilStopped(first, TimeSpan.FromSeconds(20)), "the first game did not stop");
            var before = Snapshot(data);

            string shot = Path.Combine(dir, "second.png");
            using var second = Start("--data-dir", data, "--frames", "30", "--screenshot", shot, "--verbose");
            string log = second.StandardError.ReadToEnd() + second.StandardOutput.ReadToEnd();
            Assert.True(second.WaitForExit(30_000), "the second start did not end");
            output.WriteLine(log);

            Assert.Equal(3, second.ExitCode);
            Assert.Contains("in use by another game", log);
            Assert.DoesNotContain("load game date json", log);
            Assert.Equal(before, Snapshot(data));
            // the dialog: its green button on the light frame, mid-screen
            var png = PngReader.Read(shot);
            var button = png[540, 1175];
            Assert.True(button.G > 150 && button.G > button.R + 40, $"no green button where the dialog's is: {button}");
            Assert.False(first.HasExited, "the first game ended");
        }
        finally
        {
            if (!first.HasExited)
            {
                Signal("CONT", first);
                first.Kill();
            }
        }
    }

    // what is in the folder: the names and the bytes, so only a process that writes can change it;
    // the files the stopped first game holds shut (its lock, a temporary it was writing) by their length
    private static Dictionary<string, string> Snapshot(string folder) =>
        Directory.GetFileSystemEntries(folder).ToDictionary(f => Path.GetFileName(f), Contents);

    private static string Contents(string file)
    {
        if (Path.GetFileName(file) != InstanceLock.FileName)
        {
            try
            {
                return Convert.ToHexString(File.ReadAllBytes(file));
            }
            catch (IOException)
            {
                // held shut by the first game, stopped halfway through writing it
            }
        }
        return $"{new FileInfo(file).Length} bytes, held";
    }

    // every thread of the process in the stopped state (the third field of its stat line is T), polled from /proc
    private static bool WaitUntilStopped(Process p, TimeSpan timeout)
    {
        var wait = Stopwatch.StartNew();
        while (wait.Elapsed < timeout)
        {
            if (Directory.GetDirectories($"/proc/{p.Id}/task").All(Stopped)) return true;
            Thread.Sleep(10);
        }
        return false;
    }

    private static bool Stopped(string task)
    {
        try
        {
            // the name in brackets may hold spaces: the state is the first field after its closing bracket
            string stat = File.ReadAllText(Path.Combine(task, "stat"));
            return stat[(stat.LastIndexOf(')') + 2)..] is ['T' or 't', ..];
        }
        catch (IOException)
        {
            return true; // a thread that ended writes nothing
        }
    }

    private static void Signal(string signal, Process p)
    {
        using var kill = Process.Start("kill", [$"-{signal}", p.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    private Process Start(params string[] args) => GameProcess.Start(dir, args);
}
