namespace Spire.Engine.Services;

/// <summary>Uniform random draws. Game code asks this, never <c>System.Random</c> directly.</summary>
public interface IRandom
{
    /// <summary>A uniform integer with min &lt;= n &lt; maxExclusive; min itself when the range is empty.</summary>
    int Range(int min, int maxExclusive);

    /// <summary>A uniform float with 0 &lt;= x &lt; 1.</summary>
    float Value();
}

/// <summary>A reproducible source of draws from a seed.</summary>
public sealed class SeededRandom(int seed) : IRandom
{
    private readonly Random random = new(seed);

    /// <inheritdoc />
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    /// <inheritdoc />
    public float Value() => random.NextSingle();
}
