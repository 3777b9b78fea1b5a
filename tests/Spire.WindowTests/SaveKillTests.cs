using System.Text;
using Spire.Game;
using Xunit.Abstractions;

namespace Spire.Tests;

/// <summary>
/// The built game in a real window, killed outright (SIGKILL: no focus loss, no quit, no chance to
/// save) at random moments of play, and started again on the same folder each time. The heroes are
/// strong enough that a floor falls every few seconds, so the floor a save holds moves between kills.
/// </summary>
public sealed class SaveKillTests(ITestOutputHelper output) : IDisposable
{
    private const string Name = "杀不死的勇者";
    private const int Kills = 5, LongRuns = 2;

    // A player yet to name the hero, whose heroes kill any floor's monster at a blow (levels far up and
    // twenty thousand percent of rebirth attack), with two companions summoned by themselves, and whose
    // seal keeps only the top floor open: the companions start on the top floor, so every run climbs
    // from where the last save left it, whatever the player's taps reach.
    private const string StrongStart = """
        {"is_guide_over":true,"guide_index":4,"seal_floor_auto":1,"rebirth_atc":2000000,"heroLocalDates":{
        "101":{"id":101,"level":300},"1":{"id":1,"level":300,"auto":true},"5":{"id":5,"level":300,"auto":true}}}
        """;
    private readonly string dir = Directory.CreateTempSubdirectory("spire-kill-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    private string Data => Path.Combine(dir, "data");

    private string SaveFile => Path.Combine(Data, GameDataManager.game_data_name);

    /// <summary>Set to the seed a run printed to play its kill moments again.</summary>
    public const string SeedVariable = "SPIRE_KILL_SEED";

    [WindowFact(LinuxOnly = true)]
    public void KilledFiveTimesInARowEverySaveIsWholeRecentAndNeverBehind()
    {
        WindowFactAttribute.RequireDisplay();
        int seed = Environment.GetEnvironmentVariable(SeedVariable) is { Length: > 0 } given
            ? int.Parse(given, System.Globalization.CultureInfo.InvariantCulture)
            : Environment.TickCount;
        var random = new Random(seed);
        // two kills after the period has written (about 32 s in: the save on entering, then 30 s), each
        // early enough that the runs after it must keep the floor it reached; the others early in a run
        var longRuns = Enumerable.Range(0, Kills).OrderBy(_ => random.Next()).Take(LongRuns).ToHashSet();
        output.WriteLine($"seed {seed} ({SeedVariable}={seed} plays these kills again)");
        Directory.CreateDirectory(Data);
        File.WriteAllText(SaveFile, StrongStart);

        Progress? last = null;
        int rises = 0;
        for (int run = 0; run < Kills; run++)
        {
            // game seconds, counted by the game itself: the first run names the hero 3.4 s in, so no kill before its first save
            double playFor = longRuns.Contains(run) ? 34 + random.NextDouble() * 4 : 5 + random.NextDouble() * 7;
            string script = Path.Combine(dir, $"play{run}.txt");
            File.WriteAllText(script, Script(newPlayer: run == 0, playFor));

            var (log, killedAt, wallPerGameSecond) = PlayThenKill(script, playFor);
            string text = log.ToString();
            output.WriteLine($"run {run}: killed {playFor:0.00} s of game time after the start, {wallPerGameSecond:0.00} s of wall time a game second");

            Assert.DoesNotContain("is not a saved game", text);
            Assert.DoesNotContain("told the player", text);
            Assert.Contains("--->load game date json<---", text);
            Assert.DoesNotContain("not game data,new", text);
            Assert.Empty(Directory.GetFiles(Data, "*.damaged-*"));

            var saved = GameDataManager.Read(File.ReadAllText(SaveFile), out var fault);
            Assert.True(saved != null && GameDataManager.IsASave(saved), $"run {run}: the save does not read: {fault}");
            Assert.Equal(Name, saved.player_name);
            // the save's age in the game's own seconds: no older than one period and a little
            double age = (killedAt - File.GetLastWriteTimeUtc(SaveFile)).TotalSeconds / wallPerGameSecond;
            output.WriteLine($"run {run}: save {age:0.0} game seconds older than the kill, floor {saved.current_level}, gold ever {saved.total_total_coin}");
            Assert.True(age <= 35, $"run {run}: the save is {age:0.0} game seconds older than the kill");

            var now = new Progress(saved.current_level, saved.total_total_coin ?? "0", saved.heroLocalDates.Count);
            if (last is { } before)
            {
                Assert.True(now.Floor >= before.Floor, $"run {run}: the floor went back from {before.Floor} to {now.Floor}");
                Assert.True(NumberUtil.Compare(now.Gold, before.Gold) >= 0 && now.Heroes >= before.Heroes,
                    $"run {run}: progress went back from {before} to {now}");
                if (now.Floor > before.Floor) rises++;
            }
            else if (now.Floor > 1)
            {
                rises++;
            }
            last = now;
        }
        // each long run's period save holds floors its run climbed: without them "never behind" saw a standing floor
        Assert.True(rises >= LongRuns, $"the saved floor rose {rises} times in {Kills} runs, fewer than the {LongRuns} runs that outlived the period");
        Assert.True(File.Exists(Path.Combine(Data, GameDataManager.backup_name)), "no last good copy after the restarts");
    }

    private readonly record struct Progress(int Floor, string Gold, int Heroes);

    // A new player names the hero; a returning one presses play and takes the offline gold (the press falls
    // on the tower when no offline panel shows); then both tap the lowest floor again and again. The script
    // says when a game second has passed and when the kill is due.
    private static string Script(bool newPlayer, double killAt)
    {
        var s = new StringBuilder();
        s.AppendLine("at 1.0 log " + PaceMark);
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
            s.AppendLine("at 3.0 click 340 1246");
        }
        double before = 0;
        for (double t = 4; t < 60; t += 0.4)
        {
            if (before < killAt && killAt <= t) s.AppendLine(FormattableString.Invariant($"at {killAt:0.00} log {KillMark}"));
            s.AppendLine(FormattableString.Invariant($"at {t:0.0} click {300 + (int)(t * 37) % 480} 1640"));
            before = t;
        }
        return s.ToString();
    }

    private const string PaceMark = "one game second", KillMark = "kill now";

    // Kills the game as soon as its script says the moment has come; also how many wall seconds a game second took.
    private (StringBuilder Log, DateTime KilledAt, double WallPerGameSecond) PlayThenKill(string script, double killAt)
    {
        using var p = GameProcess.Start(dir, [.. GameProcess.FixedSteps, "--data-dir", Data, "--input", script, "--seed", "5", "--verbose"]);
        var log = new StringBuilder();
        var paced = new ManualResetEventSlim();
        var due = new ManualResetEventSlim();
        long pacedAt = 0;
        p.ErrorDataReceived += (_, e) =>
        {
            lock (log) log.AppendLine(e.Data);
            if (e.Data == "script: " + PaceMark)
            {
                pacedAt = System.Diagnostics.Stopwatch.GetTimestamp();
                paced.Set();
            }
            if (e.Data == "script: " + KillMark) due.Set();
        };
        p.OutputDataReceived += (_, e) => { lock (log) log.AppendLine(e.Data); };
        p.BeginErrorReadLine();
        p.BeginOutputReadLine();
        try
        {
            Assert.True(paced.Wait(TimeSpan.FromSeconds(60)), "the game never reached its first second\n" + log);
            Assert.True(due.Wait(TimeSpan.FromSeconds(120)), "the game never reached the kill\n" + log);
            Assert.False(p.HasExited, $"the game ended before it was killed\n{log}");
            var killedAt = DateTime.UtcNow;
            long killedTicks = System.Diagnostics.Stopwatch.GetTimestamp();
            p.Kill();
            Assert.True(p.WaitForExit(10_000), "still running after SIGKILL");
            double wallPerGameSecond = System.Diagnostics.Stopwatch.GetElapsedTime(pacedAt, killedTicks).TotalSeconds / (killAt - 1.0);
            lock (log) return (log, killedAt, wallPerGameSecond);
        }
        finally
        {
            if (!p.HasExited) p.Kill();
        }
    }
}
