using System.Numerics;

namespace Spire.Engine.UI;

/// <summary>
/// Lays out the node's active children in sibling order as a grid of fixed cells, row by row from the top,
/// <see cref="ConstraintCount"/> columns wide. With <see cref="FitContentHeight"/> the node's height becomes
/// the height of its rows plus padding (keep the pivot at the top, (0.5, 1), so the top stays put).
/// Runs at the end of the frame when something changed, or at once through <see cref="SetLayoutNow"/>.
/// </summary>
public sealed class GridLayoutGroup : Component
{
    private long lastKey = long.MinValue;

    /// <summary>Size of each cell.</summary>
    public Vector2 CellSize { get; set; } = new(100, 100);
    /// <summary>Gap between columns (x) and rows (y).</summary>
    public Vector2 Spacing { get; set; }
    /// <summary>Space inside the edges.</summary>
    public RectOffset Padding { get; set; } = new();
    /// <summary>Number of columns.</summary>
    public int ConstraintCount { get; set; } = 1;
    /// <summary>Where the block of cells sits inside the padded rectangle.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;
    /// <summary>Make the node's height fit its rows (a content size fitter).</summary>
    public bool FitContentHeight { get; set; }

    /// <summary>
    /// A long list that holds only some of its cells as children: when set, each active child sits in the
    /// cell this gives it (from 0, row by row), and the rows are those of <see cref="CellCount"/> cells,
    /// whatever the number of children. The owner calls <see cref="MarkDirty"/> when the cells move.
    /// </summary>
    public Func<Node, int>? CellOf { get; set; }

    /// <summary>The number of cells of a list laid out by <see cref="CellOf"/>.</summary>
    public int CellCount { get; set; }

    /// <summary>Lays the children out again at the end of the frame.</summary>
    public void MarkDirty() => dirty++;

    private int dirty;

    /// <summary>Lays out the children now.</summary>
    public void SetLayoutNow()
    {
        lastKey = Key();
        var node = Node;
        int cols = Math.Max(1, ConstraintCount);
        int n = 0;
        for (int i = 0; i < node.ChildCount; i++) if (node.GetChild(i).ActiveSelf && !node.GetChild(i).IsDestroyed) n++;
        var cellOf = CellOf;
        if (cellOf != null) n = CellCount;
        int rows = (n + cols - 1) / cols;
        float blockW = cols * CellSize.X + (cols - 1) * Spacing.X;
        float blockH = rows == 0 ? 0 : rows * CellSize.Y + (rows - 1) * Spacing.Y;
        if (FitContentHeight)
        {
            node.Size = new Vector2(node.Size.X, Padding.Top + blockH + Padding.Bottom);
        }
        var size = node.Size;
        float availW = size.X - Padding.Left - Padding.Right, availH = size.Y - Padding.Top - Padding.Bottom;
        int ax = (int)ChildAlignment % 3, ay = (int)ChildAlignment / 3;
        float offX = (availW - blockW) * ax * 0.5f, offY = (availH - blockH) * ay * 0.5f;
        float left = -size.X / 2 + Padding.Left + offX, top = size.Y / 2 - Padding.Top - offY;
        int k = 0;
        for (int i = 0; i < node.ChildCount; i++)
        {
            var c = node.GetChild(i);
            if (!c.ActiveSelf || c.IsDestroyed) continue;
            int cell = cellOf != null ? cellOf(c) : k;
            int col = cell % cols, row = cell / cols;
            k++;
            c.Size = CellSize;
            float cx = left + col * (CellSize.X + Spacing.X), cy = top - row * (CellSize.Y + Spacing.Y);
            var p = c.Pivot;
            c.LocalPosition = new Vector3(cx + p.X * CellSize.X, cy - (1 - p.Y) * CellSize.Y, c.LocalPosition.Z);
        }
        lastKey = Key();
    }

    internal void LayoutIfChanged()
    {
        if (Key() != lastKey) SetLayoutNow();
    }

    private long Key()
    {
        unchecked
        {
            long h = Node.childrenVersion;
            h = h * 31 + Padding.Hash;
            h = h * 31 + CellSize.GetHashCode();
            h = h * 31 + Spacing.GetHashCode();
            h = h * 31 + ConstraintCount;
            h = h * 31 + (int)ChildAlignment;
            h = h * 31 + (FitContentHeight ? 1 : 0);
            h = h * 31 + Node.Size.GetHashCode();
            h = h * 31 + CellCount;
            h = h * 31 + dirty;
            h = h * 31 + (CellOf != null ? 1 : 0);
            return h;
        }
    }
}
