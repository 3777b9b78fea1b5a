using System.Collections;
using System.Text.Json;
using Spire.Engine;
using Spire.Engine.Services;
using Spire.Game.Content;

namespace Spire.Game.Data;

/// <summary>
/// Holds the nine configuration tables for the whole run and answers lookups by table and id.
/// A table that failed to load answers with defaults: no record, length 0, the empty text.
/// As a scene component it loads the tables when its node is created and, at the end of that
/// frame, starts the saved game's start-up routine.
/// </summary>
public class LoadDataManager : Component
{
    /// <summary>The tables; each resource is "Json/" followed by the name.</summary>
    public enum JsonNames
    {
        equip,
        hero,
        npc,
        random_name,
        setting,
        shop,
        skill,
        sign,
        turntable,
    }

    private static LoadDataManager? instance;

    /// <summary>The game's table loader; creates a bare one, with no tables loaded, if none exists yet.</summary>
    public static LoadDataManager Instance => instance ??= new LoadDataManager();

    /// <summary>Forgets the loader, so the next <see cref="Instance"/> is a fresh one (new game, tests).</summary>
    public static void ResetInstance() => instance = null;

    public List<string> fileNameList = [.. Enum.GetNames<JsonNames>()];

    /// <summary>Table name to its records in file order; each array is of the table's record type.</summary>
    public Dictionary<string, DataBase[]> jsonDataList = [];

    /// <summary>Draws for random names; the start-up sets the game's own source.</summary>
    public IRandom Random { get; set; }

    public LoadDataManager() : this(new SeededRandom(0))
    {
    }

    public LoadDataManager(IRandom random) => Random = random;

    /// <summary>Where the tables come from; the game's embedded content unless a test gives its own.</summary>
    public Func<string, string?> ReadText { get; set; } = GameContent.ReadText;

    protected override void Awake()
    {
        instance = this;
        fileNameList = [.. Enum.GetNames<JsonNames>()];
        Random = Scene!.Random;
        StartCoroutine(LoadRoutine());
    }

    protected override void OnDestroy()
    {
        jsonDataList.Clear();
        if (instance == this)
        {
            instance = null;
        }
    }

    private IEnumerator LoadRoutine()
    {
        LoadTables(ReadText);
        // Everything created in this frame (the saved-game manager first of all) exists by its end.
        yield return WaitForEndOfFrame.Instance;
        if (GameDataManager.Instance is { } saved)
        {
            saved.StartCoroutine(saved.LoadGameData());
        }
        else
        {
            Log.Error("tables loaded, but there is no GameDataManager to start the game");
        }
    }

    /// <summary>
    /// Reads every table in order. <paramref name="readText"/> gives the text of a resource
    /// ("Json/hero") or null when there is none. A missing or malformed table is logged and
    /// left out; this never throws.
    /// </summary>
    public void LoadTables(Func<string, string?> readText)
    {
        Log.Debug("<-----load json----->");
        jsonDataList.Clear();
        foreach (var table in Enum.GetValues<JsonNames>())
        {
            var name = table.ToString();
            var path = "Json/" + name;
            try
            {
                var text = readText(path);
                if (text == null)
                {
                    Log.Error($"Table '{name}' not loaded: resource '{path}' is missing");
                    continue;
                }
                var records = JsonSerializer.Deserialize(text, GameJson.Options.GetTypeInfo(ArrayType(table))) as DataBase[];
                if (records == null)
                {
                    Log.Error($"Table '{name}' not loaded: '{path}' holds null, not an array of records");
                    continue;
                }
                var hole = Array.IndexOf(records, null);
                if (hole >= 0)
                {
                    Log.Error($"Table '{name}' not loaded: record {hole} of '{path}' is null");
                    continue;
                }
                jsonDataList[name] = records;
            }
            catch (Exception e)
            {
                // Whatever went wrong with one table, the others still load.
                Log.Error($"Table '{name}' not loaded: '{path}' could not be read: {e.Message}");
            }
        }
    }

    /// <summary>
    /// The record of the table with this id; the last one if several share it, the table's
    /// first record if none has it, null if the table is not loaded or empty.
    /// </summary>
    public DataBase? GetDataBase(JsonNames jsonName, int id)
    {
        var records = Table(jsonName);
        if (records == null || records.Length == 0)
        {
            return null;
        }
        var found = records[0];
        foreach (var record in records)
        {
            if (record.id == id)
            {
                found = record;
            }
        }
        return found;
    }

    /// <summary>All records of the table in file order; an empty array of the record type if it is not loaded.</summary>
    public DataBase[] GetDataBase(JsonNames jsonName) => Table(jsonName) ?? EmptyTable(jsonName);

    public int GetDataBaseLenght(JsonNames jsonName) => Table(jsonName)?.Length ?? 0;

    /// <summary>
    /// The setting with exactly this key (case-sensitive); the last one if several share it,
    /// the first setting if none has it, null if the setting table is not loaded or empty.
    /// </summary>
    public SettingData? GetSettingData(string key)
    {
        if (Table(JsonNames.setting) is not SettingData[] settings || settings.Length == 0)
        {
            return null;
        }
        var found = settings[0];
        foreach (var setting in settings)
        {
            if (string.Equals(setting.key, key, StringComparison.Ordinal))
            {
                found = setting;
            }
        }
        return found;
    }

    /// <summary>The value of <see cref="GetSettingData"/>; the empty text without a setting table.</summary>
    public string GetSettingValue(string key) => GetSettingData(key)?.value ?? "";

    /// <summary>
    /// A name of three fragments, each from an independently drawn record. The first record
    /// is never drawn, so a table needs at least two; with fewer the name is empty.
    /// </summary>
    public string GetRandomName(JsonNames jsonName)
    {
        var records = Table(jsonName);
        if (records is not Random_nameData[] names)
        {
            if (records != null)
            {
                Log.Warn($"Table '{jsonName}' holds no name fragments; no random name");
                return "";
            }
            names = [];
        }
        if (names.Length < 2)
        {
            Log.Warn($"Table '{jsonName}' has {names.Length} record(s); a random name needs at least two");
            return "";
        }
        var front = names[Random.Range(1, names.Length)].name_front;
        var center = names[Random.Range(1, names.Length)].name_center;
        var later = names[Random.Range(1, names.Length)].name_later;
        return front + center + later;
    }

    private DataBase[]? Table(JsonNames jsonName) =>
        jsonDataList.TryGetValue(jsonName.ToString(), out var records) ? records : null;

    // typed arrays named here, not made at run time: the native build has code only for the array types it was compiled with
    private static Type ArrayType(JsonNames jsonName) => EmptyTable(jsonName).GetType();

    // Typed, so a caller may cast the array of a missing table like that of a loaded one.
    private static DataBase[] EmptyTable(JsonNames jsonName) => jsonName switch
    {
        JsonNames.equip => Array.Empty<EquitData>(),
        JsonNames.hero => Array.Empty<HeroData>(),
        JsonNames.npc => Array.Empty<NpcData>(),
        JsonNames.random_name => Array.Empty<Random_nameData>(),
        JsonNames.setting => Array.Empty<SettingData>(),
        JsonNames.shop => Array.Empty<ShopData>(),
        JsonNames.skill => Array.Empty<SkillData>(),
        JsonNames.sign => Array.Empty<SignInData>(),
        JsonNames.turntable => Array.Empty<TurntableData>(),
        _ => Array.Empty<DataBase>(),
    };
}
