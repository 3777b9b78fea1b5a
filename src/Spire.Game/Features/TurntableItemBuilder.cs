using System.Numerics;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.UiKit;

namespace Spire.Game.Features;

/// <summary>A slot of the wheel (its plate, icon, caption and the highlight over it) and the pop-up of a won slot.</summary>
public static class TurntableItemBuilder
{
    public const float SlotSize = 176;
    public const float PopIconScale = 1.7f;

    public static TurntableItem BuildSlot(Node parent, int index, float x, float y)
    {
        var root = Ui.Under(parent, "slot" + index.ToString(System.Globalization.CultureInfo.InvariantCulture)).At(x, y, SlotSize, SlotSize).Node;
        Ui.Under(root, "plate").Fill().Sliced("wheel_slot");
        var icon = Ui.Under(root, "icon").At(0, 18, TurntablePanel.SlotIconFit, TurntablePanel.SlotIconFit).Sprite(GameArt.AwardPath, null).Image;
        // the caption on a dark band across the plate's foot, legible over any icon
        Ui.Under(root, "name_bg").At(0, -46, SlotSize - 26, 42).Sliced("pill");
        var name = Ui.Under(root, "item_name").At(0, -46, SlotSize - 44, 38).Text("", 26, Color32.White);
        name.Fit = TextFit.Shrink;
        name.MinFontSize = 18;
        // drawn last: the highlight rings the whole plate
        var mask = Ui.Under(root, "mask").At(0, 0, SlotSize + 44, SlotSize + 44).Sliced("wheel_slot_lit").Hidden().Image;
        var item = root.AddComponent<TurntableItem>();
        item.icon = icon;
        item.item_name = name;
        item.mask = mask;
        return item;
    }

    /// <summary>The pop-up: a card with a ribbon, the won award's picture in a burst of light, and its caption.</summary>
    public static TurntableItem BuildPopUp(Node parent, float x, float y)
    {
        var root = Ui.Under(parent, "get").At(x, y, 560, 480).Hidden().Node;
        Ui.Under(root, "card").Fill().Sliced("panel", takesPresses: true);
        var bar = Ui.Under(root, "title").At(0, 234, 440, 104).Sliced("title_bar");
        bar.Child("Text").At(0, 4, 420, 90).Text("恭喜获得", 50, Color32.White).Node.AddComponent<TextShadow>();
        var light = Ui.Under(root, "light").At(0, 30, 340, 340).Sprite(GameArt.EquitPath, "bg_light").Node;
        var icon = Ui.Under(root, "icon").At(0, 30, 160, 160).Sprite(GameArt.AwardPath, null).Image;
        // the icon keeps its native size and is drawn larger here, as the prize
        icon.Node.LocalScale = new Vector3(PopIconScale, PopIconScale, 1);
        var name = Ui.Under(root, "item_name").At(0, -150, 480, 70).Text("", 50, SceneArt.Ink);
        name.Fit = TextFit.Shrink;
        name.MinFontSize = 28;
        var item = root.AddComponent<TurntableItem>();
        item.icon = icon;
        item.item_name = name;
        item.light = light;
        root.LocalScale = new Vector3(0, 0, 1);
        return item;
    }
}
