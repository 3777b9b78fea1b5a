using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Engine.Services;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// Both battle managers on a headless host with the tower view, the coordinator's wiring, a
/// small monster and hero table and a saved game with the player hero (101) and a companion
/// (1). Draws of 1 to 100 answer <see cref="Draw"/>; every other draw answers its least value.
/// One frame is one fixed step.
/// </summary>
internal sealed class HeroRun : IDisposable
{
    // player and companion walk 4 units a step; the companion comes every 2 seconds
    public const string HeroTable = """
        [{"id": 101, "name": "勇者", "icon": "hero_101", "speed": 4000, "birth": "1"},
         {"id": 1, "name": "伙伴", "icon": "hero_1", "speed": 4000, "birth": "2"}]
        """;

    public const int Player = 101, Companion = 1;

    public HeroRun(int level = 1, int lessLevel = 1)
    {
        Define.Reset();
        Define.level = level;
        Define.less_level = lessLevel;
        Host = new HeadlessHost { FrameDelta = FrameTime.FixedStep };
        Scene.RethrowExceptions = true;
        Scene.Random = new Draws(this);
        LoadDataManager.ResetInstance();
        LoadDataManager.Instance.LoadTables(path => path switch
        {
            "Json/npc" => NpcStage.NpcTable,
            "Json/setting" => NpcRun.Settings,
            "Json/hero" => HeroTable,
            _ => null,
        });
        Data = new GameData
        {
            current_level = level, less_level = lessLevel, player_max_count = 10, player_skill_count = 2,
            heroLocalDates =
            {
                [Player] = new HeroLocalDate { id = Player, hero_name = "勇者", level = 1, atc = "10", hp = "100", gold = "1" },
                [Companion] = new HeroLocalDate { id = Companion, hero_name = "伙伴", level = 1, atc = "5", hp = "50", gold = "1" },
            },
        };
        (Tower, Main, Npcs) = BattleGround.Build(Scene, Data);
        HeroTemplates.Register(Scene, Main);
        Heroes = Main.heroManager!;
        Heroes.towerPanel = Tower;
        Main.Init();
        Host.Frame();
    }

    public HeadlessHost Host { get; }
    public Scene Scene => Host.Scene;
    public GameData Data { get; }
    public TowerPanel Tower { get; }
    public MainManager Main { get; }
    public NpcManager Npcs { get; }
    public HeroManager Heroes { get; }
    /// <summary>What a draw of 1 to 100 answers.</summary>
    public int Draw { get; set; } = 100;

    /// <summary>Starts the battle as login does and runs its first frame.</summary>
    public HeroRun Start()
    {
        Npcs.Node.SetActive(true);
        Heroes.Node.SetActive(true);
        Host.Frame();
        return this;
    }

    /// <summary>Runs fixed steps (one per frame), stopping early when <paramref name="until"/> holds.</summary>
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

    private sealed class Draws(HeroRun run) : IRandom
    {
        public int Range(int min, int maxExclusive) => min == 1 && maxExclusive == 101 ? run.Draw : min;

        public float Value() => 0;
    }
}
