namespace Spire.Engine.Text;

/// <summary>
/// Where a wrapped line may end. Latin text breaks after a blank; Chinese (and other wide) text may
/// break between any two characters, except that closing punctuation never starts a line
/// ("。" "，" "）" "…" stay with the character before them) and an opening bracket never ends one
/// ("（" "《" "“" go down with the character after them).
/// </summary>
public static class LineBreaks
{
    // may not start a line
    private const string Closing =
        "!%),.:;?]}¢°’”‰′″℃、。〃〉》」』】〕〗〙〛〞〟！＂％＇），．：；？］｝～｠｡｣､･…‥·々ー";

    // may not end a line
    private const string Opening = "([{£¥‘“〈《「『【〔〖〘〚〝（［｛｟｢＄￡￥";

    /// <summary>True when a line may end after <paramref name="before"/> and the next begin with <paramref name="after"/>.</summary>
    public static bool CanBreakBetween(int before, int after)
    {
        // blanks stay at the end of the line they follow; no-break spaces and joiners hold both sides
        if (IsBlank(after) || IsGlue(before) || IsGlue(after)) return false;
        if (IsClosing(after) || IsOpening(before)) return false;
        if (IsBlank(before)) return true;
        return ApproximateFontMetrics.IsWide(before) || ApproximateFontMetrics.IsWide(after);
    }

    /// <summary>Punctuation that closes a phrase and so may not begin a line.</summary>
    public static bool IsClosing(int cp) => cp <= char.MaxValue && Closing.Contains((char)cp);

    /// <summary>Brackets and quotes that open a phrase and so may not end a line.</summary>
    public static bool IsOpening(int cp) => cp <= char.MaxValue && Opening.Contains((char)cp);

    private static bool IsBlank(int cp) => cp is ' ' or '\t' or 0x3000;

    private static bool IsGlue(int cp) => cp is 0xA0 or 0x202F or 0x2060 or 0xFEFF;
}
