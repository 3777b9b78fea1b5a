using System.Diagnostics;
using Spire.Engine.Hosting;
using Spire.Engine.Services;
using Spire.Game;
using Spire.Game.Battle;
using Spire.Game.Content;
using Spire.Game.Data;
using Spire.Game.Features;
using Spire.Game.Host;
using Spire.Game.MainScreen;
using Spire.Game.Scenes;
using Spire.Game.Shell;

namespace Spire.Balance;

/// <summary>
/// Plays a first run of the real game, headless and fast-forwarded, with the real tables: names a new
/// hero, taps the top floor at the plan's rate, buys by the plan's strategy and lets its habits (boxes,
/// timed skills and the other side features) act. Everything it does goes through presses on the
/// scene's nodes, as a player's finger would; it only reads the game's state to decide.
/// Only one game lives in a process at a time (the game keeps process-wide state).
/// </summary>
public sealed partial class BalanceBot : IDisposable
{
    public const string Ui = "UI/PanelManager/";
    public const string Login = Ui + "Login/";
    public const string Main = Ui + "Main/";

    /// <summary>Frames while nothing is pressed: the longest the runtime simulates in one go.</summary>
    public const float IdleFrame = Spire.Engine.FrameTime.MaxDeltaTime;
    /// <summary>Frames while the finger is on the panels, about a player's reaction between presses.</summary>
    public const float UiFrame = 1f / 30f;

    private readonly BotPlan plan;
    private readonly List<IBotHabit> habits;
    private readonly Stopwatch wall = new();
    private double startTime;
    private double nextTap, nextDecision, nextSample, lastEntry;
    private double lastSampleGold;
    // gold earned, summed from the rises of the held gold: the game's own totals keep two groups of
    // digits, so once they are large a minute's income no longer shows in them (after a rebirth, say)
    private double earned, lastCoin;
    // the gold of each second of the last minute, kept apart: a run-long sum in a double swallows a minute's
    // income once it has passed the gold of a deep climb (1e22 and up), and the income would read nothing
    private double earnedSinceLastSecond;
    private int topFloorSeen;
    private double topFloorSince;
    private readonly Queue<(double Time, double Gold)> recent = new();

    /// <summary>The phone's storage: the save outlives every session of the run.</summary>
    private readonly MemoryDataFolder storage = new();
    /// <summary>Run seconds before the current session began (time played and time away).</summary>
    private double sessionBase;
    private int session;
    private double awayTotal;

    private BalanceBot(BotPlan plan, IEnumerable<IBotHabit> habits)
    {
        this.plan = plan;
        this.habits = [.. habits];
        Log = new RunLog { Plan = plan.Name, Strategy = plan.Strategy, RebirthsOnStall = plan.RebirthAfterStall != null };
        Host = OpenGame(new DateTime(2024, 3, 1, 9, 0, 0));
    }

    public HeadlessHost Host { get; private set; }
    public RunLog Log { get; }
    public BotPlan Plan => plan;

    /// <summary>Seconds since the player first entered the game, time away included.</summary>
    public double Elapsed => sessionBase + Host.Scene.Time.TimeSinceStart - startTime;

    /// <summary>Seconds the game has been open since the player first entered it.</summary>
    public double Played => Elapsed - awayTotal;

    public GameData Data => GameDataManager.Instance!.datas!;
    public MainPanel Panel => PanelManager.Instance!.MainPanel!;

    /// <summary>The game opened, a new hero named and the main panel showing; the run's clock starts here.</summary>
    public static BalanceBot Start(BotPlan plan, IEnumerable<IBotHabit>? habits = null)
    {
        var bot = new BalanceBot(plan, (habits ?? BotHabits.For(plan)).Where(h => !plan.Without.Contains(h.GetType().Name)));
        bot.EnterAsNewPlayer();
        return bot;
    }

    // the whole game on a fresh scene over the kept storage, up to the login panel's play button
    private HeadlessHost OpenGame(DateTime now)
    {
        ProcessState.Reset();
        var host = new HeadlessHost(plan.Seed + session, now, storage);
        host.Scene.IsNetworkReachable = static () => true;
        host.Scene.RethrowExceptions = true;
        GameScene.Build(host.Scene, plan.TablesFolder is { } folder ? TablesFrom(folder) : null);
        host.FrameDelta = UiFrame;
        host.RunUntil(() => host.Scene.Find(Login + "play_btn")?.ActiveInHierarchy == true, 10, "the play button shows");
        requestsSeen = 0;
        return host;
    }

    /// <summary>The tables of a folder where it has them ("Json/npc" is "npc.json" there), the shipped ones elsewhere.</summary>
    public static Func<string, string?> TablesFrom(string folder) => path =>
    {
        string file = Path.Combine(folder, Path.GetFileName(path) + ".json");
        return File.Exists(file) ? File.ReadAllText(file) : GameContent.ReadText(path);
    };

    private void EnterAsNewPlayer()
    {
        Press(Login + "play_btn");
        Press(Login + "InputPanel/InputName");
        Host.Scene.Input.QueueText("平衡测试");
        Frame(UiFrame);
        Press(Login + "InputPanel/combin_btn");
        Frame(UiFrame);
        EnteredGame();
        lastCoin = Coin;
        nextSample = 60;
        wall.Start();
    }

    private void EnteredGame()
    {
        if (PanelManager.Instance?.MainPanel is not { IsActiveAndEnabled: true })
        {
            throw new InvalidOperationException("the main panel did not open on entering the game");
        }
        startTime = Host.Scene.Time.TimeSinceStart;
        NpcManager.Instance!.onReceiveDeath!.AddListener(_ => Log.Reach(Milestone.FirstKill, Elapsed));
    }

    /// <summary>
    /// Closes the game as a player does (it saves), lets <paramref name="seconds"/> pass on the clock, starts it
    /// again and enters; the offline panel's gold is taken doubled through a video when offered.
    /// </summary>
    public void LeaveFor(double seconds)
    {
        double left = Elapsed;
        var now = Host.Clock.Now;
        Host.Scene.SetFocus(false);
        Host.Scene.NotifyQuit();
        CloseScene();
        session++;
        away = true;
        Host = OpenGame(now.AddSeconds(seconds));
        sessionBase = left + seconds;
        Press(Login + "play_btn");
        Frame(UiFrame);
        EnteredGame();
        // Elapsed now counts from this entry on top of the time played and away
        sessionBase = left + seconds;
        string offline = Ui + PanelManager.OfflineName + "/";
        foreach (var take in new[] { OfflinePanelBuilder.DoublePath, OfflinePanelBuilder.SinglePath })
        {
            if (Shows(offline + take))
            {
                Press(offline + take);
                for (int i = 0; i < 10; i++)
                {
                    Frame(UiFrame);
                }
            }
        }
        Log.TimesAway++;
        awayTotal += seconds;
        away = false;
    }

    /// <summary>Plays until the plan's time is up (or <paramref name="seconds"/> more, when given) and returns the log.</summary>
    public RunLog Run(double? seconds = null)
    {
        double end = seconds is { } s ? Elapsed + s : plan.Seconds;
        double playEnd = seconds is null && plan.PlayFor is { } p ? p : double.MaxValue;
        while (Elapsed < end && Played < playEnd)
        {
            if (plan.AwayAfter is { } stay && plan.AwayFor > 0 && Elapsed - lastEntry >= stay && Elapsed + plan.AwayFor < end
                && Played + 1 < playEnd)
            {
                LeaveFor(plan.AwayFor);
                lastEntry = Elapsed;
                nextTap = nextDecision = Elapsed;
                continue;
            }
            if (plan.TapsAt(Elapsed) && Elapsed >= nextTap)
            {
                TapTopFloor();
                nextTap = Math.Max(nextTap + 1 / plan.TapsPerSecond, Elapsed);
                continue;
            }
            if (Elapsed >= nextDecision)
            {
                nextDecision = Elapsed + 1;
                Decide();
                continue;
            }
            double untilTap = plan.TapsAt(Elapsed) ? nextTap - Elapsed : double.MaxValue;
            double until = Math.Min(untilTap, nextDecision - Elapsed);
            Frame((float)Math.Clamp(until, UiFrame, IdleFrame));
        }
        Log.Seconds = Elapsed;
        Log.PlayedSeconds = Elapsed - awayTotal;
        Log.WallSeconds = wall.Elapsed.TotalSeconds;
        Log.TopFloor = Define.level;
        NoteTheRange();
        if (plan.SaveFolder is { } folder)
        {
            KeepSave(folder);
        }
        Log.Companions = Data.heroLocalDates.Count - 1;
        return Log;
    }

    // one decision a second: the habits first (each acts at most once), then the purchases; during the
    // tutorial only what its hole shows can be pressed
    private void Decide()
    {
        foreach (var habit in habits)
        {
            if (FollowTheTutorial.Running(this) && habit is not FollowTheTutorial)
            {
                continue;
            }
            try
            {
                habit.Act(this);
            }
            catch (NodePressException e)
            {
                Problem($"{habit.GetType().Name}: {e.Message}");
            }
        }
        if (FollowTheTutorial.Running(this))
        {
            return;
        }
        try
        {
            BuyWhatThePlanWants();
        }
        catch (NodePressException e)
        {
            Problem($"buying: {e.Message}");
        }
    }

    /// <summary>Runs one frame and notes what it changed: milestones, income.</summary>
    public void Frame(float dt)
    {
        long before = Stopwatch.GetTimestamp();
        Host.Frame(dt);
        Log.Frames++;
        Log.GameWallSeconds += Stopwatch.GetElapsedTime(before).TotalSeconds;
        WatchVideosToTheEnd();
        Observe();
    }

    private int requestsSeen;

    /// <summary>The player's phone: every rewarded video the game asks for plays to its end.</summary>
    private void WatchVideosToTheEnd()
    {
        var requests = Host.AppHost.Requests;
        for (; requestsSeen < requests.Count; requestsSeen++)
        {
            if (requests[requestsSeen].Code == (int)QelReceive.SendAndroid.ShowRewardedVideo)
            {
                Host.AppHost.Answer((int)QelReceive.FromAndroid.onResult, "1");
            }
        }
    }

    private void Observe()
    {
        if (startTime == 0)
        {
            return;
        }
        double t = Elapsed;
        if (Data.heroLocalDates.Count >= 2)
        {
            Log.Reach(Milestone.FirstCompanion, t);
        }
        if (Data.heroLocalDates.Count >= 3)
        {
            Log.Reach(Milestone.TwoCompanions, t);
        }
        foreach (var (name, floor) in Milestone.Floors)
        {
            if (Define.level >= floor)
            {
                Log.Reach(name, t);
            }
        }
        if (Data.rebirth_count >= 1)
        {
            Log.Reach(Milestone.FirstRebirth, t);
        }
        if (Data.rebirth_count >= 2)
        {
            Log.Reach(Milestone.SecondRebirth, t);
        }
        if (Define.level != topFloorSeen)
        {
            topFloorSeen = Define.level;
            topFloorSince = Played;
        }
        ObserveTheLongGame(t);
        double coin = Coin;
        if (coin > lastCoin)
        {
            earned += coin - lastCoin;
            earnedSinceLastSecond += coin - lastCoin;
        }
        lastCoin = coin;
        if (recent.Count == 0 || t - recent.Last().Time >= 1)
        {
            recent.Enqueue((t, earnedSinceLastSecond));
            earnedSinceLastSecond = 0;
            while (recent.Count > 2 && t - recent.Peek().Time > 60)
            {
                recent.Dequeue();
            }
        }
        // a long game keeps its minute-by-minute income for the first run's window only: it samples every ten minutes of play
        while (t >= nextSample && (plan.PlayFor is null || nextSample <= MinuteSamplesInALongGame))
        {
            Log.Gold.Add(new GoldSample(nextSample / 60, earned - lastSampleGold, Define.level));
            lastSampleGold = earned;
            nextSample += 60;
        }
    }

    /// <summary>Seconds of play before the player closes the game for the time away (infinite for one who never does).</summary>
    public double SessionLeft => plan.AwayAfter is { } stay && plan.AwayFor > 0 ? stay - (Elapsed - lastEntry) : double.PositiveInfinity;

    /// <summary>Seconds of play since the top floor last changed.</summary>
    public double TopFloorHeldFor => Played - topFloorSince;

    /// <summary>The player has reached the rebirth floor and holds the gold back until the rebirth can be paid.</summary>
    public bool SavingForRebirth { get; set; }

    /// <summary>Gold the player keeps in hand while it climbs on past the rebirth floor, so a stall can be left at once.</summary>
    public double KeptForRebirth { get; set; }

    /// <summary>The gold the player is willing to spend now.</summary>
    public double Spendable => Math.Max(0, Coin - KeptForRebirth);

    /// <summary>Gold earned per second over about the last minute.</summary>
    public double Income
    {
        get
        {
            if (recent.Count < 2)
            {
                return 0;
            }
            double t0 = recent.Peek().Time, t1 = recent.Last().Time;
            // the first entry's gold came in before t0
            return t1 > t0 ? recent.Skip(1).Sum(r => r.Gold) / (t1 - t0) : 0;
        }
    }

    public double Coin => GoldValue.Of(Define.coin);

    public void Problem(string text)
    {
        if (Log.Problems.Count < 40 && !Log.Problems.Contains(text))
        {
            Log.Problems.Add(text);
        }
    }

    /// <summary>Saves as the game does when it loses focus and copies the save into <paramref name="folder"/>.</summary>
    public void KeepSave(string folder)
    {
        Host.Scene.SetFocus(false);
        // the save is written off the game's thread: the copy waits for it
        GameDataManager.Instance?.EndWrite();
        Host.Scene.SetFocus(true);
        Directory.CreateDirectory(folder);
        foreach (var (name, text) in storage.Files)
        {
            File.WriteAllText(Path.Combine(folder, name), text);
        }
    }

    private void CloseScene()
    {
        foreach (var node in Host.Scene.Root.Children.ToList())
        {
            node.Destroy();
        }
        Host.Frame();
        Host.Dispose();
        ProcessState.Reset();
    }

    public void Dispose() => CloseScene();
}
