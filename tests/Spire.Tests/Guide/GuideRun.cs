using System.Numerics;
using Spire.Engine;
using Spire.Engine.Services;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// The whole game with the tutorial under way: a new player entered through naming (or a save
/// started again), and ways to wait for a step's hole and to see what a press there reaches.
/// </summary>
internal sealed class GuideRun : IDisposable
{
    private GuideRun(ShellRun shell) => Shell = shell;

    public ShellRun Shell { get; }
    public Engine.Hosting.HeadlessHost Host => Shell.Host;
    public GameData Data => Shell.Data;
    public PanelManager Panels => Shell.Panels;
    public GuidePanel Guide => Panels.GuidePanel!;
    public static GuideMask? Mask => GuideMask.Instance;
    public TowerPanel Tower => Panels.towerPanel!.GetComponent<TowerPanel>()!;

    /// <summary>A new player, named and in the game; the offline panel has handed over to the tutorial.</summary>
    public static GuideRun NewPlayer(IDataFolder? folder = null, DateTime? start = null)
    {
        var shell = new ShellRun(folder, start: start).Open();
        shell.EnterAsNewPlayer("新手");
        return new GuideRun(shell);
    }

    /// <summary>The game started again on the save a run left behind, entered through the play button.</summary>
    public static GuideRun Resume(IDataFolder folder, DateTime start)
    {
        var shell = new ShellRun(folder, start: start).Open();
        shell.Host.Click(ShellRun.Login + "play_btn");
        shell.Host.Frame();
        return new GuideRun(shell);
    }

    /// <summary>The control the tutorial points at in <paramref name="step"/>.</summary>
    public Node Control(int step) => Panels.GetGuidePointsObj(step) ?? throw new InvalidOperationException($"no control for step {step}");

    public void WaitForStep(int step) => WaitForStep(Shell, step);

    /// <summary>Runs until step <paramref name="step"/> shows: its saved step is the next one and its control's middle is in the open hole.</summary>
    public static void WaitForStep(ShellRun run, int step) =>
        run.Host.RunUntil(() => IsShowing(run, step), 5, $"tutorial step {step} shows");

    private static bool IsShowing(ShellRun run, int step)
    {
        var control = run.Panels.GetGuidePointsObj(step);
        return run.Data.guide_index == step + 1 && Mask is { IsShown: true } mask && mask.ev?.target != null
            && control is { ActiveInHierarchy: true } && !mask.TakesPress(control.WorldCenter);
    }

    /// <summary>The step 0 taps: floor 1, three times, each a hero.</summary>
    public void TapFloorOne(int times = 3)
    {
        for (int i = 0; i < times; i++)
        {
            Host.Click(Tower.GetItem(1)!.GetPath());
        }
    }

    /// <summary>Where the hole is drawn: centre and radius in canvas units, from the shader's values.</summary>
    public static (Vector2 Centre, float Radius) Hole()
    {
        var origin = Mask!._materia!.GetVector(GuideMask.OriginProperty);
        return (new Vector2(origin.X, origin.Y), origin.Z);
    }

    /// <summary>Quits as a player would, which writes the save.</summary>
    public void Quit() => Host.Scene.NotifyQuit();

    public void Dispose() => Shell.Dispose();
}
