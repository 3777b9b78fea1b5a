using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.Heroes;
using Spire.Game.UiKit;

namespace Spire.Game.Shops;

/// <summary>
/// The shop row template "Prefabs/shop_item", 1040 x 150: the entry's picture on the left, its
/// name and description, the daily count over the button on the right, and either the buy
/// button with the diamond price or the advert button with its cooldown.
/// </summary>
public static class ShopItemBuilder
{
    public const float Width = 1040, Height = 150;
    public const string BuyCaption = "购买", FullCaption = "已满级", AdCaption = "免费领取";

    private static readonly Color32 Name = new(0xFF, 0xF4, 0xDC), Soft = new(0xC8, 0xEC, 0xF4), Figure = new(0xFF, 0xFF, 0xFF);

    public static Node Build(Resources resources)
    {
        var row = Ui.Template("shop_item", resources, Width, Height);
        var item = row.Node.AddComponent<ShopItem>();
        row.Child("bg").At(0, 0, Width, Height).Sliced("row_shop");

        // the code fits the picture to 45 units; the frame doubles it
        row.Child("icon_bg").At(-448, 0, 120, 120).Sliced("award_slot");
        var frame = row.Child("icon_frame").At(-448, 0, 50, 50).Scale(2);
        item.icon = frame.Child("icon").At(0, 0, 45, 45).Sprite(GameArt.AwardPath, null).Image;

        item.shop_name = row.Child("shop_name").At(-190, 40, 360, 48).Text("", 36, Name, TextAnchor.MiddleLeft);
        item.shop_name.Node.AddComponent<TextShadow>();
        var sec = row.Child("sec").At(-55, -24, 630, 76).Text("", 24, Soft, TextAnchor.UpperLeft);
        sec.WrapLines = true;
        sec.LineSpacing = 1.15f;
        item.sec = sec;

        item.count = row.Child("count").At(385, 46, 240, 36).Text("", 24, Soft);

        var buy = row.Child("buy_btn").At(385, -20, 220, 92).Sliced("btn_green", takesPresses: true);
        item.buy_caption = buy.Child("Text").At(0, 18, 200, 38).Text(BuyCaption, 30, Color32.White);
        item.buy_caption.Node.AddComponent<TextShadow>();
        item.cost_diamond = buy.Child("diamond").At(-40, -18, 34, 34).Sprite(GameArt.IconPath, "diamond").Node;
        item.cost = buy.Child("cost").At(24, -18, 100, 34).Text("0", 28, Figure, TextAnchor.MiddleLeft);
        item.cost.Node.AddComponent<TextShadow>();
        buy.Hidden();
        item.buy_btn = Styled(buy.Button());

        var ad = row.Child("ad_btn").At(385, -20, 220, 92).Sliced("btn_orange", takesPresses: true);
        ad.Child("video").At(-66, 4, 52, 52).Sprite(GameArt.IconPath, "video");
        ad.Child("Text").At(26, 4, 150, 40).Text(AdCaption, 28, Color32.White).Node.AddComponent<TextShadow>();
        ad.Hidden();
        item.ad_btn = Styled(ad.Button());

        // over the waiting advert button, whose own face hides while it counts down
        item.count_down = row.Child("count_down").At(385, -16, 200, 50).Text("00:00", 36, Figure);
        item.count_down.Node.AddComponent<TextShadow>();
        item.count_down.Node.SetActive(false);
        return row.Node;
    }

    private static Button Styled(Button b)
    {
        b.DisabledColor = HeroItemBuilder.Disabled;
        return b;
    }
}
