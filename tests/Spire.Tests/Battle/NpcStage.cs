using System.Numerics;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.Hosting;
using Spire.Engine.Physics;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// A scene with just what a monster reads: a small monster table, the saved game, the
/// regeneration setting, the battle templates and one floor node to put monsters in, each
/// made by the monster manager's own recipe.
/// </summary>
internal sealed class NpcStage : IDisposable
{
    // speed 5; floor 1 anchors, growth to 99, the floor-100 anchors
    public const string NpcTable = """
        [{"id": 1, "name": "塔中魔物", "speed": "5", "atc_1": "4", "hp_1": "300", "gold_1": "4", "gold_aoto": "40",
          "atcup_2to99": 11201, "hpup_2to99": 11900, "goldup_2to99": 11201, "gold_aoto_2to99": 11200,
          "atc_100": "583K82", "hp_100": "9B200M", "gold_100": "583K82", "gold_aoto_100": "3M262K"}]
        """;

    public readonly HeadlessHost Host = new();
    public readonly GameData Saved = new();
    public readonly Node Floor;
    public readonly SpriteAtlas Atlas = new("Atlas/Test_Npc", new ImageData(64, 32));
    public readonly LogCapture Log = new();

    public NpcStage(string regeneration = "3")
    {
        var scene = Host.Scene;
        ProcessState.Reset();
        LoadDataManager.Instance.LoadTables(path => path == "Json/npc" ? NpcTable : null);
        new Node("data", scene.Root).AddComponent<GameDataManager>().datas = Saved;
        var settings = new Node("settings", scene.Root).AddComponent<SettingManager>();
        settings.settingDataList["npc_reply_hp"] = new SettingData { key = "npc_reply_hp", value = regeneration };
        BattleTemplates.RegisterWith(scene.Resources);
        Atlas.Add("3.1", 0, 0, 30, 32);
        Atlas.Add("3.2", 32, 0, 30, 32);
        Floor = new Node("floor", scene.Root) { Size = new Vector2(800, 200) };
    }

    public Scene Scene => Host.Scene;

    /// <summary>A monster on <paramref name="level"/>, set up but not yet started (run a frame for that).</summary>
    public NpcAction Monster(int level, float reduceHp = 0, float reduceAtc = 0, float reduceReply = 0, MyIntEvent? onDeath = null)
    {
        var npc = NpcManager.NewMonsterNode(Scene, "normal");
        var n = npc.Node;
        n.SetParent(Floor);
        n.LocalPosition = new Vector3(280, 20, 0);
        npc.SetSpriteAnimation(Atlas, "3.1");
        npc.SetReduceBloodReply(reduceReply);
        npc.SetReduceAttack(reduceAtc);
        npc.SetReduceHp(reduceHp);
        npc.SetNpcProperty(1, level);
        npc.SetTowerLevel(level);
        npc.SetDeath(onDeath ?? new MyIntEvent());
        return npc;
    }

    /// <summary>A monster that has started and is armed.</summary>
    public NpcAction ArmedMonster(int level = 1, MyIntEvent? onDeath = null)
    {
        var npc = Monster(level, onDeath: onDeath);
        Host.Advance(1.1);
        Assert.True(npc.GetComponent<BoxCollider2D>()!.Enabled);
        return npc;
    }

    public List<HurtNumber> HurtNumbers()
    {
        var list = new List<HurtNumber>();
        Floor.GetComponentsInChildren(list);
        return list;
    }

    public void Dispose()
    {
        // the managers' static instances must not outlive this scene
        Scene.Find("data")?.Destroy();
        Scene.Find("settings")?.Destroy();
        Host.Frame();
        Host.Dispose();
        ProcessState.Reset();
        Log.Dispose();
    }
}
