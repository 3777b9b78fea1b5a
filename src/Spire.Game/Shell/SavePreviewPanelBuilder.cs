/*
 * Builds the pop-up that asks whether an offered game may replace the current one, and wires its
 * parts into a SavePreviewPanel. Build creates the nodes with neutral or empty texts; the
 * component's Show later fills them from the offer and activates the panel. The private Line makes
 * each row from an icon on the inner plate and a label on the frame.
 */
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.Data;
using Spire.Game.UiKit;

namespace Spire.Game.Shell;

/// <summary>The preview of a game to import or restore: the player's plate, four lines, the warning and the two answers.</summary>
public static class SavePreviewPanelBuilder
{
    public const string NodeName = "SavePreview";
    /// <summary>
    /// Paths run from the panel node. The labels have to stay direct children of the frame, under
    /// these names, for the paths to hold.
    /// </summary>
    public const string NamePath = "bg/name", FloorPath = "bg/floor", GoldPath = "bg/gold", RebirthsPath = "bg/rebirths", SavedAtPath = "bg/saved_at";
    public const string ConfirmPath = "bg/confirm_btn", CancelPath = "bg/cancel_btn", ClosePath = "close_btn";

    private static readonly Color32 Warn = new(0xC8, 0x3A, 0x1E);

    public static Node Build(Node panel)
    {
        Ui.Under(panel, "dim").Fill().Dim();
        // The import title is only a starting text: Show overwrites it, and the confirm caption,
        // with the restore wording when the offer comes from a backup. That is why both labels are
        // taken as out values.
        var bg = Widgets.Frame(panel, SaveTransferTexts.ImportTitle, 0, 40, 900, 1040, out var title);

        var plate = Ui.Under(bg, "name_plate").At(0, 320, 780, 150).Sliced("panel_dark").Node;
        Ui.Under(plate, "portrait_frame").At(-300, 0, 124, 124).Sliced("panel_item");
        Widgets.Creature(plate, "portrait", GameArt.HeroPath, Define.player_id, -300, -56, 1.0f, 0.45f);
        var name = Ui.Under(bg, "name").At(70, 320, 540, 100).Text("", 42, Color32.White, TextAnchor.MiddleLeft);
        // the name is whatever the file says: shown literally, shrunk to its box
        name.SupportRichText = false;
        name.Fit = TextFit.Shrink;
        name.MinFontSize = 24;

        var lines = Ui.Under(bg, "lines").At(0, 30, 780, 390).Sliced("panel_item").Node;
        var floor = Line(bg, lines, "floor", "flag", 165);
        var gold = Line(bg, lines, "gold", "coin", 75);
        var rebirths = Line(bg, lines, "rebirths", "cycle", -15);
        var savedAt = Line(bg, lines, "saved_at", "clock", -105);

        // Not handed to the component, so the same warning stands for an import and a restore.
        var warning = Ui.Under(bg, "warning").At(0, -230, 780, 100).Text(SaveTransferTexts.ReplaceWarning, 32, Warn);
        warning.WrapLines = true;
        var cancel = Widgets.CaptionButton(bg, "cancel_btn", SaveTransferTexts.Cancel, "btn_grey", -190, -390, 300, 110);
        var confirm = Widgets.CaptionButton(bg, "confirm_btn", SaveTransferTexts.ImportConfirm, "btn_green", 190, -390, 300, 110, 48, out var confirmCaption);
        var close = Widgets.CloseButton(panel, bg);
        var preview = panel.AddComponent<SavePreviewPanel>();
        (preview.bg_panel, preview.confirm_btn, preview.cancel_btn, preview.close_btn) = (bg, confirm, cancel, close);
        (preview.title_text, preview.confirm_text) = (title, confirmCaption);
        (preview.name_text, preview.floor_text, preview.gold_text, preview.rebirths_text, preview.saved_at_text) = (name, floor, gold, rebirths, savedAt);
        return panel;
    }

    /// <summary>
    /// Icon and label have different parents, so one height needs two values: with the plate at 30,
    /// the floor row's label sits at 165 in the frame and its icon at 135 on the plate.
    /// </summary>
    private static Label Line(Node bg, Node lines, string name, string icon, float y)
    {
        // y is the line's height in the frame; the icon sits on the plate
        Ui.Under(lines, name + "_icon").At(-320, y - lines.LocalPosition.Y, 64, 64).Sprite(GameArt.IconPath, icon);
        return Ui.Under(bg, name).At(40, y, 620, 80).Text("", 40, SceneArt.Ink, TextAnchor.MiddleLeft);
    }
}
