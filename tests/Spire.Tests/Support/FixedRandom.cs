using Spire.Engine.Services;

namespace Spire.Tests;

/// <summary>Answers every draw with one value, kept inside the range asked for.</summary>
internal sealed class FixedRandom(int value) : IRandom
{
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : Math.Clamp(value, min, maxExclusive - 1);

    public float Value() => 0;
}
