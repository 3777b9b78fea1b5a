using System.Numerics;
using System.Runtime.CompilerServices;

namespace Spire.Engine.Physics;

/// <summary>
/// A box trigger on a node. Contacts are reported when the layers of the two nodes meet, at least one
/// of the two is a trigger and at least one node carries a <see cref="Rigidbody2D"/>.
/// </summary>
public sealed class BoxCollider2D : Component
{
    internal int Id;
    // its place in the physics' list sorted by MinY
    internal int Slot;
    internal float MinX, MinY, MaxX, MaxY;
    internal bool Live;
    // the node's world version the bounds were taken at; -1 when they are stale (shape changed, or parked off-list)
    internal int BoundsVersion = -1;
    private Vector2 offset, size;
    private int bodyVersion = -1;
    private bool hasBody;

    /// <summary>Centre of the box relative to the node's pivot.</summary>
    public Vector2 Offset
    {
        get => offset;
        set { if (offset != value) { offset = value; BoundsVersion = -1; } }
    }

    /// <summary>Size of the box; zero (the default) means the node's own rectangle size.</summary>
    public Vector2 Size
    {
        get => size;
        set { if (size != value) { size = value; BoundsVersion = -1; } }
    }

    /// <summary>Reports contacts without pushing (the only kind of contact this runtime has). Default true.</summary>
    public bool IsTrigger { get; set; } = true;

    /// <summary>The box as it is now in canvas space (axis-aligned bounds).</summary>
    public (Vector2 Min, Vector2 Max) WorldBounds
    {
        get { UpdateBounds(); return (new Vector2(MinX, MinY), new Vector2(MaxX, MaxY)); }
    }

    // whether the node carries a Rigidbody2D, looked up again only after a component was added
    internal bool HasBody => bodyVersion == Node.componentsVersion ? hasBody : LookUpBody();

    private bool LookUpBody()
    {
        hasBody = Node.GetComponent<Rigidbody2D>() != null;
        bodyVersion = Node.componentsVersion;
        return hasBody;
    }

    internal Vector2 EffectiveSize => size.X > 0 && size.Y > 0 ? size : Node.Size;

    // most boxes (monsters, floors) stand still, so their bounds are kept until the node's world changes;
    // the heroes' change every step, so this is written to be cheap
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void UpdateBounds()
    {
        if (!Node.IsWorldAt(BoundsVersion)) TakeBounds();
    }

    private void TakeBounds() =>
        BoundsVersion = Node.BoxBounds(offset, EffectiveSize * 0.5f, out MinX, out MinY, out MaxX, out MaxY);

    /// <summary>True when a canvas point lies in the box (exact for rotated nodes).</summary>
    public bool OverlapsPoint(Vector2 world)
    {
        var p = Node.InverseTransformPoint(world) - Offset;
        var s = EffectiveSize * 0.5f;
        return MathF.Abs(p.X) <= s.X && MathF.Abs(p.Y) <= s.Y;
    }
}
