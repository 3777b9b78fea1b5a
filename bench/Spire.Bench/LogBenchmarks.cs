using BenchmarkDotNet.Attributes;
using Spire.Engine.Services;

namespace Spire.Bench;

/// <summary>
/// A debug line on every hit, as the super hero's damage line is, with debug lines off (as players run the game):
/// the interpolated line against the same line built by concatenation, which is formatted whether shown or not.
/// </summary>
[MemoryDiagnoser]
public class LogBenchmarks
{
    private string atc = "5M300K";
    private int id = 1001;

    [GlobalSetup]
    public void Setup()
    {
        Log.Sink = static (_, _) => { };
        Log.ShowDebug = false;
    }

    [Benchmark(Baseline = true)]
    public void Concatenated() => Log.Debug("super hero harm:" + atc + " id:" + id.ToString(System.Globalization.CultureInfo.InvariantCulture));

    [Benchmark]
    public void Interpolated() => Log.Debug($"super hero harm:{atc} id:{id}");
}
