using Spire.Game.Data;

namespace Spire.Game.Skills;

/// <summary>
/// Where each passive skill keeps its value in the saved game, one entry a skill: the skill tab's
/// value switch, its reset and the rebirth's reset all read this list, so a new passive skill is
/// one line here. The timed skills keep theirs in the running state while they run.
/// </summary>
public static class SkillFields
{
    private static readonly (Define.SkillId Id, Action<GameData, int> Set)[] Passive =
    [
        (Define.SkillId.summon_operation, (d, v) => d.player_skill_count = v),
        (Define.SkillId.super_hero, (d, v) => d.player_super_rate = v),
        (Define.SkillId.seal_floor, (d, v) => d.seal_floor = v),
        (Define.SkillId.seal_floor_auto, (d, v) => d.seal_floor_auto = v),
        (Define.SkillId.atc_promote, (d, v) => d.atc_promote = v),
        (Define.SkillId.hp_promote, (d, v) => d.hp_promote = v),
        (Define.SkillId.call_speed, (d, v) => d.call_speed = v),
        (Define.SkillId.power_rally, (d, v) => d.power_rally = v),
    ];

    /// <summary>Puts a passive skill's value in its field; false (nothing written) for any other id.</summary>
    public static bool TrySet(GameData data, int id, int value)
    {
        foreach (var (skill, set) in Passive)
        {
            if ((int)skill == id)
            {
                set(data, value);
                return true;
            }
        }
        return false;
    }

    /// <summary>Every passive skill's value back to nothing, as a new run has it.</summary>
    public static void ClearAll(GameData data)
    {
        foreach (var (_, set) in Passive)
        {
            set(data, 0);
        }
    }
}
