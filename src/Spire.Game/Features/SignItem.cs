using Spire.Engine;
using Spire.Engine.UI;

namespace Spire.Game.Features;

/// <summary>One day card of the sign-in calendar; its parts are set by the card's builder.</summary>
public class SignItem : Component
{
    public Image? icon;
    public Label? num;
    /// <summary>The stamp, shown once the day is signed.</summary>
    public Node? get;
    /// <summary>The lit card face of the day to take today (or taken today).</summary>
    public Node? today;
}
