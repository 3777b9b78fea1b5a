using Spire.Engine;
using Spire.Game.Data;

namespace Spire.Game.Battle;

// What a press on the tower lands on. The top floor for a key that presses it: a press lands only on what
// the view shows, so a tower scrolled down to its lower floors is first brought back to the top, where it
// stands when the game starts. And the floors a tap may summon onto, which a toast keeps off where it can.
public partial class TowerPanel
{
    /// <summary>The floors in the view that a tap summons onto (sealed ones take no tap).</summary>
    public List<Node> TappableFloors()
    {
        var floors = new List<Node>();
        if (viewContent?.Parent is not { } view)
        {
            return floors;
        }
        var (vmin, vmax) = view.WorldBounds;
        foreach (var item in itemList)
        {
            var (min, max) = item.WorldBounds;
            if (item.ActiveInHierarchy && max.Y > vmin.Y && min.Y < vmax.Y)
            {
                floors.Add(item);
            }
        }
        return floors;
    }

    /// <summary>The point a press on the top floor aims at (its "guide_point"), when the floor has an item.</summary>
    public Node? TopFloorPoint() => ShownItem(Define.level)?.GetComponent<FloorItem>()?.GuidePoint;

    /// <summary>Whether the top floor's press point lies inside the view (something may still be drawn over it).</summary>
    public bool TopFloorInView()
    {
        if (TopFloorPoint() is not { } point || viewContent?.Parent is not { } view)
        {
            return false;
        }
        float half = view.Size.Y / 2;
        return MathF.Abs(point.WorldCenter.Y - view.WorldCenter.Y) <= half;
    }

    /// <summary>Scrolls the view to the top at once, with the top floor's item built and laid out, ready to be pressed.</summary>
    public void ShowTopFloor()
    {
        if (floorKind == null || !EnsureInit() || scrollRect == null)
        {
            return;
        }
        scrollRect.VerticalNormalizedPosition = 1;
        scrollRect.StopMovement();
        RefreshView();
        grid?.SetLayoutNow();
    }
}
