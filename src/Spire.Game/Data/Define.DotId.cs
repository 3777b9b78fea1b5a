namespace Spire.Game.Data;

public static partial class Define
{
    /// <summary>Red dots of the main panel.</summary>
    public enum DotId
    {
        sign = 0,
        turntable = 1,
        hero = 2,
        skill = 3,
        shop = 4,
        rebirth = 5,
    }
}
