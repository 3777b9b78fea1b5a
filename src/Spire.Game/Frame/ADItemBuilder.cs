using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.UiKit;

namespace Spire.Game.Frame;

/// <summary>
/// The three advert-boost pop-ups over the main panel: what the boost does, its duration, time and uses
/// left today, and the button that plays the video. A tap on the dimmed screen around the frame closes it.
/// </summary>
public static class ADItemBuilder
{
    public const string NodeName = "AD";
    public const string SpeedName = "ad_speed_panel", GoldName = "ad_gold_panel", AutoName = "ad_auto_panel";
    public const string AdButtonPath = "ad_btn", ClosePath = "close_btn", DimPath = "dim";

    /// <summary>The pop-ups into their own layer over the main panel, which hands them over in its <see cref="AdvertPopups"/>.</summary>
    public static Node BuildAll(Node main)
    {
        var speed = Build(main, SpeedName, "加速", "lightning", "btn_round_blue", "英雄移动速度大幅提升");
        var gold = Build(main, GoldName, "金币加成", "coin", "btn_round_yellow", "击杀怪物获得更多金币");
        var auto = Build(main, AutoName, "自动点击", "tap", "btn_round_green", "自动召唤英雄，无需点击");
        main.AddComponent(new AdvertPopups { Speed = speed, Gold = gold, Auto = auto });
        return main;
    }

    public static ADItem Build(Node main, string name, string title, string icon, string badge, string effect)
    {
        var panel = Ui.Under(main, name).Fill().Hidden().Node;
        // the dimmed screen takes the closing tap; the frame above it keeps its own taps
        var dim = Ui.Under(panel, DimPath).Fill().Dim().Button();
        var bg = Widgets.Frame(panel, title, 0, 60, 820, 760);

        var medal = Ui.Under(bg, "medal").At(0, 210, 150, 150).Sliced(badge);
        medal.Child("icon").At(0, 8, 96, 96).Sprite(GameArt.IconPath, icon);
        Ui.Under(bg, "effect").At(0, 90, 700, 60).Text(effect, 40, SceneArt.Ink);

        var plate = Ui.Under(bg, "lines").At(0, -40, 680, 200).Sliced("panel_item").Node;
        Ui.Under(plate, "clock").At(-280, 50, 56, 56).Sprite(GameArt.IconPath, "clock");
        var duration = Ui.Under(bg, "dua_time").At(20, 10, 520, 56).Text("", 38, SceneArt.Ink, TextAnchor.MiddleLeft);
        var timeLeft = Ui.Under(bg, "left_time").At(20, -40, 520, 50).Text("", 34, SceneArt.GoldDeep, TextAnchor.MiddleLeft);
        var usesLeft = Ui.Under(bg, "left_count").At(20, -90, 520, 50).Text("", 34, SceneArt.GoldDeep, TextAnchor.MiddleLeft);

        var watch = Widgets.CaptionButton(bg, AdButtonPath, "观看视频", "btn_orange", 30, -250, 400, 140, 50);
        Ui.Under(watch.Node, "video").At(-150, 10, 72, 72).Sprite(GameArt.IconPath, "video");
        var close = Widgets.CloseButton(panel, bg);
        var item = panel.AddComponent<ADItem>();
        (item.bg_panel, item.dua_time_text, item.left_time_text, item.left_count_text) = (bg, duration, timeLeft, usesLeft);
        (item.ad_btn, item.dim_btn, item.close_btn) = (watch, dim, close);
        return item;
    }
}
