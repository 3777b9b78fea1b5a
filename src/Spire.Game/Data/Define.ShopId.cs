namespace Spire.Game.Data;

public static partial class Define
{
    /// <summary>Entries of the diamond shop.</summary>
    public enum ShopId
    {
        /// <summary>Diamonds for a video, with a cooldown.</summary>
        day_ad = 1,
        /// <summary>An advanced box.</summary>
        equit_advanced_box = 2,
        /// <summary>A box that is advanced one time in five, else normal.</summary>
        equit_normal_box = 3,
        /// <summary>A larger share of the offline reward (thousandths).</summary>
        offline_award = 4,
        /// <summary>A longer offline time limit (seconds).</summary>
        offline_duration = 5,
    }
}
