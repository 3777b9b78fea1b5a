using System.Numerics;

namespace Spire.Engine.Hosting;

/// <summary>One line of an action script: at <see cref="Time"/> seconds of game time, do <see cref="Verb"/>.</summary>
/// <param name="Line">Line number in the script (from 1).</param>
/// <param name="Time">Game seconds at which it happens.</param>
/// <param name="Verb">What to do.</param>
/// <param name="Text">The text, key name, path or node selector (empty for click, drag and quit).</param>
/// <param name="Point">For click, and where a drag starts: the point in canvas pixels from the top-left, y down.</param>
/// <param name="To">Where a drag ends, in canvas pixels from the top-left.</param>
/// <param name="Seconds">How long a drag takes, or a key is held, in game seconds (0: a key pressed and let go).</param>
public sealed record ScriptAction(int Line, double Time, ScriptVerb Verb, string Text, Vector2 Point, Vector2 To = default, double Seconds = 0);
