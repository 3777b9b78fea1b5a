namespace Spire.Game.Numbers;

public static partial class NumberUtil
{
    /// <summary>
    /// The sum of a start value and the <paramref name="count"/> values that follow it, each the
    /// one before times <paramref name="factorAt"/>(k), or <paramref name="fixedAt"/>(k) where
    /// that is not empty; <paramref name="last"/> is the last of them. The texts are the ones
    /// <see cref="Mul"/> and <see cref="Add"/> give step by step, but the values stay taken
    /// apart between the steps, so a series of ten thousand steps allocates two texts.
    /// </summary>
    public static string SumSeries(string? start, int count, Func<int, string> fixedAt, Func<int, float> factorAt, out string last)
    {
        if (count <= 0)
        {
            // nothing added: the start as it was given
            last = start ?? Zero;
            return last;
        }
        var value = Parse(start);
        var total = value;
        for (int k = 1; k <= count; k++)
        {
            value = Step(value, k, fixedAt, factorAt);
            total = AddParts(total, value);
        }
        last = Text(value);
        return Text(total);
    }

    /// <summary>The value <paramref name="count"/> steps after <paramref name="start"/>, as <see cref="SumSeries"/> steps it.</summary>
    public static string StepSeries(string? start, int count, Func<int, string> fixedAt, Func<int, float> factorAt)
    {
        if (count <= 0)
        {
            return start ?? Zero;
        }
        var value = Parse(start);
        for (int k = 1; k <= count; k++)
        {
            value = Step(value, k, fixedAt, factorAt);
        }
        return Text(value);
    }

    private static NumberParts Step(NumberParts value, int k, Func<int, string> fixedAt, Func<int, float> factorAt)
    {
        string fixedValue = fixedAt(k);
        return fixedValue.Length > 0 ? Parse(fixedValue) : MulParts(value, factorAt(k));
    }

    // What Mul does, on parts.
    private static NumberParts MulParts(NumberParts a, float per)
    {
        if (float.IsNaN(per))
        {
            WarnFactor(nameof(Mul), per);
            return NumberParts.Zero;
        }
        int shift = 0;
        if (per >= 1000f)
        {
            per /= 1000f;
            shift = 1;
        }
        bool oneGroup = a.Kind <= NumberParts.OneUnit;
        long count = oneGroup ? a.g0 : a.Count;
        int level = oneGroup ? a.level : a.level - 1;
        float x = per * count;
        if (!(x > 0f))
            return NumberParts.Zero;
        if (x < 1e18f)
            return CountParts((long)MathF.Ceiling(x), level + shift);
        if (float.IsPositiveInfinity(x))
            return LargestParts;
        double d = x;
        level += shift;
        do
        {
            d /= 1000;
            level++;
        }
        while (d >= 1e15);
        return CountParts((long)Math.Ceiling(d), level);
    }

    // What Add does, on parts.
    private static NumberParts AddParts(NumberParts a, NumberParts b)
    {
        if (a.IsPlain && b.IsPlain)
            return ThousandsParts((long)a.g0 + b.g0);
        int top = Math.Max(a.level, b.level);
        if (a.level <= top - 2)
            return Trimmed(b);
        if (b.level <= top - 2)
            return Trimmed(a);
        return CountParts(a.AlignedAt(top - 1) + b.AlignedAt(top - 1), top - 1);
    }

    private static readonly NumberParts LargestParts = new(999, 999, LastLevel, NumberParts.TwoUnits, tidy: true);

    // The parts of the text FormatCount writes.
    private static NumberParts CountParts(long count, int level)
    {
        if (count < 1000)
        {
            if (count <= 0)
                return NumberParts.Zero;
            if (level < 0)
                return new((int)count, 0, -1, NumberParts.Plain, tidy: true);
            if (level > LastLevel)
                return LargestParts;
            return new((int)count, 0, level, NumberParts.OneUnit, tidy: true);
        }
        while (count >= 1_000_000)
        {
            count /= 1000;
            level++;
        }
        if (level + 1 > LastLevel)
            return LargestParts;
        int high = (int)(count / 1000);
        int low = (int)(count - high * 1000L);
        if (low == 0)
            return new(high, 0, level + 1, NumberParts.OneUnit, tidy: true);
        return new(high, low, level + 1, level >= 0 ? NumberParts.TwoUnits : NumberParts.OneUnitTwoGroups, tidy: true);
    }

    // The parts of the text FormatThousands writes.
    private static NumberParts ThousandsParts(long s)
    {
        if (s < 1000)
            return s <= 0 ? NumberParts.Zero : new((int)s, 0, -1, NumberParts.Plain, tidy: true);
        long high = s / 1000;
        int low = (int)(s - high * 1000);
        return low == 0
            ? new((int)high, 0, 0, NumberParts.OneUnit, tidy: true)
            : new((int)high, low, 0, NumberParts.OneUnitTwoGroups, tidy: true);
    }

    // The parts of the text Normalised gives.
    private static NumberParts Trimmed(NumberParts p)
    {
        if (p.IsTidy)
            return p;
        if (p.IsPlain || (p.g0 == 0 && p.Kind == NumberParts.OneUnit))
            return new(p.g0, 0, -1, NumberParts.Plain, tidy: true);
        if (p.g1 == 0)
            return new(p.g0, 0, p.level, NumberParts.OneUnit, tidy: true);
        return new(p.g0, p.g1, p.level, p.Kind == NumberParts.TwoUnits ? NumberParts.TwoUnits : NumberParts.OneUnitTwoGroups, tidy: true);
    }

    private static string Text(NumberParts p) => Normalised(null, p);
}
