using System.Numerics;
using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Engine.UI;
using Spire.Game.Battle;
using Spire.Game.Data;
using Spire.Game.MainScreen;
using Spire.Game.Shell;

namespace Spire.Balance;

/// <summary>The bot's finger: presses on nodes, the tabs, scrolling the list, and taps on the tower.</summary>
public sealed partial class BalanceBot
{
    public const string Detail = Main + "Detail/";
    private const float DragSteps = 6;

    /// <summary>Presses and releases at the centre of the node at <paramref name="path"/>; throws when something else would take it.</summary>
    public void Press(string path)
    {
        var node = Host.Scene.Find(path) ?? throw new NodePressException($"no node at '{path}'");
        Press(node);
    }

    public void Press(Node node)
    {
        var at = NodeSelector.PressPoint(Host.Scene, node, node.Name);
        PressAt(at);
    }

    /// <summary>A press and release at a canvas point, over two short frames.</summary>
    public void PressAt(Vector2 at)
    {
        Host.Scene.Input.QueuePointerDown(at);
        Frame(UiFrame);
        Host.Scene.Input.QueuePointerUp(at);
        Frame(UiFrame);
    }

    /// <summary>
    /// A press on a hero-list button, let go only while no affordability pass runs: the list ignores a purchase
    /// during its pass (a frame a row, every second while open), so a player's tap then does nothing and is tried again.
    /// </summary>
    public void PressBetweenChecks(Node node)
    {
        var at = NodeSelector.PressPoint(Host.Scene, node, node.Name);
        Host.Scene.Input.QueuePointerDown(at);
        Frame(UiFrame);
        WaitForRows();
        Host.Scene.Input.QueuePointerUp(at);
        Frame(UiFrame);
    }

    public bool Shows(string path) => Host.Scene.Find(path)?.ActiveInHierarchy == true;

    /// <summary>The tab whose list is open ("" for a list open on no tab of ours), or null.</summary>
    public string? OpenTab
    {
        get
        {
            var p = Panel;
            if (!p.GetOpenDetial())
            {
                return null;
            }
            return p.is_open_hero ? "hero" : p.is_open_skill ? "skill" : p.is_open_equit ? "equip"
                : p.is_open_shop ? "shop" : p.is_open_rebirth ? "rebirth" : "";
        }
    }

    /// <summary>Opens a tab's list (switching from another one) and lets the hero rows' check pass finish.</summary>
    public void OpenTabList(string tab)
    {
        if (OpenTab == tab)
        {
            return;
        }
        Press(Main + "Bottom/" + tab + "/normal_btn");
        WaitForRows();
    }

    /// <summary>Closes the open list with its round close button (during the first steps the hero tab does not close it).</summary>
    public void CloseTabList()
    {
        if (OpenTab != null)
        {
            Press(Detail + "close_btn");
        }
    }

    /// <summary>The hero rows are checked a frame a row after every purchase; a press before that is ignored.</summary>
    public void WaitForRows()
    {
        for (int i = 0; i < 200 && Panel.is_check_hero_grade; i++)
        {
            Frame(UiFrame);
        }
    }

    /// <summary>Scrolls the open list by dragging it until <paramref name="target"/> can be pressed; false when it never comes into reach.</summary>
    public bool BringIntoReach(Node target)
    {
        var viewport = Host.Scene.Find(Detail + "Scroll View/Viewport");
        if (viewport == null)
        {
            return false;
        }
        // a drag moves the list by at most 40% of its view: the last of 25 rows is a dozen drags from the top
        for (int attempt = 0; attempt < 30; attempt++)
        {
            if (CanPress(target))
            {
                return true;
            }
            var centre = viewport.WorldCenter;
            float reach = viewport.Size.Y * 0.4f;
            float dy = Math.Clamp(centre.Y - target.WorldCenter.Y, -reach, reach);
            if (Math.Abs(dy) < 1)
            {
                return false;
            }
            // start beside the buttons, on the row's card, and hold still before letting go so the list does not coast
            var from = new Vector2(centre.X - 300, centre.Y - dy / 2);
            var to = from + new Vector2(0, dy);
            Host.Scene.Input.QueuePointerDown(from);
            Frame(UiFrame);
            for (int i = 1; i <= DragSteps; i++)
            {
                Host.Scene.Input.QueuePointerMove(Vector2.Lerp(from, to, i / DragSteps));
                Frame(UiFrame);
            }
            Host.Scene.Input.QueuePointerMove(to);
            Frame(UiFrame);
            Frame(UiFrame);
            Host.Scene.Input.QueuePointerUp(to);
            Frame(UiFrame);
            for (int i = 0; i < 8; i++)
            {
                Frame(UiFrame);
            }
        }
        return CanPress(target);
    }

    /// <summary>Lets <paramref name="frames"/> short frames pass: a pop-up opens or a card shrinks away.</summary>
    public void Settle(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Frame(UiFrame);
        }
    }

    /// <summary>Waits for the open list to stop moving after a drag or a jump to a new row.</summary>
    public void SettleList()
    {
        var view = Host.Scene.Find(Detail + "Scroll View")?.GetComponent<ScrollView>();
        for (int i = 0; i < 60 && view != null && Math.Abs(view.Velocity) > 1; i++)
        {
            Frame(UiFrame);
        }
    }

    /// <summary>Waits, up to a few seconds, until the node stands where it stood a frame before: a list
    /// springing back from its edge moves its rows without any velocity, and a press then lands beside them.</summary>
    public void WaitUntilStill(Node node)
    {
        for (int i = 0; i < 20; i++)
        {
            var before = node.WorldCenter;
            Frame(UiFrame);
            if (Vector2.Distance(before, node.WorldCenter) < 0.5f)
            {
                return;
            }
        }
    }

    public bool CanPress(Node node)
    {
        try
        {
            NodeSelector.PressPoint(Host.Scene, node, node.Name);
            return true;
        }
        catch (NodePressException)
        {
            return false;
        }
    }

    /// <summary>
    /// A quick tap on the top floor, down and up within one frame as a fast finger does. Taps on a floor that a
    /// button lies over go beside it; with a list open the tower takes no taps, so the list is closed first.
    /// </summary>
    public void TapTopFloor()
    {
        if (OpenTab != null && !FollowTheTutorial.Running(this))
        {
            CloseTabList();
        }
        if (TopFloorPoint() is not { } at)
        {
            Frame(UiFrame);
            return;
        }
        Host.Scene.Input.QueuePointerDown(at);
        Host.Scene.Input.QueuePointerUp(at);
        Frame(UiFrame);
        Log.Taps++;
    }

    /// <summary>A point on the top floor where no control lies over it, or null when there is no top floor item.</summary>
    private System.Numerics.Vector2? TopFloorPoint()
    {
        var tower = PanelManager.Instance?.towerPanel?.GetComponent<TowerPanel>();
        var item = tower?.GetItem(Define.level);
        if (item == null)
        {
            Problem($"no top floor item for floor {Define.level}");
            return null;
        }
        var at = item.WorldCenter;
        if (Math.Abs(at.Y) > Scene.CanvasHeight / 2 - 100)
        {
            Problem($"the top floor {Define.level} is off the screen at y {at.Y:0}");
        }
        foreach (float dx in new[] { 0f, -200f, 200f, -350f })
        {
            var p = at + new Vector2(dx, 0);
            if (Host.Scene.PressTargetAt(p) == null)
            {
                return p;
            }
        }
        return at;
    }

    /// <summary>Keeps the finger down on the top floor while <paramref name="holding"/> is true, at most <paramref name="seconds"/>.</summary>
    public void HoldOnTopFloor(Func<bool> holding, double seconds)
    {
        CloseTabList();
        if (TopFloorPoint() is not { } at)
        {
            return;
        }
        double until = Elapsed + seconds;
        Host.Scene.Input.QueuePointerDown(at);
        Frame(UiFrame);
        while (holding() && Elapsed < until)
        {
            Host.Scene.Input.QueuePointerMove(at);
            Frame(IdleFrame);
        }
        Host.Scene.Input.QueuePointerUp(at);
        Frame(UiFrame);
    }

    /// <summary>Whether a button is showing and can be used.</summary>
    public static bool Usable(Button? b) => b != null && b.Node.ActiveInHierarchy && b.Interactable;
}
