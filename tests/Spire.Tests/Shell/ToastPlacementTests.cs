/*
 * Checks where toasts appear by comparing world rectangles: a toast must not overlap the controls
 * a player needs next. ToastPlacementTests raises toasts from the settings and login panels and
 * names the controls to keep clear, while ListToastPlacementTests collects whatever rows and
 * buttons of the main panel's open list are covered. Both go through real clicks, because the
 * placement depends on what was tapped. The toast has to be showing when its bounds are read, so
 * both helpers assert that first.
 */
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>A toast never covers the control that raised it, nor the other controls of its panel.</summary>
[Collection(LogCaptureCollection.Name)]
public sealed class ToastPlacementTests : IDisposable
{
    private readonly ShellRun run = new ShellRun().Open();

    public void Dispose() => run.Dispose();

    private Node Toast => run.Scene.Find("UI/" + ToastBuilder.NodeName)!;

    [Theory]
    [InlineData("", "兑换码不能为空！")]
    [InlineData("VIP888", "功能暂未开放，敬请期待！")]
    public void TheRedeemToastsLeaveTheFieldAndItsButtonInSight(string code, string text)
    {
        // The settings panel is tested from inside the game, while the other tests of this class
        // stay on the login panel that a fresh run shows.
        run.EnterPastTheTutorial("甲");
        run.Panels.settingPanel!.SetActive(true);
        run.Host.Frame();
        run.Get<InputField>(ShellRun.Setting + SettingPanelBuilder.RedeemInputPath).Text = code;

        run.Host.Click(ShellRun.Setting + SettingPanelBuilder.RedeemConfirmPath);

        // the panel's other controls stay in sight too
        AssertShownClearOf(text, ShellRun.Setting + SettingPanelBuilder.RedeemInputPath, ShellRun.Setting + SettingPanelBuilder.RedeemConfirmPath,
            ShellRun.Setting + SettingPanelBuilder.RecordPath, ShellRun.Setting + SettingPanelBuilder.SoundPath);
    }

    [Fact]
    public void TheEmptyNameToastLeavesTheConfirmButtonAndTheFieldInSight()
    {
        // The name field is left untouched, so confirming raises the empty-name toast.
        run.Host.Click(ShellRun.Login + "play_btn");
        run.Host.Click(ShellRun.Login + LoginPanelBuilder.ConfirmPath);

        AssertShownClearOf(LoginPanel.empty_name_tip, ShellRun.Login + LoginPanelBuilder.ConfirmPath, ShellRun.Login + LoginPanelBuilder.InputPath);
        // the confirm button can be pressed again at once, through nothing
        Assert.True(run.Scene.PressTargetAt(run.Scene.Find(ShellRun.Login + LoginPanelBuilder.ConfirmPath)!.WorldCenter) is Button);
    }

    [Fact]
    public void AToastRaisedWithoutATapShowsInItsUsualPlace()
    {
        // The resting position is read before any toast has been raised. The tap then has to move
        // the toast away from it; otherwise the last assertion would pass without proving that the
        // position is restored.
        var home = Toast.LocalPosition;
        run.Host.Click(ShellRun.Login + "play_btn");
        run.Host.Click(ShellRun.Login + LoginPanelBuilder.ConfirmPath);
        Assert.NotEqual(home, Toast.LocalPosition);
        // Waits until the first toast is over. A toast raised within a second of the last one is
        // dropped, and the one below would then never be placed.
        run.Host.Advance(1.5);

        ShowBox.Instance!.SetShowBox("第一条");

        Assert.Equal(home, Toast.LocalPosition);
    }

    /// <summary>
    /// Asserts that the toast shows the given text, lies within the canvas vertically and overlaps
    /// none of the controls at the given scene paths. A path that finds nothing fails the test with
    /// an exception.
    /// </summary>
    private void AssertShownClearOf(string text, params string[] controls)
    {
        Assert.True(Toast.ActiveInHierarchy);
        Assert.Equal(text, run.Get<Label>("UI/ShowBox/msg").Text);
        // World coordinates have their origin at the centre of the canvas, so the visible height
        // runs from minus half to plus half of CanvasHeight.
        var (min, max) = Toast.WorldBounds;
        Assert.True(min.Y >= -Scene.CanvasHeight / 2f && max.Y <= Scene.CanvasHeight / 2f, "the toast left the screen");
        foreach (var path in controls)
        {
            var (cmin, cmax) = run.Scene.Find(path)!.WorldBounds;
            // Two rectangles overlap only if they do so on both axes. The comparisons are strict,
            // so a toast that just touches a control's edge passes.
            bool overlaps = cmin.X < max.X && cmax.X > min.X && cmin.Y < max.Y && cmax.Y > min.Y;
            Assert.False(overlaps, $"the toast {min}..{max} covers {path} {cmin}..{cmax}");
        }
    }
}

/// <summary>The main panel's toasts leave the open list's controls in sight, whatever raised them.</summary>
[Collection(LogCaptureCollection.Name)]
public sealed class ListToastPlacementTests
{
    private static Node Toast(MainRun run) => run.Shell.Scene.Find("UI/" + ToastBuilder.NodeName)!;

    /// <summary>Every row and button the open list shows that the toast's rectangle overlaps.</summary>
    private static List<string> Covered(MainRun run)
    {
        // Without this check a toast that never appeared could give an empty list and let the test
        // pass.
        Assert.True(Toast(run).ActiveInHierarchy, "no toast shows");
        var (min, max) = Toast(run).WorldBounds;
        // The viewport is the part of the list that can be seen; rows scrolled out of it still
        // have bounds but cannot be hidden by a toast.
        var (vMin, vMax) = run.Panel.scroll_view!.GetComponent<ScrollView>()!.Viewport!.WorldBounds;
        var found = new List<Component>();
        run.Panel.detail_parent!.GetComponentsInChildren(found);
        var covered = new List<string>();
        var rows = run.Panel.detail_parent.Children.Where(r => r.ActiveInHierarchy);
        // Rows are checked along with their buttons, so a toast over a row's text counts too.
        // Inactive buttons and rows are left out, since nothing of them is on screen.
        foreach (var node in found.OfType<Button>().Where(b => b.Node.ActiveInHierarchy).Select(b => b.Node).Concat(rows))
        {
            var (cMin, cMax) = node.WorldBounds;
            // only what the list shows counts
            if (cMax.Y < vMin.Y || cMin.Y > vMax.Y)
            {
                continue;
            }
            // The node's full rectangle is tested, even when the viewport cuts part of it off, so
            // a half-visible row can be reported for its hidden part.
            if (cMin.X < max.X && cMax.X > min.X && cMin.Y < max.Y && cMax.Y > min.Y)
            {
                covered.Add(node.GetPath());
            }
        }
        return covered;
    }

    [Fact]
    public void TheShopVideosDiamondsToastLeavesEveryBuyButtonInSight()
    {
        // This toast is raised by the video's answer, not by a tap in the game, so its placement
        // cannot rely on a fresh press position.
        using var run = MainRun.Enter("\"diamond_count\":500");
        run.Host.Click(MainRun.Main + "Bottom/shop/normal_btn");
        run.Host.Frame();
        run.Host.Click(MainRun.Rows + "shop_1/ad_btn");
        // the video's own screen took the press that ends it: the game saw none
        run.Host.AppHost.Answer(7, "1");
        run.Host.RunFrames(2);

        Assert.Equal("获得钻石+5", run.Shell.Get<Label>("UI/ShowBox/msg").Text);
        Assert.Empty(Covered(run));
    }

    [Fact]
    public void TheSealToastLeavesTheSkillListsRowsInSight()
    {
        // Here the toast answers a tap on a row's own button, the opposite case to the video
        // above.
        using var run = MainRun.Enter("\"current_coin\":\"1M\"," + SkillSave.Field((1, 1)));
        run.Host.Click(MainRun.Main + "Bottom/skill/normal_btn");
        run.Host.Frame();
        run.Host.Click(MainRun.Rows + "封印之术/unlock_btn");

        Assert.Equal("封印的楼层不足！", run.Shell.Get<Label>("UI/ShowBox/msg").Text);
        Assert.Empty(Covered(run));
    }
}
