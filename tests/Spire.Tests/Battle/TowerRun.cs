using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Engine.Physics;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// The tower panel alone on a headless host, with the game's art, the camera and a saved game,
/// so the monster manager's calls can be made by hand.
/// </summary>
internal sealed class TowerRun : IDisposable
{
    public TowerRun()
    {
        ProcessState.Reset();
        Host = new HeadlessHost();
        Host.Scene.RethrowExceptions = true;
        GameAssets.RegisterWith(Scene.Resources);
        TowerItemBuilder.Register(Scene);
        _ = new Node(GameScene.CameraName, Scene.Root) { Tag = SoundManager.CameraTag };
        Data = new GameData();
        new Node(nameof(GameDataManager), Scene.Root).AddComponent<GameDataManager>().datas = Data;
        var node = Ui.Under(Scene.Root, PanelManager.TowerName).Fill().Node;
        TowerPanelBuilder.Build(node);
        Panel = node.GetComponent<TowerPanel>()!;
        Host.Frame();
    }

    public HeadlessHost Host { get; }
    public Scene Scene => Host.Scene;
    public GameData Data { get; }
    public TowerPanel Panel { get; }
    public Node Content => Panel.viewContent!;
    public Node Viewport => Content.Parent!;
    public GridLayoutGroup Grid => Content.GetComponent<GridLayoutGroup>()!;

    public static string Kind(int floor) => floor % 10 == 0 ? "boss" : floor % 5 == 0 ? "elite" : "normal";

    /// <summary>Builds the floors as the monster manager does at start-up, then lays them out.</summary>
    public TowerRun StartAt(int level, int lessLevel)
    {
        Define.level = level;
        Define.less_level = lessLevel;
        Panel.CreateLockItems(level, lessLevel, Kind);
        for (int f = lessLevel; f <= level; f++)
        {
            Panel.GetNpcItem(f, Kind(f));
        }
        Host.Frame();
        return this;
    }

    /// <summary>Opens the next floor on top, as a kill of the top floor's monster does.</summary>
    public Node Advance()
    {
        Define.level++;
        var item = Panel.GetNpcItem(Define.level, Kind(Define.level))!;
        Host.Frame();
        return item;
    }

    public static bool Locked(Node item) =>
        item.FindChild("lock")!.ActiveSelf && !item.GetComponent<BoxCollider2D>()!.Enabled;

    public void Dispose()
    {
        foreach (var node in Scene.Root.Children.ToList()) node.Destroy();
        Host.Frame();
        Host.Dispose();
        ProcessState.Reset();
    }
}
