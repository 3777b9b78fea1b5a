using Spire.Engine;
using Spire.Engine.UI;

namespace Spire.Game.Frame;

/// <summary>One tab of the row along the bottom, as its builder made it: the tab, its unselected and selected looks and its red dot.</summary>
public sealed record TabButtons(Node Tab, Button Normal, Button Select, Node Dot);
