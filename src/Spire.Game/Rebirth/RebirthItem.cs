using Spire.Engine;
using Spire.Engine.UI;

namespace Spire.Game.Rebirth;

/// <summary>
/// The rebirth tab's one item: the condition, the three awards (attack bonus, boxes, diamonds)
/// with the description of the selected one, the current bonus and count, and the single and
/// doubled rebirth buttons with the gold they need. The main panel fills and wires it.
/// </summary>
public class RebirthItem : Component
{
    public const string Prefab = "Prefabs/rebirth_item";

    /// <summary>Award nodes, each with the children "icon" and "text".</summary>
    public Node? equit, box, diamond;
    public Button? equit_btn, box_btn, diamond_btn;
    public Label? equit_text, box_text, diamon_text;
    public Button? double_btn, single_btn;
    public Label? double_coin_num, single_coin_num;
    public Image? sec_icon;
    public Label? sec_text, current_text, rebirth_count;
    /// <summary>What the rebirth needs, green when met and red when not.</summary>
    public Label? condition_text;
}
