namespace Spire.Game.Shell;

public partial class PanelManager
{
    /// <summary>The panels others ask for; settings, records and the lucky wheel have no type.</summary>
    public enum PanelType
    {
        login = 0,
        offline = 1,
        tower = 2,
        main = 3,
        dialog = 4,
        sign = 5,
        guide = 6,
    }
}
