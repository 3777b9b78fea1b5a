/*
 * Lays out the rebirth card as a node tree and records its changeable parts in the fields of a
 * RebirthItem on the card's root. Build places the fixed parts itself and leaves the three award
 * slots and the two rebirth buttons to Award and RebirthButton, which hand back the pieces to
 * store. No click is bound here: RebirthTab instantiates the template, writes the rolled figures
 * through those fields and binds the buttons.
 */
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.Heroes;
using Spire.Game.UiKit;

namespace Spire.Game.Rebirth;

/// <summary>
/// The rebirth item template "Prefabs/rebirth_item", one card of 1040 x 720: the rebirth count
/// and the bonus so far, what a rebirth needs, the three awards in their slots (a tap shows an
/// award's description below them), and the single and doubled rebirth buttons with the gold
/// they need.
/// </summary>
public static class RebirthItemBuilder
{
    /// <summary>
    /// RebirthTab.Open also sets the list's grid cell from these two, so card and cell change size
    /// together.
    /// </summary>
    public const float Width = 1040, Height = 720;
    public const string Title = "转生", SingleCaption = "转生", DoubleCaption = "双倍转生";
    public const string KeepHint = "转生后保留装备、钻石与攻击加成";

    private static readonly Color32 Soft = new(0xD8, 0xDE, 0xFF), Figure = new(0xFF, 0xFF, 0xFF);

    public static Node Build(Resources resources)
    {
        var card = Ui.Template("rebirth_item", resources, Width, Height);
        var item = card.Node.AddComponent<RebirthItem>();
        card.Child("bg").At(0, 0, Width, Height).Sliced("card_rebirth");
        var title = card.Child("title").At(0, Height / 2 - 10, 420, 100).Sliced("title_bar");
        title.Child("Text").At(0, 4, 380, 80).Text(Title, 48, Color32.White).Node.AddComponent<TextShadow>();

        // The figures here and in the count below only hold the place: RebirthTab.CheckRebirth
        // overwrites both from the save.
        item.current_text = card.Child("current_text").At(-290, 248, 420, 50).Text("当前攻击+0%", 34, SceneArt.Gold);
        item.current_text.Node.AddComponent<TextShadow>();
        item.rebirth_count = card.Child("rebirth_count").At(290, 248, 420, 50).Text("重生:0次", 34, Figure);
        item.rebirth_count.Node.AddComponent<TextShadow>();
        item.condition_text = card.Child("condition_text").At(0, 190, 960, 44).Text("", 30, Soft);
        // The line joins the floor and gold conditions, whose figures vary in length, so the text
        // shrinks to stay within its 960 units.
        item.condition_text.Fit = TextFit.Shrink;

        (item.equit, item.equit_btn, item.equit_icon, item.equit_text) = Award(card, "equit", GameArt.IconPath, "sword", -300);
        (item.box, item.box_btn, item.box_icon, item.box_text) = Award(card, "box", GameArt.AwardPath, "baoxiang", 0);
        (item.diamond, item.diamond_btn, item.diamond_icon, item.diamon_text) = Award(card, "diamond", GameArt.AwardPath, "zuanshi", 300);

        // Both parts change with the selection: RebirthTab.SelectAward copies in the tapped
        // award's picture and writes its description.
        var sec = card.Child("sec").At(0, -118, 900, 84).Sliced("pill");
        item.sec_icon = sec.Child("sec_icon").At(-390, 0, 64, 64).Sprite(GameArt.IconPath, "sword").Image;
        item.sec_text = sec.Child("sec_text").At(40, 0, 760, 60).Text("", 32, Figure, TextAnchor.MiddleLeft);
        card.Child("keep").At(0, -184, 900, 36).Text(KeepHint, 26, Soft);

        item.single_btn = RebirthButton(card, "single_btn", SingleCaption, "btn_green", -230, null, out item.single_coin_num);
        item.double_btn = RebirthButton(card, "double_btn", DoubleCaption, "btn_orange", 230, "video", out item.double_coin_num);
        return card.Node;
    }

    /// <summary>
    /// The tuple's order must match the field order in Build's assignments. Picture and line are
    /// children of the slot, so hiding the slot for an award of 0 hides them too.
    /// </summary>
    private static (Node, Button, Image, Label) Award(Ui card, string name, string atlas, string icon, float x)
    {
        var slot = card.Child(name).At(x, 84, 184, 184).Sliced("award_slot", takesPresses: true);
        var picture = slot.Child("icon").At(0, 6, 112, 112).Sprite(atlas, icon).Image;
        // At 280 wide, neighbouring lines keep 20 units apart, as the slots stand 300 apart.
        var text = slot.Child("text").At(0, -118, 280, 46).Text("", 34, SceneArt.Gold);
        text.Node.AddComponent<TextShadow>();
        var button = slot.Button();
        button.DisabledColor = HeroItemBuilder.Disabled;
        return (slot.Node, button, picture, text);
    }

    private static Button RebirthButton(Ui card, string name, string caption, string sprite, float x, string? badge, out Label coin)
    {
        var b = card.Child(name).At(x, -278, 380, 128).Sliced(sprite, takesPresses: true);
        b.Child("Text").At(0, 4, 340, 52).Text(caption, 46, Color32.White).Node.AddComponent<TextShadow>();
        // the gold a rebirth needs is held, not paid: it stands in the condition, never as a price here
        b.Child("coin").At(-54, -22, 40, 40).Sprite(GameArt.IconPath, "coin").Hidden();
        coin = b.Child("coin_num").At(40, -22, 160, 40).Text("0", 30, Figure, TextAnchor.MiddleLeft);
        // Hidden, yet still handed out: RebirthTab writes the gold amount into it when it builds
        // the card.
        coin.Node.SetActive(false);
        if (badge != null)
        {
            // the doubled rebirth is paid for by watching an advert
            b.Child("video").At(170, 44, 64, 64).Sprite(GameArt.IconPath, badge);
        }
        var button = b.Button();
        // Shown while CheckRebirth finds the floor or gold condition unmet and turns the button
        // off.
        button.DisabledColor = HeroItemBuilder.Disabled;
        return button;
    }
}
