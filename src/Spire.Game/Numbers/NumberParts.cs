using System.Runtime.CompilerServices;

namespace Spire.Game.Numbers;

/// <summary>
/// A big-number text taken apart on the stack: at most two groups and two units, so the
/// arithmetic never has to build a <see cref="BigNum"/> with its lists.
/// </summary>
/// <remarks>
/// Packed into one 64-bit word so that it is built and handed back in a register; built from
/// separate narrow fields it stalls the load that reads it back as a whole.
/// Bits 0-31 first group, 32-41 second group, 42-51 level + 1, 56-58 kind, 63 tidy.
/// </remarks>
internal readonly struct NumberParts
{
    public const byte Damaged = 0;
    public const byte Plain = 1;
    public const byte OneUnit = 2;
    public const byte OneUnitTwoGroups = 3;
    public const byte TwoUnits = 4;

    private const ulong TidyBit = 1UL << 63;

    private readonly ulong bits;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public NumberParts(int g0, int g1, int level, byte kind, bool tidy)
    {
        bits = (uint)g0
            | (ulong)(uint)g1 << 32
            | (ulong)(uint)(level + 1) << 42
            | (ulong)kind << 56
            | (tidy ? TidyBit : 0);
    }

    /// <summary>The plain number 0, which every damaged text stands for.</summary>
    public static NumberParts Zero => new(0, 0, -1, Plain, tidy: false);

    /// <summary>The first digit group (0..int.MaxValue).</summary>
    public int g0 => (int)(uint)bits;

    /// <summary>The second digit group (0..999); 0 when there is none.</summary>
    public int g1 => (int)(bits >> 32) & 0x3FF;

    /// <summary>Level of the first unit; -1 for a plain number.</summary>
    public int level => ((int)(bits >> 42) & 0x3FF) - 1;

    public byte Kind => (byte)((bits >> 56) & 7);

    public bool IsDamaged => Kind == Damaged;

    public bool IsPlain => Kind == Plain;

    /// <summary>True when trimming the text would give the text itself.</summary>
    public bool IsTidy => (bits & TidyBit) != 0;

    /// <summary>How many digit groups the text has (1 or 2).</summary>
    public int groups => Kind >= OneUnitTwoGroups ? 2 : 1;

    /// <summary>How many units the text has (0, 1 or 2).</summary>
    public int units => Kind switch { Plain => 0, TwoUnits => 2, _ => 1 };

    /// <summary>
    /// The value as one count of units one level below the first unit: g0 x 1000 + g1.
    /// A plain number is its own count.
    /// </summary>
    public long Count => Kind == Plain ? g0 : (long)g0 * 1000 + g1;

    /// <summary>
    /// This operand's share of a count of level <paramref name="below"/> units, where
    /// <paramref name="below"/> is one under the higher operand's level: its full count when
    /// it sits at that higher level, only its first group when it sits one level down.
    /// </summary>
    public long AlignedAt(int below) => level == below ? g0 : Count;
}
