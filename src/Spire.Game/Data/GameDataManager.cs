using System.Collections;
using Spire.Engine;
using Spire.Engine.Services;
using Spire.Game.Numbers;

namespace Spire.Game.Data;

/// <summary>
/// Owns the saved game: reads "GameData.json" (or its last good copy, or starts a new game) at
/// start-up, publishes it into <see cref="Define"/>, starts the other managers in order, and writes
/// it back when the app loses focus or quits, every 30 seconds of play and soon after a change worth
/// keeping. What goes wrong with the file is told to the player, not only logged.
/// </summary>
public partial class GameDataManager : Component
{
    public const string game_data_name = "GameData.json";

    /// <summary>The copy of the last file that loaded well, kept beside it.</summary>
    public const string backup_name = game_data_name + ".bak";

    private static GameDataManager? instance;

    /// <summary>The scene's saved-game manager, or null before it is created.</summary>
    public static GameDataManager? Instance => instance;

    /// <summary>Forgets the registered one, for a scene dropped without destroying its nodes.</summary>
    internal static void ResetInstance() => instance = null;

    /// <summary>Name of the save file in the data folder.</summary>
    public string path = "";

    /// <summary>The saved game in use; null until the start-up routine has read or built it.</summary>
    public GameData? datas;

    /// <summary>
    /// The saved game in use once <see cref="Publish"/> has made it the run's: from then on the run's
    /// floor (<see cref="Define.level"/>) is its figure. Null while start-up has only read it.
    /// </summary>
    public GameData? Published => published ? datas : null;

    private bool published;

    /// <summary>The equipment's hero bonuses by band of levels, as the owned pieces give them: one set for the game.</summary>
    public EquitBandMaps equit_bands = new();

    /// <summary>
    /// Raised in <see cref="InitParam"/> once the settings and the timers are ready: the managers above
    /// the saved game (the coordinator, the panels, the music) start here, before the periodic saves.
    /// </summary>
    public event Action<GameData>? Starting;

    /// <summary>Raised once <see cref="InitParam"/> has run all its steps: the end of the start-up chain.</summary>
    public event Action<GameData>? Initialised;

    /// <summary>Raised with each message for the player about the saved game (the notice shows it).</summary>
    public event Action<string>? PlayerTold;

    /// <summary>Every message told to the player this run, oldest first.</summary>
    public IReadOnlyList<string> Told => told;

    private readonly List<string> told = [];

    // Set when a file we could not read could not be moved aside either: then this run must
    // not write, or the player's data would be overwritten by a new game.
    private bool saveBlocked;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        ReleaseSaveBytes();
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
        // what a write killed halfway left behind is no save: the file it was to replace still is
        Folder.RemoveStaleTemporaries([game_data_name, backup_name, .. BackupHistory.FileNames]);
        datas = LoadSavedOrCopy();
        if (datas == null)
        {
            Log.Debug("not game data,new");
            datas = new GameData { turntable_ad_count = NewGameSpins() };
            SetDefault();
        }
        SaveWarmUp.Begin(datas);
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

        if (NewPlayerHero() is { } player)
        {
            if (!data.heroLocalDates.TryAdd(player.id, player))
            {
                Log.Warn($"SetDefault: hero {player.id} is already owned; kept as it is");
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

    /// <summary>The player hero at level 1, or null without a hero table.</summary>
    private static HeroLocalDate? NewPlayerHero()
    {
        if (Tables.GetDataBase(LoadDataManager.JsonNames.hero, Define.player_id) is not HeroData hero)
        {
            return null;
        }
        return new HeroLocalDate
        {
            id = hero.id,
            hero_name = hero.name,
            level = 1,
            speed = hero.speed,
            hp = HeroDataUtil.GetHp(hero, 1),
            atc = HeroDataUtil.GetAct(hero, 1),
            gold = NumberUtil.Mul(HeroDataUtil.GetGold(hero, 1), hero.goldup_2to99 / 10000f),
        };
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
        Publish();
        if (data.less_level > 0)
        {
            Define.less_level = data.less_level;
        }
    }

    /// <summary>
    /// Makes the saved game in use the run's own: from here <see cref="Define.level"/> reads and writes
    /// its floor. Start-up does it in <see cref="SetDefine"/>, one second after the file was read, so
    /// nothing sees the saved floor before the managers start on it.
    /// </summary>
    public void Publish() => published = datas != null;

    /// <summary>
    /// Starts the managers in their fixed order: the run-time state, the settings (with the
    /// daily reset), the timer driver, then what <see cref="Starting"/> starts (the battle
    /// coordinator, the panel manager, which opens the login panel, and the music switch from the save).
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
        TimerManager.Instance.Init();
        Starting?.Invoke(data);
        StartPeriodicSaves();
        Initialised?.Invoke(data);
    }

    /// <summary>Tells the player about the saved game: logged, kept in <see cref="Told"/>, shown by the notice.</summary>
    private void Tell(string message)
    {
        Log.Info("told the player: " + message.Replace('\n', ' '));
        told.Add(message);
        PlayerTold?.Invoke(message);
    }

    private static LoadDataManager Tables => LoadDataManager.Instance;

    private Scene RequireScene() => Scene ?? throw new InvalidOperationException("GameDataManager is not in a scene");

    private IClock Clock => RequireScene().Clock;

    private IDataFolder Folder => RequireScene().DataFolder;
}
