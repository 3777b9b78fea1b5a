using System.Diagnostics;
using System.Globalization;
using System.Text;
using Spire.Game;
using Xunit.Abstractions;

namespace Spire.Tests;

/// <summary>
/// The native executable (no .NET runtime inside or beside it) plays a newcomer's opening and the tutorial in
/// its window, with the tables loaded and the save written; this build reads that save back and writes the very
/// same bytes from it, and the executable starts again from it. A change that breaks trimming or native
/// compilation fails here, or in the compile test.sh runs beside the tests.
/// </summary>
public sealed class NativeBuildTests(ITestOutputHelper output) : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("spire-native-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    private static readonly string[] RuntimeFiles = ["libcoreclr.so", "libclrjit.so", "libhostfxr.so", "libhostpolicy.so", "System.Private.CoreLib.dll"];

    [NativeFact]
    public async Task ANewcomersOpeningAndTutorialPlayAndSaveWithoutTheRuntime()
    {
        WindowFactAttribute.RequireDisplay();
        string exe = await Compiled();
        string folder = Path.GetDirectoryName(exe)!;
        foreach (string name in RuntimeFiles)
        {
            Assert.False(File.Exists(Path.Combine(folder, name)), $"{name} lies beside the native executable");
        }
        string linked = Run("ldd", [exe]).Output;
        Assert.DoesNotContain("coreclr", linked);
        Assert.DoesNotContain("hostfxr", linked);

        File.WriteAllText(Path.Combine(dir, "newcomer.txt"), """
            at 2.0 click-node Login/play_btn
            at 2.5 click-node InputPanel/InputName
            at 2.8 type 小明
            at 3.2 click-node InputPanel/combin_btn
            at 5.0 click-node Content/1
            at 5.3 click-node Content/1
            at 5.6 click-node Content/1
            at 7.0 click-node Bottom/hero/normal_btn
            at 8.6 click-node Detail/见习剑士/get_btn
            at 10.2 click-node Detail/close_btn
            at 11.0 quit
            """);
        var (code, log, mapped) = RunGame(exe, "--input", "newcomer.txt", "--data-dir", "data", "--ads", "complete");
        Assert.True(code == 0, $"exit code {code}\n{log}");
        Assert.DoesNotContain("not loaded", log);
        Assert.DoesNotContain("exception", log, StringComparison.OrdinalIgnoreCase);
        // what the running process had mapped: the window library, and no part of a runtime
        Assert.Contains("libraylib.so", mapped);
        foreach (string name in RuntimeFiles)
        {
            Assert.DoesNotContain(name, mapped);
        }

        string file = Path.Combine(dir, "data", GameDataManager.game_data_name);
        byte[] saved = File.ReadAllBytes(file);
        var game = GameDataManager.Read(Encoding.UTF8.GetString(saved), out string fault);
        Assert.True(game != null, fault);
        // the name typed, the tutorial done, and the companion of the hero table unlocked in it
        Assert.Equal(("小明", true, "登塔勇者", "见习剑士"),
            (game.player_name, game.is_guide_over, game.heroLocalDates[101].hero_name, game.heroLocalDates[1].hero_name));
        var again = new System.Buffers.ArrayBufferWriter<byte>();
        GameJson.WriteSave(game, again);
        Assert.Equal(Encoding.UTF8.GetString(saved), Encoding.UTF8.GetString(again.WrittenSpan));

        // started again on that folder it loads the save as a good one (and keeps it as the last good copy)
        File.WriteAllText(Path.Combine(dir, "back.txt"), "at 2.5 quit\n");
        var (code2, log2, _) = RunGame(exe, "--input", "back.txt", "--data-dir", "data");
        Assert.True(code2 == 0, $"exit code {code2}\n{log2}");
        Assert.True(File.Exists(file + ".bak"), $"no last good copy after loading the native build's save\n{log2}");
        Assert.DoesNotContain("damaged", log2);
    }

    // the executable once test.sh's compile has ended (it runs while the other tests do)
    private static async Task<string> Compiled()
    {
        string exe = Environment.GetEnvironmentVariable(NativeFactAttribute.GameVariable)!;
        string? done = Environment.GetEnvironmentVariable(NativeFactAttribute.DoneVariable);
        if (!string.IsNullOrEmpty(done))
        {
            var waited = Stopwatch.StartNew();
            while (!File.Exists(done))
            {
                Assert.True(waited.Elapsed < TimeSpan.FromMinutes(10), $"the native compile did not end: {done} was never written");
                await Task.Delay(250);
            }
            string[] report = File.ReadAllLines(done);
            Assert.True(report.Length > 0 && report[0] == "0", "the native compile failed:\n" + string.Join('\n', report));
        }
        Assert.True(File.Exists(exe), $"{exe} is missing");
        return exe;
    }

    // Runs the executable with no .NET variable in its environment; returns its exit code, its log and
    // the files it had mapped once its window was up.
    private (int Code, string Log, string Mapped) RunGame(string exe, params string[] args)
    {
        var psi = new ProcessStartInfo(exe)
        {
            WorkingDirectory = dir,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (string a in args) psi.ArgumentList.Add(a);
        foreach (string name in psi.Environment.Keys.Where(k => k.StartsWith("DOTNET_", StringComparison.Ordinal)).ToList())
        {
            psi.Environment.Remove(name);
        }
        using var p = Process.Start(psi)!;
        Task<string> err = p.StandardError.ReadToEndAsync(), stdout = p.StandardOutput.ReadToEndAsync();
        string mapped = "";
        var started = Stopwatch.StartNew();
        while (!p.HasExited && started.Elapsed < TimeSpan.FromSeconds(20) && !mapped.Contains("libraylib.so", StringComparison.Ordinal))
        {
            try
            {
                mapped = File.ReadAllText($"/proc/{p.Id.ToString(CultureInfo.InvariantCulture)}/maps");
            }
            catch (IOException)
            {
                break;
            }
            Thread.Sleep(100);
        }
        if (!p.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            p.Kill();
            Assert.Fail("the native game did not end within 90 s");
        }
        p.WaitForExit();
        string log = stdout.Result + err.Result;
        output.WriteLine(log);
        return (p.ExitCode, log, mapped);
    }

    private static (int Code, string Output) Run(string file, string[] args)
    {
        var psi = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        string text = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, text);
    }
}
