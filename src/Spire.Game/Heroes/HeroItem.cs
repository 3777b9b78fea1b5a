using Spire.Engine;
using Spire.Engine.UI;

namespace Spire.Game.Heroes;

/// <summary>
/// One row of the hero tab: the widgets of the row template, bound when the template is built,
/// and which hero the row shows. The main panel fills and wires it.
/// </summary>
public class HeroItem : Component
{
    public const string Prefab = "Prefabs/hero_item";

    public int id;
    public bool isGet;

    public Image? icon;
    public Image? item_player_bg, item_hero_bg;
    public Label? hero_name, level_num, duation, hp_num, atc_num, speed_num, gold_num;
    public Button? get_btn, grade_btn;
    public Button? ten_grade_btn, handred_grade_btn, thousand_grade_btn, tenthousand_grade_btn;
    public Button? auto_btn, not_auto_btn;
    public Button? next_level_btn;
    public Button? one_open_btn, one_close_btn;
}
