namespace Spire.Game.Data;

/// <summary>
/// The whole progress of a player, written as "GameData.json". The field order is the key
/// order of the file, so new fields go at the end. A key missing from the file keeps the
/// value given here, which is why the sound switches start on.
/// </summary>
public partial class GameData
{
    public string? player_name;
    /// <summary>Base number of heroes allowed on the tower at once.</summary>
    public int player_max_count;
    /// <summary>Date-time text of the last offline-reward settlement.</summary>
    public string? offline_last_time;
    /// <summary>Date-time text of the last daily reset.</summary>
    public string? last_day_time;
    /// <summary>Highest floor reached; <see cref="Define.level"/> reads and writes it once start-up has published the game.</summary>
    public int current_level = 1;
    /// <summary>Lowest active floor; the floors below are sealed. 0 when none are.</summary>
    public int less_level;
    /// <summary>Ordinary gold gathered during the last full minute; the base of the offline reward.</summary>
    public string? gold_auto;
    public Dictionary<int, HeroLocalDate> heroLocalDates = [];
    /// <summary>Monster stats by floor level.</summary>
    public Dictionary<int, NpcLocalDate> npcLocalDates = [];
    public Dictionary<int, SkillLocalDate> skillLocalDates = [];
    /// <summary>Advert boosts by skill id.</summary>
    public Dictionary<int, ADSkillLocalDate> adSkillLocalDates = [];
    public Dictionary<int, EquitLocalData> equitLocalDates = [];
    public Dictionary<int, ShopLocalData> shopLocalDates = [];
    /// <summary>Skill id to the date-time text of the timed skill's last use.</summary>
    public Dictionary<int, string?> skillCDTime = [];
    /// <summary>Unopened boxes, oldest first.</summary>
    public List<Box> box_item_list = [];
    /// <summary>Floors whose box has been taken.</summary>
    public List<int> tower_level_have_get_box = [];
    public List<TurntableLocalDate> turntableDates = [];
    /// <summary>Current gold; <see cref="Define.coin"/> reads and writes it once the game is loaded.</summary>
    public string? current_coin;
    /// <summary>Date-time text of the first start; set once.</summary>
    public string? first_login;
    /// <summary>All gold ever earned.</summary>
    public string? total_total_coin;
    /// <summary>Highest floor reached before the last rebirth.</summary>
    public int total_level_max;
    /// <summary>Equipment level-ups ever made.</summary>
    public int total_equit_all_level;
    public bool music_box = true;
    public bool sound_box = true;
    public int player_skill_count;
    public int player_super_rate;
    public int seal_floor;
    public int seal_floor_auto;
    /// <summary>Thousandths.</summary>
    public int atc_promote;
    /// <summary>Thousandths.</summary>
    public int hp_promote;
    /// <summary>Thousandths.</summary>
    public int call_speed;
    /// <summary>Thousandths.</summary>
    public int power_rally;
    public int equit_rebirth_auto_get_hero;
    /// <summary>Thousandths.</summary>
    public int equit_rebirth_gold_up;
    public int diamond_count;
    public int rebirth_count;
    /// <summary>Ten-thousandths.</summary>
    public int rebirth_atc;
    public int sign_day_count;
    public bool is_sign_award;
    public bool is_sign_double_award;
    public string? last_sign_time;
    public string? turntable_last_change_value;
    /// <summary>Lucky-wheel spins left today.</summary>
    public int turntable_ad_count;
    public bool is_guide_over;
    public int guide_index;
    /// <summary>Whole seconds the game has been played over all sessions; missing from older saves (null).</summary>
    public double? total_play_seconds;
}
