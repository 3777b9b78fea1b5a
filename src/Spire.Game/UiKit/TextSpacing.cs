using Spire.Engine;
using Spire.Engine.UI;

namespace Spire.Game.UiKit;

/// <summary>Spreads the characters of a label: extra room after each character and between lines.</summary>
public sealed class TextSpacing : Component, IMeshModifier
{
    private float spacingX;
    private float spacingY;

    /// <summary>Extra horizontal distance per character.</summary>
    public float spacing_x
    {
        get => spacingX;
        set { spacingX = value; Node?.GetComponent<Label>()?.SetMeshDirty(); }
    }

    /// <summary>Extra vertical distance per line.</summary>
    public float spacing_y
    {
        get => spacingY;
        set { spacingY = value; Node?.GetComponent<Label>()?.SetMeshDirty(); }
    }

    /// <summary>Work list of vertices, kept between rebuilds.</summary>
    public List<UIVertex> mVertexList { get; } = new();

    /// <inheritdoc />
    public void ModifyMesh(List<UIVertex> vertices)
    {
        if (spacingX == 0 && spacingY == 0 || !IsActiveAndEnabled || vertices.Count == 0) return;
        mVertexList.Clear();
        mVertexList.AddRange(vertices);
        float lineStart = MinX(0);
        int column = 2, line = 1;
        for (int i = 6; i + 5 < mVertexList.Count; i += 6)
        {
            float m = MinX(i);
            // a character that starts at or left of the line start begins a new line
            if (m <= lineStart)
            {
                column = 1;
                lineStart = m;
                line++;
            }
            float dx = (column - 1) * spacingX, dy = (line - 1) * spacingY;
            for (int k = i; k < i + 6; k++)
            {
                var v = mVertexList[k];
                v.Position.X += dx;
                v.Position.Y -= dy;
                mVertexList[k] = v;
            }
            column++;
        }
        vertices.Clear();
        vertices.AddRange(mVertexList);
    }

    private float MinX(int first)
    {
        float m = float.MaxValue;
        for (int k = first; k < first + 6; k++) m = MathF.Min(m, mVertexList[k].Position.X);
        return m;
    }
}
