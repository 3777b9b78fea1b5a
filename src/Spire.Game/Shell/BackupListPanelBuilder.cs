/*
 * Lays out the backup list once, with a fixed set of rows whose date and kind labels start empty.
 * The rows and controls are handed to a BackupListPanel, whose Refresh fills the labels and hides
 * spare rows each time the panel is enabled.
 */
using System.Globalization;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.Data;
using Spire.Game.UiKit;

namespace Spire.Game.Shell;

/// <summary>The backup list: a row a copy (when, why, how large, and 恢复), and a line for an empty history.</summary>
public static class BackupListPanelBuilder
{
    public const string NodeName = "Backups";
    public const string EmptyPath = "bg/empty", ClosePath = "close_btn";

    private const float RowHeight = 118, TopRow = 440;

    /// <summary>
    /// Counts from one, so index 0 gives "bg/row_1".
    /// </summary>
    public static string RowPath(int index) => "bg/row_" + (index + 1).ToString(CultureInfo.InvariantCulture);

    public static Node Build(Node panel)
    {
        Ui.Under(panel, "dim").Fill().Dim();
        var bg = Widgets.Frame(panel, SaveTransferTexts.BackupsTitle, 0, 20, 920, 1280);
        var rows = new List<BackupRow>();
        for (int i = 0; i < BackupHistory.copies; i++)
        {
            // The slice drops "bg/", since the row is already created under bg. Rows are 104 high
            // and 118 apart, leaving a gap of 14; index 2 sits at 440 - 236 = 204.
            var row = Ui.Under(bg, RowPath(i)[3..]).At(0, TopRow - i * RowHeight, 840, 104).Sliced("panel_item").Node;
            Ui.Under(row, "icon").At(-370, 0, 64, 64).Sprite(GameArt.IconPath, "clock");
            var when = Ui.Under(row, "when").At(-130, 18, 400, 50).Text("", 38, SceneArt.Ink, TextAnchor.MiddleLeft);
            var kind = Ui.Under(row, "kind").At(-130, -26, 400, 40).Text("", 28, SceneArt.GoldDeep, TextAnchor.MiddleLeft);
            var restore = Widgets.CaptionButton(row, "restore_btn", SaveTransferTexts.RestoreButton, "btn_orange", 300, 0, 190, 84, 40);
            rows.Add(new BackupRow(row, when, kind, restore));
        }
        var empty = Ui.Under(bg, "empty").At(0, 200, 760, 200).Text(SaveTransferTexts.NoBackups, 40, SceneArt.Ink);
        empty.WrapLines = true;
        Ui.Under(bg, "hint").At(0, -560, 800, 60).Text("每玩一小时、每次转生都会自动备份，最多保留8份", 30, SceneArt.GoldDeep);
        var close = Widgets.CloseButton(panel, bg);
        var list = panel.AddComponent<BackupListPanel>();
        (list.close_btn, list.bg_panel, list.empty_line) = (close, bg, empty.Node);
        // Keep them top first: the panel pairs rows[i] with the i-th listed copy, for both text
        // and restore button.
        list.rows.AddRange(rows);
        return panel;
    }
}
