/*
 * Checks the balance bot's command line from both sides. Accepted lines are parsed and their
 * options flattened into one summary string for comparison, while refused lines must return false
 * with an error that contains an expected phrase. Both theories pass their line through Split,
 * which swaps placeholders for real paths in a temporary folder, and the accepting theory swaps
 * those paths back before it compares. The help text is checked on its own, as plain text.
 */
using Spire.Balance;

namespace Spire.Tests;

/// <summary>The bot's command line: every flag its READMEs give, and the mistakes it must refuse with a reason.</summary>
public sealed class BalanceOptionsTests : IDisposable
{
    // "TABLES" and "RUNS" stand for a folder with a table file and an earlier runs.json
    private readonly string dir = Directory.CreateTempSubdirectory("spire-balance-options-").FullName;

    /// <summary>
    /// xUnit builds a new instance for each test case, so every data row gets its own folder and
    /// cannot see what another row left behind.
    /// </summary>
    public BalanceOptionsTests()
    {
        Directory.CreateDirectory(Path.Combine(dir, "tables"));
        // An empty array is enough here: the rows that name this folder or runs.json expect it to
        // be accepted without any entries in it.
        File.WriteAllText(Path.Combine(dir, "tables", "npc.json"), "[]");
        File.WriteAllText(Path.Combine(dir, "runs.json"), "[]");
    }

    /// <summary>
    /// The folder still holds the files made above, so the delete must be recursive or it would
    /// throw.
    /// </summary>
    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// The rows are static and exist before any instance has made its folder, so they can only
    /// carry placeholders for paths. Each expected string spells out the defaults too, so a changed
    /// default fails every row that does not set that option.
    /// </summary>
    public static TheoryData<string, string> GoodLines => new()
    {
        // command line, the options it gives (as a short summary)
        { "", "minutes=120 seed=1 seeds=1 out=balance-report tables= without= long= deep= runs= keep=False plans= help=False" },
        { "--seeds 5 --minutes 150 --jobs 2", "minutes=150 seed=1 seeds=5 out=balance-report tables= without= long= deep= runs= keep=False plans= help=False" },
        { "--long 20 --seeds 5 --jobs 4 --keep-saves --out long-report", "minutes=120 seed=1 seeds=5 out=long-report tables= without= long=20 deep= runs= keep=True plans= help=False" },
        { "--minutes 0.5 --seed -3 --without Rebirth --without=SpinTheWheel", "minutes=0.5 seed=-3 seeds=1 out=balance-report tables= without=Rebirth,SpinTheWheel long= deep= runs= keep=False plans= help=False" },
        { "--plan AttackPerGold:0.5 --plan newcomer:2:60:600:1200 --deep 10", "minutes=120 seed=1 seeds=1 out=balance-report tables= without= long= deep=10 runs= keep=False plans=AttackPerGold/0.5/-/-/0,Newcomer/2/60/600/1200 help=False" },
        { "--plan SaveForCompanion:2:30", "minutes=120 seed=1 seeds=1 out=balance-report tables= without= long= deep= runs= keep=False plans=SaveForCompanion/2/30/-/0 help=False" },
        { "--tables TABLES --runs RUNS --runs RUNS", "minutes=120 seed=1 seeds=1 out=balance-report tables=TABLES without= long= deep= runs=RUNS,RUNS keep=False plans= help=False" },
        { "-h", "minutes=120 seed=1 seeds=1 out=balance-report tables= without= long= deep= runs= keep=False plans= help=True" },
        { "--help --jobs 1", "minutes=120 seed=1 seeds=1 out=balance-report tables= without= long= deep= runs= keep=False plans= help=True" },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void GoodCommandLinesParse(string line, string expected)
    {
        Assert.True(BalanceOptions.TryParse(Split(line), out var o, out string error), error);
        // A missing optional time prints as "-", while AwayFor has no such mark and prints 0. So
        // SaveForCompanion:2:30 becomes SaveForCompanion/2/30/-/0. The newcomer row expects
        // Newcomer back, which fixes that strategy names are matched whatever their case.
        string plans = string.Join(",", o.Plans.Select(p => $"{p.Strategy}/{p.TapsPerSecond}/{p.TapUntil?.ToString() ?? "-"}/{p.AwayAfter?.ToString() ?? "-"}/{p.AwayFor}"));
        // The job count is not part of this summary, so the rows with --jobs only prove that the
        // flag is accepted, not which value it gives.
        string got = $"minutes={o.Minutes} seed={o.Seed} seeds={o.Seeds} out={o.OutDir} tables={o.Tables} without={string.Join(",", o.Without)} " +
            $"long={o.LongHours} deep={o.DeepMinutes} runs={string.Join(",", o.RunFiles)} keep={o.KeepSaves} plans={plans} help={o.Help}";
        // The temporary folder has a different name on each run, so its paths are turned back into
        // the placeholders the expected text uses.
        Assert.Equal(expected, got.Replace(Path.Combine(dir, "tables"), "TABLES").Replace(Path.Combine(dir, "runs.json"), "RUNS"));
    }

    /// <summary>
    /// The second value only has to occur somewhere in the error, so rows may quote just the
    /// telling part. Some pairs mark a boundary: --deep allows 0 where --minutes does not, habit
    /// names must match in case, and a plan takes one, two or four numbers, so three or five are
    /// refused, as is a number in place of the strategy name.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate", "unknown option --frobnicate")]
    [InlineData("report", "unexpected argument \"report\"")]
    [InlineData("--minutes", "--minutes needs a value")]
    [InlineData("--minutes ten", "--minutes needs a number, got \"ten\"")]
    [InlineData("--minutes 1,5", "--minutes needs a number, got \"1,5\"")]
    [InlineData("--minutes NaN", "--minutes needs a number, got \"NaN\"")]
    [InlineData("--minutes 0", "--minutes needs more than 0, got 0")]
    [InlineData("--long -2", "--long needs more than 0, got -2")]
    [InlineData("--deep -1", "--deep needs 0 or more minutes, got -1")]
    [InlineData("--seed 1.5", "--seed needs a whole number, got \"1.5\"")]
    [InlineData("--seeds 0", "--seeds needs at least 1, got 0")]
    [InlineData("--jobs -4", "--jobs needs at least 1, got -4")]
    [InlineData("--seed 1 --seed 2", "--seed is given more than once")]
    [InlineData("--out --seed 2", "--out needs a value")]
    [InlineData("--out=", "--out needs a non-empty path")]
    [InlineData("--keep-saves=yes", "--keep-saves takes no value")]
    [InlineData("--without Sleeping", "--without knows the habits FollowTheTutorial, OpenBoxes, RunTimedSkills, WatchAdvertBoosts, TakeSignInAward, SpinTheWheel, VisitTheShop, Rebirth, got \"Sleeping\"")]
    [InlineData("--without rebirth", "--without knows the habits")]
    [InlineData("--plan Hoarder:2", "--plan needs STRATEGY:TAPS_PER_S[:TAP_UNTIL_S[:STAY_S:AWAY_S]] (a strategy of Cheapest, AttackPerGold, SaveForCompanion, Newcomer, numbers of 0 or more), got \"Hoarder:2\"")]
    [InlineData("--plan AttackPerGold", "got \"AttackPerGold\"")]
    [InlineData("--plan AttackPerGold:fast", "got \"AttackPerGold:fast\"")]
    [InlineData("--plan AttackPerGold:2:60:600", "got \"AttackPerGold:2:60:600\"")]
    [InlineData("--plan AttackPerGold:2:60:600:1200:5", "got \"AttackPerGold:2:60:600:1200:5\"")]
    [InlineData("--plan AttackPerGold:-1", "got \"AttackPerGold:-1\"")]
    [InlineData("--plan 1:2", "got \"1:2\"")]
    [InlineData("--tables NOWHERE", "--tables: no table files (*.json) in")]
    [InlineData("--tables RUNSDIR", "--tables: no table files (*.json) in")]
    [InlineData("--runs NOWHERE", "--runs: no file")]
    public void BadCommandLinesSayWhy(string line, string because)
    {
        // RUNSDIR has to be replaced before Split runs, because Split would otherwise replace the
        // RUNS inside it. It becomes the path of a file, which covers --tables being given a file
        // instead of a folder.
        var args = Split(line.Replace("NOWHERE", Path.Combine(dir, "missing")).Replace("RUNSDIR", Path.Combine(dir, "tables", "npc.json")));
        Assert.False(BalanceOptions.TryParse(args, out _, out string error));
        Assert.Contains(because, error);
    }

    [Fact]
    public void TheHelpListsEveryFlagInOrder()
    {
        // A flag's line starts with exactly two spaces before the dashes, which leaves out the
        // indented continuation lines. After trimming, the text up to the next double space is the
        // flag with its value name, so "--minutes N" keeps its single space.
        var flags = BalanceOptions.Usage.Split('\n').Where(l => l.StartsWith("  --", StringComparison.Ordinal))
            .Select(l => l.Trim().Split("  ")[0]).ToList();
        // Both order and wording count here, so a new flag must be added to this list at the place
        // where the help shows it.
        Assert.Equal(new[]
        {
            "--minutes N", "--seed N", "--seeds N", "--jobs N", "--out DIR", "--tables DIR", "--without H", "--long H", "--deep MIN",
            "--runs FILE", "--keep-saves", "--plan P", "--help",
        }, flags);
        Assert.StartsWith("Usage: Spire.Balance [options]\n", BalanceOptions.Usage);
        Assert.Contains("\n                      closes the game for 20 min after every 10 min in it); repeat for more", BalanceOptions.Usage);
    }

    /// <summary>
    /// Empty pieces are dropped, so the empty command line gives an empty array rather than one
    /// empty argument.
    /// </summary>
    private string[] Split(string line) => line.Replace("TABLES", Path.Combine(dir, "tables")).Replace("RUNS", Path.Combine(dir, "runs.json"))
        .Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
