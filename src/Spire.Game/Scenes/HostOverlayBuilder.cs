using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.UiKit;

namespace Spire.Game.Scenes;

/// <summary>
/// The desktop host's own screens, in the game's style, drawn over the game: the rewarded video with its
/// countdown ring, and the question before leaving. Built into the host's own scene, so while one shows
/// the game under it gets no input at all.
/// </summary>
public static class HostOverlayBuilder
{
    public const string VideoName = "Video", ExitName = "ExitAsk";
    public const string RingPath = "bg/ring_fill", SecondsPath = "bg/seconds", HintPath = "bg/hint";
    public const string VideoClosePath = "close_btn", ClaimPath = "bg/claim_btn";
    public const string QuitPath = "bg/quit_btn", CancelPath = "bg/cancel_btn";
    public const string VideoTitle = "奖励视频", Claim = "领取奖励", ExitQuestion = "确定要退出游戏吗？";

    /// <summary>Both screens under the scene's root, hidden.</summary>
    public static void Build(Scene scene)
    {
        GameAssets.RegisterWith(scene.Resources);
        BuildVideo(Ui.Under(scene.Root, VideoName).Fill().Hidden().Node);
        BuildExit(Ui.Under(scene.Root, ExitName).Fill().Hidden().Node);
    }

    private static void BuildVideo(Node panel)
    {
        Ui.Under(panel, "dim").Fill().Dim(0.86f);
        var bg = Widgets.Frame(panel, VideoTitle, 0, 40, 900, 1180);

        // the "video": a screen with the play badge while the seconds run
        var screen = Ui.Under(bg, "screen").At(0, 250, 760, 440).Sliced("video_screen").Node;
        Ui.Under(screen, "play").At(0, 0, 200, 200).Sprite(GameArt.IconPath, "video");
        Ui.Under(screen, "hero").At(-250, -120, 120, 120).Sprite(GameArt.IconPath, "sword");
        Ui.Under(screen, "coin").At(250, -120, 120, 120).Sprite(GameArt.IconPath, "coin");

        Ui.Under(bg, "ring_track").At(0, -160, 260, 260).Sprite(GameArt.UiPath, "ring_track");
        var ring = Ui.Under(bg, "ring_fill").At(0, -160, 260, 260).Sprite(GameArt.UiPath, "ring_fill").Image;
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillAmount = 0;
        Ui.Under(bg, "seconds").At(0, -160, 200, 120).Text("5", 84, SceneArt.Gold).Node.AddComponent<TextShadow>();
        Ui.Under(bg, "hint").At(0, -350, 780, 60).Text("看完视频即可领取奖励", 40, SceneArt.Ink);

        Widgets.CaptionButton(bg, "claim_btn", Claim, "btn_green", 0, -470, 440, 140, 54).Node.SetActive(false);
        Widgets.CloseButton(panel, bg, VideoClosePath);
    }

    private static void BuildExit(Node panel)
    {
        Ui.Under(panel, "dim").Fill().Dim();
        var bg = Widgets.Frame(panel, "提示", 0, 0, 860, 560);
        Ui.Under(bg, "flag").At(-300, 90, 96, 96).Sprite(GameArt.IconPath, "flag");
        Ui.Under(bg, "question").At(40, 90, 640, 90).Text(ExitQuestion, 50, SceneArt.Ink);
        Widgets.CaptionButton(bg, "quit_btn", "退出", "btn_red", -200, -140, 300, 136, 54);
        Widgets.CaptionButton(bg, "cancel_btn", "取消", "btn_blue", 200, -140, 300, 136, 54);
    }
}
