using System.Globalization;

namespace Spire.Game;

// Stand-in so this branch builds before the big-number arithmetic lands; plain numbers only.
// The real NumberUtil replaces this file.
public static class NumberUtil
{
    public static string Mul(string value1, float per)
    {
        if (string.IsNullOrEmpty(value1))
        {
            return "0";
        }
        if (!int.TryParse(value1, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
        {
            return value1;
        }
        return ((int)MathF.Ceiling(per * n)).ToString(CultureInfo.InvariantCulture);
    }
}
