namespace Spire.Game.Data;

public static partial class Define
{
    /// <summary>The first field of an award text (sign-in, lucky wheel, rebirth).</summary>
    public enum AwardType
    {
        /// <summary>Gold: the saved gold per minute times the amount.</summary>
        coin = 1,
        diamond = 2,
        /// <summary>An equipment piece by id.</summary>
        equit = 3,
        /// <summary>Boxes of the kind given as the id.</summary>
        box = 4,
        /// <summary>Shown only; grants nothing.</summary>
        auto = 5,
    }
}
