namespace Spire.Engine.Text;

/// <summary>
/// Where a wrapped line may end. Latin text breaks after a blank; Chinese (and other wide) text may
/// break between any two characters.
/// </summary>
public static class LineBreaks
{
    /// <summary>True when a line may end after <paramref name="before"/> and the next begin with <paramref name="after"/>.</summary>
    public static bool CanBreakBetween(int before, int after)
    {
        // blanks stay at the end of the line they follow; no-break spaces and joiners hold both sides
        if (IsBlank(after) || IsGlue(before) || IsGlue(after)) return false;
        if (IsBlank(before)) return true;
        return ApproximateFontMetrics.IsWide(before) || ApproximateFontMetrics.IsWide(after);
    }

    private static bool IsBlank(int cp) => cp is ' ' or '\t' or 0x3000;

    private static bool IsGlue(int cp) => cp is 0xA0 or 0x202F or 0x2060 or 0xFEFF;
}
