using System.Collections;
using System.Globalization;
using System.Text.Json;
using Spire.Engine;
using Spire.Engine.Services;

namespace Spire.Game;

/// <summary>
/// Owns the saved game: reads "GameData.json" (or starts a new game) at start-up, publishes it
/// into <see cref="Define"/>, starts the other managers in order, and writes it back when the
/// app loses focus or quits, and at no other time.
/// </summary>
public class GameDataManager : Component
{
    public const string game_data_name = "GameData.json";

    private static GameDataManager? instance;

    /// <summary>The scene's saved-game manager, or null before it is created.</summary>
    public static GameDataManager? Instance => instance;

    /// <summary>Forgets the registered one, for a scene dropped without destroying its nodes.</summary>
    internal static void ResetInstance() => instance = null;

    /// <summary>Name of the save file in the data folder.</summary>
    public string path = "";

    /// <summary>The saved game in use; null until the start-up routine has read or built it.</summary>
    public GameData? datas;

    /// <summary>Raised once <see cref="InitParam"/> has run all its steps: the end of the start-up chain.</summary>
    public event Action<GameData>? Initialised;

    // Set when a file we could not read could not be moved aside either: then this run must
    // not write, or the player's data would be overwritten by a new game.
    private bool saveBlocked;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>
    /// Where a file of the data folder is found: the empty text for an empty name, else the
    /// name itself, since the data folder addresses its files by name and the host decides
    /// where that folder lies.
    /// </summary>
    public string GetPath(string fileName) => string.IsNullOrEmpty(fileName) ? "" : fileName;

    /// <summary>
    /// The whole text of the file: the empty text when there is no name or no file, null when
    /// the file exists but could not be read.
    /// </summary>
    public string? LoadJson(string url)
    {
        if (string.IsNullOrEmpty(url) || !Folder.Exists(url))
        {
            return "";
        }
        Log.Debug("--->load game date json<---");
        return Folder.ReadAllText(url);
    }

    /// <summary>
    /// The start-up routine, started by the table loader at the end of the tables' frame:
    /// read or build the saved game, wait one second, then <see cref="InitParam"/>.
    /// </summary>
    public IEnumerator LoadGameData()
    {
        path = GetPath(game_data_name);
        var json = LoadJson(path);
        if (json == null)
        {
            MoveAside("it exists but could not be read");
        }
        else if (json.Length > 0)
        {
            datas = Read(json, out var fault);
            if (datas == null)
            {
                MoveAside(fault);
            }
            else
            {
                FillNewGameCounts(json, datas);
            }
        }
        if (datas == null)
        {
            Log.Debug("not game data,new");
            datas = new GameData { turntable_ad_count = NewGameSpins() };
            SetDefault();
        }
        yield return new WaitForSeconds(1f);
        InitParam();
    }

    /// <summary>The defaults of a new game; run again after every rebirth, once rebirth has cleared the heroes.</summary>
    public void SetDefault()
    {
        var data = datas;
        if (data == null)
        {
            Log.Warn("SetDefault without a saved game");
            return;
        }
        var tables = Tables;
        data.current_coin = Define.coin = tables.GetSettingValue(nameof(Define.SettingKey.initial_gold));
        data.current_level = 1;

        if (tables.GetDataBase(LoadDataManager.JsonNames.hero, Define.player_id) is HeroData hero)
        {
            var player = new HeroLocalDate
            {
                id = hero.id,
                hero_name = hero.name,
                level = 1,
                speed = hero.speed,
                hp = HeroDataUtil.GetHp(hero, 1),
                atc = HeroDataUtil.GetAct(hero, 1),
                gold = NumberUtil.Mul(HeroDataUtil.GetGold(hero, 1), hero.goldup_2to99 / 10000f),
            };
            if (!data.heroLocalDates.TryAdd(hero.id, player))
            {
                Log.Warn($"SetDefault: hero {hero.id} is already owned; kept as it is");
            }
        }
        else
        {
            Log.Error($"SetDefault: no hero table, so no player hero {Define.player_id}");
        }

        data.gold_auto = tables.GetDataBase(LoadDataManager.JsonNames.npc, 1) is NpcData npc ? npc.gold_aoto : "0";
        data.player_max_count = NewGameHeroCap();
        if (string.IsNullOrEmpty(data.first_login))
        {
            data.first_login = DateTimeText.Format(Clock.Now);
        }
        Define.current_add_coin = "0";
    }

    /// <summary>Publishes the saved values into <see cref="Define"/> (start-up only).</summary>
    public void SetDefine()
    {
        var data = datas;
        if (data == null)
        {
            Log.Warn("SetDefine without a saved game");
            return;
        }
        Define.login_time = DateTimeText.Format(Clock.Now);
        Define.coin = data.current_coin ?? "0";
        if (string.IsNullOrEmpty(data.gold_auto))
        {
            data.gold_auto = "0";
        }
        Define.level = data.current_level;
        if (data.less_level > 0)
        {
            Define.less_level = data.less_level;
        }
    }

    /// <summary>
    /// Starts the managers in their fixed order: the run-time state, the settings (with the
    /// daily reset), the battle coordinator, the timer driver, the panel manager (which opens
    /// the login panel), then the click switch from the save.
    /// </summary>
    public void InitParam()
    {
        var data = datas;
        if (data == null)
        {
            Log.Error("InitParam without a saved game");
            return;
        }
        SetDefine();
        if (SettingManager.Instance is { } settings)
        {
            settings.Init(data);
        }
        else
        {
            Log.Error("InitParam: no SettingManager in the scene; no daily reset");
        }
        MainManager.Instance?.Init();
        TimerManager.Instance.Init();
        PanelManager.Instance?.Init();
        SoundManager.Instance?.SetIsPlayMusic(data.sound_box);
        Initialised?.Invoke(data);
    }

    /// <summary>Writes the saved game over the file as one JSON line.</summary>
    public void Save()
    {
        var data = datas;
        if (data == null)
        {
            return;
        }
        if (saveBlocked)
        {
            Log.Error($"not saved: '{path}' could not be read or moved aside, and a save would overwrite it");
            return;
        }
        if (Define.is_gain_offline_award)
        {
            data.offline_last_time = DateTimeText.Format(Clock.Now);
        }
        string text;
        try
        {
            text = JsonSerializer.Serialize(data, GameJson.SaveOptions);
        }
        catch (Exception e)
        {
            Log.Error($"not saved: the game could not be written as JSON: {e.Message}");
            return;
        }
        if (text.Length == 0)
        {
            return;
        }
        try
        {
            if (!Folder.WriteAllText(path, text))
            {
                Log.Error($"not saved: '{path}' could not be written");
            }
        }
        catch (Exception e)
        {
            Log.Error($"not saved: writing '{path}' failed: {e.Message}");
        }
    }

    /// <summary>Kept for callers that mark a change; the file is written only at focus loss and quit.</summary>
    public void SaveGameData()
    {
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            Save();
        }
    }

    protected override void OnApplicationQuit() => Save();

    /// <summary>The saved game in a text, or null with the reason when it is not one.</summary>
    internal static GameData? Read(string json, out string fault)
    {
        GameData? data;
        try
        {
            data = JsonSerializer.Deserialize<GameData>(json, GameJson.SaveOptions);
        }
        catch (Exception e)
        {
            fault = e.Message;
            return null;
        }
        if (data == null)
        {
            fault = "it holds null, not a saved game";
            return null;
        }
        FillHoles(data);
        fault = "";
        return data;
    }

    /// <summary>
    /// Counts a new game takes from the settings, for a save that lacks them (an older file, or one
    /// cut by hand): read as 0 they would stop play, with a hero cap of 0 nothing can be summoned.
    /// A cap below 1 is never the player's progress, so it is mended too; a spin count of 0 is
    /// (all spins used today) and is kept.
    /// </summary>
    internal static void FillNewGameCounts(string json, GameData data)
    {
        var keys = SavedKeys(json);
        if (!keys.Contains(nameof(GameData.player_max_count)) || data.player_max_count < 1)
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

    private static HashSet<string> SavedKeys(string json)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind == JsonValueKind.Object)
            {
                foreach (var property in doc.RootElement.EnumerateObject())
                {
                    // a null count reads as 0 just as a missing one does
                    if (property.Value.ValueKind != JsonValueKind.Null)
                    {
                        keys.Add(property.Name);
                    }
                }
            }
        }
        catch (JsonException)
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

    // Keeps the player's bytes under another name, so the new game's first save cannot overwrite them.
    private void MoveAside(string fault)
    {
        var stamp = Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        for (var n = 2; Folder.Exists(aside); n++)
        {
            aside = $"{path}.damaged-{stamp}-{n}";
        }
        if (Folder.Move(path, aside))
        {
            Log.Error($"'{path}' is not a saved game ({fault}); moved aside as '{aside}', starting a new game");
        }
        else
        {
            saveBlocked = true;
            Log.Error($"'{path}' is not a saved game ({fault}) and could not be moved aside; starting a new game that will not be saved");
        }
    }

    private static LoadDataManager Tables => LoadDataManager.Instance;

    private Scene RequireScene() => Scene ?? throw new InvalidOperationException("GameDataManager is not in a scene");

    private IClock Clock => RequireScene().Clock;

    private IDataFolder Folder => RequireScene().DataFolder;
}
