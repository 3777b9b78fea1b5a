using Spire.Engine.Rendering;

namespace Spire.Engine.UI;

/// <summary>A widget that draws something in its node's rectangle and can take presses.</summary>
public abstract class Graphic : Component
{
    private Color color = Color.White;
    private Color tint = Color.White;

    /// <summary>The widget's colour (multiplies a sprite).</summary>
    public Color Color
    {
        get => color;
        set { if (color != value) { color = value; SetMeshDirty(); } }
    }

    /// <summary>Whether presses stop at this widget (and reach the button or handler above it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A multiplier set by a button or toggle for its pressed or disabled look; not part of <see cref="Color"/>.</summary>
    public Color Tint
    {
        get => tint;
        set { if (tint != value) { tint = value; SetMeshDirty(); } }
    }

    /// <summary>The colour drawn: <see cref="Color"/> times <see cref="Tint"/>.</summary>
    public Color DrawColor => color * tint;

    /// <summary>Asks for the widget's geometry to be rebuilt before it is next drawn.</summary>
    public virtual void SetMeshDirty() { }

    /// <summary>Adds what this widget draws to the list.</summary>
    internal abstract void CollectDraws(DrawList list);
}
