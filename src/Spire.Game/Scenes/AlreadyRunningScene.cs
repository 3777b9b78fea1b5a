using Spire.Engine;
using Spire.Game.Data;
using Spire.Game.UiKit;

namespace Spire.Game.Scenes;

/// <summary>
/// What a second start on a data folder in use shows: the sky and one notice saying the game is
/// already running, whose button ends this start. No data manager is built, so nothing is read or written.
/// </summary>
public static class AlreadyRunningScene
{
    public const string QuitCaption = "退出";

    public static NoticeBox Build(Scene scene)
    {
        GameAssets.RegisterWith(scene.Resources);
        _ = new Node(GameScene.CameraName, scene.Root) { Tag = SoundManager.CameraTag };
        Ui.Under(scene.Root, "Background").Fill().Picture(SceneArt.Sky);
        var ui = Ui.Under(scene.Root, "UI").Fill().Node;
        var notice = NoticeBoxBuilder.Build(ui);
        notice.Show(SaveNotices.AlreadyRunning, QuitCaption, scene.Quit);
        return notice;
    }
}
