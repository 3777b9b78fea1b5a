using System.Globalization;
using Spire.Game.Data;
using Spire.Game.Numbers;

namespace Spire.Game.Heroes;

/// <summary>
/// What the hero rows show: the saved raw values through the skill, rebirth and equipment
/// modifiers; and the value chains by which a hero's hit points, attack and price grow a level.
/// </summary>
public partial class HeroTab
{
    public string GetAddHp(string? hp, int level) =>
        NumberUtil.Mul(hp, 1 + Data.hp_promote / 1000f + Equipment.GetEquitAddHp(level));

    public string GetAddAttack(int id, string? atc, int level)
    {
        var data = Data;
        float factor = 1 + data.atc_promote / 1000f + data.rebirth_atc / 10000f + Equipment.GetEquitAddAttack(level);
        if (id == Define.player_id && data.power_rally > 0)
        {
            factor += Define.total_hero_level / 10000f + data.power_rally / 1000f;
        }
        return NumberUtil.Mul(atc, factor);
    }

    /// <summary>The price after the equipment's price reduction.</summary>
    public string GetAddGold(string? gold, int id) => NumberUtil.Mul(gold, 1 - Equipment.GetReduction(id));

    /// <summary>The summon interval in seconds after the skill and equipment shortening, at most one decimal.</summary>
    public string GetSpainTime(string? birth_time)
    {
        float birth = TableNumber.Fractional(birth_time, 0, "summon interval on the hero list");
        float t = birth * (1 - Data.call_speed / 1000f - Equipment.equit_add_hero_spain_time / 1000f);
        return t.ToString("0.#", CultureInfo.InvariantCulture);
    }

    // A chain step: the band value at a band start, else the previous value grown by the level's factor.
    private static string NextHp(HeroData hd, int level, string? previous) =>
        LevelSeries.Next(HeroDataUtil.GetHp(hd, level), previous ?? "0", HeroDataUtil.GetHpUp(hd, level));

    private static string NextAtc(HeroData hd, int level, string? previous) =>
        LevelSeries.Next(HeroDataUtil.GetAct(hd, level), previous ?? "0", HeroDataUtil.GetActUp(hd, level));

    private static string NextGold(HeroData hd, int level, string? previous) =>
        LevelSeries.Next(HeroDataUtil.GetGold(hd, level), previous ?? "0", HeroDataUtil.GetGoldUp(hd, level));

}
