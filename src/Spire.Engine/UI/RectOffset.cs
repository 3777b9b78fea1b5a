namespace Spire.Engine.UI;

/// <summary>Padding on the four sides of a layout, in canvas units.</summary>
public sealed class RectOffset
{
    /// <summary>Left padding.</summary>
    public int Left { get; set; }
    /// <summary>Right padding.</summary>
    public int Right { get; set; }
    /// <summary>Top padding.</summary>
    public int Top { get; set; }
    /// <summary>Bottom padding.</summary>
    public int Bottom { get; set; }

    /// <summary>Creates a padding.</summary>
    public RectOffset(int left = 0, int right = 0, int top = 0, int bottom = 0) { Left = left; Right = right; Top = top; Bottom = bottom; }

    internal long Hash => ((long)Left * 73856093) ^ ((long)Right * 19349663) ^ ((long)Top * 83492791) ^ ((long)Bottom * 50331653);
}
