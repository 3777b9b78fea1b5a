using Spire.Game.Numbers;

namespace Spire.Game.Data;

/// <summary>
/// How a levelled value follows from the one below it: the anchor value where the level has
/// one, otherwise the previous level's value times the level's growth factor.
/// </summary>
public static class LevelSeries
{
    /// <summary>
    /// The value at a level from its anchor (empty off the anchor levels), the value of the
    /// level below and the level's factor in ten-thousandths. An anchor replaces the computed
    /// value outright, so the series restarts exactly at each anchor level.
    /// </summary>
    public static string Next(string anchor, string previous, int factor) =>
        anchor.Length > 0 ? anchor : Grow(previous, factor);

    /// <summary>A value grown by a factor in ten-thousandths (10000 keeps it, 11000 adds a tenth), rounded up.</summary>
    public static string Grow(string value, int factor) => NumberUtil.Mul(value, factor / 10000f);
}
