using Spire.Engine;
using Spire.Engine.UI;

namespace Spire.Game.Guide;

/// <summary>The tutorial's cover from its template, handing over the glow ("ring") drawn around a round hole.</summary>
public sealed class GuideCover : Component
{
    public required Image Ring { get; init; }
}
