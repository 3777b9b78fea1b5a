using Spire.Engine;
using Spire.Engine.Audio;
using Spire.Game.Battle;
using Spire.Game.Features;
using Spire.Game.Frame;
using Spire.Game.Guide;
using Spire.Game.MainScreen;
using Spire.Game.Shell;
using Spire.Game.UiKit;

namespace Spire.Game.Scenes;

/// <summary>
/// The panel manager's node with its panels, built from one table. The table's order is the
/// draw order: pop-ups above the tower and main panels, login above all.
/// </summary>
public static class PanelManagerBuilder
{
    public const string NodeName = "PanelManager";

    /// <summary>
    /// Every panel once. A new panel is one row here plus its builder; the manager finds it, asks
    /// for it by its type and counts it as covering the tower from this row alone.
    /// </summary>
    public static readonly IReadOnlyList<PanelSlot> Panels =
    [
        new(PanelManager.TowerName, PanelManager.PanelType.tower, CoversTower: false, TowerPanelBuilder.Build),
        new(PanelManager.MainName, PanelManager.PanelType.main, CoversTower: false, MainPanelBuilder.Build),
        // the advert boosts' pop-ups: a layer of its own, each pop-up hidden until its button opens it
        new(ADItemBuilder.NodeName, Type: null, CoversTower: false, ADItemBuilder.BuildAll, ShownAtStart: true),
        new(PanelManager.OfflineName, PanelManager.PanelType.offline, CoversTower: true, OfflinePanelBuilder.Build),
        new(PanelManager.DialogName, PanelManager.PanelType.dialog, CoversTower: false, DialogPanelBuilder.Build, ShownAtStart: true),
        new(PanelManager.SignInName, PanelManager.PanelType.sign, CoversTower: true, SignInPanelBuilder.Build),
        new(PanelManager.TurntableName, Type: null, CoversTower: false, TurntablePanelBuilder.Build),
        new(PanelManager.SettingName, Type: null, CoversTower: true, SettingPanelBuilder.Build),
        new(PanelManager.RecordName, Type: null, CoversTower: true, RecordPanelBuilder.Build),
        new(BackupListPanelBuilder.NodeName, Type: null, CoversTower: true, BackupListPanelBuilder.Build),
        new(SavePreviewPanelBuilder.NodeName, Type: null, CoversTower: true, SavePreviewPanelBuilder.Build),
        new(PanelManager.GuideName, PanelManager.PanelType.guide, CoversTower: false, GuidePanelBuilder.Build),
        new(PanelManager.LoginName, PanelManager.PanelType.login, CoversTower: true, LoginPanelBuilder.Build, ShownAtStart: true),
    ];

    public static PanelManager Build(Node parent, AudioSource music) => Build(parent, music, Panels);

    /// <summary>The manager over the given panels (tests build it over a table of their own).</summary>
    public static PanelManager Build(Node parent, AudioSource? music, IReadOnlyList<PanelSlot> panels)
    {
        var root = Ui.Under(parent, NodeName).Fill().Node;
        foreach (var slot in panels)
        {
            var panel = Ui.Under(root, slot.NodeName).Fill();
            // hidden before building, so a hidden panel's component wakes only when it is first shown
            if (!slot.ShownAtStart)
            {
                panel.Hidden();
            }
            slot.Build?.Invoke(panel.Node);
        }
        // last, so it finds its panels already built
        var manager = root.AddComponent(new PanelManager(panels));
        manager.bg_audio_source = music;
        return manager;
    }
}
