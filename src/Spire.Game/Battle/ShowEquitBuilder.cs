using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.UiKit;

namespace Spire.Game.Battle;

/// <summary>
/// The box reveal under "show_equit": a dim over the whole screen (it takes every press, so
/// nothing behind reacts), and the card that pops in: a light turning behind the piece in the
/// frame of its box kind, what the award did, the name, the effect and the button that opens the
/// next box. A press outside the card closes it.
/// </summary>
public static class ShowEquitBuilder
{
    public const float CardWidth = 780, CardHeight = 960;
    public const string GetCaption = "继续开启", Title = "获得装备", CloseHint = "点击空白处关闭";

    private static readonly Color32 Soft = new(0xD8, 0xDE, 0xFF), Cheer = new(0x9C, 0xFF, 0x7A);

    public static ShowEquit Build(Node root)
    {
        Ui.Under(root, "dim").Fill().Dim(0.72f);
        var card = root.AddComponent<ShowEquit>();

        var body = Ui.Under(root, "body").At(0, 60, CardWidth, CardHeight);
        card.body = body.Node;
        card.bg_panel = body.Child("bg_panel").At(0, 0, CardWidth, CardHeight).Sliced("reveal_card", takesPresses: true).Node;

        var title = body.Child("title").At(0, CardHeight / 2 - 6, 500, 110).Sliced("title_bar");
        title.Child("Text").At(0, 6, 440, 60).Text(Title, 46, SceneArt.Ink);

        // the light, the frame and the piece share the upper half of the card
        const float iconY = 170;
        card.bg_light = body.Child("bg_light").At(0, iconY, 560, 560).Sprite(GameArt.EquitPath, "bg_light").Node;
        card.equit_icon_bg_normal = body.Child("equit_icon_bg_normal").At(0, iconY, 250, 250).Sprite(GameArt.EquitPath, "icon_bg_normal").Node;
        card.equit_icon_bg_advance = body.Child("equit_icon_bg_advance").At(0, iconY, 250, 250).Sprite(GameArt.EquitPath, "icon_bg_advance").Hidden().Node;
        // the code fits the piece to 85 units; the frame doubles it
        var frame = body.Child("icon_frame").At(0, iconY, 100, 100).Scale(2);
        card.icon = frame.Child("icon").At(0, 0, 85, 85).Sprite(GameArt.EquitPath, null).Image;

        card.state = body.Child("state").At(0, -40, 600, 50).Text("", 36, Cheer);
        card.state.Node.AddComponent<TextShadow>();
        card.equit_name = body.Child("equit_name").At(0, -104, 640, 64).Text("", 52, SceneArt.Gold);
        card.equit_name.Node.AddComponent<TextShadow>();
        var sec = body.Child("sec").At(0, -215, 640, 130).Text("", 32, Soft);
        sec.WrapLines = true;
        sec.LineSpacing = 1.2f;
        card.sec = sec;

        var get = body.Child("get_btn").At(0, -375, 340, 112).Sliced("btn_green", takesPresses: true);
        get.Child("Text").At(0, 6, 300, 60).Text(GetCaption, 42, Color32.White).Node.AddComponent<TextShadow>();
        card.get_btn = get.Button();

        Ui.Under(root, "hint").At(0, 60 - CardHeight / 2 - 60, 600, 50).Text(CloseHint, 32, Soft);
        return card;
    }
}
