using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// What the battle managers talk to, built on a host's scene from the tables already loaded:
/// the art and templates, the camera, the saved game, the settings, the tower view, the
/// coordinator and its (inactive) monster manager. The runs of the battle tests start from it.
/// </summary>
internal static class BattleStage
{
    public static (TowerPanel Tower, MainManager Main, NpcManager Npcs) Build(Scene scene, GameData data)
    {
        GameAssets.RegisterWith(scene.Resources);
        BattleTemplates.RegisterWith(scene.Resources);
        TowerItemBuilder.Register(scene);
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
        var npcs = npcNode.AddComponent<NpcManager>();
        npcs.towerPanel = tower;
        main.npcManager = npcs;
        return (tower, main, npcs);
    }

    /// <summary>Destroys the scene's nodes, closes the host and puts the shared state back.</summary>
    public static void TearDown(HeadlessHost host)
    {
        foreach (var node in host.Scene.Root.Children.ToList()) node.Destroy();
        host.Frame();
        host.Dispose();
        LoadDataManager.ResetInstance();
        Define.Reset();
    }
}
