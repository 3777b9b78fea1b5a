using System.Numerics;
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game.UiKit;

namespace Spire.Game.Battle;

/// <summary>
/// The dialog panel over the battle: the notification feed under the top bar (it never takes a
/// press, the tower stays tappable through it) and the box reveal card.
/// </summary>
public static class DialogPanelBuilder
{
    public const float FeedWidth = 660, FeedCardHeight = 120, FeedSpacing = 10;

    public static Node Build(Node panel)
    {
        float h = 3 * FeedCardHeight + 2 * FeedSpacing;
        var scroll = Ui.Under(panel, "Scroll View").At(0, 700 - h / 2, FeedWidth, h).Node;
        var viewport = Ui.Under(scroll, "Viewport").Fill().Node;
        viewport.AddComponent<RectMask2D>();
        var content = new Node("Content", viewport)
        {
            Pivot = new Vector2(0.5f, 1f),
            LocalPosition = new Vector3(0, h / 2, 0),
            Size = new Vector2(FeedWidth, h),
        };
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(FeedWidth, FeedCardHeight);
        grid.Spacing = new Vector2(0, FeedSpacing);
        grid.ConstraintCount = 1;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        var view = scroll.AddComponent<ScrollView>();
        view.Content = content;
        view.Viewport = viewport;
        view.MovementType = MovementType.Clamped;

        var reveal = Ui.Under(panel, "show_equit").Fill().Hidden().Node;
        ShowEquitBuilder.Build(reveal);
        var dialog = panel.AddComponent<DialogPanel>();
        (dialog.scrollRect, dialog.content, dialog.showEquit) = (scroll, content, reveal);
        return panel;
    }
}
