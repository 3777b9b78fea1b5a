using Spire.Engine.Services;
using Spire.Game.Numbers;

namespace Spire.Game.Data;

/// <summary>
/// Every change of the player's gold goes through here, so the four totals stay in step:
/// current gold (<see cref="Define.coin"/>, the saved game's own figure), gold earned since the
/// last reset, gold ever earned, and ordinary gold gathered this minute.
/// </summary>
public static class CoinUtil
{
    private const string Zero = "0";

    /// <summary>Ordinary earnings; they count toward the per-minute rate.</summary>
    public static void Add(string amount)
    {
        Define.coin = Define.coin == Zero ? amount : NumberUtil.Add(Define.coin, amount);
        AddToTotals(amount);
        Define.gold_auto = string.IsNullOrEmpty(Define.gold_auto) ? amount : NumberUtil.Add(Define.gold_auto, amount);
    }

    /// <summary>Earnings times (1 + <paramref name="goldup"/>) that do not count toward the per-minute rate.</summary>
    public static void Add(string amount, float goldup)
    {
        if (Define.coin == Zero)
        {
            if (goldup != 0)
            {
                amount = NumberUtil.Mul(amount, 1 + goldup);
            }
            Define.coin = amount;
        }
        else
        {
            amount = NumberUtil.Mul(amount, 1 + goldup);
            Define.coin = NumberUtil.Add(Define.coin, amount);
        }
        AddToTotals(amount);
    }

    /// <summary>A purchase at the price less <paramref name="reduce"/> (a fraction). The caller checks that it is affordable; gold never goes below "0".</summary>
    public static void Sub(string amount, float reduce)
    {
        if (Define.coin == Zero || amount == Zero)
        {
            return;
        }
        var price = NumberUtil.Mul(amount, 1 - reduce);
        var old = Define.coin;
        var left = NumberUtil.Sub(old, price);
        Define.coin = left.Contains('-') ? Zero : left;
        FillMissing();
        // a purchase worth more than a minute of income is worth a write of its own
        GameDataManager.Instance?.SaveSoonAfterSpending(price, "a purchase");
        if (Define.coin == Zero)
        {
            Log.Debug($"coin:{old} sub_coin:{price}");
        }
    }

    private static void AddToTotals(string amount)
    {
        FillMissing();
        Define.current_add_coin = Define.current_add_coin == Zero ? amount : NumberUtil.Add(Define.current_add_coin, amount);
        if (GameDataManager.Instance?.datas is { } data)
        {
            data.total_total_coin = string.IsNullOrEmpty(data.total_total_coin) || data.total_total_coin == Zero
                ? amount
                : NumberUtil.Add(data.total_total_coin, amount);
        }
    }

    // a save read without a gold figure gets one at its first change of gold, as it always has
    private static void FillMissing()
    {
        if (GameDataManager.Instance?.datas is { } data)
        {
            data.current_coin ??= Define.coin;
        }
    }
}
