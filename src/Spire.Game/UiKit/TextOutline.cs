using System.Numerics;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;

namespace Spire.Game.UiKit;

/// <summary>
/// A dark outline drawn in the label's own mesh: copies of every glyph, shifted around it and
/// drawn first. One node instead of a label per copy, which matters for the damage texts of a
/// busy battle; the copies fade with the label's alpha.
/// </summary>
public sealed class TextOutline : Component, IMeshModifier
{
    private static readonly Vector3[] Offsets = [new(-2, -2, 0), new(2, -2, 0), new(-2, 2, 0), new(2, 2, 0), new(0, -3, 0)];

    private readonly List<UIVertex> glyphs = [];

    /// <summary>The outline's colour at full label alpha.</summary>
    public Color32 OutlineColor { get; set; } = new(0x1A, 0x12, 0x29, 0xE6);

    /// <inheritdoc />
    public void ModifyMesh(List<UIVertex> vertices)
    {
        if (vertices.Count == 0)
        {
            return;
        }
        glyphs.Clear();
        glyphs.AddRange(vertices);
        vertices.Clear();
        var c = OutlineColor;
        foreach (var offset in Offsets)
        {
            foreach (var v in glyphs)
            {
                var copy = v;
                copy.Position += offset;
                copy.Color = c with { A = (byte)(c.A * v.Color.A / 255) };
                vertices.Add(copy);
            }
        }
        vertices.AddRange(glyphs);
    }
}
