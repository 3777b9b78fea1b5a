/*
 * Carries one pointer's press from frame to frame and routes input to components found by hit
 * testing. Process reads the scene's input: a press picks its handlers in Down, later frames may
 * turn it into a drag, and Up or Cancel ends it. The fields hold that press between calls, so a
 * release with no press held does nothing. Wheel turns are routed on their own, and the focused
 * text input gets the keyboard last.
 */
using System.Numerics;
using Spire.Engine.UI;

namespace Spire.Engine.Input;

/// <summary>Turns the frame's pointer and keys into presses, clicks, drags, wheel turns and typing on widgets.</summary>
internal sealed class PointerDispatcher(Scene scene)
{
    private const float DragThreshold = 10f;
    private Component? pressed;
    /// <summary>
    /// Found separately from the pressed handler, so a button inside a draggable parent can hold
    /// the press while the parent takes the drag.
    /// </summary>
    private Component? dragTarget;
    private bool dragging;
    private bool held;
    private Vector2 pressPosition;

    /// <summary>
    /// Down runs before Up, so a press and release arriving in the same frame still make a click.
    /// </summary>
    public void Process()
    {
        var input = scene.Input;
        var pos = input.PointerPosition;
        if (input.PointerCancelled && held) Cancel(pos);
        if (input.PointerDown) Down(pos);
        // Distance is measured from the press point: from (0, 0) to (6, 8) is exactly 10 and
        // starts a drag. Without a drag handler no drag begins, so even a long move can end in a
        // click.
        if (held && !dragging && dragTarget != null && Vector2.Distance(pos, pressPosition) >= DragThreshold)
        {
            dragging = true;
            ((IDragHandler)dragTarget).OnBeginDrag(pressPosition);
        }
        if (held && dragging && dragTarget != null) ((IDragHandler)dragTarget).OnDrag(pos);
        if (input.PointerUp && held) Up(pos);
        if (input.WheelNotches != 0) Wheel(input.WheelPosition, input.WheelNotches);
        scene.FocusedInput?.HandleKeyboard(input);
    }

    private void Down(Vector2 pos)
    {
        held = true;
        dragging = false;
        pressPosition = pos;
        var hit = scene.HitTest(pos);
        if (scene.Input.TracePresses) Services.Log.Debug($"pointer down at {CanvasSpaceText(pos)} on {hit?.Node.GetPath() ?? "nothing"}");
        pressed = hit == null ? null : FindHandler<IPointerHandler>(hit.Node);
        dragTarget = hit == null ? null : FindHandler<IDragHandler>(hit.Node);
        // Editing ends before the new handler hears the press; pressing the focused input itself
        // keeps it editing.
        if (scene.FocusedInput != null && scene.FocusedInput != pressed) scene.FocusedInput.EndEdit();
        if (pressed != null) Safe(pressed, pos, static (h, p) => ((IPointerHandler)h).OnPointerDown(p));
    }

    private void Up(Vector2 pos)
    {
        held = false;
        var wasPressed = pressed;
        pressed = null;
        if (dragging && dragTarget != null) ((IDragHandler)dragTarget).OnEndDrag(pos);
        // Kept in a local because the field is reset before the click is decided.
        bool dragged = dragging;
        dragging = false;
        dragTarget = null;
        if (wasPressed == null) return;
        Safe(wasPressed, pos, static (h, p) => ((IPointerHandler)h).OnPointerUp(p));
        if (dragged) return;
        // Tested again after OnPointerUp, which may have moved, hidden or disabled widgets.
        var hit = scene.HitTest(pos);
        if (hit != null && FindHandler<IPointerHandler>(hit.Node) == wasPressed && wasPressed.IsActiveAndEnabled)
        {
            if (scene.Input.TracePresses) Services.Log.Debug($"click on {wasPressed.Node.GetPath()}");
            Safe(wasPressed, pos, static (h, p) => ((IPointerHandler)h).OnPointerClick(p));
        }
    }

    // the wheel goes where a press would: whatever covers the point (a pop-up, a mask) keeps it from what lies below
    private void Wheel(Vector2 pos, float notches)
    {
        var hit = scene.HitTest(pos);
        var target = hit == null ? null : FindHandler<IScrollHandler>(hit.Node);
        if (scene.Input.TracePresses) Services.Log.Debug($"wheel {notches:0.##} at {CanvasSpaceText(pos)} on {target?.Node.GetPath() ?? "nothing"}");
        if (target != null) scene.Invoke(target, (pos, notches), static (h, a) => ((IScrollHandler)h).OnScroll(a.pos, a.notches));
    }

    // the pointer went elsewhere while held: the press and any drag end where they are, and nothing is clicked
    private void Cancel(Vector2 pos)
    {
        held = false;
        var wasPressed = pressed;
        pressed = null;
        if (dragging && dragTarget != null) ((IDragHandler)dragTarget).OnEndDrag(pos);
        dragging = false;
        dragTarget = null;
        if (wasPressed != null) Safe(wasPressed, pos, static (h, p) => ((IPointerHandler)h).OnPointerUp(p));
    }

    // as on a screenshot: pixels from the canvas's top-left
    private static string CanvasSpaceText(Vector2 pos)
    {
        var px = Rendering.CanvasSpace.ToTopLeft(pos);
        return $"{px.X:0},{px.Y:0}";
    }

    private void Safe(Component c, Vector2 p, Action<Component, Vector2> a) => scene.Invoke(c, p, a);

    /// <summary>
    /// Walks from the node up through its parents; disabled or inactive components are passed over,
    /// and within one node the first match in list order wins.
    /// </summary>
    internal static Component? FindHandler<T>(Node? n) where T : class
    {
        for (; n != null; n = n.Parent)
        {
            var cs = n.ComponentList;
            for (int i = 0; i < cs.Count; i++)
                if (cs[i] is T && cs[i].IsActiveAndEnabled) return cs[i];
        }
        return null;
    }
}
