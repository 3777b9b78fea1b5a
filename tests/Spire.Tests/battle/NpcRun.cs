using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Engine.Services;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// The monster manager on a headless host with what it talks to: a small monster table and
/// drop settings, the saved game, the tower view and the coordinator's wiring. Draws of 1 to
/// 10000 (the drop rolls) answer <see cref="ChanceDraw"/>; every other draw answers its least value.
/// </summary>
internal sealed class NpcRun : IDisposable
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

    public NpcRun(int level, int lessLevel, int chanceDraw = ChanceScale, int sealAuto = 0)
    {
        Define.Reset();
        Define.level = level;
        Define.less_level = lessLevel;
        ChanceDraw = chanceDraw;
        Host = new HeadlessHost();
        Scene.RethrowExceptions = true;
        Scene.Random = new Draws(this);
        LoadDataManager.ResetInstance();
        LoadDataManager.Instance.LoadTables(path => path switch
        {
            "Json/npc" => NpcStage.NpcTable,
            "Json/setting" => Settings,
            _ => null,
        });
        Data = new GameData { current_level = level, less_level = lessLevel, seal_floor_auto = sealAuto };
        (Tower, Main, Npcs) = BattleGround.Build(Scene, Data);
        Main.Init();
        Host.Frame();
    }

    public const int ChanceScale = NpcManager.ChanceScale;

    public HeadlessHost Host { get; }
    public Scene Scene => Host.Scene;
    public GameData Data { get; }
    public TowerPanel Tower { get; }
    public MainManager Main { get; }
    public NpcManager Npcs { get; }
    /// <summary>What a drop roll draws; 1 always drops, 10000 never does here.</summary>
    public int ChanceDraw { get; set; }
    public int ChanceDraws { get; private set; }

    /// <summary>Starts the battle as login does and runs its first frame.</summary>
    public NpcRun Start()
    {
        Npcs.Node.SetActive(true);
        Host.Frame();
        return this;
    }

    /// <summary>A blow no monster of the small table survives.</summary>
    public void Kill(int level) => Main.HeroAttack(level, "999zz");

    public void Dispose() => BattleStage.TearDown(Host);

    private sealed class Draws(NpcRun run) : IRandom
    {
        public int Range(int min, int maxExclusive)
        {
            if (min == 1 && maxExclusive == ChanceScale + 1)
            {
                run.ChanceDraws++;
                return run.ChanceDraw;
            }
            return min;
        }

        public float Value() => 0;
    }
}
