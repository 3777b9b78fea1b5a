using Spire.Engine;

namespace Spire.Game.Frame;

/// <summary>
/// The layer of the three advert-boost pop-ups, handing them over from their builder; the panel manager
/// gives it to the main panel, whose boost buttons open them.
/// </summary>
public sealed class AdvertPopups : Component
{
    public required ADItem Speed { get; init; }
    public required ADItem Gold { get; init; }
    public required ADItem Auto { get; init; }
}
