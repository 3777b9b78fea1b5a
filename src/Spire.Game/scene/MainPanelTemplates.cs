using Spire.Engine;

namespace Spire.Game;

/// <summary>The templates the main and dialog panels instantiate: the hero row and the two feed cards.</summary>
public static class MainPanelTemplates
{
    public static void RegisterWith(Resources resources)
    {
    }
}
