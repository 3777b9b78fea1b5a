/*
 * Builds the records pop-up under the panel node it is given and hands the finished labels to a
 * RecordPanel component. Build lays the dim layer and the frame, then two plates from Group, which
 * sizes each by its number of lines; Line places one label by index inside a plate. The labels
 * start empty and no figure is read here.
 */
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.UiKit;

namespace Spire.Game.Shell;

/// <summary>The records pop-up: this run's play time and gold, then the all-time figures.</summary>
public static class RecordPanelBuilder
{
    public const string ClosePath = "close_btn";

    public static Node Build(Node panel)
    {
        Ui.Under(panel, "dim").Fill().Dim();
        var bg = Widgets.Frame(panel, "游戏记录", 0, 20, 920, 1260);

        var current = Group(panel, "current", "本局", "clock", 340, 2);
        var runTime = Line(current, "game_duration", 0);
        var runGold = Line(current, "total_coin", 1);

        // The last argument must match the number of Line calls below, because the plate's height
        // comes from it.
        var total = Group(panel, "total", "累计", "trophy", -200, 5);
        var allTime = Line(total, "game_duration", 0);
        var allGold = Line(total, "total_coin", 1);
        var highest = Line(total, "level_max", 2);
        var rebirths = Line(total, "rebirth_count", 3);
        var equipment = Line(total, "equit_all_level", 4);

        var close = Widgets.CloseButton(panel, bg);
        var records = panel.AddComponent<RecordPanel>();
        (records.cur_game_dua, records.cur_total_coin, records.close_btn, records.bg_panel) = (runTime, runGold, close, bg);
        (records.tot_game_dua, records.tot_total_coin, records.tot_level_max, records.tot_rebirth_count, records.tot_equit_all_level) =
            (allTime, allGold, highest, rebirths, equipment);
        return panel;
    }

    private const float LineHeight = 92;

    private static Node Group(Node panel, string name, string caption, string icon, float y, int lines)
    {
        // The 110 on top holds icon and caption: two lines give 294, five give 570.
        float h = 110 + lines * LineHeight;
        var group = Ui.Under(panel, name).At(0, y, 820, h).Sliced("panel_item").Node;
        Ui.Under(group, "icon").At(-350, h / 2 - 50, 64, 64).Sprite(GameArt.IconPath, icon);
        Ui.Under(group, "caption").At(-130, h / 2 - 50, 360, 64).Text(caption, 44, SceneArt.GoldDeep, TextAnchor.MiddleLeft);
        return group;
    }

    private static Label Line(Node group, string name, int index)
    {
        // Skips the same 110 that Group adds. On the two-line plate top is 37, so the labels
        // centre at 1 and -91.
        float top = group.Size.Y / 2 - 110;
        return Ui.Under(group, name).At(20, top - index * LineHeight - LineHeight / 2 + 10, 720, 80).Text("", 40, SceneArt.Ink, TextAnchor.MiddleLeft);
    }
}
