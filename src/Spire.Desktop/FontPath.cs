using System.Globalization;

namespace Spire.Desktop;

/// <summary>A font file and the face index inside it (0 unless the file is a .ttc collection).</summary>
internal readonly record struct FontPath(string File, int Index)
{
    /// <summary>
    /// Reads "path" or "path:index". Only a trailing run of digits counts as the index,
    /// so "C:\Windows\Fonts\msyh.ttc" keeps its drive letter.
    /// </summary>
    public static FontPath? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        text = text.Trim();
        int colon = text.LastIndexOf(':');
        if (colon > 0 && colon < text.Length - 1
            && int.TryParse(text.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int index))
            return new FontPath(text[..colon], index);
        return new FontPath(text, 0);
    }

    public override string ToString() => Index == 0 ? File : $"{File}:{Index}";
}
