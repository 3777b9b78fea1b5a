namespace Spire.Engine.Rendering;

/// <summary>What a <see cref="DrawCommand"/> asks the renderer to do.</summary>
public enum DrawKind
{
    /// <summary>A textured (or, with no texture, plain) quad: corners P0..P3 with Uv0..Uv3, times Color. A triangle repeats its last corner.</summary>
    Quad,
    /// <summary>One character: Codepoint at FontSize in the em box P0..P3 (bottom-left, top-left, top-right, bottom-right), in Color.</summary>
    Glyph,
    /// <summary>A raw image with a material: like a quad, plus Material (shader name and values).</summary>
    RawImage,
    /// <summary>Clip everything that follows to ClipMin..ClipMax (already intersected with any outer clip).</summary>
    PushClip,
    /// <summary>End the innermost clip: restore ClipMin..ClipMax when HasClip, else no clip at all.</summary>
    PopClip,
}
