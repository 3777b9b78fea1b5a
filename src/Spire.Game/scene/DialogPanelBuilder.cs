using Spire.Engine;

namespace Spire.Game;

/// <summary>The dialog panel over the battle: the notification feed and the box reveal card.</summary>
public static class DialogPanelBuilder
{
    public static void Build(Node panel)
    {
    }
}
