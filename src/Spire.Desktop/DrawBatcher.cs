using System.Numerics;
using Spire.Engine.Assets;

namespace Spire.Desktop;

/// <summary>
/// Orders a run of textured quads into batches of one texture each, so each batch is one texture bind and one
/// draw call, without changing what is seen. A quad joins the latest batch of its texture when it overlaps
/// nothing drawn after that batch; otherwise it starts a new batch at the end. Quads that overlap therefore
/// keep their order, and quads that do not overlap cover different pixels, so their order never showed.
/// (A tower's floors are one background, one monster, one bar and one label each, side by side: drawn in the
/// scene's order they switched textures at every piece, four or five times a floor.)
/// </summary>
internal sealed class DrawBatcher
{
    /// <summary>How many batches back a quad may look for its texture; 1 keeps the order the quads came in.</summary>
    public int LookBack { get; set; } = 64;

    private QuadItem[] items = new QuadItem[512];
    private int[] next = new int[512];
    private (Vector2 Min, Vector2 Max)[] bounds = new (Vector2, Vector2)[512];
    private Batch[] batches = new Batch[64];
    private int itemCount, batchCount;

    /// <summary>Batches made since the last <see cref="Clear"/>.</summary>
    public int BatchCount => batchCount;

    /// <summary>Quads added since the last <see cref="Clear"/>.</summary>
    public int QuadCount => itemCount;

    /// <summary>Forgets every quad and batch, keeping the buffers.</summary>
    public void Clear()
    {
        itemCount = 0;
        batchCount = 0;
    }

    /// <summary>One quad of <paramref name="texture"/>; corners in pixels, bottom-left, top-left, top-right, bottom-right.</summary>
    public void Add(uint texture, Color32 color, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3)
    {
        if (itemCount == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
            Array.Resize(ref next, next.Length * 2);
            Array.Resize(ref bounds, bounds.Length * 2);
        }
        int index = itemCount++;
        Vector2 min = Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3));
        Vector2 max = Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3));
        items[index] = new QuadItem(color, p0, p1, p2, p3, uv0, uv1, uv2, uv3);
        next[index] = -1;
        bounds[index] = (min, max);

        int stop = Math.Max(0, batchCount - Math.Max(1, LookBack));
        for (int b = batchCount - 1; b >= stop; b--)
        {
            ref Batch batch = ref batches[b];
            if (batch.Texture == texture)
            {
                next[batch.Last] = index;
                batch.Last = index;
                batch.Min = Vector2.Min(batch.Min, min);
                batch.Max = Vector2.Max(batch.Max, max);
                return;
            }
            // it would be drawn before this batch: not if one of its quads covers some of the same pixels
            if (Overlap(batch.Min, batch.Max, min, max) && CoversAny(batch.First, min, max)) break;
        }
        if (batchCount == batches.Length) Array.Resize(ref batches, batches.Length * 2);
        batches[batchCount++] = new Batch { Texture = texture, First = index, Last = index, Min = min, Max = max };
    }

    /// <summary>The texture of batch <paramref name="b"/>, in drawing order.</summary>
    public uint TextureOf(int b) => batches[b].Texture;

    /// <summary>The first quad of batch <paramref name="b"/>; <see cref="Next"/> walks on, -1 ends it.</summary>
    public int FirstOf(int b) => batches[b].First;

    /// <summary>The quad drawn after <paramref name="item"/> in its batch, or -1.</summary>
    public int Next(int item) => next[item];

    /// <summary>A quad by its index.</summary>
    public ref readonly QuadItem Item(int item) => ref items[item];

    // The batch's outline is only where its quads may lie; the quads themselves are asked when it overlaps.
    private bool CoversAny(int first, Vector2 min, Vector2 max)
    {
        for (int i = first; i >= 0; i = next[i])
            if (Overlap(bounds[i].Min, bounds[i].Max, min, max)) return true;
        return false;
    }

    // Strictly: rectangles that only touch share no pixel centre, so no pixel.
    private static bool Overlap(Vector2 aMin, Vector2 aMax, Vector2 bMin, Vector2 bMax) =>
        aMin.X < bMax.X && bMin.X < aMax.X && aMin.Y < bMax.Y && bMin.Y < aMax.Y;

    private struct Batch
    {
        public uint Texture;
        public int First, Last;
        public Vector2 Min, Max;
    }
}

/// <summary>One quad as the renderer hands it to raylib: colour, corners in pixels and their texture coordinates.</summary>
internal readonly record struct QuadItem(Color32 Color, Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3,
    Vector2 Uv0, Vector2 Uv1, Vector2 Uv2, Vector2 Uv3);
