using Spire.Engine;

namespace Spire.Game.Shell;

/// <summary>
/// One panel of the panel manager: the name of its node under the manager, the type others ask
/// for it by (none for the settings, records and lucky wheel), whether it covers the tower (taps
/// then do not summon), whether it shows from the start, and the builder of its node tree, which
/// also adds the panel's component. A panel without a builder yet is an empty, hidden node.
/// </summary>
public sealed record PanelSlot(
    string NodeName,
    PanelManager.PanelType? Type,
    bool CoversTower,
    Func<Node, Node>? Build,
    bool ShownAtStart = false);
