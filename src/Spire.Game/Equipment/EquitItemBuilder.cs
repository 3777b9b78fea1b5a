using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.Frame;
using Spire.Game.UiKit;

namespace Spire.Game.Equipment;

/// <summary>
/// The equipment row template "Prefabs/equit_item", the hero row's size: the piece in the frame
/// of its kind on the left, the name and level along the top, the description and the effect
/// below. The row's background tells a normal piece from an advanced one.
/// </summary>
public static class EquitItemBuilder
{
    public const float Width = MainLayout.RowWidth, Height = MainLayout.RowHeight;

    private static readonly Color32 Name = new(0xFF, 0xF4, 0xDC), Soft = new(0xC8, 0xD0, 0xF4);

    public static Node Build(Resources resources)
    {
        var row = Ui.Template("equit_item", resources, Width, Height);
        var item = row.Node.AddComponent<EquitItem>();

        item.item_bg_normal = row.Child("item_bg_normal").At(0, 0, Width, Height).Sliced("row_equip_normal").Node;
        item.item_bg_advance = row.Child("item_bg_advance").At(0, 0, Width, Height).Sliced("row_equip_advance").Hidden().Node;

        // the code fits the piece to 45 units; the frame doubles it
        var frame = row.Child("icon_frame").At(-440, 0, 62, 62).Scale(2);
        item.icon_bg_normal = frame.Child("icon_bg_normal").At(0, 0, 62, 62).Sprite(GameArt.EquitPath, "icon_bg_normal").Node;
        item.icon_bg_advance = frame.Child("icon_bg_advance").At(0, 0, 62, 62).Sprite(GameArt.EquitPath, "icon_bg_advance").Hidden().Node;
        item.icon = frame.Child("icon").At(0, 0, 45, 45).Sprite(GameArt.EquitPath, null).Image;

        item.equit_name = row.Child("equit_name").At(-140, 44, 430, 48).Text("", 36, Name, TextAnchor.MiddleLeft);
        // the name comes from the save: shown as it stands
        item.equit_name.SupportRichText = false;
        item.level = row.Child("level").At(380, 44, 220, 44).Text("", 30, SceneArt.Gold, TextAnchor.MiddleRight);
        var sec = row.Child("sec").At(68, -22, 850, 96).Text("", 24, Soft, TextAnchor.UpperLeft);
        sec.WrapLines = true;
        sec.LineSpacing = 1.15f;
        item.sec = sec;
        return row.Node;
    }
}
