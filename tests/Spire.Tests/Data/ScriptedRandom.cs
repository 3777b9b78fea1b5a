using Spire.Engine.Services;

namespace Spire.Tests;

/// <summary>Answers draws from a script and remembers the ranges it was asked for.</summary>
internal sealed class ScriptedRandom(params int[] draws) : IRandom
{
    private int next;

    public List<(int Min, int MaxExclusive)> Asked { get; } = [];

    public int Range(int min, int maxExclusive)
    {
        Asked.Add((min, maxExclusive));
        return draws[next++];
    }

    public float Value() => throw new InvalidOperationException("not scripted");
}
