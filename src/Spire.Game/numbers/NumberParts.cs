namespace Spire.Game;

/// <summary>
/// A big-number text taken apart on the stack: at most two groups and two units, so the
/// arithmetic never has to build a <see cref="BigNum"/> with its lists.
/// </summary>
internal readonly struct NumberParts
{
    /// <summary>The first digit group (0..int.MaxValue).</summary>
    public readonly long g0;

    /// <summary>The second digit group (0..999); 0 when there is none.</summary>
    public readonly int g1;

    /// <summary>Level of the first unit; -1 for a plain number.</summary>
    public readonly int level;

    /// <summary>How many digit groups the text has (1 or 2).</summary>
    public readonly int groups;

    /// <summary>How many units the text has (0, 1 or 2).</summary>
    public readonly int units;

    public NumberParts(long g0, int g1, int level, int groups, int units)
    {
        this.g0 = g0;
        this.g1 = g1;
        this.level = level;
        this.groups = groups;
        this.units = units;
    }

    /// <summary>The plain number 0, which every damaged text stands for.</summary>
    public static NumberParts Zero => new(0, 0, -1, 1, 0);

    public bool IsPlain => units == 0;

    /// <summary>
    /// The value as one count of units one level below the first unit: g0 x 1000 + g1.
    /// A plain number is its own count.
    /// </summary>
    public long Count => units == 0 ? g0 : g0 * 1000 + g1;

    /// <summary>
    /// This operand's share of a count of level <paramref name="below"/> units, where
    /// <paramref name="below"/> is one under the higher operand's level: its full count when
    /// it sits at that higher level, only its first group when it sits one level down.
    /// </summary>
    public long AlignedAt(int below) => level == below ? g0 : Count;
}
