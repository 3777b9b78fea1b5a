namespace Spire.Game.Data;

public static partial class Define
{
    /// <summary>Award icons; the name is the sprite name in the award atlas.</summary>
    public enum AwardName
    {
        /// <summary>Gold.</summary>
        jinbi,
        /// <summary>Diamonds.</summary>
        zuanshi,
        /// <summary>A normal box.</summary>
        bx,
        /// <summary>An advanced box.</summary>
        baoxiang,
        /// <summary>Offline time.</summary>
        lxjl,
    }
}
