using Spire.Engine;
using Spire.Engine.UI;

namespace Spire.Game.Battle;

/// <summary>The developer's stat plate beside a monster, handing over its four lines ("hp", "atc", "gold", "auto").</summary>
public sealed class StatOverlay : Component
{
    public required Label Hp { get; init; }
    public required Label Atc { get; init; }
    public required Label Gold { get; init; }
    public required Label Auto { get; init; }
}
