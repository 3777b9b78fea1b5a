using System.Numerics;
using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Game.Battle;
using Spire.Game.MainScreen;

namespace Spire.Game.Shell;

// The keyboard: each key presses, as a finger would, the control a player would tap for it, so the same
// rules hold as for a tap (a cover, the tutorial's hole, a disabled button, a pop-up over the HUD all stop it).
//   Esc    the back key: the close control of the top-most pop-up, card or list; with none open the host is asked to exit
//   Enter  the confirming button of the top-most dialog, or the login's 开始游戏
//   1-5    the five tabs;  Q W E R  the timed-skill bar;  Space  the top floor, brought back into view when
//          the tower is scrolled down (held, it holds the press)
public partial class PanelManager
{
    /// <summary>The keys of the tabs, in tab order, and of the timed-skill bar, in bar order.</summary>
    public static readonly string[] TabKeys = ["1", "2", "3", "4", "5"], SkillKeys = ["Q", "W", "E", "R"];

    public const string BackKey = "Escape", ConfirmKey = "Enter", FloorKey = "Space";

    // what closes a pop-up when its close control is pressed: the round ×, a dialog's 取消 or 知道了, and the
    // offline offer's plain 领取 (it has no ×); the box reveal closes on a press beside its card
    private static readonly HashSet<string> Closers = ["close_btn", "cancel_btn", "ok_btn"];
    private static readonly HashSet<string> Confirmers = ["ok_btn", "confirm_btn", "combin_btn", "play_btn"];

    private readonly List<IDisposable> keyBindings = [];

    private void BindKeys()
    {
        var input = Scene?.Input;
        if (input == null || keyBindings.Count > 0)
        {
            return;
        }
        keyBindings.Add(input.BindKeyToPointer(BackKey, BackPressPoint, whileTyping: true));
        keyBindings.Add(input.BindKeyToPointer(ConfirmKey, ConfirmPressPoint, whileTyping: true));
        for (int i = 0; i < TabKeys.Length; i++)
        {
            int tab = i;
            keyBindings.Add(input.BindKeyToPointer(TabKeys[i], () => TabPressPoint(tab)));
        }
        for (int i = 0; i < SkillKeys.Length; i++)
        {
            int slot = i;
            keyBindings.Add(input.BindKeyToPointer(SkillKeys[i], () => SkillPressPoint(slot)));
        }
        keyBindings.Add(input.BindKeyToPointer(FloorKey, TopFloorPressPoint));
        KeyCapHints.Build(MainPanel, TabKeys, SkillKeys);
        KeyCapHints.BuildSettingsLine(SettingPanel);
    }

    private void UnbindKeys()
    {
        foreach (var binding in keyBindings)
        {
            binding.Dispose();
        }
        keyBindings.Clear();
    }

    /// <summary>Whether a pop-up, card or list is open that the back key would close (then it does not ask to exit).</summary>
    public bool HasBackTarget() => TopMost(Closers, withOffline: true) != null;

    /// <summary>Where the back key presses: the close control of the top-most pop-up, card or list; null when none is open or it cannot be pressed.</summary>
    public Vector2? BackPressPoint() => TopMost(Closers, withOffline: true) is { } target ? PressPoint(target) : null;

    /// <summary>Where Enter presses: the confirming button of the top-most dialog (知道了, 确定, the name's 确定, 领取), or 开始游戏.</summary>
    public Vector2? ConfirmPressPoint() => TopMost(Confirmers, withOffline: true) is { } target ? PressPoint(target) : null;

    private Vector2? TabPressPoint(int tab)
    {
        var main = MainPanel;
        if (main == null || !main.Node.ActiveInHierarchy || tab >= main.normalBtnList.Count)
        {
            return null;
        }
        // the shown one of the tab's two buttons: a tap on the selected tab closes its list, as a finger's does
        var selected = tab < main.selectBtnList.Count ? main.selectBtnList[tab] : null;
        return PressPoint(selected?.ActiveInHierarchy == true ? selected : main.normalBtnList[tab]);
    }

    private Vector2? SkillPressPoint(int slot)
    {
        var main = MainPanel;
        return main == null || !main.Node.ActiveInHierarchy || slot >= main.skill_active_list.Count ? null : PressPoint(main.skill_active_list[slot]);
    }

    private Vector2? TopFloorPressPoint()
    {
        if (mainPanel?.ActiveInHierarchy != true || towerPanel?.GetComponent<TowerPanel>() is not { } tower)
        {
            return null;
        }
        // scrolled down to the lower floors, the player still means the top one: the view goes back up to it,
        // unless something drawn over the tower would take the press anyway
        if (!tower.TopFloorInView() && PressPoint(tower.scrollRect?.Node) != null)
        {
            tower.ShowTopFloor();
        }
        return PressPoint(tower.TopFloorPoint());
    }

    // The last candidate in drawing order is the one on top: a close control among the active nodes, the
    // box reveal (a press beside its card closes it), or the offline offer.
    private (Node Node, bool Beside)? TopMost(HashSet<string> names, bool withOffline)
    {
        if (Scene == null)
        {
            return null;
        }
        (Node, bool)? found = null;
        var pending = new Stack<Node>();
        pending.Push(Scene.Root);
        while (pending.Count > 0)
        {
            var n = pending.Pop();
            if (!n.ActiveSelf)
            {
                continue;
            }
            if (names.Contains(n.Name) && n.GetComponent<Spire.Engine.UI.Button>() is { Interactable: true })
            {
                found = (n, false);
            }
            else if (n.GetComponent<ShowEquit>() != null && names == Closers)
            {
                found = (n, true);
            }
            else if (withOffline && n == offlinePanel && OfflinePanel?.singleBtn?.Node is { } take)
            {
                found = (take, false);
                continue;
            }
            for (int i = n.ChildCount - 1; i >= 0; i--)
            {
                pending.Push(n.GetChild(i));
            }
        }
        return found;
    }

    private Vector2? PressPoint((Node Node, bool Beside)? target)
    {
        if (target is not { } t)
        {
            return null;
        }
        if (!t.Beside)
        {
            return PressPoint(t.Node);
        }
        // beside the card: the canvas's top-left corner, under the reveal's dim
        var corner = new Vector2(-Scene.CanvasWidth / 2 + 20, Scene.CanvasHeight / 2 - 20);
        return Scene?.HitTest(corner) is { } hit && (hit.Node == t.Node || hit.Node.IsDescendantOf(t.Node)) ? corner : null;
    }

    // the node's centre when a tap there would reach it, else nothing
    private Vector2? PressPoint(Node? node)
    {
        if (node == null || Scene == null)
        {
            return null;
        }
        try
        {
            return NodeSelector.PressPoint(Scene, node, node.Name);
        }
        catch (NodePressException)
        {
            return null;
        }
    }
}
