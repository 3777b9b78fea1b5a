using Spire.Engine;
using Spire.Engine.UI;

namespace Spire.Game.Battle;

/// <summary>A monster's health bar from its template, handing over the filled image ("slider") that shows what is left.</summary>
public sealed class HealthBar : Component
{
    public required Image Fill { get; init; }
}
