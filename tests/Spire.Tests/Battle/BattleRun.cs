using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Engine.Services;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// The battle on a headless host, wired as the game wires it: the tower view, the coordinator and
/// both managers, a small monster, hero and drop table, and a saved game with the player hero (101)
/// and a companion (1). Drop rolls (draws of 1 to 10000) answer <see cref="ChanceDraw"/>, draws of
/// 1 to 100 answer <see cref="Draw"/>, every other draw its least value.
/// </summary>
internal sealed class BattleRun : IDisposable
{
    public const string Settings = """
        [{"id": 4, "key": "npc_pt_icon", "value": "5"},
         {"id": 6, "key": "npc_boss_icon", "value": "2"},
         {"id": 7, "key": "npc_pt_drop", "value": "1;10001;100"},
         {"id": 8, "key": "npc_jy_drop", "value": "1;10001;3000|2;20001;500"},
         {"id": 9, "key": "npc_boss_drop", "value": "1;10001;5000|2;20001;2500"},
         {"id": 10, "key": "npc_reply_hp", "value": "0"},
         {"id": 10001, "key": "10001", "value": "1;1013;100|2;1014;120"},
         {"id": 20001, "key": "20001", "value": "1;1001;80|2;1002;80"}]
        """;

    // player and companion walk 4 units a step; the companion comes every 2 seconds
    public const string HeroTable = """
        [{"id": 101, "name": "勇者", "icon": "hero_101", "speed": 4000, "birth": "1"},
         {"id": 1, "name": "伙伴", "icon": "hero_1", "speed": 4000, "birth": "2"}]
        """;

    public const int Player = 101, Companion = 1;
    public const int ChanceScale = NpcManager.ChanceScale;

    /// <param name="frame">Length of a frame: 1/60 s, or one fixed step for the heroes' step-by-step tests.</param>
    public BattleRun(int level = 1, int lessLevel = 1, int chanceDraw = ChanceScale, int sealAuto = 0,
        float frame = 1f / 60f, string? settings = null, string? npcTable = null)
    {
        ProcessState.Reset();
        Define.level = level;
        Define.less_level = lessLevel;
        ChanceDraw = chanceDraw;
        Host = new HeadlessHost { FrameDelta = frame };
        Scene.RethrowExceptions = true;
        Scene.Random = new Draws(this);
        LoadDataManager.Instance.LoadTables(path => path switch
        {
            "Json/npc" => npcTable ?? NpcStage.NpcTable,
            "Json/setting" => settings ?? Settings,
            "Json/hero" => HeroTable,
            _ => null,
        });
        Data = new GameData
        {
            current_level = level,
            less_level = lessLevel,
            seal_floor_auto = sealAuto,
            player_max_count = 10,
            player_skill_count = 2,
            heroLocalDates =
            {
                [Player] = new HeroLocalDate { id = Player, hero_name = "勇者", level = 1, atc = "10", hp = "100", gold = "1" },
                [Companion] = new HeroLocalDate { id = Companion, hero_name = "伙伴", level = 1, atc = "5", hp = "50", gold = "1" },
            },
        };
        (Tower, Main, Npcs, Heroes) = BattleGround.Build(Scene, Data);
        Main.Init();
        Host.Frame();
    }

    /// <summary>A run whose frames are one fixed step each, for following heroes step by step.</summary>
    public static BattleRun Stepped(int level = 1, int lessLevel = 1) => new(level, lessLevel, frame: FrameTime.FixedStep);

    public HeadlessHost Host { get; }
    public Scene Scene => Host.Scene;
    public GameData Data { get; }
    public TowerPanel Tower { get; }
    public MainManager Main { get; }
    public NpcManager Npcs { get; }
    public HeroManager Heroes { get; }
    /// <summary>What a drop roll draws; 1 always drops, 10000 never does here.</summary>
    public int ChanceDraw { get; set; }
    public int ChanceDraws { get; private set; }
    /// <summary>What a draw of 1 to 100 answers.</summary>
    public int Draw { get; set; } = 100;

    /// <summary>Starts the battle as login does and runs its first frame.</summary>
    public BattleRun Start()
    {
        Npcs.Node.SetActive(true);
        Heroes.Node.SetActive(true);
        Host.Frame();
        return this;
    }

    /// <summary>A blow no monster of the small table survives.</summary>
    public void Kill(int level) => Main.HeroAttack(level, "999zz");

    /// <summary>Runs fixed steps, stopping early when <paramref name="until"/> holds.</summary>
    public int Steps(int max, Func<bool>? until = null)
    {
        long start = Scene.Time.FixedStepCount;
        while (Scene.Time.FixedStepCount - start < max && until?.Invoke() != true)
        {
            Host.Frame();
        }
        return (int)(Scene.Time.FixedStepCount - start);
    }

    public void Dispose() => BattleStage.TearDown(Host);

    private sealed class Draws(BattleRun run) : IRandom
    {
        public int Range(int min, int maxExclusive)
        {
            if (min == 1 && maxExclusive == ChanceScale + 1)
            {
                run.ChanceDraws++;
                return run.ChanceDraw;
            }
            return min == 1 && maxExclusive == 101 ? run.Draw : min;
        }

        public float Value() => 0;
    }
}
