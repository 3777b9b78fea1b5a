using BenchmarkDotNet.Attributes;
using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Engine.Services;
using Spire.Game;
using Spire.Measuring;

namespace Spire.Bench;

/// <summary>
/// A late-game battle with the game's own tables: 1,000 player heroes walking, striking and
/// climbing over 100 active floors (101 to 200), each with its monster.
/// </summary>
/// <remarks>
/// The battle changes as it runs (monsters die and come back, heroes climb, damage numbers come and go),
/// so every measured iteration starts from a freshly staged battle and runs the same stretch of it: the
/// figures do not drift with the number of iterations. Both benchmarks run <see cref="MeasuredSeconds"/>
/// of game time and report per operation: a 60 fps frame, or one simulated second. The fast-forward is
/// the same simulation with the same fixed steps in fewer, longer frames.
/// The runtime's default (tiered) JIT is used; the desktop window compiles without tiering, and
/// <c>--envVars DOTNET_TieredCompilation:0</c> measures the code as the window runs it.
/// </remarks>
[MemoryDiagnoser]
[InvocationCount(1)]
public class BattleBenchmarks
{
    public const int Floors = 100;
    public const int MeasuredSeconds = 4;
    public const int Frames60 = MeasuredSeconds * 60;
    /// <summary>Frames of the fast-forward: the longest the runtime takes, 0.25 s (12 or 13 fixed steps of 0.02 s).</summary>
    public const int FastFrames = (int)(MeasuredSeconds / FrameTime.MaxDeltaTime);

    /// <summary>0 measures the tower and its monsters alone.</summary>
    [Params(0, 10)]
    public int HeroesPerFloor { get; set; }

    private HeadlessHost? host;
    private StagedBattle battle = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.Sink = static (_, _) => { };
        // One iteration is one staged battle, so the few warm-up iterations alone would leave much of the
        // battle's code to the JIT's lower tiers: run one battle for a while first and give the JIT's
        // background tier-up a moment, so the measured iterations run the code a long game runs.
        Stage();
        for (int i = 0; i < 30 * 60; i++)
        {
            host!.Frame(1f / 60f);
        }
        for (int i = 0; i < 120; i++)
        {
            host!.Frame(FrameTime.MaxDeltaTime);
        }
        Thread.Sleep(500);
    }

    [IterationSetup]
    public void Stage()
    {
        host?.Dispose();
        host = new HeadlessHost();
        var h = host;
        battle = StagedBattle.Build(h.Scene, Floors, HeroesPerFloor, d => h.Frame(d));
        if (battle.Heroes.heroList.Count < Floors * HeroesPerFloor)
        {
            throw new InvalidOperationException($"only {battle.Heroes.heroList.Count} heroes on the tower");
        }
        // the staging's garbage must not be collected inside the measurement
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host?.Dispose();
        ProcessState.Reset();
    }

    /// <summary>The battle's logic for one frame at 60 fps.</summary>
    [Benchmark(OperationsPerInvoke = Frames60)]
    public int Frame60()
    {
        for (int i = 0; i < Frames60; i++)
        {
            host!.Frame(1f / 60f);
        }
        return battle.Heroes.heroList.Count;
    }

    /// <summary>
    /// One simulated second fast-forwarded headless: the same simulation with the same 0.02 s fixed step,
    /// stepped as fast as it goes, in the longest frames the runtime takes.
    /// </summary>
    [Benchmark(OperationsPerInvoke = MeasuredSeconds)]
    public int FastForwardOneSecond()
    {
        for (int i = 0; i < FastFrames; i++)
        {
            host!.Frame(FrameTime.MaxDeltaTime);
        }
        return battle.Heroes.heroList.Count;
    }
}
