namespace Spire.Game.Data;

public partial class SettingManager
{
    /// <summary>The kind of monster of a floor.</summary>
    public enum NpcType
    {
        /// <summary>Never returned by <see cref="GetNpcType"/>.</summary>
        none = 0,
        normal = 1,
        elite = 2,
        boss = 3,
    }
}
