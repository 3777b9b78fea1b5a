using System.Numerics;
using System.Runtime.CompilerServices;

namespace Spire.Engine;

public sealed partial class Node
{
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;
    private float localRotation;
    private Vector2 size;
    private Vector2 pivot = new(0.5f, 0.5f);
    private bool stretch;
    // world affine: world = (A*x + C*y + Tx, B*x + D*y + Ty), x and y in the node's pivot space
    private float wa = 1, wb, wc, wd = 1, wtx, wty;
    private bool worldDirty = true;
    // bumped each time the world affine is recomputed, so caches taken from it (collider bounds) know when to refresh
    private int worldVersion;

    /// <summary>Where the pivot sits, relative to the centre of the parent's rectangle (z is carried along, unused).</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set { if (localPosition != value) { localPosition = value; MarkWorldDirty(); } }
    }

    /// <summary>Scale around the pivot.</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set { if (localScale != value) { localScale = value; MarkWorldDirty(); } }
    }

    /// <summary>Rotation around the pivot in degrees, counter-clockwise (the z angle).</summary>
    public float LocalRotation
    {
        get => localRotation;
        set { if (localRotation != value) { localRotation = value; MarkWorldDirty(); } }
    }

    /// <summary>Size of the rectangle in canvas units (the parent's size when <see cref="StretchToParent"/>).</summary>
    public Vector2 Size
    {
        get => stretch && parent != null ? parent.Size : size;
        set { if (size != value) { size = value; MarkWorldDirty(); } }
    }

    /// <summary>The pivot in fractions of the rectangle; (0.5, 0.5) is the centre, (0.5, 1) the top middle.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set { if (pivot != value) { pivot = value; MarkWorldDirty(); } }
    }

    /// <summary>When set the rectangle fills its parent's (size follows the parent; place it at position 0).</summary>
    public bool StretchToParent
    {
        get => stretch;
        set { if (stretch != value) { stretch = value; MarkWorldDirty(); } }
    }

    /// <summary>The rectangle in the node's own space (origin at the pivot): x, y of the lower-left corner, width, height.</summary>
    public (float X, float Y, float Width, float Height) LocalRect
    {
        get
        {
            var s = Size;
            return (-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>The pivot's position in canvas space (z is the local z).</summary>
    public Vector3 Position
    {
        get
        {
            EnsureWorld();
            return new Vector3(wtx, wty, localPosition.Z);
        }
        set
        {
            if (parent == null) { LocalPosition = value; return; }
            var local = parent.InverseTransformPoint(new Vector2(value.X, value.Y)) - parent.CentreOffset();
            LocalPosition = new Vector3(local.X, local.Y, value.Z);
        }
    }

    /// <summary>A point of the node's own space (origin at the pivot) in canvas space.</summary>
    public Vector2 TransformPoint(Vector2 local)
    {
        EnsureWorld();
        return new Vector2(wa * local.X + wc * local.Y + wtx, wb * local.X + wd * local.Y + wty);
    }

    /// <summary>A canvas point in the node's own space (origin at the pivot).</summary>
    public Vector2 InverseTransformPoint(Vector2 world)
    {
        EnsureWorld();
        float det = wa * wd - wb * wc;
        if (det == 0) return Vector2.Zero;
        float x = world.X - wtx, y = world.Y - wty;
        return new Vector2((wd * x - wc * y) / det, (-wb * x + wa * y) / det);
    }

    /// <summary>The centre of the rectangle in canvas space.</summary>
    public Vector2 WorldCenter => TransformPoint(CentreOffset());

    /// <summary>Writes the rectangle's corners in canvas space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var (x, y, w, h) = LocalRect;
        corners[0] = TransformPoint(new Vector2(x, y));
        corners[1] = TransformPoint(new Vector2(x, y + h));
        corners[2] = TransformPoint(new Vector2(x + w, y + h));
        corners[3] = TransformPoint(new Vector2(x + w, y));
    }

    /// <summary>The axis-aligned bounds of the rectangle in canvas space.</summary>
    public (Vector2 Min, Vector2 Max) WorldBounds
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return (min, max);
        }
    }

    /// <summary>True when a canvas point lies inside the (possibly rotated or scaled) rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        var p = InverseTransformPoint(world);
        var (x, y, w, h) = LocalRect;
        return p.X >= x && p.X <= x + w && p.Y >= y && p.Y <= y + h;
    }

    /// <summary>The world affine of the node: canvas = (A*x + C*y + Tx, B*x + D*y + Ty).</summary>
    public (float A, float B, float C, float D, float Tx, float Ty) WorldMatrix
    {
        get { EnsureWorld(); return (wa, wb, wc, wd, wtx, wty); }
    }

    /// <summary>Changes whenever the world affine (or the size it depends on) may have changed.</summary>
    internal int WorldVersion
    {
        get { EnsureWorld(); return worldVersion; }
    }

    /// <summary>True when the world affine is up to date and still the one of <paramref name="version"/>.</summary>
    internal bool IsWorldAt(int version) => !worldDirty && worldVersion == version;

    /// <summary>The canvas-space bounds of a box centred at <paramref name="offset"/> of the node's space, of half size <paramref name="half"/>.</summary>
    internal int BoxBounds(Vector2 offset, Vector2 half, out float minX, out float minY, out float maxX, out float maxY)
    {
        EnsureWorld();
        float cx = wa * offset.X + wc * offset.Y + wtx, cy = wb * offset.X + wd * offset.Y + wty;
        float ex = MathF.Abs(wa) * half.X + MathF.Abs(wc) * half.Y, ey = MathF.Abs(wb) * half.X + MathF.Abs(wd) * half.Y;
        minX = cx - ex; maxX = cx + ex; minY = cy - ey; maxY = cy + ey;
        return worldVersion;
    }

    internal Vector2 CentreOffset()
    {
        var s = Size;
        return new Vector2((0.5f - pivot.X) * s.X, (0.5f - pivot.Y) * s.Y);
    }

    // every move of every hero comes here, so the common case (a leaf) is small enough to be inlined
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void MarkWorldDirty()
    {
        if (worldDirty) return;
        worldDirty = true;
        if (children.Count != 0) MarkChildrenDirty();
    }

    private void MarkChildrenDirty()
    {
        for (int i = 0; i < children.Count; i++) children[i].MarkWorldDirty();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void EnsureWorld()
    {
        if (!worldDirty) return;
        var p = parent;
        if (p != null && p.worldDirty) p.EnsureWorld();
        ComputeWorld(p);
    }

    // the world affine from the parent's (clean) one; most nodes are neither turned nor scaled, and
    // their linear part is the parent's
    private void ComputeWorld(Node? p)
    {
        float la, lb, lc, ld;
        if (localRotation == 0)
        {
            la = localScale.X; lb = 0; lc = 0; ld = localScale.Y;
        }
        else
        {
            float rad = localRotation * (MathF.PI / 180f);
            float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
            la = cos * localScale.X; lb = sin * localScale.X; lc = -sin * localScale.Y; ld = cos * localScale.Y;
        }
        float ltx = localPosition.X, lty = localPosition.Y;
        if (p != null)
        {
            var ps = p.stretch ? p.Size : p.size;
            ltx += (0.5f - p.pivot.X) * ps.X;
            lty += (0.5f - p.pivot.Y) * ps.Y;
            float pa = p.wa, pb = p.wb, pc = p.wc, pd = p.wd;
            if (la == 1 && ld == 1 && lb == 0 && lc == 0)
            {
                wa = pa; wb = pb; wc = pc; wd = pd;
            }
            else
            {
                wa = pa * la + pc * lb;
                wb = pb * la + pd * lb;
                wc = pa * lc + pc * ld;
                wd = pb * lc + pd * ld;
            }
            wtx = pa * ltx + pc * lty + p.wtx;
            wty = pb * ltx + pd * lty + p.wty;
        }
        else
        {
            wa = la; wb = lb; wc = lc; wd = ld; wtx = ltx; wty = lty;
        }
        worldDirty = false;
        worldVersion++;
    }
}
