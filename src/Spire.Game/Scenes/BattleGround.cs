using Spire.Engine;
using Spire.Game.Battle;
using Spire.Game.Data;
using Spire.Game.Shell;
using Spire.Game.UiKit;

namespace Spire.Game.Scenes;

/// <summary>
/// The battle's wiring, one way for the game, the staged battle, the benchmarks and the battle's tests:
/// the art and templates, heroes meeting only monsters, and the coordinator with its monster and hero
/// managers (inactive, as before login). <see cref="Build"/> adds what the battle talks to without the
/// login and the panels: the camera, the saved game, the settings of the loaded tables and the tower view.
/// </summary>
public static class BattleGround
{
    /// <summary>The art, the battle's templates and the floor item, and the layers that meet.</summary>
    public static void RegisterWith(Scene scene)
    {
        GameAssets.RegisterWith(scene.Resources);
        BattleTemplates.RegisterWith(scene.Resources);
        TowerItemBuilder.Register(scene);
        GameScene.MeetOnlyEachOther(scene, GameScene.HeroLayer, NpcManager.BossLayer);
    }

    /// <summary>The coordinator and its two managers; login (or a test) makes the managers' nodes active.</summary>
    public static MainManager AddManagers(Scene scene)
    {
        var main = new Node(nameof(MainManager), scene.Root).AddComponent<MainManager>();
        var npcNode = new Node(nameof(NpcManager), scene.Root);
        npcNode.SetActive(false);
        main.npcManager = npcNode.AddComponent<NpcManager>();
        HeroTemplates.Register(scene, main);
        return main;
    }

    /// <summary>The battle on a scene of its own, around <paramref name="data"/> and the loaded tables.</summary>
    public static Battle Build(Scene scene, GameData data)
    {
        RegisterWith(scene);
        _ = new Node(GameScene.CameraName, scene.Root) { Tag = SoundManager.CameraTag };
        var saved = new Node(nameof(GameDataManager), scene.Root).AddComponent<GameDataManager>();
        saved.datas = data;
        // as start-up does before the battle begins: the kills move the save's own floor
        saved.Publish();
        var settings = new Node(nameof(SettingManager), scene.Root).AddComponent<SettingManager>();
        foreach (var row in LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.setting))
        {
            settings.settingDataList[((SettingData)row).key] = (SettingData)row;
        }
        var towerNode = Ui.Under(scene.Root, PanelManager.TowerName).Fill().Node;
        TowerPanelBuilder.Build(towerNode);
        var tower = towerNode.GetComponent<TowerPanel>()!;
        var main = AddManagers(scene);
        var monsters = main.npcManager!;
        var heroes = main.heroManager!;
        monsters.towerPanel = tower;
        heroes.towerPanel = tower;
        return new Battle(tower, main, monsters, heroes);
    }

    /// <summary>What <see cref="Build"/> made.</summary>
    public sealed record Battle(TowerPanel Tower, MainManager Main, NpcManager Monsters, HeroManager Heroes);
}
