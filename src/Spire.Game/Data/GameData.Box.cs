namespace Spire.Game.Data;

public partial class GameData
{
    /// <summary>An unopened treasure box.</summary>
    public class Box
    {
        public int id;
        /// <summary>The box kind, a setting key ("10001" normal, "20001" advanced).</summary>
        public string? box_type;
    }
}
