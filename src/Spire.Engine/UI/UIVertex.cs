using System.Numerics;
using Spire.Engine.Assets;

namespace Spire.Engine.UI;

/// <summary>One vertex of a label's glyph mesh, in the label node's own space (origin at the pivot, y up).</summary>
public struct UIVertex
{
    /// <summary>Position in the node's space (z unused).</summary>
    public Vector3 Position;
    /// <summary>Colour of the glyph.</summary>
    public Color32 Color;
    /// <summary>The character this vertex belongs to.</summary>
    public int Codepoint;
    /// <summary>Font size of the character.</summary>
    public float FontSize;
}
