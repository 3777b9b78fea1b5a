using System.Text;
using Spire.Game;
using Xunit.Abstractions;

namespace Spire.Tests;

/// <summary>
/// The built game in a real window, killed outright (SIGKILL: no focus loss, no quit, no chance to
/// save) at random moments of play, and started again on the same folder each time.
/// </summary>
public sealed class SaveKillTests(ITestOutputHelper output) : IDisposable
{
    private const string Name = "杀不死的勇者";
    private const int Kills = 5;
    private readonly string dir = Directory.CreateTempSubdirectory("spire-kill-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    private string Data => Path.Combine(dir, "data");

    private string SaveFile => Path.Combine(Data, GameDataManager.game_data_name);

    [WindowFact(LinuxOnly = true)]
    public void KilledFiveTimesInARowEverySaveIsWholeRecentAndNeverBehind()
    {
        WindowFactAttribute.RequireDisplay();
        int seed = Environment.TickCount;
        var random = new Random(seed);
        // one kill after the period has written (about 32 s in: the save on entering, then 30 s),
        // early enough that the runs after it must keep the floor it reached; the others early in a run
        int longRun = random.Next(2);
        output.WriteLine($"seed {seed}");

        Progress? last = null;
        for (int run = 0; run < Kills; run++)
        {
            // the first run names the hero 3.4 s in: no kill before its first save
            double playFor = run == longRun ? 34 + random.NextDouble() * 4 : 5 + random.NextDouble() * 7;
            string script = Path.Combine(dir, $"play{run}.txt");
            File.WriteAllText(script, Script(newPlayer: run == 0));

            var (log, killedAt) = PlayThenKill(script, playFor);
            string text = log.ToString();
            output.WriteLine($"run {run}: killed {playFor:0.0} s after the window opened");

            Assert.DoesNotContain("is not a saved game", text);
            Assert.DoesNotContain("told the player", text);
            if (run > 0)
            {
                Assert.Contains("--->load game date json<---", text);
                Assert.DoesNotContain("not game data,new", text);
            }
            Assert.Empty(Directory.GetFiles(Data, "*.damaged-*"));

            var saved = GameDataManager.Read(File.ReadAllText(SaveFile), out var fault);
            Assert.True(saved != null && GameDataManager.IsASave(saved), $"run {run}: the save does not read: {fault}");
            Assert.Equal(Name, saved.player_name);
            double age = (killedAt - File.GetLastWriteTime(SaveFile)).TotalSeconds;
            output.WriteLine($"run {run}: save {age:0.0} s older than the kill, floor {saved.current_level}, gold ever {saved.total_total_coin}");
            Assert.True(age <= 35, $"run {run}: the save is {age:0.0} s older than the kill");

            var now = new Progress(saved.current_level, saved.total_total_coin ?? "0", saved.heroLocalDates.Count);
            if (last is { } before)
            {
                Assert.True(now.Floor >= before.Floor && NumberUtil.Compare(now.Gold, before.Gold) >= 0 && now.Heroes >= before.Heroes,
                    $"run {run}: progress went back from {before} to {now}");
            }
            last = now;
        }
        Assert.True(File.Exists(Path.Combine(Data, GameDataManager.backup_name)), "no last good copy after the restarts");
    }

    private readonly record struct Progress(int Floor, string Gold, int Heroes);

    // A new player names the hero; a returning one presses play; then both tap the lowest floor again and again.
    private static string Script(bool newPlayer)
    {
        var s = new StringBuilder();
        if (newPlayer)
        {
            s.AppendLine("at 2.0 click 540 1332");
            s.AppendLine("at 2.6 click 481 1019");
            s.AppendLine("at 2.9 type " + Name);
            s.AppendLine("at 3.4 click 539 1171");
        }
        else
        {
            s.AppendLine("at 2.0 click 540 1332");
        }
        for (double t = 4; t < 60; t += 0.4)
        {
            s.AppendLine(FormattableString.Invariant($"at {t:0.0} click {300 + (int)(t * 37) % 480} 1640"));
        }
        return s.ToString();
    }

    private (StringBuilder Log, DateTime KilledAt) PlayThenKill(string script, double seconds)
    {
        using var p = GameProcess.Start(dir, ["--data-dir", Data, "--input", script, "--seed", "5", "--verbose"]);
        var log = new StringBuilder();
        var opened = new ManualResetEventSlim();
        p.ErrorDataReceived += (_, e) =>
        {
            lock (log) log.AppendLine(e.Data);
            if (e.Data == "window open") opened.Set();
        };
        p.OutputDataReceived += (_, e) => { lock (log) log.AppendLine(e.Data); };
        p.BeginErrorReadLine();
        p.BeginOutputReadLine();
        try
        {
            Assert.True(opened.Wait(TimeSpan.FromSeconds(30)), "the window never opened\n" + log);
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            Assert.False(p.HasExited, $"the game ended before it was killed\n{log}");
            var killedAt = DateTime.Now;
            p.Kill();
            Assert.True(p.WaitForExit(10_000), "still running after SIGKILL");
            lock (log) return (log, killedAt);
        }
        finally
        {
            if (!p.HasExited) p.Kill();
        }
    }
}
