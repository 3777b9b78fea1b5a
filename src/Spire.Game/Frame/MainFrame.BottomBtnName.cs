namespace Spire.Game.Frame;

public partial class MainFrame
{
    /// <summary>The five tabs; a tab's node is named after its value.</summary>
    public enum BottomBtnName
    {
        hero = 0,
        skill = 1,
        equip = 2,
        shop = 3,
        rebirth = 4,
    }
}
