namespace Spire.Game.Data;

public static partial class Define
{
    /// <summary>Skill ids: 1 to 8 passive, 9 to 12 timed, 13 to 15 the advert boosts (not skill-tab rows).</summary>
    public enum SkillId
    {
        /// <summary>Added to the hero cap (<c>player_skill_count</c>).</summary>
        summon_operation = 1,
        /// <summary>Chance of a summoned hero turning super (<c>player_super_rate</c>).</summary>
        super_hero = 2,
        /// <summary>Floors that can be sealed.</summary>
        seal_floor = 3,
        /// <summary>Automatic sealing depth.</summary>
        seal_floor_auto = 4,
        /// <summary>Attack bonus, thousandths.</summary>
        atc_promote = 5,
        /// <summary>Hit-point bonus, thousandths.</summary>
        hp_promote = 6,
        /// <summary>Shorter summoning interval, thousandths.</summary>
        call_speed = 7,
        /// <summary>Attack bonus of the player hero, thousandths.</summary>
        power_rally = 8,
        /// <summary>Timed: faster summoning and walking.</summary>
        cordial = 9,
        /// <summary>Timed: more kill gold.</summary>
        golden_time = 10,
        /// <summary>Timed: chance a summoned hero starts on the top floor.</summary>
        teleport_strengthen = 11,
        /// <summary>Timed: higher hero cap and summoning while the press is held.</summary>
        endless_call = 12,
        /// <summary>Advert boost: faster walking.</summary>
        ad_speed = 13,
        /// <summary>Advert boost: more kill gold.</summary>
        ad_gold = 14,
        /// <summary>Advert boost: automatic summoning of the player hero.</summary>
        ad_auto = 15,
    }
}
