using System.Globalization;
using Spire.Engine.Services;
using Spire.Game.Numbers;

namespace Spire.Game.Data;

/// <summary>
/// The per-item records of a loaded save brought to what the tables allow: a record of an id no table
/// holds is dropped (one line for all of its kind), a level is kept to the table's cap, and every value
/// the table defines for that level (a skill's effect, price and timings, a shop entry's daily limit and
/// price, a boost's uses, a piece's values) is taken from the table. Each change is logged once, at load.
/// </summary>
public static class SavedRecordRules
{
    /// <summary>
    /// The highest hero level a save may hold: far past any played game, and low enough that the largest
    /// bulk purchase and the level total of every hero still fit a whole number.
    /// </summary>
    public const int highest_hero_level = 100_000_000;

    private const string Largest = "999zz999zy";

    /// <summary>Mends the records of <paramref name="data"/> in place against the tables.</summary>
    public static void Mend(GameData data, LoadDataManager tables)
    {
        Heroes(data, tables);
        Monsters(data, tables);
        Skills(data, tables);
        Boosts(data, tables);
        ShopEntries(data, tables);
        EquitSaveCheck.Repair(data, id => tables.GetDataBase(LoadDataManager.JsonNames.equip, id) as EquitData);
    }

    /// <summary>Adds without wrapping: a count at the top of its range stays there.</summary>
    public static int AddCapped(int value, int more) => (int)Math.Clamp((long)value + more, int.MinValue, int.MaxValue);

    private static T? Row<T>(LoadDataManager tables, LoadDataManager.JsonNames table, int id) where T : DataBase =>
        tables.GetDataBase(table, id) is T row && row.id == id ? row : null;

    private static void Heroes(GameData data, LoadDataManager tables)
    {
        int dropped = 0;
        foreach (var (id, hero) in data.heroLocalDates.ToArray())
        {
            if (Row<HeroData>(tables, LoadDataManager.JsonNames.hero, id) is not { } row)
            {
                data.heroLocalDates.Remove(id);
                dropped++;
                continue;
            }
            hero.id = id;
            hero.level = Ranged($"hero {id} level", hero.level, 1, highest_hero_level);
            hero.hp = Value($"hero {id} hit points", hero.hp, () => HeroValueAt(hero.level, l => HeroDataUtil.GetHp(row, l), l => HeroDataUtil.GetHpUp(row, l)));
            hero.atc = Value($"hero {id} attack", hero.atc, () => HeroValueAt(hero.level, l => HeroDataUtil.GetAct(row, l), l => HeroDataUtil.GetActUp(row, l)));
            hero.gold = Value($"hero {id} price", hero.gold, () => HeroValueAt(hero.level + 1, l => HeroDataUtil.GetGold(row, l), l => HeroDataUtil.GetGoldUp(row, l)));
            hero.hero_name ??= row.name;
            if (hero.speed != row.speed)
            {
                Log.Warn(Text($"saved game: hero {id} speed {hero.speed}; the table's {row.speed}"));
                hero.speed = row.speed;
            }
        }
        if (dropped > 0)
        {
            Log.Warn(Text($"saved game: {dropped} hero record(s) of ids the hero table does not hold; dropped"));
        }
    }

    // A floor's monster record off the tower, or with a value no sum can use: dropped, and built again
    // from the monster table's series when the floor is.
    private static void Monsters(GameData data, LoadDataManager tables)
    {
        int highest = FloorRange.Highest(tables), dropped = 0;
        foreach (var (floor, npc) in data.npcLocalDates.ToArray())
        {
            if (floor < 1 || floor > highest || !Usable(npc.hp) || !Usable(npc.atc) || !Usable(npc.gold) || !Usable(npc.gold_auto))
            {
                data.npcLocalDates.Remove(floor);
                dropped++;
            }
        }
        if (dropped > 0)
        {
            Log.Warn(Text($"saved game: {dropped} monster record(s) off the tower or with values no sum can use; dropped, built again from the table"));
        }
    }

    private static bool Usable(string? text) => !string.IsNullOrEmpty(text) && NumberUtil.IsReadable(text) && !text.StartsWith('-');

    // A hit point, attack or price text that no sum can use (not a number, negative, NaN): the table's at the level.
    private static string Value(string what, string? text, Func<string> fromTable)
    {
        if (!string.IsNullOrEmpty(text) && NumberUtil.IsReadable(text) && !text.StartsWith('-'))
        {
            return text;
        }
        string taken = fromTable();
        string shown = text == null ? "null" : text.Length > 40 ? text[..40] + "..." : text;
        Log.Warn($"saved game: {what} \"{shown}\" is no value the game can use; taken as the table's {taken}");
        return taken;
    }

    // The value of a levelled series at a level: from the last anchor at or below it, a level at a time.
    private static string HeroValueAt(int level, Func<int, string> anchorAt, Func<int, int> upAt)
    {
        int[] anchors = [10000, 5000, 2000, 1000, 500, 100, 1];
        int from = anchors.First(a => a <= Math.Max(1, level));
        string value = anchorAt(from);
        if (value.Length == 0)
        {
            value = anchorAt(1);
        }
        for (int l = from + 1; l <= level && value != Largest; l++)
        {
            value = LevelSeries.Next(anchorAt(l), value, upAt(l));
        }
        return value;
    }

    private static void Skills(GameData data, LoadDataManager tables)
    {
        int dropped = 0;
        foreach (var (id, skill) in data.skillLocalDates.ToArray())
        {
            // the skill tab's twelve skills; the boosts keep records of their own
            if (id is < 1 or > 12 || Row<SkillData>(tables, LoadDataManager.JsonNames.skill, id) is not { } row)
            {
                data.skillLocalDates.Remove(id);
                dropped++;
                continue;
            }
            skill.id = id;
            skill.name ??= row.name;
            int cap = Math.Max(1, row.maxLevel);
            skill.level = Ranged($"skill {id} level", skill.level, 1, cap);
            int step = int.TryParse(row.value_add, NumberStyles.Integer, CultureInfo.InvariantCulture, out int s) ? s : 0;
            int value = (int)Math.Clamp(row.value_init + (long)(skill.level - 1) * step, int.MinValue, int.MaxValue);
            skill.value_init = Taken($"skill {id} value", skill.value_init, value);
            skill.cd = Taken($"skill {id} cooldown", skill.cd, row.cd);
            skill.duration = Taken($"skill {id} duration", skill.duration, row.duration);
            // the unlock pays the table's price, each level after it the last price times the factor
            string cost = row.cost;
            for (int l = 1; l <= skill.level; l++)
            {
                cost = NumberUtil.Mul(cost, row.cost_add / 1000f);
            }
            if (skill.cost != cost)
            {
                Log.Warn($"saved game: skill {id} price \"{Shown(skill.cost)}\"; taken as the table's {cost} for level {skill.level}");
                skill.cost = cost;
            }
        }
        if (dropped > 0)
        {
            Log.Warn(Text($"saved game: {dropped} skill record(s) of ids the skill table does not hold; dropped"));
        }
        foreach (int id in data.skillCDTime.Keys.ToArray())
        {
            if (id is < 9 or > 12)
            {
                Log.Warn(Text($"saved game: a timed-skill start for skill {id}, which has none; dropped"));
                data.skillCDTime.Remove(id);
            }
        }
    }

    private static void Boosts(GameData data, LoadDataManager tables)
    {
        int dropped = 0;
        foreach (var (id, boost) in data.adSkillLocalDates.ToArray())
        {
            Define.SettingKey? limitKey = id switch
            {
                (int)Define.SkillId.ad_speed => Define.SettingKey.ad_speed_limit,
                (int)Define.SkillId.ad_gold => Define.SettingKey.ad_gold_limit,
                (int)Define.SkillId.ad_auto => Define.SettingKey.ad_auto_limit,
                _ => null,
            };
            if (limitKey is not { } key)
            {
                data.adSkillLocalDates.Remove(id);
                dropped++;
                continue;
            }
            boost.id = id;
            int limit = Math.Max(0, TableNumber.Setting(key.ToString(), tables.GetSettingValue(key.ToString())));
            boost.limit = Taken($"boost {id} uses a day", boost.limit, limit);
            boost.count = Ranged($"boost {id} uses left", boost.count, 0, limit);
        }
        if (dropped > 0)
        {
            Log.Warn(Text($"saved game: {dropped} advert boost record(s) of ids that are no boost; dropped"));
        }
    }

    private static void ShopEntries(GameData data, LoadDataManager tables)
    {
        int dropped = 0;
        foreach (var (id, entry) in data.shopLocalDates.ToArray())
        {
            if (!Enum.IsDefined((Define.ShopId)id) || Row<ShopData>(tables, LoadDataManager.JsonNames.shop, id) is not { } row)
            {
                data.shopLocalDates.Remove(id);
                dropped++;
                continue;
            }
            entry.id = id;
            entry.name ??= row.name;
            entry.sec ??= row.sec;
            entry.day_max = Taken($"shop entry {id} daily limit", entry.day_max, row.day_max);
            entry.day_count = Ranged($"shop entry {id} purchases left", entry.day_count, 0, Math.Max(0, row.day_max));
            entry.level = Ranged($"shop entry {id} purchases", entry.level, 0, int.MaxValue);
            bool grows = id is (int)Define.ShopId.offline_award or (int)Define.ShopId.offline_duration;
            if (grows)
            {
                // bought at most once past the last price step, as the shop sells it
                entry.cost_level = Ranged($"shop entry {id} price steps", entry.cost_level, 0, Math.Max(0, row.cost_per + 1));
                entry.cost = Taken($"shop entry {id} price", entry.cost, (int)Math.Clamp(row.cost + (long)entry.cost_level * row.cost_up, 0, int.MaxValue));
                entry.value_add = Taken($"shop entry {id} value", entry.value_add,
                    entry.cost_level == 0 ? 0 : (int)Math.Clamp(row.FirstValue() + (long)(entry.cost_level - 1) * row.value, 0, int.MaxValue));
            }
            else
            {
                entry.cost_level = Taken($"shop entry {id} price steps", entry.cost_level, 0);
                entry.cost = Taken($"shop entry {id} price", entry.cost, row.cost);
                entry.value_add = Taken($"shop entry {id} value", entry.value_add, 0);
            }
        }
        if (dropped > 0)
        {
            Log.Warn(Text($"saved game: {dropped} shop record(s) of ids the shop table does not hold; dropped"));
        }
    }

    private static int Ranged(string what, int value, int low, int high)
    {
        if (value >= low && value <= high)
        {
            return value;
        }
        int taken = Math.Clamp(value, low, high);
        Log.Warn(Text($"saved game: {what} {value} out of range {low}..{high}; taken as {taken}"));
        return taken;
    }

    private static int Taken(string what, int value, int table)
    {
        if (value != table)
        {
            Log.Warn(Text($"saved game: {what} {value}; taken as the table's {table}"));
        }
        return table;
    }

    private static string Shown(string? text) => text == null ? "null" : text.Length > 40 ? text[..40] + "..." : text;

    private static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
