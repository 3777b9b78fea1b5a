using System.Numerics;
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.UiKit;

namespace Spire.Game.Battle;

/// <summary>
/// The tower view: a vertical scroll view over the battle area whose content stacks the floor
/// items 190 units apart, and the roof that the view puts on the highest floor. The bottom row
/// of tabs keeps its band at the bottom of the screen; the top bar and the middle strip sit over
/// the list's top padding.
/// </summary>
public static class TowerPanelBuilder
{
    /// <summary>Height kept free at the bottom of the canvas for the tab row.</summary>
    public const float BottomBand = 200;
    public const string ViewportPath = TowerPanel.ScrollViewName + "/Viewport";
    public const string ContentPath = ViewportPath + "/Content";

    public static Node Build(Node panel)
    {
        float h = Scene.CanvasHeight - BottomBand;
        // the ground the tower stands on, under the tab row
        Ui.Under(panel, "ground").At(0, (BottomBand - Scene.CanvasHeight) / 2, Scene.CanvasWidth, BottomBand).Picture(SceneArt.Hills);
        var scroll = Ui.Under(panel, TowerPanel.ScrollViewName).At(0, BottomBand / 2, Scene.CanvasWidth, h).Node;
        var viewport = new Node("Viewport", scroll) { StretchToParent = true };
        viewport.AddComponent<RectMask2D>();
        // takes the drags; nothing of it shows
        var catcher = viewport.AddComponent<Image>();
        catcher.Color = Color.Clear;

        var content = new Node("Content", viewport)
        {
            Pivot = new Vector2(0.5f, 1f),
            LocalPosition = new Vector3(0, h / 2, 0),
            Size = new Vector2(TowerItemBuilder.Width, h),
        };
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(TowerItemBuilder.Width, TowerPanel.ItemHeight);
        grid.ConstraintCount = 1;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.FitContentHeight = true;
        grid.Padding = new RectOffset(top: TowerPanel.MinTopPadding);

        var view = scroll.AddComponent<ScrollView>();
        view.Content = content;
        view.Viewport = viewport;
        view.MovementType = MovementType.Elastic;

        var roof = Ui.Under(panel, TowerPanel.RoofName).At(0, 0, TowerItemBuilder.Width, 320).Sprite(GameArt.MainBgPath, "top").Hidden().Node;
        roof.GetComponent<Image>()!.RaycastTarget = false;

        panel.AddComponent(new TowerPanel { scrollRect = view, roof = roof });
        return panel;
    }
}
