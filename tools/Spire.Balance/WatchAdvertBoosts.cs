/*
 * Works through the three boosts in table order on each call, provided the plan watches adverts.
 * For each one it presses the button on the main screen, starts the video from the pop-up, waits
 * for the pop-up to go, and judges success by the drop in the boost's remaining uses.
 */
using Spire.Game.Data;
using Spire.Game.Frame;

namespace Spire.Balance;

/// <summary>Starts each advert boost whenever it is idle and has uses left today: its button, then 观看视频 in its pop-up.</summary>
public sealed class WatchAdvertBoosts : IBotHabit
{
    public const string Popups = BalanceBot.Ui + "AD/";

    /// <summary>
    /// The three values of a row must belong to the same boost: Id picks the count that decides
    /// both whether Button is pressed and whether the video is logged.
    /// </summary>
    private static readonly (string Button, string Popup, Define.SkillId Id)[] Boosts =
    [
        ("speed_btn", ADItemBuilder.SpeedName, Define.SkillId.ad_speed),
        ("coinup_btn", ADItemBuilder.GoldName, Define.SkillId.ad_gold),
        ("auto_btn", ADItemBuilder.AutoName, Define.SkillId.ad_auto),
    ];

    public void Act(BalanceBot bot)
    {
        if (!bot.Plan.WatchesAdverts)
        {
            return;
        }
        foreach (var (button, popup, id) in Boosts)
        {
            var node = bot.Host.Scene.Find(BalanceBot.Main + "Right/" + button);
            // A boost with no entry in the data is skipped like one at 0 uses; 1 is enough to go
            // on.
            if (node == null || !BalanceBot.Usable(node.GetComponent<Spire.Engine.UI.Button>())
                || !bot.Data.adSkillLocalDates.TryGetValue((int)id, out var uses) || uses.count < 1)
            {
                continue;
            }
            bot.CloseTabList();
            bot.Press(node);
            string panel = Popups + popup + "/";
            if (!bot.Shows(panel + "bg/" + ADItemBuilder.AdButtonPath))
            {
                continue;
            }
            // Copied as a number before the press, so the later comparison holds even if the game
            // changes this same entry in place.
            int before = uses.count;
            bot.Press(panel + "bg/" + ADItemBuilder.AdButtonPath);
            // the video plays to its end (the bot's host answers it) and the pop-up closes with the reward
            for (int i = 0; i < 10 && bot.Shows(panel + "bg"); i++)
            {
                bot.Frame(BalanceBot.UiFrame);
            }
            if (bot.Shows(panel + "bg"))
            {
                var close = Spire.Engine.Hosting.NodeSelector.Matches(bot.Host.Scene.Root, popup + "/" + ADItemBuilder.ClosePath)
                    .FirstOrDefault(n => n.ActiveInHierarchy);
                if (close != null)
                {
                    bot.Press(close);
                }
            }
            // Only a spent use counts: 3 falling to 2 logs one advert, while 3 staying 3 logs
            // none.
            if (bot.Data.adSkillLocalDates[(int)id].count < before)
            {
                bot.Log.AdvertsWatched++;
            }
        }
    }
}
