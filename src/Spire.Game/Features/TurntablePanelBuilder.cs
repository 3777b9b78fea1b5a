using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.UiKit;

namespace Spire.Game.Features;

/// <summary>
/// The lucky wheel pop-up: a backdrop (the panel's own picture: a press there closes it), the
/// frame, the wheel with its eight slots in a ring and the start button on its hub, the countdown
/// to the next reshuffle, the spins left today, and the pop-up of a won slot over everything.
/// </summary>
public static class TurntablePanelBuilder
{
    public const string TablePath = "bg/table", BeginPath = "bg/begin_btn", ClosePath = "bg/close_btn",
        TimePath = "bg/frash_time", CountPath = "bg/frash_count", GetPath = "get";
    public const int Slots = 8;
    public const float WheelSize = 820, WheelY = 150, SlotRadius = 246;

    public static Node Build(Node panel)
    {
        new Ui(panel).Dim();
        var frame = Widgets.Frame(panel, "幸运转盘", 0, 0, 1000, 1480);
        // the frame's children are placed from its centre
        Ui.Under(frame, "wheel").At(0, WheelY, WheelSize, WheelSize).Sliced("wheel_disc");
        var table = Ui.Under(frame, "table").At(0, WheelY, WheelSize, WheelSize).Node;
        for (int i = 0; i < Slots; i++)
        {
            // slot 0 at the top, then clockwise: the highlight runs round like a hand
            float a = i * MathF.Tau / Slots;
            TurntableItemBuilder.BuildSlot(table, i, SlotRadius * MathF.Sin(a), SlotRadius * MathF.Cos(a));
        }
        var begin = Ui.Under(frame, "begin_btn").At(0, WheelY, 236, 236).Sliced("btn_round_orange", takesPresses: true);
        begin.Child("Text").At(0, 14, 200, 80).Text("抽奖", 64, Color32.White).Node.AddComponent<TextShadow>();
        var video = begin.Child("video").At(-34, -50, 52, 52).Sprite(GameArt.IconPath, "video").Node;
        var videoTip = begin.Child("video_tip").At(26, -50, 90, 40).Text("视频", 30, Color32.White, TextAnchor.MiddleLeft).Node;
        var spin = begin.Button();

        var reshuffle = Ui.Under(frame, "frash_time").At(0, -330, 800, 60).Text(string.Format(System.Globalization.CultureInfo.InvariantCulture, TurntablePanel.FrashTimeText, 4, 0), 42, SceneArt.Ink);
        var plate = Ui.Under(frame, "count_plate").At(0, -440, 560, 100).Sliced("panel_dark").Node;
        Ui.Under(plate, "caption").At(-60, 0, 330, 70).Text("今日剩余次数：", 40, Color32.White, TextAnchor.MiddleRight);
        var spinsLeft = Ui.Under(frame, "frash_count").At(170, -440, 160, 70).Text("", 46, SceneArt.Gold, TextAnchor.MiddleLeft);
        Ui.Under(frame, "tip").At(0, -560, 860, 56).Text("每次抽奖观看一段视频，奖池每4小时重置", 34, SceneArt.Ink);
        var close = Widgets.CloseButtonInside(frame);

        var won = TurntableItemBuilder.BuildPopUp(panel, 0, WheelY);
        var wheel = panel.AddComponent<TurntablePanel>();
        (wheel.bg_panel, wheel.table, wheel.begin_btn, wheel.close_btn, wheel.get_panel) = (frame, table, spin, close, won);
        (wheel.frash_time, wheel.frash_count, wheel.begin_video, wheel.begin_video_tip) = (reshuffle, spinsLeft, video, videoTip);
        return panel;
    }
}
