using System.Globalization;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.Battle;
using Spire.Game.Data;
using Spire.Game.Equipment;
using Spire.Game.Frame;
using Spire.Game.UiKit;

namespace Spire.Game.Shops;

/// <summary>
/// The shop tab: one row per entry of the shop table after its first record, paid in diamonds
/// with a daily limit; the advert entry pays diamonds after a watched video and then cools down.
/// A bought box opens at once on the shop's own reveal card and its piece is awarded.
/// </summary>
public class ShopTab : MainPanelTab
{
    public const int ListTopSpacing = 50;
    public const float IconFit = 45;
    public const string RevealName = "shop_show_equit";
    public const string DiamondCounterName = AwardPops.DiamondCounterName;
    public const string DiamondsGot = "获得钻石+";

    /// <summary>The diamond counter over the list, shown while the shop is open; from the builder.</summary>
    public Node? diamond_count_panel;
    public Label? diamond_count_text;

    /// <summary>The card a bought box opens on; from the builder.</summary>
    public ShowEquit? reveal;

    /// <summary>Start-up: the shop's red dot shows until the tab is first opened.</summary>
    public void Init() => Panel.SetDot(Define.DotId.shop, true);

    public override void HideRows()
    {
        base.HideRows();
        diamond_count_panel?.SetActive(false);
    }

    public void Open()
    {
        Panel.SetDot(Define.DotId.shop, false);
        ShowList(ListTopSpacing);
        if (item_list.Count == 0)
        {
            BuildRows();
        }
        else
        {
            foreach (var row in item_list)
            {
                row.SetActive(true);
            }
            // diamonds may have come from elsewhere since the tab was last open
            CheckAllBtn();
        }
        diamond_count_panel?.SetActive(true);
        RefleshDiamonds();
        Panel.is_open_shop = true;
        Panel.is_detail_open = true;
    }

    /// <summary>Whether an entry can be bought now with the diamonds held.</summary>
    public bool CheckBuyBtn(ShopLocalData sld, ShopData sd) => Shop.CanBuy(sld, sd, Data.diamond_count);

    /// <summary>A row's description, picture and daily count from its saved record.</summary>
    public void SetShopItemValue(ShopLocalData sld, ShopItem item)
    {
        if (item.sec != null)
        {
            item.sec.Text = Shop.Describe(sld, ShopRecord(sld.id)?.sec ?? sld.sec, AdDiamonds);
        }
        if (item.icon != null)
        {
            Panel.awardAtlas ??= Resources.LoadAtlas(GameArt.AwardPath);
            item.icon.Sprite = Panel.awardAtlas?.Get(Shop.Icon(sld.id).ToString());
            item.icon.SetNativeSize();
            SpriteUtil.SetSpriteFit(item.icon, IconFit);
        }
        if (item.count != null)
        {
            string? daily = Shop.DailyText(sld);
            item.count.Node.SetActive(daily != null);
            item.count.Text = daily ?? "";
        }
        if (item.cost != null)
        {
            item.cost.Text = sld.cost.ToString(CultureInfo.InvariantCulture);
        }
        // a bonus bought up to its last price level says so instead of showing a price it cannot take
        bool full = ShopRecord(sld.id) is { } sd && Shop.IsFullyBought(sld, sd);
        item.cost_diamond?.SetActive(!full);
        item.cost?.Node.SetActive(!full);
        if (item.buy_caption != null)
        {
            item.buy_caption.Text = full ? ShopItemBuilder.FullCaption : ShopItemBuilder.BuyCaption;
        }
    }

    /// <summary>A row's button: the advert entry asks for a video, the others buy at once.</summary>
    public void OnBuyBtnListener(int id)
    {
        Panel.PlayBtnClickSound();
        if (id == (int)Define.ShopId.day_ad)
        {
            MainFrame.ShowRewardVideo(OnReceiveShopADBtnCallback);
        }
        else if (ShopRow(id) is { } item && ShopEntry(id) is var (sld, sd))
        {
            GetShopItemValue(id, sld, sd, item);
            SetShopItemValue(sld, item);
        }
        CheckAllBtn();
    }

    /// <summary>Pays for entry 2 to 5 and gives what it sells; nothing happens when it cannot be bought.</summary>
    public void GetShopItemValue(int id, ShopLocalData sld, ShopData sd, ShopItem item)
    {
        if (!Shop.Buy(Data, sld, sd, Scene!.Random, out string? boxKind))
        {
            Log($"shop entry {id} cannot be bought now");
            return;
        }
        if (boxKind != null)
        {
            DropoutBox(boxKind);
        }
        RefleshDiamonds();
        MainFrame.SaveSoon("shop purchase");
    }

    /// <summary>Every row's button usable exactly when its entry can be bought.</summary>
    public void CheckAllBtn()
    {
        foreach (var item in Rows<ShopItem>())
        {
            if (ShopEntry(item.id) is not var (sld, sd))
            {
                continue;
            }
            bool can = CheckBuyBtn(sld, sd);
            if (item.id == (int)Define.ShopId.day_ad)
            {
                item.SetADBtnInteractable(can);
                if (item.ad_btn != null && !item.IsCoolingDown)
                {
                    item.ad_btn.Interactable = can;
                }
            }
            else if (item.buy_btn != null)
            {
                item.buy_btn.Interactable = can;
            }
        }
    }

    /// <summary>A watched video of the advert entry: the diamonds, one of today's count, and the cooldown.</summary>
    public void OnReceiveShopADBtnCallback()
    {
        if (ShopRow((int)Define.ShopId.day_ad) is not { } item || ShopEntry(item.id) is not var (sld, sd))
        {
            Error("the advert entry's video ended without its row; nothing granted");
            return;
        }
        if (sld.day_count <= 0)
        {
            // a second answer for the same video, or one after the day's count ran out
            Warn("advert entry: today's count is used up; nothing granted");
            return;
        }
        string? previous = sld.ad_last_time;
        Shop.GrantAdvert(Data, sld, AdDiamonds, Scene!.Clock.Now);
        item.Init(AdCooldown);
        item.BeginCdTime(previous);
        item.SetADBtnInteractable(CheckBuyBtn(sld, sd));
        SetShopItemValue(sld, item);
        RefleshDiamonds();
        AwardPops.Diamonds(AdDiamonds);
        // the press that ended the video was on the host's screen: the toast is told what raised it
        ShowBox.Instance?.SetShowBox(DiamondsGot + AdDiamonds.ToString(CultureInfo.InvariantCulture), item.ad_btn?.Node);
        MainFrame.SaveSoon("shop video");
    }

    /// <summary>Opens a box of kind <paramref name="key"/> bought in the shop: its piece is drawn, shown and awarded.</summary>
    public void DropoutBox(string key)
    {
        if (DropList.PickEquipment(key, Tables.GetSettingValue(key), Scene!.Random) is not { } id)
        {
            Log("random index > box values");
            return;
        }
        ShopShowEquit(id, key);
    }

    /// <summary>The shop's reveal card shows piece <paramref name="id"/> from a box of <paramref name="box_type"/>, and the piece is awarded.</summary>
    public void ShopShowEquit(int id, string box_type)
    {
        var card = reveal;
        var row = EquipmentTab.EquitRecord(id);
        int before = Data.equitLocalDates.TryGetValue(id, out var owned) ? owned.level : 0;
        // awarded first: the card shows what the piece gives now, a duplicate at its raised level
        Panel.Tab<EquipmentTab>().AddEuitment(id);
        Panel.RefleshLeft();
        if (card == null)
        {
            Warn("no shop reveal card; the piece is awarded unseen");
            return;
        }
        Panel.Tab<EquipmentTab>().equitAtlas ??= Resources.LoadAtlas(GameArt.EquitPath);
        card.id = id;
        card.box_type = box_type;
        card.SetIconBg(box_type);
        if (card.icon != null)
        {
            card.icon.Sprite = Panel.Tab<EquipmentTab>().equitAtlas?.Get(row?.icon ?? "");
            SpriteUtil.SetSpriteFit(card.icon, DialogPanel.RevealIconFit);
        }
        SetText(card.equit_name, row?.name);
        string value = Data.equitLocalDates.TryGetValue(id, out var piece) ? piece.value1 ?? "0" : "0";
        SetText(card.sec, Label.EscapeMarkup(row?.sec) + "   " + Panel.Tab<EquipmentTab>().GetSecText(id, value));
        int after = piece?.level ?? 0;
        SetText(card.state, DialogPanel.AwardState(before, after));
        card.get_btn?.Node.SetActive(false);
        card.Node.SetActive(true);
        card.PlayAnimate();
    }

    /// <summary>The diamond counter over the list.</summary>
    public void RefleshDiamonds() => SetText(diamond_count_text, Data.diamond_count.ToString(CultureInfo.InvariantCulture));

    private void BuildRows()
    {
        var records = Tables.GetDataBase(LoadDataManager.JsonNames.shop);
        var saved = Data.shopLocalDates;
        // the first record is the table's placeholder and is not sold
        for (int i = 1; i < records.Length; i++)
        {
            if (records[i] is not ShopData sd)
            {
                continue;
            }
            var node = Resources.Instantiate(ShopItem.Prefab, DetailParent);
            var item = node?.GetComponent<ShopItem>();
            if (item == null)
            {
                Error($"no usable template '{ShopItem.Prefab}'; the shop stays empty");
                node?.Destroy();
                return;
            }
            node!.Name = "shop_" + sd.id.ToString(CultureInfo.InvariantCulture);
            item.id = sd.id;
            SetText(item.shop_name, sd.name);
            int id = sd.id;
            bool advert = id == (int)Define.ShopId.day_ad;
            item.ad_btn?.Node.SetActive(advert);
            item.buy_btn?.Node.SetActive(!advert);
            Bind(advert ? item.ad_btn : item.buy_btn, () => OnBuyBtnListener(id));
            if (!saved.TryGetValue(id, out var sld) || sld == null)
            {
                sld = Shop.NewRecord(sd);
                saved[id] = sld;
            }
            bool can = CheckBuyBtn(sld, sd);
            SetInteractable(advert ? item.ad_btn : item.buy_btn, can);
            if (advert)
            {
                item.SetADBtnInteractable(can);
                item.Init(AdCooldown);
                if (!item.IsCdOver(sld.ad_last_time))
                {
                    // the cooldown of a video watched before goes on where it stands now
                    item.BeginCdTime(sld.ad_last_time);
                }
            }
            SetShopItemValue(sld, item);
            item_list.Add(node);
        }
    }

    private (ShopLocalData, ShopData)? ShopEntry(int id) =>
        Data.shopLocalDates.TryGetValue(id, out var sld) && sld != null && ShopRecord(id) is { } sd ? (sld, sd) : null;

    private static ShopData? ShopRecord(int id) =>
        LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.shop, id) is ShopData sd && sd.id == id ? sd : null;

    private ShopItem? ShopRow(int id) => Rows<ShopItem>().FirstOrDefault(i => i.id == id);

    private static int AdDiamonds => MainFrame.SettingInt(Define.SettingKey.shop_ad_diamond);

    private static int AdCooldown => MainFrame.SettingInt(Define.SettingKey.shop_ad_cd);
}
