using System.Globalization;
using Spire.Engine.Services;

namespace Spire.Game.Data;

/// <summary>
/// Numbers that the tables and settings hold as texts. A text that is not a number is a fault of
/// the game data, not of the player: it is logged once where it is read and the caller's fallback
/// is used, so play goes on.
/// </summary>
public static class TableNumber
{
    /// <summary>A whole number, or <paramref name="fallback"/> with a log line naming <paramref name="what"/>.</summary>
    public static int Whole(string? text, int fallback, string what)
    {
        if (TryInt(text, out int n))
        {
            return n;
        }
        Log.Warn(string.Create(CultureInfo.InvariantCulture, $"{what} holds \"{text}\", not a whole number; taken as {fallback}"));
        return fallback;
    }

    /// <summary>A number with an optional fraction, or <paramref name="fallback"/> with a log line.</summary>
    public static float Fractional(string? text, float fallback, string what)
    {
        if (TryFloat(text, out float n))
        {
            return n;
        }
        Log.Warn(string.Create(CultureInfo.InvariantCulture, $"{what} holds \"{text}\", not a number; taken as {fallback}"));
        return fallback;
    }

    /// <summary>A whole-number setting value; 0, with a log line, when it is not one.</summary>
    public static int Setting(string key, string? value) => Whole(value, 0, $"setting '{key}'");

    /// <summary>A whole number without a log line, for callers that report the fault themselves.</summary>
    public static bool TryInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static bool TryFloat(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float,
            CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
