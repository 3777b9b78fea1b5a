using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.UiKit;

namespace Spire.Game.Features;

/// <summary>
/// The sign-in pop-up: a backdrop over the tower (the panel's own picture: a press there closes
/// it), the frame, seven day cards (six in two rows, the seventh wide below them), and the single
/// and doubled take buttons.
/// </summary>
public static class SignInPanelBuilder
{
    public const string DayPath = "day", SinglePath = "single_btn", DoublePath = "double_btn", ClosePath = "close_btn", DonePath = "done_tip";
    public const float CardWidth = 280, CardHeight = 330, CardGap = 30;

    public static Node Build(Node panel)
    {
        new Ui(panel).Dim();
        var bg = Widgets.Frame(panel, "七日签到", 0, 20, 980, 1420);
        Ui.Under(panel, "tip").At(0, 600, 860, 60)
            .Text("每天签到领取奖励，看视频可领双倍！", 38, SceneArt.Ink);

        var days = Ui.Under(panel, DayPath).At(0, 40, 900, 3 * CardHeight + 2 * CardGap).Node;
        float step = CardWidth + CardGap, rowStep = CardHeight + CardGap;
        for (int i = 0; i < 6; i++)
        {
            float x = (i % 3 - 1) * step, y = (1 - i / 3) * rowStep;
            SignItemBuilder.Build(days, i + 1, x, y, CardWidth, CardHeight);
        }
        SignItemBuilder.Build(days, 7, 0, -rowStep, 3 * CardWidth + 2 * CardGap, CardHeight);

        var once = Widgets.CaptionButton(panel, SinglePath, "领取", "btn_green", -235, -590, 400, 140, 52);
        var twice = Widgets.CaptionButton(panel, DoublePath, "双倍领取", "btn_orange", 235, -590, 400, 140, 52, out var twiceCaption);
        // the video mark says the doubled award costs a video
        Ui.Under(twice.Node, "video").At(-140, 12, 70, 70).Sprite(GameArt.IconPath, "video");
        twiceCaption.Node.LocalPosition = new System.Numerics.Vector3(34, 7, 0);
        // in the buttons' place once the day is fully taken
        var done = Ui.Under(panel, DonePath).At(0, -590, 860, 80).Text("今日奖励已领取，明天再来吧！", 44, SceneArt.Ink).Node;
        done.SetActive(false);
        var close = Widgets.CloseButton(panel, bg, ClosePath);
        var sign = panel.AddComponent<SignInPanel>();
        (sign.singleBtn, sign.doubleBtn, sign.closeBtn, sign.dayPanel, sign.done_tip, sign.bg_panel) = (once, twice, close, days, done, bg);
        return panel;
    }
}
