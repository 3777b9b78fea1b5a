using System.Numerics;
using Spire.Engine.Rendering;

namespace Spire.Engine.Hosting;

/// <summary>
/// Feeds an <see cref="ActionScript"/> into a scene's input queue at its times. Call <see cref="Feed"/>
/// before each frame; a click goes down in one frame and up in the next; a drag goes down, moves a little
/// each frame until its time is up, and goes up in the frame after. While the pointer is held, the
/// actions due that do not use it (typing, keys, screenshots, quit) still run; the next press waits.
/// </summary>
public sealed class ActionScriptPlayer(ActionScript script)
{
    private int next;
    private Vector2? pendingUp;
    private ScriptAction? drag;
    private readonly List<(string Key, double UpAt)> heldKeys = new();

    /// <summary>True when every action has been fed.</summary>
    public bool Finished => next >= script.Actions.Count && pendingUp == null && drag == null && heldKeys.Count == 0;

    /// <summary>
    /// Queues every action due by <paramref name="gameTime"/> (the game time the coming frame will reach).
    /// Screenshots go to <paramref name="screenshot"/>; quit asks the scene to quit. A click-node whose node
    /// is missing, hidden or covered throws a <see cref="NodePressException"/> naming the script's line.
    /// </summary>
    public void Feed(Scene scene, double gameTime, Action<string>? screenshot = null)
    {
        var input = scene.Input;
        for (int i = heldKeys.Count - 1; i >= 0; i--)
        {
            if (heldKeys[i].UpAt > gameTime + 1e-9) continue;
            input.QueueKeyUp(heldKeys[i].Key);
            heldKeys.RemoveAt(i);
        }
        if (pendingUp is { } up)
        {
            input.QueuePointerUp(up);
            pendingUp = null;
            return;
        }
        if (drag != null) MoveDrag(input, gameTime);
        while (next < script.Actions.Count && script.Actions[next].Time <= gameTime + 1e-9)
        {
            var a = script.Actions[next];
            bool usesPointer = a.Verb is ScriptVerb.Click or ScriptVerb.ClickNode or ScriptVerb.Drag;
            if (usesPointer && (drag != null || pendingUp != null)) return;
            next++;
            switch (a.Verb)
            {
                case ScriptVerb.Click:
                    Press(input, CanvasSpace.FromTopLeft(a.Point));
                    return;
                case ScriptVerb.ClickNode:
                    Press(input, NodeCentre(scene, a));
                    return;
                case ScriptVerb.Drag:
                    input.QueuePointerDown(CanvasSpace.FromTopLeft(a.Point));
                    drag = a;
                    return;
                case ScriptVerb.Type: input.QueueText(a.Text); break;
                case ScriptVerb.Key when a.Seconds > 0:
                    input.QueueKeyDown(a.Text);
                    heldKeys.Add((a.Text, a.Time + a.Seconds));
                    break;
                case ScriptVerb.Key: input.QueueKey(a.Text); break;
                case ScriptVerb.Paste: input.QueuePaste(a.Text); break;
                case ScriptVerb.Screenshot: screenshot?.Invoke(a.Text); break;
                case ScriptVerb.Quit: scene.Quit(); return;
            }
        }
    }

    private void Press(Input.InputState input, Vector2 at)
    {
        input.QueuePointerDown(at);
        pendingUp = at;
    }

    // where the pointer is by now along the drag; once its time is up, it rests on the end point and is released next frame
    private void MoveDrag(Input.InputState input, double gameTime)
    {
        var d = drag!;
        double done = d.Seconds <= 0 ? 1 : Math.Clamp((gameTime - d.Time) / d.Seconds, 0, 1);
        var at = CanvasSpace.FromTopLeft(Vector2.Lerp(d.Point, d.To, (float)done));
        input.QueuePointerMove(at);
        if (done < 1) return;
        drag = null;
        pendingUp = at;
    }

    private static Vector2 NodeCentre(Scene scene, ScriptAction a)
    {
        try
        {
            var node = NodeSelector.Resolve(scene, a.Text);
            return NodeSelector.PressPoint(scene, node, a.Text);
        }
        catch (NodePressException e)
        {
            throw new NodePressException($"input script line {a.Line}: click-node {a.Text}: {e.Message}");
        }
    }
}
