namespace Spire.Game.Numbers;

/// <summary>The periodic callback of a <see cref="MyTimer"/>; receives the timer's <c>args</c>.</summary>
public delegate void IntervalAct(object? args);
