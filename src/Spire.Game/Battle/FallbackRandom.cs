using Spire.Engine.Services;

namespace Spire.Game.Battle;

/// <summary>
/// Draws for battle pieces that are not in a scene yet (built by hand in a tool or a check).
/// Seeded, so such a run repeats; put back to its first draw by <see cref="ProcessState.Reset"/>.
/// </summary>
internal static class FallbackRandom
{
    public static IRandom Draws { get; private set; } = new SeededRandom(0);

    public static void Reset() => Draws = new SeededRandom(0);
}
