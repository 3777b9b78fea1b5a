namespace Spire.Game.Frame;

public partial class MainFrame
{
    /// <summary>A bulk purchase's summed price, valid for the hero level it was computed at.</summary>
    public class Level_Gold
    {
        public int level;
        public string hp = "", atc = "", gold = "";
    }
}
