namespace Spire.Game.Frame;

public partial class MainFrame
{
    /// <summary>The texts of a skill row put aside while its preview shows the next level.</summary>
    public class CurrentSkillProperty
    {
        public string value_init = "";
        public string level = "";
        public string cost = "";
    }
}
