using BenchmarkDotNet.Attributes;
using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Engine.Services;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Bench;

/// <summary>
/// A late-game battle with the game's own tables: 1,000 player heroes walking, striking and
/// climbing over 100 active floors (101 to 200), each with its monster.
/// </summary>
[MemoryDiagnoser]
public class BattleBenchmarks
{
    public const int Floors = 100;

    /// <summary>0 measures the tower and its monsters alone.</summary>
    [Params(0, 10)]
    public int HeroesPerFloor { get; set; }

    private HeadlessHost host = null!;
    private HeroManager heroes = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.Sink = static (_, _) => { };
        Define.Reset();
        Define.level = 200;
        Define.less_level = Define.level - Floors + 1;
        host = new HeadlessHost();
        var scene = host.Scene;
        LoadDataManager.ResetInstance();
        LoadDataManager.Instance.LoadTables(GameContent.ReadText);
        var data = new GameData
        {
            current_level = Define.level, less_level = Define.less_level, player_max_count = Math.Max(1, Floors * HeroesPerFloor),
        };
        // strong enough to live, weak enough that floors are not cleared at once
        data.heroLocalDates[Define.player_id] = new HeroLocalDate
        {
            id = Define.player_id, hero_name = "勇者", level = 5000, atc = "1", hp = "999zz", gold = "1",
        };
        GameAssets.RegisterWith(scene.Resources);
        BattleTemplates.RegisterWith(scene.Resources);
        TowerItemBuilder.Register(scene);
        // the game scene lets heroes meet monsters and nothing else; the battle is measured with that
        var layers = scene.Physics.Layers;
        int heroLayer = layers.Register(GameScene.HeroLayer), bossLayer = layers.Register(NpcManager.BossLayer);
        for (int i = 0; i < 32; i++)
        {
            layers.SetMeet(heroLayer, i, i == bossLayer);
            layers.SetMeet(bossLayer, i, i == heroLayer);
        }
        new Node(GameScene.CameraName, scene.Root) { Tag = SoundManager.CameraTag };
        new Node(nameof(GameDataManager), scene.Root).AddComponent<GameDataManager>().datas = data;
        var settings = new Node(nameof(SettingManager), scene.Root).AddComponent<SettingManager>();
        foreach (var row in LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.setting))
        {
            settings.settingDataList[((SettingData)row).key] = (SettingData)row;
        }
        var towerNode = Ui.Under(scene.Root, PanelManager.TowerName).Fill().Node;
        TowerPanelBuilder.Build(towerNode);
        var tower = towerNode.GetComponent<TowerPanel>()!;
        var main = new Node(nameof(MainManager), scene.Root).AddComponent<MainManager>();
        var npcNode = new Node(nameof(NpcManager), scene.Root);
        npcNode.SetActive(false);
        main.npcManager = npcNode.AddComponent<NpcManager>();
        main.npcManager.towerPanel = tower;
        HeroTemplates.Register(scene, main);
        heroes = main.heroManager!;
        heroes.towerPanel = tower;
        main.Init();
        host.Frame();
        npcNode.SetActive(true);
        heroes.Node.SetActive(true);
        host.Frame();
        for (int i = 0; i < HeroesPerFloor; i++)
        {
            for (int f = Define.less_level; f <= Define.level; f++)
            {
                heroes.CreatePlayer(f);
            }
            // staggered, so heroes are spread over falling, walking and hopping
            host.Advance(0.3);
        }
        host.Advance(5);
        if (heroes.heroList.Count < Floors * HeroesPerFloor)
        {
            throw new InvalidOperationException($"only {heroes.heroList.Count} heroes on the tower");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        LoadDataManager.ResetInstance();
        Define.Reset();
    }

    /// <summary>The battle's logic for one frame at 60 fps.</summary>
    [Benchmark]
    public int Frame60()
    {
        host.Frame(1f / 60f);
        return heroes.heroList.Count;
    }

    /// <summary>One simulated second fast-forwarded headless in the longest frames the runtime takes.</summary>
    [Benchmark]
    public int FastForwardOneSecond()
    {
        for (int i = 0; i < 4; i++)
        {
            host.Frame(FrameTime.MaxDeltaTime);
        }
        return heroes.heroList.Count;
    }
}
