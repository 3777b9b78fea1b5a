using System.Diagnostics.CodeAnalysis;

namespace Spire.Game.Data;

/// <summary>
/// Run-time state shared across the game: current gold, floors, running skill and advert
/// bonuses, the player hero's id. <see cref="coin"/> and <see cref="level"/> read and write the
/// saved game's own figures. The rest is the run's own and never saved as it is: the lowest active
/// floor (start-up seeds it from the save's seal and the seal skill), this minute's gold (the save
/// keeps the last full minute's), this session's gold and login, the heroes' summed levels, the
/// heroes on the tower, the effects running now and the offline flag.
/// </summary>
public static partial class Define
{
    /// <summary>Date-time text of this run's login.</summary>
    public static string? login_time;
    /// <summary>Gold earned since the last new game or rebirth.</summary>
    public static string current_add_coin;
    /// <summary>Lowest active floor.</summary>
    public static int less_level;
    /// <summary>Hero levels of the owned heroes other than the player hero; an attack bonus. A rebirth keeps it.</summary>
    public static int total_hero_level;
    /// <summary>Heroes on the tower now.</summary>
    public static int current_player_count;
    /// <summary>Ordinary gold gathered since the last minute boundary.</summary>
    public static string gold_auto;
    /// <summary>Running timed skill: speed and summoning bonus, thousandths; 0 when not running.</summary>
    public static float cordial;
    /// <summary>Running timed skill: gold bonus, thousandths.</summary>
    public static float golden_time;
    /// <summary>Running timed skill: teleport chance.</summary>
    public static float teleport_strengthen;
    /// <summary>Running timed skill: heroes summoned per second while the press is held; 0 = off.</summary>
    public static int endless_call;
    /// <summary>Extra heroes allowed while <see cref="endless_call"/> runs.</summary>
    public static int endless_call_max_count;
    /// <summary>Value of the running speed advert boost; 0 when not running.</summary>
    public static int ad_speed;
    /// <summary>Value of the running gold advert boost.</summary>
    public static int ad_gold;
    /// <summary>Value of the running auto-summon advert boost.</summary>
    public static int ad_auto;
    /// <summary>Base cap of counted offline time, hours.</summary>
    public static int offline_max_time;
    /// <summary>The offline reward of this run has been settled, so a save may move the offline stamp.</summary>
    public static bool is_gain_offline_award;
    /// <summary>Hero id of the player hero.</summary>
    public static int player_id;

    // what the run shares with the saved game while there is none to share it with (a part of the
    // game run alone, or before start-up): a blank game of the run's own, which a reset replaces
    private static GameData stand_in;

    static Define() => Reset();

    /// <summary>Puts every field back to its program-start value (a fresh run; tests).</summary>
    [MemberNotNull(nameof(stand_in), nameof(current_add_coin), nameof(gold_auto))]
    public static void Reset()
    {
        login_time = null;
        CoinChanged = null;
        // not through the saved game still registered: the reset forgets that game, it does not change it
        stand_in = new GameData();
        current_add_coin = "0";
        less_level = 1;
        total_hero_level = 0;
        current_player_count = 0;
        gold_auto = "0";
        cordial = 0;
        golden_time = 0;
        teleport_strengthen = 0;
        endless_call = 0;
        endless_call_max_count = 300;
        ad_speed = 0;
        ad_gold = 0;
        ad_auto = 0;
        offline_max_time = 12;
        is_gain_offline_award = false;
        player_id = 101;
    }
}
