/*
 * Builds the login screen's node tree under a given panel and wires it to a LoginPanel component.
 * Build lays down the scenery, title, creatures, loading text and buttons, adds the component,
 * then hands it to three helpers, which build the name entry, the age tip and the no-network
 * warning. Each helper leaves its overlay inactive and stores the parts in the component's fields.
 * Which overlay opens, and when, is decided later by LoginPanel's handlers and BeginGame.
 */
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.Data;
using Spire.Game.UiKit;

namespace Spire.Game.Features;

/// <summary>
/// The login screen: dusk sky, the tower behind the title "英雄登塔", a line of heroes facing the
/// monsters, the loading text and play button, the age tip, the name entry and the no-network warning.
/// </summary>
public static class LoginPanelBuilder
{
    public const string PlayPath = "play_btn", LoadingPath = "loading", CadpaBtnPath = "cadpa_btn";
    /// <summary>
    /// Paths run from the login panel down, one node name per level. The helpers below repeat these
    /// names as literals, so a renamed node needs its path changed too.
    /// </summary>
    public const string InputPath = "InputPanel/InputName", DicePath = "InputPanel/dice_btn", ConfirmPath = "InputPanel/combin_btn";
    public const string TipPath = "cadpa_tip", TipClosePath = "cadpa_tip/close_btn", WarningPath = "Internet_warnning", QuitPath = "Internet_warnning/quit_btn";

    /// <summary>Longest name the entry takes.</summary>
    public const int NameLimit = 20;

    /// <summary>
    /// Fills the panel it is given and returns that same node, with the LoginPanel component
    /// attached to it.
    /// </summary>
    public static Node Build(Node panel)
    {
        Ui.Under(panel, "sky").Fill().Picture(SceneArt.Sky);
        // a glow behind the tower top and a few stars
        Ui.Under(panel, "glow").At(0, 420, 900, 900).Sprite(GameArt.IconPath, "star").Node.GetComponent<Image>()!.Color = new Color(1f, 0.85f, 0.5f, 0.10f);
        // Flat x, y pairs, which is why the loop steps by 2 and the name uses i / 2: the first
        // pair puts twinkle_0 at (-430, 820), the last puts twinkle_7 at (440, 520). An odd number
        // of values would run past the end.
        float[] stars = [-430, 820, -300, 700, -160, 880, 250, 860, 380, 720, 470, 900, -470, 560, 440, 520];
        for (int i = 0; i < stars.Length; i += 2)
        {
            Ui.Under(panel, $"twinkle_{i / 2}").At(stars[i], stars[i + 1], 30, 30).Sprite(GameArt.IconPath, "star").Node.GetComponent<Image>()!.Color = new Color(1, 1, 1, 0.7f);
        }
        Ui.Under(panel, "tower").At(0, -180, 432, 1200).Picture(SceneArt.Tower);
        Ui.Under(panel, "hills").At(0, -780, 1080, 360).Picture(SceneArt.Hills);

        // Title: a ribbon under a big gold outlined name.
        var title = Ui.Under(panel, "title").At(0, 560, 1000, 360).Node;
        Ui.Under(title, "ribbon").At(0, -70, 860, 150).Sliced("title_bar");
        Widgets.OutlinedTitle(title, "logo", "英雄登塔", 0, 60, 1000, 230, 190, SceneArt.Gold, SceneArt.Outline, 9);
        var sub = Ui.Under(title, "subtitle").At(0, -64, 800, 90).Text("放置爬塔 · 英雄集结", 50, Color32.White);
        sub.Node.AddComponent<TextShadow>();
        Ui.Under(title, "sword_l").At(-470, 70, 120, 120).Sprite(GameArt.IconPath, "sword");
        // The x scale of -1 mirrors the sprite, so the two swords are symmetrical about the title.
        Ui.Under(title, "sword_r").At(470, 70, 120, 120).Sprite(GameArt.IconPath, "sword").Node.LocalScale = new System.Numerics.Vector3(-1, 1, 1);

        // Heroes marching from the left, monsters waiting on the right.
        var ground = Ui.Under(panel, "ground").At(0, -800, 1080, 10).Node;
        (string Atlas, int Number, float X, float Scale)[] cast =
        [
            (GameArt.HeroPath, 1, -420, 1.6f), (GameArt.HeroPath, 3, -290, 1.6f), (GameArt.HeroPath, 5, -160, 1.6f),
            (GameArt.NormalPath, 4, 170, 1.25f), (GameArt.ElitePath, 3, 300, 1.2f), (GameArt.BossPath, 2, 430, 1.1f),
        ];
        for (int i = 0; i < cast.Length; i++)
        {
            var c = cast[i];
            // The last number grows by 0.05 per creature, from 0.32 for cast_1 to 0.57 for cast_6,
            // so no two of them share a value.
            Widgets.Creature(ground, $"cast_{i + 1}", c.Atlas, c.Number, c.X, 0, c.Scale, 0.32f + i * 0.05f, faceLeft: false);
        }

        // Starts on the first loading text because LoginPanel writes nothing until 0.1 seconds
        // have passed. It shares its centre with the play button; BeginGame hides this one when it
        // shows the other.
        var loading = Ui.Under(panel, LoadingPath).At(0, -380, 800, 80).Text(LoginPanel.loading_text[0], 46, SceneArt.Cream);
        loading.Node.AddComponent<TextShadow>();
        // shown when start-up has finished
        var play = Widgets.CaptionButton(panel, PlayPath, "开始游戏", "btn_green", 0, -380, 520, 170, 64);
        play.Node.SetActive(false);
        var cadpa = Ui.Under(panel, CadpaBtnPath).At(420, 860, 170, 90).Sliced("btn_round_blue", takesPresses: true);
        cadpa.Child("Text").At(0, 3, 160, 80).Text("8+", 46, Color32.White).Node.AddComponent<TextShadow>();
        var tipButton = cadpa.Button();
        Ui.Under(panel, "notice").At(0, -920, 1000, 50).Text("抵制不良游戏 拒绝盗版游戏 注意自我保护 谨防受骗上当", 28, new Color32(0xE8, 0xDC, 0xF4, 0xC0));

        // LoginPanel does not search for its widgets, so each one has to be assigned here or in a
        // helper. It reaches many of them through null checks: an unassigned inputPanel, for
        // example, would never open and would raise no error.
        var login = panel.AddComponent<LoginPanel>();
        (login.loading, login.playBtn, login.cadpaBtn) = (loading, play, tipButton);
        BuildNameEntry(panel, login);
        BuildTip(panel, login);
        BuildWarning(panel, login);
        return panel;
    }

    /// <summary>
    /// The overlay opens when play is pressed and the save holds no player name. The confirm
    /// handler cleans the typed text and keeps the overlay open if nothing is left.
    /// </summary>
    private static void BuildNameEntry(Node panel, LoginPanel login)
    {
        var entry = Ui.Under(panel, "InputPanel").Fill().Dim().Node;
        var bg = Widgets.Frame(entry, "创建角色", 0, 40, 920, 720);
        Ui.Under(bg, "portrait_frame").At(0, 150, 200, 200).Sliced("panel_item");
        Widgets.Creature(bg, "portrait", GameArt.HeroPath, Define.player_id, 0, 62, 1.9f, 0.4f);
        Ui.Under(bg, "hint").At(0, 10, 800, 60).Text("为你的英雄取个名字吧", 42, SceneArt.Ink);
        var name = Widgets.TextBox(entry, "InputName", "点击输入名称", -60, -60, 620, 116, NameLimit);
        var dice = Ui.Under(entry, "dice_btn").At(325, -60, 124, 124).Sliced("btn_round_orange", takesPresses: true);
        dice.Child("die").At(0, 4, 76, 76).Picture(SceneArt.Dice);
        var roll = dice.Button();
        var confirm = Widgets.CaptionButton(entry, "combin_btn", "确定", "btn_green", 0, -215, 400, 140, 56);
        entry.SetActive(false);
        (login.inputPanel, login.showNameText, login.diceBtn, login.combinBtn) = (entry, name, roll, confirm);
    }

    /// <summary>
    /// The age text stays empty until the tip is opened, when LoginPanel looks it up and turns each
    /// written \n into a line break. The frame is handed over as bg_panel because a press outside
    /// it closes the tip.
    /// </summary>
    private static void BuildTip(Node panel, LoginPanel login)
    {
        var tip = Ui.Under(panel, "cadpa_tip").Fill().Dim().Node;
        var bg = Widgets.Frame(tip, "适龄提示", 0, 0, 940, 1240);
        // sized so the whole of the shipped tip stays inside the frame
        var age = Ui.Under(tip, "age").At(0, -40, 820, 1040).Text("", 34, SceneArt.Ink, TextAnchor.UpperLeft);
        age.WrapLines = true;
        age.LineSpacing = 1.15f;
        var close = Widgets.CloseButton(tip, bg);
        tip.SetActive(false);
        (login.cadpaPanel, login.bg_panel, login.cadpa_age, login.close_cadpa_btn) = (tip, bg, age, close);
    }

    /// <summary>
    /// BeginGame shows this instead of the play button when the network is unreachable, and returns
    /// before it stops the loading text. The quit button ends the game through the scene.
    /// </summary>
    private static void BuildWarning(Node panel, LoginPanel login)
    {
        var warning = Ui.Under(panel, "Internet_warnning").Fill().Dim(0.75f).Node;
        var bg = Widgets.Frame(warning, "网络异常", 0, 0, 880, 620);
        Ui.Under(bg, "icon").At(0, 110, 150, 150).Sprite(GameArt.IconPath, "lightning");
        var text = Ui.Under(bg, "text").At(0, -40, 760, 140).Text("无法连接网络\n请检查网络设置后重新进入游戏", 42, SceneArt.Ink);
        text.WrapLines = true;
        var quit = Widgets.CaptionButton(warning, "quit_btn", "退出游戏", "btn_red", 0, -200, 420, 140, 54);
        warning.SetActive(false);
        (login.internet_warnning_panel, login.quit_btn) = (warning, quit);
    }
}
