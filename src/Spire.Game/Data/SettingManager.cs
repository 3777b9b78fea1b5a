using Spire.Engine;
using Spire.Engine.Services;
using Spire.Game.Numbers;

namespace Spire.Game.Data;

/// <summary>
/// The setting rows by key, the daily reset of per-day counters at start-up, and the kind of
/// monster of each floor.
/// </summary>
public partial class SettingManager : Component
{
    private static SettingManager? instance;

    /// <summary>The scene's settings manager, or null before it is created.</summary>
    public static SettingManager? Instance => instance;

    /// <summary>Forgets the registered one, for a scene dropped without destroying its nodes.</summary>
    internal static void ResetInstance() => instance = null;

    /// <summary>Setting rows by their key text.</summary>
    public Dictionary<string, SettingData> settingDataList = new(StringComparer.Ordinal);

    /// <summary>Elite and boss periods, read on the first floor-kind request; -1 until then.</summary>
    public int npc_pt = -1;
    public int npc_boss = -1;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Indexes the setting table and, on the first start of a calendar day later than the last reset's, resets the per-day counters.</summary>
    public void Init(GameData gameData)
    {
        settingDataList.Clear();
        foreach (var row in LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.setting))
        {
            var setting = (SettingData)row;
            if (!settingDataList.TryAdd(setting.key, setting))
            {
                Log.Warn($"setting key '{setting.key}' occurs more than once; the later row wins");
                settingDataList[setting.key] = setting;
            }
        }

        var now = Now;
        if (string.IsNullOrEmpty(gameData.last_day_time))
        {
            // The very first start: nothing to reset yet.
            gameData.last_day_time = DateTimeText.Format(now);
            WatchForTheNextDay(gameData);
            return;
        }
        // An unreadable stamp counts as another day: a spare reset is safer than none.
        if (DateTimeText.TryParse(gameData.last_day_time, out var last) && !TimeUtil.IsLaterDay(last, now))
        {
            if (TimeUtil.IsOneDay(last, now))
            {
                Log.Debug("同一天登录");
            }
            else
            {
                // a clock set back must not hand out the day's spins and boosts a second time
                Log.Warn($"clock {DateTimeText.Format(now)} is before the last daily reset {gameData.last_day_time}; no reset");
            }
            WatchForTheNextDay(gameData);
            return;
        }
        Log.Debug("不是同一天登录");
        ResetDailyCounts(gameData, now);
        WatchForTheNextDay(gameData);
    }

    /// <summary>Raised after the daily limits came back while the game runs (the clock passed midnight).</summary>
    public event Action<GameData>? DayBegan;

    // The per-day counters back to their limits, stamped with the day.
    private void ResetDailyCounts(GameData gameData, DateTime now)
    {
        foreach (var boost in gameData.adSkillLocalDates.Values)
        {
            boost.count = boost.limit;
        }
        foreach (var entry in gameData.shopLocalDates.Values)
        {
            entry.day_count = entry.day_max;
        }
        gameData.turntable_ad_count = TableNumber.Setting(nameof(Define.SettingKey.turntable_ad), GetValue(Define.SettingKey.turntable_ad));
        gameData.is_sign_double_award = false;
        gameData.last_day_time = DateTimeText.Format(now);
    }

    // A game left running past midnight gets the new day's limits then, not at its next start.
    private void WatchForTheNextDay(GameData gameData)
    {
        if (watching || Scene == null)
        {
            return;
        }
        watching = true;
        StartCoroutine(WatchTheDay(gameData));
    }

    private bool watching;

    private System.Collections.IEnumerator WatchTheDay(GameData gameData)
    {
        var second = new WaitForSeconds(1f);
        while (true)
        {
            yield return second;
            var now = Now;
            // a clock set back is no new day; an unreadable stamp was replaced at the start
            if (DateTimeText.TryParse(gameData.last_day_time, out var last) && TimeUtil.IsLaterDay(last, now))
            {
                Log.Info($"a new day while playing ({DateTimeText.Format(now)}): the daily limits are back");
                ResetDailyCounts(gameData, now);
                DayBegan?.Invoke(gameData);
                GameDataManager.Instance?.SaveSoon("a new day");
            }
        }
    }

    public string GetValue(Define.SettingKey key) => GetValue(key.ToString());

    /// <summary>The setting's value, or the empty text when the table has no such key.</summary>
    public string GetValue(string key) => settingDataList.TryGetValue(key, out var row) ? row.value : "";

    /// <summary>
    /// Normal unless the floor is a multiple of the elite period; then boss if also a multiple of
    /// the boss period, else elite. A period of 0 divides nothing.
    /// </summary>
    public NpcType GetNpcType(int level)
    {
        if (npc_pt < 0 || npc_boss < 0)
        {
            npc_pt = TableNumber.Setting(nameof(Define.SettingKey.npc_pt_icon), GetValue(Define.SettingKey.npc_pt_icon));
            npc_boss = TableNumber.Setting(nameof(Define.SettingKey.npc_boss_icon), GetValue(Define.SettingKey.npc_boss_icon));
        }
        if (!IsMultiple(level, npc_pt))
        {
            return NpcType.normal;
        }
        return IsMultiple(level, npc_boss) ? NpcType.boss : NpcType.elite;
    }

    private static bool IsMultiple(int level, int period) => period != 0 && level % period == 0;

    private DateTime Now => (Scene ?? throw new InvalidOperationException("SettingManager is not in a scene")).Clock.Now;
}
