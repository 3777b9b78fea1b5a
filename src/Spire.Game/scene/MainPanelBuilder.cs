using Spire.Engine;

namespace Spire.Game;

/// <summary>The main panel's node tree over the tower: top bar, middle strip, both columns, tabs and the detail list.</summary>
public static class MainPanelBuilder
{
    public static void Build(Node panel)
    {
    }
}
