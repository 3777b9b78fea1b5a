namespace Spire.Engine.Services;

/// <summary>A reproducible source of draws from a seed.</summary>
public sealed class SeededRandom(int seed) : IRandom
{
    private readonly Random random = new(seed);

    /// <inheritdoc />
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    /// <inheritdoc />
    public float Value() => random.NextSingle();
}
