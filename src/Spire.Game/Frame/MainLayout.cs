namespace Spire.Game.Frame;

/// <summary>The main panel's measures that its tabs and the tutorial lay out by: the detail list's rows and the side columns.</summary>
public static class MainLayout
{
    public const float RowWidth = 1040, RowHeight = 150, RowSpacing = 5, ListTopPadding = 50;

    /// <summary>Rows the list shows at once.</summary>
    public const int VisibleRows = 5;

    /// <summary>
    /// The list's viewport starts this far below the frame's inner top edge, at the close button's lower
    /// edge, so no row scrolls under that button; a tab's top spacing counts from the inner edge.
    /// </summary>
    public const int CloseClearance = 50;

    /// <summary>The rows' top padding inside the viewport for a tab's top spacing.</summary>
    public static int RowPadding(int topSpacing) => Math.Max(0, topSpacing - CloseClearance);

    /// <summary>
    /// The side columns keep to the canvas's edges: their buttons and captions end this far from the
    /// centre, clear of the floors' plaques and monsters (see <see cref="Battle.TowerItemBuilder.PlaqueX"/>).
    /// </summary>
    public const float ColumnX = 478, ColumnWidth = 124, ColumnInnerEdge = ColumnX - ColumnWidth / 2;

    /// <summary>The light that turns behind a running boost.</summary>
    public const string BoostGlowSuffix = "_glow";
}
