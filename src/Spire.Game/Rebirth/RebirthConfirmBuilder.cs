using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.UiKit;

namespace Spire.Game.Rebirth;

/// <summary>
/// The rebirth confirmation under the detail list, "rebirth_confirm": a dim over the whole screen
/// and a frame saying what a rebirth resets and what it keeps, with the confirm and cancel
/// buttons. Hidden until a rebirth button is tapped.
/// </summary>
public static class RebirthConfirmBuilder
{
    public const string NodeName = "rebirth_confirm";
    public const string Title = "确认转生", ConfirmCaption = "确定", CancelCaption = "取消";
    public const string Resets = "英雄、技能、金币与塔层将重置，从第1层重新开始。";
    public const string Keeps = "装备、钻石与攻击加成全部保留。";

    private static readonly Color32 Warn = new(0xC8, 0x3A, 0x1E), Keep = new(0x2E, 0x8A, 0x26);

    public static Node Build(Node detail, RebirthTab tab)
    {
        var root = Ui.Under(detail, NodeName).Fill().Node;
        Ui.Under(root, "dim").Fill().Dim();
        var bg = Widgets.Frame(root, Title, 0, 40, 860, 720);
        Ui.Under(bg, "glow").At(0, 190, 260, 260).Sprite(GameArt.UiPath, "rebirth_glow");
        Ui.Under(bg, "icon").At(0, 190, 150, 150).Sprite(GameArt.IconPath, "cycle");
        var resets = Ui.Under(bg, "resets").At(0, 45, 800, 90).Text(Resets, 32, Warn);
        resets.WrapLines = true;
        Ui.Under(bg, "keeps").At(0, -30, 740, 50).Text(Keeps, 34, Keep);
        // set when the confirmation opens: single, or doubled after a video
        tab.rebirth_confirm_award = Ui.Under(bg, "award").At(0, -95, 740, 46).Text("", 32, SceneArt.Ink);
        tab.rebirth_cancel_btn = Widgets.CaptionButton(bg, "cancel_btn", CancelCaption, "btn_grey", -190, -225, 300, 110);
        tab.rebirth_confirm_btn = Widgets.CaptionButton(bg, "confirm_btn", ConfirmCaption, "btn_green", 190, -225, 300, 110);
        tab.rebirth_confirm = root;
        root.SetActive(false);
        return root;
    }
}
