namespace Spire.Game.Data;

public static partial class Define
{
    /// <summary>Keys of the setting table; the key text is the member's name.</summary>
    public enum SettingKey
    {
        /// <summary>Big text: gold of a new game and after every rebirth.</summary>
        initial_gold = 3,
        /// <summary>Integer: elite period; floors whose level is a multiple of it are not normal.</summary>
        npc_pt_icon = 4,
        /// <summary>Not read by the game logic.</summary>
        npc_jy_icon = 5,
        /// <summary>Integer: boss period among the non-normal floors.</summary>
        npc_boss_icon = 6,
        /// <summary>One drop entry of a normal monster, fields separated by ";".</summary>
        npc_pt_drop = 7,
        /// <summary>Drop entries of an elite monster, separated by "|", fields by ";".</summary>
        npc_jy_drop = 8,
        /// <summary>Drop entries of a boss, separated by "|", fields by ";".</summary>
        npc_boss_drop = 9,
        /// <summary>Decimal: monster hit-point recovery rate.</summary>
        npc_reply_hp = 10,
        /// <summary>Integer: value of the speed advert boost.</summary>
        ad_speed = 11,
        /// <summary>Integer: its duration.</summary>
        ad_speed_time = 12,
        /// <summary>Integer: its uses per day.</summary>
        ad_speed_limit = 13,
        /// <summary>Integer: value of the gold advert boost.</summary>
        ad_gold = 14,
        /// <summary>Integer: its duration.</summary>
        ad_gold_time = 15,
        /// <summary>Integer: its uses per day.</summary>
        ad_gold_limit = 16,
        /// <summary>Integer: value of the auto-summon advert boost.</summary>
        ad_auto = 17,
        /// <summary>Integer: its duration.</summary>
        ad_auto_time = 18,
        /// <summary>Integer: its uses per day.</summary>
        ad_auto_limit = 19,
        /// <summary>Integer: lowest highest-floor that allows a rebirth.</summary>
        rebirth_condition = 20,
        /// <summary>Two reward texts separated by "|": the rebirth rewards.</summary>
        rebirth_drop = 21,
        /// <summary>Integer text: attack bonus per rebirth.</summary>
        rebirth_buff_atc = 22,
        /// <summary>Big text: gold the player must hold to be offered a rebirth (not charged).</summary>
        rebirth_consume = 23,
        /// <summary>Age advice of the login panel; a backslash followed by "n" is a line break.</summary>
        age = 24,
        /// <summary>Integer: base hero limit of a new game.</summary>
        summon_initial = 25,
        /// <summary>Integer: cooldown of the shop's advert purchase.</summary>
        shop_ad_cd = 26,
        /// <summary>Integer: diamonds granted by the shop's advert purchase.</summary>
        shop_ad_diamond = 27,
        /// <summary>Integer: lucky-wheel spins per day.</summary>
        turntable_ad = 28,
    }
}
