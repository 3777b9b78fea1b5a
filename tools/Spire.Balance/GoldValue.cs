using Spire.Game.Numbers;

namespace Spire.Balance;

/// <summary>Big-number texts as doubles, for comparing buys and plotting income; the game itself never needs this.</summary>
public static class GoldValue
{
    /// <summary>"5M300K" as 5300000; a text the game cannot read is 0.</summary>
    public static double Of(string? text)
    {
        var bn = Game.Numbers.NumberUtil.SToBigNum(text);
        if (bn.value.Count == 0)
        {
            return 0;
        }
        // the unit table starts at "K", a thousand
        int level = bn.unit.Count == 0 ? 0 : Game.Numbers.NumberUtil.symbol.IndexOf(bn.unit[0]) + 1;
        if (bn.unit.Count > 0 && level == 0)
        {
            return 0;
        }
        double v = bn.value[0] * Math.Pow(1000, level);
        if (bn.value.Count == 2)
        {
            v += bn.value[1] * Math.Pow(1000, level - 1);
        }
        return v;
    }
}
