using System.Globalization;
using Spire.Engine.Services;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// A returning player in the game, set up to watch every equipment effect: companions at levels
/// 999, 1000 and 10000 (one on each side of the two attack and hit-point bands), room for twenty
/// player heroes, and one player hero already on the tower before any piece is won.
/// </summary>
internal sealed class EquitStage : IDisposable
{
    public const int Below1000 = 1, At1000 = 2, At10000 = 3;

    private EquitStage(MainRun run)
    {
        Run = run;
        Early = Heroes.CreatePlayer(1)!;
    }

    public MainRun Run { get; }
    public GameData Data => Run.Data;
    public MainPanel Panel => Run.Panel;
    public HeroManager Heroes => HeroManager.Instance!;
    public NpcManager Npcs => NpcManager.Instance!;
    public TowerPanel Tower => Run.Shell.Panels.towerPanel!.GetComponent<TowerPanel>()!;

    /// <summary>A player hero made before any piece was won.</summary>
    public HeroAction Early { get; }

    public static EquitStage Enter() =>
        new(MainRun.Enter("\"player_max_count\":20", heroes: [(Below1000, 999), (At1000, 1000), (At10000, 10000)]));

    /// <summary>Wins the piece the way every award source does: through the panel manager.</summary>
    public void Award(int id) => Run.Shell.Panels.OnEquitAddListener(id);

    public EquitData Record(int id) => (EquitData)LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.equip, id)!;

    /// <summary>Runs with the scene's and both managers' draws all answering <paramref name="draw"/>.</summary>
    public T WithDraws<T>(int draw, Func<T> act)
    {
        var scene = Run.Host.Scene;
        var before = scene.Random;
        var fixedDraw = new FixedRandom(draw);
        scene.Random = fixedDraw;
        Heroes.Random = fixedDraw;
        Npcs.Random = fixedDraw;
        try
        {
            return act();
        }
        finally
        {
            scene.Random = before;
            Heroes.Random = before;
            Npcs.Random = before;
        }
    }

    public static string N(float v) => v.ToString(CultureInfo.InvariantCulture);

    public void Dispose() => Run.Dispose();
}
