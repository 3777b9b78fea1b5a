using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.Physics;
using Spire.Engine.UI;
using Spire.Game.Art;

namespace Spire.Game.Battle;

/// <summary>
/// The floor item template "Prefabs/item": a 1080 x 190 floor with its background "bg" (the
/// tower view sets the picture by floor kind), the plaque "level", the hidden "lock" overlay,
/// the tutorial's anchor "guide_point" and a box collider on the layer "tower" for taps; its
/// <see cref="FloorItem"/> holds those parts.
/// </summary>
public static class TowerItemBuilder
{
    public const string TowerLayer = "tower";
    public const float Width = 1080;

    /// <summary>
    /// The plaque's centre across the floor: far enough in that the HUD's left column never covers
    /// it (<see cref="MainLayout.ColumnInnerEdge"/>), whatever the tower's height.
    /// </summary>
    public const float PlaqueX = -300, PlaqueWidth = 200;

    /// <summary>Registers the item template; the floor backgrounds come with the game's atlases.</summary>
    public static void Register(Scene scene)
    {
        var resources = scene.Resources;
        int layer = scene.Physics.Layers.Register(TowerLayer);
        var atlas = resources.Atlases.First(a => a.Path == GameArt.MainBgPath);
        var ui = resources.Atlases.FirstOrDefault(a => a.Path == GameArt.UiPath);
        resources.RegisterTemplate(TowerPanel.ItemPath, () => Build(atlas, ui, layer));
    }

    private static Node Build(SpriteAtlas atlas, SpriteAtlas? ui, int layer)
    {
        var item = new Node("item") { Size = new(Width, TowerPanel.ItemHeight), Layer = layer };
        // invisible until the tower view fades it in
        var bg = new Node("bg", item) { StretchToParent = true };
        var bgImage = bg.AddComponent<Image>();
        bgImage.Sprite = atlas.Get("normal");
        bgImage.Color = Color.White.WithAlpha(0);
        bgImage.RaycastTarget = false;

        // the floor number on a dark plaque over the wall's top left, clear of the walkway
        var plate = new Node("plate", bg) { LocalPosition = new(PlaqueX, 56, 0), Size = new(PlaqueWidth, 62) };
        var plateImage = plate.AddComponent<Image>();
        plateImage.Sprite = ui?.Get("panel_dark");
        var b = GameArt.SliceBorderOf(GameArt.UiPath, "panel_dark");
        if (!b.IsNone)
        {
            plateImage.Type = ImageType.Sliced;
            plateImage.Border = new(b.Left, b.Bottom, b.Right, b.Top);
        }
        plateImage.Color = Color.White.WithAlpha(0);
        plateImage.RaycastTarget = false;

        // the lock goes under the plaque, so a sealed floor still shows its number
        var lockNode = new Node("lock", item) { StretchToParent = true };
        var lockImage = lockNode.AddComponent<Image>();
        lockImage.Sprite = atlas.Get("lock");
        lockImage.RaycastTarget = false;
        lockNode.SetActive(false);

        var level = new Node("level", item) { LocalPosition = new(PlaqueX, 58, 0), Size = new(PlaqueWidth, 62) };
        var label = level.AddComponent<Label>();
        label.FontSize = 42;
        label.Alignment = TextAnchor.MiddleCenter;
        label.WrapLines = false;
        label.Color = Color.White.WithAlpha(0);

        // where the finger points on the first floor: the middle of the walkway
        var guidePoint = new Node("guide_point", item) { LocalPosition = new(0, -20, 0) };

        item.AddComponent<BoxCollider2D>();
        item.AddComponent(new FloorItem { Background = bgImage, Plate = plateImage, Level = label, Lock = lockNode, GuidePoint = guidePoint });
        return item;
    }
}
