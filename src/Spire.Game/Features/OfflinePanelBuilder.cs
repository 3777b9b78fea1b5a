using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.UiKit;

namespace Spire.Game.Features;

/// <summary>The offline-earnings pop-up: the moon, the time counted and its cap, the gold on offer, take it or double it.</summary>
public static class OfflinePanelBuilder
{
    public const string SinglePath = "single_btn", DoublePath = "double_btn", CoinPath = "coin_num";

    public static Node Build(Node panel)
    {
        Ui.Under(panel, "dim").Fill().Dim();
        Widgets.Frame(panel, "离线收益", 0, 40, 900, 1000);

        Ui.Under(panel, "moon").At(0, 330, 180, 180).Sprite(GameArt.UiPath, "moon");
        var counted = Ui.Under(panel, "have_offline_time").At(0, 190, 780, 70).Text("", 46, SceneArt.Ink);
        var cap = Ui.Under(panel, "max_offline_time").At(0, 120, 780, 56).Text("", 36, SceneArt.GoldDeep);

        // the gold on offer, on a dark plate
        var plate = Ui.Under(panel, "coin_plate").At(0, -20, 700, 150).Sliced("panel_dark").Node;
        Ui.Under(plate, "coin").At(-250, 0, 96, 96).Sprite(GameArt.IconPath, "coin");
        var gold = Ui.Under(panel, CoinPath).At(60, -20, 520, 110).Text("0", 64, SceneArt.Gold);
        gold.Node.AddComponent<TextShadow>();
        var debug = Ui.Under(panel, "debug").At(0, -130, 700, 40).Text("", 24, SceneArt.Ink);

        var take = Widgets.CaptionButton(panel, SinglePath, "领取", "btn_green", -200, -290, 320, 140, 54);
        var twice = Widgets.CaptionButton(panel, DoublePath, "双倍领取", "btn_orange", 200, -290, 320, 140, 50);
        // the video badge: the double is paid for by an advert
        Ui.Under(twice.Node, "video").At(130, 50, 64, 64).Sprite(GameArt.IconPath, "video");
        var offline = panel.AddComponent<OfflinePanel>();
        (offline.singleBtn, offline.doubleBtn, offline.haveOfflineTime, offline.maxOfflineTime, offline.coinNum, offline.debug) =
            (take, twice, counted, cap, gold, debug);
        return panel;
    }
}
