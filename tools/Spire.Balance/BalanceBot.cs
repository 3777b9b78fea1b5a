using System.Diagnostics;
using Spire.Engine.Hosting;
using Spire.Engine.Services;
using Spire.Game;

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
    private double nextTap, nextDecision, nextSample;
    private double lastSampleGold;
    private readonly Queue<(double Time, double Gold)> recent = new();

    private BalanceBot(BotPlan plan, IEnumerable<IBotHabit> habits)
    {
        this.plan = plan;
        this.habits = [.. habits];
        ProcessState.Reset();
        Host = new HeadlessHost(plan.Seed, new DateTime(2024, 3, 1, 9, 0, 0), new MemoryDataFolder());
        Host.Scene.IsNetworkReachable = static () => true;
        Host.Scene.RethrowExceptions = true;
        GameScene.Build(Host.Scene);
        Log = new RunLog { Plan = plan.Name };
    }

    public HeadlessHost Host { get; }
    public RunLog Log { get; }
    public BotPlan Plan => plan;

    /// <summary>Game seconds since the player entered the game.</summary>
    public double Elapsed => Host.Scene.Time.TimeSinceStart - startTime;

    public GameData Data => GameDataManager.Instance!.datas!;
    public MainPanel Panel => PanelManager.Instance!.MainPanel!;

    /// <summary>The game opened, a new hero named and the main panel showing; the run's clock starts here.</summary>
    public static BalanceBot Start(BotPlan plan, IEnumerable<IBotHabit>? habits = null)
    {
        var bot = new BalanceBot(plan, habits ?? BotHabits.All());
        bot.EnterAsNewPlayer();
        return bot;
    }

    private void EnterAsNewPlayer()
    {
        Host.FrameDelta = UiFrame;
        Host.RunUntil(() => Host.Scene.Find(Login + "play_btn")?.ActiveInHierarchy == true, 10, "the play button shows");
        Press(Login + "play_btn");
        Press(Login + "InputPanel/InputName");
        Host.Scene.Input.QueueText("平衡测试");
        Frame(UiFrame);
        Press(Login + "InputPanel/combin_btn");
        Frame(UiFrame);
        if (PanelManager.Instance?.MainPanel is not { IsActiveAndEnabled: true })
        {
            throw new InvalidOperationException("the main panel did not open after naming the hero");
        }
        startTime = Host.Scene.Time.TimeSinceStart;
        NpcManager.Instance!.onReceiveDeath!.AddListener(_ => Log.Reach(Milestone.FirstKill, Elapsed));
        nextSample = 60;
        wall.Start();
    }

    /// <summary>Plays until the plan's time is up (or <paramref name="seconds"/> more, when given) and returns the log.</summary>
    public RunLog Run(double? seconds = null)
    {
        double end = seconds is { } s ? Elapsed + s : plan.Seconds;
        while (Elapsed < end)
        {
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
        Log.WallSeconds = wall.Elapsed.TotalSeconds;
        Log.TopFloor = Define.level;
        Log.Companions = Data.heroLocalDates.Count - 1;
        return Log;
    }

    // one decision a second: the habits first (each acts at most once), then the purchases
    private void Decide()
    {
        foreach (var habit in habits)
        {
            try
            {
                habit.Act(this);
            }
            catch (NodePressException e)
            {
                Problem($"{habit.GetType().Name}: {e.Message}");
            }
        }
        BuyWhatThePlanWants();
    }

    /// <summary>Runs one frame and notes what it changed: milestones, income.</summary>
    public void Frame(float dt)
    {
        Host.Frame(dt);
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
        double earned = GoldValue.Of(Data.total_total_coin);
        if (recent.Count == 0 || t - recent.Last().Time >= 1)
        {
            recent.Enqueue((t, earned));
            while (recent.Count > 2 && t - recent.Peek().Time > 60)
            {
                recent.Dequeue();
            }
        }
        if (t >= nextSample)
        {
            Log.Gold.Add(new GoldSample(nextSample / 60, earned - lastSampleGold, Define.level));
            lastSampleGold = earned;
            nextSample += 60;
        }
    }

    /// <summary>Gold earned per second over about the last minute.</summary>
    public double Income
    {
        get
        {
            if (recent.Count < 2)
            {
                return 0;
            }
            var (t0, g0) = recent.Peek();
            var (t1, g1) = recent.Last();
            return t1 > t0 ? Math.Max(0, g1 - g0) / (t1 - t0) : 0;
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

    public void Dispose()
    {
        foreach (var node in Host.Scene.Root.Children.ToList())
        {
            node.Destroy();
        }
        Host.Frame();
        Host.Dispose();
        ProcessState.Reset();
    }
}
