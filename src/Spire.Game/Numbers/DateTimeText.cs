using System.Globalization;
using Spire.Engine.Services;

namespace Spire.Game.Numbers;

/// <summary>
/// The one text form of every stored date-time: local time to the whole second in a fixed
/// pattern, independent of the device's locale, so a save written under one language reads
/// under any other. The empty text means never.
/// </summary>
public static class DateTimeText
{
    public const string Pattern = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The stored text of "never".</summary>
    public const string Never = "";

    /// <summary>The stored text of a local date-time; fractions of a second are dropped.</summary>
    public static string Format(DateTime value) => value.ToString(Pattern, CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a stored date-time. False for never: the empty text, or a text that does not
    /// follow the pattern (logged, since only a damaged save holds one).
    /// </summary>
    public static bool TryParse(string? text, out DateTime value)
    {
        if (string.IsNullOrEmpty(text))
        {
            value = default;
            return false;
        }
        if (DateTime.TryParseExact(text, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out value))
        {
            return true;
        }
        Log.Warn($"Unreadable date-time text \"{text}\", taken as never");
        value = default;
        return false;
    }

    /// <summary>The stored date-time, or null for never (see <see cref="TryParse"/>).</summary>
    public static DateTime? Parse(string? text) => TryParse(text, out var value) ? value : null;
}
