using Spire.Engine;
using Spire.Engine.Audio;

namespace Spire.Game;

/// <summary>
/// The panel manager's node with its ten panels. Panels not built yet are named, empty and
/// hidden; the draw order puts pop-ups above the tower and main panels and login above all.
/// </summary>
public static class PanelManagerBuilder
{
    public const string NodeName = "PanelManager";

    public static PanelManager Build(Node parent, AudioSource music)
    {
        var root = Ui.Under(parent, NodeName).Fill().Node;
        TowerPanelBuilder.Build(Hidden(root, PanelManager.TowerName));
        var main = Hidden(root, PanelManager.MainName);
        MainPanelBuilder.Build(main);
        main.AddComponent<MainPanel>();
        Empty(root, PanelManager.OfflineName);
        var dialog = Ui.Under(root, PanelManager.DialogName).Fill().Node;
        DialogPanelBuilder.Build(dialog);
        dialog.AddComponent<DialogPanel>();
        Empty(root, PanelManager.SignInName);
        Empty(root, PanelManager.TurntableName);
        SettingPanelBuilder.Build(Hidden(root, PanelManager.SettingName));
        RecordPanelBuilder.Build(Hidden(root, PanelManager.RecordName));
        Empty(root, PanelManager.GuideName);
        LoginPanelBuilder.Build(Ui.Under(root, PanelManager.LoginName).Fill().Node);
        // last, so it finds its panels already built
        var manager = root.AddComponent<PanelManager>();
        manager.bg_audio_source = music;
        return manager;
    }

    private static Node Hidden(Node root, string name) => Ui.Under(root, name).Fill().Hidden().Node;

    private static void Empty(Node root, string name) => Hidden(root, name);
}
