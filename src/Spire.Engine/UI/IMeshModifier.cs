namespace Spire.Engine.UI;

/// <summary>
/// A component on a label's node that changes the glyph mesh each time it is rebuilt. The mesh holds
/// 6 vertices per character (two triangles: top-left, top-right, bottom-right, bottom-right,
/// bottom-left, top-left); keep that shape and only move vertices.
/// </summary>
public interface IMeshModifier
{
    /// <summary>Changes the vertices in place (the list may be cleared and refilled).</summary>
    void ModifyMesh(List<UIVertex> vertices);
}
