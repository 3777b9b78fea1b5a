using Spire.Game.Data;

namespace Spire.Game.Battle;

/// <summary>
/// How far a seal reaches, for the tower view, the monsters and the heroes alike. The automatic seal
/// keeps <see cref="GameData.seal_floor_auto"/> floors open under the top; the seal skill seals up to
/// <see cref="GameData.seal_floor"/> while that is below the top floor. A seal never moves down.
/// </summary>
public static class SealRange
{
    /// <summary>
    /// The highest floor a seal locks, with the top floor <paramref name="level"/> and the lowest active
    /// floor <paramref name="lessLevel"/> as they are before it; null when it locks nothing new.
    /// </summary>
    public static int? UpTo(bool is_auto, GameData data, int level, int lessLevel)
    {
        int s;
        if (is_auto)
        {
            if (data.seal_floor_auto <= 0)
            {
                return null;
            }
            s = level - data.seal_floor_auto;
        }
        else
        {
            s = data.seal_floor;
            if (s <= 0 || s >= level)
            {
                return null;
            }
        }
        return s < lessLevel ? null : s;
    }

    /// <summary>Whether the kind of seal is in force at all (its skill value above 0).</summary>
    public static bool IsOn(bool is_auto, GameData data) => (is_auto ? data.seal_floor_auto : data.seal_floor) > 0;
}
