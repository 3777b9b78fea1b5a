namespace Spire.Game.Frame;

public partial class MainFrame
{
    /// <summary>A row's texts, kept while a preview shows the next level in their place.</summary>
    public class CurrentHeroProperty
    {
        public string hp = "", atc = "", gold = "", speed = "", level = "";
    }
}
