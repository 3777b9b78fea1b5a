namespace Spire.Engine.UI;

/// <summary>What a label does with text wider than its rectangle.</summary>
public enum TextFit
{
    /// <summary>Wrap or run past the edge as <see cref="Label.WrapLines"/> says.</summary>
    Overflow,
    /// <summary>One line; the text gets smaller down to <see cref="Label.MinFontSize"/>, then is cut with "…".</summary>
    Shrink,
    /// <summary>One line at full size, cut with "…".</summary>
    Ellipsis,
}
