using Spire.Engine;
using Spire.Engine.Services;
using Spire.Game;
using Spire.Game.Battle;
using Spire.Game.Content;
using Spire.Game.Data;
using Spire.Game.Numbers;
using Spire.Game.Scenes;
using Spire.Game.UiKit;

namespace Spire.Measuring;

/// <summary>
/// A late-game battle staged on a scene without the login: the game's own tables, a tower whose top
/// floor is <see cref="TopFloor"/> with <c>floors</c> active floors below it and their monsters, and
/// <c>heroesPerFloor</c> player heroes put on every floor in rounds, so that after staging they are
/// spread over falling, walking, striking and climbing as in a battle that has been running.
/// The benchmarks measure it and the desktop shows it (<c>--stress battle</c>).
/// </summary>
public sealed class StagedBattle
{
    public const int TopFloor = 200;
    /// <summary>Game time between two rounds of heroes, and after the last round.</summary>
    public const float RoundSeconds = 0.3f, SettleSeconds = 5f;
    public const float StagingFrame = 1f / 60f;
    /// <summary>Strikes of one hero that kill the monster of the middle active floor.</summary>
    public const int StrikesToClear = 30;

    private StagedBattle(TowerPanel tower, HeroManager heroes, NpcManager monsters)
    {
        Tower = tower;
        Heroes = heroes;
        Monsters = monsters;
    }

    public TowerPanel Tower { get; }
    public HeroManager Heroes { get; }
    public NpcManager Monsters { get; }

    /// <summary>
    /// Builds it on an empty scene; <paramref name="frame"/> runs one frame of the given length (the host's, so
    /// its clock moves too). Resets the game's static state first: one staged battle per process at a time.
    /// </summary>
    public static StagedBattle Build(Scene scene, int floors, int heroesPerFloor, Action<float> frame, int topFloor = TopFloor)
    {
        floors = Math.Clamp(floors, 1, topFloor);
        ProcessState.Reset();
        Define.level = topFloor;
        Define.less_level = topFloor - floors + 1;
        LoadDataManager.Instance.LoadTables(GameContent.ReadText);
        var data = new GameData
        {
            current_level = Define.level,
            less_level = Define.less_level,
            player_max_count = Math.Max(1, floors * heroesPerFloor),
        };
        Ui.Under(scene.Root, "Background").Fill().Picture(SceneArt.Sky);
        var (tower, main, monsters, heroes) = BattleGround.Build(scene, data);
        // A player who got this far met every floor below, and the saved game keeps their monsters'
        // stats: a floor off a band's start grows from the one below, so without them the active
        // floors' monsters would have no hit points at all.
        var stats = new Node("stats").AddComponent<NpcAction>();
        for (int f = 1; f <= Define.level; f++)
        {
            stats.SetNpcProperty(1, f);
        }
        // Heroes that never die, and hit as a player stuck halfway up would: the lower floors fall
        // in a strike or two, the middle one in about StrikesToClear, the top ones hold.
        string midHp = data.npcLocalDates[Define.less_level + floors / 2].hp ?? "1";
        data.heroLocalDates[Define.player_id] = new HeroLocalDate
        {
            id = Define.player_id,
            hero_name = "勇者",
            level = 5000,
            atc = NumberUtil.Div(midHp, StrikesToClear),
            hp = "999zz",
            gold = "1",
        };
        main.Init();
        frame(StagingFrame);
        monsters.Node.SetActive(true);
        heroes.Node.SetActive(true);
        frame(StagingFrame);
        for (int i = 0; i < heroesPerFloor; i++)
        {
            for (int f = Define.less_level; f <= Define.level; f++)
            {
                heroes.CreatePlayer(f);
            }
            Run(frame, RoundSeconds);
        }
        Run(frame, SettleSeconds);
        int expected = floors * heroesPerFloor;
        if (heroes.heroList.Count < expected)
        {
            Log.Warn($"staged battle: only {heroes.heroList.Count} of {expected} heroes on the tower");
        }
        return new StagedBattle(tower, heroes, monsters);
    }

    private static void Run(Action<float> frame, float seconds)
    {
        int frames = (int)MathF.Round(seconds / StagingFrame);
        for (int i = 0; i < frames; i++)
        {
            frame(StagingFrame);
        }
    }
}
