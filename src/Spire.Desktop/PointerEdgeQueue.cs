using System.Numerics;

namespace Spire.Desktop;

/// <summary>
/// The left button's presses and releases as they came, handed to the frames one at a time: a press and
/// its release that arrived between two frames reach the game in two frames, a click, and two quick
/// clicks in four, so none is lost and none is merged. A press while already pressed, or a release while
/// not, is a repeat the window system sent and is dropped.
/// </summary>
internal sealed class PointerEdgeQueue
{
    private readonly Queue<(bool Down, Vector2 At)> edges = new();
    private bool downAtTail;

    /// <summary>Edges waiting for a frame.</summary>
    public int Count => edges.Count;

    public void Add(bool down, Vector2 at)
    {
        if (down == downAtTail) return;
        downAtTail = down;
        edges.Enqueue((down, at));
    }

    /// <summary>This frame's edge, if one waits: true with its kind and point.</summary>
    public bool TryTake(out bool down, out Vector2 at)
    {
        if (edges.TryDequeue(out var e))
        {
            (down, at) = e;
            return true;
        }
        down = false;
        at = default;
        return false;
    }
}
