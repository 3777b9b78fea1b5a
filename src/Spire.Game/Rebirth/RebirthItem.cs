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

    /// <summary>Award nodes, each with its picture and its line.</summary>
    public Node? equit, box, diamond;
    public Button? equit_btn, box_btn, diamond_btn;
    public Image? equit_icon, box_icon, diamond_icon;
    public Label? equit_text, box_text, diamon_text;
    public Button? double_btn, single_btn;
    public Label? double_coin_num, single_coin_num;
    public Image? sec_icon;
    public Label? sec_text, current_text, rebirth_count;
    /// <summary>What the rebirth needs, green when met and red when not.</summary>
    public Label? condition_text;

    /// <summary>The picture of the award node <paramref name="award"/>, or null for a node that is none of the three.</summary>
    public Image? IconOf(Node award) =>
        award == equit ? equit_icon : award == box ? box_icon : award == diamond ? diamond_icon : null;

    /// <summary>The line of the award node <paramref name="award"/>, or null for a node that is none of the three.</summary>
    public Label? TextOf(Node award) =>
        award == equit ? equit_text : award == box ? box_text : award == diamond ? diamon_text : null;
}
