using System.Globalization;
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game.Data;

namespace Spire.Game.Battle;

// The rows of a tall tower: which floors have an item, built as they come near the view and
// dropped as they leave it, and where each row sits in the list.
public partial class TowerPanel
{
    private bool viewBuilt;

    /// <summary>
    /// Hands the floors to the monster manager: from now on the view builds the items of the active
    /// floors that come into view (<paramref name="shownCall"/> dresses each new one) and drops those
    /// that leave it with no hero on them (<paramref name="hiddenCall"/> hears it first).
    /// </summary>
    public void SetFloorSource(Func<int, string> kindName, Action<int, Node> shownCall, Action<int, Node> hiddenCall)
    {
        floorKind = kindName;
        floorShown = shownCall;
        floorHidden = hiddenCall;
        // rows by floor number from here on: most floors have no item to count
        EnsureInit();
        if (grid != null)
        {
            grid.CellOf = RowOf;
        }
        UpdateRows();
    }

    protected override void Update()
    {
        if (floorKind == null || !EnsureInit())
        {
            return;
        }
        // between scrolls and new floors only the heroes move: a floor they left goes a little later
        var (first, last) = WindowRows();
        var view = (first, last, Define.level, Define.less_level, lockItemList.Count);
        double now = Time.TimeSinceStart;
        if (view == lastView && now < nextRelease)
        {
            return;
        }
        RefreshView();
    }

    /// <summary>Builds the items of the active floors in and near the view, and drops the ones far from it.</summary>
    public void RefreshView()
    {
        if (floorKind == null || !EnsureInit())
        {
            return;
        }
        UpdateRows();
        var (first, last) = WindowRows();
        int top = Define.level, low = Define.less_level;
        lastView = (first, last, top, low, lockItemList.Count);
        nextRelease = (Scene?.Time.TimeSinceStart ?? 0) + ReleaseSeconds;
        for (int row = Math.Max(0, first); row <= last; row++)
        {
            int f = top - row;
            if (f < low)
            {
                break;
            }
            if (!shown.ContainsKey(f))
            {
                Materialise(f);
            }
        }
        for (int i = itemList.Count - 1; i >= 0; i--)
        {
            var item = itemList[i];
            int row = top - floorOf.GetValueOrDefault(item);
            if ((row < first || row > last) && !HasHero(item))
            {
                Release(item);
            }
        }
        viewBuilt = true;
    }

    /// <summary>The first and last rows to keep built: those in the view and <see cref="WindowMargin"/> around it.</summary>
    private (int First, int Last) WindowRows()
    {
        var content = viewContent!;
        float viewHeight = content.Parent?.Size.Y ?? Scene.CanvasHeight;
        float step = grid != null ? grid.CellSize.Y + grid.Spacing.Y : ItemHeight;
        float padding = grid?.Padding.Top ?? 0;
        // the content's pivot is its top edge
        float below = content.LocalPosition.Y - padding;
        int first = (int)MathF.Floor((below - viewHeight / 2) / step);
        int last = (int)MathF.Floor((below + viewHeight / 2) / step);
        return (first - WindowMargin, last + WindowMargin);
    }

    // The list's rows run from the top floor down to the lowest locked item kept.
    private void UpdateRows()
    {
        if (grid == null)
        {
            return;
        }
        int top = Define.level, lowest = Define.less_level;
        foreach (var item in lockItemList)
        {
            lowest = Math.Min(lowest, floorOf.GetValueOrDefault(item, lowest));
        }
        if (top != laidTop || lowest != laidLowest)
        {
            laidTop = top;
            laidLowest = lowest;
            grid.CellCount = Math.Max(0, top - lowest + 1);
            grid.MarkDirty();
        }
    }

    private int RowOf(Node item) => Define.level - floorOf.GetValueOrDefault(item, Define.level);

    private static bool HasHero(Node item)
    {
        for (int i = 0; i < item.ChildCount; i++)
        {
            // a dead hero's node goes with its floor; its death has been counted
            if (item.GetChild(i).GetComponent<HeroAction>() is { is_death: false })
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The item of an active floor that had none: the floor came into view, or a hero needs it.</summary>
    private Node? Materialise(int level)
    {
        // the tower fades in as the battle starts; later an old floor coming into view is there at once
        var item = NewItem(level.ToString(CultureInfo.InvariantCulture), level, floorKind?.Invoke(level) ?? "normal", fadeIn: !viewBuilt);
        if (item == null)
        {
            return null;
        }
        Register(item, level);
        if (level == Define.level)
        {
            PutRoofOn(item);
        }
        floorShown?.Invoke(level, item);
        return item;
    }

    private void Register(Node item, int level)
    {
        itemList.Add(item);
        shown[level] = item;
        floorOf[item] = level;
        grid?.MarkDirty();
    }

    private void Release(Node item)
    {
        int level = floorOf.GetValueOrDefault(item);
        floorHidden?.Invoke(level, item);
        itemList.Remove(item);
        if (shown.TryGetValue(level, out var s) && s == item)
        {
            shown.Remove(level);
        }
        floorOf.Remove(item);
        if (roof != null && roof.Parent == item)
        {
            roof.SetParent(Node);
            roof.SetActive(false);
        }
        Remove(item);
    }

    /// <summary>The item of a floor when it has one; never builds one.</summary>
    public Node? ShownItem(int level) => shown.GetValueOrDefault(level);
}
