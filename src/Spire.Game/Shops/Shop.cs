using System.Globalization;
using System.Text;
using Spire.Engine.Services;
using Spire.Engine.UI;
using Spire.Game.Data;
using Spire.Game.Numbers;

namespace Spire.Game.Shops;

/// <summary>
/// The rules of the diamond shop apart from the screen: which entry can be bought, what a
/// purchase does to the saved record and the diamonds, the advert entry's reward and cooldown, and
/// the texts of a row.
/// </summary>
public static class Shop
{
    /// <summary>A daily limit above this is no limit, and its counter is not shown.</summary>
    public const int UnlimitedDaily = 10000;

    /// <summary>Entry 3 draws from 0 to 100; a draw up to this opens the advanced box instead.</summary>
    public const int UpgradeDrawMax = 20;

    public const string DailyCount = "每日次数：{0}/{1}";
    private static readonly CompositeFormat DailyCountText = CompositeFormat.Parse(DailyCount);

    /// <summary>A new saved record for a table entry: its price, nothing bought, the whole day's count.</summary>
    public static ShopLocalData NewRecord(ShopData sd) => new()
    {
        id = sd.id,
        name = sd.name,
        sec = sd.sec,
        cost = sd.cost,
        value_add = 0,
        day_max = sd.day_max,
        day_count = sd.day_max,
        level = 0,
        cost_level = 0,
    };

    /// <summary>
    /// Whether the entry's button is usable: the advert entry while today's count lasts; the boxes
    /// with the diamonds for the price and today's count; the two growing bonuses also only up to
    /// their highest price level.
    /// </summary>
    public static bool CanBuy(ShopLocalData sld, ShopData sd, int diamonds) => (Define.ShopId)sld.id switch
    {
        Define.ShopId.day_ad => sld.day_count > 0,
        Define.ShopId.equit_advanced_box or Define.ShopId.equit_normal_box => diamonds >= sld.cost && sld.day_count > 0,
        Define.ShopId.offline_award or Define.ShopId.offline_duration =>
            diamonds >= sld.cost && sld.cost_level <= sd.cost_per && sld.day_count > 0,
        _ => false,
    };

    /// <summary>Whether a growing bonus has been bought up to its last price level.</summary>
    public static bool IsFullyBought(ShopLocalData sld, ShopData sd) =>
        sld.id is (int)Define.ShopId.offline_award or (int)Define.ShopId.offline_duration && sld.cost_level > sd.cost_per;

    /// <summary>
    /// A purchase of entry 2 to 5 paid in diamonds. Refused (false, nothing changed) when the
    /// entry cannot be bought now. A box entry gives back in <paramref name="boxKind"/> the kind of
    /// box to open; entry 3 opens the advanced one when its draw from 0 to 100 is at most 20.
    /// </summary>
    public static bool Buy(GameData data, ShopLocalData sld, ShopData sd, IRandom random, out string? boxKind)
    {
        boxKind = null;
        var id = (Define.ShopId)sld.id;
        if (id == Define.ShopId.day_ad || !CanBuy(sld, sd, data.diamond_count))
        {
            return false;
        }
        data.diamond_count -= sld.cost;
        sld.day_count -= 1;
        switch (id)
        {
            case Define.ShopId.equit_advanced_box:
                boxKind = BoxKind.Advanced;
                break;
            case Define.ShopId.equit_normal_box:
                boxKind = random.Range(0, 101) <= UpgradeDrawMax ? BoxKind.Advanced : BoxKind.Normal;
                break;
            case Define.ShopId.offline_award:
            case Define.ShopId.offline_duration:
                sld.cost += sd.cost_up;
                sld.cost_level += 1;
                sld.value_add = sld.level == 0 ? sd.FirstValue() : sld.value_add + sd.value;
                break;
        }
        sld.level += 1;
        return true;
    }

    /// <summary>The advert entry after a watched video: one of today's count, and the diamonds.</summary>
    public static void GrantAdvert(GameData data, ShopLocalData sld, int diamonds, DateTime now)
    {
        sld.day_count -= 1;
        sld.level += 1;
        data.diamond_count = (int)Math.Min((long)data.diamond_count + Math.Max(0, diamonds), int.MaxValue);
        sld.ad_last_time = DateTimeText.Format(now);
    }

    /// <summary>
    /// Seconds left of the advert cooldown of <paramref name="cd"/> seconds started at
    /// <paramref name="last"/>: 0 when there was none or it is over. A clock that now reads earlier
    /// than the start gives the whole cooldown again, so setting the clock back never shortens it.
    /// </summary>
    public static int CooldownLeft(string? last, DateTime now, int cd)
    {
        if (cd <= 0 || string.IsNullOrEmpty(last))
        {
            return 0;
        }
        if (!DateTimeText.TryParse(last, out var start))
        {
            Log.Warn($"shop: advert time \"{last}\" is not a date-time; no cooldown");
            return 0;
        }
        long seconds = (now - start).Ticks / TimeSpan.TicksPerSecond;
        if (seconds <= 0)
        {
            return cd;
        }
        return seconds >= cd ? 0 : cd - (int)seconds;
    }

    /// <summary>Seconds as the cooldown label shows them: minutes and seconds, two digits each.</summary>
    public static string CooldownText(int seconds) => CountdownText.Format(seconds);

    /// <summary>
    /// A row's description: the table's text with its last characters replaced by the entry's
    /// figure in white, or followed by the bonus bought so far.
    /// </summary>
    public static string Describe(ShopLocalData sld, string? sec, int adDiamonds)
    {
        string text = sec ?? "";
        return (Define.ShopId)sld.id switch
        {
            Define.ShopId.day_ad => Cut(text, 2) + White("*" + adDiamonds.ToString(CultureInfo.InvariantCulture)),
            Define.ShopId.equit_advanced_box => Cut(text, 4) + White("100%"),
            Define.ShopId.equit_normal_box => Cut(text, 3) + White(UpgradeDrawMax.ToString(CultureInfo.InvariantCulture) + "%"),
            Define.ShopId.offline_award => Label.EscapeMarkup(text) + White((sld.value_add / 10).ToString(CultureInfo.InvariantCulture) + "%"),
            Define.ShopId.offline_duration => Label.EscapeMarkup(text) + White(Duration(sld.value_add)),
            _ => Label.EscapeMarkup(text),
        };
    }

    /// <summary>Seconds as hours and minutes: 5400 is "1小时30分".</summary>
    public static string Duration(int seconds)
    {
        int hours = seconds / 3600;
        int minutes = seconds / 60 - hours * 60;
        return string.Format(CultureInfo.InvariantCulture, "{0}小时{1}分", hours, minutes);
    }

    /// <summary>The daily-count label's text, or null when the entry has no daily limit.</summary>
    public static string? DailyText(ShopLocalData sld) =>
        sld.day_max > UnlimitedDaily ? null : string.Format(CultureInfo.InvariantCulture, DailyCountText, Math.Max(0, sld.day_count), sld.day_max);

    /// <summary>The icon of an entry in the award atlas.</summary>
    public static Define.AwardName Icon(int id) => (Define.ShopId)id switch
    {
        Define.ShopId.day_ad => Define.AwardName.zuanshi,
        Define.ShopId.equit_advanced_box => Define.AwardName.baoxiang,
        Define.ShopId.equit_normal_box => Define.AwardName.bx,
        Define.ShopId.offline_award => Define.AwardName.jinbi,
        _ => Define.AwardName.lxjl,
    };

    private static string Cut(string text, int n) => Label.EscapeMarkup(text.Length > n ? text[..^n] : "");

    private static string White(string figure) => "<color=white>" + figure + "</color>";
}
