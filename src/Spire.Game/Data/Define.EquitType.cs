namespace Spire.Game.Data;

public static partial class Define
{
    /// <summary>Kind of an equipment piece; saved as its decimal text.</summary>
    public enum EquitType
    {
        /// <summary>A piece of quality 1.</summary>
        normal = 10001,
        /// <summary>A piece of any other quality.</summary>
        advance = 10002,
    }
}
