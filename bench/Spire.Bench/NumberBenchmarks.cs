/*
 * Times the same add, subtract, multiply, compare and trim jobs on unit-suffixed texts, BigInteger
 * and double. Setup runs for each Operands value and derives all three forms from the same two
 * texts, so the contenders work on matching quantities. Each benchmark only reads those fields and
 * returns its result, which keeps the work from being optimised away.
 */
using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Spire.Game.Numbers;

namespace Spire.Bench;

/// <summary>
/// Big-number texts against the two obvious alternatives: exact integers that are formatted
/// for display after each step, and plain doubles. Each category's baseline is the
/// BigInteger way of doing the same job, so the Ratio column reads NumberUtil / BigInteger.
/// </summary>
[MemoryDiagnoser]
[CategoriesColumn]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class NumberBenchmarks
{
    private static readonly BigInteger Thousand = 1000;
    /// <summary>
    /// Divided by Thousand this is the 1.5 that the other Mul benchmarks use; change them together.
    /// </summary>
    private static readonly BigInteger Factor = 1500;

    private string text1 = "";
    private string text2 = "";
    private string padded1 = "";
    private BigInteger big1;
    private BigInteger big2;
    private double double1;
    private double double2;

    /// <summary>Operand pairs from a plain number to the largest text (first operand the larger).</summary>
    [Params("750,480", "2a15T,1a999T", "12p345o,7p5o", "999zz999zy,5zz")]
    public string Operands { get; set; } = "750,480";

    [GlobalSetup]
    public void Setup()
    {
        var parts = Operands.Split(',');
        text1 = parts[0];
        text2 = parts[1];
        // A leading zero gives Trim something to remove, unlike text1.
        padded1 = "0" + text1;
        big1 = Exact(text1);
        big2 = Exact(text2);
        // Doubles hold about 15 to 17 significant digits, so large operands are rounded here.
        double1 = (double)big1;
        double2 = (double)big2;
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Add")]
    public string BigInteger_Add() => (big1 + big2).ToString();

    [Benchmark, BenchmarkCategory("Add")]
    public string NumberUtil_Add() => NumberUtil.Add(text1, text2);

    [Benchmark, BenchmarkCategory("Add")]
    public string Double_Add() => (double1 + double2).ToString(CultureInfo.InvariantCulture);

    [Benchmark(Baseline = true), BenchmarkCategory("Sub")]
    public string BigInteger_Sub() => (big1 - big2).ToString();

    [Benchmark, BenchmarkCategory("Sub")]
    public string NumberUtil_Sub() => NumberUtil.Sub(text1, text2);

    [Benchmark, BenchmarkCategory("Sub")]
    public string Double_Sub() => (double1 - double2).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Multiplies before dividing because integer division truncates: 750 * 1500 / 1000 is 1125,
    /// while 1500 / 1000 first would give 1 and leave 750.
    /// </summary>
    [Benchmark(Baseline = true), BenchmarkCategory("Mul")]
    public string BigInteger_Mul() => (big1 * Factor / Thousand).ToString();

    [Benchmark, BenchmarkCategory("Mul")]
    public string NumberUtil_Mul() => NumberUtil.Mul(text1, 1.5f);

    [Benchmark, BenchmarkCategory("Mul")]
    public string Double_Mul() => (double1 * 1.5).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The baseline includes formatting the number, so its cost counts in the ratio;
    /// BigInteger_CompareOnly shows the comparison alone. Adding the length keeps the string in
    /// use.
    /// </summary>
    [Benchmark(Baseline = true), BenchmarkCategory("Compare")]
    public int BigInteger_CompareAndToString() => big1.CompareTo(big2) + big1.ToString().Length;

    [Benchmark, BenchmarkCategory("Compare")]
    public int BigInteger_CompareOnly() => big1.CompareTo(big2);

    [Benchmark, BenchmarkCategory("Compare")]
    public int NumberUtil_Compare() => NumberUtil.Compare(text1, text2);

    [Benchmark, BenchmarkCategory("Compare")]
    public int Double_Compare() => double1.CompareTo(double2);

    [Benchmark(Baseline = true), BenchmarkCategory("Trim")]
    public string BigInteger_ToString() => big1.ToString();

    [Benchmark, BenchmarkCategory("Trim")]
    public string NumberUtil_Trim() => NumberUtil.Trim(text1);

    [Benchmark, BenchmarkCategory("Trim")]
    public string NumberUtil_TrimPadded() => NumberUtil.Trim(padded1);

    [Benchmark, BenchmarkCategory("Trim")]
    public string Double_ToString() => double1.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Sums the parsed parts, each scaled by a power of 1000 taken from its unit's index.
    /// </summary>
    private static BigInteger Exact(string text)
    {
        var bn = NumberUtil.SToBigNum(text);
        BigInteger sum = 0;
        for (int i = 0; i < bn.value.Count; i++)
        {
            // A part without a unit gets -1, hence 1000^0 = 1; unit index 0 gives 1000^1, index 1
            // gives 1000^2.
            int level = i < bn.unit.Count ? NumberUtil.GetSymbolIndex(bn.unit[i]) : -1;
            sum += bn.value[i] * BigInteger.Pow(Thousand, level + 1);
        }
        return sum;
    }
}
