using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Data;
using Spire.Game.Shops;
using Spire.Game.UiKit;

namespace Spire.Game.MainScreen;

/// <summary>The shop tab's names on the panel, for the rules and callers that use them; the tab does the work.</summary>
public partial class MainPanel
{
    public const int ShopListTopSpacing = ShopTab.ListTopSpacing;
    public const float ShopIconFit = ShopTab.IconFit;
    public const string ShopRevealName = ShopTab.RevealName;
    public const string DiamondCounterName = ShopTab.DiamondCounterName;

    /// <summary>The counter an award goes to: the gold, or the shop's diamonds while they show, else the shop tab that holds them.</summary>
    public Node? AwardCounter(AwardPops.Counter counter)
    {
        if (counter == AwardPops.Counter.Gold)
        {
            return coin_num_text?.Node;
        }
        return diamond_count_panel is { ActiveInHierarchy: true } shown ? shown : TabNamed(BottomBtnName.shop);
    }
    public const string DiamondsGot = ShopTab.DiamondsGot;

    /// <summary>The shop tab; handed over by the builder.</summary>
    public ShopTab shop = null!;

    public Node? diamond_count_panel { get => shop.diamond_count_panel; set => shop.diamond_count_panel = value; }
    public Label? diamond_count_text { get => shop.diamond_count_text; set => shop.diamond_count_text = value; }
    public List<Node> shop_item_list { get => shop.item_list; set => shop.item_list = value; }

    public void InitShop() => shop.Init();

    public void OpenShopPanel() => shop.Open();

    public bool CheckBuyBtn(ShopLocalData sld, ShopData sd) => shop.CheckBuyBtn(sld, sd);

    public void SetShopItemValue(ShopLocalData sld, ShopItem item) => shop.SetShopItemValue(sld, item);

    public void OnBuyBtnListener(int id) => shop.OnBuyBtnListener(id);

    public void GetShopItemValue(int id, ShopLocalData sld, ShopData sd, ShopItem item) => shop.GetShopItemValue(id, sld, sd, item);

    public void CheckAllBtn() => shop.CheckAllBtn();

    public void OnReceiveShopADBtnCallback() => shop.OnReceiveShopADBtnCallback();

    public void DropoutBox(string key) => shop.DropoutBox(key);

    public void ShopShowEquit(int id, string box_type) => shop.ShopShowEquit(id, box_type);

    public void RefleshDiamonds() => shop.RefleshDiamonds();


}
