using Spire.Engine;

namespace Spire.Game;

/// <summary>
/// What the battle managers talk to, without the login and the panels: the art and templates,
/// heroes meeting only monsters, the camera, the saved game, the settings of the loaded tables,
/// the tower view, the coordinator and its monster manager (inactive, as before login). The
/// staged battle and the battle's tests start from it.
/// </summary>
public static class BattleGround
{
    public static (TowerPanel Tower, MainManager Main, NpcManager Monsters) Build(Scene scene, GameData data)
    {
        GameAssets.RegisterWith(scene.Resources);
        BattleTemplates.RegisterWith(scene.Resources);
        TowerItemBuilder.Register(scene);
        GameScene.MeetOnlyEachOther(scene, GameScene.HeroLayer, NpcManager.BossLayer);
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
        var monsters = main.npcManager = npcNode.AddComponent<NpcManager>();
        monsters.towerPanel = tower;
        return (tower, main, monsters);
    }
}
