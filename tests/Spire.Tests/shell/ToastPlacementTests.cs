/*
 * Drives the shell through clicks that raise a toast, then compares the toast's world bounds with
 * those of the controls around it. Each test gets its own opened run, disposed afterwards, and the
 * tests share one check for text, screen limits and overlap. The last test covers the other case,
 * a toast raised by a direct call, which has to appear at the position the node had before any
 * click.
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

    /// <summary>
    /// Looked up again at each use, so position and bounds are those of the moment.
    /// </summary>
    private Node Toast => run.Scene.Find("UI/" + ToastBuilder.NodeName)!;

    [Theory]
    [InlineData("", "兑换码不能为空！")]
    [InlineData("VIP888", "功能暂未开放，敬请期待！")]
    public void TheRedeemToastsLeaveTheFieldAndItsButtonInSight(string code, string text)
    {
        run.EnterPastTheTutorial("甲");
        run.Panels.settingPanel!.SetActive(true);
        run.Host.Frame();
        // The field is filled before the confirm click, because its content decides which of the
        // two messages appears.
        run.Get<InputField>(ShellRun.Setting + SettingPanelBuilder.RedeemInputPath).Text = code;

        run.Host.Click(ShellRun.Setting + SettingPanelBuilder.RedeemConfirmPath);

        // the panel's other controls stay in sight too
        AssertShownClearOf(text, ShellRun.Setting + SettingPanelBuilder.RedeemInputPath, ShellRun.Setting + SettingPanelBuilder.RedeemConfirmPath,
            ShellRun.Setting + SettingPanelBuilder.RecordPath, ShellRun.Setting + SettingPanelBuilder.SoundPath);
    }

    [Fact]
    public void TheEmptyNameToastLeavesTheConfirmButtonAndTheFieldInSight()
    {
        run.Host.Click(ShellRun.Login + "play_btn");
        run.Host.Click(ShellRun.Login + LoginPanelBuilder.ConfirmPath);

        AssertShownClearOf(LoginPanel.empty_name_tip, ShellRun.Login + LoginPanelBuilder.ConfirmPath, ShellRun.Login + LoginPanelBuilder.InputPath);
        // the confirm button can be pressed again at once, through nothing
        Assert.True(run.Scene.PressTargetAt(run.Scene.Find(ShellRun.Login + LoginPanelBuilder.ConfirmPath)!.WorldCenter) is Button);
    }

    [Fact]
    public void AToastRaisedWithoutATapShowsInItsUsualPlace()
    {
        // Read before the first click, while no toast has been moved yet.
        var home = Toast.LocalPosition;
        run.Host.Click(ShellRun.Login + "play_btn");
        run.Host.Click(ShellRun.Login + LoginPanelBuilder.ConfirmPath);
        // Proves that the tap displaced the toast; otherwise the final comparison would also pass
        // for a toast that never moves.
        Assert.NotEqual(home, Toast.LocalPosition);
        run.Host.Advance(1.5);

        ShowBox.Instance!.SetShowBox("第一条");

        Assert.Equal(home, Toast.LocalPosition);
    }

    private void AssertShownClearOf(string text, params string[] controls)
    {
        Assert.True(Toast.ActiveInHierarchy);
        // Matching the text first makes sure the bounds below belong to the expected message and
        // not to another toast.
        Assert.Equal(text, run.Get<Label>("UI/ShowBox/msg").Text);
        var (min, max) = Toast.WorldBounds;
        Assert.True(min.Y >= -Scene.CanvasHeight / 2f && max.Y <= Scene.CanvasHeight / 2f, "the toast left the screen");
        foreach (var path in controls)
        {
            var (cmin, cmax) = run.Scene.Find(path)!.WorldBounds;
            // Rectangles overlap only when they do so on both axes; a shared edge does not count.
            bool overlaps = cmin.X < max.X && cmax.X > min.X && cmin.Y < max.Y && cmax.Y > min.Y;
            Assert.False(overlaps, $"the toast {min}..{max} covers {path} {cmin}..{cmax}");
        }
    }
}
