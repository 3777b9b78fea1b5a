using Spire.Engine;
using Spire.Game.Data;
using Spire.Game.Frame;

namespace Spire.Balance;

/// <summary>Taps each timed skill on the bar whenever it is unlocked and ready; endless summoning is then held on the top floor while it runs.</summary>
public sealed class RunTimedSkills : IBotHabit
{
    /// <summary>Longest the finger stays down for endless summoning, seconds.</summary>
    public const double MaxHold = 60;

    public void Act(BalanceBot bot)
    {
        for (int n = 1; n <= ActiveSkillBarBuilder.Buttons; n++)
        {
            var slot = bot.Host.Scene.Find(BalanceBot.Main + "Middle/skill/" + ActiveSkillBarBuilder.SlotName(n));
            var skill = slot?.GetComponent<ActiveSkills>();
            if (slot == null || skill == null || !slot.ActiveInHierarchy || skill.lock_icon?.ActiveSelf == true
                || !BalanceBot.Usable(skill.Button) || !bot.Data.skillLocalDates.ContainsKey(skill.skill_id))
            {
                continue;
            }
            // endless summoning pays only while the finger is on the tower
            if (skill.skill_id == (int)Define.SkillId.endless_call && !bot.Plan.TapsAt(bot.Elapsed))
            {
                continue;
            }
            if (!bot.CanPress(slot))
            {
                bot.CloseTabList();
            }
            bot.Press(slot);
            bot.Log.SkillsRun++;
            if (skill.skill_id == (int)Define.SkillId.endless_call)
            {
                bot.HoldOnTopFloor(() => Define.endless_call != 0, MaxHold);
            }
        }
    }
}
