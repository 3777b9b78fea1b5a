using System.Collections.Immutable;
using System.Globalization;
using System.Runtime.CompilerServices;
using Spire.Engine.Services;

namespace Spire.Game.Numbers;

/// <summary>
/// Gold, hit points, attack and prices as short texts of at most two digit groups with units
/// ("750", "12K345", "5M300K", "2a15T"), and the arithmetic on them. Six significant digits
/// are kept; everything below is truncated.
/// </summary>
/// <remarks>
/// These run many times per frame in battle, so every operation takes its operands apart into
/// a <see cref="NumberParts"/> in a register, finds unit levels from the letters themselves and
/// writes its result straight into the one text it allocates. Plain results below 1000 and
/// operands that are already trimmed are handed back without allocating at all.
///
/// Texts come from the save file and the tables and may be damaged. A well-formed text is one
/// of: a plain group ("750"); a group and a unit ("12K"); a group, a unit and a second group
/// ("12K345"); two groups and two units, the second unit one level below the first ("5M300K").
/// Groups are ASCII digits (leading zeros allowed) that fit a 32-bit integer; a second group is
/// at most 999, and a first group in front of a unit above "K" is at most 999 (only "K" takes
/// more, as plain sums write "1500K"). Units are table entries, case included. Anything else
/// (null, empty, signs, dots, spaces, unknown units, a third group) counts as "0" and gets one
/// warning naming the text; nothing here throws. A value that would need a unit past "zz"
/// becomes the largest text, "999zz999zy".
/// </remarks>
public static partial class NumberUtil
{
    private const int LastLevel = 705;
    private const string Zero = "0";
    private const string Largest = "999zz999zy";

    /// <summary>The units by level: "K", "M", "B", "T", "a".."z", "aa".."zz".</summary>
    public static readonly ImmutableArray<string> symbol = BuildSymbols();

    private static readonly string[] Small = BuildSmall();

    /// <summary>The parsed form of a text; a damaged text parses as the plain number 0.</summary>
    public static BigNum SToBigNum(string? str)
    {
        var p = Parse(str);
        var bn = new BigNum();
        bn.value.Add(p.g0);
        if (p.groups == 2)
            bn.value.Add(p.g1);
        if (p.units >= 1)
            bn.unit.Add(symbol[p.level]);
        if (p.units == 2)
            bn.unit.Add(symbol[p.level - 1]);
        return bn;
    }

    /// <summary>The normalised text: zero second groups and leading zeros dropped ("6K000" is "6K").</summary>
    public static string Trim(string? str) => Normalised(str, Parse(str));

    /// <summary>
    /// The text of a count: of level <paramref name="index"/> - 1 units when it is 1000 or more,
    /// of level <paramref name="index"/> units below that. The lowest three digits of counts of a
    /// million or more are dropped; the text is not yet trimmed ("1K005", "1M000K"). A count
    /// that needs a unit past "zz" gives "999zz999zy".
    /// </summary>
    public static string GetString(int value, int index)
    {
        if (value <= 0)
            return value == 0 && index is >= 0 and <= LastLevel ? "0" + symbol[index] : Zero;
        if (index > LastLevel)
            return Largest;
        if (index < -1)
            index = -1;

        var inv = CultureInfo.InvariantCulture;
        if (value >= 1_000_000_000)
        {
            if (index + 2 > LastLevel)
                return Largest;
            int rest = value % 1_000_000_000;
            string top = string.Create(inv, $"{value / 1_000_000_000}{symbol[index + 2]}");
            return rest <= 999_999 ? top : string.Create(inv, $"{top}{rest / 1_000_000}{symbol[index + 1]}");
        }
        if (value >= 1_000_000)
        {
            if (index + 1 > LastLevel)
                return Largest;
            int rest = value % 1_000_000;
            string top = string.Create(inv, $"{value / 1_000_000}{symbol[index + 1]}");
            return rest < 1000 ? top : string.Create(inv, $"{top}{rest / 1000}{(index >= 0 ? symbol[index] : "")}");
        }

        string s = value.ToString(inv);
        if (index < 0)
            return s;
        if (index == 0)
            return s.Length > 3 ? string.Concat(s.AsSpan(0, s.Length - 3), "K", s.AsSpan(s.Length - 3)) : s + "K";
        return s.Length > 3
            ? string.Concat(s.AsSpan(0, s.Length - 3), symbol[index], s.AsSpan(s.Length - 3), symbol[index - 1])
            : s + symbol[index];
    }

    /// <summary>The level of a unit text ("K" is 0, "zz" is 705), or -1 when it is not a unit.</summary>
    public static int GetSymbolIndex(string? str) => str?.Length switch
    {
        1 => Level(str[0]),
        2 => Level(str[0], str[1]),
        _ => -1,
    };

    /// <summary>True when the text is a number text the game can read (a damaged one counts as 0); checks quietly.</summary>
    public static bool IsReadable(string? text) => !Read(text).IsDamaged;

    /// <summary>True when the whole text is a 32-bit signed integer (an optional sign, then digits).</summary>
    public static bool IsNumber(string? s) =>
        int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);

    /// <summary>
    /// Below 1000 the decimal text; else thousands and the unpadded remainder (1005 is "1K5",
    /// 1000 is "1K0"). A negative count has no text and gives "0".
    /// </summary>
    public static string NToString(int value)
    {
        if (value < 1000)
            return value <= 0 ? Zero : Small[value];
        return string.Create(CultureInfo.InvariantCulture, $"{value / 1000}K{value % 1000}");
    }

    /// <summary>The text re-written by <see cref="BigNumToString"/>, keeping zero second groups.</summary>
    public static string NToString(string? str) => BigNumToString(SToBigNum(str));

    /// <summary>Writes a parsed number back as it stands, zero second groups included ("5K0").</summary>
    public static string BigNumToString(BigNum? bn)
    {
        if (bn is null || bn.value.Count == 0)
            return Zero;
        var inv = CultureInfo.InvariantCulture;
        var v = bn.value;
        var u = bn.unit;
        if (u.Count == 0)
            return v[0].ToString(inv);
        if (v.Count == 2 && u.Count == 2)
            return string.Create(inv, $"{v[0]}{u[0]}{v[1]}{u[1]}");
        if (v.Count == 2 && u.Count == 1)
            return string.Create(inv, $"{v[0]}{u[0]}{v[1]}");
        if (v.Count == 1)
            return string.Create(inv, $"{v[0]}{u[0]}");
        return Zero;
    }

    /// <summary>
    /// A text holding "000" loses its last four characters; others stay as they are. A text too
    /// short to lose four becomes empty, and a missing text is empty.
    /// </summary>
    public static string ChangeString(string? str)
    {
        if (string.IsNullOrEmpty(str))
            return "";
        if (!str.Contains("000", StringComparison.Ordinal))
            return str;
        return str.Length <= 4 ? "" : str[..^4];
    }

    /// <summary>
    /// The sum. A carry moves the text one level up; an operand two or more levels below the
    /// other vanishes (2a + 3B = 2a), and a plain number counts only against "K".
    /// </summary>
    public static string Add(string? value1, string? value2)
    {
        if (TryShortPlain(value1, out uint x) && TryShortPlain(value2, out uint y))
            return FormatThousands((long)x + y);
        var a = Parse(value1);
        var b = Parse(value2);
        if (a.IsPlain && b.IsPlain)
            return FormatThousands((long)a.g0 + b.g0);
        int top = Math.Max(a.level, b.level);
        if (a.level <= top - 2)
            return Normalised(value2, b);
        if (b.level <= top - 2)
            return Normalised(value1, a);
        return FormatCount(a.AlignedAt(top - 1) + b.AlignedAt(top - 1), top - 1);
    }

    /// <summary>The difference, never below "0".</summary>
    public static string Sub(string? value1, string? value2)
    {
        if (TryShortPlain(value1, out uint x) && TryShortPlain(value2, out uint y))
            return x < y ? Zero : FormatThousands(x - y);
        var a = Parse(value1);
        var b = Parse(value2);
        if (a.IsPlain && b.IsPlain)
            return a.g0 < b.g0 ? Zero : FormatThousands(a.g0 - b.g0);
        if (b.level > a.level)
            return Zero;
        if (b.level <= a.level - 2)
            return Normalised(value1, a);
        long c = a.Count - b.AlignedAt(a.level - 1);
        return c <= 0 ? Zero : FormatCount(c, a.level - 1);
    }

    /// <summary>
    /// The product, rounded up at the precision of the operand (12K x 1.1 = 14K). A factor of
    /// 1000 or more is taken in thousands and lifts the result one level. An empty text, a
    /// negative factor or a factor that is not a number gives "0".
    /// </summary>
    public static string Mul(string? value1, float per)
    {
        if (string.IsNullOrEmpty(value1))
            return Zero;
        var a = Parse(value1);
        if (float.IsNaN(per))
        {
            WarnFactor(nameof(Mul), per);
            return Zero;
        }

        int shift = 0;
        if (per >= 1000f)
        {
            per /= 1000f;
            shift = 1;
        }
        // The count and its level: a one-group text is multiplied at its own unit's precision.
        long count;
        int level;
        if (a.Kind <= NumberParts.OneUnit)
        {
            count = a.g0;
            level = a.level;
        }
        else
        {
            count = a.Count;
            level = a.level - 1;
        }
        // The count is placed by its rounded value, so a product of 999.5 K reads 1M, not 1K.
        return FormatReal(per * count, level + shift, roundUp: true);
    }

    /// <summary>
    /// The quotient, truncated. A plain number stays plain even at 1000 or more (3000 / 2 is
    /// "1500"). A zero factor or one that is not a number gives "0".
    /// </summary>
    public static string Div(string? value1, float per)
    {
        var a = Parse(value1);
        if (per == 0f || float.IsNaN(per))
        {
            WarnFactor(nameof(Div), per);
            return Zero;
        }
        if (!a.IsPlain)
            return FormatReal(a.Count / per, a.level - 1, roundUp: false);

        float q = a.g0 / per;
        if (!(q >= 1f))
            return Zero;
        // Past 32 bits a plain text would be damaged itself, so such a quotient takes units.
        if (q >= 2147483648f)
            return FormatReal(q, -1, roundUp: false);
        int c = (int)q;
        return c < 1000 ? Small[c] : c.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// value1 / value2 for health bars: exact at the same level, 1 when value1 is at a higher
    /// level, 0 when value2 is two or more levels higher. A zero denominator gives 0.
    /// </summary>
    public static float Div(string? value1, string? value2)
    {
        var a = Parse(value1);
        var b = Parse(value2);
        if (a.level > b.level)
            return 1f;
        if (a.level == b.level)
            return Ratio(a.Count, b.Count);
        if (b.level == a.level + 1)
            return Ratio(a.g0, b.Count);
        return 0f;
    }

    /// <summary>
    /// Orders two texts by the sign of the result. A higher first unit is always larger;
    /// at the same unit the aligned counts decide.
    /// </summary>
    public static int Compare(string? left, string? right)
    {
        var a = Parse(left);
        var b = Parse(right);
        if (a.level != b.level)
            return a.level > b.level ? 1 : -1;
        long d = a.IsPlain || (a.Kind == NumberParts.OneUnit && b.Kind == NumberParts.OneUnit)
            ? (long)a.g0 - b.g0
            : a.Count - b.Count;
        return (int)Math.Clamp(d, int.MinValue, int.MaxValue);
    }

    /// <summary>
    /// The normalised text of a count of level <paramref name="level"/> units (-1: ones):
    /// what the count normaliser and a trim give together, without the text in between.
    /// </summary>
    internal static string FormatCount(long count, int level)
    {
        if (count < 1000)
        {
            if (count <= 0)
                return Zero;
            if (level < 0)
                return Small[count];
            if (level > LastLevel)
                return Largest;
            return Write((int)count, level, 0, -1);
        }
        while (count >= 1_000_000)
        {
            count /= 1000;
            level++;
        }
        if (level + 1 > LastLevel)
            return Largest;
        int high = (int)(count / 1000);
        int low = (int)(count - high * 1000L);
        return Write(high, level + 1, low, level);
    }

    /// <summary>
    /// Writes g0 u0 [g1 [u1]] straight into the new text: groups 0..999, the second group
    /// left out when 0, a unit left out when its level is below 0.
    /// </summary>
    private static string Write(int g0, int u0, int g1, int u1)
    {
        int length = Digits(g0) + UnitLength(u0);
        if (g1 != 0)
            length += Digits(g1) + (u1 >= 0 ? UnitLength(u1) : 0);
        ulong state = (uint)g0 | (ulong)(uint)g1 << 16 | (ulong)(uint)(u0 + 1) << 32 | (ulong)(uint)(u1 + 1) << 48;
        return string.Create(length, state, static (span, st) =>
        {
            int g1 = (int)(st >> 16) & 0xFFFF;
            int u1 = (int)(st >> 48) - 1;
            int n = WriteUnit(span, Write3(span, 0, (int)st & 0xFFFF), ((int)(st >> 32) & 0xFFFF) - 1);
            if (g1 != 0)
            {
                n = Write3(span, n, g1);
                if (u1 >= 0)
                    WriteUnit(span, n, u1);
            }
        });
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Digits(int v) => v >= 100 ? 3 : v >= 10 ? 2 : 1;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int UnitLength(int level) => level < 0 ? 0 : level < 30 ? 1 : 2;

    /// <summary>Takes a text apart; false when it is damaged (see the class remarks).</summary>
    internal static bool TryParse(string? text, out NumberParts parts)
    {
        parts = Read(text);
        return !parts.IsDamaged;
    }

    /// <summary>Takes a text apart; a damaged text gives parts of kind <see cref="NumberParts.Damaged"/>.</summary>
    /// <remarks>One flat pass, so the position stays in a register.</remarks>
    private static NumberParts Read(string? text)
    {
        if (text is null || text.Length == 0)
            return default;
        int n = text.Length;
        uint first = (uint)(text[0] - '0');
        if (first > 9)
            return default;
        long g0 = first;
        int i = 1;
        for (; i < n; i++)
        {
            uint d = (uint)(text[i] - '0');
            if (d > 9)
                break;
            g0 = g0 * 10 + d;
            if (g0 > int.MaxValue)
                return default;
        }
        bool tidy = first != 0 || i == 1;
        if (i == n)
            return new NumberParts((int)g0, 0, -1, NumberParts.Plain, tidy);

        // First unit: one or two letters up to the next digit or the end.
        int u0;
        char c0 = text[i++];
        if (i == n || IsDigit(text[i]))
        {
            u0 = Level(c0);
        }
        else
        {
            u0 = Level(c0, text[i++]);
            if (i < n && !IsDigit(text[i]))
                return default;
        }
        if (u0 < 0 || (u0 > 0 && g0 > 999))
            return default;
        if (i == n)
            return new NumberParts((int)g0, 0, u0, NumberParts.OneUnit, tidy && g0 != 0);

        int start = i;
        int g1 = 0;
        for (; i < n; i++)
        {
            uint d = (uint)(text[i] - '0');
            if (d > 9)
                break;
            g1 = g1 * 10 + (int)d;
            if (g1 > 999)
                return default;
        }
        tidy = tidy && g1 != 0 && text[start] != '0';
        if (i == n)
            return new NumberParts((int)g0, g1, u0, NumberParts.OneUnitTwoGroups, tidy);

        // Second unit: must be the level just below the first, and end the text.
        int u1;
        c0 = text[i++];
        if (i == n)
            u1 = Level(c0);
        else if (i == n - 1 && !IsDigit(text[i]))
            u1 = Level(c0, text[i]);
        else
            return default;
        if (u1 < 0 || u1 != u0 - 1)
            return default;
        return new NumberParts((int)g0, g1, u0, NumberParts.TwoUnits, tidy);
    }

    /// <summary>
    /// The quick road for the commonest operands, plain numbers of up to nine digits (which
    /// cannot overflow); anything else goes the long way through <see cref="Read"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool TryShortPlain(string? text, out uint value)
    {
        value = 0;
        if (text is null || (uint)(text.Length - 1) > 8)
            return false;
        foreach (char c in text)
        {
            uint d = (uint)(c - '0');
            if (d > 9)
                return false;
            value = value * 10 + d;
        }
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static NumberParts Parse(string? text)
    {
        var parts = Read(text);
        return parts.IsDamaged ? DamagedAsZero(text) : parts;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static NumberParts DamagedAsZero(string? text)
    {
        if (text is null)
        {
            Log.Warn("NumberUtil: missing number text (null) counts as 0");
        }
        else
        {
            string shown = text.Length > 40 ? text[..40] + "..." : text;
            Log.Warn($"NumberUtil: damaged number text \"{shown}\" counts as 0");
        }
        return NumberParts.Zero;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void WarnFactor(string operation, float per) =>
        Log.Warn(string.Create(CultureInfo.InvariantCulture, $"NumberUtil.{operation}: factor {per} is unusable, result is 0"));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsDigit(char c) => (uint)(c - '0') <= 9;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Level(char c) => c switch
    {
        'K' => 0,
        'M' => 1,
        'B' => 2,
        'T' => 3,
        >= 'a' and <= 'z' => 4 + (c - 'a'),
        _ => -1,
    };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Level(char c0, char c1)
    {
        uint x0 = (uint)(c0 - 'a');
        uint x1 = (uint)(c1 - 'a');
        return x0 < 26 && x1 < 26 ? 30 + (int)(x0 * 26 + x1) : -1;
    }

    /// <summary>The trimmed text of a parsed operand; the operand itself when it is already that.</summary>
    private static string Normalised(string? text, NumberParts p)
    {
        if (p.IsTidy && text is not null)
            return text;
        int g0 = p.g0;
        if (p.IsPlain || (g0 == 0 && p.Kind == NumberParts.OneUnit))
            return g0 < 1000 ? Small[g0] : g0.ToString(CultureInfo.InvariantCulture);
        int low = p.Kind == NumberParts.TwoUnits ? p.level - 1 : -1;
        if (g0 < 1000)
            return Write(g0, p.level, p.g1, low);
        // Only "K" takes a first group this large ("1500K300").
        Span<char> buf = stackalloc char[16];
        int n = WriteInt(buf, 0, g0);
        buf[n++] = 'K';
        if (p.g1 != 0)
            n = Write3(buf, n, p.g1);
        return new string(buf[..n]);
    }

    /// <summary>A plain sum or difference: below 1000 as it is, else thousands with "K" ("1500K").</summary>
    private static string FormatThousands(long s)
    {
        if (s < 1000)
            return s <= 0 ? Zero : Small[s];
        long high = s / 1000;
        int low = (int)(s - high * 1000);
        if (high < 1000)
        {
            return string.Create(Digits((int)high) + 1 + (low != 0 ? Digits(low) : 0), (uint)s, static (span, v) =>
            {
                int h = (int)(v / 1000);
                int l = (int)v - h * 1000;
                int n = Write3(span, 0, h);
                span[n] = 'K';
                if (l != 0)
                    Write3(span, n + 1, l);
            });
        }
        Span<char> buf = stackalloc char[16];
        int n = WriteInt(buf, 0, high);
        buf[n++] = 'K';
        if (low != 0)
            n = Write3(buf, n, low);
        return new string(buf[..n]);
    }

    /// <summary>A product or quotient taken to a whole count, then written at its level.</summary>
    private static string FormatReal(float x, int level, bool roundUp)
    {
        if (!(x > 0f))
            return Zero;
        if (x < 1e18f)
            return FormatCount(roundUp ? (long)MathF.Ceiling(x) : (long)x, level);
        if (float.IsPositiveInfinity(x))
            return Largest;
        // Too large for a whole count: step it down a level at a time first.
        double d = x;
        do
        {
            d /= 1000;
            level++;
        }
        while (d >= 1e15);
        return FormatCount(roundUp ? (long)Math.Ceiling(d) : (long)d, level);
    }

    private static float Ratio(long x, long y) => y == 0 ? 0f : (float)x / y;

    /// <summary>Writes 0..999.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Write3(Span<char> buf, int pos, int v)
    {
        if (v >= 100)
        {
            int h = v / 100;
            int t = v - h * 100;
            int d = t / 10;
            buf[pos] = (char)('0' + h);
            buf[pos + 1] = (char)('0' + d);
            buf[pos + 2] = (char)('0' + t - d * 10);
            return pos + 3;
        }
        if (v >= 10)
        {
            int d = v / 10;
            buf[pos] = (char)('0' + d);
            buf[pos + 1] = (char)('0' + v - d * 10);
            return pos + 2;
        }
        buf[pos] = (char)('0' + v);
        return pos + 1;
    }

    private static int WriteInt(Span<char> buf, int pos, long value)
    {
        if (value < 1000)
            return Write3(buf, pos, (int)value);
        value.TryFormat(buf[pos..], out int written, default, CultureInfo.InvariantCulture);
        return pos + written;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int WriteUnit(Span<char> buf, int pos, int level)
    {
        if (level < 4)
        {
            buf[pos] = "KMBT"[level];
            return pos + 1;
        }
        if (level < 30)
        {
            buf[pos] = (char)('a' + level - 4);
            return pos + 1;
        }
        int x = level - 30;
        int first = x / 26;
        buf[pos] = (char)('a' + first);
        buf[pos + 1] = (char)('a' + x - first * 26);
        return pos + 2;
    }

    private static ImmutableArray<string> BuildSymbols()
    {
        var b = ImmutableArray.CreateBuilder<string>(LastLevel + 1);
        b.AddRange("K", "M", "B", "T");
        for (char c = 'a'; c <= 'z'; c++)
            b.Add(c.ToString());
        for (char c0 = 'a'; c0 <= 'z'; c0++)
        {
            for (char c1 = 'a'; c1 <= 'z'; c1++)
                b.Add(new string([c0, c1]));
        }
        return b.MoveToImmutable();
    }

    // Plain results below 1000 are common early on; they are handed out without allocating.
    private static string[] BuildSmall()
    {
        var small = new string[1000];
        for (int i = 0; i < small.Length; i++)
            small[i] = i.ToString(CultureInfo.InvariantCulture);
        return small;
    }
}
