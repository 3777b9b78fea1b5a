/*
 * Checks how a panel manager turns its table into panels: which node a panel type leads to, which
 * panels count as covering the tower, and whether bound buttons are released on teardown. Most
 * tests start the whole game through ShellRun and read the manager it built. One test instead
 * builds a manager from a two-row table on a bare host, with BuildProbe and ProbePanel supplying a
 * minimal panel that binds one button. That test has to tear its manager down itself.
 */
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>The panel manager's table of panels and the way panels bind and unbind their buttons.</summary>
[Collection(LogCaptureCollection.Name)]
public sealed class PanelTableTests
{
    [Theory]
    [InlineData(PanelManager.PanelType.login, "Login")]
    [InlineData(PanelManager.PanelType.offline, "Offline")]
    [InlineData(PanelManager.PanelType.tower, "Tower")]
    [InlineData(PanelManager.PanelType.main, "Main")]
    [InlineData(PanelManager.PanelType.dialog, "Dialog")]
    [InlineData(PanelManager.PanelType.sign, "Sign_in")]
    [InlineData(PanelManager.PanelType.guide, "Guide")]
    public void EachPanelTypeLeadsToItsNode(PanelManager.PanelType type, string node)
    {
        // The expected path is the common prefix plus the node name, so PanelType.sign must give
        // UI/PanelManager/Sign_in; the node name need not match the enum name.
        using var run = new ShellRun();
        var panel = run.Panels.GetPanel(type);
        Assert.NotNull(panel);
        Assert.Equal(ShellRun.Ui + node, panel!.GetPath());
    }

    [Fact]
    public void TheGameHasItsTwelvePanelsAndSevenPanelsCoverTheTower()
    {
        using var run = new ShellRun();
        var p = run.Panels;
        Node?[] all = [p.loginPanel, p.offlinePanel, p.towerPanel, p.mainPanel, p.settingPanel, p.recordPanel,
            p.dialogPanel, p.signInPanel, p.turntablePanel, p.guidePanel, p.Panel("Backups"), p.Panel("SavePreview")];
        Assert.DoesNotContain(null, all);
        // Distinct catches two properties that return the same node, which the null check above
        // would let through.
        Assert.Equal(12, all.Distinct().Count());
        // Names are sorted before comparing, so the order of rows in the table does not matter
        // here, only which panels are listed.
        Assert.Equal(["Backups", "Login", "Offline", "Record", "SavePreview", "Setting", "Sign_in"], p.over_tower_list.Select(n => n.Name).Order());
        // the settings, records and lucky wheel are never asked for by a type
        Assert.Null(p.GetPanel((PanelManager.PanelType)7));
    }

    [Fact]
    public void APanelAddedAsOneRowIsFoundByTypeAndCoversTheTower()
    {
        using var host = new Spire.Engine.Hosting.HeadlessHost();
        var ui = Ui.Under(host.Scene.Root, "UI").Fill().Node;
        PanelSlot[] table =
        [
            new(PanelManager.TowerName, PanelManager.PanelType.tower, CoversTower: false, Build: null),
            new(PanelManager.OfflineName, PanelManager.PanelType.offline, CoversTower: true, BuildProbe),
        ];
        var manager = PanelManagerBuilder.Build(ui, null, table);
        try
        {
            // The type lookup and the offlinePanel property must reach one and the same node, and
            // the probe component proves it came from the row's own build function. The panel
            // starts inactive, so nothing covers the tower until it is switched on.
            var offline = manager.GetPanel(PanelManager.PanelType.offline)!;
            Assert.Same(offline, manager.offlinePanel);
            Assert.NotNull(offline.GetComponent<ProbePanel>());
            Assert.False(offline.ActiveSelf);
            Assert.False(manager.IsOverTowerPanel());

            offline.SetActive(true);
            Assert.True(manager.IsOverTowerPanel());
            // panels the table does not list are simply absent
            Assert.Null(manager.loginPanel);
            Assert.Null(manager.GetPanel(PanelManager.PanelType.main));
        }
        finally
        {
            // Nodes go first, then one frame runs while the host still exists, as in
            // ShellRun.Dispose; the finally block keeps that order after a failed assert too.
            manager.Node.Destroy();
            host.Frame();
        }
    }

    private static Node BuildProbe(Node panel)
    {
        Ui.Under(panel, "ok_btn").At(0, 0, 100, 100).Button();
        panel.AddComponent<ProbePanel>();
        return panel;
    }

    [Fact]
    public void DestroyedPanelsLeaveNoHandlerOnTheButtonsTheyBound()
    {
        // There is no using here because disposal is the step under test: the lists gathered below
        // outlive the scene and are examined again afterwards.
        var run = new ShellRun().Open();
        run.EnterPastTheTutorial("甲");
        // the hero rows bind their buttons too
        run.Host.Click(ShellRun.Ui + "Main/Bottom/hero/normal_btn");
        run.Panels.settingPanel!.SetActive(true);
        run.Panels.recordPanel!.SetActive(true);
        run.Host.Frame();
        var buttons = new List<Button>();
        run.Scene.Find(ShellRun.Ui.TrimEnd('/'))!.GetComponentsInChildren(buttons, includeInactive: true);
        var toggles = new List<Toggle>();
        run.Scene.Find(ShellRun.Ui.TrimEnd('/'))!.GetComponentsInChildren(toggles, includeInactive: true);
        // These two checks keep the final assertion from passing emptily: zero handlers after
        // disposal means something only if buttons in the hero rows and the login panel had
        // handlers before it.
        Assert.Contains(buttons, b => b.onClick.ListenerCount > 0 && b.Node.GetPath().Contains("/Main/Detail/", StringComparison.Ordinal));
        Assert.Contains(buttons, b => b.onClick.ListenerCount > 0 && b.Node.GetPath().Contains("/Login/", StringComparison.Ordinal));
        Assert.All(toggles, t => Assert.Equal(1, t.onValueChanged.ListenerCount));

        run.Dispose();

        Assert.All(buttons, b => Assert.True(b.onClick.ListenerCount == 0, $"{b.Node.Name} keeps {b.onClick.ListenerCount} handler(s)"));
        Assert.All(toggles, t => Assert.Equal(0, t.onValueChanged.ListenerCount));
    }

    private sealed class ProbePanel : PanelBase
    {
        protected override void SetListener() => Bind(Find<Button>("ok_btn"), ClosePanel);
    }
}
