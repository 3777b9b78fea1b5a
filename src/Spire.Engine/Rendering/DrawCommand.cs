using System.Numerics;
using Spire.Engine.Assets;
using Spire.Engine.UI;

namespace Spire.Engine.Rendering;

/// <summary>
/// One entry of a <see cref="DrawList"/>. Positions are canvas units, (0, 0) the canvas centre, y up:
/// a window pixel on a 1080 x 1920 target is (x + 540, 960 - y). Corners go bottom-left, top-left,
/// top-right, bottom-right; draw them as triangles (P0, P1, P2) and (P0, P2, P3).
/// UVs are fractions of the texture with v = 0 at the top row of the page (as <see cref="ImageData"/> stores it).
/// </summary>
public struct DrawCommand
{
    /// <summary>What to draw.</summary>
    public DrawKind Kind;
    /// <summary>Corner positions in canvas units.</summary>
    public Vector2 P0, P1, P2, P3;
    /// <summary>Texture coordinates of the corners.</summary>
    public Vector2 Uv0, Uv1, Uv2, Uv3;
    /// <summary>Vertex colour (multiplies the texture), straight alpha.</summary>
    public Color32 Color;
    /// <summary>The texture page, or null for a plain colour. Cache GPU textures by this reference.</summary>
    public ImageData? Texture;
    /// <summary>For raw images: the material, or null for a plain textured quad.</summary>
    public Material? Material;
    /// <summary>For glyphs: the Unicode code point.</summary>
    public int Codepoint;
    /// <summary>For glyphs: the font size, the height of the em box (P0..P3) on the canvas. The em box
    /// is centred in a line of <see cref="Text.IFontMetrics.LineHeight"/>; the baseline is
    /// <see cref="Text.IFontMetrics.Ascent"/> below that line's top, not below the em box's top.</summary>
    public float FontSize;
    /// <summary>For clips: the clip rectangle in canvas units.</summary>
    public Vector2 ClipMin, ClipMax;
    /// <summary>For a pop: whether an outer clip is restored (ClipMin..ClipMax) or clipping ends.</summary>
    public bool HasClip;
    /// <summary>The node that asked for this draw (for debugging and screenshots of a single panel).</summary>
    public Node? Node;
}
