using System.Numerics;
using Spire.Engine.Assets;

namespace Spire.Engine.Rendering;

/// <summary>
/// What to draw this frame, in order (later commands cover earlier ones). Filled by
/// <see cref="Scene.CollectDraws"/>; the buffer is reused, so keep one list for the whole run and
/// nothing is allocated per frame once it has grown.
/// </summary>
/// <remarks>
/// A renderer walks <see cref="Commands"/> once: Quad and RawImage as two triangles, Glyph from its glyph
/// atlas into the em box, PushClip/PopClip as scissor changes. Nodes wholly outside an active clip are
/// left out already, so a long scroll list costs only what is visible.
/// </remarks>
public sealed class DrawList
{
    private DrawCommand[] commands = new DrawCommand[256];
    private int count;

    /// <summary>Number of commands.</summary>
    public int Count => count;

    /// <summary>The commands in drawing order.</summary>
    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, count);

    /// <summary>One command.</summary>
    public ref readonly DrawCommand this[int index] => ref commands[index];

    /// <summary>Empties the list, keeping its buffer.</summary>
    public void Clear()
    {
        // drop references so destroyed nodes and textures can be collected
        Array.Clear(commands, 0, count);
        count = 0;
    }

    internal ref DrawCommand Add(DrawKind kind, Node? node)
    {
        if (count == commands.Length) Array.Resize(ref commands, commands.Length * 2);
        ref var c = ref commands[count++];
        c = default;
        c.Kind = kind;
        c.Node = node;
        return ref c;
    }

    /// <summary>A rectangle of the node's space (x0, y0 bottom-left to x1, y1 top-right), uvMin top-left, uvMax bottom-right.</summary>
    internal ref DrawCommand AddRect(Node node, ImageData? tex, Color32 color, float x0, float y0, float x1, float y1, Vector2 uvMin, Vector2 uvMax, DrawKind kind = DrawKind.Quad)
    {
        ref var c = ref Add(kind, node);
        c.Texture = tex;
        c.Color = color;
        c.P0 = node.TransformPoint(new Vector2(x0, y0));
        c.P1 = node.TransformPoint(new Vector2(x0, y1));
        c.P2 = node.TransformPoint(new Vector2(x1, y1));
        c.P3 = node.TransformPoint(new Vector2(x1, y0));
        c.Uv0 = new Vector2(uvMin.X, uvMax.Y);
        c.Uv1 = uvMin;
        c.Uv2 = new Vector2(uvMax.X, uvMin.Y);
        c.Uv3 = uvMax;
        return ref c;
    }

    /// <summary>A triangle of the node's space with UVs mapped linearly over the rectangle (x, y, w, h).</summary>
    internal void AddTriangle(Node node, ImageData? tex, Color32 color, Vector2 a, Vector2 b, Vector2 d,
        float x, float y, float w, float h, Vector2 uvMin, Vector2 uvMax)
    {
        ref var c = ref Add(DrawKind.Quad, node);
        c.Texture = tex;
        c.Color = color;
        c.P0 = node.TransformPoint(a);
        c.P1 = node.TransformPoint(b);
        c.P2 = node.TransformPoint(d);
        c.P3 = c.P2;
        c.Uv0 = Uv(a); c.Uv1 = Uv(b); c.Uv2 = Uv(d); c.Uv3 = c.Uv2;

        Vector2 Uv(Vector2 p) => new(uvMin.X + (p.X - x) / w * (uvMax.X - uvMin.X), uvMax.Y - (p.Y - y) / h * (uvMax.Y - uvMin.Y));
    }
}
