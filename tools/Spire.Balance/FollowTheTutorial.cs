using Spire.Game.Data;
using Spire.Game.Guide;
using Spire.Game.Shell;

namespace Spire.Balance;

/// <summary>
/// A new player's first steps: the tutorial covers everything but one control (floor 1, the 英雄 tab, the
/// first companion's unlock, the close button), so the bot presses whatever the hole shows until it ends.
/// </summary>
public sealed class FollowTheTutorial : IBotHabit
{
    /// <summary>Whether the tutorial still holds the screen: nothing else can be pressed meanwhile.</summary>
    public static bool Running(BalanceBot bot) =>
        !bot.Data.is_guide_over && PanelManager.Instance?.GuidePanel != null;

    public void Act(BalanceBot bot)
    {
        if (!Running(bot))
        {
            return;
        }
        int step = bot.Data.guide_index - 1;
        var control = PanelManager.Instance?.GetGuidePointsObj(step);
        // a step shows a moment after the last one ended; until then the hole points at nothing
        if (step < 0 || control is not { ActiveInHierarchy: true } || GuideMask.Instance is not { IsShown: true } mask
            || mask.TakesPress(control.WorldCenter))
        {
            return;
        }
        int owned = bot.Data.heroLocalDates.Count;
        bot.Press(control);
        bot.Settle(5);
        // the step that unlocks the first companion is the run's first purchase
        foreach (var (id, hero) in bot.Data.heroLocalDates.Where(_ => bot.Data.heroLocalDates.Count > owned))
        {
            if (id != Define.player_id && !bot.Log.Purchases.Any(p => p.Kind == PurchaseKind.HeroUnlock && p.Name == hero.hero_name)
                && LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.hero, id) is HeroData record)
            {
                bot.Log.Purchases.Add(new PurchaseRecord(bot.Elapsed, PurchaseKind.HeroUnlock, hero.hero_name ?? record.name, record.gold_1));
            }
        }
    }
}
