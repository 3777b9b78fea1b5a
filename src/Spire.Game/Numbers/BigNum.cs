using System.Globalization;

namespace Spire.Game.Numbers;

/// <summary>
/// A big-number text taken apart into its digit groups and unit runs, both in text order:
/// "5M300K" is <c>value</c> [5, 300] and <c>unit</c> ["M", "K"].
/// </summary>
public class BigNum
{
    public List<int> value = [];

    public List<string> unit = [];

    /// <summary>
    /// The normalised text: a zero second group is dropped ("6K0" is "6K"), a lone zero group
    /// prints "0" whatever its unit, and shapes no number text has give the empty text.
    /// </summary>
    public override string ToString()
    {
        var inv = CultureInfo.InvariantCulture;
        int groups = value.Count;
        switch (unit.Count)
        {
            case 0:
                return groups == 0 ? "0" : value[0].ToString(inv);
            case 1 when groups == 2:
                return value[1] != 0
                    ? string.Create(inv, $"{value[0]}{unit[0]}{value[1]}")
                    : string.Create(inv, $"{value[0]}{unit[0]}");
            case 1 when groups == 1:
                return value[0] == 0 ? "0" : string.Create(inv, $"{value[0]}{unit[0]}");
            case 2 when groups == 2:
                return value[1] != 0
                    ? string.Create(inv, $"{value[0]}{unit[0]}{value[1]}{unit[1]}")
                    : string.Create(inv, $"{value[0]}{unit[0]}");
            default:
                return "";
        }
    }

    /// <summary>Empties both lists and lets them go, so anyone still holding one sees it empty.</summary>
    public void Clear()
    {
        value.Clear();
        unit.Clear();
        value = [];
        unit = [];
    }
}
