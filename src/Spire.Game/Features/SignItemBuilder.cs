using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.UiKit;

namespace Spire.Game.Features;

/// <summary>
/// One day card of the calendar: the paper card under its red header with the day's name, the
/// lit face of today's card over it, the award's icon and label, and the stamp with a veil that
/// a signed day shows.
/// </summary>
public static class SignItemBuilder
{
    public static SignItem Build(Node parent, int day, float x, float y, float w, float h)
    {
        var root = Ui.Under(parent, "day" + day.ToString(System.Globalization.CultureInfo.InvariantCulture)).At(x, y, w, h).Node;
        Ui.Under(root, "card").Fill().Sliced("day_card");
        var today = Ui.Under(root, "today").Fill().Sliced("day_card_today").Hidden().Node;
        var title = Ui.Under(root, "title").At(0, h / 2 - 30, w - 30, 44)
            .Text("第" + day.ToString(System.Globalization.CultureInfo.InvariantCulture) + "天", 34, Color32.White);
        title.Node.AddComponent<TextShadow>();
        var icon = Ui.Under(root, "icon").At(0, 2, SignInPanel.DayIconFit, SignInPanel.DayIconFit).Sprite(GameArt.AwardPath, null).Image;
        if (w > 1.5f * h)
        {
            // the week's last, wide card holds the big prize: its picture is drawn larger
            icon.Node.LocalScale = new System.Numerics.Vector3(1.3f, 1.3f, 1);
        }
        var num = Ui.Under(root, "num").At(0, -h / 2 + 46, w - 24, 50).Text("", 34, SceneArt.Ink);
        num.Fit = TextFit.Shrink;
        num.MinFontSize = 22;
        // the stamp goes on top of everything; the veil greys the taken day behind it
        var get = Ui.Under(root, "get").Fill().Hidden().Node;
        Ui.Under(get, "veil").At(0, -6, w - 18, h - 62).Picture(SceneArt.White, new Color(0.35f, 0.25f, 0.15f, 0.35f));
        var stamp = Ui.Under(get, "stamp").At(0, 8, 170, 170).Sliced("sign_stamp").Node;
        stamp.LocalRotation = -15;
        var signed = Ui.Under(stamp, "signed").At(0, 0, 150, 56).Text("已签到", 38, new Color32(0xD8, 0x20, 0x28));
        signed.Node.AddComponent<TextOutline>().OutlineColor = new Color32(0xFF, 0xFA, 0xF0, 0xC0);
        var item = root.AddComponent<SignItem>();
        item.icon = icon;
        item.num = num;
        item.get = get;
        item.today = today;
        return item;
    }
}
