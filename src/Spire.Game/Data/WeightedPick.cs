using Spire.Engine.Services;

namespace Spire.Game.Data;

/// <summary>
/// The weighted pick behind every random award: boxes from monsters, the shop, sign-in, the wheel
/// and rebirth all choose an entry with it.
/// </summary>
public static class WeightedPick
{
    /// <summary>
    /// Draws r from 1 to <paramref name="total_num"/> and returns the first index whose running sum
    /// of weights is above r; when none is (r is the total), the first entry with a weight, which
    /// is entry 0 unless its weight is 0. So entry i comes up with weight i over the total. A total
    /// of 0 or less, or no weights, is entry 0 without a draw.
    /// </summary>
    public static int Rand(IRandom random, ReadOnlySpan<int> rate, int total_num)
    {
        if (total_num <= 0 || rate.Length == 0)
        {
            return 0;
        }
        // the draw's upper end is exclusive, and must not overflow at the largest total
        int r = random.Range(1, total_num == int.MaxValue ? int.MaxValue : total_num + 1);
        long sum = 0;
        int firstWeighted = -1;
        for (int i = 0; i < rate.Length; i++)
        {
            // a negative weight is bad data; it takes nothing from the entries after it
            int w = Math.Max(0, rate[i]);
            if (w > 0 && firstWeighted < 0)
            {
                firstWeighted = i;
            }
            sum += w;
            if (sum > r)
            {
                return i;
            }
        }
        // The draw of the total itself belongs to the first entry that has a weight: that is entry
        // 0 in any list whose first entry counts, and an entry of weight 0 never comes up.
        return Math.Max(0, firstWeighted);
    }

    /// <summary>The pick over all of <paramref name="rate"/>; negative weights count as none.</summary>
    public static int Rand(IRandom random, ReadOnlySpan<int> rate) => Rand(random, rate, Total(rate));

    /// <summary>The sum of the weights, leaving out negative ones and stopping at the largest int.</summary>
    public static int Total(ReadOnlySpan<int> rate)
    {
        long sum = 0;
        foreach (int w in rate)
        {
            if (w > 0)
            {
                sum += w;
            }
        }
        return (int)Math.Min(sum, int.MaxValue);
    }
}
