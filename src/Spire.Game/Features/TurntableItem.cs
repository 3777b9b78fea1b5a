using Spire.Engine;
using Spire.Engine.UI;

namespace Spire.Game.Features;

/// <summary>One slot of the lucky wheel, and the pop-up that shows a won slot; the parts are set by its builder.</summary>
public class TurntableItem : Component
{
    public int id;
    public Image? icon;
    public Label? item_name;
    /// <summary>The highlight laid over the slot while the spin passes it, and where it stops.</summary>
    public Image? mask;
    /// <summary>The burst of light behind the won award (the pop-up only).</summary>
    public Node? light;
    /// <summary>The slot's weight in the pick.</summary>
    public int probability;
    public string award = "";
}
