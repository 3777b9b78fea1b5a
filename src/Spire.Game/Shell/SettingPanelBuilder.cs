/*
 * Builds the settings pop-up from top to bottom (name plate, two switch rows, redeem field,
 * records button, save buttons) and passes the interactive parts to a SettingPanel. Build only
 * creates and positions nodes; SettingPanel later fills in the name and switch states from the
 * game data and binds the handlers. Row draws just the backing of a switch line, so the switch
 * itself is added separately.
 */
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.Data;
using Spire.Game.UiKit;

namespace Spire.Game.Shell;

/// <summary>The settings pop-up: name, music and sound switches, the redeem field, the records button and the saves' three buttons.</summary>
public static class SettingPanelBuilder
{
    public const string MusicPath = "music_box", SoundPath = "sound_box", NamePath = "player_name", RecordPath = "record_btn";
    /// <summary>
    /// The input's path repeats the node names given as literals in Build, so renaming either node
    /// there means changing it here too.
    /// </summary>
    public const string RedeemInputPath = "redeem_code/InputField", RedeemConfirmPath = "redeem_confirm_btn", ClosePath = "close_btn";
    public const string ExportPath = "export_btn", ImportPath = "import_btn", BackupsPath = "backups_btn";

    public static Node Build(Node panel)
    {
        Ui.Under(panel, "dim").Fill().Dim();
        var bg = Widgets.Frame(panel, "设置", 0, -60, 920, 1300);

        // the player's name on a dark plate, with a portrait
        var plate = Ui.Under(panel, "name_plate").At(0, 370, 800, 150).Sliced("panel_dark").Node;
        Ui.Under(plate, "portrait_frame").At(-310, 0, 124, 124).Sliced("panel_item");
        Widgets.Creature(plate, "portrait", GameArt.HeroPath, Define.player_id, -310, -56, 1.0f, 0.45f);
        // Starts with the prefix alone; SettingPanel's Init appends the player's name with its
        // markup escaped, so this label can keep its rich text setting, unlike the preview's name
        // label.
        var name = Ui.Under(panel, NamePath).At(70, 370, 560, 100).Text(SettingPanel.name_prefix, 44, Color32.White, TextAnchor.MiddleLeft);
        name.Fit = TextFit.Shrink;
        name.MinFontSize = 26;

        Row(panel, "music_row", "音乐", "music", 180);
        // The switch is a child of the panel, not of the row, which keeps its path a single name.
        // Its height must therefore repeat the row's, 180 here and 40 below, or the two drift
        // apart.
        var music = Widgets.Switch(panel, MusicPath, 260, 180);
        Row(panel, "sound_row", "音效", "sound", 40);
        var sound = Widgets.Switch(panel, SoundPath, 260, 40);

        Ui.Under(panel, "redeem_title").At(-250, -90, 300, 60).Text("兑换码", 42, SceneArt.Ink, TextAnchor.MiddleLeft);
        var redeem = Ui.Under(panel, "redeem_code").At(-120, -185, 560, 110).Node;
        var code = Widgets.TextBox(redeem, "InputField", "请输入兑换码", 0, 0, 560, 110, 20);
        var redeemButton = Widgets.CaptionButton(panel, RedeemConfirmPath, "兑换", "btn_orange", 280, -185, 210, 116, 48);

        var records = Widgets.CaptionButton(panel, RecordPath, "游戏记录", "btn_blue", 0, -360, 480, 140, 54);
        // the player's own saves: out as a file and a code, in from a code or a dropped file, back from a copy
        Ui.Under(panel, "saves_title").At(-250, -480, 300, 60).Text("存档", 42, SceneArt.Ink, TextAnchor.MiddleLeft);
        // Three buttons 250 wide at steps of 270 leave gaps of 20 and span -395 to 395, inside the
        // 920 frame.
        var export = Widgets.CaptionButton(panel, ExportPath, "导出存档", "btn_green", -270, -585, 250, 110, 42);
        var import = Widgets.CaptionButton(panel, ImportPath, "导入存档", "btn_orange", 0, -585, 250, 110, 42);
        var backups = Widgets.CaptionButton(panel, BackupsPath, "备份记录", "btn_blue", 270, -585, 250, 110, 42);
        var close = Widgets.CloseButton(panel, bg);
        // SettingPanel skips a label or switch that is null when it fills them, so one forgotten
        // below would just stay at its built state. Its recordBtnEvent is not set here; until it
        // is, the records button only plays its click.
        var settings = panel.AddComponent<SettingPanel>();
        (settings.bg_panel, settings.playerName, settings.musicBox, settings.soundBox) = (bg, name, music, sound);
        (settings.redeemCodeInput, settings.redeem_confirm_btn, settings.recordBtn, settings.closeBtn) = (code, redeemButton, records, close);
        (settings.exportBtn, settings.importBtn, settings.backupsBtn) = (export, import, backups);
        return panel;
    }

    private static void Row(Node panel, string name, string caption, string icon, float y)
    {
        var row = Ui.Under(panel, name).At(0, y, 800, 120).Sliced("panel_item").Node;
        Ui.Under(row, "icon").At(-320, 0, 80, 80).Sprite(GameArt.IconPath, icon);
        Ui.Under(row, "label").At(-100, 0, 300, 80).Text(caption, 46, SceneArt.Ink, TextAnchor.MiddleLeft);
    }
}
