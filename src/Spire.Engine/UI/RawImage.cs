using System.Numerics;
using Spire.Engine.Assets;
using Spire.Engine.Rendering;

namespace Spire.Engine.UI;

/// <summary>A picture (or a plain rectangle) drawn through a material, such as the guide mask.</summary>
public sealed class RawImage : Graphic
{
    /// <summary>The picture; null for none (the shader decides what to draw).</summary>
    public ImageData? Texture { get; set; }

    /// <summary>The material with the shader values, or null.</summary>
    public Material? Material { get; set; }

    /// <summary>Part of the texture shown: x, y (from the top), width, height in fractions.</summary>
    public Vector4 UvRect { get; set; } = new(0, 0, 1, 1);

    internal override void CollectDraws(DrawList list)
    {
        var (x, y, w, h) = Node.LocalRect;
        if (w <= 0 || h <= 0) return;
        ref var c = ref list.AddRect(Node, Texture, DrawColor.ToColor32(), x, y, x + w, y + h,
            new Vector2(UvRect.X, UvRect.Y), new Vector2(UvRect.X + UvRect.Z, UvRect.Y + UvRect.W), DrawKind.RawImage);
        c.Material = Material;
    }
}
