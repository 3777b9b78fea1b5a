using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using Spire.Engine.Services;
using Spire.Game;

namespace Spire.Tests;

/// <summary>Seeded big-number texts: tidy ones with their exact value, loose valid ones and damaged ones.</summary>
internal sealed partial class NumberTextGenerator(int seed)
{
    private const string Junk = "-+. ,xXZk0K9٣五\n";

    private readonly SeededRandom random = new(seed);

    /// <summary>
    /// A text as the arithmetic writes it, with first groups 1..999 (plain 0..999), so that the
    /// six-digit rules bound its error against exact arithmetic.
    /// </summary>
    public int Range(int min, int max) => random.Range(min, max);

    public string Tidy() => Tidy(Level());

    /// <summary>A level from plain (-1) to "zz" (705).</summary>
    public int Level() => random.Range(-1, 706);

    /// <summary>A level at most <paramref name="distance"/> from <paramref name="level"/>.</summary>
    public int Near(int level, int distance) =>
        Math.Clamp(level + random.Range(-distance, distance + 1), -1, 705);

    public string Tidy(int level)
    {
        int g0 = random.Range(level < 0 ? 0 : 1, 1000);
        if (level < 0)
            return g0.ToString();
        string u0 = NumberUtil.symbol[level];
        int g1 = random.Range(1, 1000);
        return random.Range(0, 3) switch
        {
            0 => $"{g0}{u0}",
            _ when level == 0 => $"{g0}K{g1}",
            _ => $"{g0}{u0}{g1}{NumberUtil.symbol[level - 1]}",
        };
    }

    /// <summary>Any well-formed text: also huge plain numbers, "1500K" sums, zeros and leading zeros.</summary>
    public string Valid() => random.Range(0, 6) switch
    {
        0 => random.Range(0, int.MaxValue).ToString(),
        1 => $"{random.Range(1000, int.MaxValue)}K{random.Range(0, 1000)}",
        2 => $"0{Tidy()}",
        3 => random.Range(0, 2) == 0 ? "0K" : $"{random.Range(1, 1000)}{NumberUtil.symbol[random.Range(0, 706)]}0",
        _ => Tidy(),
    };

    /// <summary>A text mangled the way a damaged save might be; now and then it stays valid.</summary>
    public string Damaged()
    {
        var text = new StringBuilder(Valid());
        switch (random.Range(0, 7))
        {
            case 0:
                text.Insert(random.Range(0, text.Length + 1), Junk[random.Range(0, Junk.Length)]);
                break;
            case 1:
                if (text.Length > 0)
                    text.Remove(random.Range(0, text.Length), 1);
                break;
            case 2:
                string doubled = text.ToString();
                text.Append(doubled);
                break;
            case 3:
                text.Append(new string('9', random.Range(1, 25)));
                break;
            case 4:
                text.Insert(0, (char)random.Range(32, 127));
                break;
            case 5:
                text.Clear();
                for (int i = random.Range(0, 12); i > 0; i--)
                    text.Append((char)random.Range(32, 127));
                break;
            default:
                text[random.Range(0, text.Length)] = (char)random.Range(32, 127);
                break;
        }
        return text.ToString();
    }

    public float Factor() => random.Range(0, 12) switch
    {
        0 => 0f,
        1 => -1.5f,
        2 => float.NaN,
        3 => float.PositiveInfinity,
        4 => 1000f,
        5 => 2500f,
        6 => 1e7f,
        7 => 0.001f,
        8 => 999.9f,
        _ => random.Value() * 10f,
    };

    /// <summary>The exact worth of a well-formed text, read without the code under test's parser.</summary>
    public static BigInteger ValueOf(string text)
    {
        var m = TextShape().Match(text);
        if (!m.Success)
            throw new FormatException($"not a number text: {text}");
        BigInteger g0 = BigInteger.Parse(m.Groups[1].Value);
        if (!m.Groups[2].Success)
            return g0;
        BigInteger unit0 = Worth(m.Groups[2].Value);
        BigInteger g1 = m.Groups[3].Success ? BigInteger.Parse(m.Groups[3].Value) : 0;
        BigInteger unit1 = m.Groups[4].Success ? Worth(m.Groups[4].Value) : unit0 / 1000;
        return g0 * unit0 + g1 * unit1;
    }

    private static BigInteger Worth(string unit) => BigInteger.Pow(1000, NumberUtil.GetSymbolIndex(unit) + 1);

    [GeneratedRegex("^([0-9]+)(?:([A-Za-z]+)(?:([0-9]+)([A-Za-z]+)?)?)?$")]
    private static partial Regex TextShape();
}
