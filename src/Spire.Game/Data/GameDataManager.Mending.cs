using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Spire.Engine.Services;
using Spire.Game.Numbers;

namespace Spire.Game.Data;

public partial class GameDataManager
{
    /// <summary>The longest name a player can type, in characters as the name field counts them.</summary>
    public const int name_limit = 20;

    /// <summary>Longer than any text the game writes; a longer one in a save is cut to this.</summary>
    public const int longest_saved_text = 256;

    /// <summary>
    /// Counts a new game takes from the settings, for a save that lacks them (an older file, or one
    /// cut by hand): read as 0 they would stop play, with a hero cap of 0 nothing can be summoned.
    /// A cap below the new game's is never the player's progress (it only grows from there, and a
    /// rebirth sets it back to exactly that), so it is mended too; a spin count of 0 is (all spins
    /// used today) and is kept.
    /// </summary>
    internal static void FillNewGameCounts(IReadOnlySet<string> keys, GameData data)
    {
        if (!keys.Contains(nameof(GameData.player_max_count)) || data.player_max_count < NewGameHeroCap())
        {
            int cap = NewGameHeroCap();
            Log.Warn(string.Create(CultureInfo.InvariantCulture,
                $"saved game: hero cap {(keys.Contains(nameof(GameData.player_max_count)) ? data.player_max_count.ToString(CultureInfo.InvariantCulture) : "missing")}; taken as the new game's {cap}"));
            data.player_max_count = cap;
        }
        if (!keys.Contains(nameof(GameData.turntable_ad_count)))
        {
            data.turntable_ad_count = NewGameSpins();
            Log.Warn(string.Create(CultureInfo.InvariantCulture,
                $"saved game: wheel spins missing; taken as the new game's {data.turntable_ad_count}"));
        }
    }

    /// <summary>The counts a new game takes, for a save given as text.</summary>
    internal static void FillNewGameCounts(string json, GameData data) => FillNewGameCounts(SavedKeys(Encoding.UTF8.GetBytes(json)), data);

    private static HashSet<string> SavedKeys(ReadOnlySpan<byte> json)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            // read token by token, not as a document: a late game's file is megabytes, and a document
            // of it rents buffers of several times that size which the process then keeps for good
            var reader = new Utf8JsonReader(json);
            if (reader.Read() && reader.TokenType == JsonTokenType.StartObject)
            {
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    string name = reader.GetString()!;
                    reader.Read();
                    // a null count reads as 0 just as a missing one does
                    if (reader.TokenType != JsonTokenType.Null)
                    {
                        keys.Add(name);
                    }
                    reader.Skip();
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // Read has accepted it already; with no keys known, every count is taken as missing
        }
        return keys;
    }

    private static int NewGameHeroCap() =>
        TableNumber.Setting(nameof(Define.SettingKey.summon_initial), Tables.GetSettingValue(nameof(Define.SettingKey.summon_initial)));

    private static int NewGameSpins() =>
        TableNumber.Setting(nameof(Define.SettingKey.turntable_ad), Tables.GetSettingValue(nameof(Define.SettingKey.turntable_ad)));

    // A null where a map, a list or an entry belongs would crash whoever walks it later; such
    // a file is still the player's progress, so drop the holes instead of the whole file.
    private static void FillHoles(GameData d)
    {
        d.heroLocalDates = Entries(d.heroLocalDates, nameof(GameData.heroLocalDates));
        d.npcLocalDates = Entries(d.npcLocalDates, nameof(GameData.npcLocalDates));
        d.skillLocalDates = Entries(d.skillLocalDates, nameof(GameData.skillLocalDates));
        d.adSkillLocalDates = Entries(d.adSkillLocalDates, nameof(GameData.adSkillLocalDates));
        d.equitLocalDates = Entries(d.equitLocalDates, nameof(GameData.equitLocalDates));
        d.shopLocalDates = Entries(d.shopLocalDates, nameof(GameData.shopLocalDates));
        d.skillCDTime ??= Missing<Dictionary<int, string?>>(nameof(GameData.skillCDTime));
        d.box_item_list = Entries(d.box_item_list, nameof(GameData.box_item_list));
        d.tower_level_have_get_box ??= Missing<List<int>>(nameof(GameData.tower_level_have_get_box));
        d.turntableDates = Entries(d.turntableDates, nameof(GameData.turntableDates));
    }

    private static Dictionary<int, T> Entries<T>(Dictionary<int, T>? map, string field) where T : class
    {
        if (map == null)
        {
            return Missing<Dictionary<int, T>>(field);
        }
        foreach (var (key, value) in map)
        {
            if (value == null)
            {
                Log.Warn($"saved game: '{field}' entry {key} is null; dropped");
                map.Remove(key);
            }
        }
        return map;
    }

    private static List<T> Entries<T>(List<T>? list, string field) where T : class
    {
        if (list == null)
        {
            return Missing<List<T>>(field);
        }
        if (list.RemoveAll(item => item == null) > 0)
        {
            Log.Warn($"saved game: null entries of '{field}' dropped");
        }
        return list;
    }

    private static T Missing<T>(string field) where T : new()
    {
        Log.Warn($"saved game: '{field}' is null; taken as empty");
        return new T();
    }


    /// <summary>
    /// Brings a loaded save's values into the ranges the game can play, each change with a log line:
    /// floors from 1 to the tables' highest, the lowest active floor at most the highest reached,
    /// counts not negative, the player hero present, the name as the name field would have taken it
    /// and no text longer than the game ever writes. A hand-edited or damaged number would
    /// otherwise hang the start (a tower of a hundred thousand floors) or eat the memory (a name of
    /// a million characters), and be written back at the next save.
    /// </summary>
    internal static void BringIntoRange(GameData data)
    {
        int highest = FloorRange.Highest(Tables);
        data.current_level = Ranged(nameof(GameData.current_level), data.current_level, 1, highest);
        data.less_level = Ranged(nameof(GameData.less_level), data.less_level, 0, data.current_level);
        foreach (var field in CountFields)
        {
            int value = (int)field.Get!(data)!;
            if (value < 0)
            {
                field.Set!(data, Ranged(field.Name, value, 0, int.MaxValue));
            }
        }
        if (!data.heroLocalDates.ContainsKey(Define.player_id) && NewPlayerHero() is { } player)
        {
            Log.Warn(string.Create(CultureInfo.InvariantCulture, $"saved game: no player hero {player.id}; given one at level 1"));
            data.heroLocalDates[player.id] = player;
        }
        if (data.player_name != null)
        {
            var name = CleanName(data.player_name);
            if (name != data.player_name)
            {
                Log.Warn(string.Create(CultureInfo.InvariantCulture,
                    $"saved game: the name of {data.player_name.Length} characters taken as \"{name}\" (no control characters, at most {name_limit})"));
                data.player_name = name;
            }
        }
        CutLongTexts(data, "saved game");
        data.current_coin = ReadableNumber(nameof(GameData.current_coin), data.current_coin);
        data.gold_auto = ReadableNumber(nameof(GameData.gold_auto), data.gold_auto);
        data.total_total_coin = ReadableNumber(nameof(GameData.total_total_coin), data.total_total_coin);
    }

    // A gold text the number rules cannot read counts as 0 in every sum, yet the top bar would show it as it
    // stands ("5000000000" of gold that buys nothing); it is taken as 0 here so what shows is what counts.
    // An empty text keeps its meaning (no gold per minute yet).
    private static string? ReadableNumber(string field, string? text)
    {
        if (string.IsNullOrEmpty(text) || NumberUtil.IsReadable(text))
        {
            return text;
        }
        string shown = text.Length > 40 ? text[..40] + "..." : text;
        Log.Warn($"saved game: '{field}' \"{shown}\" is no number the game can read; taken as 0");
        return "0";
    }

    /// <summary>
    /// A name as the name field would let it be typed: control characters (line breaks, tabs, NUL and
    /// the like) taken out, then cut after <see cref="name_limit"/> characters.
    /// </summary>
    public static string CleanName(string name)
    {
        var kept = new StringBuilder(Math.Min(name.Length, name_limit * 4));
        int count = 0;
        var elements = StringInfo.GetTextElementEnumerator(name);
        while (count < name_limit && elements.MoveNext())
        {
            var element = elements.GetTextElement();
            if (element.Any(c => char.IsControl(c) || c is '\u2028' or '\u2029'))
            {
                continue;
            }
            kept.Append(element);
            count++;
        }
        return kept.ToString();
    }

    // The plain counts of the record: never below zero. The floors and the hero cap have their own rules.
    // Found through the serializer's own metadata, which a build without reflection has too.
    private static readonly JsonPropertyInfo[] CountFields = GameJson.SaveOptions.GetTypeInfo(typeof(GameData)).Properties
        .Where(f => f.PropertyType == typeof(int) && f.Get != null && f.Set != null
            && f.Name is not (nameof(GameData.current_level) or nameof(GameData.less_level)))
        .ToArray();

    private static int Ranged(string what, int value, int low, int high)
    {
        if (value >= low && value <= high)
        {
            return value;
        }
        int taken = Math.Clamp(value, low, high);
        Log.Warn(string.Create(CultureInfo.InvariantCulture, $"saved game: {what} {value} out of range {low}..{high}; taken as {taken}"));
        return taken;
    }

    // Every text of the record and of its records, with the maps of texts. Only damage makes one this long.
    private static void CutLongTexts(object record, string where)
    {
        foreach (var field in GameJson.SaveOptions.GetTypeInfo(record.GetType()).Properties)
        {
            if (field.Get == null)
            {
                continue;
            }
            var value = field.Get(record);
            switch (value)
            {
                case string text when text.Length > longest_saved_text && field.Set != null:
                    Log.Warn(string.Create(CultureInfo.InvariantCulture,
                        $"{where}: '{field.Name}' of {text.Length} characters cut to {longest_saved_text}"));
                    field.Set(record, text[..longest_saved_text]);
                    break;
                case Dictionary<int, string?> texts:
                    foreach (var key in texts.Keys.ToList())
                    {
                        if (texts[key] is { Length: > longest_saved_text } long_)
                        {
                            Log.Warn(string.Create(CultureInfo.InvariantCulture, $"{where}: '{field.Name}' {key} cut to {longest_saved_text} characters"));
                            texts[key] = long_[..longest_saved_text];
                        }
                    }
                    break;
                case System.Collections.IDictionary map:
                    foreach (var entry in map.Values)
                    {
                        if (entry != null)
                        {
                            CutLongTexts(entry, $"{where} {field.Name}");
                        }
                    }
                    break;
                case System.Collections.IList list when value is not List<int>:
                    foreach (var entry in list)
                    {
                        if (entry != null)
                        {
                            CutLongTexts(entry, $"{where} {field.Name}");
                        }
                    }
                    break;
            }
        }
    }
}
