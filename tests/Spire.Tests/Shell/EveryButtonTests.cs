using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// Every button a player can reach does what it is for: only the features the game leaves out
/// answer with the not-open toast.
/// </summary>
[Collection(LogCaptureCollection.Name)]
public sealed class EveryButtonTests
{
    // the ranking and redeem codes are left out of the game; the shop and rebirth tabs are filled elsewhere
    private static readonly string[] LeftOut = ["/ranking_btn", "/redeem_confirm_btn", "/Bottom/shop/", "/Bottom/rebirth/"];

    [Fact]
    public void NoReachableButtonSaysNotOpenButTheLeftOutOnes()
    {
        using var run = MainRun.Enter();
        var scene = run.Shell.Scene;
        var box = ShowBox.Instance!;
        var pressed = new HashSet<Button>();
        var saidNotOpen = new List<string>();
        // each round presses what the last one opened (the settings' buttons, a tab's rows, a pop-up's)
        for (int round = 0; round < 4; round++)
        {
            var buttons = new List<Button>();
            scene.Root.GetComponentsInChildren(buttons);
            var due = buttons.Where(b => b.Interactable && b.Node.ActiveInHierarchy && !pressed.Contains(b)
                && !LeftOut.Any(part => (b.Node.GetPath() + "/").Contains(part, StringComparison.Ordinal))).ToList();
            if (due.Count == 0)
            {
                break;
            }
            foreach (var button in due)
            {
                pressed.Add(button);
                if (!button.Node.ActiveInHierarchy)
                {
                    // closed by a button pressed before it this round; the next round sees it again if it comes back
                    pressed.Remove(button);
                    continue;
                }
                button.onClick.Invoke();
                run.Host.Frame();
                if (box.is_show && box.msg?.Text == PanelManager.NotOpenYet)
                {
                    saidNotOpen.Add(button.Node.GetPath());
                }
                box.is_show = false;
                box.Node.SetActive(false);
            }
        }

        Assert.Empty(saidNotOpen);
        // the walk reached the pop-ups, not only the HUD
        Assert.Contains(pressed, b => b.Node.GetPath().Contains("/Sign_in/", StringComparison.Ordinal));
        Assert.Contains(pressed, b => b.Node.GetPath().Contains("/Setting/", StringComparison.Ordinal));
        Assert.Contains(pressed, b => b.Node.GetPath().Contains("/Turntable/", StringComparison.Ordinal));
    }
}
