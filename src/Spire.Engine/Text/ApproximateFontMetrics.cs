namespace Spire.Engine.Text;

/// <summary>
/// Measurements without any font file: wide characters (CJK, full-width forms) are one
/// size wide, others a little over half. Close enough for layout in tests.
/// </summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    /// <inheritdoc />
    public float Advance(int codepoint, float size) => IsWide(codepoint) ? size : size * 0.55f;

    /// <inheritdoc />
    public float Ascent(float size) => size * 0.8f;

    /// <inheritdoc />
    public float LineHeight(float size) => size * 1.2f;

    /// <summary>True for characters drawn a full em wide.</summary>
    public static bool IsWide(int cp) =>
        cp is >= 0x1100 and <= 0x115F or >= 0x2E80 and <= 0xA4CF or >= 0xAC00 and <= 0xD7A3
            or >= 0xF900 and <= 0xFAFF or >= 0xFE30 and <= 0xFE4F or >= 0xFF00 and <= 0xFF60
            or >= 0xFFE0 and <= 0xFFE6 or >= 0x20000 and <= 0x3FFFD;
}
