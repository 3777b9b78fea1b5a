using Spire.Engine;
using Spire.Engine.UI;

namespace Spire.Game.Equipment;

/// <summary>
/// One row of the equipment tab: the widgets of the row template, bound when the template is
/// built, and which piece the row shows. The main panel fills it.
/// </summary>
public class EquitItem : Component
{
    public const string Prefab = "Prefabs/equit_item";

    public int id;

    public Image? icon;
    /// <summary>The icon's frame by the piece's kind, and the row's background by its quality.</summary>
    public Node? icon_bg_normal, icon_bg_advance, item_bg_normal, item_bg_advance;
    public Label? equit_name, level, sec;
}
