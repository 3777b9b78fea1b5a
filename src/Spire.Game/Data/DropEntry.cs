namespace Spire.Game.Data;

/// <summary>
/// One entry of a drop list ("n;key;value"): <see cref="Key"/> is a box kind or an equipment id,
/// <see cref="Value"/> a chance out of 10000 or a weight. The first field is not read.
/// </summary>
public readonly record struct DropEntry(string Key, int Value);
