namespace Spire.Engine.Text;

/// <summary>
/// Glyph measurements for laying out labels. The window answers from the real faces;
/// headless runs use <see cref="ApproximateFontMetrics"/>. Sizes and results are in
/// canvas units (a size is the pixel height of a line of text on the 1080 x 1920 canvas).
/// </summary>
public interface IFontMetrics
{
    /// <summary>How far the pen moves after drawing this character.</summary>
    float Advance(int codepoint, float size);

    /// <summary>Distance from the top of a line to its baseline.</summary>
    float Ascent(float size);

    /// <summary>Distance between the baselines of two lines.</summary>
    float LineHeight(float size);
}
