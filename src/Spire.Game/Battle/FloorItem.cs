using Spire.Engine;
using Spire.Engine.UI;

namespace Spire.Game.Battle;

/// <summary>
/// The parts of one floor item, handed over by the item's template so the tower view and the
/// tutorial reach them without looking them up by name each time a floor is built or faded.
/// </summary>
public sealed class FloorItem : Component
{
    /// <summary>The floor's background ("bg"), its picture set by floor kind.</summary>
    public required Image Background { get; init; }

    /// <summary>The dark plaque under the floor number ("bg/plate").</summary>
    public required Image Plate { get; init; }

    /// <summary>The floor number ("level").</summary>
    public required Label Level { get; init; }

    /// <summary>The overlay of a sealed floor ("lock"), hidden until the floor is sealed.</summary>
    public required Node Lock { get; init; }

    /// <summary>Where the tutorial's finger and a key's press aim ("guide_point").</summary>
    public required Node GuidePoint { get; init; }
}
