using Spire.Engine;
using Spire.Engine.UI;

namespace Spire.Game.Skills;

/// <summary>
/// One row of the skill tab: the widgets of the row template, bound when the template is built,
/// and the copies of its record the row keeps. The main panel fills and wires it.
/// </summary>
public class SkillItem : Component
{
    public const string Prefab = "Prefabs/skill_item";

    public int id;
    public bool is_unlock;
    public string skill_type = "";
    public string demand = "";
    public int max_level;

    public Image? icon;
    public Label? skill_name, level_num, sec, value_init_num, coin_num, grade_btn_text;
    public Button? grade_btn, unlock_btn, next_level_btn;
    public Node? level_sec, skill_lock, get_btn_lock;
    public Node? item_bg_normal, item_bg_advance;
}
