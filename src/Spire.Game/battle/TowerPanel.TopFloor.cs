using Spire.Engine;

namespace Spire.Game;

// The top floor for a key that presses it: a press lands only on what the view shows, so a tower scrolled
// down to its lower floors is first brought back to the top, where it stands when the game starts.
public partial class TowerPanel
{
    /// <summary>The point a press on the top floor aims at (its "guide_point"), when the floor has an item.</summary>
    public Node? TopFloorPoint() => ShownItem(Define.level)?.FindChild("guide_point");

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
