namespace Spire.Game;

public static partial class NumberUtil
{
    /// <summary>The decimal logarithm of the largest value a text can hold, "999zz999zy".</summary>
    internal static double LargestLog10 => Log10(Largest);

    /// <summary>
    /// The decimal logarithm of a text's value, for judging how far a growing series can go before it
    /// runs out of units; 0 and damaged texts give negative infinity.
    /// </summary>
    internal static double Log10(string? text)
    {
        var p = Parse(text);
        double count = p.Count;
        if (count <= 0)
            return double.NegativeInfinity;
        // a count of units one level below the first unit; level -1 is a plain number
        int below = p.IsPlain ? -1 : p.level - 1;
        return Math.Log10(count) + 3.0 * (below + 1);
    }
}
