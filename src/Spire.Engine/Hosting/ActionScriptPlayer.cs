using Spire.Engine.Rendering;

namespace Spire.Engine.Hosting;

/// <summary>
/// Feeds an <see cref="ActionScript"/> into a scene's input queue at its times. Call <see cref="Feed"/>
/// before each frame; a click goes down in one frame and up in the next.
/// </summary>
public sealed class ActionScriptPlayer(ActionScript script)
{
    private int next;
    private System.Numerics.Vector2? pendingUp;

    /// <summary>True when every action has been fed.</summary>
    public bool Finished => next >= script.Actions.Count && pendingUp == null;

    /// <summary>
    /// Queues every action due by <paramref name="gameTime"/> (the game time the coming frame will reach).
    /// Screenshots go to <paramref name="screenshot"/>; quit asks the scene to quit.
    /// </summary>
    public void Feed(Scene scene, double gameTime, Action<string>? screenshot = null)
    {
        var input = scene.Input;
        if (pendingUp is { } up)
        {
            input.QueuePointerUp(up);
            pendingUp = null;
            return;
        }
        while (next < script.Actions.Count && script.Actions[next].Time <= gameTime + 1e-9)
        {
            var a = script.Actions[next++];
            switch (a.Verb)
            {
                case ScriptVerb.Click:
                    var p = CanvasSpace.FromTopLeft(a.Point);
                    input.QueuePointerDown(p);
                    pendingUp = p;
                    return;
                case ScriptVerb.Type: input.QueueText(a.Text); break;
                case ScriptVerb.Key: input.QueueKey(a.Text); break;
                case ScriptVerb.Paste: input.QueuePaste(a.Text); break;
                case ScriptVerb.Screenshot: screenshot?.Invoke(a.Text); break;
                case ScriptVerb.Quit: scene.Quit(); return;
            }
        }
    }
}
