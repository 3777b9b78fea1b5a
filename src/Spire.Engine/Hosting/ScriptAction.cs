using System.Numerics;

namespace Spire.Engine.Hosting;

/// <summary>One line of an action script: at <see cref="Time"/> seconds of game time, do <see cref="Verb"/>.</summary>
/// <param name="Line">Line number in the script (from 1).</param>
/// <param name="Time">Game seconds at which it happens.</param>
/// <param name="Verb">What to do.</param>
/// <param name="Text">The text, key name or path (empty for click and quit).</param>
/// <param name="Point">For click: the point in canvas pixels from the top-left, y down.</param>
public sealed record ScriptAction(int Line, double Time, ScriptVerb Verb, string Text, Vector2 Point);
