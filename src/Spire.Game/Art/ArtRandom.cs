namespace Spire.Game.Art;

/// <summary>
/// SplitMix64: the art and the music must come out byte for byte the same on every
/// machine and every runtime, so they never touch System.Random.
/// </summary>
public sealed class ArtRandom
{
    private ulong state;

    public ArtRandom(ulong seed) => state = seed;

    /// <summary>Mixes a few numbers into one seed, so (tier, picture number) pairs stay apart.</summary>
    public static ulong Mix(ulong a, ulong b = 0, ulong c = 0)
    {
        ulong h = Finalise(a + 0x9E3779B97F4A7C15UL);
        h = Finalise(h ^ (b + 0xBF58476D1CE4E5B9UL));
        return Finalise(h ^ (c + 0x94D049BB133111EBUL));
    }

    public ulong NextULong()
    {
        state += 0x9E3779B97F4A7C15UL;
        return Finalise(state);
    }

    /// <summary>0 &lt;= n &lt; maxExclusive (0 for an empty range).</summary>
    public int Next(int maxExclusive) => maxExclusive <= 1 ? 0 : (int)((NextULong() >> 16) % (ulong)maxExclusive);

    /// <summary>min &lt;= n &lt;= maxInclusive.</summary>
    public int Range(int min, int maxInclusive) => maxInclusive <= min ? min : min + Next(maxInclusive - min + 1);

    /// <summary>0 &lt;= x &lt; 1 from the top 53 bits, exact on every machine.</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / 9007199254740992.0);

    public double Range(double min, double max) => min + (max - min) * NextDouble();

    public bool Chance(int percent) => Next(100) < percent;

    public T Pick<T>(IReadOnlyList<T> items) => items[Next(items.Count)];

    private static ulong Finalise(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
