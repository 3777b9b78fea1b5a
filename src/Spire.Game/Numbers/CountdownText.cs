using System.Globalization;

namespace Spire.Game.Numbers;

/// <summary>The "mm:ss" of every countdown on a button: the timed skills', the advert boosts' and the shop's video entry.</summary>
public static class CountdownText
{
    /// <summary>Minutes and seconds, both at least two digits ("02:00", "100:00"); a negative count reads "00:00".</summary>
    public static string Format(int seconds)
    {
        seconds = Math.Max(0, seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{seconds / 60:d2}:{seconds % 60:d2}");
    }
}
