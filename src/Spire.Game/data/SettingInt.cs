using System.Globalization;
using Spire.Engine.Services;

namespace Spire.Game;

/// <summary>Integer setting values are texts in the table; a bad one is logged and read as 0.</summary>
internal static class SettingInt
{
    public static int Parse(string key, string? value)
    {
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
        {
            return n;
        }
        Log.Warn($"setting '{key}' holds \"{value}\", not an integer; taken as 0");
        return 0;
    }
}
